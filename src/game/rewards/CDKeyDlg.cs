namespace Kerbside.Game;

// TODO
public partial class CDKeyDlg : BasePopupUI;
