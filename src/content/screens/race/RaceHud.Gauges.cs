/*
 * Builds the gauges of the race display and keeps hold of the texts that change. Gauges creates
 * the texts as properties, its constructor arranges them into Parts, and other code then writes to
 * the properties while the nodes stay where they are. The dial is a stack of layers of one size at
 * one place: grounds, faint tracks, filled rings and figures. DialNeedles sits on the dial and
 * sets the rings on each frame from the player's car, independently of those texts.
 */
namespace Kerbside.Content;

public static partial class RaceHud
{
    /// <summary>What is on screen for the whole race.</summary>
    sealed class Gauges
    {
        /// <summary>
        /// Equal to the size at which HudArt draws the arcs, so they are shown unscaled.
        /// </summary>
        const float DialSize = 196;
        /// <summary>
        /// The clock, the best time and the star times all take their right offset from ClockRight,
        /// so they move together.
        /// </summary>
        const float ClockRight = Margin + 76, ClockWidth = 232;

        static readonly Color Rim = Color.Hex(0x6579A6);

        public Gauges(RenderTexture map)
        {
            // Property initialisers run before this body, so the texts already exist when the
            // builders place them. The order is also the order of drawing: the grounds have to
            // come before the dial.
            Parts = [DynamicUI(map), TimeTrial(), .. DialGrounds(), Dial(), FlatNitroBar];
        }

        public SceneObject[] Parts { get; }
        public Text Place { get; } = Number("Lab-Rank", size: 58);
        public Text Lap { get; } = Number("Lab-Lap", size: 34);
        public Text Time { get; } = Number("Lab-Time", size: 38);
        public Text Best { get; } = Number("Lab-BestTime", size: 20).Tinted(Ink.Soft);
        public Text Speed { get; } = Number("Speed", size: 62);
        /// <summary>
        /// Holds its own copy of the figures, so whoever writes Speed has to write the same here.
        /// </summary>
        public Text SpeedShadow { get; } = Number("SpeedShadow", size: 62).Tinted(Ink.Night);

        public RectNode FlatNitroBar { get; } = Box("SpeedBar", 240, 10, Bar("NosBar", 240, out _).Fill())
            .At(Align.Bottom, 0, Margin);

        /// <summary>
        /// Gives each layer of the dial the same rectangle, so that they cover each other exactly.
        /// </summary>
        static T InDial<T>(T part) where T : SceneObject => part.Sized(DialSize).At(Align.BottomRight, Margin, Space.Medium);

        /// <summary>The dial lights up in the colour of the burning stage.</summary>
        static SceneObject[] DialGrounds()
        {
            var plain = Plates.Round with { Fill = Ink.Navy.WithAlpha(0.84f), FillEnd = Shade, Border = 1.5f, BorderColor = Rim };
            // Changes only fill, border and glow of the plain ground, so the dial keeps its shape
            // when a stage lights up.
            Shape Burning(Color flame) => plain with
            {
                FillEnd = flame.Shaded(0.4f).WithAlpha(0.88f),
                Border = 2.5f,
                BorderColor = flame,
                Glow = 20,
                GlowColor = flame.WithAlpha(0.7f),
            };
            return
            [
                InDial(Plate("BG", plain)),
                InDial(Plate("Nos1_BG", Burning(Ink.Cyan))).Hidden(),
                InDial(Plate("Nos2_BG", Burning(Ink.Amber))).Hidden(),
            ];
        }

        /// <summary>The star times continue the clock's slanted stack.</summary>
        static RectNode TimeTrial()
        {
            const float Pitch = 32, Width = ClockWidth - 4;
            string[] labels = ["Lab-1st", "Lab-2nd", "Lab-3rd"];
            // The best time ends at Margin + 80, so starting at 84 continues the gap of 4 that
            // bands of 28 leave at a pitch of 32.
            var panel = Box("TimeTrial", Width, 3 * Pitch).At(Align.TopRight, ClockRight + 18, Margin + 84);
            foreach (var (row, name) in labels.Index())
            {
                // Each row is shifted left in proportion to its depth, so the ends of the bands
                // follow the slant of the plates.
                var (lean, top) = (row * Pitch * Plates.Slant, row * Pitch);
                panel.Attach(
                    Plate("Band", Band).Sized(Width, 28).At(Align.TopRight, lean, top),
                    Stars("Stars", out var lit, size: 20).At(Align.TopRight, lean + 146, top + 4),
                    Number(name, size: 20).Sized(96, 28).Aligned(Align.Left).At(Align.TopRight, lean + 13, top));
                // The first row keeps all its stars, the second loses one and the third two: with
                // three stars that reads 3, 2, 1.
                foreach (var star in lit.TakeLast(row))
                    star.Active = false;
            }
            return panel;
        }

