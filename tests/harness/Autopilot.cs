using System.Runtime.CompilerServices;
using CarState = Kerbside.Game.XCarController.CarState;
using NosState = Kerbside.Game.XCarController.NosState;

namespace Kerbside.Harness;

/// <summary>
/// Drives the player's car as a player does, by the keys alone and in either control mode. It aims at a point ahead
/// in the best lane, drifts when the nose lags too far behind that point, and fires nitro to end the drift. Without
/// a <see cref="Skill"/> it makes no mistakes.
/// </summary>
public sealed class Autopilot(GameDriver game, Skill? skill = null, int seed = 0)
{
    // The aim lies this far ahead, and further by the way covered in so many seconds.
    const float AimMetres = 14, AimSeconds = 0.35f;

    // Degrees from the nose to the aim.
    const float DriftUntil = 1.5f, SteerAbove = 0.6f;
    const float LeastDriftKph = 90;

    const float WallMargin = 4, InsideShare = 0.3f, LaneStep = 1.5f, LaneShiftPerSecond = 9;
    const float Clearance = 4.2f, HazardSeconds = 2.2f, PickupSeconds = 2.5f;

    readonly Skill skill = skill ?? Skill.Expert;
    readonly Attention attention = new(skill ?? Skill.Expert, seed);
    readonly HashSet<Key> held = [];
    readonly Course course = CourseOf(XGlobal.instance.curCfgMatch);
    readonly Item[] items = [.. Scenes.FindAll<Item>()];
    readonly List<(float Right, float Cost, float Reach)> sights = [];
    float lane;

    /// <summary>Metres past the finish line.</summary>
    public float Distance { get; private set; }

    static XCarController Car => RaceScene.current.player;

    /// <summary>Lets go of every key at the end.</summary>
    public void DriveUntil(Func<bool> condition, float seconds = 400,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        game.WaitUntil(() =>
        {
            var isDone = condition();
            if (!isDone)
                Drive();
            return isDone;
        }, seconds, what);
        foreach (var key in held.ToArray())
            Set(key, false);
    }

    public void DriveFor(float seconds)
    {
        var end = Time.RealNow + seconds;
        DriveUntil(() => Time.RealNow >= end, seconds + 1);
    }

    /// <summary>Gets up to speed on a straight, and then, as no key can, turns the car square to the wall.</summary>
    public void CrashIntoWall()
    {
        DriveUntil(() => Car is { currentSpeedKPH: > 195, state: CarState.Run, floating: false, flashing: false }
            && course.PoseAt(Distance).Heading == course.PoseAt(Distance + 30).Heading);
        Car.Node.Rotation = Quaternion.Looking(course.PoseAt(Distance).Right);
        game.WaitUntil(() => Car.isCrashing, seconds: 2);
    }

    static Course CourseOf(XGameConfigs.Match match) => new(
        Routes.Find(match.scene, match.roadNameSuffix)
            ?? throw new InvalidOperationException("No race is loaded."), match.antiClockwise);

    void Set(Key key, bool down)
    {
        if (down ? held.Add(key) : held.Remove(key))
            InputFeed.SetKey(key, down);
    }

    /// <summary>Presses a key in every second frame for as long as it is wanted.</summary>
    void Tap(Key key, bool wanted) => Set(key, wanted && !held.Contains(key));

    /// <summary>Sets the keys for this frame, allocating nothing while the car keeps to the road.</summary>
    public void Drive()
    {
        var car = Car;
        var (distance, right) = Locate(car.Node.Position, Distance);
        Distance = distance;
        if (MathF.Abs(right) > course.PoseAt(distance).Width)
            Distance = FindOnLap(car.Node.Position);

        var reach = AimMetres + AimSeconds * car.currentSpeed;
        lane = Scalar.MoveTowards(lane, BestLane(right, reach), LaneShiftPerSecond * Time.Delta);
        var toAim = attention.Perceive(course.PoseAt(Distance + reach).Point(lane) - car.Node.Position);
        var angle = Vector3.SignedAngle(car.Node.Forward.Flat, toAim.Flat, Vector3.Up);
        if (car.state == CarState.Drift)
            HoldDrift(car, angle);
        else
            Grip(car, angle, reach);
    }

