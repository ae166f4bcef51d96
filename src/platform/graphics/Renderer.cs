namespace Kerbside.Platform;

/// <summary>Something that cameras draw with one material.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> running = [];

    Material material = new(Shaders.Lit);
    bool ownsMaterial;
    int runningIndex;
    [NotCloned] int lastSeenFrame;
    [NotCloned] bool wasVisible;

    /// <summary>
    /// A camera has this in view and is about to draw it. Subscribe when enabled: clones start without listeners.
    /// </summary>
    [field: NotCloned]
    public event Action<Camera>? WillRender;

    /// <summary>This has come into, or left, the view of the cameras.</summary>
    [field: NotCloned]
    public event Action<bool>? VisibilityChanged;

    public static IReadOnlyList<Renderer> Running => running;

    /// <summary>
    /// This renderer's own material. One material may be given to many renderers: each copies it the first time it is
    /// read from here, so changes never reach the others.
    /// </summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial)
                (material, ownsMaterial) = (material.OwnedCopy(), true);
            return material;
        }
        set => (material, ownsMaterial) = (value, false);
    }

    /// <summary>The material as it is drawn, without making a copy.</summary>
    public Material SharedMaterial => material;

    /// <summary>Not drawn when further from the camera than this, in metres.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>An entry of <see cref="Atmosphere.LightMaps"/>, laid on by the mesh's uv; -1 for none.</summary>
    public int LightMapIndex { get; set; } = -1;

    /// <summary>Off keeps the atmosphere's reflection and the mirrored street away from this renderer.</summary>
    public bool ReflectsSurroundings { get; set; } = true;

    /// <summary>The box around what is drawn, in the world; null when there is nothing to draw.</summary>
    public abstract Bounds? WorldBounds { get; }

    /// <summary>From the space of <see cref="MeshFor"/> to the world.</summary>
    public virtual Matrix4x4 ToWorld => Matrix4x4.Identity;

    /// <summary>Stands in for a material's missing "_MainTex".</summary>
    public virtual Texture? DefaultTexture => null;

    /// <summary>The triangles to draw for a view.</summary>
    public abstract Mesh? MeshFor(in View view);

    /// <summary>The sightlines that may leave this out, and its place among their members.</summary>
    [field: NotCloned]
    internal (Sightlines Lines, int Member)? Sightline { get; set; }

    /// <summary>Whether something that stands still, nearer the eye, hides all of this from a view.</summary>
    public bool IsHiddenFrom(in View view) => Sightline is var (lines, member) && lines.Hides(member, view);

    /// <summary>For the window's renderer, once the last camera of a frame has drawn.</summary>
    public static void ReportVisibility()
    {
        for (int i = running.Count - 1; i >= 0; i = Math.Min(i, running.Count) - 1)
            running[i].SetVisible(running[i].lastSeenFrame == Time.FrameCount);
    }

    /// <summary>For the window's renderer, after culling.</summary>
    public void ReportInView(Camera camera)
    {
        lastSeenFrame = Time.FrameCount;
        SetVisible(true);
        if (WillRender is { } listeners)
            Faults.Guard(camera, listeners);
    }

    protected override void OnEnable()
    {
        runningIndex = running.Count;
        running.Add(this);
    }

    protected override void OnDisable()
    {
        var last = running[^1];
        (running[runningIndex], last.runningIndex) = (last, runningIndex);
        running.RemoveAt(running.Count - 1);
        SetVisible(false);
    }

    void SetVisible(bool visible)
    {
        if (wasVisible == visible)
            return;
        wasVisible = visible;
        if (VisibilityChanged is { } listeners)
            Faults.Guard(visible, listeners);
    }
}
