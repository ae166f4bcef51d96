namespace Kerbside.Tools;

// What happens around the player: to the purse, the clock, the window, the host and the server.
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

    /// <summary>A short cut to where a long losing streak leads: the videos keep the monkey too rich to get there itself.</summary>
    void FallOnHardTimes()
    {
        if (LocalDB.curUIForceGuideIdx >= 0)
            return;
        diary.Note("lose all money and wear the car out");
        LocalDB.updateGold(-LocalDB.plainGold);
        LocalDB.updateDiamond(-LocalDB.plainDiamond);
        var car = XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx);
        LocalDB.updateCarReducedMaintainNum(car, XGlobal.XReadOnly.MAX_MAINTAIN_NUM);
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
