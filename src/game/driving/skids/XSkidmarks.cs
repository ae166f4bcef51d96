namespace Kerbside.Game;

/// <summary>All the tyre marks of a race: a ring of the latest marks, drawn as one mesh of quads.</summary>
public class XSkidmarks : Component
{
    public struct markSection
    {
        public Vector3 pos, normal, posl, posr;
        public Vector4 tangent;
        public float intensity;

        /// <summary>The number of the strip's previous mark; -1 when this one starts it.</summary>
        public int lastIndex;
    }

    static readonly int[] quadCorners = [0, 2, 1, 2, 3, 1];

    public int maxMarks = 1024;
    public float markWidth = 0.275f, groundOffset = 0.02f;

    /// <summary>How many marks have been made. Mark k lives in slot k modulo <see cref="maxMarks"/>.</summary>
    public int numMarks;

    markSection[] skidmarks = [];
    Vertex[] vertices = [];
    Vector4[] tangents = [];
    int[] indices = [];
    bool updated;

    public static XSkidmarks? instance { get => field.Alive(); private set; }

    /// <summary>Gives the new mark's number, with which the strip goes on, or -1 when no mark was made.</summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity < 0)
            return -1;

        var mark = new markSection
        {
            pos = pos + normal * groundOffset,
            normal = normal,
            intensity = MathF.Min(intensity, 1),
            lastIndex = lastIndex,
        };
        if (lastIndex != -1)
        {
            ref var last = ref skidmarks[lastIndex % maxMarks];
            var across = Vector3.Cross(mark.pos - last.pos, normal).Normalized;
            (mark.posl, mark.posr) = (mark.pos + across * (markWidth / 2), mark.pos - across * (markWidth / 2));
            mark.tangent = new Vector4(across, 1);
            if (last.lastIndex == -1)
                (last.posl, last.posr, last.tangent) = (mark.posl, mark.posr, mark.tangent);
        }

        skidmarks[numMarks % maxMarks] = mark;
        updated = true;
        return numMarks++;
    }

    protected override void OnWake()
    {
        instance = this;
        skidmarks = new markSection[maxMarks];
        vertices = new Vertex[maxMarks * 4];
        tangents = new Vector4[maxMarks * 4];
        indices = [.. Enumerable.Range(0, maxMarks).SelectMany(quad => quadCorners.Select(corner => quad * 4 + corner))];
        Node.Require<MeshRenderer>().Mesh ??= new Mesh("Skidmarks");
    }

    // Marks are world positions.
    protected override void OnFirstFrame() => Node.Position = Vector3.Zero;

    protected override void OnLateFrame()
    {
        if (!updated || Node.Require<MeshRenderer>().Mesh is not { } mesh)
            return;

        updated = false;
        var quads = 0;
        foreach (ref var mark in skidmarks.AsSpan(0, Math.Min(numMarks, maxMarks)))
        {
            if (mark.lastIndex == -1 || mark.lastIndex <= numMarks - maxMarks)
                continue;

            writeEdge(quads * 4, skidmarks[mark.lastIndex % maxMarks], v: 0);
            writeEdge(quads * 4 + 2, mark, v: 1);
            quads++;
        }

        mesh.Set(vertices.AsSpan(0, quads * 4), indices.AsSpan(0, quads * 6));
        mesh.Tangents = tangents;
    }

    void writeEdge(int first, in markSection mark, float v)
    {
        var color = new Color(0, 0, 0, mark.intensity);
        vertices[first] = new Vertex(mark.posl, mark.normal, new Vector2(0, v), color);
        vertices[first + 1] = new Vertex(mark.posr, mark.normal, new Vector2(1, v), color);
        tangents[first] = tangents[first + 1] = mark.tangent;
    }
}
