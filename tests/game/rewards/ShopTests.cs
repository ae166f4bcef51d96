/*
 * Plays the places where gold and diamonds are bought, watched for or won, and checks what reaches
 * the player. A test makes a save, runs a game on it in the garage or in a race, opens a dialog by
 * a message or a direct call, clicks widgets by name and then reads Purse, a pair with gold first
 * and diamonds second. The fake host decides whether a video is ready and whether it is watched to
 * the end. The save's clock can be moved on by hand, while RunFor and WaitUntil let the game
 * itself run.
 */
using static Kerbside.Tests.RewardPlay;

namespace Kerbside.Tests;

public class ShopTests
{
    /// <summary>
    /// The price is 50 diamonds, so 49 is the nearest amount that must still be refused. The
    /// refusal has to show in two places, the tip and the host's toast, and must leave the purse as
    /// it was.
    /// </summary>
    [Fact]
    public void The_exchange_refuses_without_diamonds_and_pays_with_them_and_says_so()
    {
        using var save = Saves.AfterTutorials(diamonds: 49);
        InGarage(save, game =>
        {
            MsgFacade.sendMsg(MsgType.ShowShopDlg, ShopDlg.ShopTabState.NoGold);
            game.Click("Box 5");
            Assert.Equal("Not enough gold", game.TextOf("NormalTip"));
            Assert.Equal(["Not enough diamonds"], game.Host.Toasts);
            Assert.Equal((0, 49), Purse);

            // Adds to the balance instead of setting it: 49 + 1 = 50, which the exchange then
            // takes whole, leaving 0 diamonds and 25,000 gold.
            LocalDB.updateDiamond(1);
            game.RunFor(2);
            game.Click("Box 5");
            Assert.Equal((25_000, 0), Purse);
            Assert.Equal("50 diamonds exchanged for 25,000 gold", game.TextOf("NormalTip"));

            // The first pass breaks the video off and the second watches it. The single check
            // after the loop covers both, because a broken-off video that paid as well would leave
            // 280 diamonds, not 140.
            foreach (var watches in new[] { false, true })
            {
                game.Host.WatchesVideos = watches;
                game.Click("Box 4");
                game.RunFrames(2);
            }
            Assert.Equal((25_000, 140), Purse);
        });
    }

