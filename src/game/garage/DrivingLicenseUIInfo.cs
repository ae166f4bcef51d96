namespace Kerbside.Game;

// TODO: only what the race display uses.
public class DrivingLicenseUIInfo
{
    public Sprite? drivingLicenseIcon;
    public Color targetColor1;
}
