/*
 * Builds the briefing page of a match and the template of its car cards. Build first fills a
 * UIMatchDetail with loose widgets, then Poster and Briefing take them from it and put them in
 * place, so a widget must be set on the screen object before either is called. The car row, race
 * button, stamina note and fuel animation are added straight to the sheet. RacePlate draws the
 * button's three backgrounds, which the screen object receives so that it can swap them. The page
 * is returned hidden.
 */
using SkiaSharp;
using static Kerbside.Content.WorkshopParts;

namespace Kerbside.Content;

/// <summary>One match: its city and route, its rules and prizes, the cars that may race it, and the race button.</summary>
public static class MatchDetailScreen
{
    /// <summary>
    /// InfoInner is the briefing's width less its side padding, so it has to follow any change to
    /// the padding in Briefing.
    /// </summary>
    const float PosterWidth = 736, PosterHeight = 414, InfoWidth = 464, InfoInner = InfoWidth - 2 * Space.Large;
    /// <summary>
    /// The row's gap is Space.Small, so a card and its gap add up to exactly CardPitch, the step
    /// that UIMatchDetail works with. Change the gap and this width together.
    /// </summary>
    const float CardWidth = UIMatchDetail.CardPitch - Space.Small, CardHeight = 146;
    const int ButtonWidth = 320, ButtonHeight = 112;

    /// <summary>
    /// Made once and shared. The button starts with Green, and the screen object gets the same
    /// three sprites.
    /// </summary>
    static readonly Sprite Green = RacePlate(0x5CF0A0, 0x12A85A), Yellow = RacePlate(0xFFD34D, 0xFF9412),
        Red = RacePlate(0xFF7A80, 0xD8283F);

    public static UIMatchDetail Build()
    {
        // The row begins with the card for having no car, so carItemParent is not empty even
        // before any car card is added.
        var cars = ScrollRow("Cars", NoCarCard()).Sized(880, CardHeight + 2 * Space.Small + 4)
            .At(Align.BottomLeft, -12, -Space.Small);
        cars.Content.Require<StackLayout>().Gap = Space.Small;

        var screen = new UIMatchDetail
        {
            matchSceneTypeImg = Block("City", Ink.White).Fill().As(out var city),
            minMap = Picture("Route", null, 240, 180).At(Align.Center),
            fieldName = Title("Place").FontSize(60).Outlined(),
            rainMark = Row("Rain", Space.Small, Icon("Icon", Icons.Rain, 24), Label("Text", "Wet road").Tinted(Ink.White))
                .Padded(Space.Medium, 6).On(Plates.Strip).At(Align.TopLeft, Space.Large, Space.Large),
            matchTypeImg = Icon("ModeIcon", null, 36).Tinted(Ink.Amber),
            matchType = Heading("Mode").FontSize(34),
            modeInfo = Body("Rules").FontSize(18).Wide(InfoInner).Aligned(Align.Left),
            bestTime = Number("BestTime", size: 24),
            lapCount = Number("Laps", size: 24),
            limitCarInfo = Number("Limit", size: 24).Aligned(Align.Left).Wide(200),
            starInfo = [.. Enumerable.Range(0, LocalDB.StarsPerMatch).Select(RewardRow)],
            carItemParent = cars.Content,
            raceBtn = RaceButton(),
            raceBtn_green = Green,
            raceBtn_yellow = Yellow,
            raceBtn_red = Red,
            spRecoveryParent = Row("Stamina", Space.Small, Icon("Icon", Icons.Bolt, 20).Tinted(Ink.Cyan),
                Label("Text", "Tank full").FontSize(16))
                .At(Align.BottomRight, Space.Small, ButtonHeight + Space.Large),
            fuelAnimator = FuelSpent(),
        };
        // Without this the white block could cover the poster before a city picture is set.
        city.DrawsWithoutSprite = false;

        // The fuel animation comes last, so that it floats over the race button. Only the button's
        // click is wired here.
        Page("UIMatchDetail", "Race briefing", screen, Sheet("DetailDlg",
            Poster(screen).At(Align.TopLeft).Enters(Entrance.FromLeft),
            Briefing(screen).At(Align.TopRight).Enters(Entrance.FromRight),
            Label("CarsLabel", "Choose your car").At(Align.BottomLeft, 0, CardHeight + Space.Medium),
            cars, screen.raceBtn.OnClick(screen.onClick), screen.spRecoveryParent, screen.fuelAnimator)).Hidden();
        return screen;
    }

