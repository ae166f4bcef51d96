namespace Kerbside.Content;
