namespace Kerbside.Platform;

/// <summary>Something drawn in a node's rectangle. Children are drawn over their parent, in sibling order.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Keeps the pointer from what is behind. A node with a pointer handler catches it anyway.</summary>
    public bool CatchesPointer { get; set; }

    public Material? Material { get; set; }

    /// <summary>Drawn only outside the nearest mask instead of inside it, which leaves a hole in the mask's shape.</summary>
    public bool InvertsMask { get; set; }

    protected internal abstract void Build(UiMesh mesh);
}
