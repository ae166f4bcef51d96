namespace Kerbside.Game;

// TODO: only what the race display uses.
public partial class RatingDlg : BaseUI
{
    public Node? goSpinLotteryBtn;
}
