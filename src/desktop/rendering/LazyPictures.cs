using System.Diagnostics;

namespace Kerbside.Desktop;

/// <summary>
/// Draws render textures that wait for their first use, spread over frames so that a list of icons does not stall one.
/// </summary>
sealed class LazyPictures(TimeSpan timePerFrame)
{
    TimeSpan spent;

    public void BeginFrame() => spent = TimeSpan.Zero;

    public void Prepare(Material material)
    {
        foreach (var value in material.Values)
            Prepare(value.Texture);
    }

    public void Prepare(Texture? texture, bool canWait = true)
    {
        if (texture is not RenderTexture { DrawOnFirstUse: { } draw } target || (canWait && spent > timePerFrame))
            return;

        long start = Stopwatch.GetTimestamp();
        target.DrawOnFirstUse = null;
        Faults.Guard(target, draw);
        spent += Stopwatch.GetElapsedTime(start);
    }
}
