/*
 * Builds the career page: a column of chapter tabs, a scrolling grid for match cards, and an offer
 * panel that lies over the grid for a closed chapter. Build creates the widgets, gives them to a
 * UISelectLevel and wires tabs and buttons to its methods by chapter index. A Follower on the
 * sheet then keeps the sizes of tabs and cards in step with the sheet's height. The page starts
 * hidden and the cards are not made here, only their size is set.
 */
using static Kerbside.Content.WorkshopParts;

namespace Kerbside.Content;

/// <summary>
/// The career's chapters down the left, and the chosen chapter's matches in a grid. On a window taller than the layout the
/// tabs and the cards grow taller with the sheet, so that the page has no empty bands.
/// </summary>
public static class ChapterScreen
{
    /// <summary>
    /// Three cards of 260 and two gaps of 12 take 804 of the grid's 832. Four cards of 146 and
    /// three gaps take 620 of its 636. Change these together with MatchCards.Size.
    /// </summary>
    const float TabWidth = 368, TabHeight = 114, Gap = 12;

    /// <summary>Three columns and four rows of cards, with the scroll view's padding.</summary>
    const float GridWidth = 832, GridHeight = 636;

    /// <summary>
    /// The number of rows that share the extra height. It must agree with the rows that GridHeight
    /// has room for.
    /// </summary>
    const int MatchRows = 4;

    /// <summary>Above and below the sheet, as the other workshop pages have it.</summary>
    static readonly float SheetMargin = (Canvas.ReferenceSize.Y - Space.TopBar - SheetHeight) / 2;

    public static UISelectLevel Build()
    {
        // A tab's place in this array is its chapter index, for levelItems as well as for the
        // click handlers below.
        var tabs = Enumerable.Range(0, CareerTable.ChapterCount).Select(ChapterTab).ToArray();
        var grid = ScrollGrid("Matches", MatchCards.Size).Along(Align.Right, GridWidth, -Gap, (SheetHeight - GridHeight) / 2);
        var cells = grid.Content.Require<GridLayout>();
        cells.Gap = new(Gap);

        // The initialisers run in the order written, so UnlockPanel must come before the two
        // fields that take its out values.
        var screen = new UISelectLevel
        {
            levelItems = [.. tabs.Select(tab => tab.Node)],
            scrollRect = grid,
            matchPanel = grid.Content,
            unlockedBigLevel = UnlockPanel(out var stars, out var price),
            NumStartNeed = stars,
            LockNeedDiamond = price,
        };
        // Each pass has its own chapter variable, so every handler keeps its own index. The
        // toggle's new value is ignored.
        foreach (var (chapter, tab) in tabs.Index())
            tab.ValueChanged = _ => screen.onClickLevelBtn(chapter);
        // The path has to match the names given in UnlockPlate. The plate's close button gets no
        // handler there, so closing rests on the panel's handler.
        screen.unlockedBigLevel.Child("BG/Btn-Unlock").OnClick(screen.onUnlock);
        screen.unlockedBigLevel.OnClick(screen.onClose);

        // Anchored to the middle across and to both ends upwards. The negative side insets give it
        // the fixed SheetWidth, while its height follows the window. At the reference height the
        // insets leave exactly SheetHeight, so nothing grows.
        var sheet = Box("Sheet", SheetWidth, SheetHeight,
                Column("Chapters", Gap, [new ToggleGroup(), .. tabs]).At(Align.Left).Enters(Entrance.FromLeft),
                grid.Enters(Entrance.FromRight),
                screen.unlockedBigLevel)
            .Between(new Vector2(0.5f, 0), new Vector2(0.5f, 1),
                new Insets(-SheetWidth / 2, Space.TopBar + SheetMargin, -SheetWidth / 2, SheetMargin));
        // Tabs and rows each share out the same surplus, so both columns stay filled. With a sheet
        // 60 taller, each of the four card rows gains 15 and goes from 146 to 161. A shorter sheet
        // counts as no surplus, so nothing shrinks below its designed size.
        sheet.Attach(new Follower(() =>
        {
            float extra = MathF.Max(0, sheet.Height - SheetHeight);
            foreach (var tab in tabs)
                tab.Rect.Height = TabHeight + extra / tabs.Length;
            cells.CellSize = MatchCards.Size with { Y = MatchCards.Size.Y + extra / MatchRows };
        }));
        FrostedPage("UISelectLevel", "Career", screen, sheet).Hidden();
        return screen;
    }

