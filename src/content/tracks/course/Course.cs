namespace Kerbside.Content;

/// <summary>A route in one direction. Its distances are metres past the finish line, the way the race runs.</summary>
public sealed record Course(Route Route, bool AntiClockwise)
{
    public float Length => Route.Length;

    /// <summary>Straights and bends in the order, and with the sense, in which the race meets them.</summary>
    public IEnumerable<Section> Sections => AntiClockwise
        ? Route.Line.Sections.Reverse().Select(section => new Section(Length - section.To, section.Length, -section.Curvature))
        : Route.Line.Sections;

    /// <summary>The centre of the road at a distance (negative: before the line), facing the way the race runs.</summary>
    public RoadPose PoseAt(float distance) =>
        AntiClockwise ? Route.Line.PoseAt(-distance).Reversed : Route.Line.PoseAt(distance);

    public District DistrictAt(float distance) => Route.DistrictAt(AntiClockwise ? -distance : distance);
}
