namespace Kerbside.Game;

/// <summary>The showroom's turntable.</summary>
public class DragRotate : DragSpinner
{
    const float TurnTime = 0.5f;

    public DragRotate() => (minAngularSpeed, dragSensitivity) = (10, 0.3f);

    protected override float sense => -1;

    /// <summary>The table then stays still until a drag ends or <see cref="DragSpinner.manualRot"/> is cleared.</summary>
    public void RotateToEulerAngle(float angle)
    {
        hold();
        Tween.KillAll(Node);
        new Tween(Node, TurnTime).RotateTo(Quaternion.Euler(direction * angle)).Eased(Ease.QuadOut).Play();
    }

    public void setDragRegionState(bool state) => androidDragRegion.Node.Active = state;
}
