namespace Kerbside.Game;

// TODO
public partial class XGlobal
{
    public void requestMailData(Action? callback) { }

    public void requestNoticeData(Action? callback) { }
}
