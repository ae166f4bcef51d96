/*
 * Assembles the race display and wires it to its GameUI component. Build makes the gauges, the
 * tips and the touch and tilt controls, groups them into "BaseUI", then fills GameUI with
 * references to them and to the dialogs, which other screen classes build. Last it connects clicks
 * and stacks everything under one canvas root. A dialog set on GameUI reaches the canvas through
 * Dialogs, so a new one needs a place in both.
 */
namespace Kerbside.Content;

/// <summary>The template of the race's display. It keeps to the edges: place, time, map and speed have a corner each.</summary>
public static partial class RaceHud
{
    const float Margin = Space.Large;
    const float MapSize = 168, MapPixels = 224;

    /// <summary>
    /// Must stay above Band: static initializers run in textual order, so Band would otherwise take
    /// an unset colour.
    /// </summary>
    static readonly Color Shade = Ink.Night.WithAlpha(0.84f);
    static readonly Shape Band = Plates.Slanted with { Fill = Shade };

    /// <summary>The controls lie in the panel that is hidden for crashes and results; the tutorial lies over it.</summary>
    public static RectNode Build()
    {
        // The gauges receive this texture, and GameUI gets the same one as miniMapRenderTexture.
        var map = new RenderTexture((int)MapPixels, (int)MapPixels);
        var (touch, tilt) = (RaceControls.Touch(), RaceControls.Tilt());
        var (gauges, tips) = (new Gauges(map), new Tips());
        // Parts is read here and nowhere else, since Tips builds two of its entries anew on each
        // read. The trick lines join the panel further down, while GameUI is being filled.
        var panel = Group("BaseUI", [.. gauges.Parts, .. tips.Parts, .. Buttons(), touch, tilt]);
        // Members are set in the written order, so the tips.Trick calls also fix the order of the
        // lines in their group. The Child lookups go by node name: renaming "Distance" or "Text"
        // inside a tip would break them.
        var hud = new GameUI
        {
            baseUI = panel,
            miniMapRenderTexture = map,
            innerGuideManager = TutorialPanel.Build(touch, tilt),
            skipEventStartingShowBtn = SkipButton(),
            waitMask = Group("WaitMask", Dim(), Spinner("Spinner").At(Align.Center)).Hidden(),
            moneyPanel = MoneyPanel(),
            pauseDlg = PauseScreen.Build(),
            raceOverDlgA = RaceOverScreen.Build("RaceOverDlgA", Align.Right),
            raceOverDlgB = RaceOverScreen.Build("RaceOverDlgB", Align.Left),
            ratingDlg = RatingScreen.Build(),
            eventRatingDlg = EventResultScreen.Build(),
            rankDlg = TimeRankScreen.Build(),
            maintainDlg = RepairScreens.Race(),
            upgradeCarDlg = UpgradeScreen.Build(),
            innerShop = ShopScreens.QuickShop(),
            spinLotteryDlg = PrizeWheelScreen.Build(),
            changeNameDlg = ProfileScreens.ChangeName(),
            DrivingLicenseUIInfo_C = LicenceLooks.C,
            DrivingLicenseUIInfo_B = LicenceLooks.B,
            DrivingLicenseUIInfo_A = LicenceLooks.A,
            DrivingLicenseUIInfo_S = LicenceLooks.S,

            rankIdx = gauges.Place,
            lap = gauges.Lap,
            totalTime = gauges.Time,
            bestTime = gauges.Best,
            speed = gauges.Speed,
            speedShadow = gauges.SpeedShadow,
            speedBar = gauges.FlatNitroBar,

            rankTip = tips.NewPlace,
            reverseDirTip = tips.WrongWay,
            frontCarTip = tips.FrontCar,
            frontCarDis = tips.FrontCar.Child<Text>("Distance"),
            vsCarTip = tips.Versus,
            vsCarDis = tips.Versus.Child<Text>("Text"),
            guidePostPanel = tips.BendSigns,
            guidePostTipsList = [.. tips.BendSigns.Children],
            snowBallTip = tips.SnowBalls,
            snowManGuideTip = SnowManGuide(),
            flyTimeTip = tips.Trick("FlyTimeTip", Icons.Jump, LanguageTerm.FlyTime, Ink.Cyan),
            driftTip = tips.Trick("DriftTip", Icons.Drift, "Drift", Ink.Cyan),
            cityBreakTip = tips.Trick("CityBreakTip", Icons.Crash, LanguageTerm.CityDestruction, Ink.Amber),
            safeDriveTip = tips.Trick("SafeDriveTip", Icons.Handling, LanguageTerm.SafeDrive, Ink.Green),
            brushPastTip = tips.Trick("BrushPastTip", Icons.Swap, LanguageTerm.CloseOvertake, Ink.Green),
            perfectNitroTip = tips.Trick("PerfectNitroTip", Icons.Nitro, LanguageTerm.PerfectNitro, Ink.Amber),
            knockDownTip = tips.Trick("KnockDownTip", Icons.Crash, LanguageTerm.KnockDown, Ink.Amber),
            flatSpinTip = tips.Trick("FlatSpinTip", Icons.Replay, LanguageTerm.FlatSpin, Ink.Violet),
            barrelRollTip = tips.Trick("BarrelRollTip", Icons.Replay, LanguageTerm.BarrelRoll, Ink.Violet),
            snowBallGetTip = tips.Trick("SnowBallGetTip", Icons.Snowball, "Snowball", Ink.Ice),
        };
        // The skip button and the snowman guide lie outside the panel, so they can show while it
        // is hidden, and they need their own link to the click handler.
        foreach (var buttons in (Node[])[panel, hud.skipEventStartingShowBtn, hud.snowManGuideTip])
            buttons.OnClick(hud.onClick);

        // Later children cover earlier ones: the dialogs lie over the panel, the money over the
        // dialogs and the wait mask over the money. The white BgMask comes last and is not hidden
        // here, so it covers the display until other code removes it.
        return CanvasRoot("GameUI", UiOrder.RaceHud, hud,
            panel, hud.innerGuideManager, hud.skipEventStartingShowBtn, hud.snowManGuideTip,
            Dialogs(hud),
            hud.moneyPanel, hud.waitMask, Block("BgMask", Color.White).Fill());
    }

