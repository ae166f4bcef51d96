namespace Kerbside.Tools;

// What happens around the player: to the clock, the window, the host and the server.
sealed partial class MonkeyPlayer
{
    /// <summary>As when the computer sleeps with the game open.</summary>
    void LetTimePass()
    {
        var span = Pick(Absences);
        diary.Note($"put the clock forward by {span}");
        game.Save.Clock.Advance(span);
    }

    void ResizeWindow()
    {
        var (width, height) = Pick(WindowSizes);
        diary.Note($"resize to {width}x{height}");
        Screen.Resize(width, height);
    }

    void SwitchServer()
    {
        if (game.Save.Server is not { } server)
            return;

        KeepTime();
        isServerDown = !isServerDown;
        diary.Note(isServerDown ? "stop the server" : "start the server");
        (isServerDown ? server.Stop : (Action)server.Resume)();
    }

    void SwitchVideos()
    {
        game.Host.IsRewardedVideoReady = !game.Host.IsRewardedVideoReady;
        diary.Note(game.Host.IsRewardedVideoReady ? "videos are back" : "videos run out");
    }

    void PushGift()
    {
        diary.Note("a gift is pushed");
        var push = $$"""{"mType":{{XGlobal.ReturnGiftPushType}},"mID":"gift{{dice.Next(3)}}","goods":"type:1,id:1,num:500"}""";
        MainThread.Post(() => Host.Send(HostMessage.PushReceived, push));
    }

    void StartChat()
    {
        if (XGlobal.initChatSuccess)
            return;
        diary.Note("the chat service starts");
        game.Host.Initialized += XGlobal.onSorraChatSdkInit;
        game.Host.Initialize("monkey");
    }
}
