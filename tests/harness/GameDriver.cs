namespace Kerbside.Harness;
