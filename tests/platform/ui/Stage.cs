namespace Kerbside.Tests;

static class Stage
{
    /// <summary>Puts parts on a new canvas and lets them settle for a frame.</summary>
    public static RectNode Show(this GameDriver game, params ReadOnlySpan<SceneObject?> parts)
    {
        var canvas = Theme.CanvasRoot("Canvas", 0, parts);
        Scenes.Add(canvas);
        game.RunFrames(1);
        return canvas;
    }
}
