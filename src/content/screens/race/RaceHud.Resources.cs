/*
 * Builds two objects of the race that stand outside the display's canvas; RegisterResources hands
 * their factory methods to Resources by name. GameCamera makes a camera for the UI layer and hangs
 * the countdown under it, with figures from Count that Flashing animates. CarGauge joins a mesh
 * shaped by TankArc with digits that PaintDigits draws into a texture.
 */
using SkiaSharp;

namespace Kerbside.Content;

/// <summary>
/// The parts of the display that are not on its canvas: its camera with the countdown, and the gauge on the car.
/// </summary>
public static partial class RaceHud
{
    /// <summary>
    /// One digit's cell in texture pixels. The strip is 640 by 80: CarGauge sizes the texture and
    /// PaintDigits places the digits by these same numbers.
    /// </summary>
    const int DigitCellWidth = 64, DigitCellHeight = 80;

    public static void RegisterResources()
    {
        Resources.Register("GameCamera", GameCamera);
        Resources.Register("SpeedBar", CarGauge);
    }

    static Node GameCamera()
    {
        Vector3[] bursts =
            [new(-5, 2, 10), new(5, 2.2f, 10), new(-2.4f, 3.4f, 10), new(2.6f, 3.2f, 10), new(-6, 0.9f, 10), new(6, 1, 10)];
        var light = new Atmosphere { AmbientSky = new(0.75f, 0.8f, 0.9f), SunDirection = new(0.3f, -0.7f, 0.6f) };
        return new Node("GameCamera",
            new Camera
            {
                Order = 2,
                Clear = CameraClear.Depth,
                Mask = Layers.Mask("UI"),
                FieldOfView = 45,
                Far = 100,
                Atmosphere = light
            },
            // Only marks where the camera's own light shines from: a real one would light the whole track.
            new Node("light") { LocalRotation = Quaternion.Looking(light.SunDirection) },
            new Node("FxPos", [.. bursts.Select(place => new Node("Pos") { LocalPosition = place })]).Hidden(),
            CanvasRoot("Countdown", UiOrder.Countdown, Count("3", Ink.Red, 3), Count("2", Ink.Amber, 2),
                Count("1", Ink.Amber, 1), Count("GO", Ink.Green, 0)));
    }

    /// <summary>A figure over a row of start lights.</summary>
    static RectNode Count(string figure, Color color, int unlit)
    {
        // Lamps numbered up to 3 - unlit are lit, so "3" lights one lamp (number 0), "2" lights
        // two, and "1" and "GO" light all three.
        var lamps = Enumerable.Range(0, 3).Select(lamp => Plate("Lamp", lamp <= 3 - unlit
            ? Plates.Slanted with
            {
                Fill = color,
                Border = 2,
                BorderColor = Ink.White,
                Glow = 14,
                GlowColor =
                color.WithAlpha(0.7f)
            }
            : Band).Sized(64, 18));
        // The canvas group must sit on this box, because Flashing asks for it on the node it
        // animates.
        return Box(figure, 400, 220,
            Halo("Halo", 340, Ink.Night.WithAlpha(0.5f)).At(Align.Center),
            Number("Figure", figure, 170).Outlined().At(Align.Center, -8, 14),
            Row("Lamps", Space.Small, [.. lamps]).At(Align.Bottom, -12, 12),
            new CanvasGroup(), Flashing(1.45f)).At(Align.Center, 0, 170);
    }

    static Node CarGauge()
    {
        var figures = new Material(Shaders.Blended)
        {
            MainTexture =
            new Texture(DigitCellWidth * 10, DigitCellHeight, PaintDigits),
            ["_Fog"] = 0f
        };
        Node Figures(string name, Color color, int order, Vector3 place)
        {
            // Each text needs a copy: colour and order are set on the material, and on a shared
            // one the second call would overwrite the first.
            var ink = figures.Copy();
            (ink.Color, ink.Order) = (color, order);
            return new Node(name,
                new DigitRenderer { Material = ink, CellSize = new(0.21f, 0.26f), Advance = 0.14f })
            { LocalPosition = place };
        }

        var tank = new Material(Shaders.Gauge) { ["_Fog"] = 0f, ["_EmptyColor"] = new Color(0.12f, 0.16f, 0.26f, 0.7f) };
        var gauge = new Node("SpeedBar",
            new Node("Quad", new MeshRenderer(new Mesh("NitroGauge", TankArc), tank)),
            Figures("TextShadow", Ink.Night.WithAlpha(0.4f), 0, new(0.042f, -0.532f, 0)),
            Figures("Text", Ink.White, 1, new(0.03f, -0.52f, 0)));
        gauge.LocalEulerAngles = new Vector3(0, 20, 0);
        return gauge.OnLayer(XGlobal.XReadOnly.SPEED_BAR_LAYER);
    }

    /// <summary>Cells on an arc that curves round the car's flank and widens upward. u is the share of the tank.</summary>
    static void TankArc(MeshBuilder mesh)
    {
        const int Cells = 10;
        const float Radius = 0.9f, From = -22, To = 34, Gap = 0.014f;
        // Share 0 lies at -22 degrees and share 1 at 34. Outward goes from the inner edge (0) to
        // the outer (1). The final shift puts the inner edge at x = -0.12 where the angle is 0.
        static Vector3 Point(float share, float outward)
        {
            var (sin, cos) = MathF.SinCos(float.Lerp(From, To, share) * Scalar.DegreesToRadians);
            return new Vector3(cos, sin,
                0) * (Radius + outward * float.Lerp(0.08f, 0.17f, share)) - Vector3.Right * (Radius + 0.12f);
        }

        for (var cell = 0; cell < Cells; cell++)
        {
            var first = mesh.VertexCount;
            // Cell 3 spans shares 0.3 to 0.386, and the remaining 0.014 is the gap. Without the
            // float cast, integer division would start each cell at 0.
            foreach (var share in (float[])[cell / (float)Cells, (cell + 1f) / Cells - Gap])
            {
                foreach (var outward in (float[])[0, 1])
                    mesh.AddVertex(Point(share, outward), Vector3.Back, new(share, outward),
                        Color.Lerp(Ink.Cyan, Ink.White, share * share * 0.7f));
            }
            // The vertices were added as inner and outer at the start, then inner and outer at the
            // end, so this order walks round the cell's outline instead of crossing it.
            mesh.AddQuad(first, first + 2, first + 3, first + 1);
        }
    }

    static void PaintDigits(SKCanvas canvas)
    {
        using var font = Typefaces.Display.ForPainting(DigitCellHeight);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var rim = new SKPaint { Color = new SKColor(0xFF060A15), IsAntialias = true, IsStroke = true, StrokeWidth = 7 };
        for (var digit = 0; digit < 10; digit++)
        {
            // The rim goes first: the fill then covers the inner half of its 7-pixel stroke and
            // leaves about 3.5 pixels showing round the digit.
            foreach (var pen in (SKPaint[])[rim, paint])
                canvas.DrawText($"{digit}", (digit + 0.47f) * DigitCellWidth, DigitCellHeight * 0.86f,
                    SKTextAlign.Center, font, pen);
        }
    }
}
