/*
 * Holds the configuration tables against the code that reads them, with each test run inside
 * Play.Game. The career test plays the matches in table order with a CareerWinner, which fails as
 * soon as the purse or the choice of cars falls short. The other tests check the data directly:
 * the first chapter, the roads, table lengths and order, car names and colours, and texts. RouteOf
 * ties a match to its road for two of them.
 */
using static Kerbside.Game.XGameConfigs;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Tests;

/// <summary>The shipped tables, held against what the rules and the tutorials assume of them.</summary>
public class TableTests
{
    /// <summary>
    /// Read anew at each use, so a test sees the instance that is current inside its own Play.Game.
    /// </summary>
    static XGameConfigs Table => XGameConfigs.instance;
    /// <summary>
    /// Flattened chapter by chapter, so an index here equals the number of matches that come
    /// before.
    /// </summary>
    static Match[] Career => [.. Table.matchLevels.SelectMany(chapter => chapter.matches)];

    [Fact]
    public void A_winner_can_pay_for_the_whole_career_and_earns_every_licence() => Play.Game(_ =>
    {
        var winner = new CareerWinner();
        var licences = new SortedSet<DrivingLicense>();

        foreach (var (chapterIndex, chapter) in Table.matchLevels.Index())
        {
            foreach (var (place, match) in chapter.matches.Index())
            {
                // Checked before the race, so the stars must come from earlier wins, which record
                // three each.
                Assert.True(LocalDB.isBigLevelUnlocked(chapterIndex) && LocalDB.totalStar >= match.unlockStarNum);
                // PrepareFor spends and Win pays, so the car for a match must be affordable from
                // what earlier matches brought in.
                winner.PrepareFor(match);
                winner.Win(chapterIndex, place);
                // The licence is read only after a win, so one that was passed over between two
                // wins would be missing from the set.
                licences.Add(XGlobal.DrivingLicense);
            }
        }

        Assert.Equal([DrivingLicense.C, DrivingLicense.B, DrivingLicense.A, DrivingLicense.S], licences);
    });

    [Fact]
    public void The_first_chapter_suits_the_tutorials() => Play.Game(_ =>
    {
        var first = Table.cars[0];
        var matches = Table.matchLevels[0].matches;
        // With a base performance of 300 this is 310: the first two matches may ask for that much
        // at most, and the third must ask for more.
        var admitted = XGlobal.instance.getCarBasePerformance(0, false) + CareerWinner.PerformanceSlack;

        Assert.True(first.plainUnlockPrice <= 555 && first.unlockPrice.priceType == PriceType.Gold && first.topSpeed >= 200);
        Assert.Equal([true, true, false], matches.Take(3).Select(match => match.needPerformance <= admitted));
        // Test drives are left out because they name a car of their own; PrepareFor skips them
        // too.
        Assert.All(matches.Where(match => match.type != MatchType.TestDrive),
            match => Assert.True(CareerWinner.Admits(match, 0)));
        Assert.True(RouteOf(matches[0]).IsGentle);
        Assert.Equal(XGlobal.XReadOnly.GUIDE_SCENE, XGlobal.instance.guideMatch.scene);
    });

    [Fact]
    public void Every_match_has_a_road_and_what_its_type_needs() => Play.Game(_ =>
    {
        Assert.Equal([12, 12, 12, 12, 12], Table.matchLevels.Select(chapter => chapter.matches.Length));
        Assert.All([.. Career, .. XGlobal.instance.casinoMatchList, XGlobal.instance.guideMatch], match =>
        {
            // The lookup is the real check: Single inside RouteOf throws when no route, or more
            // than one, fits the match.
            Assert.NotNull(RouteOf(match));
            Assert.True(Localization.Has(XGlobal.instance.getSceneNameKey(match)));
            // A negative index means that no particular car is demanded, which a test drive may
            // not say.
            Assert.InRange(match.needCarIdx, match.type == MatchType.TestDrive ? 0 : -1, Table.cars.Count - 1);
            // A time trial has no opponents and three strictly falling times above zero: 90, 80,
            // 70 passes, while 90, 90, 70 fails.
            if (match.type == MatchType.TimeTrail)
                Assert.True(match is { racers: [], timeStar: [var one, var two, > 0 and var three] } && one > two && two > three);
        });
    });

