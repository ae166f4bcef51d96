namespace Kerbside.Game;

/// <summary>Marks a track's lens flare. The chase camera reads it to light up the dirt on its lens.</summary>
public class OnRenderFlare : Component
{
    /// <summary>Degrees off the camera's axis beyond which only <see cref="minBloom"/> is left.</summary>
    public float maxAngle = 50;
    public float minBloom = 0.5f;
    public float maxBloom = 2;

    public Node trans => Node;

    protected override void OnWake() => Enabled = false;
}
