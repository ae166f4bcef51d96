namespace Kerbside.Game;

/// <summary>Turns a path of points into a chain of invisible boxes that cars collide with.</summary>
public class FenceWall : Component
{
    const string GroupName = "FenceWall";

    /// <summary>The walls' thickness and height.</summary>
    public Vector2 Size = new(1, 10);

    /// <summary>Added to each wall's length, so that neighbours overlap at the corners.</summary>
    public float BareSize = 0.5f;

    /// <summary>Its children, in order, are the points.</summary>
    public Node? PathParent;
    public bool IsClose;

    /// <summary>Draws the path as a line, for laying it out.</summary>
    public bool IsGizmos;

    /// <summary>Asks for a build in the next frame.</summary>
    public bool create;

    public void CreateFenceWall()
    {
        if (PathParent == null)
            return;

        Node.Find(GroupName)?.DestroyNow();
        var group = new Node(GroupName);
        TraversePath((from, to) => CreateWall(from, to, wall => wall.SetParent(group)));
        if (IsGizmos)
            TraversePath((from, to) => group.Attach(new Node("Gizmo", new LineRenderer { Points = [from.Position, to.Position] })));
        group.SetParent(Node);
    }

    public void TraversePath(Action<Node, Node> visit)
    {
        if (PathParent?.Children is not { Count: >= 3 } points)
            return;

        for (var i = 1; i < points.Count; i++)
            visit(points[i - 1], points[i]);
        if (IsClose)
            visit(points[^1], points[0]);
    }

    /// <summary>Points that lie on one another, or one above the other, make no wall.</summary>
    public void CreateWall(Node pos1, Node pos2, Action<Node> created)
    {
        var run = pos2.Position - pos1.Position;
        if (run.Flat.Normalized is var direction && direction == Vector3.Zero)
            return;

        var yaw = MathF.Asin(Scalar.Clamp(-direction.Z, -1, 1)) * Scalar.RadiansToDegrees;
        var box = new BoxCollider { Size = new(run.Length() + BareSize, Size.Y, Size.X), Center = new(0, Size.Y / 2, 0) };
        var wall = new Node($"{pos1.Name}->{pos2.Name}", box)
        {
            Layer = Layers.Of("Wall"),
            Tag = "RoadSide",
            Position = pos1.Position + run / 2,
            Rotation = Quaternion.Euler(0, run.X < 0 ? -yaw : yaw, 0),
        };
        wall.SetParent(Node);
        created(wall);
    }

    protected override void OnFrame()
    {
        if (!create)
            return;
        CreateFenceWall();
        create = false;
    }
}
