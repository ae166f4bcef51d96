/*
 * Extends BasePopupUI with a getFreeMoneySuccess that does nothing when called.
 */
namespace Kerbside.Game;

// TODO
public partial class FreeCoinDlg : BasePopupUI
{
    public void getFreeMoneySuccess() { }
}
