namespace Kerbside.Game;

// TODO: only what the race display uses.
public partial class MaintainDlg : BaseUI
{
    public void repairComplete(int carIdx) { }
}
