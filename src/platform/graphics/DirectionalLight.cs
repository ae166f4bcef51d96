namespace Kerbside.Platform;

/// <summary>Shines along its node's forward axis. The first running one is the sun, a second one a fill light.</summary>
public sealed class DirectionalLight : Component
{
    static readonly List<DirectionalLight> running = [];

    public static IReadOnlyList<DirectionalLight> Running => running;

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
