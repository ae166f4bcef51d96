using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Game;

// A car close behind the player stands higher than the player down a hill or over a crest, and may reach up to where the
// lens would be. The rig then rises over its roof, more the nearer the lens comes to it, and settles back once the road is
// clear. Only a car that the lens has entered all the same, one that came on faster than the rig could rise, is left out
// of the picture, and only until the lens is out of it again: a car under the lens is drawn as any other.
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

    float curLift;

    /// <summary>How much higher than at <paramref name="lens"/> the rig has to be to stay out of every other car.</summary>
    float liftOver(Vector3 lens, XCarController followed)
    {
        if (RaceScene.instance is not { } race)
            return 0;

        float lift = 0;
        foreach (var car in race.rankedCars)
        {
            if (isOther(car, followed))
                lift = MathF.Max(lift, roofOver(lens, car));
        }
        foreach (var traffic in race.obstacleAiCars)
        {
            if (traffic.Alive()?.carEngine is { } car && isOther(car, followed))
                lift = MathF.Max(lift, roofOver(lens, car));
        }
        return lift;
    }

    /// <summary>Leaves out of the scene camera's picture the cars that the lens at <paramref name="lens"/> is inside.</summary>
    void hideCarsAround(Vector3 lens, XCarController followed)
    {
        sceneCam.Unseen.Clear();
        if (RaceScene.instance is not { } race)
            return;

        foreach (var car in race.rankedCars)
        {
            if (isOther(car, followed) && isInside(car.Node.PointToLocal(lens)))
                sceneCam.Unseen.Add(car.Node);
        }
        foreach (var traffic in race.obstacleAiCars)
        {
            if (traffic.Alive()?.carEngine is { } car && isOther(car, followed) && isInside(car.Node.PointToLocal(lens)))
                sceneCam.Unseen.Add(car.Node);
        }
    }

    static bool isOther([NotNullWhen(true)] XCarController? car, XCarController followed) =>
        car.Alive() is { } other && other != followed && other.Node.ActiveInScene;

    /// <summary>
    /// Nothing away from the car; over its body as high as the lens must be to clear its roof, and in between a share of
    /// that which grows smoothly as the lens comes nearer, so that a car closing in raises the rig without a jolt.
    /// </summary>
    float roofOver(Vector3 lens, XCarController other)
    {
        var local = other.Node.PointToLocal(lens);
        float near = sceneCam.Near;
        float outside = MathF.Max(MathF.Abs(local.X) - BodyHalfWidth - near, MathF.Abs(local.Z) - BodyHalfLength - near);
        if (local.Y <= 0 || outside >= Approach)
            return 0;

        float share = 1 - MathF.Max(0, outside) / Approach;
        return MathF.Max(0, CabinHeight + near + RoofClearance - local.Y) * share * share * (3 - 2 * share);
    }

    /// <summary>Whether a point in a car's frame lies within its body grown by the lens's near distance.</summary>
    bool isInside(Vector3 local)
    {
        float near = sceneCam.Near;
        return MathF.Abs(local.X) < BodyHalfWidth + near && MathF.Abs(local.Z) < BodyHalfLength + near
            && local.Y > -near && local.Y < CabinHeight + near;
    }
}
