namespace Kerbside.Harness;

/// <summary>How well the <see cref="Autopilot"/> drives.</summary>
/// <param name="LateSeconds">How old the picture is that it steers by.</param>
/// <param name="LapseShare">The share of moments in which it does not look at all, and steers on as before.</param>
/// <param name="DriftAbove">Degrees by which the nose must lag. Drifting before the car needs it earns nitro.</param>
/// <param name="DriftShare">The share of bends in which it thinks of drifting.</param>
/// <param name="SecondStageShare">The share of moments in which it thinks of pressing nitro a second time.</param>
/// <param name="Foresight">How far ahead it sees traffic and pickups, as a share of what is needed to deal with them all.</param>
public sealed record Skill(string Name, float LateSeconds, float LapseShare, float DriftAbove, float DriftShare,
    float SecondStageShare, float Foresight)
{
    public static readonly Skill Expert = new("expert", 0, 0, 9, 1, 1, 1);
    public static readonly Skill Good = new("good", 0.1f, 0.04f, 9, 0.85f, 0.5f, 0.8f);
    public static readonly Skill Modest = new("modest", 0.2f, 0.12f, 12, 0.2f, 0.03f, 0.5f);
    public static readonly Skill Clumsy = new("clumsy", 0.3f, 0.25f, 12, 0, 0, 0.3f);

    public static readonly Skill[] All = [Expert, Good, Modest, Clumsy];
}
