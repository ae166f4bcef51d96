/*
 * Makes the notices of a race, and Flashing, the clip that the new-place figure shares with the
 * countdown. Build creates one Tips, puts its Parts into the panel and hands most notices to
 * GameUI. The trick lines come later: each call of Trick attaches one to a group that is already
 * in the panel.
 */
namespace Kerbside.Content;

public static partial class RaceHud
{
    /// <summary>What comes and goes during a race.</summary>
    sealed class Tips
    {
        /// <summary>
        /// Each trick line is built at this same height; nothing here moves one below another.
        /// </summary>
        const float FirstTrickTop = 136;

        readonly RectNode tricks = Group("Tricks");

        /// <summary>
        /// Read this once per instance: each read builds a new elimination timer and elimination
        /// tip, while the other entries stay the same objects.
        /// </summary>
        public SceneObject[] Parts =>
            [FrontCar, tricks, Versus, SnowBalls, BendSigns, NewPlace, EliminationTimer(), EliminationTip(), WrongWay];

        /// <summary>Its foot is placed over the car.</summary>
        public RectNode FrontCar { get; } = FloatingTip();

        public RectNode Versus { get; } = Amount("VsCarTip", Icons.Versus).At(Align.Top, 0, Margin);

        public RectNode SnowBalls { get; } = Group("SnowBallTip",
            Row("Image", Space.Small, Icon("Icon", Icons.Snowball, 36), Number("Num", size: 30).Tinted(Ink.Ice))
                .Padded(Space.Large, 6).On(Band).At(Align.TopLeft, Margin + 328, Margin)).Hidden();

        /// <summary>
        /// The panel and its signs all start hidden, so both must be shown for a sign to be seen.
        /// Build passes the children on as a list, in the order of HudArt.BendSigns.
        /// </summary>
        public RectNode BendSigns { get; } = Box("GuidePostPanel", 88, 88,
            [.. HudArt.BendSigns.Select(sign => Icon(sign.Name, sign).Fill().Hidden())]).At(Align.Top, 0, 112)
                .Enters(Entrance.Pop).Hidden();

        public Text NewPlace { get; } = Number("RankTip", size: 76).Outlined().Sized(96, 80).At(Align.Top, 0, Margin)
            .Holding(Label("Caption", "Pos").FontSize(22).Tinted(Ink.Amber).Outlined().At(Align.Left, -20, 14),
                new CanvasGroup(), Flashing(1.4f)).Hidden();

        public RectNode WrongWay { get; } = Row("ReverseDirTip", Icon("Icon", Icons.UTurn, 48), Title("Text", "Wrong way"))
            .Padded(40, Space.Small).On(Looks.Danger.Normal).At(Align.Top, 0, 208).Pulsing().Hidden();

        /// <summary>Adds a line of the stack under the place. Its figure, if the trick has one, goes on "Lab".</summary>
        public RectNode Trick(string name, Sprite icon, Words words, Color color)
        {
            var tip = Row(name, 10, Icon("Icon", icon, 28).Tinted(color), Heading("Text", words)
                .FontSize(22), Number("Lab", size: 28).Tinted(color))
                .Padded(20, 0).Tall(42).On(Band).At(Align.TopLeft, Margin, FirstTrickTop).Enters(Entrance.FromLeft);
            tricks.Attach(tip);
            return tip;
        }

        static RectNode FloatingTip()
        {
            var tip = Box("FrontCarTip", 240, 64,
                Halo("Shade", 128, Ink.Night.WithAlpha(0.8f)).At(Align.Bottom, 0, -24),
                Icon("Arrow", Icons.Down, 20).Tinted(Ink.Amber).At(Align.Bottom),
                Number("Distance", size: 24).Tinted(Ink.Amber).Outlined().At(Align.Bottom, -6, 14)
                    .Holding(Number("Unit", "m", 16).Tinted(Ink.Amber).Outlined().At(Align.BottomRight, -16, 2)),
                PlayerName("Name").FontSize(18).Outlined().At(Align.Bottom, 0, 40),
                PlayerName("EventPlayerName").FontSize(20).Outlined().At(Align.Bottom, 16, 18)
                    .Holding(Picture("CountryFlag", null, 27, 18).At(Align.Left, -34)).Hidden()).At(Align.Center);
            // With the pivot at the bottom middle, the node's position is that of its foot.
            tip.Pivot = new Vector2(0.5f, 0);
            return tip;
        }

        /// <summary>
        /// The fixed size of "Time" keeps the row from changing width when two digits become one.
        /// </summary>
        static RectNode EliminationTimer() => Row("EliminationTimer", 12,
            Icon("Icon", Icons.Crash, 28).Tinted(Ink.Red), Label("Text", "Last out in")
                .Tinted(Ink.Soft), Number("Time", "15", 34).Sized(40, 48))
            .Padded(Space.Large, 0).On(Band with { Border = 1.5f, BorderColor = Ink.Red })
                .At(Align.TopLeft, Margin + 182, Margin).Enters(Entrance.Pop);

        static RectNode EliminationTip() => Group("EliminationTip",
            Row("Tip", Icon("Icon", Icons.Crash, 40), Title("Lab")).Padded(40, Space.Small).On(Looks.Danger.Normal)
                .At(Align.Top, 0, 128).Enters(Entrance.Pop));
    }

    /// <summary>Slams in, stands, and fades away, on a node with a canvas group.</summary>
    static Animator Flashing(float seconds) => new(new Clip("Flash", seconds, (node, progress) =>
    {
        // The arrival lasts 0.2 seconds whatever the clip's length: in a clip of 1.4 seconds it
        // ends at progress 0.14.
        var arrival = Ease.CubicOut.Apply(Scalar.Clamp01(progress * seconds / 0.2f));
        node.LocalScale = new Vector3(float.Lerp(1.9f, 1, arrival));
        // The last fifth fades out: the second factor is 1 at progress 0.8, 0.5 at 0.9 and 0 at 1.
        // The node must have its own canvas group for this.
        node.Require<CanvasGroup>().Alpha = arrival * Scalar.InverseLerp(1, 0.8f, progress);
    }));
}
