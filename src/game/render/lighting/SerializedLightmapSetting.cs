namespace Kerbside.Game;

/// <summary>Switches the scene to its light maps when it wakes, and then removes itself.</summary>
public class SerializedLightmapSetting : Component
{
    /// <summary>The colour of the light.</summary>
    public Texture[] lightmapFar = [];

    /// <summary>The direction of the light.</summary>
    public Texture[] lightmapNear = [];
    public LightMapMode mode;

    protected override void OnWake()
    {
        // The scene's atmosphere may wake after this does.
        var atmosphere = Scenes.Find<Atmosphere>() ?? Node.Spawn(nameof(Atmosphere)).Add(new Atmosphere());
        atmosphere.LightMapMode = mode;
        atmosphere.LightMaps = [.. Enumerable.Range(0, Math.Max(lightmapFar.Length, lightmapNear.Length))
            .Select(i => new LightMap(lightmapFar.ElementAtOrDefault(i), lightmapNear.ElementAtOrDefault(i)))];
        Destroy();
    }
}
