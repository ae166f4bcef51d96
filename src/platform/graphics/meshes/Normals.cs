namespace Kerbside.Platform;

/// <summary>Works out vertex normals from triangles.</summary>
static class Normals
{
    /// <summary>Vertices within the same cell of this size, in metres, count as one point.</summary>
    const float WeldSize = 0.0002f;

    /// <summary>Sums, for each vertex, the normals of the triangles that index it, weighted by their area.</summary>
    public static void FromTriangles(Span<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        foreach (int index in indices)
            vertices[index].Normal = Vector3.Zero;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var normal = AreaNormal(vertices, indices, i);
            for (int corner = i; corner < i + 3; corner++)
                vertices[indices[corner]].Normal += normal;
        }
        foreach (int index in indices)
            vertices[index].Normal = Unit(vertices[index].Normal);
    }

    /// <summary>
    /// One normal for each entry of <paramref name="indices"/>: the mean of the faces that meet at that point and lie
    /// within the crease angle of the entry's own face, each weighted by its angle there.
    /// </summary>
    public static Vector3[] Creased(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, float creaseDegrees)
    {
        var faces = new Vector3[indices.Length / 3];
        for (int face = 0; face < faces.Length; face++)
            faces[face] = Unit(AreaNormal(vertices, indices, face * 3));

        // The corners at one point form a linked list through 'next'.
        var firstAtPoint = new Dictionary<Vector3, int>(indices.Length / 3);
        var next = new int[indices.Length];
        var weights = new float[indices.Length];
        for (int corner = 0; corner < indices.Length; corner++)
        {
            var cell = Cell(vertices[indices[corner]].Position);
            next[corner] = firstAtPoint.GetValueOrDefault(cell, -1);
            firstAtPoint[cell] = corner;
            weights[corner] = CornerAngle(vertices, indices, corner);
        }

        float limit = MathF.Cos(float.DegreesToRadians(creaseDegrees)) - 1e-4f;
        var normals = new Vector3[indices.Length];
        for (int corner = 0; corner < indices.Length; corner++)
        {
            Vector3 own = faces[corner / 3], sum = default;
            for (int other = firstAtPoint[Cell(vertices[indices[corner]].Position)]; other >= 0; other = next[other])
                if (own == Vector3.Zero || Vector3.Dot(own, faces[other / 3]) >= limit)
                    sum += faces[other / 3] * weights[other];
            normals[corner] = Unit(sum);
        }
        return normals;
    }

    /// <summary>Normalises however short the vector is; only zero stays zero.</summary>
    public static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-30f ? Vector3.Normalize(vector) : Vector3.Zero;

    static Vector3 Cell(Vector3 position) => Vector3.Round(position / WeldSize) + Vector3.Zero;

    static Vector3 AreaNormal(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int first)
    {
        var origin = vertices[indices[first]].Position;
        return Vector3.Cross(vertices[indices[first + 1]].Position - origin, vertices[indices[first + 2]].Position - origin);
    }

    static float CornerAngle(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, int corner)
    {
        int first = corner - corner % 3;
        var point = vertices[indices[corner]].Position;
        var toNext = Unit(vertices[indices[first + (corner + 1) % 3]].Position - point);
        var toPrevious = Unit(vertices[indices[first + (corner + 2) % 3]].Position - point);
        return MathF.Acos(Math.Clamp(Vector3.Dot(toNext, toPrevious), -1, 1));
    }
}
