/*
 * Fills a fixed grid with random knots from a seed, then blends the four knots around a point;
 * Fractal adds up finer and fainter layers of the same grid.
 */
namespace Kerbside.Content;

/// <summary>Smooth noise from 0 to 1 that repeats over the unit square.</summary>
sealed class Noise
{
    const int Size = 128;

    readonly float[] lattice = new float[Size * Size];

    public Noise(string seed)
    {
        var dice = new Dice(seed);
        for (var i = 0; i < lattice.Length; i++)
            lattice[i] = dice.Next();
    }

    /// <summary>
    /// Needs u and v of at least 0, as the casts round toward zero, and cell counts above 0 for the
    /// remainders.
    /// </summary>
    public float At(float u, float v, int across, int down)
    {
        var (x, y) = ((int)(u * across), (int)(v * down));
        var (tx, ty) = (Scalar.SmoothStep(0, 1, u * across - x), Scalar.SmoothStep(0, 1, v * down - y));
        // Wrapping by the cell count joins the edges: with across = 4, u = 0.9 blends columns 3
        // and 0.
        float Knot(int column, int row) => lattice[row % down % Size * Size + column % across % Size];
        return float.Lerp(float.Lerp(Knot(x, y), Knot(x + 1, y), tx), float.Lerp(Knot(x, y + 1), Knot(x + 1, y + 1), tx), ty);
    }

    public float Fractal(float u, float v, int cells, int octaves)
    {
        var (sum, total, weight) = (0f, 0f, 1f);
        for (var octave = 0; octave < octaves; octave++, cells *= 2, weight *= 0.52f)
        {
            (sum, total) = (sum + At(u, v, cells, cells) * weight, total + weight);
        }

        // Dividing by the summed weights undoes the gain of the layers; zero octaves would give
        // NaN.
        return sum / total;
    }
}
