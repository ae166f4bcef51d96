namespace Kerbside.Game;

// TODO: only what the cars, the road and the pickups use.
public partial class RaceScene : Component
{
    public XCarController? playerCarEngine;
    public XCarController?[] rankedCars = [];
    public CubeMap[] cubemaps = [];
    public float normalRoadSmoothness = 0.3f, rainRoadSmoothness = 0.85f;

    public static RaceScene? instance { get => field.Alive(); private set; }

    public void setMapCamState(bool state) { }
    public void resetAllObstacleCar() { }

    protected override void OnWake() => instance = this;
}
