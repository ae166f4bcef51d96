namespace Kerbside.Game;

// TODO
public partial class RankDlg : BasePopupUI;
