/*
 * Builds the loading overlay and hands its changing parts to a UILoading component, which is on
 * the same canvas. The same text and row objects go both into the tree and into the component's
 * fields, so what is written through a field appears on screen. Two alternative panels, one with
 * the starting grid and one for a duel, lie above a common foot with tip and progress. Three small
 * components fill in what can be derived: the match's details, the mark on the player's own row
 * and the portraits of the cars.
 */
namespace Kerbside.Content;

/// <summary>The overlay of every scene change: the place and the field of the coming race, a tip and the progress.</summary>
public static class LoadingScreen
{
    /// <summary>
    /// Picture and grid stand at -240 and 372 from the middle, so with these widths they reach from
    /// -592 to 112 and from 152 to 592: centred as a pair, with 40 between them.
    /// </summary>
    const float PictureWidth = 704, PictureHeight = 396, RowWidth = 440, FootHeight = 136;

    public static RectNode Build()
    {
        var (chapter, city) = (Label("Chapter", LanguageTerm.Chapter), Title("City", LanguageTerm.Tokyo));
        // The rows are named from "Player1" on, one for each slot of the grid.
        RectNode[] rows = [.. Enumerable.Range(0, Course.GridSlots).Select(Entrant)];
        // The order is passed on as eventPlayerList: the opponent is at 0, the player at 1. At 420
        // wide and 300 off the middle, the cards leave 180 between them for "VS".
        RectNode[] duellists =
            [Duellist("Opponent", Ink.Amber).At(Align.Center, 300, 40), Duellist("Myself", Ink.Cyan).At(Align.Center, -300, 40)];
        var loading = new UILoading
        {
            normalPanel = Group("Loading",
                Wordmark(),
                Group("Title", Ground(), Destination(chapter, city).At(Align.Center, -240, 56)),
                Column("Player", Space.Small, [Label("Caption", "Starting grid").Tall(28), .. rows])
                    .Sized(RowWidth, PictureHeight).Aligned(Align.TopLeft).At(Align.Center, 372, 56)),
            eventPanel = Group("Event",
                Title("Text", LanguageTerm.Loading).At(Align.Top, 0, 56),
                Number("Progress").Tinted(Ink.Cyan).At(Align.Top, 0, 104).As(out var percent),
                Halo("Halo", 320, Ink.Amber.WithAlpha(0.3f)).At(Align.Center, 0, 40),
                Title("Versus", "VS").FontSize(88).Tinted(Ink.Amber).At(Align.Center, -4, 40),
                duellists[0], duellists[1]),
            levelTxt = chapter,
            sceneTxt = city,
            playerList = rows,
            eventPlayerList = duellists,
            eventDownloadingProgressTxt = percent,
            tipsTxt = Body("Tip", LanguageTerm.LoadingTips).Wide(1000).Aligned(Align.Left),
            loadOkTip = Label("LoadOkTip", LanguageTerm.LoadComplete).At(Align.BottomRight, 48, 56).Node,
            progressBar = BarFill("Fill", Ink.Cyan),
            loadCompleteClip = Sounds.LoadComplete,
        };
        var foot = Block("Foot", Ink.Night.WithAlpha(0.7f)).Along(Align.Bottom, FootHeight).Holding(
            Row(Badge("Badge", "Tip"), loading.tipsTxt).At(Align.Left, 48, 16),
            Spinner("Spinner", 36).At(Align.Right, 48, 16),
            Group("Progress", loading.progressBar).On(Plates.Track).Along(Align.Bottom, 10, 32, 48));
        // The tap area comes last so that it lies over everything and takes the clicks for the
        // whole screen.
        var overlay = CanvasRoot("UILoading", UiOrder.Loading, loading,
            Ground(), loading.normalPanel, loading.eventPanel, foot, loading.loadOkTip, TouchArea("TapArea", loading.onClick));
        // This relies on the ground filling the canvas; with a smaller or see-through one, the
        // mark would no longer be true.
        overlay.Require<Canvas>().IsOpaque = true;
        return overlay;
    }

    static RectNode Ground() => new RectNode("Ground", new Image { Sprite = Backdrops.Page }).Fill();

    /// <summary>What is left to see on the way back to the garage.</summary>
    static RectNode Wordmark() => Column("Wordmark", Space.Small,
        Icon("Icon", Icons.Garage, 96).Tinted(Ink.Cyan), Title("Text", "Back to the garage").FontSize(48))
            .At(Align.Center, 0, 64);

