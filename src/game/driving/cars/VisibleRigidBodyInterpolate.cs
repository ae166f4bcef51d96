namespace Kerbside.Game;

/// <summary>Smooths a body's motion between physics steps only while a camera sees this part of it.</summary>
public class VisibleRigidBodyInterpolate : Component
{
    public RigidBody? rigid;

    bool wasVisible;

    protected override void OnLateFrame()
    {
        var isVisible = Node.Get<Renderer>()?.IsVisible ?? false;
        if (isVisible == wasVisible)
            return;

        wasVisible = isVisible;
        rigid ??= Node.Root.Get<RigidBody>();
        rigid?.Interpolates = isVisible;
    }
}
