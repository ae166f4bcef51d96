namespace Kerbside.Game;

/// <summary>Smooths a body's motion between physics steps only while a camera sees this part of it.</summary>
public class VisibleRigidBodyInterpolate : Component
{
    public RigidBody? rigid;

    protected override void OnEnable() => Node.Get<Renderer>()?.VisibilityChanged += setInterpolation;

    protected override void OnDisable() => Node.Get<Renderer>()?.VisibilityChanged -= setInterpolation;

    void setInterpolation(bool isVisible)
    {
        rigid ??= Node.Root.Get<RigidBody>();
        rigid?.Interpolates = isVisible;
    }
}