    /// <summary>
    /// Places the two texts it is given, but leaves their wording to UILoading; the pictures and
    /// "Details" are filled by the MatchCard it holds.
    /// </summary>
    static RectNode Destination(Text chapter, Text city)
    {
        var (view, map) = (Picture("View", null, PictureWidth, PictureHeight).Fill(), Picture("Map", null, 176, 132));
        var details = Label("Details").FontSize(20).Tinted(Ink.Soft);
        return Box("Destination", PictureWidth, PictureHeight,
            new MatchCard(view, map, details),
            Group("Window", view, Plate("Shade", Plates.FadeIn(Ink.Night.WithAlpha(0.95f))).Along(Align.Bottom, 220))
                .Masked(Plates.Dialog),
            Plate("Rim", new Shape { Cut = Plates.Dialog.Cut, Fill = Color.Clear, Border = 2, BorderColor = Ink.Steel }).Fill(-1),
            chapter.FontSize(22).Tinted(Ink.Amber).Outlined().At(Align.BottomLeft, 34, 120),
            city.FontSize(64).At(Align.BottomLeft, 30, 48),
            details.At(Align.BottomLeft, 32, 24),
            map.At(Align.BottomRight, 24, 16));
    }

    static RectNode Entrant(int index) => ListRow($"Player{index + 1}", 52,
        new OwnRowMark(),
        Icon("Helmet", Icons.Helmet, 28).Tinted(Ink.Muted),
        PlayerName("Name").Sized(208, 52).Aligned(Align.Left),
        Label("Car").Sized(132, 52).Aligned(Align.Right).Tinted(Ink.Soft));

    static RectNode Duellist(string name, Color color) => Card(name, 420, 320,
        new CarPortrait(),
        Halo("Halo", 300, color.WithAlpha(0.3f)).At(Align.Center, 0, 8),
        Picture("Portrait", null, 380, 190).At(Align.Center, 0, 4),
        Picture("IconCountry", null, 42, 28).At(Align.TopLeft, 24, 24),
        PlayerName("Name").FontSize(30).Sized(316, 40).Aligned(Align.Left).At(Align.TopLeft, 80, 18),
        Heading("Car").Tinted(color).Sized(220, 36).Aligned(Align.Left).At(Align.BottomLeft, 24, 16),
        Label("TextWaiting", "Waiting").At(Align.BottomRight, 60, 24),
        Icon("IconWaiting", Icons.Clock, 28).Tinted(Ink.Muted).At(Align.BottomRight, 24, 20),
        Label("TextReady", "Ready").Tinted(Ink.Green).At(Align.BottomRight, 60, 24),
        Icon("IconReady", Icons.Check, 28).Tinted(Ink.Green).At(Align.BottomRight, 24, 20));

    /// <summary>Shows the match's city, route and rules whenever it appears.</summary>
    sealed class MatchCard(Image view, Image map, Text details) : Component
    {
        /// <summary>
        /// Reads the match at the moment the card is enabled, so curCfgMatch has to be set before
        /// the overlay appears.
        /// </summary>
        protected override void OnEnable()
        {
            var match = XGlobal.instance.curCfgMatch;
            // Without a known route the card keeps whatever it showed before.
            if (Routes.Find(match.scene, match.roadNameSuffix) is not { } route)
                return;
            (view.Sprite, map.Sprite) =
                (Resources.Load<Sprite>($"RaceFieldTextures/{match.scene}Detail"), RoadMaps.Picture(route));
            // Elimination is tested first because its lap count is not what ends it; otherwise 1
            // gives "1 lap" and 3 gives "3 laps".
            var length = match.type == XGameConfigs.MatchType.Elimination ? "Last car standing"
                : match.lap == 1 ? "1 lap" : $"{match.lap} laps";
            // The term is found by adding the type's number to MatchType1, so the terms have to
            // follow each other in the order of the enum.
            details.Value = $"{route.Title}  ·  {Localization.Get(LanguageTerm.MatchType1 + (int)match.type)}  ·  {length}";
        }
    }

    sealed class OwnRowMark : Component
    {
        /// <summary>
        /// Compares the shown name late in each frame, so the mark follows when the rows are filled
        /// or reordered.
        /// </summary>
        protected override void OnLateFrame() =>
            Node.On(Node.Child<Text>("Name").Value == UILoading.PlayerLabel ? Plates.OwnRow : Plates.ListRow);
    }

    /// <summary>Shows the car that its card names.</summary>
    sealed class CarPortrait : Component
    {
        /// <summary>
        /// The text in "Car" is the key: it gives the car's index, and the index its picture. Other
        /// wording in that label would break the lookup.
        /// </summary>
        protected override void OnLateFrame() => Node.Child<Image>("Portrait").Sprite =
            XGameConfigs.instance.cars[XGlobal.instance.getCarIdxByName(Node.Child<Text>("Car").Value)].title;
    }
}
