/*
 * Builds the tutorial's whole node tree and wires it to the InnerGameGuideManager that runs it.
 * Build makes each part once, stores it in a field of the manager and then puts that same part
 * into the tree, where order decides what covers what. The helpers below it make the single parts,
 * many of them hidden until they are needed. The tree starts hidden as a whole, and the caller
 * gets the manager, not the root.
 */
namespace Kerbside.Content;

/// <summary>The first-race tutorial's layer of the HUD.</summary>
public static partial class TutorialPanel
{
    const float PraiseSeconds = 1.5f;

    static readonly Shape SpeechPlate = Plates.Dialog with { BorderColor = Ink.Cyan };

    /// <summary>The control panels cover the same rectangle, so a button keeps its place when it is brought here.</summary>
    public static InnerGameGuideManager Build(Node ctrlTouch, Node ctrlTilt)
    {
        // These come first because they are used again further down: the figure and the video in
        // the manager as well as in the tree, the choice in the tree alone.
        var (girl, choice, video) = (GuideCharacter.Build(), ControlChoice(), VideoPanel());
        var guide = new InnerGameGuideManager
        {
            ctrlTouch = ctrlTouch,
            ctrlTilt = ctrlTilt,
            maskBg = Block("MaskBg", Ink.Night.WithAlpha(0.6f)).Fill().Blocking().Hidden(),
            guideNormalTips = Group("NormalTips", RaceTips(tilts: false), RaceTips(tilts: true)),
            guidePauseTips = Group("PauseTips", PauseTips("Touch"), PauseTips("Tilt"), girl.At(Align.Bottom, -400)),
            showGirl = girl,
            videoPanel = video,
            driftVideoCompleteTip = VideoCaption(),
            goodPerfectTip = Praise(),
            guideHandL = Icon("HandL", Icons.Hand, 56).Rect,
            guideHandR = Icon("HandR", Icons.Hand, 56).Rect,
            tapToContinueBtn = TouchArea("TapToContinue").Holding(KeyShortcut.Confirm()).Hidden().Node,
            tapToSkipBtn = TouchArea("TapToSkip").Holding(KeyShortcut.Confirm()).Hidden().Node,
            btnClickTipCircle = Ring("ClickCircle"),
            btnCircle = Ring("BtnCircle"),
            btnCircle2 = Ring("BtnCircle2"),
            tapTip = ButtonTip("TapTip", out var firstWords),
            tapTip2 = ButtonTip("TapTip2", out var secondWords),
            tapTipTxt = firstWords,
            tapTipTxt2 = secondWords,
            skipBtn = Secondary("BtnSkip", "Skip tutorial").Small().At(Align.TopRight, Space.Edge, Space.Large)
                .Holding(new KeyShortcut(Key.Tab, Key.PadSelect), KeyCap("Tab").Tall(24)).Hidden().Node,
            skipTip = SkipQuestion(),
        };
        // The skip button and its question report to one handler, while other clicks in the tree
        // go to the root's onClick.
        guide.skipBtn.OnClick(guide.commonClick);
        guide.skipTip.OnClick(guide.commonClick);

        // The constant size makes the compiler reject a list whose length differs from
        // FrontChildren. Change the two together.
        var front = new Node[InnerGameGuideManager.FrontChildren]
        {
            guide.btnCircle, guide.tapTip, guide.btnCircle2, guide.tapTip2, guide.skipBtn, guide.skipTip,
        };
        // Later children lie over earlier ones. The mask comes early so that it dims the race but
        // not the cards, and the front group comes last so that the skip button stays above the
        // full-screen touch areas.
        Group("InnerGuide",
        [
            guide, guide.maskBg, guide.guideNormalTips, guide.guidePauseTips, Box("ObjUse", 0, 0, video).At(Align.Center, 0, 96),
            guide.driftVideoCompleteTip, choice, guide.goodPerfectTip, guide.guideHandL, guide.guideHandR, guide.btnClickTipCircle,
            guide.tapToContinueBtn, guide.tapToSkipBtn, .. front,
        ]).OnClick(guide.onClick).Hidden();
        return guide;
    }

