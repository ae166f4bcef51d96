namespace Kerbside.Game;

/// <summary>Keeps the line on its object drawn from a board of the interface to where a point of the world is seen.</summary>
public class UICommentBoard : Component
{
    /// <summary>A point of the board, and the marker that is moved over the world point.</summary>
    public required Node lineStart, lineEnd;

    public required Node worldEndpoint;

    Camera? mainCamera;
    Canvas? canvas;
    LineRenderer? lineRenderer;

    protected override void OnFirstFrame()
    {
        mainCamera = Camera.Main;
        canvas = Node.GetInParents<Canvas>();
        lineRenderer = Node.Get<LineRenderer>();
    }

    protected override void OnFrame()
    {
        if (mainCamera.Alive() is not { } camera || canvas == null)
            return;

        var seen = camera.WorldToScreen(worldEndpoint.Position);
        lineEnd.LocalPosition = canvas.Node.PointToLocal(new Vector3(Canvas.ScreenToWorld(seen.XY), 0));

        // The line is drawn by the scene's camera, so its ends are put where that camera sees the two points.
        lineRenderer?.Points.Clear();
        lineRenderer?.Points.AddRange(inScene(lineStart), inScene(lineEnd));

        Vector3 inScene(Node point) => camera.ScreenToWorld(new Vector3(Canvas.WorldToScreen(point.Position), seen.Z));
    }
}
