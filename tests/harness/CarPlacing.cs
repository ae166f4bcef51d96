namespace Kerbside.Harness;

/// <summary>Puts a car where a scenario needs it, in a race or on the <see cref="ProvingGround"/>.</summary>
public static class CarPlacing
{
    /// <summary>Sets a car down at speed, heading for the path node ahead of it.</summary>
    public static void Launch(this XCarController car, Vector3 position, Quaternion rotation, float kph)
    {
        (car.Node.Position, car.Node.Rotation) = (position + Vector3.Up * 0.02f, rotation);
        car.runningForward = car.Node.Forward;
        car.rigid.Velocity = car.runningForward * (kph * XCarController.KphToMps);
        car.rigid.AngularVelocity = Vector3.Zero;
        car.AimAhead();
    }

    /// <summary>Sets a car down a little before an item, so that it runs into it.</summary>
    public static void LaunchAt(this XCarController car, Item item, float kph) =>
        car.Launch(item.Node.PointToWorld(Vector3.Back * 10), item.Node.Rotation, kph);

    public static void AimAhead(this XCarController car) =>
        car.curTargetIdx = car.roadSystem.GetNextIndex(car.roadSystem.GetNearestPathNodeDis(car.Node.Position, out _));
}
