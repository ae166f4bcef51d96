/*
 * Draws one screen triangle per blit, with shader values looked up in both the caller's material
 * and a supplied one that outlasts the call.
 */
namespace Kerbside.Desktop;

/// <summary>Runs full-screen shaders from one picture into another.</summary>
sealed class Blitter(GlDevice device)
{
    readonly Material supplied = new("");
    readonly Material copy = new(ImageFilters.Shader);

    /// <summary>What shaders read as "_CameraDepth".</summary>
    public Texture? CameraDepth
    {
        // Stays set for later blits until replaced, so a camera that provides no depth has to set
        // null.
        set => supplied["_CameraDepth"] = value;
    }

    public void Blit(Texture? source, in Surface target, Material? material = null, int pass = 0)
    {
        material ??= copy;
        material.MainTexture = source;
        var properties = new PropertyLookup(material, supplied);
        device.Begin(target);
        device.SetReplacing();
        ShaderSource.Named(material.Shader).ProgramFor(properties, pass).Use(properties, device.Frame);
        device.DrawScreenTriangle();
        // Materials outlive the blit and would otherwise keep the source reachable; a main texture
        // the caller had set is lost too.
        material.MainTexture = null;
    }
}