    /// <summary>It comes to its true size when "ObjUse" has grown by half.</summary>
    static RectNode VideoPanel()
    {
        // The picture is what starts hidden, not the panel around it. The frame is held by the
        // picture and so appears and disappears with it.
        var panel = Box("VideoPanel", DriftFilm.Width, DriftFilm.Height, DriftFilm.Display("VideoImg")
            .Holding(Plate("Frame", new Shape { Fill = Color.Clear, Border = 2, BorderColor = Ink.Cyan }).Fill()).Hidden());
        // Two thirds of 640 by 320 is about 427 by 213; a parent scale of 1.5 brings back the full
        // size.
        panel.LocalScale = new Vector3(1 / 1.5f);
        return panel;
    }

    static RectNode VideoCaption() => Row("DriftVideoTip", Space.Large,
            Avatar("Coach", 96, Avatars.All[2]),
            Column(Space.Small,
                Body("Text", "Steer into the bend, then tap the brake. Keep steering for as long as you want to slide.")
                    .FontSize(22).Tinted(Ink.White).Wide(472).Aligned(Align.Left),
                KeyHints.Continue()).Aligned(Align.Left))
        .Padded(Space.Large).On(SpeechPlate).At(Align.Center, 0, -152).Enters(Entrance.FromBottom).Hidden();

    /// <summary>
    /// The sum in the text is read from the manager's constant, so the two cannot drift apart.
    /// </summary>
    static RectNode SkipQuestion() => Dialog("SkipTip", "Skip the tutorial?",
        Body("Content", $"You go to the garage with {InnerGameGuideManager.TutorialGold} gold. The tutorial is not offered again."),
        Row("BtnGroup",
            Secondary("CancelBtn", "Keep driving").Holding(new KeyShortcut(Key.Escape, Key.PadEast), KeyCap("Esc")),
            Primary("ConfirmBtn", "Skip").Holding(KeyShortcut.Confirm(), KeyCap("Enter")))).Hidden();

    /// <summary>Takes the rectangle of the button that it marks.</summary>
    static RectNode Ring(string name) => new RectNode(name,
        Plate("Ring", Plates.Round with { Fill = Color.Clear, Border = 3, BorderColor = Ink.Amber }).Fill(-7).Pulsing(0.16f)).Hidden();

    /// <summary>
    /// Hands out the text inside the plate, so that the manager can change the words without
    /// searching the tree.
    /// </summary>
    static RectNode ButtonTip(string name, out Text words)
    {
        // The negative offsets from the top edge put the plate and the arrow above the rectangle,
        // with the arrow between the plate and the button.
        var plate = Row("Plate", Heading("Text").FontSize(20).Tinted(Ink.Night).As(out words)).Padded(Space.Medium, 6)
            .On(Plates.Slanted).Tinted(Ink.Amber).At(Align.Top, 0, -72);
        return new RectNode(name, plate, Icon("Point", Icons.Down, 24).Tinted(Ink.Amber).At(Align.Top, 0, -38)).Hidden();
    }

    /// <summary>
    /// One box serves all three words, and the clip that plays decides the word and the colour. The
    /// box starts hidden and no clip shows it, so whoever plays one must do that too.
    /// </summary>
    static Animator Praise()
    {
        var motion = new Animator(Shout("good", Ink.Green), Shout("great", Ink.Cyan), Shout("perfect", Ink.Gold));
        motion.OnRealTime = true;
        Box("Praise", 0, 0, motion, Sunburst("Burst", 320), Title("Word").FontSize(88).Outlined()).At(Align.Center, 0, 170).Hidden();
        return motion;

        static Clip Shout(string word, Color color) => new(word, PraiseSeconds, (node, progress) =>
        {
            // Stays at 1 for the first four fifths, 1.2 seconds, and then fades out: at progress
            // 0.9 it is 0.5.
            var alpha = Scalar.Clamp01((1 - progress) * 5);
            // Grows from nothing in the first 0.3 seconds. BackOut goes a little past full size
            // before it settles, which gives the pop.
            node.LocalScale = new Vector3(Ease.BackOut.Apply(Scalar.Clamp01(progress * 5)));
            // Set by each clip, because the text may still hold the word of the one before.
            node.Child<Text>("Word").Value = word + "!";
            node.Child<Text>("Word").Color = color.WithAlpha(alpha);
            node.Child<Image>("Burst/Rays").Color = color.WithAlpha(alpha / 2);
            // Switches the word off on the last frame, when alpha reaches 0, and on again as soon
            // as a clip restarts.
            node.Child("Word").Active = alpha > 0;
        });
    }
}
