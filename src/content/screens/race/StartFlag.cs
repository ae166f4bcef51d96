/*
 * Builds a flag larger than the window and the clip that carries it from right to left. Build puts
 * a Cloth, which draws the chequers as a mesh, and an animator on one node, and gives that node to
 * FlagMask. The clip moves the node, while Cloth bends and shades the squares by the time.
 */
namespace Kerbside.Content;

/// <summary>
/// A chequered flag that sweeps across the window. It covers all of it at the moment when the loading screen goes.
/// </summary>
public static class StartFlag
{
    const float Seconds = 1.5f;

    // In widths of the flag, right of the window's middle.
    static readonly Curve Sweep = new((0, 1), (0.3f, 0.04f), (0.7f, -0.04f), (1, -1.05f)) { IsSmooth = true };

    public static RectNode Build()
    {
        // In window widths, the flag spans -0.2 to 1.2 and is 1.4 wide. At the start its left edge
        // is shifted to 1.2, out of sight; at the end a shift of -1.47 puts its right edge at
        // -0.27.
        var sweep = new Clip("Sweep", Seconds, (node, progress) =>
            node.Rect.AnchoredPosition = new Vector2(Sweep.Evaluate(progress) * node.Rect.Width, 0));
        var flag = new RectNode("Flag", new Cloth(), new Animator(sweep)).Between(new(-0.2f, -0.15f), new(1.2f, 1.15f));
        return CanvasRoot("FlagMask", UiOrder.StartFlag, new FlagMask { flagObj = flag }, flag);
    }

    sealed class Cloth : Graphic
    {
        const int Columns = 16, Rows = 8, StripsPerSquare = 4;
        const float Waves = 2.6f, WavesPerSecond = 1.8f, WaveHeight = 0.035f;

        protected override void Build(UiMesh mesh)
        {
            const float Strips = Columns * StripsPerSquare;
            for (var strip = 0; strip < Strips; strip++)
            {
                for (var row = 0; row < Rows; row++)
                {
                    // Integer division groups four strips into a square: strip 5 in row 2 gives 1
                    // + 2, which is odd, so navy.
                    var color = (strip / StripsPerSquare + row) % 2 == 0 ? Ink.White : Ink.Navy;
                    var (left, right, foot, top) = (strip / Strips, (strip + 1) / Strips, row / (float)Rows, (row + 1f) / Rows);
                    mesh.AddQuad(Corner(mesh, left, foot, color), Corner(mesh, left, top, color),
                        Corner(mesh, right, top, color), Corner(mesh, right, foot, color));
                }
            }
        }

        int Corner(UiMesh mesh, float u, float v, Color color)
        {
            // The sine lifts the corner, and the cosine shades it by a factor from 0.6 to 1.
            var (rise, slope) = MathF.SinCos(MathF.Tau * (u * Waves + v * 0.4f + Time.Now * WavesPerSecond));
            var place = Area.Min + Area.Size * new Vector2(u, v + rise * WaveHeight);
            place.X += place.Y * Plates.Slant;
            return mesh.AddVertex(place, color.Shaded(0.8f + 0.2f * slope));
        }
    }
}
