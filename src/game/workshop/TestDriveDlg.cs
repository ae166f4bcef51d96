namespace Kerbside.Game;

// TODO
public partial class TestDriveDlg : BasePopupUI;
