/*
 * Checks when adverts are requested and what a watched video pays. The tests act through XGlobal,
 * ADMaker or ADManager and then compare the requests and reports that the game's host recorded.
 * The host answers a video within a frame, so a test has to run a frame before it looks for the
 * reward.
 */
namespace Kerbside.Tests;

public class AdvertTests
{
    [Fact]
    public void A_video_pays_once_when_reported_even_if_another_advert_came_between() => BareGame.Run(game =>
    {
        XGlobal.getFreeGold();
        XGlobal.instance.showAd();
        Assert.Equal(0, LocalDB.plainGold);

        game.RunFrames(1);
        // The frame before has already brought the host's own report, so this one is a repeat and
        // the gold must stay at 1000.
        Host.Send(HostMessage.VideoWatched);

        Assert.Equal(1000, LocalDB.plainGold);
        Assert.Equal(["GeneralRewardVideo", "PassLevelAD"], game.Host.AdvertRequests);
        Assert.Equal(["Bonus Gold 1000 1 6"], game.Host.Reports);
    });

    [Fact]
    public void A_skipped_video_is_not_paid_by_the_next_one() => BareGame.Run(game =>
    {
        game.Host.WatchesVideos = false;
        XGlobal.getFreeGold();
        game.RunFor(1);

        var bus = new BusLog();
        game.Host.WatchesVideos = true;
        XGlobal.getFreeMod(2, 3, LocalDB.UpStateCar.Exhaust);
        game.RunFrames(1);

        Assert.Equal((0, 2, 3), (LocalDB.plainGold, XGlobal.curFreeModCarIdx, XGlobal.curFreeExhaustIdx));
        Assert.Contains((MsgType.GetFreeModSuccess, LocalDB.UpStateCar.Exhaust), bus.Messages);
        Assert.Equal(["Event VideoBtn_Exhaust_Unlock Success"], game.Host.Reports);
    });

    /// <summary>
    /// Showing the button starts and enables it once, switching it off and on enables it again, and
    /// three clicks follow: hence 1, 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(ADMaker.ADShowPoint.Start, 1)]
    [InlineData(ADMaker.ADShowPoint.Enable, 2)]
    [InlineData(ADMaker.ADShowPoint.Click, 3)]
    public void A_placed_advert_is_requested_at_its_moment(ADMaker.ADShowPoint moment, int requests) => Play.InEngine(game =>
    {
        var button = Theme.Primary("Offer", "Offer").Holding(new ADMaker { ShowTime = moment, AD = ADManager.ADName.ButtonAD });
        game.Show(button);
        button.Node.Active = false;
        button.Node.Active = true;
        game.Click("Offer", times: 3);

        Assert.Equal(Enumerable.Repeat("ButtonAD", requests), game.Host.AdvertRequests);
    });

    [Fact]
    public void The_automatic_advert_counts_unpaused_time() => Play.InEngine(game =>
    {
        ADManager.Instance.AutoAdBegin();
        game.RunFor(29);
        Time.Scale = 0;
        game.RunFor(10);
        Assert.Empty(game.Host.AdvertRequests);

        Time.Scale = 1;
        // With the 29 seconds before the pause this makes 61 unpaused seconds, enough for two
        // adverts; the 10 paused ones add nothing.
        game.RunFor(32);
        ADManager.Instance.AutoAdStop();
        game.RunFor(40);
        Assert.Equal(["AutoAD", "AutoAD"], game.Host.AdvertRequests);
    });
}
