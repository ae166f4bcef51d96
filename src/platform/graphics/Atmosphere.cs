namespace Kerbside.Platform;

/// <summary>A baked light texture, and optionally the direction that its light comes from.</summary>
public readonly record struct LightMap(Texture? Color, Texture? Direction);

public enum LightMapMode { Plain, Directional }

/// <summary>A scene's ambient light, sun, sky and fog. The one enabled last holds.</summary>
public sealed class Atmosphere : Component
{
    static readonly List<Atmosphere> running = [];
    static readonly Atmosphere Neutral = new();

    public static Atmosphere Current => running.Count > 0 ? running[^1] : Neutral;

    /// <summary>The ambient light on faces that look up, sideways and down.</summary>
    public Color AmbientSky { get; set; } = new(0.55f, 0.6f, 0.7f);

    public Color AmbientEquator { get; set; } = new(0.45f, 0.46f, 0.5f);
    public Color AmbientGround { get; set; } = new(0.25f, 0.24f, 0.24f);

    /// <summary>The way the sun's light travels.</summary>
    public Vector3 SunDirection { get; set; } = new(0.4f, -0.8f, 0.45f);

    public Color SunColor { get; set; } = new(0.62f, 0.58f, 0.5f);

    /// <summary>A <see cref="Shaders.Sky"/> material; without one cameras clear to their background.</summary>
    public Material? Sky { get; set; }

    /// <summary>What shiny materials without a "_Cube" mirror; without it they mirror a gradient of the ambient colours.</summary>
    public CubeMap? Reflection { get; set; }

    public Color FogColor { get; set; } = Color.Gray;

    /// <summary>Fog thickens evenly from this depth to <see cref="FogEnd"/>, in metres.</summary>
    public float FogStart { get; set; } = 50;

    public float FogEnd { get; set; } = float.PositiveInfinity;

    /// <summary>The most that fog hides: under 1 keeps a far skyline in sight.</summary>
    public float FogLimit { get; set; } = 1;

    public LightMap[] LightMaps { get; set; } = [];
    public LightMapMode LightMapMode { get; set; }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
