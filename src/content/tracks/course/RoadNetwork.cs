namespace Kerbside.Content;

/// <summary>Builds a course's road system: nodes, grid, traffic points, arrows and start camera moves.</summary>
static class RoadNetwork
{
    // The nodes leave a gap around the grid and the line, or a lap would be counted before the line is crossed.
    const float FirstNode = 45, LastNodeBeforeLine = 78, NodeSpacing = 25;
    const float TrafficFromGrid = 220, TrafficSpacing = 130, SnowManSpacing = 75, ArrowPitch = 11;

    public static XRoadSystem Build(Course course, int playerSlot)
    {
        var route = course.Route;
        var system = new XRoadSystem
        {
            antiClockwise = course.AntiClockwise,
            roadSpline = new Spline(route.Line.Around(NodeSpacing / 2).Select(pose => pose.Position), closed: true),
            obstacleAiCarPoints = TrafficPoints(course),
            roadBlock = [.. route.Line.Sections.Where(section => section.IsBend).Select(bend => Arrows(route, bend))],
        };
        var fireworks = new Node("Ending", Celebrations.Fireworks(CentreLine.RoadWidth)) { Rotation = course.PoseAt(0).Rotation };
        var road = new Node($"Road@{route.Suffix}", system, system.obstacleAiCarPoints, new Node("RoadBlocks", system.roadBlock),
            fireworks);

        foreach (var position in PathNodes(course))
            system.AddPathNode(position);
        for (var slot = 0; slot < Course.GridSlots; slot++)
            system.AddStartingPoint(course.GridSlot(slot).Point(0, 0.03f));
        system.startCamPath = StartCameras.Field(road, course, playerSlot);
        system.startCamPath_OneVsOne = StartCameras.Duel(road, course, playerSlot);
        return system;
    }

    /// <summary>The node stays at the origin: snowmen take a point's world pose as their local one.</summary>
    public static Node SnowManPoints(Course course)
    {
        var (dice, info) = (new Dice($"{course.Route} snowmen"), new SnowManInfo());
        for (var distance = 220f; distance < course.Length - 120; distance += SnowManSpacing)
        {
            var pose = course.PoseAt(distance);
            info.snowMan.Add(new Node("Point") { Position = pose.Point(dice.Spread(7)), Rotation = pose.Rotation });
        }

        return new Node("SnowManInfo", [info, .. info.snowMan]);
    }

    // Index order is always the clockwise one.
    static IEnumerable<Vector3> PathNodes(Course course)
    {
        var span = course.Length - FirstNode - LastNodeBeforeLine;
        var gaps = (int)MathF.Round(span / NodeSpacing);
        var nodes = Enumerable.Range(0, gaps + 1).Select(i => course.PoseAt(FirstNode + span * i / gaps).Position);
        return course.AntiClockwise ? nodes.Reverse() : nodes;
    }

    static Node TrafficPoints(Course course)
    {
        var points = new Node("ObstacleAiCarPoints");
        foreach (var straight in course.Sections.Where(section => !section.IsBend && !course.Route.IsBare))
        {
            var last = MathF.Min(straight.To - 40, course.Length - TrafficFromGrid);
            for (var distance = MathF.Max(straight.From + 60, TrafficFromGrid); distance < last; distance += TrafficSpacing)
            {
                var lane = points.Children.Count % 2 == 0 ? 1.8f : -1.8f;
                points.Attach(new Node("Point") { Position = course.PoseAt(distance).Point(lane, 0.05f) });
            }
        }

        return points;
    }

    // A row along the outside of a bend, laid out for the clockwise race.
    static Node Arrows(Route route, Section bend)
    {
        // A whole number of the signs' four colours, so that the pattern runs on without a jump.
        var count = (int)MathF.Round(bend.Length / ArrowPitch / 4) * 4;
        var signs = Enumerable.Range(0, count).Select(i =>
        {
            var pose = route.Line.PoseAt(bend.From + bend.Length * (i + 0.5f) / count);
            return new Node("Arrow", Props.ArrowSign(i))
            {
                Position = pose.Beside(bend.Curvature > 0 ? -1 : 1, 0.3f, Roadside.BarrierHeight + Props.ArrowHeight / 2),
                Rotation = pose.Rotation,
            };
        }).ToArray();
        return new Node("RoadBlock", [new RoadBlock { obj = signs, flashTime = 0.15f }, .. signs]).Hidden();
    }
}
