/*
 * Drives the popup layer through showTip and checks what it shows, what it pays and which messages
 * it sends. WithTips runs each scenario in a bare game on a clone of the layer, which the scenario
 * then reaches through the static members of TipManager. Payments are read back from LocalDB, and
 * messages are caught by mediators registered on MsgFacade before the step that sends them.
 * CoinRouter is such a mediator and also starts the flight of the coins.
 */
using static Kerbside.Content.Theme;
using static Kerbside.Game.TipManager;

namespace Kerbside.Tests;

public class TipLayerTests
{
    /// <summary>Plays on a clone, as the race HUD does, so that every binding must have moved with it.</summary>
    static void WithTips(Action<GameDriver> scenario) => BareGame.Run(game =>
    {
        TipLayer.Build().Clone();
        game.RunFrames(1);
        scenario(game);
    });

    /// <summary>
    /// Only the amount is set. The default goods type and id pay out as gold, which is why the
    /// callers check plainGold.
    /// </summary>
    static List<XGlobal.GoodsData> Gold(int amount) => [new() { goodsNum = amount }];

    [Fact]
    public void Redeemed_snowballs_are_claimed_above_the_store_and_fly_to_the_counter() => WithTips(game =>
    {
        var counter = Counter("Diamonds", Icons.Diamond).At(Align.TopRight, 32, 16);
        Scenes.Add(CanvasRoot("Screen", 0, counter));
        var coins = Scenes.Add(FlyingCoins.Build());
        // Must be registered before the claim, because this router turns the claim's message into
        // a flight towards the counter.
        MsgFacade.registorMediator(new CoinRouter(counter));
        LocalDB.updateSnowBall(60);

        showTip(TipMode.SnowStore);
        game.RunFor(0.5f);
        Assert.Equal([true, true, true, false, false], Pages().Select(page => page.Child<Button>("RedeemBtn").Interactable));

        game.Click("Page3/RedeemBtn");
        game.RunFor(0.5f);
        // The redemption takes 50 of the 60 snowballs and leaves 10. Its 13 diamonds are shown
        // here but reach the balance only with the claim.
        Assert.Equal(("10", "x13"), (game.TextOf("PlayerPoints/Num"), game.TextOf("Reward/Text")));
        // The claim popup covers the store, so the button is out of reach. It is not a matter of
        // price, since the same button can be clicked again below with the same 10 snowballs.
        Assert.False(game.CanClick("Page1/RedeemBtn"));
        Assert.Equal(0, LocalDB.plainDiamond);

        game.Click("BtnClaim");
        game.RunFor(0.5f);
        // ToList fixes the set while the pieces are in flight. A lazy query would filter by Active
        // again after the landing and come back empty, leaving no positions to check.
        var gems = coins.Children.Where(piece => piece.Active).ToList();
        // The number of pieces is not the amount paid: 15 gems fly for 13 diamonds.
        Assert.Equal(Enumerable.Repeat("Gem", 15), gems.Select(gem => gem.Name));

        game.WaitUntil(() => !gems.Any(gem => gem.Active), seconds: 1);
        Assert.All(gems, gem => Assert.True(counter.Contains(gem.Position.XY)));
        Assert.Equal(13, LocalDB.plainDiamond);
        Assert.True(game.CanClick("Page1/RedeemBtn"));

        IEnumerable<Node> Pages() => game.Shown("RedeemPage/Content").Children;
    });

    [Fact]
    public void Toasts_take_two_seconds_each_in_order_and_an_achievement_toasts_only_once() => WithTips(game =>
    {
        XGlobal.instance.reportMission(XGameConfigs.MissionType.TotalMatch, 5);
        XGlobal.instance.reportMission(XGameConfigs.MissionType.TotalMatch, 1);

        var (task, achievement) =
            (XGameConfigs.instance.dailyTasks[1].missionName, XGameConfigs.instance.achievements[0].missionName);
        // The first second puts each check in the middle of a two-second toast, at 1, 3 and 5
        // seconds. The last check, at 7, comes a second after the third toast ended.
        game.RunFor(1);
        foreach (var title in new[] { task, achievement, task })
        {
            Assert.EndsWith(title, game.TextOf("NormalTip/Text"));
            // A toast leaves the mask down, unlike the popups that wait for a click.
            Assert.False(game.IsShown("MaskBg"));
            game.RunFor(2);
        }
        Assert.False(game.IsShown("NormalTip"));
    });

