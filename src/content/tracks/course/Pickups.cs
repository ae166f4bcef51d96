/*
 * Turns a course into the item nodes of a race. Spaced walks the lap and yields distances; the row
 * and item methods give each one a lane, a collider and an Item through Place, Trigger and Across.
 * The groups share one Dice, and the collection spreads draw from it at once, so the order in
 * which groups are asked for decides their layout. RampFeet draws nothing from it.
 */
namespace Kerbside.Content;

/// <summary>
/// Places a course's items by rule: nitro, pads, ramps, obstacles, bend signs, the finish line and the reset slab.
/// </summary>
sealed class Pickups(Course course)
{
    /// <summary>
    /// A ramp's straight must be longer than 100 + 14 + 200 = 314 m, or 359 m if it starts at the
    /// line, where the first 45 m are left out.
    /// </summary>
    public const float RampRunUp = 100, RampRunOut = 200;
    const float Lane = 7, TriggerHeight = 40, PastGrid = 45, BeforeLine = 115;

    /// <summary>Long enough after a pad for a second press of nitro to pay.</summary>
    const float FreeNitroSeconds = 3.5f;

    readonly Dice dice = new($"{course.Route} items");

    /// <summary>Where the ramps begin: one on each straight that is long enough and open to the sky.</summary>
    public IEnumerable<float> RampFeet => course.Sections
        .Where(section => !section.IsBend && section.Length > RampRunUp + Props.RampLength + RampRunOut)
        .Where(section => section.From > 0 || section.Length > PastGrid + RampRunUp + Props.RampLength + RampRunOut)
        .Select(section => MathF.Max(section.From, PastGrid) + RampRunUp)
        .Where(foot => new[] { 0, 100, 200, 300 }.All(ahead => course.DistrictAt(foot + ahead) != District.Tunnel))
        .Where(_ => !course.Route.IsBare);

    public static Node SnowManTemplate() =>
        Trigger("SnowMan", Item.ItemType.SnowMan, default, new(3.5f, 3, 3.5f)).With(Props.SnowMan());

    public Node Nitro() => new("NosItem", [.. Spaced(260, 380).SelectMany(NitroRow)]);

    public Node SpeedUps() => new("SpeedUpItem", [.. Spaced(240, 300).Select(SpeedUp)]);

    public Node Ramps() => new("Ramps", [.. RampFeet.Select(Ramp)]);

    public Node Obstacles() => new("Obstacles", [.. Spaced(330, 410).SelectMany(ObstacleRow)]);

    public Node FinishLine()
    {
        var pose = course.PoseAt(0);
        // The FINISH board is hidden on its own as well as with display, so showing display alone
        // brings up LAP2.
        var display =
            new Node("display", Props.Banner("LAP2", "FINAL LAP", 0x0A84C8), Props.Banner("FINISH", "FINISH", 0xE0242C).Hidden());
        return Trigger("EndFlag", Item.ItemType.EndFlag, pose, new(pose.Width + 4, TriggerHeight, 4)).With(display.Hidden());
    }

    /// <summary>Catches whatever falls off the road, wherever that happens.</summary>
    public static Node ResetSlab() =>
        Trigger("ResetCar", Item.ItemType.ResetCar, new(new(400, -24, 100), 0, 0), new(5000, 20, 5000));

    public Node Bends()
    {
        var group = new Node("Bends");
        var sections = course.Route.IsBare ? [] : course.Sections.ToArray();
        // Straights and bends alternate from a straight in either direction, so the odd indices
        // are the bends.
        for (var i = 1; i < sections.Length; i += 2)
        {
            var (approach, bend) = (sections[i - 1], sections[i]);
            // The extra metre absorbs rounding, as Radius is worked back from a curvature.
            if (bend.Radius <= CentreLine.DriftRadius + 1)
                group.Attach(Across("DriftPoint", Item.ItemType.DriftPoint, bend.Middle, 6));
            if (MathF.Abs(bend.Degrees) < 35)
                continue;

            // The zone ends where the bend begins: a 100 m approach gives 85 m, a 300 m one is
            // held to 150, and a very short one still gets 40, reaching back into the bend before.
            var length = Math.Clamp(approach.Length - 15, 40, 150);
            var post = Across("GuidePost", Item.ItemType.GuidePost, bend.From - length / 2, length);
            // An S needs a following bend the other way, so a negative product of curvatures,
            // after a straight under 110 m.
            var turnsBack =
                i + 2 < sections.Length && sections[i + 1].Length < 110 && sections[i + 2].Curvature * bend.Curvature < 0;
            post.Require<Item>().guidePostType = turnsBack ? GuidePostType.S_Bend : SignFor(bend);
            group.Attach(post);
        }

        return group;
    }

    public Node SnowManGuide() => Across("SnowManGuide", Item.ItemType.SnowManGuide, 90, 4);

    static GuidePostType SignFor(Section bend) => (bend.Curvature > 0, bend.Radius <= CentreLine.DriftRadius + 1) switch
    {
        (true, true) => GuidePostType.Right_Big,
        (true, false) => GuidePostType.Right,
        (false, true) => GuidePostType.Left_Big,
        (false, false) => GuidePostType.Left,
    };

