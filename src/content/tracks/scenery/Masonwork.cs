namespace Kerbside.Content;

/// <summary>Walls and blocks clad in atlas tiles. An atlas cannot repeat, so a wall takes one quad for each repeat.</summary>
static class Masonwork
{
    public static MeshBuilder Use(this MeshBuilder mesh, Tile tile, uint tint = Rgb.White, float glow = 0)
    {
        mesh.UvRegion = tile.Uv;
        return mesh.Paint(Color.Hex(tint), glow: glow);
    }

    /// <summary>
    /// Clads the wall that rises from two points, named as its viewer sees them. Columns stretch to fit; the top row is cut
    /// off, so that storeys keep their height.
    /// </summary>
    public static MeshBuilder Wall(this MeshBuilder mesh, Vector3 left, Vector3 right, float height, Tile tile)
    {
        var repeats = Vector3.Distance(left, right) / tile.Width;
        var columns = Math.Max(1, (int)MathF.Round(repeats));
        var across = repeats < 0.65f ? 0.5f : repeats < 0.85f ? 0.75f : 1;
        mesh.UvRegion = tile.Uv;
        for (var y = 0f; y < height - 0.01f; y += tile.Height)
        {
            var rise = MathF.Min(tile.Height, height - y);
            var (foot, head) = (Vector3.UnitY * y, Vector3.UnitY * (y + rise));
            var part = new Rect(0, 1 - rise / tile.Height, across, rise / tile.Height);
            for (var i = 0; i < columns; i++)
            {
                var (from, to) = (Vector3.Lerp(left, right, (float)i / columns), Vector3.Lerp(left, right, (i + 1f) / columns));
                mesh.Quad(from + foot, from + head, to + head, to + foot, part);
            }
        }

        return mesh;
    }

    /// <summary>Four clad walls around the middle of a footprint. It has no roof: nobody looks down on it.</summary>
    public static MeshBuilder Block(this MeshBuilder mesh, Vector3 foot, float width, float depth, float height, Tile tile)
    {
        var (x, z) = (Vector3.UnitX * width / 2, Vector3.UnitZ * depth / 2);
        ReadOnlySpan<Vector3> corners = [foot - x - z, foot + x - z, foot + x + z, foot - x + z];
        for (var i = 0; i < 4; i++)
            mesh.Wall(corners[i], corners[(i + 1) % 4], height, tile);
        return mesh;
    }

    /// <summary>A box that stands on a point.</summary>
    public static MeshBuilder Stand(
        this MeshBuilder mesh, Vector3 foot, float width, float depth, float height, BoxFaces faces = BoxFaces.Sides) =>
        mesh.Box(foot + Vector3.UnitY * height / 2, new Vector3(width, height, depth), faces);

    /// <summary>A slab whose underside shows: a cornice, a balcony, a deck.</summary>
    public static MeshBuilder Ledge(this MeshBuilder mesh, Vector3 foot, float width, float depth, float height) =>
        mesh.Stand(foot, width, depth, height, BoxFaces.Sides | BoxFaces.Bottom);

    /// <summary>Four slopes that draw in by <paramref name="inset"/> as they rise: a mansard, or a pyramid.</summary>
    public static MeshBuilder Taper(this MeshBuilder mesh, Vector3 foot, float width, float depth, float height, float inset)
    {
        ReadOnlySpan<Vector3> signs = [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)];
        var (low, top) = (new Vector3(width, 0, depth) / 2, foot + Vector3.UnitY * height);
        var high = Vector3.Max(low - new Vector3(inset), Vector3.Zero);
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (signs[i], signs[(i + 1) % 4]);
            mesh.Quad(foot + a * low, top + a * high, top + b * high, foot + b * low);
        }

        return mesh;
    }

    /// <summary>A thin bar between two points, with as few faces as will pass.</summary>
    public static MeshBuilder Rod(this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, float? endRadius = null) =>
        mesh.Cylinder(from, to, radius, endRadius, sides: 4, caps: false);

    /// <summary>A board that reads properly from both sides.</summary>
    public static MeshBuilder Board(this MeshBuilder mesh, Vector3 centre, Vector3 right, float halfHeight) =>
        mesh.Panel(centre, right, Vector3.UnitY * halfHeight).Panel(centre, -right, Vector3.UnitY * halfHeight);
}
