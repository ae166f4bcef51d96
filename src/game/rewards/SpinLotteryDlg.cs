/*
 * Holds one static flag, readable without an instance of the dialog.
 */
namespace Kerbside.Game;

// TODO
public partial class SpinLotteryDlg
{
    public static bool isActive;
}
