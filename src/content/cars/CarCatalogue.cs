namespace Kerbside.Content;

/// <summary>The vehicles of the game.</summary>
public static class CarCatalogue
{
    /// <summary>In the order of the car table: a car's place here is its index everywhere.</summary>
    public static readonly CarDesign[] All =
    [
        StreetCars.Brisko, StreetCars.Zid, StreetCars.Kumori, StreetCars.Fjellrik,
        GrandTourers.Brawlen, GrandTourers.Velmont, GrandTourers.Rokkan, GrandTourers.Halvard, GrandTourers.Dizevavoz,
        Supercars.Sorvane, Supercars.Kyrax, Supercars.Lumeo,
        Supercars.Zephyrax, Supercars.Noctavor,
    ];

    public static CarDesign[] Traffic => TrafficVehicles.All;
}