    static Node Place(string name, RoadPose pose, params ReadOnlySpan<SceneObject?> parts) =>
        new(name, parts) { Position = pose.Position, Rotation = pose.Rotation, Layer = Layers.Of("Item") };

    /// <summary>
    /// Raises the box by half its height less 0.5 m, so a 40 m trigger spans -0.5 to 39.5 and also
    /// catches a car in the air.
    /// </summary>
    static Node Trigger(string name, Item.ItemType type, RoadPose pose, Vector3 size) =>
        Place(name, pose, new BoxCollider { IsTrigger = true, Size = size, Center = new(0, size.Y / 2 - 0.5f, 0) },
            new Item { iType = type });

    /// <summary>
    /// 34 m wide wherever it stands, which is more than the road at its widest.
    /// </summary>
    Node Across(string name, Item.ItemType type, float distance, float depth) =>
        Trigger(name, type, course.PoseAt(distance), new(CentreLine.DriftWidth + 2, TriggerHeight, depth));

    /// <summary>Even steps around the lap, clear of the grid and the ramps.</summary>
    IEnumerable<float> Spaced(float first, float step)
    {
        for (var distance = first; !course.Route.IsBare && distance < course.Length - BeforeLine; distance += step)
        {
            // An item within 40 m of a ramp's foot goes 80 m back: with a foot at 620, 640 becomes
            // 560. The loop keeps counting from 640, so later steps hold their rhythm.
            yield return RampFeet.Any(foot => MathF.Abs(distance - foot) < 40) ? distance - 80 : distance;
        }
    }

    RoadPose InLane(float distance, float right)
    {
        var pose = course.PoseAt(distance);
        return pose with { Position = pose.Point(right) };
    }

    IEnumerable<Node> NitroRow(float distance, int row)
    {
        // Only rows 1, 4, 7 and so on roll for a blue bottle; int.MaxValue matches no lane, which
        // leaves the other rows yellow.
        var prize = row % 3 == 1 ? dice.Roll(-1, 1) : int.MaxValue;
        for (var lane = -1; lane <= 1; lane++)
        {
            var blue = lane == prize;
            var node = Trigger("Nitro", blue ? Item.ItemType.NitroBlue : Item.ItemType.NitroYellow, InLane(distance, lane * Lane),
                new(4, 3.5f, 4));
            var item = node.Require<Item>();
            (item.nitroVolume, item.hitCarSndName) =
                blue ? (50, nameof(XGlobal.GameSound.eatdadanqi)) : (20, nameof(XGlobal.GameSound.eatxiaodanqi));
            yield return node.With(Props.Nitro(blue));
        }
    }

    Node SpeedUp(float distance)
    {
        var pad = Trigger("SpeedUp", Item.ItemType.SpeedUP, InLane(distance, dice.Roll(-1, 1) * Lane),
            new(Props.PadWidth, 3, Props.PadLength));
        pad.Require<Item>().SpeedUpItemDelayTime = FreeNitroSeconds;
        // A pose is built from a heading without a pitch, so the slope is measured over 10 m to
        // lay the pad along the hill.
        var slope = course.PoseAt(distance + 5).Position - course.PoseAt(distance - 5).Position;
        pad.Rotation = Quaternion.Looking(slope);
        return pad.With(Props.Pad());
    }

    Node Ramp(float foot)
    {
        // At 7 m aside a 6 m ramp covers 4 to 10 m from the centre, and the other half of the road
        // stays free.
        var ramp = Place("Ramp", InLane(foot, dice.Pick<float>([-Lane, Lane])),
            new MeshCollider { Vertices = Props.RampCorners, Triangles = [0, 1, 2, 0, 2, 3] },
            new Item { iType = Item.ItemType.JumpBoard },
            Colliders.RampSides(),
            Props.Ramp());
        ramp.Rotation = Quaternion.Looking(course.PoseAt(foot + Props.RampLength).Position - course.PoseAt(foot).Position);
        return ramp;
    }

    IEnumerable<Node> ObstacleRow(float distance, int row)
    {
        var side = dice.Pick<int>([-1, 1]);
        for (var i = 0; i < 4; i++)
        {
            var at = distance + i * 5;
            // The inset from the edge runs 1.2, 1.7, 2.2 and 1.2 m, and HalfWidth is read at each
            // place so that the row follows a widening road.
            yield return Place("Obstacle", InLane(at, side * (course.PoseAt(at).HalfWidth - 1.2f - i % 3 * 0.5f)),
                new RigidBody { Mass = 15, CanSleep = true, Friction = 0.6f, Bounce = 0.3f, Frozen = FrozenAxes.Rotation },
                new BoxCollider { Size = new(0.7f, 1.1f, 0.7f), Center = new(0, 0.55f, 0) },
                new Item { iType = Item.ItemType.Obstacle },
                new Tumbler(),
                Props.Obstacle(barrel: row % 2 == 1));
        }
    }
}