        /// <summary>
        /// The arrow is fixed at the middle of the window, so it marks the player only while the
        /// camera or painter of this texture keeps the car centred.
        /// </summary>
        static RectNode Map(RenderTexture map) => Box("MiniMap", MapSize, MapSize,
            Group("Window", new RectNode("Picture", new RawImage { Texture = map, Color = Color.White.WithAlpha(0.86f) }).Fill())
                .Masked(Plates.Round),
            Plate("Rim", Plates.Round with { Fill = Color.Hex(0x2A5DB0, 0.14f), Border = 2.5f, BorderColor = Rim }).Fill(-1),
            Icon("Player", HudArt.MapArrow, 24).At(Align.Center)).At(Align.BottomLeft, Margin, Margin);

        /// <summary>All that the tutorial does without.</summary>
        RectNode DynamicUI(RenderTexture map) => Group("DynamicUI",
            Group("TopBarBg",
                Plate("Rank", Band).Sized(184, 80).At(Align.TopLeft, Margin, Margin)
                    .Holding(Plate("Slash", Plates.Slanted).Tinted(Ink.Amber).Sized(24, 80).At(Align.Left, -4)),
                Plate("Lap", Band).Sized(140, 48).At(Align.TopLeft, Margin + 182, Margin),
                Plate("Time", Band).Sized(ClockWidth, 48).At(Align.TopRight, ClockRight, Margin),
                Plate("BestTime", Band).Sized(ClockWidth - 4, 28).At(Align.TopRight, ClockRight + 11, Margin + 52)),
            Group("TopBarTxt",
                Label("Icon-Rank", "Pos").Tinted(Ink.Amber).At(Align.TopLeft, Margin + 30, Margin + 10),
                Place.Sized(104, 80).At(Align.TopLeft, Margin + 62, Margin),
                Label("Icon-Lab", "Lap").Tinted(Ink.Cyan).At(Align.TopLeft, Margin + 198, Margin + 10),
                Lap.Sized(72, 48).At(Align.TopLeft, Margin + 234, Margin),
                Icon("Icon-Time", Icons.Stopwatch, 28).Tinted(Ink.Cyan).At(Align.TopRight, ClockRight + 184, Margin + 10),
                Time.Sized(164, 48).Aligned(Align.Left).At(Align.TopRight, ClockRight + 8, Margin),
                Label("Icon-Best", "Best").FontSize(16).At(Align.TopRight, ClockRight + 184, Margin + 56),
                Best.Sized(96, 28).Aligned(Align.Left).At(Align.TopRight, ClockRight + 24, Margin + 52)),
            Map(map));

        RectNode Dial()
        {
            static Image Ring(string name, Sprite arc, Color color) =>
                Icon(name, arc).Fill().Tinted(color).Rotated(HudArt.DialSweep / 2);

            var (speed, nitro) = (Ring("SpeedFill", HudArt.SpeedArc, Ink.White), Ring("NitroFill", HudArt.NitroArc, Ink.Cyan));
            speed.FillFrom = nitro.FillFrom = FillFrom.Clockwise;
            return InDial(new RectNode("Dial",
                new DialNeedles(speed, nitro),
                Ring("SpeedTrack", HudArt.SpeedArc, Ink.White.WithAlpha(0.22f)), speed,
                Ring("NitroTrack", HudArt.NitroArc, Ink.White.WithAlpha(0.14f)), nitro,
                SpeedShadow.Sized(120, 64).At(Align.Center, 0, 4),
                Speed.Sized(120, 64).At(Align.Center, -2, 7),
                Label("Unit", "km/h").FontSize(16).Tinted(Ink.Soft).At(Align.Center, 0, -32),
                Row("Tank", 2, Icon("Icon", Icons.Nitro, 20).Tinted(Ink.Cyan), Label("Text", "Nitro").FontSize(15)
                    .Tinted(Ink.Cyan))
                    .At(Align.Bottom, -2, 18)));
        }
    }

    /// <summary>Fills the dial's two rings from the player's car.</summary>
    sealed class DialNeedles(Image speed, Image nitro) : Component
    {
        // The ring is full at the top speed with both stages burning.
        const float NitroStages = 2;

        protected override void OnFrame()
        {
            // Before there is a player's car, the rings keep their last state.
            if (RaceScene.instance?.playerCarEngine is not { } car)
                return;
            // A fill of 1 means the full circle, but the art covers 270 of 360 degrees, so a full
            // ring is 0.75.
            var sweep = HudArt.DialSweep / 360;
            // With a top speed of 200 and 20 more for each stage, the scale ends at 240; at 120
            // the ring is half full, 0.5 * 0.75 = 0.375. Higher speeds are held at the end.
            speed.FillAmount =
                sweep * Scalar.Clamp01(car.currentSpeedKPH / (car.topSpeedKPH + NitroStages * car.nitroAddMaxSpeed));
            nitro.FillAmount = sweep * Scalar.Clamp01(GameUI.current.lastNitroNum);
            // Amber is for the second stage alone; in every other state, burning or not, the ring
            // is cyan.
            nitro.Color = car.nitroState == XCarController.NosState.Step2 ? Ink.Amber : Ink.Cyan;
        }
    }
}
