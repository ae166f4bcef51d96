using System.Globalization;

namespace Kerbside.Harness;

/// <summary>
/// Each call is one launch with fresh statics; a restart is a second call with the same <see cref="SaveFolder"/>. A
/// scenario may read the variables it captures, and write those of base-library types.
/// </summary>
public static class Play
{
    /// <summary>The whole game, booted, on a fresh save.</summary>
    public static void Game(Action<GameDriver> scenario)
    {
        using var save = new SaveFolder();
        Game(save, scenario);
    }

    public static void Game(SaveFolder save, Action<GameDriver> scenario) => InEngine(save, game =>
    {
        game.Boot();
        scenario(game);
    });

    /// <summary>An empty engine. A scenario that has to prepare the game's surroundings calls Boot itself.</summary>
    public static void InEngine(Action<GameDriver> scenario)
    {
        using var save = new SaveFolder();
        InEngine(save, scenario);
    }

    public static void InEngine(SaveFolder save, Action<GameDriver> scenario) => Isolation.Run(() => Here(save, scenario));

    /// <summary>Launches on this process's own statics: possible only once, but at full speed, as benchmarks need.</summary>
    public static void Here(SaveFolder save, Action<GameDriver> scenario)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            new GameDriver(save).Run(scenario);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }
}
