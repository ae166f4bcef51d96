namespace Kerbside.Game;

// TODO
public partial class ReturnGiftDlg : BasePopupUI;
