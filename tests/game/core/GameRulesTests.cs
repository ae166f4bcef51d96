/*
 * Checks the rules that XGlobal computes over the car and match tables: performance, rivals, wear,
 * licence, offers, fitted parts, rewards and missions. A test sets the few table values or saved
 * keys it depends on, calls the rule, and compares the result with numbers worked out by hand.
 * Saved values have to be in the folder before the game starts, because the tables and the
 * player's cars are filled from it at the start. Cars are named by their index in the table
 * throughout.
 */
using static Kerbside.Game.XGameConfigs;
using Match = Kerbside.Game.XGameConfigs.Match;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;
using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Tests;

public class GameRulesTests
{
    static XGlobal Rules => XGlobal.instance;
    static List<Car> Cars => XGameConfigs.instance.cars;

    [Fact]
    public void A_level_of_all_four_stats_is_worth_12_3_and_targets_are_met_from_below() => BareGame.Run(_ =>
    {
        (Cars[3].topSpeed, Cars[3].acc, Cars[3].nosSpeed, Cars[3].handle) = (150, 5, 10, 15);
        XGameConfigs.instance.topSpeedPerLevel = 5;

        // The second figure is the plain sum of the stats set above: 150 + 5 + 10 + 15 = 180.
        Assert.Equal((300, 180), (Rules.getCarBasePerformance(3), Rules.getCarBasePerformance(3, true)));
        // One level adds 3.1 for top speed, 3 for acceleration, 5 for nitro speed and 1.2 for
        // handling, together 12.3. Levels 1, 2, 3 and 4 thus add 28.9 to the base of 300.
        Assert.Equal(300 + 3.1f + 2 * 3 + 3 * 5 + 4 * 1.2f, Rules.calcCarPerformance(3, 1, 2, 3, 4), 0.001f);
        // The distance to the target is divided by 12.3 and rounded down: 50 gives 4, and -10
        // gives -1 rather than 0. Targets far out of reach stop at 50 and -51.
        Assert.Equal([4, 0, -1, 50, -51],
            new float[] { 350, 300, 290, 9999, -9999 }.Select(target => Rules.getCarPerformanceLevel(3, target)));
    });

    [Fact]
    public void Rivals_are_built_for_the_kind_of_match() => BareGame.Run(_ =>
    {
        Match duel = new() { type = MatchType.OneVsOne, needCarIdx = 5 }, trial = new() { type = MatchType.TimeTrail };
        var classic = new Match();
        XGameConfigs.instance.matchLevels[1].matches = [duel, trial, new(), new(), classic];
        Assert.Equal(251, Rules.getMatchPerformance(1, 4));

        (Rules.subLevelFactor, XGameConfigs.instance.topSpeedPerLevel) = (3, 5);
        (Cars[0].nosSpeed, Cars[1].nosSpeed) = (10, 10.5f);
        // The first two rivals aim at 274 and the other three at 262. From 277.5 that is -3.5 /
        // 12.3, rounded down to -1, and -15.5 / 12.3, rounded down to -2.
        Rules.generateLevelsAI();

        // The targets are 262 and 274; car 1 is nearest with 277.5.
        Assert.Equal([(1, -1), (1, -1), (1, -2), (1, -2), (1, -2)],
            classic.racers.Select(racer => (racer.carIndex, racer.accLevel)));
        // A duel has a single rival, in the car that the match demands.
        Assert.Equal(Cars[5].name, Assert.Single(duel.racers).carName);
        Assert.Empty(trial.racers);
    });

