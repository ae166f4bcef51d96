namespace Kerbside.Content;

/// <summary>Makes a race model drivable.</summary>
public static class CarRig
{
    public static Node Fit(RaceCarModel model) => model.Root; // TODO: the body, the collider, the suspensions and the controller.
}
