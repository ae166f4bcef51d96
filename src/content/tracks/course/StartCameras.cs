namespace Kerbside.Content;

/// <summary>The three camera moves of the countdown. Points are (right, up, ahead) from the player's slot.</summary>
static class StartCameras
{
    static readonly Vector3 AtCar = new(0, 0.7f, 0);

    // The last move ends where the chase camera takes over.
    static readonly Move Settle = new(new(0, 1.3f, 0), [new(2.5f, 5.5f, -10), new(1, 3.2f, -7.8f), new(0, 1.95f, -5.6f)]);

    /// <summary>Swoops over the whole grid from the line, then slides past the player's nose.</summary>
    public static RaceScene.CameraPath Field(Node parent, Course course, int playerSlot)
    {
        var toLine = Vector3.Distance(course.GridSlot(playerSlot).Position, course.PoseAt(0).Position);
        return Build(parent, "StartCamPath", course, playerSlot,
            new(AtCar, [new(12, 6.2f, toLine + 12), new(8, 4.5f, toLine + 4), new(5, 2.6f, toLine - 2)]),
            new(AtCar, [new(-2.2f, 0.7f, 5.4f), new(1, 0.6f, 5), new(3.8f, 0.9f, 2.8f)]),
            Settle);
    }

    /// <summary>Shows the two rivals from the front, then runs along the player's flank.</summary>
    public static RaceScene.CameraPath Duel(Node parent, Course course, int playerSlot) =>
        Build(parent, "StartCamPath_OneVsOne", course, playerSlot,
            new(new(5.4f, 0.7f, 0), [new(5.4f, 0.6f, 17), new(5.4f, 1.2f, 13), new(5.4f, 2.2f, 10)]),
            new(AtCar, [new(-3.4f, 0.6f, 4.2f), new(-4.4f, 0.7f, 0.5f), new(-3.6f, 1, -3.6f)]),
            Settle);

    static RaceScene.CameraPath Build(Node parent, string name, Course course, int playerSlot, params Move[] moves)
    {
        var group = new Node(name);
        parent.Attach(group);

        // Moves are written for a slot on the left, and mirrored for one on the right so that they stay over the road.
        var (slot, mirror) = (course.GridSlot(playerSlot), playerSlot % 2 == 0 ? 1 : -1);
        Node Mark(Vector3 offset)
        {
            var mark = new Node("Point") { Position = slot.Point(offset.X * mirror, offset.Y, offset.Z) };
            group.Attach(mark);
            return mark;
        }

        return new RaceScene.CameraPath
        {
            pathSet = [.. moves.Select(move => new RaceScene.CameraPathSet { pathNode = [.. move.Points.Select(Mark)] })],
            lookAtType = [.. moves.Select(_ => RaceScene.LookAtType.TargetTransform)],
            lookAtTarget = [.. moves.Select(move => Mark(move.Focus))],
        };
    }

    sealed record Move(Vector3 Focus, Vector3[] Points);
}
