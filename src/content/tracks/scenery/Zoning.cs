/*
 * Plans where buildings stand and hands each place to the city as a lot. Build first picks the
 * junctions, then walks both sides of the road laying lots end to end with gaps at those
 * junctions, and last scatters blocks over two rings farther out. Both ways of placing move the
 * site to the lot's frame before the city builds. They share the survey, the junction list and the
 * view points, which turn down places in water or near a sight and limit heights.
 */
namespace Kerbside.Content;

/// <summary>A plot for one building. In its frame the front lies along X at Z = 0, and the road is toward -Z.</summary>
readonly record struct Lot(District District, float Width, float Depth, float MaxHeight)
{
    public Vector3 Middle(float height = 0) => new(0, height, Depth / 2);
}

/// <summary>Divides the land into lots and has the city build on them: a row along the road, blocks behind, a skyline.</summary>
sealed class Zoning(Site site)
{
    public const float JunctionWidth = 20;
    const float Setback = 6, ParkDepth = 78, RowDepth = 22, BlockPitch = 52, SkylinePitch = 92, SkylineFrom = 210;
    const float ViewWidth = 115, LowRise = 24;

    /// <summary>
    /// Worked out once, when the object is made, so the site needs its route and survey by then.
    /// </summary>
    readonly Vector3[] views =
        [.. site.Route.Sights.Where(sight => sight.Landmark != Landmark.Gate).SelectMany(sight => ViewOf(sight, site.Survey))];

    Survey Survey => site.Survey;
    Dice Dice => site.Dice;

    public void Build()
    {
        // The rows read the junction list, so it must be complete before them, and in order of
        // distance.
        PlanJunctions();
        Row(side: -1);
        Row(side: 1);
        Scatter(BlockPitch, 68, SkylineFrom);
        Scatter(SkylinePitch, SkylineFrom, Terrain.Margin - 60);
    }

    void PlanJunctions()
    {
        for (var distance = 110f; distance < site.Route.Length - 90; distance += 30)
        {
            var station = Survey.At(distance);
            if (station.Curvature != 0 || !(station.IsBuiltUp || station.District == District.Waterfront))
                continue;

            site.Junctions.Add(station);
            // The loop adds 30 more, so junctions come about 150 to 230 apart.
            distance += Dice.Between(120, 200);
        }
    }

    void Row(int side)
    {
        for (var distance = 0f; distance < site.Route.Length - 6;)
        {
            var station = Survey.At(distance + 8);
            var setback = station.District switch { District.Park => ParkDepth, District.Viaduct => 11, _ => Setback };
            var width = site.City.Frontage(station.District, Dice);

            // The building line is longer than the centre line outside a bend, and shorter inside.
            var stretch = MathF.Max(0.2f, 1 - side * station.Curvature * (station.Pose.HalfWidth + setback));
            // Width is measured along the building line, distance along the centre line. With a
            // curvature of 0.01 and 15 from the centre, a width of 20 takes 23.5 of road on side 1
            // and 17.4 on side -1. The floor of 0.2 keeps the walk going forward in tight bends.
            var end = distance + width / stretch;
            // Finds the first junction that the lot would run into. From 100 to 125 with a
            // junction at 130, the lot is cut to end at 120 and the next one starts at 140.
            var gap =
                site.Junctions.FindIndex(junction => junction.Distance > distance && junction.Distance - JunctionWidth / 2 < end);
            var next = gap < 0 ? end : site.Junctions[gap].Distance + JunctionWidth / 2;
            if (gap >= 0)
                (end, width) = (next - JunctionWidth, next - JunctionWidth - distance);

            if (width > 6 && !station.HasWater(side) && station.District != District.Tunnel)
            {
                Front((distance + end) / 2, side, setback, width, station.District);
            }

            distance = next;
        }
    }

    void Front(float distance, int side, float setback, float width, District district)
    {
        var pose = site.Route.Line.PoseAt(distance);
        var middle = pose.Beside(side, setback + RowDepth / 2);
        var spot = Survey.Locate(middle);
        // Locate searches the whole lap, so a reach shorter than expected means that another
        // stretch of road passes close by.
        if (spot.Reach < pose.HalfWidth + Setback + RowDepth / 2 - 3 || Survey.IsWater(spot) || IsReserved(middle))
            return;

        site.MoveBeside(pose, side, setback, Survey.GroundAt(spot) - pose.Position.Y);
        var lot = new Lot(district, width, RowDepth, HeightLimit(middle));
        if (district == District.Park)
            site.City.Backdrop(site, lot);
        else
            site.City.Building(site, lot);
    }

    void Scatter(float pitch, float nearest, float farthest)
    {
        for (var x = Survey.Min.X - farthest; x < Survey.Max.X + farthest; x += pitch)
        {
            for (var z = Survey.Min.Y - farthest; z < Survey.Max.Y + farthest; z += pitch)
            {
                var place = new Vector3(x + Dice.Spread(pitch / 6), 0, z + Dice.Spread(pitch / 6));
                var spot = Survey.Locate(place);
                var inPark = spot.Station.District == District.Park && spot.Reach < ParkDepth + 55;
                if (spot.Reach < nearest || spot.Reach >= farthest || inPark || Survey.IsWater(spot) || IsReserved(place))
                    continue;

                var size = pitch * Dice.Between(0.5f, 0.72f);
                // A lot's front is at Z = 0, so moving back by half its depth centres it on the
                // place. The base sinks 2 below the ground level, deeper than the 0.9 by which the
                // terrain lies under it, so it does not float on a slope.
                site.MoveTo(place + new Vector3(0, Survey.GroundAt(spot) - 2, -size / 2));
                var onHill = Survey.GroundAt(spot) > spot.Station.Ground;
                // Only the outer ring turns into towers, and only on land that has not climbed;
                // hills keep the district of their station.
                var district = nearest >= SkylineFrom && !onHill ? District.Towers : spot.Station.District;
                site.City.Backdrop(site, new Lot(district, size, size, HeightLimit(place)));
            }
        }
    }

    bool IsReserved(Vector3 place) => site.Route.Sights.Any(sight => Reach(sight, place) < Landmarks.Clearing(sight.Landmark));

    /// <summary>Buildings stay low around a sight and along the view of it from the road.</summary>
    float HeightLimit(Vector3 place) =>
        views.Any(point => Vector3.Distance(point, place.Flat) < ViewWidth) ? LowRise : float.MaxValue;

    static IEnumerable<Vector3> ViewOf(Sight sight, Survey survey)
    {
        var place = new Vector3(sight.X, 0, sight.Z);
        var road = survey.Locate(place).Station.Pose.Position.Flat;
        // The points lie at 0, 0.2, 0.4, 0.6 and 0.8 of the way from the sight to the road.
        return Enumerable.Range(0, 5).Select(step => Vector3.Lerp(place, road, step / 5f));
    }

    static float Reach(Sight sight, Vector3 place) => Vector2.Distance(new(sight.X, sight.Z), new(place.X, place.Z));
}
