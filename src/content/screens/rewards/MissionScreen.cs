/*
 * Builds the missions page, where two tabs switch between a list of daily tasks and one of
 * achievements. Build makes one scroll view with two content panels, connects each tab to its
 * handler and its hint, and adds a hidden row as the template, originItem. MissionRow builds that
 * row and connects its claim button to the item itself, so this page needs no click handler of its
 * own. SignOf is handed to the item as a delegate, which lets it turn a mission's type into a
 * picture.
 */
using MissionType = Kerbside.Game.XGameConfigs.MissionType;

namespace Kerbside.Content;

/// <summary>The page of daily tasks and achievements.</summary>
public static class MissionScreen
{
    /// <summary>
    /// The list begins 76 under the top bar, which leaves room for the tabs and hints above it.
    /// </summary>
    const float RowHeight = 80, ListTop = Space.TopBar + 76;

    public static MissionDlg Build()
    {
        // The list reaches 12 further out at each side than the tabs and hints, which stand at
        // Space.Edge.
        var scroll = ScrollColumn("Scroll").Fill(Space.Edge - 12, ListTop, Space.Edge - 12, Space.Medium);
        // The achievement panel is a clone of the task panel, taken while that is still empty; a
        // row added earlier would be copied too. The clone gets its own name, as it would
        // otherwise also be called TaskPanel.
        var dialog = new MissionDlg
        {
            scroll = scroll,
            taskPanel = scroll.Content.Named("TaskPanel"),
            achievePanel = scroll.Content.Clone(scroll.Node).Rect.Named("AchievePanel").Hidden(),
            originItem = MissionRow(),
            taskBtn = ListTab("TaskBtn", LanguageTerm.DailyTask, Icons.Missions),
            achieveBtn = ListTab("AchieveBtn", LanguageTerm.Achievement, Icons.Trophy),
        };
        dialog.taskBtn.ValueChanged = dialog.onTaskTab;
        dialog.achieveBtn.ValueChanged = dialog.onAchieveTab;

        // Both hints stand at the same spot, so each is added to the WhenOn list of its own tab,
        // and they do not show together.
        var hints = Group("Hints", Hint("TaskHint", LanguageTerm.DailyTaskDesc), Hint("AchieveHint", LanguageTerm.AchievementDesc));
        dialog.taskBtn.Node.Require<WidgetLook>().WhenOn.Add(hints.Child("TaskHint"));
        dialog.achieveBtn.Node.Require<WidgetLook>().WhenOn.Add(hints.Child("AchieveHint"));

        var tabs = Tabs("Tabs", dialog.taskBtn, dialog.achieveBtn).At(Align.TopLeft, Space.Edge, Space.TopBar + Space.Large);
        tabs.Require<StackLayout>().Gap = Space.Small;
        Page("MissionDlg", "Missions", dialog, tabs.Enters(Entrance.FromLeft), hints, scroll, dialog.originItem.Node.Hidden())
            .Hidden();
        return dialog;
    }

    static Toggle ListTab(string name, Words words, Sprite icon) =>
        Tab(name, words, icon: icon).Wide(232).Holding(Dot("New").Hidden());

    static Text Hint(string name, Words words) => Caption(name, words).FontSize(18).At(Align.TopRight, Space.Edge, Space.TopBar + 36);

