namespace Kerbside.Game;

/// <summary>Marks a lens flare and says how much it lights up the lens dirt when the chase camera faces it.</summary>
public class OnRenderFlare : Component
{
    /// <summary>Degrees off the camera's axis beyond which the flare counts as out of sight.</summary>
    public float maxAngle = 50;

    public float minBloom = 0.5f, maxBloom = 2;

    public Node trans => Node;

    protected override void OnWake() => Enabled = false;
}
