namespace Kerbside.Content;

/// <summary>A corner of a route's outline. The road cuts it with an arc of the given radius.</summary>
public readonly record struct Corner(float X, float Z, float Radius);

/// <summary>The road's height at a distance. Between two levels it eases from one to the other.</summary>
public readonly record struct Level(float At, float Height);

/// <summary>What lines the road. Each city builds these in its own manner.</summary>
public enum District { Towers, Market, Homes, Park, Waterfront, Bridge, Viaduct, Tunnel }

/// <summary>A district that lasts from a distance to the next stretch.</summary>
public readonly record struct Stretch(float From, District District);

public enum Landmark { LatticeTower, Gate, Pagoda, Peaks, CableCar, Spire, ClockTower, Wheel, Dome }

/// <summary>A landmark and where it stands on the map.</summary>
public readonly record struct Sight(Landmark Landmark, float X, float Z, float Yaw = 0);

/// <summary>
/// One circuit of a city, as data. The finish line is at the origin and the clockwise lap leaves it along +Z, so the first
/// and the last corner lie on X = 0. Distances are metres of the clockwise lap; a waterfront has its water on the outside.
/// </summary>
public sealed class Route
{
    /// <summary>The city, which is also the race scene's name and the match's shown scene name.</summary>
    public required string Scene { get; init; }

    /// <summary>The match's road name suffix.</summary>
    public required string Suffix { get; init; }

    public required string Title { get; init; }
    public required Corner[] Corners { get; init; }
    public required Stretch[] Stretches { get; init; }
    public Level[] Levels { get; init; } = [];
    public Sight[] Sights { get; init; } = [];

    /// <summary>A bare route has no pickups, ramps, obstacles, bend signs or traffic.</summary>
    public bool IsBare { get; init; }

    public CentreLine Line => field ??= new CentreLine(Corners, Levels);

    /// <summary>The lap in metres.</summary>
    public float Length => Line.Length;

    public bool IsNight => Scene == Routes.Tokyo;

    /// <summary>Whether even the weakest rivals take every bend flat out.</summary>
    public bool IsGentle => Corners.All(corner => corner.Radius >= 220);

    public District DistrictAt(float distance)
    {
        distance = Line.Wrap(distance);
        var district = Stretches[^1].District;
        foreach (var stretch in Stretches)
        {
            if (stretch.From <= distance)
                district = stretch.District;
        }

        return district;
    }

    public override string ToString() => $"{Scene} {Suffix}";
}
