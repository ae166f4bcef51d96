namespace Kerbside.Platform;

public enum PixelFormat { Rgba8, RgbaFloat, SingleFloat, Depth }

/// <summary>A texture that cameras and image effects draw into. It lives on the graphics device; depth is lent to it.</summary>
public sealed class RenderTexture : Texture
{
    const int PoolLimit = 24;

    static readonly List<RenderTexture> pool = [];

    public RenderTexture(int width, int height, PixelFormat format = PixelFormat.Rgba8) : base(width, height)
    {
        Format = format;
        Wrap = TextureWrap.Clamp;
        Mipmaps = false;
    }

    public PixelFormat Format { get; }

    /// <summary>It waits in the pool, so nobody draws into it or shows it until it is borrowed again.</summary>
    public bool IsSpare => pool.Contains(this);

    /// <summary>Draws the contents. The renderer calls it before the texture is shown, and again if it has let them go.</summary>
    public Action<RenderTexture>? DrawOnFirstUse { get; set; }

    /// <summary>
    /// Begins slow work that <see cref="DrawOnFirstUse"/> would otherwise have to do. The picture stays empty until that has ended.
    /// </summary>
    public Func<Task>? Groundwork { get; set; }

    /// <summary>Takes a scratch texture with any contents from the pool; hand it back with <see cref="Return"/>.</summary>
    public static RenderTexture Borrow(int width, int height, PixelFormat format = PixelFormat.Rgba8)
    {
        for (int i = pool.Count - 1; i >= 0; i--)
        {
            var spare = pool[i];
            if (spare.Width != Math.Max(1, width) || spare.Height != Math.Max(1, height) || spare.Format != format)
                continue;
            pool.RemoveAt(i);
            return spare;
        }
        return new RenderTexture(width, height, format);
    }

    public void Return()
    {
        pool.Add(this);
        if (pool.Count <= PoolLimit)
            return;

        // Resizing the window leaves sizes behind that nobody asks for again.
        pool[0].Release();
        pool.RemoveAt(0);
    }

    /// <summary>Frees the device's memory now instead of at the next collection.</summary>
    public void Release() => Graphics.Device?.Release(this);

    /// <summary>Copies what was drawn into a plain texture, which stays transparent without a window.</summary>
    public Texture ReadPixels()
    {
        var copy = new Texture(Width, Height) { Name = Name, Wrap = Wrap, Mipmaps = false };
        Graphics.Device?.ReadPixels(this, copy.Pixels);
        return copy;
    }
}
