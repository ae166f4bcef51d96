namespace Kerbside.Platform;

/// <summary>Draws a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    [NotCloned] (Mesh? Mesh, int MeshVersion, int PoseVersion) measured;
    Bounds bounds;

    public MeshRenderer(Mesh? mesh = null, Material? material = null)
    {
        Mesh = mesh;
        if (material != null)
            Material = material;
    }

    /// <summary>Shared with clones.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>A coarser mesh of the same shape, drawn from <see cref="FarFrom"/> metres on.</summary>
    public Mesh? FarMesh { get; set; }

    public float FarFrom { get; set; }

    public override Matrix4x4 ToWorld => Node.WorldMatrix;

    public override Bounds? WorldBounds
    {
        get
        {
            if (Mesh is null)
                return null;
            if (measured != (Mesh, Mesh.Version, Node.PoseVersion))
            {
                bounds = Mesh.Bounds.Transformed(Node.WorldMatrix);
                measured = (Mesh, Mesh.Version, Node.PoseVersion);
            }
            return bounds;
        }
    }

    public override Mesh? MeshFor(in View view) =>
        FarMesh != null && Vector3.Distance(view.Position, Node.Position) > FarFrom ? FarMesh : Mesh;

    // The game's singletons keep a destroyed scene within reach until the next of its kind wakes.
    protected override void OnDestroy() => (Mesh, FarMesh, measured) = (null, null, default);
}
