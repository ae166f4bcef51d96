/*
 * Plays the garage tutorials from new or prepared saves and checks which buttons they leave
 * clickable, in what order, and whether the garage can be used afterwards. FollowCoach drives
 * them: it clicks the one widget within reach while GuideMask is shown and returns the names,
 * which tests compare with an expected sequence. QuitAfter ends a game partway; a second Play.Game
 * on the same SaveFolder then shows what was kept. RaceAndReturn and DismissPopups bring a
 * scenario back to a garage where the next step can be clicked.
 */
using State = Kerbside.Game.GarageScene.State;

namespace Kerbside.Tests;

public class NewPlayerTests
{
    /// <summary>From the licence to the start line of the first career race.</summary>
    static readonly string[] FirstSteps = ["Driver", "BackBtn", "Btn-BuyGold", "BtnOk", "Btn-Race", "Match0", "RaceBtn"];

    static readonly string[] UpgradeSteps = ["BtnUpgrade", "Btn-TopSpeed", "BackBtn"],
        RepairSteps = ["Btn-Maintain", "BtnRepair"];

    [Fact]
    public void A_first_launch_leads_through_every_tutorial_into_free_play() => Play.Game(game =>
    {
        game.PlayTutorial();

        // The last name, RaceBtn, puts the garage in the Loading state, where FollowCoach stops,
        // so RaceAndReturn takes over with the race about to start.
        Assert.Equal(FirstSteps, FollowCoach(game));
        RaceAndReturn(game);
        game.Click("VipClaimBtn");
        game.RunFor(3);
        Assert.False(LocalDB.hasLoginReward);
        DismissPopups(game);

        NavigationTests.OpenMatch(game, 1);
        game.Click("RaceBtn");
        RaceAndReturn(game);

        NavigationTests.OpenMatch(game, 2);
        game.Click("RaceBtn");
        // Read before the tutorial, so that the comparison below shows the guided upgrade raising
        // top speed to level 1 without taking gold.
        var gold = LocalDB.plainGold;
        Assert.Equal(UpgradeSteps, FollowCoach(game));
        Assert.Equal((gold, 1), (LocalDB.plainGold, LocalDB.getCarTopSpeedLevel("Brisko")));
        game.Click("RaceBtn");
        RaceAndReturn(game);

        Assert.Equal(RepairSteps, FollowCoach(game));
        DismissPopups(game);
        NavigationTests.OpenMatch(game, 0);
        game.Click("RaceBtn");
        RaceAndReturn(game);

        Assert.Equal(["Btn-ChangeColor"], FollowCoach(game));
        DismissPopups(game);
        Assert.All(["Btn-Upgrade", "Btn-ChangeColor", "Btn-Maintain", "Btn-Race"],
            button => Assert.True(game.CanClick(button), button));
    });

    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(6)]
    public void Quitting_during_the_first_steps_does_not_strand_the_player(int clicks)
    {
        using var save = new SaveFolder().With(("ForceGd", 0));
        QuitAfter(save, clicks);
        Play.Game(save, game =>
        {
            game.Click("BtnStart");
            // Without a click the whole sequence is expected again. After one or more it resumes
            // at index 2, Btn-BuyGold, however far the first game got: 1 click and 4 clicks both
            // leave the same five names.
            Assert.Equal(FirstSteps[(clicks == 0 ? 0 : 2)..], FollowCoach(game));
            Assert.Equal((State.Loading, -1), (game.Garage.curState, LocalDB.curUIForceGuideIdx));
            Assert.True(LocalDB.isCarUnlocked(0, "Brisko"));
        });
    }

    [Theory]
    [InlineData("DyMaint", 1, "Btn-Maintain BtnRepair")]
    [InlineData("ModGuide", 0, "Btn-ChangeColor")]
    [InlineData("drivingLicenseGuideForOld", 0, "CloseBtn BackBtn")]
    public void A_tutorial_that_was_quit_starts_over_and_ends_in_a_usable_garage(string flag, int clicks, string steps)
    {
        using var save = Saves.AfterTutorials().With((flag, 1));
        // The repair case quits after its first click, yet the second game must ask for both steps
        // again, since the flag is cleared only by finishing.
        QuitAfter(save, clicks);
        Play.Game(save, game =>
        {
            game.Click("BtnStart");
            Assert.Equal(steps.Split(' '), FollowCoach(game));
            DismissPopups(game);
            Assert.Equal(0, Prefs.GetInt(flag));
        });
    }

    [Fact]
    public void A_signed_in_player_gets_the_licence_tutorial_on_the_card_itself()
    {
        using var save = new SaveFolder().With(("ForceGd", 0));
        Play.Game(save, game =>
        {
            game.WaitUntilShown("BtnStart");
            XGlobal.nextDynamicGuideType = XGlobal.UIGuideType.DriverLicense_FB;
            game.Click("BtnStart");
            // Only the first target differs from the usual sequence: TouchArea stands in for
            // Driver, and the rest follows from BackBtn.
            Assert.Equal(["TouchArea", .. FirstSteps[1..]], FollowCoach(game));
        });
    }

    [Theory]
    [InlineData(1), InlineData(2)]
    public void Escape_does_not_put_the_first_steps_out_of_order(int clicks)
    {
        using var save = new SaveFolder().With(("ForceGd", 0));
        Play.Game(save, game =>
        {
            game.Click("BtnStart");
            FollowCoach(game, clicks);
            game.RunFor(3);
            game.GoBack();

            // Within one game the sequence goes on at the very step Escape interrupted, so 1 click
            // leaves BackBtn next. The limit of 10 makes a tutorial that goes round in circles
            // fail here instead of looping without end.
            Assert.Equal(FirstSteps[clicks..], FollowCoach(game, most: 10));
            Assert.Equal((State.Loading, -1), (game.Garage.curState, LocalDB.curUIForceGuideIdx));
        });
    }

    [Theory]
    [InlineData(0, "Btn-TopSpeed"), InlineData(10, "Btn-Acc")]
    public void The_upgrade_tutorial_starts_over_when_quit_and_points_at_a_stat_that_can_rise(int topSpeedLevel, string row)
    {
        using var save = Saves.AfterTutorials().With(("UpgradeGuide", 1), ("TopSpdLvBrisko", topSpeedLevel));
        Play.Game(save, game => EnterHardMatch(game, clicks: 1));
        Play.Game(save, game =>
        {
            // Three names are expected but five clicks allowed, so a surplus step would show up in
            // the list instead of being cut off.
            Assert.Equal(["BtnUpgrade", row, "BackBtn"], EnterHardMatch(game, clicks: 5));
            Assert.True(game.CanClick("RaceBtn"));
        });

        static List<string> EnterHardMatch(GameDriver game, int clicks)
        {
            game.EnterGarage();
            NavigationTests.OpenMatch(game, 0);
            // Set after the match is opened and just before the click, which is then judged
            // against a requirement the car can just reach. With 30 more, as in the next test, the
            // upgrade button is not offered.
            XGlobal.curMatchNeedPerformance = XGlobal.curCarMaxPerformance;
            game.Click("RaceBtn");
            return FollowCoach(game, clicks);
        }
    }

    [Fact]
    public void A_recommendation_without_the_upgrade_starts_no_upgrade_tutorial_and_its_race_still_pauses()
    {
        using var save = Saves.AfterTutorials().With(("UpgradeGuide", 1));
        Play.Game(save, game =>
        {
            game.EnterGarage();
            NavigationTests.OpenMatch(game, 0);
            XGlobal.curMatchNeedPerformance = XGlobal.curCarMaxPerformance + 30;
            game.Click("RaceBtn");
            Assert.Equal((true, false, false), (game.IsShown("BtnGoto"), game.IsShown("BtnGroup/BtnUpgrade"), game.IsShown("GuideMask")));

            game.Click("BtnContinue");
            game.WaitForStart();
            game.RunFor(2);
            game.GoBack();
            game.RunFor(0.5f);
            Assert.Equal(0, Time.Scale);
        });
    }

    static void QuitAfter(SaveFolder save, int clicks) => Play.Game(save, game =>
    {
        game.Click("BtnStart");
        FollowCoach(game, clicks);
        // Lets the last click take effect before the game ends.
        game.RunFor(2);
    });

    /// <summary>Clicks whatever a tutorial leaves within reach until the tutorial is over, and gives the names.</summary>
    static List<string> FollowCoach(GameDriver game, int most = int.MaxValue)
    {
        var clicked = new List<string>();
        // The first mask may take up to 30 seconds, as the garage may still have to open. After a
        // click, 2 seconds without a mask count as the end of the tutorial.
        while (clicked.Count < most && game.RunUntil(() => game.IsShown("GuideMask"), clicked.Count == 0 ? 30 : 2))
        {
            game.RunFor(2);
            // The mask may go away during the two seconds above, and then the widgets within reach
            // no longer belong to the tutorial.
            if (!game.IsShown("GuideMask"))
                break;
            // Fails if the mask leaves nothing clickable, which would strand the player, or more
            // than one widget, which would let the player stray.
            var widget = Assert.Single(game.Clickables());
            clicked.Add(widget.Name);
            game.Click(widget);
            if (game.Garage.curState == State.Loading)
                break;
        }
        return clicked;
    }

    static void RaceAndReturn(GameDriver game)
    {
        game.WaitForStart();
        game.DriveToFinish();
        game.ClickThroughResults();
        game.RunFor(2);
    }

    static void DismissPopups(GameDriver game)
    {
        // Escape is pressed only after Btn-Race has stayed out of reach for a second, and at most
        // five times, so a garage without popups is left untouched.
        for (var presses = 0; presses < 5 && !game.RunUntil(() => game.CanClick("Btn-Race"), 1); presses++)
        {
            game.GoBack();
            game.RunFor(1);
        }
        Assert.True(game.CanClick("Btn-Race"), string.Join(' ', game.Clickables()));
    }
}
