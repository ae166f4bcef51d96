namespace Kerbside.Platform;

/// <summary>What the window's renderer does on request, outside its regular frame.</summary>
public interface IGraphicsDevice
{
    bool HasShader(string name);

    /// <summary>Draws a camera's picture into a texture, lending it a depth buffer.</summary>
    void Render(Camera camera, RenderTexture target);

    /// <summary>Draws a camera's surroundings into the six faces.</summary>
    void Render(Camera camera, CubeMap target);

    void Blit(Texture? source, RenderTexture target, Material? material, int pass);

    void ReadPixels(RenderTexture source, Span<byte> pixels);

    bool Holds(Texture texture);

    void Release(Texture texture);

    /// <summary>Sees to a picture that waits for its first use, as if it were shown in this frame.</summary>
    void Prepare(RenderTexture picture);

    /// <summary>Readies all that is in the scene for drawing, over the next frames. Every scene load does this by itself.</summary>
    void Rehearse();
}

public static class Graphics
{
    /// <summary>Null without a window; everything that would draw then does nothing.</summary>
    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Fills a texture with one pass of a full-screen shader, which gets the source as "_MainTex".</summary>
    public static void Blit(Texture? source, RenderTexture target, Material? material = null, int pass = 0) =>
        Device?.Blit(source, target, material, pass);
}
