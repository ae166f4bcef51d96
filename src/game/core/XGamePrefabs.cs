namespace Kerbside.Game;

/// <summary>The designer's shared templates: list items, effects and traffic. The last one to wake is the one used.</summary>
public class XGamePrefabs : Component
{
    static XGamePrefabs? registered;

    public static XGamePrefabs instance =>
        registered.Alive() ?? throw new InvalidOperationException("No XGamePrefabs object: the game starts in the garage scene.");

    public required Node uiPaintListItem, uiWheelListItem, uiTailListItem;
    public required Node uiMatchListItem, uiMatchListItemNew, uiMatchDetailCarItem;
    public required Node avatarItem;

    public required Node fxImpactCar, fxImpactRoadSide, fxDriftSmoke;
    public required Node fxCrashAI, fxCarExplosion, fxCarSmoke;

    /// <summary>Rises from a worn car in the repair dialog.</summary>
    public required Node maintainSmoke;

    /// <summary>The traffic cars.</summary>
    public required Node[] obstacleAiCar;

    /// <summary>The race's audio object, made by the chase camera.</summary>
    public required Node gameAudio;

    /// <summary>Covers the AI car that stands in for an event opponent.</summary>
    public Material? carBodyLoadMaterial;

    public Node? carReflection, projector, fxPlayerCrash;

    protected override void OnWake() => registered = this;
}
