namespace Kerbside.Content;

/// <summary>
/// Hangs a city that a worker is building into its node. The loading screen stays up for a while after the scene has woken,
/// so the city may be late until the race is started; from then on, and without a loading screen, it is waited for.
/// </summary>
sealed class SceneryArrival(Task<Scenery> building, XRoadSystem road) : Component
{
    protected override void OnWake() => OnFrame();

    protected override void OnFrame()
    {
        if (!building.IsCompleted && UILoading.instance is { Node.Active: true, taped: false })
            return;

        Enabled = false;
        var scenery = building.GetAwaiter().GetResult();
        Node.Attach(scenery.Root);
        road.roadRenderList = [scenery.Road];
        road.applyRoadGloss();
        Graphics.Device?.Rehearse();
    }
}
