namespace Kerbside.Content;

/// <summary>The road and its walls as the physics knows them.</summary>
static class Colliders
{
    const float Step = 6, UnderWalls = 3, WallFooting = 1, WallHeight = 10, WallThickness = 1;

    public static Node Road(Route route)
    {
        Vector3[] vertices =
            [.. route.Line.Around(Step).SelectMany(pose => new[] { pose.Beside(-1, UnderWalls), pose.Beside(1, UnderWalls) })];
        var triangles = new List<int>();
        for (var left = 0; left < vertices.Length; left += 2)
        {
            var next = (left + 2) % vertices.Length;
            triangles.AddRange(left, next, next + 1, left, next + 1, left + 1);
        }

        return new Node("RoadSurface", new MeshCollider { Vertices = vertices, Triangles = triangles }).OnLayer("Road");
    }

    public static Node Wall(Route route, int side)
    {
        var posts = route.Line.Around(Step)
            .Select((pose, i) => new Node($"{i}") { Position = pose.Beside(side, WallThickness / 2, -WallFooting) });
        var fence = new FenceWall
        {
            PathParent = new Node("Path", [.. posts]),
            Size = new(WallThickness, WallHeight + WallFooting),
            IsClose = true,
        };
        var wall = new Node(side < 0 ? "OuterWall" : "InnerWall", fence, fence.PathParent);
        fence.CreateFenceWall();
        return wall;
    }
}
