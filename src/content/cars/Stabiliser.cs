namespace Kerbside.Content;

/// <summary>
/// Keeps a car on its wheels outside a crash. The controller stops all spin once no wheel touches, so a car that took a
/// ramp with one side only would otherwise land on its door and slide on like that until it is reset.
/// </summary>
public sealed class Stabiliser : Component
{
    /// <summary>In degrees.</summary>
    const float MostRoll = 16, MostPitch = 20;

    /// <summary>Degrees per second at which a flying car levels out; the nose drops slowly enough to be seen.</summary>
    const float RollRecovery = 40, PitchRecovery = 9;

    public required XCarController Car { get; init; }

    protected override void OnStep()
    {
        if (Car.isCrashing || Car.rigid.IsKinematic || !Car.floating && Node.Up.Y > MathF.Cos(MostRoll * Scalar.DegreesToRadians))
            return;

        var angles = Node.EulerAngles;
        Node.EulerAngles = new(Level(angles.X, MostPitch, PitchRecovery), angles.Y, Level(angles.Z, MostRoll, RollRecovery));
        Car.rigid.AngularVelocity = Vector3.Zero;
    }

    static float Level(float angle, float limit, float recovery) =>
        Scalar.MoveTowards(Scalar.Clamp(Scalar.DeltaAngle(0, angle), -limit, limit), 0, recovery * Time.StepLength);
}
