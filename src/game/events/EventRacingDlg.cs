/*
 * Gathers the battle, rank, reward and casino views of the event dialog. Each is required, so an
 * object initializer must set all four; the show and hide methods do nothing when called.
 */
namespace Kerbside.Game;

// TODO
public partial class EventRacingDlg : BasePopupUI
{
    public required UIEventBattle uiBattle;
    public required UIEventBattleRank uiBattleRank;
    public required UIEventBattleReward uiBattleReward;
    public required UIEventCasino uiCasino;

    public void showEventList() { }

    public void showUIEventBattle() { }

    public void showUIEventBattleRank() { }

    public void showUIEventCasino() { }

    public void hideUIEventBattle() { }

    public void hideUIEventBattleRank() { }

    public void hideUICasino() { }

    public void showUIEventBattleReward(object? rankTag) { }
}
