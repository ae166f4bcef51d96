namespace Kerbside.Game;

// TODO
public partial class LimitFreeCarDlg : BasePopupUI;