    [Fact]
    public void Clicking_a_lock_again_and_again_gives_one_toast_at_a_time() => WithTips(game =>
    {
        game.Show(Box("Lock", 100, 100, new TipHelper()));
        // The second round shows that the lock can raise its toast again once the first has gone.
        for (var round = 0; round < 2; round++)
        {
            game.Click("Lock", times: 3);
            Assert.Equal(Localization.Get(LanguageTerm.UnlockConditionNotMet), game.TextOf("NormalTip/Text"));
            // Just past the two seconds of one toast. Had the three clicks queued three toasts,
            // the next one would be active now.
            game.RunFor(2.1f);
            Assert.False(instance!.normalTip.Active);
        }
    });

    [Fact]
    public void The_flash_restarts_its_time_and_only_the_network_notice_goes_while_paused() => WithTips(game =>
    {
        showTip(TipMode.GetExp, 50);
        game.RunFor(1.5f);
        showTip(TipMode.GetExp, 600);
        // This is 2.5 seconds after the first flash but only 1 second after the second, and the
        // time counts from the second.
        game.RunFor(1);
        Assert.Equal("+600", game.TextOf("GetExpTip/Text"));

        // At scale 0 the flash's countdown stands still, so it is still active at the end, while
        // the network notice goes and takes the mask with it.
        Time.Scale = 0;
        showTip(TipMode.NetError);
        Assert.True(instance!.onBack());
        game.RunFor(1.1f);
        Assert.Equal((false, true), (instance.setMaskBgShown(), instance.getExpTip.Active));
    });

    [Fact]
    public void Reward_sets_wait_their_turn_and_each_is_paid_once() => WithTips(game =>
    {
        var ran = new List<string>();
        showTip(TipMode.ClaimReward, Gold(100), true, () => ran.Add("offer"), () => ran.Add("normal"));
        game.Click("BtnDouble");
        game.RunFrames(2);
        // Doubling pays 2 x 100 in place of the 100 on offer.
        Assert.Equal(200, LocalDB.plainGold);

        showTip(TipMode.ClaimReward, Gold(10));
        // This set gets no turn of its own in the popup: once x10 is claimed, x1 is next.
        showTip(TipMode.ClaimReward, new List<XGlobal.GoodsData> { new() { goodsType = XGlobal.GoodsType.CarWheel } });
        showTip(TipMode.ClaimReward, Gold(1));
        game.RunFor(0.5f);
        Assert.Equal(["x10"], game.Texts("Rewards"));
        // These calls leave out the flag that the first one passed as true, so there is no button
        // for doubling.
        Assert.False(game.IsShown("BtnDouble"));

        game.Click("BtnClaim");
        game.RunFor(0.5f);
        Assert.Equal(["x1"], game.Texts("Rewards"));

        game.Click("BtnClaim");
        // 200 from the doubled set, then 10 and 1 from the two claims.
        Assert.Equal(211, LocalDB.plainGold);
        // The callbacks belong to the first set alone and ran once each, so the later claims must
        // not run them again.
        Assert.Equal(["offer", "normal"], ran);
        Assert.False(game.IsShown("MaskBg"));
    });

