namespace Kerbside.Game;

// TODO
public partial class MailDlg : BasePopupUI;
