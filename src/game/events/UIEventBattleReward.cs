namespace Kerbside.Game;

// TODO
public partial class UIEventBattleReward : BaseUI;
