/*
 * Checks how the garage moves between its screens and popups, and what is left behind when one
 * closes. The tests start from the car list through InGarage, apart from the start menu test,
 * which plays without a prepared save. OpenMatch goes on from the list to a match, and popups are
 * opened by clicks or by messages. The results are read from the state and popup state of the
 * garage and from the calls recorded by the host. Where chance decides about a test drive,
 * OffersTestDrive finds a seed that gives the wanted outcome.
 */
using static Kerbside.Tests.CarListTests;
using PopupState = Kerbside.Game.GarageScene.PopupState;
using State = Kerbside.Game.GarageScene.State;

namespace Kerbside.Tests;

public class NavigationTests
{
    /// <summary>
    /// The first step back closes the popup and keeps the match selection; the next two lead to the
    /// levels and the garage. Only the fourth may ask about leaving, so the host's calls are
    /// checked before and after it.
    /// </summary>
    [Theory]
    [InlineData("BtnMission")]
    [InlineData("Btn-MoneyAdd")]
    [InlineData("Settings")]
    [InlineData("Driver")]
    public void Escape_walks_back_from_a_popup_through_the_career_to_the_exit_question(string popup) =>
        InGarage(Saves.AfterTutorials(), game =>
        {
            OpenMatch(game, 0);
            game.Click(popup);
            game.RunFor(0.5f);

            foreach (var screen in new[] { State.SelectMatch, State.SelectLevel, State.Garage })
            {
                game.GoBack();
                Assert.Equal((screen, PopupState.None), (game.Garage.curState, game.Garage.curPopupState));
            }
            Assert.DoesNotContain("ShowExitDialog", game.Host.Calls);
            game.GoBack();
            Assert.Contains("ShowExitDialog", game.Host.Calls);
        });

    [Fact]
    public void Every_popup_of_the_car_list_opens_and_leaves_the_garage_as_it_was() => InGarage(Saves.AfterTutorials(), game =>
    {
        string[] buttons =
        [
            "BtnDailyLogin", "BtnActivity", "BtnMail", "Btn-CDKEY", "BtnMission", "BtnShop", "Driver", "Settings",
            "onlineReward", "BtnFreeGold", "Btn-Upgrade", "Btn-ChangeColor", "Btn-Maintain",
        ];
        foreach (var button in buttons)
        {
            game.Click(button);
            game.RunFor(0.5f);
            // The button's name is passed as the message, so a failure tells which popup of the
            // loop caused it.
            Assert.False(game.CanClick("Btn-Race"), button);

            game.GoBack();
            game.RunFor(0.3f);
            // Popups may hide the car or switch the camera off, so both are checked along with the
            // race button.
            Assert.True(game.CanClick("Btn-Race") && game.Garage.Maincam.Enabled
                && game.Garage.currentCarTrans is { ActiveInScene: true }, button);
        }
    });

    [Fact]
    public void Settings_over_the_start_menu_close_back_to_it_and_the_tutorial_race_still_follows() => Play.Game(game =>
    {
        game.Click("BtnSetting");
        game.Click("Btn-Close");
        game.Click("BtnStart");

        Assert.Equal(State.Loading, game.Garage.curState);
        // Same compares the object itself, so the race must be the tutorial's own match and not
        // one with equal values.
        Assert.Same(XGlobal.instance.guideMatch, XGlobal.instance.curCfgMatch);
    });

    [Fact]
    public void A_replaced_popup_does_not_close_the_one_that_replaced_it() => InGarage(Saves.AfterTutorials(), game =>
    {
        game.Click("BtnMail");
        game.RunFor(0.5f);

        MsgFacade.sendMsg(MsgType.ShowShopDlg);
        // A full second lets the mail popup finish closing. A late close that hit the shop would
        // show up after it.
        game.RunFor(1);

        Assert.Equal(PopupState.Shop, game.Garage.curPopupState);
        Assert.False(game.Garage.mailDlg.isShow);
    });

    [Fact]
    public void The_login_reward_returns_to_the_screen_that_it_was_opened_from() => InGarage(Saves.AfterTutorials(), game =>
    {
        OpenMatch(game, 0);
        MsgFacade.sendMsg(MsgType.ShowLoginRewardDlg);
        game.RunFor(0.5f);

        // Hidden directly instead of through the back key, so the return to the match selection
        // has to come from the popup itself. The remembered origin must be cleared with it.
        game.Garage.loginRewardDlg.hide();
        game.RunFor(1);

        Assert.Equal((State.SelectMatch, MsgType.None), (game.Garage.curState, game.Garage.shopMissionDriverSettingDailyFrom));
    });

