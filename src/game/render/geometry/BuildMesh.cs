/*
 * Gives the renderer a disc mesh on the first frame and then, on every frame, writes a box into
 * that same mesh. The box is rebuilt from the eight public corners, so a change to one shows on
 * the next frame. addFace appends each side to the shared builder, which has to be cleared first
 * or the sides would pile up.
 */
namespace Kerbside.Game;

/// <summary>Keeps its renderer's mesh in the shape of a box with eight free corners.</summary>
public class BuildMesh : Component
{
    static readonly Vector2[] faceUvs = [new(0, 1), new(0, 0), new(1, 1), new(1, 0)];

    public Vector3 vertLeftTopFront = new(-1, 1, 1);
    public Vector3 vertLeftBottomFront = new(-1, -1, 1);
    public Vector3 vertLeftTopBack = new(-1, 1, -1);
    public Vector3 vertLeftBottomBack = new(-1, -1, -1);
    public Vector3 vertRightTopFront = new(1, 1, 1);
    public Vector3 vertRightBottomFront = new(1, -1, 1);
    public Vector3 vertRightTopBack = new(1, 1, -1);
    public Vector3 vertRightBottomBack = new(1, -1, -1);

    readonly MeshBuilder builder = new();

    /// <summary>A level disc, fanned out from a vertex on its rim.</summary>
    public static Mesh CreateCircleMesh(float radius, int segments)
    {
        var disc = new MeshBuilder();
        for (var i = 0; i <= segments; i++)
        {
            // The angle falls from a full turn to 0, which winds the triangles to face up, like
            // the normals. With 4 segments the points are (1, 0), (0, -1), (-1, 0), (0, 1) and (1,
            // 0) again, in x and z.
            var (sin, cos) = float.SinCosPi(2 - 2f * i / segments);
            disc.AddVertex(new Vector3(cos, 0, sin) * radius, Vector3.Up, new Vector2(cos + 1, sin + 1) / 2);
        }
        for (var i = 0; i < segments - 1; i++)
            disc.AddTriangle(0, i + 1, i + 2);
        disc.AddTriangle(0, segments, 1);
        return disc.ToMesh();
    }

    protected override void OnFirstFrame() => Node.Require<MeshRenderer>().Mesh = CreateCircleMesh(radius: 5, segments: 30);

    protected override void OnFrame()
    {
        builder.Clear();
        addFace(vertLeftTopFront, vertRightTopFront, vertLeftBottomFront, vertRightBottomFront);
        addFace(vertRightTopBack, vertLeftTopBack, vertRightBottomBack, vertLeftBottomBack);
        addFace(vertLeftTopBack, vertLeftTopFront, vertLeftBottomBack, vertLeftBottomFront);
        addFace(vertRightTopFront, vertRightTopBack, vertRightBottomFront, vertRightBottomBack);
        addFace(vertRightTopFront, vertLeftTopFront, vertRightTopBack, vertLeftTopBack);
        addFace(vertRightBottomBack, vertLeftBottomBack, vertRightBottomFront, vertLeftBottomFront);
        // The vertices were added without normals, so these are worked out from the triangles.
        builder.WriteTo(Node.Require<MeshRenderer>().Mesh ??= new Mesh()).RecalculateNormals();
    }

    /// <summary>The corners run in a Z.</summary>
    void addFace(params ReadOnlySpan<Vector3> corners)
    {
        // Each side has four vertices of its own, 24 in all, so that normals are not averaged
        // across the edges. Exactly four corners are needed, and their order decides which way the
        // side faces.
        var first = builder.VertexCount;
        for (var i = 0; i < corners.Length; i++)
            builder.AddVertex(corners[i], default, faceUvs[i]);
        builder.AddTriangle(first, first + 2, first + 3);
        builder.AddTriangle(first + 3, first + 1, first);
    }
}
