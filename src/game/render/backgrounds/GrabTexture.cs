namespace Kerbside.Game;

/// <summary>Gives its material a picture of the scene behind it, at the cost of drawing that scene a second time.</summary>
public class GrabTexture : Component
{
    static readonly string[] slots = ["_R", "_G", "_B"];

    /// <summary>The size of the debug preview, as a share of the screen.</summary>
    public float RTTSliderValue = 0.3f;
    public bool ShowRTT;
    public int Layer = Layers.All;
    public PixelFormat TextureFormat = PixelFormat.RgbaFloat;
    public int Downsampling = 1;

    Camera? MainCamera;
    Vector2 PreviousTextureSize = Vector2.One;
    Vector2 RTT_size = new(128, 128);
    [NotCloned] Node? secondaryCamera;
    [NotCloned] RenderTexture? _SceneColor;

    protected override void OnEnable()
    {
        CameraSetup();
        Node.Require<Renderer>().WillRender += capture;
        DebugGui.Drawing += drawPreview;
    }

    protected override void OnDisable()
    {
        Node.Get<Renderer>()?.WillRender -= capture;
        DebugGui.Drawing -= drawPreview;
        _SceneColor?.Release();
        (secondaryCamera, _SceneColor) = (null, null);
    }

    /// <summary>Each grab has a camera of its own, which stays out of the scene and draws only on request.</summary>
    void CameraSetup()
    {
        MainCamera = Camera.Main;
        secondaryCamera = new Node("Secondary Camera", new Camera { Enabled = false });
    }

    void capture(Camera viewer)
    {
        // Two grabs in view would otherwise capture for each other without end.
        if (!viewer.Node.InScene || secondaryCamera == null)
            return;

        RTT_size = new Vector2(Screen.Width / Downsampling, Screen.Height / Downsampling);
        if (_SceneColor == null || RTT_size != PreviousTextureSize)
        {
            _SceneColor?.Release();
            _SceneColor = new RenderTexture((int)RTT_size.X, (int)RTT_size.Y, TextureFormat) { Name = "SceneColor" };
            PreviousTextureSize = RTT_size;
        }
        if (MainCamera.Alive() is { } main)
            drawBehind(main, secondaryCamera.Require<Camera>(), _SceneColor);
    }

    void drawBehind(Camera main, Camera secondary, RenderTexture target)
    {
        (secondary.Node.Position, secondary.Node.Rotation) = (main.Node.Position, main.Node.Rotation);
        (secondary.Clear, secondary.FieldOfView, secondary.Mask) = (main.Clear, main.FieldOfView, Layer);

        var renderer = Node.Require<Renderer>();
        var drawDistance = renderer.DrawDistance;
        renderer.DrawDistance = -1;
        secondary.RenderTo(target);
        renderer.DrawDistance = drawDistance;

        foreach (var slot in slots)
            renderer.SharedMaterial[slot] = target;
    }

    void drawPreview()
    {
        if (_SceneColor == null || !ShowRTT)
            return;

        var Scale = RTTSliderValue * Screen.Size;
        DebugGui.Picture(new Rect(10, 100, Scale.X, Scale.Y), _SceneColor);
        RTTSliderValue = DebugGui.Slider(new Rect(10, 80, 100, 30), RTTSliderValue, 0, 0.5f);
    }
}
