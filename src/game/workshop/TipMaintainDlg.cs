namespace Kerbside.Game;

// TODO
public partial class TipMaintainDlg : BasePopupUI;
