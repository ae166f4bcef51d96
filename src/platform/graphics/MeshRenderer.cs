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

    /// <summary>
    /// The vertical field of view, in degrees, for which the distances of <see cref="Coarser"/> hold. Through a narrower lens a
    /// mesh looks larger, so it keeps its finer levels farther out.
    /// </summary>
    public const float LevelsFieldOfView = 54;

    static readonly float LevelsZoom = 1 / MathF.Tan(LevelsFieldOfView * Scalar.DegreesToRadians / 2);

    /// <summary>Coarser meshes of the same shape, nearest first: each is drawn from its distance on, in metres.</summary>
    public LevelOfDetail[] Coarser { get; set; } = [];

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

    public override Mesh? MeshFor(in View view)
    {
        var mesh = Mesh;
        if (Coarser.Length == 0)
            return mesh;

        float zoom = view.Projection.M22 > 0 ? view.Projection.M22 : LevelsZoom;
        float distance = Vector3.Distance(view.Position, Node.Position) * LevelsZoom / zoom;
        foreach (var level in Coarser)
        {
            if (distance <= level.From)
                break;
            mesh = level.Mesh;
        }
        return mesh;
    }

    // The game's singletons keep a destroyed scene within reach until the next of its kind wakes.
    protected override void OnDestroy() => (Mesh, Coarser, measured) = (null, [], default);
}

/// <summary>A mesh that a <see cref="MeshRenderer"/> draws instead of its own from <paramref name="From"/> metres on.</summary>
public readonly record struct LevelOfDetail(Mesh Mesh, float From);
