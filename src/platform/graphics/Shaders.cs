namespace Kerbside.Platform;

/// <summary>
/// The shaders' names; their sources are in src/desktop/shaders. Every surface shader multiplies "_Color", "_TintColor",
/// "_MainTex" and the vertex colour, moves the uv by "_Tiling" (scale xy, offset zw) and "_Scroll" (uv a second), and
/// takes fog times "_Fog" (default 1).
/// </summary>
public static class Shaders
{
    /// <summary>
    /// Opaque, lit per vertex, with baked light: scenery. "_EmissionMap" times "_EmissionColor" is added (lit windows);
    /// "_Emission" adds that share of the surface's own colour. The cheapest lit shader; it ignores gloss.
    /// </summary>
    public const string Lit = "Lit";

    /// <summary>
    /// <see cref="Lit"/> with holes where the texture's alpha is under "_Cutoff" (0.5), two-sided: leaves, fences.
    /// </summary>
    public const string Cutout = "Cutout";

    /// <summary>
    /// <see cref="Lit"/> with a highlight and a reflection ("_Cube", else the atmosphere's) as strong as the vertex's gloss
    /// plus "_Glossiness": trim, rims, water, glass towers.
    /// </summary>
    public const string Glossy = "Legacy Shaders/Diffuse";

    /// <summary>What the low quality setting and traffic use in place of <see cref="Glossy"/>: shine per vertex.</summary>
    public const string Plain = "iPhone/ColorSolidTexture";

    /// <summary>
    /// Paint under a clear coat. "_LiveryMap" and then "_DiffuseMap" times "_DiffuseColor" (the decal) are laid over the
    /// paint by their alpha. "_Cube", "_Reflection" (1), "_Metallic" (0.5).
    /// </summary>
    public const string CarPaint = "X/Reflective/Spec";

    /// <summary>Tinted glass: the colour's alpha is its opacity face on (1 hides the inside). "_Cube", "_Reflection" (1).</summary>
    public const string Glass = "Glass";

    /// <summary>
    /// <see cref="Lit"/> that, as "_Glossiness" goes from 0.4 to 1, darkens and mirrors what stands above it. With
    /// "_RoadLight" it is a street with baked light and lane markings: see the source for what its vertices hold.
    /// </summary>
    public const string Road = "Road";

    /// <summary><see cref="Lit"/> plus the picture of a <see cref="FloorMirror"/>, times "_Reflection" (0.4).</summary>
    public const string Mirror = "Mirror";

    /// <summary>Opaque and full bright.</summary>
    public const string Unlit = "Unlit";

    /// <summary><see cref="Unlit"/> with holes where the texture is clear, two-sided: leaves whose light is baked.</summary>
    public const string UnlitCutout = "Unlit Cutout";

    /// <summary>Unlit, blended by alpha, two-sided: smoke, map markers.</summary>
    public const string Blended = "Blended";

    /// <summary>Unlit, added to the picture, two-sided: flames, glows, light cones.</summary>
    public const string Additive = "Additive";

    /// <summary>Added to the picture, fading toward the outline and toward v = 0: a cone of light in the air.</summary>
    public const string LightBeam = "LightBeam";

    /// <summary><see cref="Blended"/>, pulled in front of the surface that it lies on: shadows, skid marks.</summary>
    public const string Decal = "Decal";

    /// <summary>Lit and blended by alpha.</summary>
    public const string Transparent = "X/Transparent/Diffuse";

    /// <summary>A see-through car with a bright rim that shows only its nearest surface.</summary>
    public const string Ghost = "iPhone/AlphaBlend_Color";

    /// <summary><see cref="Blended"/> over everything; where u is beyond "_Fill" it is multiplied by "_EmptyColor".</summary>
    public const string Gauge = "Gauge";

    /// <summary>Shows "_R", "_G" and "_B", pictures of the scene, each bent a little differently by "_Refraction".</summary>
    public const string Refraction = "Refraction";

    /// <summary>
    /// For <see cref="Atmosphere.Sky"/>: a gradient "_Zenith", "_Horizon", "_Ground"; a sun of "_SunColor" and "_SunSize"
    /// (degrees) toward "_SunDirection" (else the light's); "_Clouds", a repeating texture overhead, times "_CloudColor",
    /// scaled by "_CloudScale"; "_Stars" 0..1; "_Panorama", laid around the upper half by its alpha. All times "_Tint".
    /// </summary>
    public const string Sky = "Sky";

    public const string Interface = "UI/Default";
    public const string InterfaceGrey = "UI/Default Grey";
    public const string InterfaceAdditive = "UI/Additive";

    /// <summary><see cref="Interface"/> with a gleam that sweeps across every "_Period" seconds.</summary>
    public const string InterfaceFlash = "UI/LogoFlash";
}
