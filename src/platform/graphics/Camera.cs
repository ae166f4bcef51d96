namespace Kerbside.Platform;

/// <summary>What a camera starts from. With <see cref="Depth"/> it draws over the cameras before it.</summary>
public enum CameraClear { Sky, Color, Depth }

public enum CameraStage { PreCull, PreRender, PostRender }

/// <summary>
/// Draws the world from its node, every frame while it runs. Image effects are components on the same node.
/// Screen points are pixels from the lower left corner, with the distance ahead of the camera as z.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> running = [];

    /// <summary>Subscribe when enabled: clones start without listeners.</summary>
    [field: NotCloned]
    public event Action<CameraStage>? StageReached;

    public static IReadOnlyList<Camera> Running => running;

    /// <summary>The first running camera whose node has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => running.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>Cameras draw from the lowest order up, after all those that have a <see cref="Target"/>.</summary>
    public int Order { get; set; }

    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>The layers that it draws; see <see cref="Layers"/>.</summary>
    public int Mask { get; set; } = Layers.All;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>A picture narrower than this gains height instead of losing its sides, as a canvas does.</summary>
    public float FramedAspect { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 3000;

    /// <summary>Its share of the screen or target, from the lower left corner.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Lights this camera's picture instead of the scene's atmosphere and lights. It need not be on a node.</summary>
    public Atmosphere? Atmosphere { get; set; }

    /// <summary>When set, only this tree is drawn, and it need not be in the scene.</summary>
    public Node? Subject { get; set; }

    /// <summary>Trees that this camera leaves out, such as a car that has come too close to the lens.</summary>
    public List<Node> Unseen { get; } = [];

    public bool SmoothEdges { get; set; } = true;

    /// <summary>Lets this camera's image effects read "_CameraDepth".</summary>
    public bool ProvidesDepth { get; set; }

    public Rect PixelRect => PixelRectIn(Target?.Width ?? Screen.Width, Target?.Height ?? Screen.Height);

    public View View => ViewWith(PixelRect.Width / PixelRect.Height);

    public Rect PixelRectIn(int width, int height) =>
        new(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);

    public View ViewWith(float aspect) => new(Node.Position, Node.Rotation, Orthographic
        ? View.Orthographic(OrthographicSize, aspect, Near, Far)
        : View.Perspective(FieldOfViewAt(aspect), aspect, Near, Far));

    /// <summary>x and y are 0..1 inside the picture, from its lower left corner.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var view = View;
        var clip = Vector4.Transform(point, view.WorldToClip);
        var share = clip.W == 0 ? default : clip.AsVector2() / clip.W / 2 + new Vector2(0.5f);
        return new Vector3(share, Vector3.Dot(point - view.Position, view.Forward));
    }

    public Vector3 WorldToScreen(Vector3 point)
    {
        var share = WorldToViewport(point);
        return new Vector3(PixelRect.Min + share.XY * PixelRect.Size, share.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point)
    {
        var view = View;
        var across = (2 * (point.XY - PixelRect.Min) / PixelRect.Size - Vector2.One)
            / new Vector2(view.Projection.M11, view.Projection.M22) * (Orthographic ? 1 : point.Z);
        return view.Position + view.Right * across.X + view.Up * across.Y + view.Forward * point.Z;
    }

    /// <summary>Draws now, also when the camera is disabled.</summary>
    public void RenderTo(RenderTexture target) => Graphics.Device?.Render(this, target);

    /// <summary>Draws all six directions from the camera's place.</summary>
    public void RenderTo(CubeMap target) => Graphics.Device?.Render(this, target);

    /// <summary>For the window's renderer.</summary>
    public void Report(CameraStage stage)
    {
        if (StageReached is { } listeners)
            Faults.Guard(stage, listeners);
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);

    float FieldOfViewAt(float aspect) => aspect >= FramedAspect
        ? FieldOfView
        : 2 * float.RadiansToDegrees(MathF.Atan(FramedAspect / aspect * MathF.Tan(float.DegreesToRadians(FieldOfView / 2))));
}