    static MissionItem MissionRow()
    {
        // Several parts share a place and are alternatives: gold and diamond in the Reward box,
        // the claimed note and the claim button in the Action box.
        var item = new MissionItem
        {
            completeObj = Plate("Complete", Plates.ListRow with
            {
                Fill = Ink.Amber.WithAlpha(0.26f),
                FillEnd = Ink.Amber.WithAlpha(0.04f),
                Border = 1.5f,
                BorderColor = Ink.Amber,
            }).Fill().Node,
            nameTxt = Heading("Name", LanguageTerm.DailyTask).FontSize(24).At(Align.TopLeft, 0, 2),
            describTxt = Caption("Describe", LanguageTerm.DailyTaskDesc).FontSize(18).Tinted(Ink.Soft).At(Align.BottomLeft, 0, 2),
            progressTxt = Number("Progress", size: 20).At(Align.TopRight),
            progressFill = BarFill("Fill", Ink.Cyan),
            gold = Amount("Gold", Icons.Gold).At(Align.Left, Space.Large),
            diamond = Amount("Diamond", Icons.Diamond).At(Align.Left, Space.Large),
            gettedObj = Row("Getted", Space.Small, RewardParts.Tick("Tick", 28), Label("Text", "Claimed").Tinted(Ink.Green))
                .At(Align.Center),
            getRewardBtn = Primary("GetRewardBtn", "Claim").Small().Wide(152).At(Align.Center).Node,
            signOf = SignOf,
        };
        item.getRewardBtn.OnClick(item.onGetReward);

        // Words starts at width 0 and grows into what the other columns leave. Those have fixed
        // widths, so meters, rewards and buttons line up from row to row whatever the length of a
        // text.
        ListRow("MissionItem", RowHeight, item, item.completeObj,
            Emblem("IconTask", Icons.Star),
            Emblem("IconAchieve", Icons.Cup),
            Box("Words", 0, 58, item.nameTxt, item.describTxt).Grow(),
            Box("Meter", 264, 40, item.progressTxt, Box("Bar", 264, 10, item.progressFill).On(Plates.Track).At(Align.Bottom, 0, 2)),
            Box("Reward", 160, RowHeight, item.gold, item.diamond),
            Box("Action", 160, RowHeight, item.gettedObj, item.getRewardBtn));
        // ListRow has by now attached the item to its row, so the caller can reach the whole row
        // through the item's Node.
        return item;
    }

    /// <summary>A dim sign, which its child "Icon" covers once the mission is complete.</summary>
    static RectNode Emblem(string name, Sprite earned) => Box(name, 56, 56,
        Icon("Sign", null, 36).Tinted(Ink.Soft).At(Align.Center),
        Plate("Icon", Plates.Well with { Fill = Ink.Navy, BorderColor = Ink.Amber }).Fill()
            .Holding(Icon("Earned", earned, 40).At(Align.Center))).On(Plates.Well);

    /// <summary>
    /// The first arm that fits wins. The arms with &gt;= and &lt;= compare the enum's numbers, so
    /// they depend on the order in which MissionType declares its members: a type inserted between
    /// SRangeCar and TotalCar gets the car unless an arm above names it. Any type that no arm
    /// covers gets the flag, so a new one never throws here.
    /// </summary>
    static Sprite SignOf(MissionType type) => type switch
    {
        MissionType.CompleteTask => Icons.Missions,
        MissionType.Vs => Icons.Versus,
        MissionType.Elimination => Icons.Target,
        MissionType.Timer or MissionType.RewriteRecord => Icons.Stopwatch,
        MissionType.Rank1st => Icons.Podium,
        MissionType.TotalStar => Icons.Trophy,
        MissionType.DriftDistance => Icons.Drift,
        MissionType.FlyTime => Icons.Jump,
        MissionType.SafeDrive => Icons.Handling,
        MissionType.TotalKnockDownCar or MissionType.OneLevelKnockDownCar => Icons.Crash,
        MissionType.UpgradeCar or MissionType.FullLevelCar => Icons.Upgrade,
        MissionType.PaintCar => Icons.Paint,
        MissionType.MaintenanceCar => Icons.Wrench,
        >= MissionType.SRangeCar and <= MissionType.TotalCar => Icons.Car,
        >= MissionType.UnlockLevel2 and <= MissionType.UnlockLevel5 => Icons.Unlocked,
        >= MissionType.PerfectLevel1 and <= MissionType.PerfectLevel5 => Icons.Crown,
        _ => Icons.Flag,
    };
}
