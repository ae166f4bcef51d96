namespace Kerbside.Content;

/// <summary>The event lobby and the time ranking, as the garage scene holds them.</summary>
sealed class EventScreens
{
    public EventRacingDlg Lobby { get; } = EventLobby.Build();
    public RankDlg TimeRank { get; } = TimeRankScreen.Build();

    /// <summary>What lies under the top bar and the back button.</summary>
    public RectNode Pages => field ??= Group("EventPages", Lobby);

    public RectNode Dialogs => field ??= Group("EventDialogs", TimeRank);

    public void Bind(GarageScene garage) => Lobby.mailBtn?.Require<Button>().Clicked = garage.commonClick;
}
