namespace Kerbside.Game;

// TODO
public partial class VersionRewardDlg : BasePopupUI;
