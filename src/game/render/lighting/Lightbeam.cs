/*
 * Builds an open cone as a grid of columns around the axis and rows down its side. GenerateBeam
 * calls GenerateMesh once for each facing and joins both results in the mesh of the node's
 * renderer. GenerateMesh adds the vertices column by column, then the cells that index them, and
 * last the tangents, which need finished positions, normals and texture coordinates. Changed
 * settings show only after another GenerateBeam.
 */
namespace Kerbside.Game;

/// <summary>The shape of a cone of light, which hangs down from its lamp.</summary>
public class LightbeamSettings
{
    public float RadiusTop = 1;
    public float RadiusBottom = 5;
    public float Length = 10;
    public int Subdivisions = 25;
    public int SubdivisionsHeight = 6;
}

/// <summary>Builds the mesh of a cone of light for the renderer on its node.</summary>
public class Lightbeam : Component
{
    public bool IsModifyingMesh;
    public Material? DefaultMaterial;
    public required LightbeamSettings Settings;

    /// <summary>
    /// These properties write through to Settings, so beams that are given the same object change
    /// together.
    /// </summary>
    public float RadiusTop { get => Settings.RadiusTop; set => Settings.RadiusTop = value; }
    public float RadiusBottom { get => Settings.RadiusBottom; set => Settings.RadiusBottom = value; }
    public float Length { get => Settings.Length; set => Settings.Length = value; }
    public int Subdivisions { get => Settings.Subdivisions; set => Settings.Subdivisions = value; }
    public int SubdivisionsHeight { get => Settings.SubdivisionsHeight; set => Settings.SubdivisionsHeight = value; }

    /// <summary>The cone twice, so that it shows from outside and from inside.</summary>
    public void GenerateBeam()
    {
        var (outside, inside) = (GenerateMesh(reverseNormals: false), GenerateMesh(reverseNormals: true));
        var renderer = Node.Get<MeshRenderer>() ?? Node.Add(new MeshRenderer(material: DefaultMaterial));
        new MeshBuilder().Append(outside).Append(inside).WriteTo(renderer.Mesh ??= new Mesh("Lightbeam"));
        // Tangents are joined in the order of the Append calls, outside first, so that each stays
        // with its vertex.
        renderer.Mesh.Tangents = [.. outside.Tangents ?? [], .. inside.Tangents ?? []];
    }

    public Mesh GenerateMesh(bool reverseNormals)
    {
        var builder = new MeshBuilder();
        // One column more than there are subdivisions: the last lies on the first but has u = 1
        // instead of 0, which lets the texture close. The defaults give 26 columns of 7 vertices.
        for (var column = 0; column <= Subdivisions; column++)
            addColumn(builder, (float)column / Subdivisions, reverseNormals);
        for (var column = 0; column < Subdivisions; column++)
            for (var row = 0; row < SubdivisionsHeight; row++)
                addCell(builder, column * (SubdivisionsHeight + 1) + row, reverseNormals);

        var mesh = builder.ToMesh();
        CalculateMeshTangents(mesh);
        return mesh;
    }

    /// <summary>
    /// Sums, for each vertex, the directions in which u and v grow across its triangles, then
    /// flattens the u direction against the normal.
    /// </summary>
    public static void CalculateMeshTangents(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var sums = new (Vector3 AlongU, Vector3 AlongV)[vertices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var (edge1, edge2, step1, step2) = (b.Position - a.Position, c.Position - a.Position, b.Uv - a.Uv, c.Uv - a.Uv);
            // Twice the triangle's signed area in texture space. At zero the divisions below would
            // fail, so such a triangle adds nothing.
            var area = step1.X * step2.Y - step2.X * step1.Y;
            foreach (var index in area == 0 ? [] : indices.Slice(i, 3))
            {
                sums[index].AlongU += (edge1 * step2.Y - edge2 * step1.Y) / area;
                sums[index].AlongV += (edge2 * step1.X - edge1 * step2.X) / area;
            }
        }

        mesh.Tangents = new Vector4[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var tangent = sums[i].AlongU.ProjectedOnPlane(vertices[i].Normal).Normalized;
            // W holds the handedness: whether normal x tangent points the way v grows or against
            // it.
            mesh.Tangents[i] =
                new Vector4(tangent, Scalar.Sign(Vector3.Dot(Vector3.Cross(vertices[i].Normal, tangent), sums[i].AlongV)));
        }
    }

    /// <summary>
    /// lengthFrac is the height of one row, and the two angles are a cosine and a sine. Length 10
    /// in 5 rows puts row 3 at y = -3 * 2 = -6.
    /// </summary>
    public static Vector3 CalculateVertex(float lengthFrac, float xAngle, float yAngle, int j, float radius) =>
        new(xAngle * radius, -j * lengthFrac, yAngle * radius);

    void addColumn(MeshBuilder builder, float around, bool reverseNormals)
    {
        var (sin, cos) = float.SinCosPi(2 * around);
        var outward = new Vector3(cos, 0, sin);
        var slope = (outward * (RadiusBottom - RadiusTop) + Vector3.Down * Length).Normalized;
        // The inner product runs around the rim; crossed with the slope it gives a normal that
        // points outward. Defaults slope 4 out and 10 down, so the normal leans 10 out and 4 up.
        var normal = Vector3.Cross(Vector3.Cross(slope, outward).Normalized, slope) * (reverseNormals ? -1 : 1);
        for (var row = 0; row <= SubdivisionsHeight; row++)
        {
            var down = (float)row / SubdivisionsHeight;
            var position = CalculateVertex(Length / SubdivisionsHeight, cos, sin, row, Scalar.Lerp(RadiusTop, RadiusBottom, down));
            builder.AddVertex(position, normal, new Vector2(around, 1 - down));
        }
    }

    void addCell(MeshBuilder builder, int corner, bool reversed)
    {
        // The same row in the next column: with 6 rows, corner 17 (column 2, row 3) has 24 beside
        // it.
        var beside = corner + SubdivisionsHeight + 1;
        // The reversed cell uses the same four corners in the opposite winding, so that it faces
        // inward like its normals.
        if (reversed)
        {
            builder.AddTriangle(corner, corner + 1, beside);
            builder.AddTriangle(corner + 1, beside + 1, beside);
        }
        else
            builder.AddQuad(corner + 1, corner, beside, beside + 1);
    }
}
