namespace Kerbside.Tools;

/// <summary>The race that is measured: six cars and full traffic, in the rain, on the route that is dearest to draw.</summary>
static class BenchRace
{
    public const int Car = 12;

    const int Traffic = 6;

    public static Route Heaviest => Routes.TokyoA;

    /// <summary>A returning player with a fast car, whom nothing in the garage stops on the way to a race.</summary>
    public static SaveFolder Save()
    {
        var today = DateTime.Now.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Saves.AfterTutorials().WithCar(Car).With((".loginDate", today), ("subscriptionRewardGot", today));
    }

    public static XGameConfigs.Match On(Route route, bool rain = true) => MoveTo(GameDriver.MatchOn(route), route, rain);

    /// <summary>Gives a six-car match another route and weather, and the most traffic that the career has.</summary>
    public static XGameConfigs.Match MoveTo(XGameConfigs.Match match, Route route, bool rain = true)
    {
        (match.scene, match.newShowSceneName, match.roadNameSuffix) = (route.Scene, route.Scene, route.Suffix);
        match.rainEffect = rain;
        match.obstacleAiCars =
            [.. Enumerable.Range(0, Traffic).Select(car => new XGameConfigs.ObstacleAiCarSet { clockwise = car % 2 == 0 })];
        return match;
    }
}
