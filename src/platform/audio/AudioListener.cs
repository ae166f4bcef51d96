namespace Kerbside.Platform;

/// <summary>The ears, usually on the camera. The last one enabled hears; without one, nothing fades with distance.</summary>
public sealed class AudioListener : Component
{
    static readonly List<AudioListener> Listening = [];

    /// <summary>Scales everything that is heard.</summary>
    public static float Volume { get; set; } = 1;

    internal static Node? Ears => Listening.Count > 0 ? Listening[^1].Node : null;

    protected override void OnEnable() => Listening.Add(this);

    protected override void OnDisable() => Listening.Remove(this);
}
