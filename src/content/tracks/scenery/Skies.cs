/*
 * Maps one Daylight to a complete Atmosphere: ambient and sun light, fog, a sky material and a
 * small cube map for reflections. Everything starts in the single entry point, which paints the
 * cloud texture from noise and hands the cube map a function that colours each direction. Night
 * and wet weather switch colours, stars and the sky's sun, while no state is kept between calls.
 */
namespace Kerbside.Content;

/// <summary>Turns a city's daylight into a sky, haze, and surroundings for paint to mirror.</summary>
static class Skies
{
    const float FarPlaneHaze = 0.86f;

    public static Atmosphere Of(Daylight light) => new()
    {
        AmbientSky = light.AmbientSky,
        AmbientEquator = light.AmbientEquator,
        AmbientGround = light.AmbientGround,
        SunDirection = -light.ToSun,

        // Cars drive in and out of baked shadow without noticing it, so they get a sun between the two.
        SunColor = Rgb.ToColor(light.IsNight ? new Vector3(0.4f, 0.42f, 0.5f) : light.Sun * 0.7f),
        FogColor = Color.Hex(light.Horizon),
        FogStart = 20,
        FogEnd = light.Visibility,
        FogLimit = FarPlaneHaze,
        Reflection = new CubeMap(64, direction => Surroundings(light, direction)),
        Sky = new Material(Shaders.Sky)
        {
            ["_Zenith"] = Color.Hex(light.Zenith),
            ["_Horizon"] = Color.Hex(light.Horizon),
            ["_Ground"] = Color.Hex(light.Horizon),
            ["_SunColor"] =
                light.IsWet ? default : light.IsNight ? new Vector3(0.5f, 0.52f, 0.62f) : new Vector3(1, 0.88f, 0.66f),
            ["_SunDirection"] = light.ToSun,
            ["_Stars"] = light.IsNight && !light.IsWet ? 1f : 0f,
            ["_Clouds"] = Clouds(light.CloudCover),
            ["_CloudColor"] = Color.Hex(light.Clouds),
            ["_CloudScale"] = 0.24f,
        },
    };

    static Texture Clouds(float cover)
    {
        var noise = new Noise("clouds");
        return Texture.FromFunction(512, 512, (u, v) =>
        {
            // Cover lowers the threshold that noise must pass, from 0.68 at cover 0 to 0.32 at
            // cover 1, so more of the texture becomes cloud.
            var depth = noise.Fractal(u, v, cells: 6, octaves: 5) - (0.68f - cover * 0.36f);
            // Thicker cloud darkens to 0.74, while blue falls only to about 0.82, which leaves its
            // core bluish.
            var shade = 1 - 0.26f * Scalar.SmoothStep(0.06f, 0.26f, depth);
            return new Color(shade, shade, 0.3f + shade * 0.7f, Scalar.SmoothStep(0, 0.04f + cover * 0.1f, depth) * 0.95f);
        });
    }

    // Paint looks glossy only where what it mirrors has contrast: dark roofs, a bright rim over them, and streaks in a deep sky.
    static Color Surroundings(Daylight light, Vector3 direction)
    {
        var around = MathF.Atan2(direction.X, direction.Z);
        // Splits the circle into sectors 0.2 radians wide and hashes each to a repeatable value
        // from 0 to 1, so that a whole sector shares one roof height and colour.
        var chance = Scalar.Repeat(MathF.Sin(MathF.Floor(around * 5) * 12.9898f) * 437.585f, 1);
        if (direction.Y < 0)
            return light.AmbientGround.Shaded(0.2f);
        // Roofs end between 0.04 and 0.18. At night, sectors above 0.7 turn pink, those below 0.3
        // cyan, and the rest stay dark.
        if (direction.Y < 0.04f + chance * 0.14f)
            return light.IsNight && chance is (> 0.7f or < 0.3f) ? Neon(chance) : light.AmbientEquator.Shaded(0.15f + chance * 0.3f);

        var glow = light.IsNight ? Color.Lerp(Neon(0.5f + MathF.Sin(around * 3)), Color.White, 0.45f) : Color.White;
        var rim = Color.Lerp(Color.Hex(light.Horizon), glow, 0.6f);
        var sky = Color.Lerp(rim, Color.Hex(light.Zenith).Shaded(0.7f), Scalar.SmoothStep(0.16f, 0.42f, direction.Y));
        var streak = MathF.Sin(direction.Y * 14 + 0.8f * MathF.Sin(around * 2)) + 0.15f * MathF.Sin(around * 5 + 1);
        // Zero up to 0.3, which keeps the streaks off the roofs and the lower rim.
        var band = Scalar.SmoothStep(0.3f, 0.42f, direction.Y) * Scalar.SmoothStep(0.85f, 0.7f, direction.Y);
        return Color.Lerp(sky, glow, Scalar.SmoothStep(0.4f, 0.75f, streak) * band);
    }

    static Color Neon(float choice) => Color.Hex(choice > 0.5f ? 0xFF3FB0u : 0x2FD8FFu);
}
