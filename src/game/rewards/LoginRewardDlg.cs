namespace Kerbside.Game;

// TODO
public partial class LoginRewardDlg : BasePopupUI;
