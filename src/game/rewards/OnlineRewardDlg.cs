namespace Kerbside.Game;

// TODO
public partial class OnlineRewardDlg : BasePopupUI;
