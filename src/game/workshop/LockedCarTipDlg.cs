namespace Kerbside.Game;

// TODO
public partial class LockedCarTipDlg : BasePopupUI;
