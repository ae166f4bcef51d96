namespace Kerbside.Content;

/// <summary>A route in one direction. Its distances are metres past the finish line, the way the race runs.</summary>
public sealed record Course(Route Route, bool AntiClockwise)
{
    public const int GridSlots = 6;
    const float FirstRow = 10, RowPitch = 11, GridLane = 5.4f;

    public float Length => Route.Length;

    /// <summary>Straights and bends in the order, and with the sense, in which the race meets them.</summary>
    public IEnumerable<Section> Sections => AntiClockwise
        ? Route.Line.Sections.Reverse().Select(section => new Section(Length - section.To, section.Length, -section.Curvature))
        : Route.Line.Sections;

    /// <summary>The centre of the road at a distance (negative: before the line), facing the way the race runs.</summary>
    public RoadPose PoseAt(float distance) =>
        AntiClockwise ? Route.Line.PoseAt(-distance).Reversed : Route.Line.PoseAt(distance);

    /// <summary>Three rows of two. The pole, slot 0, is on the left, or on a bare route in the middle.</summary>
    public RoadPose GridSlot(int slot)
    {
        var row = PoseAt(-FirstRow - slot / 2 * RowPitch);
        return row with { Position = row.Point(Route.IsBare && slot == 0 ? 0 : slot % 2 == 0 ? -GridLane : GridLane) };
    }

    public District DistrictAt(float distance) => Route.DistrictAt(AntiClockwise ? -distance : distance);
}
