namespace Kerbside.Tests;

static class EventPlay
{
    /// <summary>A player whose starting car is good enough to beat a generated opponent.</summary>
    public static SaveFolder Player(TestServer server, string name = "Tester", float gold = 0, int level = 2, int seed = 1)
    {
        var save = Saves.AfterTutorials(gold, seed: seed).WithCar(0, level).With(("ChangeN", name));
        save.Server = server;
        return save;
    }

    public static void InLobby(SaveFolder save, Action<GameDriver> scenario) => Play.Game(save, game =>
    {
        game.EnterLobby();
        scenario(game);
    });

    /// <summary>The names on the cards of the open tab.</summary>
    public static string[] Offered(this GameDriver game) =>
        [.. Enumerable.Range(1, 3).Select(card => $"Opponent{card}/Name").Where(game.IsShown).Select(game.TextOf)];

    /// <summary>From the first page of a battle's result back to the battle view.</summary>
    public static void BackToBattle(this GameDriver game)
    {
        game.ShowEventRanks();
        game.LeaveEventResult();
        game.WaitForOpponent();
    }
}
