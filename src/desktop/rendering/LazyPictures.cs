using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kerbside.Desktop;

/// <summary>
/// Draws render textures that wait for their first use, spread over frames so that a list of icons does not stall one.
/// </summary>
/// <param name="timePerFrame">Null draws each picture at once, however long it takes.</param>
sealed class LazyPictures(TimeSpan? timePerFrame)
{
    readonly ConditionalWeakTable<RenderTexture, Recipe> drawn = [];
    TimeSpan spent;

    /// <summary>The picture whose groundwork a worker is doing. There is one at a time, because each may be a whole city.</summary>
    (RenderTexture Picture, Task Groundwork)? underWay;

    public void BeginFrame()
    {
        spent = TimeSpan.Zero;
        if (underWay is var (picture, groundwork) && groundwork.IsCompleted)
        {
            underWay = null;
            Draw(picture);
            Housekeeping.RequestIfWorthwhile();
        }
    }

    public void Prepare(Material material)
    {
        foreach (var value in material.Values)
            Prepare(value.Texture);
    }

    public void Prepare(Texture? texture, bool canWait = true)
    {
        if (texture is not RenderTexture { DrawOnFirstUse: not null } picture)
            return;

        if (!canWait || timePerFrame is null || (picture.Groundwork is null && spent < timePerFrame))
            Draw(picture);
        else if (picture.Groundwork is { } begin)
            underWay ??= (picture, begin());
    }

    /// <summary>Makes a picture wait for its first use again. False for one that was not drawn here.</summary>
    public bool TryUndo(RenderTexture picture)
    {
        if (!drawn.Remove(picture, out var recipe))
            return false;
        (picture.DrawOnFirstUse, picture.Groundwork) = recipe;
        return true;
    }

    void Draw(RenderTexture picture)
    {
        if (picture.DrawOnFirstUse is not { } draw)
            return;

        long start = Stopwatch.GetTimestamp();
        drawn.AddOrUpdate(picture, new Recipe(draw, picture.Groundwork));
        (picture.DrawOnFirstUse, picture.Groundwork) = (null, null);
        Faults.Guard(picture, draw);
        spent += Stopwatch.GetElapsedTime(start);
    }

    sealed record Recipe(Action<RenderTexture> Draw, Func<Task>? Groundwork);
}
