namespace Kerbside.Game;

// TODO
public partial class ChangeNameDlg : BasePopupUI;
