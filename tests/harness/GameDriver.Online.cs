namespace Kerbside.Harness;

public sealed partial class SaveFolder
{
    /// <summary>The server that this computer's game talks to. Without one the game is offline.</summary>
    public TestServer? Server { get; set; }
}

public sealed partial class GameDriver
{
    /// <summary>Waits until the game has read the server's schedule.</summary>
    public void WaitForEvents()
    {
        WaitUntil(() => LocalDB.eventSyncSuccess);
        WaitUntil(() => XGlobal.instance.aiGenerated && LocalDB.extraData == Host.ExtraData);
    }

    /// <summary>Logs in to the cloud, as entering the events does, and gives the player's own rows.</summary>
    public ParsePlayer LogInToCloud()
    {
        WaitForEvents();
        XGlobal.instance.loginQorCloud();
        WaitUntil(() => XGlobal.instance.userSigned);
        RunFrames(3);
        return XGlobal.instance.myselfPlayer ?? throw new InvalidOperationException("The login left no player.");
    }

    /// <summary>Before the game boots. Without a server it stays offline.</summary>
    public void AimAt(TestServer? server)
    {
        if (server is null)
            return;
        Host.Link = new ServerLink(Task.FromResult(server.Url));
        Host.DeviceId = Path.GetFileName(Save.Path);
    }
}
