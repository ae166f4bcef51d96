/*
 * Builds the node "XGlobal", which carries the game's configuration, its global state and its
 * prefab templates as three components. Build makes the car table first and hands the same list to
 * Configs and Global, so the career, the car icons and the part icons all derive from one set of
 * cars. The VIP perks are computed here from a share of the top level, while the other tables and
 * templates come from their own builders.
 */
namespace Kerbside.Content;

/// <summary>The object that wakes first in the first garage and lives until the game quits: tables, state and templates.</summary>
public static class WholeRun
{
    /// <summary>
    /// Serves both as the number of perk sets and as the divisor in VipPerks, so the last set gets
    /// the full share whatever the number is.
    /// </summary>
    const int VipLevels = 5;

    /// <summary>The table must wake before the global object, which loads the save.</summary>
    public static Node Build()
    {
        // Both components must get this one list, because Global picks its icons from the cars
        // that Configs publishes.
        var cars = CarTable.Build();
        return new("XGlobal", Configs(cars), Global(cars), Prefabs());
    }

    static XGameConfigs Configs(List<XGameConfigs.Car> cars) => new()
    {
        topSpeedPerLevel = CarTable.KphPerLevel,
        maxTopSpeed = 360,
        maxAcc = 2.4f,
        maxNosSpeed = 40,
        maxHandle = 25,
        cars = cars,
        matchLevels = CareerTable.Build(cars),
        dailyTasks = MissionTable.DailyTasks(),
        achievements = MissionTable.Achievements(),
    };

    /// <summary>
    /// The wheel and spoiler icons come from the first car alone, so the list must not be empty.
    /// OfType drops null sprites: a car without a title picture would shorten carIconImgs and move
    /// every later icon down one index.
    /// </summary>
    static XGlobal Global(List<XGameConfigs.Car> cars) => new()
    {
        defAvatarSpriteList = [.. Avatars.All],
        countryImgs = Flags.All,
        majorCountryImgs = Flags.All,
        globalCountry = Flags.World,
        carRangeImg = Icons.ClassBadges,
        matchSprite = new()
        {
            classic = Icons.Flag,
            elimination = Icons.Crash,
            oneVsOne = Icons.Versus,
            timeTrail = Icons.Stopwatch,
            testDrive = Icons.Key,
        },
        carColors = CarPaints.Palette,
        carIconImgs = [.. cars.Select(car => car.title).OfType<Sprite>()],
        carWheelImgs = [.. cars[0].mod_Wheel.Select(item => item.sprite).OfType<Sprite>()],
        carSpoilerImgs = [.. cars[0].mod_Spoiler.Select(item => item.sprite).OfType<Sprite>()],

        roadPics = RoadMaps.Table(),

        coinsAnmationPrefab = FlyingCoins.Piece(fly_type.Coin),
        gemsAnimationPrefab = FlyingCoins.Piece(fly_type.Gem),
        expAnimationPrefab = FlyingCoins.Piece(fly_type.exp),

        gameUIPrefab = RaceHud.Build(),
        guideMatch = CareerTable.GuideMatch(),
        casinoMatchList = CareerTable.CasinoMatches(),
        matchModeInfo = EnglishTexts.MatchRules,
        vipSet = [.. Enumerable.Range(1, VipLevels).Select(VipPerks)],
    };

    /// <summary>Perks grow evenly to the top level, which every player has and the prices allow for.</summary>
    static XGlobal.VipSet VipPerks(int level)
    {
        // The cast comes before the division, since whole numbers would give 0 below the top
        // level. Level 2 has a share of 0.4, hence a reward of 0.16 and a car price change of
        // -0.04; level 5 has 1 and gets the full figures.
        var share = (float)level / VipLevels;
        return new()
        {
            levelReward = 0.4f * share,
            upgradeFeeOff = -0.2f * share,
            carBuyOff = -0.1f * share,
            carDamageOff = -0.2f * share,
        };
    }

    /// <summary>
    /// PartItem is called once for wheels and once for spoilers, so both lists use the same layout.
    /// </summary>
    static XGamePrefabs Prefabs() => new()
    {
        uiPaintListItem = ModShopScreen.Swatch(),
        uiWheelListItem = ModShopScreen.PartItem(),
        uiTailListItem = ModShopScreen.PartItem(),

        uiMatchListItem = MatchCards.Entry(),
        uiMatchListItemNew = MatchCards.Card(),
        uiMatchDetailCarItem = MatchDetailScreen.CarCard(),

        avatarItem = DriverCard.AvatarItem(),

        fxImpactCar = CrashEffects.CarImpact(),
        fxImpactRoadSide = CrashEffects.RoadSideScrape(),
        fxDriftSmoke = CrashEffects.DriftSmoke(),
        fxCrashAI = CrashEffects.RivalCrash(),
        fxCarExplosion = CrashEffects.Explosion(),
        fxCarSmoke = CrashEffects.WreckSmoke(),
        maintainSmoke = CrashEffects.WornEngineSmoke(),

        obstacleAiCar = CarModels.Traffic(),

        gameAudio = Sounds.Player(),
    };
}
