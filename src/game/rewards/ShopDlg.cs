/*
 * Defines the shop's tab states; setting a tab changes nothing here.
 */
namespace Kerbside.Game;

// TODO
public partial class ShopDlg : BaseUI
{
    public enum ShopTabState { None, Gold, Diamond, NoGold = 5, NoDiamond }

    public void setShopTab(ShopTabState tab) { }
}
