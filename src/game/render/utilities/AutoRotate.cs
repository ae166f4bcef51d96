namespace Kerbside.Game;

/// <summary>Spins its object about one of its own axes.</summary>
public class AutoRotate : Component
{
    public enum Axis { X, Y, Z }

    public Axis axis = Axis.Y;

    /// <summary>Degrees a second.</summary>
    public float angularSpeed = 100;
    public bool ignoreTimeScale;

    protected override void OnFrame()
    {
        var angles = Vector3.Zero;
        angles[(int)axis] = angularSpeed * (ignoreTimeScale ? Time.RealDelta : Time.Delta);
        Node.Rotate(angles);
    }
}
