using Kerbside.Desktop;

namespace Kerbside.Tools;

/// <summary>Puts one launch through the real renderer, and keeps a picture now and then.</summary>
sealed class MonkeyCamera : IDisposable
{
    const int LooksPerPicture = 12;

    readonly Window window = new(Screen.Width, Screen.Height, hidden: true);
    readonly FrameRenderer renderer;
    readonly string folder;
    int looks;

    public MonkeyCamera(string folder) =>
        (this.folder, renderer) = (Directory.CreateDirectory(folder).FullName, new(isLive: false));

    /// <param name="seconds">The diary's time, which names the picture.</param>
    public void Look(float seconds)
    {
        if (++looks % LooksPerPicture == 0)
            File.WriteAllBytes(Path.Combine(folder, $"{seconds:00000.00}.png"), renderer.Capture().EncodePng());
        else
            renderer.DrawFrame();
    }

    public void Dispose() => window.Dispose();
}
