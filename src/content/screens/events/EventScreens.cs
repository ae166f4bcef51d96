namespace Kerbside.Content;

/// <summary>The event lobby and the time ranking, as the garage scene holds them.</summary>
sealed class EventScreens
{
    public EventRacingDlg Lobby { get; } = UnbuiltLobby();
    public RankDlg TimeRank { get; } = StandIn.For<RankDlg>();

    /// <summary>What lies under the top bar and the back button.</summary>
    public RectNode Pages => field ??= Group("EventPages", Lobby);

    public RectNode Dialogs => field ??= Group("EventDialogs", TimeRank);

    /// <summary>Binds whatever needs the garage.</summary>
    public void Bind(GarageScene garage) { } // TODO

    // TODO
    static EventRacingDlg UnbuiltLobby()
    {
        var lobby = StandIn.For<EventRacingDlg>();
        lobby.uiBattleReward = StandIn.For<UIEventBattleReward>();
        return lobby;
    }
}