    [Theory]
    [InlineData("https://kerbside.example/offer", true)]
    [InlineData("file:///etc/passwd", false)]
    public void The_promotion_opens_only_web_addresses(string address, bool opens) => InGarage(Saves.AfterTutorials(), game =>
    {
        game.RunFor(2);
        LocalDB.updatePromotionUrl(address);
        // Sent after the address is stored, so that the garage takes up the new one before the
        // click.
        MsgFacade.sendMsg(MsgType.GetExtraDataSuccess);

        game.Click("Promotion");

        Assert.Equal(opens, game.Host.Calls.Contains($"OpenUrl {address}"));
    });

    [Fact]
    public void Backing_out_of_a_test_drive_keeps_the_own_car_and_the_back_key_alive() => InGarage(Saves.AfterTutorials(), game =>
    {
        OpenMatch(game, 0);
        game.RunFor(1);
        // The search seeds the shared generator and draws from it, so the found seed has to be set
        // once more to repeat the same draw in the game.
        Rng.Seed(Enumerable.Range(0, 100).First(OffersTestDrive));
        MsgFacade.sendMsg(MsgType.RaceNow);
        Assert.Equal(PopupState.TestDrive, game.Garage.curPopupState);
        game.RunFor(0.5f);

        // The first step back closes the offer and the second leaves the match selection. If the
        // offer had blocked the back key, the state would not reach SelectLevel.
        game.GoBack();
        game.GoBack();

        // The stored setting is checked next to LocalDB, so that the borrowed car is found in
        // neither.
        Assert.Equal((0, 0), (LocalDB.curCarIdx, Prefs.GetInt("CurCar")));
        Assert.Equal(State.SelectLevel, game.Garage.curState);
    });

    [Theory]
    [InlineData(10, true)]
    [InlineData(10.5f, false)]
    public void A_car_may_be_ten_points_short_of_a_match(float shortfall, bool starts) => InGarage(Saves.AfterTutorials(), game =>
    {
        game.Host.IsRewardedVideoReady = false;
        OpenMatch(game, 0);
        // Set after the match is opened, so that this value is the one in force at the click. A
        // shortfall of exactly 10 still starts; 10.5 does not.
        XGlobal.curMatchNeedPerformance = XGlobal.instance.getCarBasePerformance(0) + shortfall;

        game.Click("RaceBtn");

        Assert.Equal(starts, game.Garage.curState == State.Loading);
        // RunUntil reports whether the upgrade button appeared within 0.1 seconds, so the race
        // that starts must not show it even briefly.
        Assert.Equal(!starts, game.RunUntil(() => game.IsShown("BtnGroup/BtnUpgrade"), 0.1f));
    });

    [Fact]
    public void A_delayed_step_runs_while_the_garage_is_hidden_and_lapses_once_its_scene_is_gone()
    {
        // A gift pushed just as the garage hides for a race, as it does while an event race's record downloads.
        InGarage(Saves.AfterTutorials(), game =>
        {
            var garage = game.Garage;
            game.RunFor(2);
            PushGift();
            // The gift's popup is still to come at this point, so its step has to run although the
            // garage is inactive.
            garage.Node.Active = false;
            game.RunFor(0.2f);
            Assert.Equal((PopupState.ReturnGift, true), (garage.curPopupState, garage.returnGiftDlg.isShow));
        });

        // A gift pushed as a career race starts, whose garage is gone in the next frame.
        InGarage(Saves.AfterTutorials(), game =>
        {
            var garage = game.Garage;
            OpenMatch(game, 0);
            // A seed without a test drive is needed, or the race message would open that offer and
            // the garage would stay.
            Rng.Seed(Enumerable.Range(0, 100).First(seed => !OffersTestDrive(seed)));
            PushGift();
            MsgFacade.sendMsg(MsgType.RaceNow);
            Assert.Equal(State.Loading, garage.curState);
            game.RunFor(0.2f);
            Assert.True(garage.IsDestroyed && game.IsShown("Loading"));
            // The variable still refers to the destroyed garage, so it can be seen that the
            // delayed step did not open the gift there.
            Assert.False(garage.returnGiftDlg.isShow);
        });

        static void PushGift() =>
            Host.Send(HostMessage.PushReceived, """{"mType":"0","mID":"back1","goods":"type:1,id:1,num:500"}""");
    }

    /// <summary>Whether, with this seed, the first match offers a test drive.</summary>
    static bool OffersTestDrive(int seed)
    {
        // Changes the shared generator, so callers have to seed again before they rely on it. A
        // car index of 0 or more means an offer, a negative one means none.
        Rng.Seed(seed);
        return XGlobal.instance.getTestDriveCar(XGameConfigs.instance.matchLevels[0].matches[0]) >= 0;
    }

    /// <summary>
    /// Needs the car list with a car that may race, since the race button leads on from there. It
    /// returns once the match's own start button is on show.
    /// </summary>
    internal static void OpenMatch(GameDriver game, int index)
    {
        game.Click("Btn-Race");
        game.Click($"Match{index}");
        game.WaitUntilShown("RaceBtn");
    }
}