    /// <summary>Back to front.</summary>
    static RectNode Dialogs(GameUI hud) => Group("Dialogs",
        hud.raceOverDlgA, hud.raceOverDlgB, hud.ratingDlg,
        hud.eventRatingDlg, hud.rankDlg,
        hud.maintainDlg, hud.upgradeCarDlg,
        hud.spinLotteryDlg, hud.innerShop, hud.changeNameDlg,
        hud.pauseDlg);

    /// <summary>
    /// These need no handler of their own, as Build links clicks for the whole panel. Camera and
    /// control stand 28 to either side of the right edge's middle, 56 apart.
    /// </summary>
    static SceneObject[] Buttons() =>
    [
        IconButton("BtnPause", Icons.Pause).At(Align.TopRight, Margin, Margin)
            .Holding(KeyShortcut.Pause(), RaceControls.Reminder(KeyCap("P")).At(Align.Bottom, -8, -36)),
        IconButton("BtnCamera", Icons.Camera).At(Align.Right, Margin, 28),
        IconButton("BtnControl", Icons.Gamepad).At(Align.Right, Margin, -28),
    ];

    static Node SkipButton() =>
        Secondary("SkipEventStartingShow", "Skip", icon: Icons.Next).At(Align.BottomRight, Space.Edge, Space.Edge)
            .Holding(KeyShortcut.Confirm()).Hidden().Node;

    /// <summary>A click anywhere closes it.</summary>
    static Node SnowManGuide() => TouchArea("SnowManGuide").Holding(
        KeyShortcut.Confirm(),
        Block("Veil", Ink.Night.WithAlpha(0.76f)).Fill(),
        Column("Note",
            Sunburst("Prize", 160, Ink.Ice.WithAlpha(0.5f)).Holding(Icon("Icon", Icons.Snowball, 96).At(Align.Center)),
            Title("Title", "Snowmen ahead"),
            Body("Text", "Smash through the snowmen on the road. Each one gives you a snowball to spend after the race."),
            Row(Space.Small, KeyCap("Enter"), Label("Hint", "or click to race on")))
            .Padded(Space.Huge).On(Plates.Dialog).At(Align.Center).Enters(Entrance.Pop)).Hidden().Node;

    static RectNode MoneyPanel()
    {
        // Track and fill share this width, so a fill at full width covers the track exactly.
        const float BarWidth = 166;
        // The figures align right in fixed boxes, so longer sums grow towards their icons and push
        // nothing aside: gold has 48 to 160 and diamonds 220 to 294 of the 312.
        var purse = Box("BG-diamond", 312, 40,
            Icon("Icon-Money", Icons.Gold).At(Align.Left, 12),
            Number("Lab-Money", size: 24).Sized(112, 40).Aligned(Align.Right).At(Align.Left, 48),
            Icon("Icon-Diamond", Icons.Diamond).At(Align.Left, 184),
            Number("Lab-Diamond", size: 24).Sized(74, 40).Aligned(Align.Right).At(Align.Left, 220)).On(Plates.Strip);
        var sparks = EffectParts.Sparks(24, 110, Ink.Ice).Tuned(burst => (burst.Size, burst.Gravity) = ((5, 9), 0));
        // The fill is held at its left end, and the spark box, which has no size, sits on its
        // right end. As the fill widens, the sparks travel with its tip.
        var fill = Plate("FG", Plates.BarFill).Sized(BarWidth, 10).At(Align.Left)
            .Holding(Box("ui_shengji", 0, 0, sparks, new UiParticles()).At(Align.Right).Hidden());
        var driver = Box("Driver", 240, 40,
            Icon("LevelImage", null, 36).At(Align.Left, 12),
            Box("ExpBar", BarWidth, 10, fill).On(Plates.Track).At(Align.Left, 56)).On(Plates.Strip);
        return Row("MoneyPanel", Space.Small, driver, purse).At(Align.TopRight, Space.Edge, Space.Medium).Hidden();
    }
}
