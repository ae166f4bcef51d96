/*
 * Holds the game's rewards as data. LoginDays, Chests and WheelPrizes build a new array on every
 * call, while DailyExtra is a single shared instance. Login rows go through Day, or through
 * CarDay, which starts from Day and fills in a car and a second reward. Rows carry no number, so
 * their order counts: the login rows are days 1 to 7. The first arguments of the wheel's prizes
 * add up to 1, so raising one means lowering another.
 */
using static Kerbside.Game.LoginRewardDlg;
using static Kerbside.Game.XGlobal.GoodsData;

namespace Kerbside.Content;

/// <summary>What the login calendar, the chests and the prize wheel give.</summary>
public static class RewardTable
{
    /// <summary>Added to a login reward that was doubled.</summary>
    public const int DoubledClaimGold = 100;

    public static readonly SubscriptionDlg.RewardSet DailyExtra = new(golds: 200, diamonds: 1);

    public static LoginRewardSet[] LoginDays() =>
    [
        Day(LoginRewardType.Gold, 500),
        Day(LoginRewardType.Diamond, 3),
        CarDay(XGlobal.XReadOnly.LOGIN_DAY_3_CAR, LoginRewardType.Gold, 2000),
        Day(LoginRewardType.Gold, 1500),
        Day(LoginRewardType.Diamond, 6),
        Day(LoginRewardType.Gold, 3000),
        CarDay(XGlobal.XReadOnly.LOGIN_DAY_7_CAR, LoginRewardType.Diamond, 20),
    ];

    public static OnlineRewardDlg.OnlineReward[] Chests() =>
    [
        new([gold(300)]),
        new([gold(500), diamonds(1)]),
        new([gold(800), diamonds(2)]),
        new([gold(1500), diamonds(4)]),
    ];

    /// <summary>Clockwise from the top. A spin is worth about 800 gold, a little under a video for free gold.</summary>
    public static SpinLotteryDlg.SpinLotteryReward[] WheelPrizes() =>
    [
        new(0.25f, gold(200)),
        new(0.18f, diamonds(1)),
        new(0.2f, gold(400)),
        new(0.04f, diamonds(5)),
        new(0.14f, gold(800)),
        new(0.1f, diamonds(2)),
        new(0.06f, gold(2000)),
        new(0.03f, diamonds(10)),
    ];

    static LoginRewardSet Day(LoginRewardType kind, int amount) => new()
    {
        reward1Type = kind,
        reward1Num = amount,
        vipExRewardType = LoginRewardType.Gold,
        vipExRewardNum = DoubledClaimGold,
    };

    static LoginRewardSet CarDay(string car, LoginRewardType fallback, int amount)
    {
        // For a car, reward1Num is not an amount but the car's position in CarCatalogue.All,
        // counted from 0. The name must equal a design's name exactly, case included, because
        // FindIndex gives -1 when nothing matches.
        var day = Day(LoginRewardType.Car, Array.FindIndex(CarCatalogue.All, design => design.Name == car));
        (day.rewardCarName, day.reward2Type, day.reward2Num) = (car, fallback, amount);
        return day;
    }
}
