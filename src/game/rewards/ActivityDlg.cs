namespace Kerbside.Game;

// TODO
public partial class ActivityDlg : BasePopupUI;