    [Fact]
    public void Wear_costs_levels_and_a_wrecked_car_races_again_when_its_repair_is_over() => BareGame.Run(game =>
    {
        // Wear adds up over the rounds: 70, 71, 90, 90.5 and then the ceiling of 100. So 70 and 90
        // still belong to the milder step, and anything above them costs one more level.
        foreach (var (wear, lost) in new[] { (70f, 0), (1, -1), (19, -2), (0.5f, -3), (20, -3) })
        {
            LocalDB.updateCarReducedMaintainNum(Cars[0].name, wear);
            Assert.Equal(lost, Rules.getCarReducedLevel(0));
        }
        Assert.False(Rules.checkPlayerCanPlayThisMatch(0, 0));

        var bus = new BusLog();
        LocalDB.startMaintainCar(Cars[0].name);
        // The repair of this fully worn car takes 300 seconds: one second short it is still
        // refused, and at the full time it may race.
        game.Save.Clock.Advance(TimeSpan.FromSeconds(299));
        Assert.False(Rules.checkPlayerCanPlayThisMatch(0, 0));
        game.Save.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Rules.checkPlayerCanPlayThisMatch(0, 0));
        Assert.Equal((MsgType.MaintainCarComplete, 0), Assert.Single(bus.Messages));
    });

    [Fact]
    public void The_roster_wears_the_saved_paint_and_rivals_race_their_own_levels()
    {
        using var save = Saves.AfterTutorials()
            .With(("carupstatecolor" + CarCatalogue.All[2].Name, 3), ("carupstatecolor" + CarCatalogue.All[3].Name, 11));
        BareGame.Run(save, _ =>
        {
            // A saved paint is written back to the table, so that every later reader sees it.
            Assert.Equal((3, XGlobal.instance.carColors[3]), (XUser.instance.GetCarData(2).carColor, Cars[2].color));
            // Index 11 is not taken from the shared palette here but gives the car's own second
            // decal colour.
            Assert.Equal((11, Cars[3].decalColor2), (XUser.instance.GetCarData(3).carColor, Cars[3].color));

            Cars[4].color = new Color(0.9f, 0.4f, 0.7f, 1);
            // A table colour that the palette lacks leaves the index at 0 and is itself kept, so
            // the car does not change its paint.
            var unmatched = new XUser().GetCarData(4);
            Assert.Equal((0, Cars[4].color), (unmatched.carColor, unmatched.color));

            var own = new XUser.CarData(new Racer { carIndex = 5, topSpdLevel = 1, accLevel = 2, nosSpdLevel = 3, handleLevel = 4 });
            // With only a performance given, the levels are worked back from it. The extra 1 is
            // less than the 12.3 or so of a further level, so the result stays at 3 throughout.
            var derived = new XUser.CarData(new Racer { carIndex = 5, performance = Rules.calcCarPerformance(5, 3, 3, 3, 3) + 1 });
            Assert.Equal([1, 2, 3, 4], [own.realTopSpeedLevel, own.realAccLevel, own.realNosSpeedLevel, own.realHandleLevel]);
            Assert.Equal([3, 3, 3, 3, 3], [derived.normalTopSpeedLevel, derived.realTopSpeedLevel, derived.realAccLevel,
                derived.realNosSpeedLevel, derived.realHandleLevel]);
        });
    }

    [Fact]
    public void A_match_admits_one_car_or_else_a_class_or_else_a_list()
    {
        using var save = Saves.AfterTutorials().WithCar(2).WithCar(4);
        BareGame.Run(save, _ =>
        {
            Assert.Equal([0, 2, 4], Admitted(new()));
            // The order of the match's list is kept, and car 3 drops out because the player does
            // not own it.
            Assert.Equal([4, 0], Admitted(new() { needCarsIdx = [4, 3, 0] }));
            // The class wins over the list: car 4 is listed but not of class C, so the owned cars
            // of that class are admitted instead.
            Assert.Equal([0, 2], Admitted(new() { needCarsIdx = [4], needCarRange = CarRange.C }));
            Assert.Equal([4], Admitted(new() { needCarIdx = 4, needCarRange = CarRange.C }));
            Assert.Empty(Admitted(new() { needCarIdx = 5 }));
            // Unlike the admission above, this call also returns car 3, which the player does not
            // own.
            Assert.Equal([0, 2, 3], Rules.getCarListByCarRange(CarRange.C, true, false).Select(Rules.getCarIdx));

            static IEnumerable<int> Admitted(Match match) => Rules.getCanUseCars(match).Select(Rules.getCarIdx);
        });
    }

    [Fact]
    public void The_licence_rises_just_above_its_limit_and_says_so()
    {
        // Cars of classes C and B, and 20 matches of the first two chapters: 600 + 5000 + 600 + 800.
        using var save = Saves.AfterTutorials().WithCar(4).WithStars(20);
        BareGame.Run(save, _ =>
        {
            Assert.Equal((7000, DrivingLicense.C), (XGlobal.allGotExp, XGlobal.DrivingLicense));
            Assert.False(XGlobal.canBuyThisCar(Cars[5]));

            var bus = new BusLog();
            // This one level is worth 100 points and lifts the total from 7000, which still counts
            // as C, to 7100.
            LocalDB.updateCarAccLevel(Cars[4].name, 1);
            XGlobal.calculateAllGotExp(true, false);

            Assert.Equal((7100, DrivingLicense.B), (XGlobal.allGotExp, XGlobal.DrivingLicense));
            // The rise in licence is announced before the new experience.
            Assert.Equal([MsgType.DrivingLicenseLevelUp, MsgType.UpdateDrivingLicenseExp],
                bus.Messages.Select(message => message.Id));
            Assert.True(XGlobal.canBuyThisCar(Cars[5]));
        });
    }

    [Fact]
    public void Test_drives_are_of_later_cars_that_could_be_bought() => BareGame.Run(_ =>
    {
        // The offer is drawn at random, so a hundred draws are collected to see the possible
        // answers; -1 stands for no offer. Moving the current car to 2 removes 2 itself from them.
        Assert.Equal([-1, 2, 3], Offers());
        LocalDB.curCarIdx = 2;
        Assert.Equal([-1, 3], Offers());

        static IEnumerable<int> Offers() => Enumerable.Range(0, 100).Select(_ => Rules.getTestDriveCar(new())).Distinct().Order();
    });

    [Fact]
    public void The_free_group_moves_on_when_none_is_stored_and_wraps() => BareGame.Run(_ =>
    {
        Resources.Register("Data/LimitTFreeCar", () => $"""["{Cars[0].name},{Cars[2].name},,Nobody", "{Cars[3].name}"]""");

        // Of the first group only car 2 is left, as the blank and unknown names are skipped and
        // car 0 is the player's already. The second group gives car 3, and the third round is back
        // at the first.
        foreach (var free in new[] { 2, 3, 2 })
        {
            Rules.initLimitFreeCar("");
            // Reading back what the call before has stored must keep the group, not move on again.
            Rules.initLimitFreeCar(LocalDB.getLimitFreeCarData());
            Assert.Equal([free], XGlobal.limitFreeCarIdx);
        }
    });

    [Fact]
    public void Fitting_shows_one_item_of_a_slot_on_either_model() => BareGame.Run(_ =>
    {
        foreach (var (model, forShow) in
            new[] { (Cars[0].standard.CloneDetached(), true), (Cars[0].lowpoly.CloneDetached(), false) })
        {
            var hood = XGlobal.setCarMod(Slot.Hood, 2, model, forShow);
            Assert.Equal(2, hood?.SiblingIndex);
            Assert.Single(hood!.Parent!.Children, item => item.Active);

            // An index beyond the parts hides the whole slot. Wheels differ: there the standard
            // wheel comes back, so that the car is never left without any.
            Assert.Null(XGlobal.setCarMod(Slot.Hood, 70, model, forShow));
            Assert.DoesNotContain(hood.Parent.Children, item => item.Active);

            Assert.Equal("Wheel3", XGlobal.setCarMod(Slot.WHEEL, 3, model, forShow)?.Name);
            Assert.Equal("Wheel", XGlobal.setCarMod(Slot.WHEEL, 70, model, forShow)?.Name);
        }

        var shown = Cars[2].standard.CloneDetached();
        XGlobal.setCarMod(Slot.Decal, 3, shown, true, Cars[2].name);
        // A decal is no child object to switch on; its texture is put into the material of the
        // garage model.
        Assert.Same(Cars[2].mod_Decal[3].decal,
            shown.Require<CarInGarage>().decalModRenderers[0].Material.GetTexture("_DiffuseMap"));
    });

    [Fact]
    public void Goods_double_only_money_refund_an_owned_car_and_skip_an_unknown_one()
    {
        using var save = Saves.AfterTutorials().WithCar(6);
        BareGame.Run(save, _ =>
        {
            // The 500 gold become 1000, while the price of the owned car 6 comes back once, in
            // diamonds. Only car 2 is new, so the car mission counts 1, and index 99 passes
            // without an error.
            Rules.claimGoodsReward([new() { goodsNum = 500 }, CarGood(6), CarGood(2), CarGood(0), CarGood(99)], doubleReward: true);

            Assert.Equal((1000, Cars[6].plainUnlockPrice), (LocalDB.plainGold, LocalDB.plainDiamond));
            Assert.True(XGlobal.isCarOwned(Cars[2]));
            Assert.Equal(1, LocalDB.getMissionProgress(MissionType.TotalCar, MissionDlg.ContentType.Achieve,
                Rules.getAchieveMissionTypeIdx(MissionType.TotalCar)));

            static XGlobal.GoodsData CarGood(int index) => new() { goodsType = XGlobal.GoodsType.Car, goodsNum = index };
        });
    }

    [Fact]
    public void Completed_missions_are_counted_until_they_are_claimed() => BareGame.Run(_ =>
    {
        // Enough matches for the second daily task also complete one achievement, which makes two
        // rewards waiting.
        Rules.reportMission(MissionType.TotalMatch, XGameConfigs.instance.dailyTasks[1].completeNum);

        Assert.Equal((1, 1, 2),
            (XGlobal.taskRewardNoGettedCount, XGlobal.achieveRewardNoGettedCount, XGlobal.missionRewardNoGettedCount));
        Assert.Equal(1, LocalDB.getMissionProgress(MissionType.CompleteTask, MissionDlg.ContentType.Task, 0));

        LocalDB.updateMissionRewardGetted(MissionType.TotalMatch, MissionDlg.ContentType.Achieve,
            XGlobal.firstAchieveRewardNoGettedIdx, true);
        // Claiming lowers the waiting rewards to the daily task alone but leaves the achievement
        // counted as completed; -1 says that no achievement is waiting.
        Assert.Equal((1, 1, -1),
            (XGlobal.missionRewardNoGettedCount, XGlobal.curCompleteAchieveCount, XGlobal.firstAchieveRewardNoGettedIdx));
    });
}
