namespace Kerbside.Game;

// TODO
public partial class UIEventBattleRank : BaseUI;
