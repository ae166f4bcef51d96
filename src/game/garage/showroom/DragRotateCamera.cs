namespace Kerbside.Game;

/// <summary>A camera rig that is dragged around its subject.</summary>
public class DragRotateCamera : DragSpinner
{
    /// <summary>The fastest fling, in radians a second.</summary>
    public float maxAngularSpeed = 2;

    public DragRotateCamera() => (minAngularSpeed, dragSensitivity) = (0.1f, 0.1f);

    protected override float sense => 1;

    protected override float limit(float speed) => Scalar.Clamp(speed, -maxAngularSpeed, maxAngularSpeed);
}
