namespace Kerbside.Game;

// A car close behind the player stands higher than the player down a hill or over a crest, and may reach up to where the
// lens would be. The rig then rises over its roof, and settles back once the road is clear. A car right under the lens
// would still fill the bottom of the picture with its roof, so the scene camera leaves it out until it has dropped back.
public partial class XCarCamera
{
    /// <summary>A car's body as the lens keeps out of it, in the car's own frame: its hull, up to the tallest cabin.</summary>
    const float BodyHalfWidth = 0.95f, BodyHalfLength = 2.2f, CabinHeight = 1.45f;

    /// <summary>Around a body the rise begins, so that it is done by the time the lens gets there.</summary>
    const float Approach = 1.2f;

    /// <summary>Between a roof and the lens's near plane.</summary>
    const float RoofClearance = 0.15f;

    /// <summary>How fast the rig comes down again, per second.</summary>
    const float SettleRate = 2.5f;

    /// <summary>Above the roof of a car under it, the lens leaves it out up to this height.</summary>
    const float HiddenBelow = 1.2f;

    float curLift;

    /// <summary>
    /// How much higher than at <paramref name="lens"/> the rig has to be to stay out of every other car. With
    /// <paramref name="hide"/>, the scene camera also leaves out the cars right under the lens there.
    /// </summary>
    float liftOver(Vector3 lens, XCarController followed, bool hide = false)
    {
        if (hide)
            sceneCam.Unseen.Clear();
        if (RaceScene.instance is not { } race)
            return 0;

        float lift = 0;
        foreach (var car in race.rankedCars)
            lift = MathF.Max(lift, liftOver(lens, car, followed, hide));
        foreach (var traffic in race.obstacleAiCars)
            lift = MathF.Max(lift, liftOver(lens, traffic.Alive()?.carEngine, followed, hide));
        return lift;
    }

    float liftOver(Vector3 lens, XCarController? car, XCarController followed, bool hide)
    {
        if (car.Alive() is not { } other || other == followed || !other.Node.ActiveInScene)
            return 0;

        var local = other.Node.PointToLocal(lens);
        float near = sceneCam.Near, reach = Approach + near;
        if (local.Y <= 0 || MathF.Abs(local.X) >= BodyHalfWidth + reach || MathF.Abs(local.Z) >= BodyHalfLength + reach)
            return 0;

        bool under = MathF.Abs(local.X) < BodyHalfWidth + near && MathF.Abs(local.Z) < BodyHalfLength + near;
        if (hide && under && local.Y < CabinHeight + HiddenBelow)
            sceneCam.Unseen.Add(other.Node);
        return MathF.Max(0, CabinHeight + near + RoofClearance - local.Y);
    }
}
