namespace Kerbside.Game;

// TODO
public partial class SettingDlg : BasePopupUI;
