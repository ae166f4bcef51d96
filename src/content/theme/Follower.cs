namespace Kerbside.Content;

/// <summary>Keeps a piece of decoration in step with something that game code changes without telling anyone.</summary>
public sealed class Follower(Action follow) : Component
{
    protected override void OnEnable() => follow();

    protected override void OnLateFrame() => follow();
}
