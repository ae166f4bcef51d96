/*
 * Builds a board for the end of a race, with a row for each grid slot and the clip that takes it
 * away. Build makes the RaceOverDlg with its texts and rows, lays them out in the board, and puts
 * the component, a canvas group and the animator on an outer group. The clip fades that group and
 * slides the board towards its own side.
 */
namespace Kerbside.Content;

/// <summary>The finishing order, on one side of the screen so that the car can be seen driving on.</summary>
public static class RaceOverScreen
{
    const float Width = 480, RowHeight = 52, ExitDistance = 160;
    const int Podium = 3;

    /// <param name="side">Left or right: the two layouts between which the remote configuration chooses.</param>
    public static RaceOverDlg Build(string name, Align side)
    {
        var dialog = new RaceOverDlg
        {
            bestRankTxt = Label("BestRank").Tinted(Ink.Soft),
            bestTimeTxt = Label("BestTime").Tinted(Ink.Soft),
            rankList = [.. Enumerable.Range(1, Course.GridSlots).Select(ResultRow)],
            ownFont = Typefaces.Display,
            ownColor = Ink.Green,
            runningClockColor = Ink.Muted,
        };
        var board = Dialog("Board", "Race over", new DialogFrame { Width = Width, Dims = false },
            Column("Rows", 6, [.. dialog.rankList]),
            Row("Records", Space.Small,
                Icon("Cup", Icons.Trophy, 24).Tinted(Ink.Gold), dialog.bestRankTxt, Box("Gap", Space.Medium, 0),
                Icon("Watch", Icons.Stopwatch, 24).Tinted(Ink.Cyan), dialog.bestTimeTxt),
            Row("Buttons", IconButton("BtnShare", Icons.Share), Spacer(),
                Primary("BtnNext", "Next").Holding(KeyShortcut.Confirm(), KeyCap("Enter"))).Wide(Width - 2 * Space.Huge));
        // The inner "Bg" is what moves to the side; the clip below writes the position of "Board"
        // outright, so an offset there would be lost.
        board.Child("Bg").At(side, Space.Large).Leads(dialog);

        // A side other than Right counts as left here.
        var away = side == Align.Right ? ExitDistance : -ExitDistance;
        var leave = new Clip(RaceOverDlg.ExitClip, RaceOverDlg.ExitSeconds, (node, progress) =>
        {
            // Halfway through, gone is 0.125: the board has moved 20 units and its alpha is 0.875.
            var gone = Ease.CubicIn.Apply(progress);
            node.Require<CanvasGroup>().Alpha = 1 - gone;
            node.Child("Board").Rect.AnchoredPosition = new Vector2(away * gone, 0);
        });
        Group(name, dialog, new CanvasGroup(), new Animator(new Clip("Idle"), leave), board).OnClick(dialog.onClick).Hidden();
        return dialog;
    }

    /// <summary>
    /// The "Own" plate is added first so that it lies behind the texts, and it starts hidden. The
    /// player column runs from 48 to 192 and the car column from 200 to 300.
    /// </summary>
    static Node ResultRow(int place) => Box($"Rank{place}", Width - 2 * Space.Huge, RowHeight,
        Plate("Own", Plates.ListRow with { Fill = Color.Hex(0x0F4A44), Border = 1.5f, BorderColor = Ink.Green }).Fill().Hidden(),
        Number("Lab-Rank", place.ToString(), 28).Tinted(place <= Podium ? Ink.Gold : Ink.Muted)
            .Sized(32, RowHeight).At(Align.Left, Space.Small),
        Cell("Lab-Player", 144, Align.Left).At(Align.Left, 48),
        Cell("Lab-Car", 100, Align.Left).FontSize(18).Tinted(Ink.Muted).At(Align.Left, 200),
        Cell("Lab-Time", 96, Align.Right).At(Align.Right, Space.Medium)).On(Plates.ListRow);

    static Text Cell(string name, float width, Align align) => PlayerName(name).Sized(width, RowHeight).Aligned(align);
}
