/*
 * Paints two leaf tiles into an atlas, scattering strokes with the brush's dice. Later paint
 * covers earlier paint, so the order of the loops shapes the picture.
 */
namespace Kerbside.Content;

/// <summary>Cut-out pictures of leaves.</summary>
static class Foliage
{
    /// <summary>A ragged, round clump of leaves or blossom, lighter toward the top.</summary>
    public static Tile Clump(Atlas atlas, uint shade, uint light) => atlas.Add(5, 5, 42, brush =>
    {
        var dice = brush.Dice;
        for (var twig = 0; twig < 46; twig++)
        {
            var outward = CentreLine.Along(dice.Next() * MathF.Tau);
            // The root shrinks the distance to about 0.32 of its size at the last twig, so outer
            // twigs are painted first and inner ones overlap them.
            var centre = new Vector2(2.5f) + outward * MathF.Sqrt(1 - twig / 50f) * dice.Between(1.2f, 1.9f);
            for (var leaf = 0; leaf < 26; leaf++)
            {
                var offset = new Vector2(dice.Spread(0.45f), dice.Spread(0.4f));
                // This may leave the range 0 to 1; Rgb.Mix then extrapolates and clamps each
                // channel.
                var brightness = 0.1f + centre.Y / 9 + offset.Y * 0.7f + dice.Spread(0.15f);
                brush.Disc(centre.X + offset.X, centre.Y + offset.Y, dice.Between(0.07f, 0.15f),
                    Rgb.Mix(shade, light, brightness));
            }
        }
    });

    /// <summary>A palm leaf that grows from the left edge to the right.</summary>
    public static Tile Frond(Atlas atlas) => atlas.Add(6, 2, 42, brush =>
    {
        for (var x = 0.2f; x < 5.5f; x += 0.17f)
        {
            // x stays below 5.8, so the sine is positive and its root is a number; the reach peaks
            // at 0.92 near x = 2.9.
            var reach = 0.92f * MathF.Sqrt(MathF.Sin(x / 5.8f * MathF.PI));
            foreach (var side in (int[])[-1, 1])
            {
                brush.Line(x, 1, x + 0.45f, 1 + side * reach, 0.13f, Rgb.Mix(0x1F7A2E, 0x8CCB3A, brush.Dice.Next()));
            }
        }

        // The rib comes last to cover the roots of the leaflets.
        brush.Line(0, 1, 5.8f, 1, 0.09f, 0xA9C24A);
    });
}