    [Fact]
    public void A_claim_runs_its_callbacks_then_pays_and_only_then_sends_the_coins_to_the_counters() => WithTips(game =>
    {
        var heard = new List<string>();
        MsgFacade.registorMediator(new Listener((id, body) =>
        {
            // Each entry records the balances at the moment the message arrives, which is how the
            // order of paying and sending becomes visible. UpdateNums carries no animation type,
            // which leaves two spaces in a row, and Replace turns them into one.
            if (id is MsgType.UpdateNums or MsgType.PlayCoinsAnimation)
                heard.Add($"{id} {(body as CoinsAnimationData)?.type} {LocalDB.plainGold} {LocalDB.plainDiamond}".Replace("  ", " "));
        }));
        List<XGlobal.GoodsData> goods = [new() { goodsNum = 100 }, new() { goodsId = XGlobal.GoodsId.Diamond, goodsNum = 5 }];

        showTip(TipMode.ClaimReward, goods, true, () => heard.Add($"offer {LocalDB.plainGold}"),
            () => heard.Add($"normal {LocalDB.plainGold}"));
        game.RunFor(0.5f);
        game.Click("BtnClaim");

        // Both callbacks still see 0 gold, so they run before the payment. Each kind of goods is
        // then paid and announced in turn, 100 0 and then 100 5, and both bursts come after the
        // last payment.
        Assert.Equal(
            ["offer 0", "normal 0", "UpdateNums 100 0", "UpdateNums 100 5", "PlayCoinsAnimation Coin 100 5", "PlayCoinsAnimation Gem 100 5"],
            heard);
    });

    [Fact]
    public void Every_popup_has_a_way_out_and_the_back_key_closes_only_the_simple_ones() => WithTips(game =>
    {
        XGlobal.instance.videoGift = new() { hasVideoGift = true };
        (TipMode Mode, object? Data, string Exit, bool ByKey)[] popups =
        [
            (TipMode.GetCar, 2, "BtnOk", true),
            (TipMode.RatePush, null, "BtnNo", true),
            (TipMode.NoMoney, XGameConfigs.PriceType.Diamond, "CloseBtn", true),
            (TipMode.CDKeyError, null, "CloseBtn", true),
            (TipMode.EventClosed, null, "CloseBtn", true),
            (TipMode.LicenseTip, null, "CloseBtn", true),
            (TipMode.NoCar, "Zid", "CloseBtn", true),
            (TipMode.RecommendTip, new RecommendTipValue(false, null, false, null, true, null, null), "CloseBtn", true),
            (TipMode.EventServerCrashed, null, "CloseBtn", false),
            (TipMode.VideoGift, null, "CloseBtn", false),
            (TipMode.SnowStore, null, "CloseBtn", false),
            (TipMode.ClaimReward, Gold(1), "BtnClaim", false),
        ];
        // Each popup is shown twice, first to be closed by its own button and then to be tried
        // with the back key.
        foreach (var (mode, data, exit, byKey) in popups)
        {
            showTip(mode, data);
            game.Click(exit);
            game.WaitUntilHidden("MaskBg", seconds: 0.5f);
            // With nothing open, onBack returns false and so leaves the key to others.
            Assert.False(instance!.onBack());

            showTip(mode, data);
            // The key counts as handled for each popup, even for those that stay open. Whether the
            // popup closed is told by the mask in the next check.
            Assert.True(instance.onBack());
            Assert.Equal(!byKey, instance.setMaskBgShown());
            // A popup that ignored the key has to be closed by its button, or it would still be up
            // when the next row begins.
            if (!byKey)
                game.Click(exit);
            game.RunFor(0.5f);
        }
    });

    [Fact]
    public void The_gold_video_pays_the_configured_amount_and_is_off_without_a_video() => WithTips(game =>
    {
        XGlobal.nomoney_gold_video_config = 750;
        showTip(TipMode.NoMoney, XGameConfigs.PriceType.Gold);
        game.RunFor(0.5f);
        Assert.Equal("+750", game.TextOf("VideoBtn/Num"));
        game.Click("VideoBtn");
        game.RunFrames(2);
        Assert.Equal(750, LocalDB.plainGold);

        var bus = new BusLog();
        // Without a video the popup still opens. Only the video button is switched off, and the
        // shop button goes on leading to the gold tab.
        game.Host.IsRewardedVideoReady = false;
        showTip(TipMode.NoMoney, XGameConfigs.PriceType.Gold);
        game.Click("ShopBtn");
        Assert.False(instance!.notEnoughMoneyTip.Child<Button>("CoinsLow/BtnGroup/VideoBtn").Interactable);
        Assert.Contains((MsgType.ShowShopDlg, ShopDlg.ShopTabState.Gold), bus.Messages);
    });

