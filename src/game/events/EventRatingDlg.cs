namespace Kerbside.Game;

// TODO: only what the race display uses.
public partial class EventRatingDlg : BaseUI
{
    public Node? goSpinLotteryBtn;
}
