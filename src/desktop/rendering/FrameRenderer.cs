namespace Kerbside.Desktop;

/// <summary>Draws whole frames: every running camera with its effects, then the interface.</summary>
public sealed class FrameRenderer : IGraphicsDevice
{
    /// <summary>In software a larger window shows a scene of this many pixels, stretched; the interface stays sharp.</summary>
    const float SoftwarePixelLimit = 1280 * 800;

    /// <summary>
    /// Frames after the loading screen has gone, by when the scene has shown what it shows from its start and the loading
    /// screen's own pictures can go.
    /// </summary>
    const int SettlingFrames = 30;

    static readonly TimeSpan PictureTimePerFrame = TimeSpan.FromMilliseconds(12);
    static readonly Vector2 WetRoadSmear = new(0, 1.8f);

    readonly GlDevice device = new();
    readonly List<Camera> cameras = [];
    readonly bool isLive;
    readonly LazyPictures pictures;
    readonly ScenePass scenePass;
    readonly InterfacePass interfacePass;
    readonly Blitter blitter;
    readonly PostProcess postProcess;
    readonly Rehearsal rehearsal;
    RenderTexture? lastFrame;
    bool wasSceneHidden, readiesTargets;

    /// <summary>The frame that the scene came into sight, until the loading screen's pictures have gone.</summary>
    int? shownAt;

    /// <summary>Becomes the engine's graphics device. A window must be open.</summary>
    /// <param name="isLive">Off for stills, which give up nothing for the frame rate.</param>
    public FrameRenderer(bool isLive = true)
    {
        this.isLive = isLive;
        pictures = new LazyPictures(isLive ? PictureTimePerFrame : null);
        scenePass = new ScenePass(device, pictures);
        interfacePass = new InterfacePass(device, pictures);
        blitter = new Blitter(device);
        postProcess = new PostProcess(blitter);
        rehearsal = new Rehearsal(scenePass, postProcess);
        Scenes.Loaded += Rehearse;
        Multisamples = !GlDevice.IsSoftware;
        Graphics.Device = this;
    }

    /// <summary>Whether edges are smoothed by multisampling, as on a graphics card, or else by a filter.</summary>
    public bool Multisamples { get; set; }

    /// <summary>
    /// Steps of quality given up on a slow machine: 1 drops the edge smoothing, each further one a quarter of the pixels.
    /// </summary>
    public int Economy { get; set; }

    public void DrawFrame() => DrawFrame(Surface.Window);