    // A crash or a kill leaves what is on disk: what the player earns in the garage must not wait there for a race.
    [Fact]
    public void Gold_from_an_advert_in_the_garage_is_on_disk_three_seconds_later()
    {
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            // The amount in the store before the advert, kept to show below that the payment
            // reaches memory first and the store later.
            var held = game.Save.Stored("Gold");
            TipManager.showTip(TipManager.TipMode.NoMoney, XGameConfigs.PriceType.Gold);
            game.RunFor(0.5f);
            game.Click("VideoBtn");
            game.RunFrames(2);
            Assert.Equal((XGlobal.nomoney_gold_video_config, 0), Purse);
            // The purse has already grown here, but the store still holds the old amount. Without
            // this line the test would also pass if the gold were written at once, and would say
            // nothing about the delayed write.
            Assert.Equal(held, game.Save.Stored("Gold"));

            game.RunFor(3);
            // The preference file is copied to a directory of its own and loaded by a second
            // PreferenceFile while the game is still running. That reads what a new start would
            // find after a kill, not what the running game holds in memory.
            var taken = Directory.CreateTempSubdirectory("kerbside-taken-").FullName;
            try
            {
                File.Copy(Path.Combine(game.Save.Path, PreferenceFile.FileName), Path.Combine(taken, PreferenceFile.FileName));
                Assert.Equal(Prefs.GetFloat("Gold"), new PreferenceFile(taken).Load().Values["Gold"]);
            }
            finally
            {
                // Runs when the comparison fails too, so a failing test leaves no directory
                // behind.
                Directory.Delete(taken, recursive: true);
            }
        });
    }

    /// <summary>
    /// The message given to show is sent when the shop closes. The second opening passes none, so a
    /// count of 1 proves that the first message was forgotten after use; had it been kept, the
    /// second close would make it 2.
    /// </summary>
    [Fact]
    public void The_quick_shop_pays_gold_for_its_video_and_hands_back_once() => BareGame.Run(game =>
    {
        var (shop, bus) = (ShopScreens.QuickShop(), new BusLog());
        game.Show(shop);
        shop.show(data: MsgType.ShowUpgradeCar);
        game.Click("Box 4");
        game.Click("BtnClose");
        shop.show();
        game.Click("BtnClose");

        Assert.Equal((140, 0), Purse);
        Assert.Equal(1, bus.Count(MsgType.ShowUpgradeCar));
    });

    /// <summary>
    /// The save holds exactly the price, so the exchange must empty it. The tip is looked up during
    /// a race here, where the shop is opened by a different message than in the garage.
    /// </summary>
    [Fact]
    public void The_quick_shop_in_a_race_says_when_its_exchange_has_paid()
    {
        using var save = Saves.AfterTutorials(diamonds: 50);
        Play.Game(save, game =>
        {
            game.StartRace(0, 0);
            MsgFacade.sendMsg(MsgType.ShowInnerShop);
            game.Click("Box 5");

            Assert.Equal((25_000, 0), Purse);
            Assert.Equal("50 diamonds exchanged for 25,000 gold", game.TextOf("NormalTip"));
        });
    }

    /// <summary>
    /// Both rewards are claimed together, but their waits differ: about two minutes for gold and
    /// four for diamonds. Half a second after the claim the diamond countdown has 239.5 s left and
    /// shows 00:03:59.
    /// </summary>
    [Fact]
    public void Free_money_waits_between_videos_for_each_currency()
    {
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            MsgFacade.sendMsg(MsgType.ShowFreeCoinDlg);
            game.Click("WatchGold_ADS");
            game.Click("WatchDia");
            game.RunFor(0.5f);
            Assert.Equal((1000, 2), Purse);
            Assert.Equal("00:03:59", game.TextOf("WatchDia/Time"));
            game.Click("FreeCoinDlg/Bg/CloseBtn");

            // With the time already played, the gold wait stands at about 117.5 s once the dialog
            // has run for a second, so its button is still shut. It must open within the next 4 s,
            // when the diamonds still have about two minutes to go.
            save.Clock.Advance(TimeSpan.FromSeconds(116));
            MsgFacade.sendMsg(MsgType.ShowFreeCoinDlg);
            game.RunFor(1);
            Assert.False(game.CanClick("WatchGold_ADS"));
            game.WaitUntil(() => game.CanClick("WatchGold_ADS"), 4);
            Assert.False(game.CanClick("WatchDia"));
        });
    }

    [Fact]
    public void The_shop_pages_video_button_waiting_for_a_video_turns_usable_once_one_is_ready()
    {
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            MsgFacade.sendMsg(MsgType.ShowShopDlg, ShopDlg.ShopTabState.Diamond);
            game.WaitUntilShown("ShopDlg");
            // The video has to be missing before the button's state is refreshed on the next line,
            // or the button would never enter its loading state.
            game.Host.IsRewardedVideoReady = false;
            game.Garage.shopDlg.updateFreeDiamondState(true);
            game.RunFor(1);
            Assert.Equal("LOADING", game.TextOf("Box 4/Text"));
            Assert.False(game.CanClick("Box 4"));

            game.Host.IsRewardedVideoReady = true;
            // Nothing is sent or reopened after the video becomes ready, so the button has to find
            // out by looking again. The limit is one such interval plus half a second of slack.
            game.WaitUntil(() => game.CanClick("Box 4"), VideoWait.LookAgainSeconds + 0.5f);
            Assert.Equal("WATCH VIDEO", game.TextOf("Box 4/Text"));
        });
    }

    [Fact]
    public void A_free_reward_waiting_for_a_video_turns_to_GET_once_one_is_ready_without_reopening()
    {
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            game.Host.IsRewardedVideoReady = false;
            LocalDB.startFreeCoinTime();
            // 119 s by the clock and 1.5 s of play carry a two-minute wait past its end while the
            // dialog is open. After that only the missing video holds the buttons back, which is
            // why both say LOADING.
            save.Clock.Advance(TimeSpan.FromSeconds(119));
            MsgFacade.sendMsg(MsgType.ShowFreeCoinDlg);
            game.RunFor(1.5f);
            Assert.Equal(("LOADING...", "LOADING..."), (game.TextOf("WatchGold_ADS/Text"), game.TextOf("WatchDia/Text")));
            Assert.False(game.CanClick("WatchDia"));

            game.Host.IsRewardedVideoReady = true;
            game.WaitUntil(() => game.CanClick("WatchDia") && game.CanClick("WatchGold_ADS"), VideoWait.LookAgainSeconds + 0.5f);
            Assert.Equal(("GET", "GET"), (game.TextOf("WatchGold_ADS/Text"), game.TextOf("WatchDia/Text")));

            // A day's last claim keeps its button shut, whatever the videos do.
            LocalDB.freeCoinCount = XGlobal.XReadOnly.MAX_FREE_COIN_COUNT;
            // The dialog is reopened without a video so that its buttons start out waiting for
            // one, the state from which the earlier part of this test saw them open.
            game.Host.IsRewardedVideoReady = false;
            game.Click("FreeCoinDlg/Bg/CloseBtn");
            MsgFacade.sendMsg(MsgType.ShowFreeCoinDlg);
            game.Host.IsRewardedVideoReady = true;
            // Two whole intervals make sure that at least one new look falls inside the run. A
            // shorter run could pass only because the dialog had not looked yet.
            game.RunFor(2 * VideoWait.LookAgainSeconds);
            Assert.False(game.CanClick("WatchDia"));
        });
    }

    /// <summary>
    /// The expected prize is read off the screen instead of being fixed per seed, so the two seeds
    /// can land on different slots without any change to the checks.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_wheel_pays_the_prize_under_its_light_twice_and_a_hasty_second_spin_loses_nothing(int seed)
    {
        using var save = Saves.AfterTutorials(seed: seed);
        Play.Game(save, game =>
        {
            game.StartRace(0, 0);
            MsgFacade.sendMsg(MsgType.ShowSpinLotteryDlg);
            var wheel = game.Shown("SpinLotteryDlg").Require<SpinLotteryDlg>();
            foreach (var button in new[] { "WatchBtn", "AgainBtn" })
            {
                // Taken anew for each spin, so that the second payment is measured apart from the
                // first.
                var before = Purse;
                game.Click(button);
                // Waiting for the start must come before waiting for the stop. Otherwise the
                // second wait could be met before the wheel has begun to turn, and the prize would
                // be read too early.
                game.WaitUntil(() => wheel.isSpinning);
                game.WaitUntil(() => !wheel.isSpinning);
                // The hasty second spin: the handler is called directly, after the wheel has
                // stopped and before the prize is claimed. It must neither start a spin nor cost
                // the prize, as the checks after the claim show.
                wheel.onClick(wheel.againBtn);

                var lit = Assert.Single(wheel.lotteries, slot => slot.Child("Select").Active);
                var amount = float.Parse(lit.Child<Text>("Prize/Text").Value);
                // Gold has two icons, a single one and a pile; any other icon is counted as
                // diamonds.
                var isGold = lit.Child<Image>("Prize/Icon").Sprite is var icon && (icon == Icons.Gold || icon == Icons.GoldPile);
                game.ClaimGoods();
                Assert.False(wheel.isSpinning);
                Assert.Equal(isGold ? (before.Gold + amount, before.Diamonds) : (before.Gold, before.Diamonds + amount), Purse);
            }

            Assert.False(game.IsShown("WatchBtn") || game.IsShown("AgainBtn"));
            game.Click(wheel.closeBtn);
            Assert.False(SpinLotteryDlg.isActive);
        });
    }

    /// <summary>
    /// No button is clicked for the first spin, since goSpinLotteryPanel starts it by itself. It
    /// uses up the WatchBtn turn, so only AgainBtn is left, and after that spin neither is.
    /// </summary>
    [Fact]
    public void The_wheel_opened_by_its_video_spins_at_once_and_leaves_one_spin_more()
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            game.StartRace(0, 0);
            var wheel = GameUI.instance!.spinLotteryDlg;
            wheel.goSpinLotteryPanel();
            game.WaitUntil(() => wheel.isSpinning);
            game.WaitUntil(() => !wheel.isSpinning);
            game.ClaimGoods();
            Assert.Equal((false, true), (game.IsShown("WatchBtn"), game.IsShown("AgainBtn")));

            game.Click("AgainBtn");
            game.WaitUntil(() => wheel.isSpinning);
            game.WaitUntil(() => !wheel.isSpinning);
            game.ClaimGoods();
            Assert.False(game.IsShown("WatchBtn") || game.IsShown("AgainBtn"));
        });
    }

    /// <summary>
    /// With 20,000 draws the standard deviation of a share is at most about 0.0035, so the
    /// tolerance of 0.01 is nearly three times that. A prize that is never drawn has no entry in
    /// counts and fails the test on the lookup.
    /// </summary>
    [Fact]
    public void The_wheel_draws_each_prize_as_often_as_its_weight_says() => BareGame.Run(game =>
    {
        const int Draws = 20_000;
        var wheel = PrizeWheelScreen.Build();
        game.Show(wheel);
        wheel.show();

        var counts = Enumerable.Range(0, Draws).CountBy(_ => wheel.getRandomReward()).ToDictionary();
        // The idle steps must make whole turns of the wheel, so that they bring the light back to
        // the slot it left.
        Assert.Equal(0, SpinLotteryDlg.IdleSteps % wheel.lotteries.Length);
        Assert.All(wheel.rewards, (prize, index) => Assert.Equal(prize.probabilityValue, (float)counts[index] / Draws, 0.01f));
    });
}
