namespace Kerbside.Game;

/// <summary>Keeps the world rotation that it started with, however its parent turns.</summary>
public class FixedAxisY : Component
{
    Quaternion origiinRotate;

    protected override void OnFirstFrame() => origiinRotate = Node.Rotation;

    protected override void OnFrame() => Node.Rotation = origiinRotate;
}