    /// <summary>The present frame as a picture of the screen's size.</summary>
    public Texture Capture()
    {
        var picture = RenderTexture.Borrow(Screen.Width, Screen.Height);

        // Wet roads and live cube maps show the frame before, so there has to be one.
        DrawFrame(picture);
        DrawFrame(picture);
        var copy = picture.ReadPixels();
        picture.Return();
        var pixels = copy.Pixels;
        for (int alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return copy;
    }

    public bool HasShader(string name) => ShaderSource.Exists(name);

    public void Render(Camera camera, RenderTexture target) => DrawCamera(camera, target, isScreen: false);

    public void Render(Camera camera, CubeMap target)
    {
        var projection = View.Perspective(90, 1, camera.Near, camera.Far);
        for (int face = 0; face < CubeMap.FaceCount; face++)
        {
            // Each face goes through a scratch texture, because what is in view may be mirroring this very cube map.
            var (forward, up) = CubeMap.Axes(face);
            var scratch = RenderTexture.Borrow(target.Width, target.Width);
            scenePass.Draw(camera, new View(camera.Node.Position, Vector3.Cross(up, forward), up, forward, projection), scratch);
            blitter.Blit(scratch, Surface.FaceOf(target, face));
            scratch.Return();
        }
    }

    public void Blit(Texture? source, RenderTexture target, Material? material, int pass)
    {
        pictures.Prepare(source, canWait: false);
        blitter.Blit(source, target, material, pass);
    }

    public void ReadPixels(RenderTexture source, Span<byte> pixels)
    {
        pictures.Prepare(source, canWait: false);
        device.ReadPixels(source, pixels);
    }

    /// <summary>The depth buffers that passes borrow, one for each size, whether the device holds their memory or not.</summary>
    public IEnumerable<Texture> DepthBuffers => device.DepthBuffers;

    public bool Holds(Texture texture) => GpuTexture.Holds(texture);

    public void Release(Texture texture) => GpuTexture.Release(texture);

    public void Prepare(RenderTexture picture)
    {
        if (isLive)
            pictures.Prepare(picture);
    }

    public void Rehearse()
    {
        if (isLive)
            rehearsal.Request();
    }

    void DrawFrame(in Surface screen)
    {
        Housekeeping.RunIfRequested();
        GpuResource.FreeAbandoned();
        if (readiesTargets && Ui.HidesScene)
            ReadyScreenTargets();
        FrameStatistics.Reset();
        pictures.BeginFrame();

        // After the collection that the rehearsal's end asks for, which is when the loading has the least in hand.
        readiesTargets = rehearsal.Continue() && Ui.HidesScene;
        rehearsal.Begin();
        ListCameras();

        // The interface is laid out first: the glyphs that it adds reach the device while nothing is drawing with the atlas.
        var interfaceList = Ui.Draw();
        InterfacePass.SendChanges(interfaceList);

        if (!cameras.Exists(static camera =>
            camera is { Target: null, Clear: not CameraClear.Depth, Viewport.Size: { X: 1, Y: 1 } }))
        {
            device.Begin(screen, withDepth: true);
            device.Clear(Color.Black);
        }
        foreach (var camera in cameras)
            DrawCamera(camera, camera.Target is { } target ? target : screen, isScreen: camera.Target is null);
        Renderer.ReportVisibility();
        device.HandOver();
        interfacePass.Draw(interfaceList, screen);

        if (Ui.HidesScene && !wasSceneHidden)
            ReleaseOldScene();
        else if (wasSceneHidden && !Ui.HidesScene)
            shownAt = Time.FrameCount;
        else if (shownAt is { } since && Time.FrameCount - since >= SettlingFrames)
            ReleaseLoadingPictures(since);
        wasSceneHidden = Ui.HidesScene;
    }

    /// <summary>The loading screen has just come up: all that it does not show makes room for the next scene.</summary>
    void ReleaseOldScene()
    {
        // The old scene's objects go too, before the next one is built beside them.
        shownAt = null;
        Housekeeping.Request();
        GpuMesh.ReleaseAll();
        ReleaseIdleTextures(Time.FrameCount, keep: null);
    }

    /// <summary>
    /// The loading screen went with the old scene's targets, and still shows: what the cameras on the screen will draw into is
    /// made now, so that the scene's first frame does not wait for the device to make room for it. One that the scene turns out
    /// not to use goes again once it has settled.
    /// </summary>
    void ReadyScreenTargets()
    {
        foreach (var camera in Camera.Running)
        {
            // One without effects draws straight onto the window, which has a depth buffer of its own.
            var area = camera.PixelRectIn(Screen.Width, Screen.Height);
            if (camera.Target is not null || area.Width < 1 || area.Height < 1 || camera.Clear == CameraClear.Depth
                || !(camera.SmoothEdges || new CameraEffects(camera.Node).Any))
                continue;
            var size = SceneSize(area.Size);
            var scene = RenderTexture.Borrow((int)size.X, (int)size.Y);
            device.Ready(scene);
            scene.Return();
        }
    }

    /// <summary>
    /// The scene has been in sight for a while: what the loading screen showed, and has not been drawn since, makes room. The
    /// scene's own textures stay even while out of sight, so that none is sent to the device again halfway through a race, and
    /// so do the pictures of its interface's hidden pages, which the garage's share with the loading screen.
    /// </summary>
    void ReleaseLoadingPictures(int since)
    {
        shownAt = null;
        var keep = Preloading.TexturesIn(Scenes.Roots);
        keep.UnionWith(InterfacePictures());
        ReleaseIdleTextures(since, keep);
    }

    /// <summary>The pictures that the interface can show, shown or not, but for those of overlays that hide the scene.</summary>
    static IEnumerable<Texture> InterfacePictures() => Scenes.Roots
        .Where(static root => root.Get<Canvas>() is not { IsOpaque: true })
        .SelectMany(static root => root.Tree()).SelectMany(static node => node.Components)
        .Select(static component => component switch
        {
            Image image => image.Sprite?.Texture,
            RawImage picture => picture.Texture,
            _ => null,
        })
        .OfType<Texture>();

    void ReleaseIdleTextures(int since, HashSet<Texture>? keep)
    {
        foreach (var texture in GpuTexture.IdleSince(since))
        {
            if (keep?.Contains(texture) == true)
                continue;

            // A picture that only the device holds could not be sent to it again; a spare's contents are anybody's, and so are
            // a depth buffer's between passes.
            bool canGo = texture is RenderTexture picture
                ? picture.IsSpare || device.LendsDepth(picture) || pictures.TryUndo(picture)
                : texture is not (CubeMap or { IsOnDeviceOnly: true });
            if (canGo)
                GpuTexture.Release(texture);
        }
    }

    /// <summary>An insertion sort, which keeps cameras of equal order as they were enabled.</summary>
    void ListCameras()
    {
        static (bool, int) Rank(Camera camera) => (camera.Target is null, camera.Order);

        cameras.Clear();
        if (Ui.HidesScene)
            return;
        for (int i = 0; i < Camera.Running.Count; i++)
        {
            int place = i;
            while (place > 0 && Rank(cameras[place - 1]).CompareTo(Rank(Camera.Running[i])) > 0)
                place--;
            cameras.Insert(place, Camera.Running[i]);
        }
    }

    void DrawCamera(Camera camera, in Surface whole, bool isScreen)
    {
        var target = whole with { Area = camera.PixelRectIn(whole.Size.Width, whole.Size.Height) };
        if (target.Area.Width < 1 || target.Area.Height < 1)
            return;

        var view = camera.ViewWith(target.Area.Width / target.Area.Height);
        var effects = new CameraEffects(camera.Node);
        if (camera.Clear == CameraClear.Depth || !(camera.SmoothEdges || effects.Any))
            scenePass.Draw(camera, view, target);
        else
            DrawWithEffects(camera, view, effects, target, isScreen);
    }

    void DrawWithEffects(Camera camera, in View view, in CameraEffects effects, in Surface target, bool isScreen)
    {
        bool smooths = camera.SmoothEdges && (Economy == 0 || !isScreen);
        bool keepsLastFrame = isScreen && camera.Clear == CameraClear.Sky;
        var size = isScreen ? SceneSize(target.Area.Size) : target.Area.Size;
        var scene = RenderTexture.Borrow((int)size.X, (int)size.Y);
        scenePass.WantsLastFrame = false;
        scenePass.Draw(camera, view, scene, smooths && Multisamples, keepsLastFrame ? lastFrame : null);

        blitter.CameraDepth = camera.ProvidesDepth ? device.DepthFor((scene.Width, scene.Height)) : null;
        scene = PostProcess.ApplyCustom(camera.Node, scene);
        var small = effects.ReadsScene || (keepsLastFrame && scenePass.WantsLastFrame) ? PostProcess.Shrunk(scene) : null;
        postProcess.Finish(scene, small, effects, smooths && !Multisamples, target);
        scene.Return();

        if (keepsLastFrame)
            KeepForWetRoads(scenePass.WantsLastFrame ? small : null);
        small?.Return();
    }

    void KeepForWetRoads(RenderTexture? small)
    {
        lastFrame?.Return();
        lastFrame = null;
        if (small != null)
            ImageFilters.Smear(small, lastFrame = RenderTexture.Borrow(small.Width, small.Height), WetRoadSmear);
    }

    /// <summary>The size at which a camera on the screen draws its scene.</summary>
    Vector2 SceneSize(Vector2 shown)
    {
        float limit = isLive && GlDevice.IsSoftware ? SoftwarePixelLimit : float.MaxValue;
        if (Screen.SceneResolution is var (width, height))
            limit = MathF.Min(limit, width * height);
        float share = MathF.Min(1, limit / (shown.X * shown.Y)) * (1 - 0.25f * Math.Max(Economy - 1, 0));
        return shown * MathF.Sqrt(share);
    }
}
