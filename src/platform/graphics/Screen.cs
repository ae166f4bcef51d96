namespace Kerbside.Platform;

/// <summary>The window's drawing area in pixels. Screen points count from the bottom left corner, y up.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static Vector2 Size => new(Width, Height);

    /// <summary>The most pixels that the scene is drawn with before it is stretched over the window; null for no limit.</summary>
    public static (int Width, int Height)? SceneResolution { get; set; }

    /// <summary>Samples per pixel that the game asks for; null leaves it to the renderer.</summary>
    public static int? AntiAliasing { get; set; }

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
