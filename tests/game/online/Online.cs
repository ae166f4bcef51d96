namespace Kerbside.Tests;

/// <summary>Shorthands for the tests of the online services.</summary>
static class Online
{
    /// <summary>A new player's game, connected to a server.</summary>
    public static void Play(TestServer server, Action<GameDriver> scenario)
    {
        using var save = new SaveFolder { Server = server };
        Harness.Play.Game(save, scenario);
    }

    /// <summary>Makes a request and runs the game until its listener is called.</summary>
    public static T Await<T>(this GameDriver game, Action<Action<T>> request)
    {
        var answers = new List<T>();
        request(answers.Add);
        game.WaitUntil(() => answers.Count > 0, seconds: 6);
        return Assert.Single(answers);
    }

    public static void Await(this GameDriver game, Action<Action> request) => game.Await<bool>(done => request(() => done(true)));

    /// <summary>The data of the successful reply to a request, as text.</summary>
    public static string? Data(this GameDriver game, Action<Action<string?>> request)
    {
        var reply = game.Await(request);
        Assert.True(CloudReply.read(reply).succeeded, reply);
        return CloudReply.read(reply).data.AsText();
    }

    /// <summary>Replaces the schedule by events with these rank tags, and selects the first.</summary>
    public static void SetEvents(params string[] rankTags)
    {
        XGlobal.eventsMatchList.Clear();
        XGlobal.eventsMatchList.AddRange(rankTags.Select(tag => new XGameConfigs.Match { newRankTag = tag }));
        XGlobal.curEventIdx = 0;
    }
}
