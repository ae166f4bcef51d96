namespace Kerbside.Game;

// TODO
public partial class ParsePlayer
{
    public int defAvatar { set { } }
}

public partial class XGlobal
{
    public ParsePlayer? myselfPlayer, opponentPlayer;
}
