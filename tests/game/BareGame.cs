namespace Kerbside.Tests;

/// <summary>The real tables and save in an otherwise empty scene, so that no screen answers what a test does.</summary>
static class BareGame
{
    public static void Run(SaveFolder save, Action<GameDriver> scenario) => Play.InEngine(save, game =>
    {
        GameBoot.RegisterContent();
        Scenes.Add(WholeRun.Build());
        game.RunFrames(1);
        scenario(game);
    });

    public static void Run(Action<GameDriver> scenario)
    {
        using var save = Saves.AfterTutorials();
        Run(save, scenario);
    }
}

/// <summary>Keeps what goes over the bus from the moment it is made.</summary>
sealed class BusLog : MsgMediator
{
    public BusLog() => MsgFacade.registorMediator(this);

    public List<(MsgType Id, object? Body)> Messages { get; } = [];

    public int Count(MsgType id) => Messages.Count(message => message.Id == id);

    public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2) => Messages.Add((msgId, body));
}