    /// <summary>The plate "BG" of a closed chapter's offer, on which its terms are placed by hand.</summary>
    internal static RectNode UnlockPlate(params ReadOnlySpan<SceneObject?> terms) => Box("BG", 512, 336, [
            Icon("Lock", Icons.Lock, 56).Tinted(Ink.Soft).At(Align.Top, 0, Space.Large),
            Heading("Title", "Chapter locked").FontSize(32).At(Align.Top, 0, 88),
            CloseButton().At(Align.TopRight, 12, 10),
            Primary("Btn-Unlock", "Unlock now").Wide(216).At(Align.BottomRight, 80, Space.Huge),
            Caption("Text 1", "Or open it now, with every race in it").FontSize(18).At(Align.Bottom, 0, 104),
            Icon("Icon-Diamond", Icons.Diamond, 40).At(Align.BottomLeft, 88, 40),
            .. terms])
        .On(Plates.Dialog).At(Align.Center).Enters(Entrance.Pop);

    /// <summary>
    /// Placed with the same numbers as the grid, so that it covers the cards exactly and blocks
    /// them while shown. The price starts at 136 because the plate's diamond, 40 wide, starts at
    /// 88.
    /// </summary>
    static RectNode UnlockPanel(out Text stars, out Text price) => Box("Unlock", GridWidth, GridHeight, UnlockPlate(
            Row("Need", Space.Small,
                Label("Before", "Collect").FontSize(22).Tinted(Ink.Soft),
                Icon("Star", Icons.Star),
                stars = Number("Num", size: 32).Tinted(Ink.Gold),
                Label("After", "to open it").FontSize(22).Tinted(Ink.Soft)).At(Align.Top, 0, 140),
            price = Number("Text 2", size: 34).Tinted(Ink.Ice).At(Align.BottomLeft, 136, 40)))
        .Along(Align.Right, GridWidth, -Gap, (SheetHeight - GridHeight) / 2).Blocking().Hidden();

    /// <summary>
    /// The node's name counts from 0 and the label from 1, so "Chapter0" reads as chapter 1. The
    /// lock plate comes after the picture and texts to dim them, and starts hidden like the "New"
    /// badge.
    /// </summary>
    static Toggle ChapterTab(int chapter) => CardToggle($"Chapter{chapter}", TabWidth, TabHeight,
            Picture("Car", null, 176, 88).At(Align.BottomRight, 0, Space.Small),
            Label("Number", new Words(null, $"{LanguageTerm.Chapter}{chapter + 1}")).FontSize(16).At(Align.TopLeft, Space.Large, 14),
            Heading("Name").FontSize(28).Aligned(Align.Left).Sized(168, 36).Outlined().At(Align.TopLeft, Space.Large, 34),
            Amount("Stars", Icons.Star, size: 20).At(Align.BottomLeft, Space.Large, 14),
            Plate("Lockbg", Plates.Card with { Fill = Ink.Night.WithAlpha(0.62f), FillEnd = null, Border = 0 }).Fill(2)
                .Holding(Icon("Lock", Icons.Lock, 44).At(Align.Center, 96).Holding(Unlocking())).Hidden(),
            Badge("New", "New").At(Align.TopRight, 12, 10).Hidden())
        .WhenOn(Block("Edge", Ink.Cyan).Along(Align.Left, 6, 0, Space.Medium));

    /// <summary>The padlock rattles, springs open and fades.</summary>
    static Animator Unlocking() => new Animator(new Clip("Shut"), new Clip("Open", 1.6f, (node, progress) =>
    {
        // Up to 0.45 of the clip the padlock is shut. After that, opened runs from 0 to 1: at
        // 0.725 it is 0.5 and the alpha is 0.75. Only the padlock fades, not the plate behind it.
        var (padlock, opened) = (node.Require<Image>(), Scalar.InverseLerp(0.45f, 1, progress));
        (padlock.Sprite, padlock.Color) = opened > 0
            ? (Icons.Unlocked, Ink.Amber.WithAlpha(1 - opened * opened))
            : (Icons.Lock, Ink.White);
        // The swing widens with progress. At 0.45 the sine has made about five full turns and is
        // close to zero, so the padlock is almost upright when it springs open.
        node.LocalEulerAngles = new(0, 0, opened > 0 ? 0 : 30 * progress * MathF.Sin(progress * 70));
        node.LocalScale = new(1 + Ease.CubicOut.Apply(opened));
    })).When("Trigger", true, "Open");
}
