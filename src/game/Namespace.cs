namespace Kerbside.Game;
