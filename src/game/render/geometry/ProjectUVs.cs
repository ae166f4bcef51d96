namespace Kerbside.Game;

public static class ProjectUVs
{
    /// <summary>Texture coordinates that lay a flat polygon out in its own plane; none for fewer than three points.</summary>
    public static Vector2[] Project(IReadOnlyList<Vector3> verts, Vector2 baseUV, Vector3 forward)
    {
        if (verts.Count < 3)
            return [];

        var normal = Vector3.Zero;
        for (var i = 2; i < verts.Count; i++)
            normal += Vector3.Cross(verts[0] - verts[i], verts[1] - verts[i]);
        normal /= verts.Count;

        var toForward = Quaternion.Between(normal, forward);
        var toPlane = Quaternion.Between(toForward * normal, Vector3.Forward) * toForward;
        return [.. verts.Select(point => (toPlane * (point - verts[0])).XY + baseUV)];
    }
}
