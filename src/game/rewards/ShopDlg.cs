namespace Kerbside.Game;

// TODO
public partial class ShopDlg
{
    public enum ShopTabState { None, Gold, Diamond, NoGold = 5, NoDiamond }
}
