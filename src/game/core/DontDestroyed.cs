namespace Kerbside.Game;

/// <summary>Keeps its object across scene loads.</summary>
public class DontDestroyed : Component
{
    protected override void OnWake() => Node.KeepAcrossScenes();
}