    /// <summary>
    /// Each call makes a new card. The worn-out mask is the last child and so covers the rest.
    /// Neither it nor the "Suggest" mark is hidden here, so the code that fills a card must set
    /// both.
    /// </summary>
    public static Node CarCard() => CardButton("Car", CardWidth, CardHeight, [
        .. CarFace(),
        Icon("Suggest", Icons.Like, 20).Tinted(Ink.Green).At(Align.TopRight, 10, Space.Small),
        Group("MainTainMask",
            Icon("Maintain", Icons.Wrench, 44).Tinted(Ink.Red).At(Align.Center, 0, Space.Medium).Holding(Shaker()),
            Label("Text", "Worn out").Tinted(Ink.White).At(Align.Center, 0, -Space.Large))
            .On(Plates.Card with { Fill = Ink.Night.WithAlpha(0.88f), FillEnd = null, Border = 0 }).Fill(2)]).Node;

    /// <summary>
    /// A plain card, not a button. It has the same face parts as a car card, under the same names,
    /// so it can also show a car on loan. The card and the column inside it are both called
    /// "Nocar", so take care when searching by name.
    /// </summary>
    static RectNode NoCarCard() => Card("Nocar", CardWidth, CardHeight, [
        .. CarFace(),
        Badge("TestDrive", "On loan").At(Align.Top, 0, -6),
        Column("Nocar", Space.Small, Icon("Icon", Icons.Car, 48).Tinted(Ink.Steel),
            Body("Text", LanguageTerm.NoCar).FontSize(16).Wide(CardWidth - Space.Large).Tinted(Ink.Red)).At(Align.Center)]);

    /// <summary>
    /// Returns new nodes on each call, because both kinds of card put them into their own tree.
    /// </summary>
    static SceneObject[] CarFace() =>
    [
        Plate("Select", Plates.SelectedCard).Fill(),
        Picture("CarIcon", null, 140, 70).At(Align.Top, 0, Space.Medium),
        Label("CarName").Tinted(Ink.White).Along(Align.Bottom, 24, 38, Space.Small),
        Number("CarScore", size: 26).Along(Align.Bottom, 32, Space.Small, Space.Small),
    ];

    /// <summary>
    /// The map's well is 248 by 188 around a route of 240 by 180, which leaves a rim of 4. The fade
    /// comes after the city and before the texts, so it darkens only the picture.
    /// </summary>
    static RectNode Poster(UIMatchDetail screen) => Card("Poster", PosterWidth, PosterHeight, Group("Face",
            screen.matchSceneTypeImg,
            Plate("Foot", Plates.FadeIn(Ink.Night.WithAlpha(0.85f))).Along(Align.Bottom, 150),
            screen.fieldName.At(Align.BottomLeft, Space.Huge, Space.Medium),
            Box("Map", 248, 188, screen.minMap).On(Plates.Well with { Fill = Ink.Night.WithAlpha(0.88f) })
                .At(Align.BottomRight, Space.Medium, Space.Medium),
            screen.rainMark)
        .Fill(1).Masked(Plates.Card));

    static RectNode Briefing(UIMatchDetail screen) => Column("Info", 12,
            Row(12, screen.matchTypeImg, screen.matchType),
            screen.modeInfo,
            Divider(),
            Row(Space.Huge, Fact(LanguageTerm.BestTime, screen.bestTime), Fact("Laps", screen.lapCount),
                Fact("Cars", screen.limitCarInfo)),
            Divider(),
            Label("Prizes", "Prizes").FontSize(14),
            Column("Rewards", Space.Small, screen.starInfo))
        .Sized(InfoWidth, PosterHeight).Padded(Space.Large, 20).Aligned(Align.TopLeft).On(Plates.Panel);

    /// <summary>
    /// The place counts from 0, the best result, and is also the row's index in starInfo.
    /// </summary>
    static Node RewardRow(int place)
    {
        var stars = Stars("Stars", out var lit, 22);
        // Each lower place loses one more star from the end. Of three stars, place 0 keeps all,
        // place 1 keeps two and place 2 keeps one.
        foreach (var star in lit.TakeLast(place))
            star.Active = false;

        // Only the first row has an experience number, so code that fills the rows must expect
        // "EXPNum" to be missing in the others. "Coins" and "Get" occupy the same spot on the
        // right, so just one of them should be visible.
        return Box($"Place{place + 1}", InfoInner, 48,
            stars.At(Align.Left, 12),
            Heading("Text").FontSize(20).At(Align.Left, 96),
            place > 0 ? null : Number("EXPNum", size: 20).Tinted(Ink.Violet).At(Align.Left, 248)
                .Holding(Icon("Icon", Icons.Experience, 24).At(Align.Left, -28)),
            Row("Coins", 6, Icon("Icon", Icons.Gold, 26), Number("Num", size: 24).Tinted(Ink.Gold)).At(Align.Right, Space.Medium),
            Row("Get", 6, Icon("Icon", Icons.Check, 20).Tinted(Ink.Green), Label("Word", "Won").Tinted(Ink.Green))
                .At(Align.Right, Space.Medium))
            .On(Plates.ListRow);
    }