    [Fact]
    public void The_tables_keep_the_shape_that_the_rules_count_on() => Play.Game(_ =>
    {
        var global = XGlobal.instance;
        // Mission types that neither the daily tasks nor the achievements may use, as asserted
        // below.
        MissionType[] unreported = [MissionType.Vip1, MissionType.Vip2, MissionType.Vip3, MissionType.Vip4, MissionType.Vip5,
            MissionType.DRangeCar, MissionType.BrushPast];

        // One letter per car in table order, so this fixes both the count of 14 and the rising
        // classes. CareerWinner relies on order when it takes the first car that is able.
        Assert.Equal("CCCCBBBBBAAASS", string.Concat(Table.cars.Select(car => car.carRangeId)));
        // The price is looked up by current level, so ten entries cover the upgrades from levels 0
        // to 9.
        Assert.All(Table.cars, car => Assert.Equal(10, car.upgradePrices.Length));
        Assert.Equal((10, 5, 5, 5), (global.carColors.Length, global.carRangeImg.Length, global.vipSet.Length,
            global.matchModeInfo.Length));
        Assert.Equal("ClassD", global.carRangeImg[0].Name);

        // The first two tasks are fixed by position and exactly ten more must follow, twelve in
        // all.
        Assert.True(Table.dailyTasks is
            [{ type: MissionType.CompleteTask, completeNum: <= 5 }, { type: MissionType.TotalMatch }, .. { Length: 10 }]);
        Assert.InRange(Table.achievements.Length, 25, 35);
        Assert.DoesNotContain(Table.dailyTasks.Concat(Table.achievements), mission => unreported.Contains(mission.type));

        // Stars open the way at about two a match, and a chapter can be bought early only with diamonds.
        Assert.All(Career.Index(), entry => Assert.InRange(entry.Item.unlockStarNum, 0, 2 * entry.Index));
        Assert.All(Table.matchLevels, chapter => Assert.Equal(PriceType.Diamond, chapter.unlockPrice.priceType));
        // Otherwise a chapter could open while its first match stayed locked, or the reverse.
        Assert.Equal(Table.matchLevels.Select(chapter => chapter.unlockStarNum),
            Table.matchLevels.Select(chapter => chapter.matches[0].unlockStarNum));
        Assert.DoesNotContain(Career, match => match.type == MatchType.DriftMode);
        // SkipLast drops the enum's highest value. The line above bans DriftMode from the career,
        // so both hold only while DriftMode is that last value.
        Assert.All(Enum.GetValues<MatchType>().SkipLast(1), type => Assert.Contains(Career, match => match.type == type));
    });

    [Fact]
    public void Cars_have_safe_names_and_palette_colours_and_fit_the_stat_bars() => Play.Game(_ =>
    {
        var names = Table.cars.ConvertAll(car => car.name);
        var palette = XGlobal.instance.carColors;
        var saleCars = Table.matchLevels.Select(chapter => chapter.saleCarName);
        // Each array entry is one string of names joined by commas, which is why a car name may
        // not contain a comma.
        var freeCars = Json.ParseArray(Resources.Load<string>("Data/LimitTFreeCar"))!
            .SelectMany(group => ((string)group!).Split(','));

        Assert.Distinct(names);
        Assert.All(names, name => Assert.Matches(@"^[^,]*\D$", name));
        // The slice leaves out the first car, so it can be neither a free car nor a chapter's sale
        // car.
        Assert.All(freeCars.Concat(saleCars), name => Assert.Contains(name, names[1..]));
        Assert.Equal([XGlobal.XReadOnly.LOGIN_DAY_3_CAR, XGlobal.XReadOnly.LOGIN_DAY_7_CAR],
            Table.cars.Where(car => car.unlockPrice.priceType == PriceType.DailyGift).Select(car => car.name));
        // Looking up each palette colour must give back its own position, from 0 to 9.
        Assert.Equal(Enumerable.Range(0, 10), palette.Select(XGlobal.getColorIdx));
        Assert.All(XUser.instance.cars, car =>
        {
            Assert.Equal(car.color, palette[car.carColor]);
            // Acceleration is bounded from below, unlike the other three stats; the 0.001 absorbs
            // rounding.
            Assert.True(car.MaxTopSpeed <= Table.maxTopSpeed && car.MaxAcc >= Table.maxAcc - 0.001f);
            Assert.True(car.MaxNosSpeed <= Table.maxNosSpeed && car.MaxHandle <= Table.maxHandle);
        });
    });

    [Fact]
    public void Every_text_key_has_a_text_with_the_placeholder_that_the_game_fills() => Play.Game(_ =>
    {
        (LanguageTerm Prefix, int Count)[] numbered =
        [
            (LanguageTerm.LoadingTips, 21), (LanguageTerm.Chapter, Table.matchLevels.Length), (LanguageTerm.MatchTypeDesc, 5),
            (LanguageTerm.DailyTask, Table.dailyTasks.Length), (LanguageTerm.DailyTaskDesc, Table.dailyTasks.Length),
            (LanguageTerm.Achievement, Table.achievements.Length), (LanguageTerm.AchievementDesc, Table.achievements.Length),
        ];
        // Numbering starts at 1, so five chapters need the keys Chapter1 to Chapter5.
        var keys = numbered.SelectMany(list => Enumerable.Range(1, list.Count).Select(number => $"{list.Prefix}{number}"));

        Assert.All(keys.Concat(Enum.GetNames<LanguageTerm>()), key => Assert.True(Localization.Has(key), key));
        // These are numeric enum values in rising order, so renumbering LanguageTerm changes the
        // list even when no text does.
        Assert.Equal([27, 28, 29, 40, 52, 53, 54, 55, 63, 68, 70],
            Enum.GetValues<LanguageTerm>().Where(term => Localization.Get(term).Contains("{tmp}")).Select(term => (int)term));
        Assert.Matches(@"^\w+ \w+$", XGlobal.instance.generateAIRacerName());
    });

    static Route RouteOf(Match match) =>
        Routes.All.Single(route => route.Scene == match.scene && route.Suffix == match.roadNameSuffix);
}
