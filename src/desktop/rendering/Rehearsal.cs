using System.Diagnostics;

namespace Kerbside.Desktop;

/// <summary>
/// Readies a scene before it is seen: workers make its meshes and textures, and then each of its materials is drawn once out of
/// sight. That uploads the textures and has the driver compile the shaders, which it would otherwise do in the middle of a race.
/// </summary>
sealed class Rehearsal(ScenePass scenePass, PostProcess postProcess)
{
    const int StageSize = 4;

    static readonly TimeSpan TimePerFrame = TimeSpan.FromMilliseconds(10);

    readonly Queue<Action<RenderTexture>> steps = [];
    Task? preloading;
    bool isRequested;
    bool isSwept;

    /// <summary>Begins with the next frame, by when a new scene has spawned what it needs.</summary>
    public void Request() => isRequested = true;

    /// <summary>Starts the workers, if that is due.</summary>
    public void Begin()
    {
        if (!isRequested)
            return;

        (isRequested, isSwept) = (false, false);
        preloading = Preloading.Begin(Scenes.Roots);
        steps.Clear();
        var renderers = Scenes.Roots.SelectMany(root => root.Tree()).SelectMany(node => node.Components).OfType<Renderer>();
        foreach (var renderer in renderers.DistinctBy(renderer => renderer.SharedMaterial))
            steps.Enqueue(stage => scenePass.Rehearse(renderer, stage));
        steps.Enqueue(scenePass.RehearseSky);
        foreach (var step in postProcess.Rehearsals())
            steps.Enqueue(step);
    }

    /// <summary>Does a frame's share of the drawing. True in the frame that it ends.</summary>
    public bool Continue()
    {
        if (preloading is not { IsCompleted: true })
            return false;

        // What the scene's building left behind goes before the uploads add the device's copies; the drawing waits a frame.
        // However little has been allocated since the last sweep: a city's scratch, allocated before that sweep, was still in
        // use then.
        if (!isSwept && Ui.HidesScene)
        {
            isSwept = true;
            Housekeeping.Request();
            return false;
        }

        var stage = RenderTexture.Borrow(StageSize, StageSize);
        for (long start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < TimePerFrame && steps.Count > 0;)
            steps.Dequeue()(stage);
        stage.Return();
        if (steps.Count > 0)
            return false;

        preloading = null;
        if (Ui.HidesScene)
            Housekeeping.Request();
        return true;
    }
}
