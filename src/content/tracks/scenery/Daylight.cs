namespace Kerbside.Content;

/// <summary>A city's sky and light in one weather. The scenery bakes it in, and the cars are lit by it as they drive.</summary>
public sealed record Daylight
{
    /// <summary>Degrees clockwise from +Z.</summary>
    public required float SunBearing { get; init; }

    /// <summary>Degrees above the horizon.</summary>
    public required float SunHeight { get; init; }

    public required Vector3 Sun { get; init; }

    /// <summary>The light that falls from above, and the light that comes back from the ground.</summary>
    public required Vector3 SkyLight { get; init; }

    public required Vector3 GroundLight { get; init; }
    public required uint Zenith { get; init; }

    /// <summary>The sky's foot and the haze, which must match for the far skyline to melt into it.</summary>
    public required uint Horizon { get; init; }

    public required uint Clouds { get; init; }
    public float CloudCover { get; init; } = 0.4f;

    /// <summary>Where the haze hides everything, in metres.</summary>
    public float Visibility { get; init; } = 2400;

    public bool IsNight { get; init; }
    public bool IsWet { get; init; }

    public Vector3 ToSun
    {
        get
        {
            var (flat, rise) = (CentreLine.Along(float.DegreesToRadians(SunBearing)), float.DegreesToRadians(SunHeight));
            return new Vector3(flat.X * MathF.Cos(rise), MathF.Sin(rise), flat.Y * MathF.Cos(rise));
        }
    }

    public Color AmbientSky => Rgb.ToColor(SkyLight);

    /// <summary>What lights a car's tail. Half its cast is taken out and night has a floor, so that paint keeps its colour.</summary>
    public Color AmbientEquator
    {
        get
        {
            var light = (SkyLight + GroundLight) * 0.45f;
            return Rgb.ToColor(Vector3.Lerp(light, new Vector3(MathF.Max(light.Y, 0.7f)), 0.5f));
        }
    }

    public Color AmbientGround => Rgb.ToColor(GroundLight * 0.5f);

    public Daylight InRain() => this with
    {
        IsWet = true,
        Sun = Sun * 0.2f,
        SkyLight = IsNight ? SkyLight : Vector3.Lerp(SkyLight, new(0.86f, 0.92f, 1.02f), 0.7f),
        GroundLight = IsNight ? GroundLight : Vector3.Lerp(GroundLight, new(0.64f, 0.67f, 0.74f), 0.7f),
        Zenith = Rgb.Mix(Zenith, IsNight ? 0x10142Au : 0x3E4A5C, 0.85f),
        Horizon = Rgb.Mix(Horizon, IsNight ? 0x3A3560u : 0x93A1B0, 0.7f),
        Clouds = Rgb.Mix(Clouds, IsNight ? 0x2C2848u : 0x8E99A8, 0.85f),
        CloudCover = 0.8f,
        Visibility = Visibility * 0.6f,
    };
}
