/*
 * Builds the career page that lists one chapter's matches. Build first makes the UISelectMatch
 * with the nodes it will work on, then lays those same nodes out in a sheet, ties the buttons to
 * the component's handlers and hands everything to Page, hidden. The handlers are instance
 * methods, so no button can be wired until the component exists.
 */
using static Kerbside.Content.WorkshopParts;

namespace Kerbside.Content;

/// <summary>A chapter's matches in one row, between arrows that turn to the other chapters.</summary>
public static class MatchListScreen
{
    public static UISelectMatch Build()
    {
        var list = ScrollRow("List").Sized(SheetWidth, 216).At(Align.Top, 0, 136);
        var screen = new UISelectMatch
        {
            uiMatchListScrollView = list,
            uiMatchItemRoot = list.Content.Holding(new ToggleGroup()),
            uiLevelName = Title("Name"),
            modeInfo = Body("Rules").Wide(720).Aligned(Align.Left),
            bestTime = Number("BestTime"),
            limitCarInfo = Number("Limit"),
            clockwiseObj = Number("Clockwise", "Clockwise").Node,
            antiClockwiseObj = Number("AntiClockwise", "Anticlockwise").Hidden().Node,
            pageIcons = [.. Enumerable.Range(0, CareerTable.ChapterCount)
                .Select(_ => Plate("On", Plates.Slanted).Tinted(Ink.Cyan).Fill())],
            unlockPanel = UnlockPanel(),
        };
        // The button is found by its path inside the plate that ChapterScreen makes, so BG and
        // Btn-Unlock must keep their names there.
        screen.unlockPanel.Child("BG/Btn-Unlock").OnClick(screen.onUnlock);

        var panel = Sheet("Panel",
            Row("Title", Space.Large,
                IconButton("Btn-Left", Icons.Left).OnClick(screen.onLeftBtn),
                Row("BG", 12, screen.uiLevelName, Icon("Star", Icons.Star), Number("Lab-StarCount").Tinted(Ink.Gold)).Wide(400),
                IconButton("Btn-Right", Icons.Right).OnClick(screen.onRightBtn)).At(Align.Top, 0, Space.Large),
            Row("Pages", Space.Small, [.. screen.pageIcons.Select(mark => Box("Page", 32, 8, mark).On(Plates.Track))])
                .At(Align.Top, 0, 96),
            list,
            Panel("Info", screen.modeInfo, Row(48,
                    Fact(LanguageTerm.BestTime, screen.bestTime),
                    Fact("Cars", screen.limitCarInfo),
                    Fact("Direction", Row(screen.clockwiseObj, screen.antiClockwiseObj))))
                .Aligned(Align.Left).At(Align.BottomLeft, 12, 64),
            Primary("Btn-RaceNow", "Race", icon: Icons.Flag).Large().At(Align.BottomRight, 12, 96).OnClick(screen.onRaceNow));
        // Enters has to come before Require, which expects an Animator on the panel; this is why
        // the field is not set in the initialiser above.
        screen.panelAnim = panel.Enters(Entrance.Fade).Require<Animator>();

        Page("UISelectMatch", "Career", screen, panel, screen.unlockPanel.OnClick(screen.onClose)).Hidden();
        return screen;
    }

    /// <summary>
    /// The plate blocks the pointer while the group around it carries the click that closes, so
    /// only a click beside the plate dismisses the panel.
    /// </summary>
    static RectNode UnlockPanel() => Group("Unlock", ChapterScreen.UnlockPlate(
        Icon("Star", Icons.Star).At(Align.Top, -48, 144),
        Number("StarNum", size: 32).Tinted(Ink.Gold).At(Align.TopLeft, 232, 140),
        Number("MoneyNum", size: 34).Tinted(Ink.Ice).At(Align.BottomLeft, 136, 40)).Blocking()).Hidden();
}
