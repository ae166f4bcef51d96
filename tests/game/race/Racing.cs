using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Tests;

/// <summary>Shorthands for the tests of a race.</summary>
static class Racing
{
    public static GameUI Hud => GameUI.current;
    public static RaceScene Race => RaceScene.current;
    public static XCarController Car => Race.player;

    /// <summary>A returning player's game, past the handicap of the first career race.</summary>
    public static void Run(Action<GameDriver> scenario, TestServer? server = null)
    {
        using var save = Saves.AfterTutorials();
        save.Server = server;
        Play.Game(save, game =>
        {
            XGlobal.curlv = 1;
            scenario(game);
        });
    }

    public static XGameConfigs.Match Match(MatchType type = MatchType.Classic, int laps = 1) =>
        GameDriver.MatchOn(Routes.RioA, type, laps);

    /// <summary>Loads a match, and stops as soon as the cars and the display exist.</summary>
    public static void SetUp(this GameDriver game, XGameConfigs.Match match)
    {
        var previous = GameUI.instance;
        game.LoadRace(match);
        game.WaitUntil(() => GameUI.instance is { } hud && hud != previous);
    }
}
