/*
 * Fades the light and the rain as the camera enters or leaves a tunnel. The roofed points are
 * worked out once; OnFrame then tests the camera against them, moves indoors towards 0 or 1 and
 * writes the blend to the Atmosphere and the rain.
 */
namespace Kerbside.Content;

/// <summary>While the camera is in a tunnel the rain stops, and the cars take the tunnel's light in place of the sky's.</summary>
sealed class Shelter(Route route, Atmosphere air, Daylight light) : Component
{
    const float Spacing = 10, Reach = 20, SecondsToAdapt = 0.25f;

    static readonly Color Lamplight = new(0.78f, 0.68f, 0.56f);

    /// <summary>
    /// A point counts only if the next, 10 m on, is in the tunnel too.
    /// </summary>
    readonly Vector3[] roofed =
    [
        .. Enumerable.Range(0, (int)(route.Length / Spacing)).Select(step => step * Spacing)
            .Where(at => route.DistrictAt(at) == District.Tunnel && route.DistrictAt(at + Spacing) == District.Tunnel)
            .Select(at => route.Line.PoseAt(at).Point(0, 0)),
    ];

    /// <summary>
    /// Taken at construction, before OnFrame dims air, so that each blend starts from the full
    /// colour.
    /// </summary>
    readonly Color sun = air.SunColor;
    float indoors;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera)
            return;
        var wanted = IsRoofed(camera.Node.Position) ? 1 : 0;
        // Once the fade has arrived nothing is written, so air keeps its values.
        if (indoors == wanted)
            return;

        indoors = Scalar.MoveTowards(indoors, wanted, Time.RealDelta / SecondsToAdapt);
        air.SunColor = sun.Shaded(1 - indoors);
        air.AmbientSky = Color.Lerp(light.AmbientSky, Lamplight, indoors);
        air.AmbientEquator = Color.Lerp(light.AmbientEquator, Lamplight.Shaded(0.85f), indoors);
        camera.Node.Find(WeatherEffects.RainName)?.Require<ParticleSystem>().Rate = WeatherEffects.RainRate * (1 - indoors);
    }

    bool IsRoofed(Vector3 place)
    {
        foreach (var point in roofed)
        {
            if (Vector3.DistanceSquared(point, place) < Reach * Reach)
                return true;
        }
        return false;
    }
}
