namespace Kerbside.Tools;

/// <summary>What the monkey has done and seen. It holds base-library types only, so it lasts from launch to launch.</summary>
/// <param name="trace">Gets every action as it is taken.</param>
public sealed class MonkeyDiary(TextWriter? trace = null)
{
    const int ActionsReported = 40;

    /// <summary>A button that did nothing so often, and never anything else, is reported.</summary>
    const int IdleClicksOfADeadButton = 3;

    /// <summary>They are in the scenes, but nothing that a player or the host does opens them.</summary>
    static readonly string[] WithoutOpener =
    [
        "Garage.AdToolPanel", "Garage.BuyCarTip", "Garage.ChangeNameDlg", "Garage.LimitFreeCarDlg", "Garage.RankDlg",
        "Garage.UIEventBattleReward", "Garage.UISelectMatch", "Garage.VersionRewardDlg", "Race.ChangeNameDlg", "Race.RankDlg",
        "Tip.GetExpTip", "Tip.NotEnoughMoneyTip",
    ];

    readonly Dictionary<string, int> clicks = [], idleClicks = [];
    readonly HashSet<string> workingButtons = [];
    readonly SortedSet<string> placedScreens = [];
    readonly Dictionary<string, string> savedPurses = [];
    string playing = "";

    public List<string> Actions { get; } = [];
    public SortedSet<string> ReachedScreens { get; } = [];

    /// <summary>Game time, over all launches.</summary>
    public float Seconds { get; set; }

    public int Launches { get; private set; }
    public int RacesFinished { get; set; }

    /// <summary>What this player had when they last quit; null after a kill, which may lose the latest changes.</summary>
    public string? SavedPurse => savedPurses.GetValueOrDefault(playing);

    public static string Purse => $"{LocalDB.plainGold} gold, {LocalDB.plainDiamond} diamonds, {LocalDB.totalStar} stars";

    public IEnumerable<string> DeadButtons => idleClicks
        .Where(entry => entry.Value >= IdleClicksOfADeadButton && !workingButtons.Contains(entry.Key))
        .Select(entry => entry.Key);

    public void Note(string action)
    {
        Actions.Add(FormattableString.Invariant($"{Seconds,8:F2}  {action}"));
        trace?.WriteLine(Actions[^1]);
    }

    public void BeginLaunch(string player)
    {
        Launches++;
        Note($"launch as the {playing = player}");
    }

    public void EndLaunch(bool isKilled)
    {
        Note($"{(isKilled ? "kill" : "quit")} with {Purse}");
        if (isKilled)
            savedPurses.Remove(playing);
        else
            savedPurses[playing] = Purse;
    }

    public int ClicksOn(Node widget) => clicks.GetValueOrDefault(KindOf(widget));

    public void CountClick(Node widget) => clicks[KindOf(widget)] = ClicksOn(widget) + 1;

    public void NoteEffect(string button, bool didSomething)
    {
        if (didSomething)
            workingButtons.Add(button);
        else
            idleClicks[button] = idleClicks.GetValueOrDefault(button) + 1;
    }

    public void NoteScreen(string name, bool isShown)
    {
        placedScreens.Add(name);
        if (isShown)
            ReachedScreens.Add(name);
    }

    public string LastActions() => string.Join('\n', Actions.TakeLast(ActionsReported));

    public string Summary() => $"""
        {Actions.Count} actions on {clicks.Count} widgets, {Launches} launches, {RacesFinished} races finished
        reached: {string.Join(' ', ReachedScreens)}
        not reached: {string.Join(' ', placedScreens.Except(ReachedScreens).Except(WithoutOpener))}
        buttons that never did anything: {string.Join(' ', DeadButtons.Order())}
        """;

    /// <summary>The items of a list, which differ by a number, count as one widget.</summary>
    static string KindOf(Node widget) => string.Concat(widget.Path.Where(letter => !char.IsAsciiDigit(letter)));
}
