namespace Kerbside.Game;

/// <summary>Stays square to the world, however its parent turns.</summary>
public class FixedWorldPosAngleZero : Component
{
    protected override void OnFrame() => Node.Rotation = Quaternion.Identity;
}
