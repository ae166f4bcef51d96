namespace Kerbside.Content;

/// <summary>The road, its walls and its ramps' sides as the physics knows them.</summary>
static class Colliders
{
    const float Step = 6, UnderWalls = 3, WallFooting = 1, WallHeight = 10, WallThickness = 1;

    /// <summary>A ramp's sides stop this far short of its deck and its corners, where a car that takes it must not catch.</summary>
    const float RampSideMargin = 0.25f;

    /// <summary>Below the tail of a car that is leaving the lip.</summary>
    const float RampBackHeight = 1.2f;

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

    /// <summary>The flanks and the back, solid only from outside, so that a car may still hang over the deck's edge.</summary>
    public static Node RampSides()
    {
        const float Slope = Props.RampHeight / Props.RampLength, End = Props.RampLength - RampSideMargin;
        const float Flank = Props.RampWidth / 2, Back = Flank - RampSideMargin;
        const float Start = RampSideMargin / Slope, Top = End * Slope - RampSideMargin;
        Vector3[] corners =
        [
            new(-Flank, 0, Start), new(-Flank, 0, End), new(-Flank, Top, End),
            new(Flank, 0, Start), new(Flank, Top, End), new(Flank, 0, End),
            new(-Back, 0, Props.RampLength), new(Back, 0, Props.RampLength),
            new(Back, RampBackHeight, Props.RampLength), new(-Back, RampBackHeight, Props.RampLength),
        ];
        var faces = new MeshCollider { Vertices = corners, Triangles = [0, 1, 2, 3, 4, 5, 6, 7, 8, 6, 8, 9] };
        return new Node("Sides", faces) { Tag = XGlobal.XReadOnly.ROAD_SIDE_TAG }.OnLayer("Wall");
    }
}
