namespace Kerbside.Content;

/// <summary>The vehicles of the game. Each car is one file beside this one.</summary>
public static partial class CarCatalogue
{
    /// <summary>In the order of the car table: a car's place here is its index everywhere.</summary>
    public static readonly CarDesign[] All =
    [
        Brisko(), Zid(), Kumori(), Fjellrik(),
        Brawlen(), Velmont(), Rokkan(), Halvard(), Dizevavoz(),
        Sorvane(), Kyrax(), Lumeo(),
        Zephyrax(), Noctavor(),
    ];

    public static CarDesign[] Traffic => TrafficVehicles.All;
}
