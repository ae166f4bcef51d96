namespace Kerbside.Content;

/// <summary>A point of the clockwise lap with what lies around it. The ground is lower than the road under a viaduct.</summary>
readonly record struct Station(float Distance, RoadPose Pose, District District, float Ground, float Curvature)
{
    public bool IsBuiltUp => District is District.Towers or District.Market or District.Homes;

    public bool HasWater(int side) => District == District.Bridge || (District == District.Waterfront && side < 0);
}

/// <summary>A place on the map as seen from the nearest station.</summary>
readonly record struct Spot(Station Station, float Reach, int Side);

/// <summary>A route measured out in even steps, and the lie of the land around it.</summary>
sealed class Survey
{
    public const float WaterLevel = -2.2f;
    const float NominalStep = 6, HillFoot = 58, InletReach = 240;

    readonly City city;
    readonly Vector2[] points;

    public Survey(Route route, City city)
    {
        this.city = city;
        var count = (int)(route.Length / NominalStep / 2) * 2;
        Step = route.Length / count;
        Stations = [.. Enumerable.Range(0, count).Select(i => Measure(route, i * Step))];
        points = [.. Stations.Select(station => new Vector2(station.Pose.Position.X, station.Pose.Position.Z))];
        (Min, Max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    public float Step { get; }
    public Station[] Stations { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public Station this[int index] => Stations[(index % Stations.Length + Stations.Length) % Stations.Length];

    public Station At(float distance) => this[(int)MathF.Round(distance / Step)];

    public Spot Locate(Vector3 position)
    {
        var (flat, nearest, least) = (new Vector2(position.X, position.Z), 0, float.MaxValue);
        for (var i = 0; i < points.Length; i++)
        {
            var squared = Vector2.DistanceSquared(points[i], flat);
            if (squared < least)
                (nearest, least) = (i, squared);
        }

        var pose = Stations[nearest].Pose;
        return new Spot(Stations[nearest], MathF.Sqrt(least), Vector3.Dot(position - pose.Position, pose.Right) < 0 ? -1 : 1);
    }

    public bool IsWater(Spot spot) =>
        spot.Station.HasWater(spot.Side) && spot.Reach < (spot.Side < 0 ? city.WaterWidth : InletReach);

    /// <summary>The height of dry land, which in a hilly city climbs away from the road behind homes and parks.</summary>
    public float GroundAt(Spot spot)
    {
        var hilly = spot.Station.District is District.Homes or District.Tunnel or District.Park;
        return spot.Station.Ground + (hilly ? city.HillSlope * Math.Clamp(spot.Reach - HillFoot, 0, 170) : 0);
    }

    static Station Measure(Route route, float distance)
    {
        const int Samples = 13;
        var pose = route.Line.PoseAt(distance);
        var grounded = Enumerable.Range(-Samples / 2, Samples)
            .Count(i => route.DistrictAt(distance + i * 12) is not (District.Viaduct or District.Bridge));
        var curvature = route.Line.Sections.Last(section => section.From <= distance).Curvature;
        return new Station(distance, pose, route.DistrictAt(distance), pose.Position.Y * grounded / Samples, curvature);
    }
}
