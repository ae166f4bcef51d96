namespace Kerbside.Game;

/// <summary>The names of the shaders that materials can use, and the customary names of their textures.</summary>
public static class ShaderProperties
{
    public static readonly string[] NAMES = [.. typeof(Shaders).GetFields().Select(field => field.GetValue(null)).OfType<string>()];

    public static readonly string[] PROPERTIES =
    [
        "_BackTex", "_BumpMap", "_BumpSpecMap", "_Control", "_DecalTex", "_Detail", "_DownTex", "_FrontTex", "_GlossMap",
        "_Illum", "_LeftTex", "_LightMap", "_LightTextureB0", "_MainTex", "_ParallaxMap", "_RightTex", "_ShadowOffset",
        "_Splat0", "_Splat1", "_Splat2", "_Splat3", "_TranslucencyMap", "_UpTex", "_Tex", "_Cube",
    ];
}