    /// <summary>
    /// The lock group comes after the words and hides them with its own plate. The rank strip comes
    /// later still, so the needed performance can be read on a locked button.
    /// </summary>
    static Button RaceButton() => Box("RaceBtn", ButtonWidth, ButtonHeight,
            new Image { Sprite = Green }, new Button(), new HoverSwell(0.025f), new UITapSound { tapSoundName = Sounds.Click },
            Row("Words", 12, Icon("Icon", Icons.Flag, 40).Tinted(Ink.Night), Title("Text", "Race").FontSize(52).Tinted(Ink.Night))
                .At(Align.Top, 4, 4),
            Group("Lock", Icon("Icon", Icons.Lock, 44).At(Align.Top, 4, Space.Medium))
                .On(Plates.Slanted with { Fill = Ink.Slate, Border = 1, BorderColor = Ink.Steel }),
            Row("Rank", Space.Small, Label("Text", "Performance needed").FontSize(15), Number("Num", size: 22))
                .Sized(264, 32).On(Plates.Slanted with { Fill = Ink.Night }).At(Align.Bottom, -6, 10))
        .At(Align.BottomRight, 0, Space.Medium).Require<Button>();

    /// <summary>A point of stamina floats off the race button.</summary>
    static Animator FuelSpent() =>
        Row("Fuel", 4, Icon("Icon", Icons.Bolt).Tinted(Ink.Cyan), Number("Text", "-1", 32).Outlined(), new CanvasGroup())
        .At(Align.BottomRight).Add(new Animator(
            new Clip("Idle", 0, (node, _) => node.Require<CanvasGroup>().Alpha = 0),
            new Clip("Spend", 0.6f, (node, progress) =>
            {
                // Fades slowly at first: halfway through, the alpha is still 0.75. Idle holds it
                // at 0, so nothing shows until state becomes true.
                node.Require<CanvasGroup>().Alpha = 1 - progress * progress;
                // The anchor is the bottom right corner, so -160 is the middle of the button's
                // width. The height goes from 112 to 176 during the clip.
                node.Rect.AnchoredPosition = new(-ButtonWidth / 2, ButtonHeight + 64 * progress);
            })).When("state", true, "Spend"));

    /// <summary>
    /// Draws a slanted plate that just fits the sprite. The colours are given as red, green and
    /// blue without alpha.
    /// </summary>
    static Sprite RacePlate(uint top, uint bottom) => new VectorSprite("RacePlate", ButtonWidth, ButtonHeight, canvas =>
    {
        // The slant moves the bottom edge sideways by Lean, so the rectangle is narrower by that
        // much, and by 1 more on each side to leave room for the rim.
        const float Lean = Plates.Slant * ButtonHeight, Inner = ButtonWidth - Lean - 2;
        // SKColor reads the top byte as alpha, which is 0 in these values, so without WithAlpha
        // the plate would be invisible. The sideways skew does not change heights, so the colour
        // bands stay level.
        using var shade = SKShader.CreateLinearGradient(default, new(0, ButtonHeight),
            [new SKColor(top).WithAlpha(255), new SKColor(bottom).WithAlpha(255)], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = shade, IsAntialias = true };
        using var rim =
            new SKPaint { Color = SKColors.White.WithAlpha(150), IsStroke = true, StrokeWidth = 1.5f, IsAntialias = true };
        // Skewing pulls each point left by Slant times its height from the top, almost Lean at the
        // bottom. Moving right by Lean + 1 first keeps the lower left corner inside the sprite.
        canvas.Translate(Lean + 1, 0);
        canvas.Skew(-Plates.Slant, 0);
        canvas.DrawRect(0, 1, Inner, ButtonHeight - 2, fill);
        // Drawn after the fill so that it lies over the edge. Half of its 1.5 width falls outside
        // the rectangle, within the margin of 1.
        canvas.DrawRect(0, 1, Inner, ButtonHeight - 2, rim);
    });
}