    [Fact]
    public void The_video_gift_makes_the_player_wait_between_videos_and_pays_once() => WithTips(game =>
    {
        var gift = XGlobal.instance.videoGift = new() { videoGiftId = "gift7", totalCount = 2, goodsList = Gold(900) };
        gift.InitState();
        showTip(TipMode.VideoGift);
        game.Click("Btn-Video");
        game.RunFor(1.5f);
        // About 1.5 seconds of the two-minute wait have gone, which reads as 01:58.
        Assert.Equal(["01:58"], game.Texts("Btn-Video"));

        // The wait follows the save's clock, so moving that clock ends it without two minutes of
        // frames.
        game.Save.Clock.Advance(TimeSpan.FromMinutes(2));
        game.RunFor(0.1f);
        Assert.Equal(["1/2"], game.Texts("Btn-Video"));
        game.Click("Btn-Video");
        // Btn-Claim belongs to the gift popup, and BtnClaim to the reward popup that it brings up.
        // Both clicks are needed before the 900 is paid.
        game.Click("Btn-Claim");
        game.Click("BtnClaim");

        // Setting up the same gift again must not offer it anew: showTip now leaves no popup on
        // show and the gold stays at 900.
        gift.InitState();
        game.RunFor(0.5f);
        showTip(TipMode.VideoGift);
        Assert.Equal((900, false), (LocalDB.plainGold, instance!.findTipShown()));
    });

    [Fact]
    public void Choosing_to_upgrade_starts_and_advances_the_pending_tutorial() => WithTips(game =>
    {
        var (bus, chosen) = (new BusLog(), false);
        // The pending state has to be stored before the choice is made, since the tutorial's
        // messages depend on it.
        LocalDB.updateUpgradeGuideState(true);
        showTip(TipMode.RecommendTip, new RecommendTipValue(true, null, true, () => chosen = true, false, null, null));
        game.Click("BtnUpgrade");
        game.RunFor(0.2f);

        Assert.True(chosen);
        // UIDynamicGuideNextStep is expected twice, before the upgrade screen is asked for and
        // again after the guide's interface is set. The online reward message is filtered out
        // because it is no part of this sequence.
        Assert.Equal(
            [MsgType.UIDynamicGuideNextStep, MsgType.SetOnBackEvent, MsgType.ShowUpgrade,
                MsgType.SetGuideUI, MsgType.UIDynamicGuideNextStep],
            bus.Messages.Select(message => message.Id).Where(id => id != MsgType.UpdateHasOnlineRewardState));
    });

    [Fact]
    public void Only_a_happy_player_is_sent_to_the_rating_page() => WithTips(game =>
    {
        showTip(TipMode.RatePush);
        game.Click("Star3");
        game.Click("Topics/Tracks");
        // Three stars lead to a choice of topic, which closes the popup without a call to the
        // host. Four stars call Rate at once.
        Assert.Empty(game.Host.Calls);
        Assert.False(instance!.setMaskBgShown());

        showTip(TipMode.RatePush);
        game.Click("Star4");
        Assert.Equal(["Rate"], game.Host.Calls);
    });

    /// <summary>Answers the message as a scene's controller does.</summary>
    sealed class Listener(Action<MsgType, object?> heard) : MsgMediator
    {
        /// <summary>
        /// Only the id and the body are passed on. Neither action is invoked.
        /// </summary>
        public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2) => heard(msgId, body);
    }

    sealed class CoinRouter(RectNode counter) : MsgMediator
    {
        public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
        {
            // The body's type decides, not the id, so other messages fall through. The counter's
            // centre is read as the burst arrives, and the sender's complete action is handed on
            // to the flight.
            if (body is CoinsAnimationData burst)
                CoinsAnimation.Play(burst.type, burst.source, counter.WorldCenter, burst.count, complete: burst.completeAction);
        }
    }
}
