namespace Kerbside.Game;

// TODO
public partial class GarageScene : Component
{
    public int curCarIdx = -1, curColorIdx = -1;
    public CarInGarage? currentCar;
    public required Camera Maincam;
}