    void Grip(XCarController car, float angle, float reach)
    {
        // The share of full lock that puts the car on an arc through the aim.
        var fullLock =
            car.maxSteerAngle * car.steerLimitCurve.Evaluate(car.currentSpeed / car.topSpeed) * Scalar.DegreesToRadians;
        var wanted = MathF.Abs(angle) < SteerAbove ? 0 : 2 * MathF.Sin(
            angle * Scalar.DegreesToRadians) / reach * car.wheelBase / MathF.Sin(fullLock);
        var drifts = MathF.Abs(angle) > skill.DriftAbove && car.currentSpeedKPH > LeastDriftKph && car.state == CarState.Run
            && !car.floating && attention.ThinksOfDrifting;
        Set(Key.Right, wanted > 0 && (drifts || wanted > car.steerValue));
        Set(Key.Left, wanted < 0 && (drifts || wanted < car.steerValue));

        // The brake starts a drift only if it goes down while the wheels are already turned that way.
        Set(Key.Down, drifts && car.steerValue * angle > 0 && !car.isBraking);
        var hasStageLeft = car.nitroState == NosState.None || car.nitroState == NosState.Step1 && attention.ThinksOfSecondStage;
        Tap(Key.Space, !drifts && !car.isBraking && car.totalNitro > 1 && hasStageLeft);
    }

    void HoldDrift(XCarController car, float angle)
    {
        var side = car.driftDirection == XCarController.SteerDirection.Right ? 1 : -1;
        var isAimed = angle * side < DriftUntil;
        Set(Key.Right, side > 0 && !isAimed);
        Set(Key.Left, side < 0 && !isAimed);
        Set(Key.Down, false);
        Tap(Key.Space, isAimed);
    }

    /// <summary>The inside of the coming bend, unless something lies in the way or is worth a detour.</summary>
    float BestLane(float right, float reach)
    {
        var widest = course.PoseAt(Distance + reach).HalfWidth - WallMargin;
        var bend = Vector3.SignedAngle(course.PoseAt(Distance).Forward, course.PoseAt(Distance + 2.5f * reach)
            .Forward, Vector3.Up);
        var ideal = MathF.Abs(bend) < 3 ? right : Scalar.Clamp(bend / 30, -1, 1) * widest * InsideShare;
        LookAhead();

        var (best, least) = (0f, float.MaxValue);
        for (var candidate = -widest; candidate <= widest; candidate += LaneStep)
        {
            var cost = MathF.Abs(candidate - ideal) + MathF.Abs(candidate - right) * 0.6f;
            foreach (var sight in sights)
                cost += sight.Cost * Scalar.Clamp01(2 * (1 - MathF.Abs(candidate - sight.Right) / sight.Reach));
            if (cost < least)
                (best, least) = (candidate, cost);
        }
        return best;
    }

    void LookAhead()
    {
        var (race, car) = (RaceScene.current, Car);
        sights.Clear();
        foreach (var traffic in race.obstacleAiCars)
            Note(traffic.Node, HazardSeconds * (car.rigid.Velocity - traffic.rigid.Velocity).Length(), 100, Clearance + 1);
        foreach (var rival in race.aiCtrlList)
        {
            if (rival is not null)
                Note(rival.Node, 10 + HazardSeconds * MathF.Max(0, car.currentSpeed - rival.currentSpeed), 25, Clearance);
        }
        foreach (var item in items)
        {
            if (item.beHit)
                continue;
            if (item.iType is Item.ItemType.NitroBlue or Item.ItemType.NitroYellow or Item.ItemType.SpeedUP)
                Note(item.Node, PickupSeconds * car.currentSpeed, -20, 2);
            else if (item.rigid is not null)
                Note(item.Node, HazardSeconds * car.currentSpeed, 12, Clearance);
        }
    }

    /// <summary>
    /// Counts a thing that lies within some metres ahead against, or with a negative cost for, the lanes near it.
    /// </summary>
    void Note(Node thing, float within, float cost, float reach)
    {
        const float Alongside = -5;
        if (!thing.ActiveInScene || Vector3.Distance(thing.Position, Car.Node.Position) > within * skill.Foresight)
            return;
        var (distance, right) = Locate(thing.Position, Distance);
        if (distance - Distance > Alongside)
            sights.Add((right, cost, reach));
    }

    /// <summary>A place in the road's frame, searched from a distance near it.</summary>
    (float Distance, float Right) Locate(Vector3 place, float distance)
    {
        for (var round = 0; round < 4; round++)
            distance += Vector3.Dot(place - course.PoseAt(distance).Position, course.PoseAt(distance).Forward);
        var pose = course.PoseAt(distance);
        return (distance, Vector3.Dot(place - pose.Position, pose.Right));
    }

    float FindOnLap(Vector3 place) => Enumerable.Range(0, (int)course.Length / 20)
        .Select(step => step * 20f).MinBy(distance => Vector3.DistanceSquared(course.PoseAt(distance).Position, place));
}
