namespace Kerbside.Game;

// TODO
public partial class UIEventCasino : BaseUI;
