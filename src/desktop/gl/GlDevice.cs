using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

/// <summary>The OpenGL context's targets and switches. Nothing outside this folder calls OpenGL.</summary>
sealed unsafe class GlDevice
{
    const int MostSamples = 4;

    /// <summary>How many sizes of depth and multisample buffers are kept; resizing the window runs through many.</summary>
    const int KeptSizes = 12;

    const int TrianglesPerHandOver = 12000;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "swiftshader", "basic render", "software"];

    readonly uint framebuffer;
    readonly uint multisampleFramebuffer;
    readonly GpuMesh screenTriangle;
    readonly Dictionary<(int, int), RenderTexture> depthBuffers = [];
    readonly Dictionary<((int, int) Size, int Samples), (uint Color, uint Depth)> multisampleBuffers = [];
    bool drawsFlipped;
    int queuedTriangles;
    (DrawQueue, bool, bool)? surfaceState;

    public GlDevice()
    {
        Gl.Load();
        string renderer = Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.RendererName)) ?? "";
        IsSoftware = SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        Log.Info($"Drawing with {renderer}");

        framebuffer = Gl.Generate(Gl.GenFramebuffers);
        multisampleFramebuffer = Gl.Generate(Gl.GenFramebuffers);
        screenTriangle = new GpuMesh();
        Gl.Enable(Gl.SeamlessCubeMaps);
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.PolygonOffset(-1, -4);
    }

    /// <summary>
    /// The software renderer starts a fill thread for each core. When they all have work, the thread that feeds them is as
    /// likely as any to be set aside, and the whole frame waits on it. So a core is left to this thread, and on a machine of
    /// many a second to the game's other work: its sound, its loading and the collector. A number that the player has chosen
    /// stands. It must come before the first context; other drivers do not read it.
    /// </summary>
    public static void LeaveCoresToTheGame()
    {
        const string FillThreads = "LP_NUM_THREADS";
        const int ManyCores = 8;

        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(FillThreads) != null)
            return;
        int cores = Environment.ProcessorCount, kept = cores > ManyCores ? 2 : 1;
        try
        {
            // With none, the driver fills on the thread that draws.
            _ = setenv(FillThreads, $"{Math.Max(0, cores - kept)}", overwrite: 0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    /// <summary>The processor does the drawing, which makes multisampling and anisotropic filtering too dear.</summary>
    public static bool IsSoftware { get; private set; }

    static int Samples => Math.Clamp(Screen.AntiAliasing ?? MostSamples, 0, MostSamples);

    public FrameUniforms Frame { get; } = new();

    /// <summary>One for each size, whether the device holds its memory now or not.</summary>
    public IEnumerable<RenderTexture> DepthBuffers => depthBuffers.Values;

    /// <summary>The depth buffer that is lent to every texture of a size.</summary>
    public RenderTexture DepthFor((int Width, int Height) size)
    {
        if (depthBuffers.TryGetValue(size, out var depth))
            return depth;
        if (depthBuffers.Count == KeptSizes)
            depthBuffers.Clear();
        return depthBuffers[size] = new(size.Width, size.Height, PixelFormat.Depth) { Filter = TextureFilter.Nearest };
    }

    /// <summary>
    /// Whether it is one of the lent depth buffers. Every pass clears the one it draws with, so its device memory can go
    /// whenever it waits unused, and comes back, empty, when a pass of its size draws again.
    /// </summary>
    public bool LendsDepth(RenderTexture texture) => depthBuffers.ContainsValue(texture);

    /// <summary>Makes the device's memory for a target and its depth buffer now, before a pass begins to draw there.</summary>
    public void Ready(RenderTexture target)
    {
        GpuTexture.Of(target);
        GpuTexture.Of(DepthFor((target.Width, target.Height)));
    }

    public void Begin(in Surface surface, bool withDepth = false)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, surface.Texture is null ? 0 : framebuffer);
        if (surface.Texture is { } texture)
        {
            var color = GpuTexture.Of(texture);
            color.MarkDrawnInto();
            uint kind = texture is CubeMap ? Gl.FirstCubeFace + (uint)surface.Face : Gl.Texture2D;
            uint depth = withDepth ? GpuTexture.Attach(DepthFor(surface.Size)).Name : 0;
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, kind, color.Name, 0);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, depth, 0);
        }
        Confine(surface);
    }

    /// <summary>Draws into a multisampled stand-in for a whole 8-bit texture, until <see cref="Resolve"/>.</summary>
    public void BeginMultisampled(in Surface surface)
    {
        var (color, depth) = MultisampleBuffersFor(surface.Size);
        Gl.BindFramebuffer(Gl.Framebuffer, multisampleFramebuffer);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.ColorAttachment, Gl.Renderbuffer, color);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, Gl.DepthAttachment, Gl.Renderbuffer, depth);
        Confine(surface);
    }

    public void Resolve(in Surface surface, bool withDepth)
    {
        var (width, height) = surface.Size;
        Begin(surface, withDepth);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, multisampleFramebuffer);
        Gl.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, Gl.ColorBit | (withDepth ? Gl.DepthBit : 0), Gl.Nearest);
    }

    /// <summary>Clears the depth, and the colour when one is given.</summary>
    public void Clear(Color? color)
    {
        SetState(DrawQueue.Opaque);
        if (color is var (red, green, blue, alpha))
            Gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
        Gl.Clear(Gl.DepthBit | (color is null ? 0 : Gl.ColorBit));
    }

    public void SetState(DrawQueue queue, bool twoSided = true, bool mirrored = false)
    {
        bool counterClockwise = mirrored != drawsFlipped;
        if (surfaceState == (queue, twoSided, counterClockwise))
            return;
        surfaceState = (queue, twoSided, counterClockwise);

        byte writesColor = (byte)(queue == DrawQueue.GhostDepth ? 0 : 1);
        Gl.ColorMask(writesColor, writesColor, writesColor, writesColor);
        Gl.DepthMask((byte)(queue is DrawQueue.Opaque or DrawQueue.Cutout or DrawQueue.GhostDepth ? 1 : 0));
        Gl.Switch(Gl.DepthTest, queue != DrawQueue.Overlay);
        Gl.Switch(Gl.Blend, queue > DrawQueue.Sky);
        Gl.Switch(Gl.PolygonOffsetFill, queue == DrawQueue.Decal);
        Gl.Switch(Gl.CullFace, !twoSided);
        Gl.FrontFace(counterClockwise ? Gl.CounterClockwise : Gl.Clockwise);
    }

    /// <summary>Sets the state in which a full-screen pass replaces whatever the target holds.</summary>
    public void SetReplacing()
    {
        SetState(DrawQueue.Overlay);
        Gl.Disable(Gl.Blend);
        surfaceState = null;
    }

    public void CountQueued(int triangles)
    {
        if ((queuedTriangles += triangles) >= TrianglesPerHandOver)
            HandOver();
    }

    /// <summary>
    /// In software this thread transforms the triangles, and the others fill them only once it lets go. Letting go early has
    /// both work at the same time.
    /// </summary>
    public void HandOver()
    {
        queuedTriangles = 0;
        if (IsSoftware)
            Gl.Flush();
    }

    public void DrawScreenTriangle() => screenTriangle.DrawRange(0, 3);

    public void ReadPixels(RenderTexture source, Span<byte> pixels)
    {
        Begin(source);
        fixed (byte* address = pixels)
            Gl.ReadPixels(0, 0, source.Width, source.Height, Gl.Rgba, Gl.UnsignedByte, address);
    }

    void Confine(in Surface surface)
    {
        drawsFlipped = surface.Texture != null;
        var area = surface.Area;
        int x = (int)area.X, y = (int)(drawsFlipped ? surface.Size.Height - area.Max.Y : area.Y);
        Gl.Viewport(x, y, (int)area.Width, (int)area.Height);
        Gl.Scissor(x, y, (int)area.Width, (int)area.Height);
        Gl.Switch(Gl.ScissorTest, ((int)area.Width, (int)area.Height) != surface.Size);
        Frame.SetTarget(surface);
    }

    (uint Color, uint Depth) MultisampleBuffersFor((int Width, int Height) size)
    {
        if (multisampleBuffers.TryGetValue((size, Samples), out var buffers))
            return buffers;
        if (multisampleBuffers.Count == KeptSizes)
        {
            foreach (var (color, depth) in multisampleBuffers.Values)
            {
                Gl.Delete(Gl.DeleteRenderbuffers, color);
                Gl.Delete(Gl.DeleteRenderbuffers, depth);
            }
            multisampleBuffers.Clear();
        }
        return multisampleBuffers[(size, Samples)] =
            (NewMultisampleBuffer(Gl.Rgba8, size), NewMultisampleBuffer(Gl.Depth24, size));
    }

    static uint NewMultisampleBuffer(uint format, (int Width, int Height) size)
    {
        uint buffer = Gl.Generate(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, Samples, format, size.Width, size.Height);
        return buffer;
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);
}
