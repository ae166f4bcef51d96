namespace Kerbside.Platform;

/// <summary>
/// What a scene's fixed renderers hide from one another, worked out when the scene is built. The places from which a camera
/// may look are grouped into regions, and each region has the set of these renderers that could show from anywhere in it.
/// Renderers outside that set are not drawn in a view from there. A view from outside every region, and an orthographic
/// one, draw them all, and so do all views while this is not running.
/// </summary>
public sealed class Sightlines : Component
{
    readonly Func<Vector3, int> regionOf;
    readonly bool[][] shown;
    Vector3 lastEye = new(float.NaN);
    int lastRegion = -1;

    /// <param name="members">The renderers that may be hidden; this becomes theirs until it is destroyed.</param>
    /// <param name="regionOf">The region that holds an eye in the world, or -1 where none does.</param>
    /// <param name="shown">For each region, whether each member could show from it, in the order of the members.</param>
    public Sightlines(IReadOnlyList<Renderer> members, Func<Vector3, int> regionOf, bool[][] shown)
    {
        if (shown.Any(set => set.Length != members.Count))
            throw new ArgumentException($"Every region needs a verdict on each of the {members.Count} members.", nameof(shown));
        (this.regionOf, this.shown) = (regionOf, shown);
        for (int i = 0; i < members.Count; i++)
            members[i].Sightline = (this, i);
    }

    /// <summary>Views come one after another, and most of their renderers ask from the same eye.</summary>
    internal bool Hides(int member, in View view)
    {
        if (!IsRunning || view.IsOrthographic)
            return false;
        if (view.Position != lastEye)
            (lastEye, lastRegion) = (view.Position, regionOf(view.Position));
        return lastRegion >= 0 && !shown[lastRegion][member];
    }
}
