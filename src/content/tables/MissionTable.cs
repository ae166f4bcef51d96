/*
 * Lists the goals a player can meet, each with a progress type, a target and a reward. Both public
 * methods build new rows through Mission on every call, so a change to a returned row does not
 * reach the next caller's. Rows that share a type are separate tiers or separate lists with
 * targets of their own, such as 3, 25 and 100 finished races. Because position identifies a row in
 * the save, inserting or reordering rows would attach a player's progress to the wrong goal.
 */
using static Kerbside.Game.XGameConfigs;
using static Kerbside.Game.XGameConfigs.MissionType;

namespace Kerbside.Content;

/// <summary>Daily tasks and achievements. Progress is saved by position, so new ones go at the end.</summary>
public static class MissionTable
{
    /// <summary>The first two are set every day, with four of the others.</summary>
    public static MissionSet[] DailyTasks() =>
    [
        Mission("A Good Day's Work", "Complete {0} daily tasks", CompleteTask, 4, Diamonds(4)),
        Mission("Clocking In", "Finish {0} races", TotalMatch, 5, Gold(600)),
        Mission("Pack Racer", "Finish {0} Classic races", Classic, 3, Gold(500)),
        Mission("Face Off", "Finish {0} one-on-one races", Vs, 2, Gold(500)),
        Mission("Still Standing", "Finish {0} Elimination races", Elimination, 2, Gold(500)),
        Mission("Against the Clock", "Finish {0} time trials", MissionType.Timer, 2, Gold(500)),
        Mission("Front Runner", "Win {0} races", Rank1st, 3, Diamonds(2)),
        Mission("Sideways", "Drift {0} m", DriftDistance, 1500, Gold(600)),
        Mission("Air Time", "Spend {0} seconds in the air", FlyTime, 10, Gold(600)),
        Mission("Road Rage", "Knock down {0} cars", TotalKnockDownCar, 5, Diamonds(2)),
        Mission("Clean Hands", "Earn {0} safe-driving bonuses", SafeDrive, 4, Gold(500)),
        Mission("Pit Stop", "Repair a car", MaintenanceCar, 1, Gold(400)),
    ];

    /// <summary>
    /// Several rows depend on CareerTable and must change with it. A chapter there has 12 matches,
    /// and at three stars each that makes the 36 of the flawless rows; adding a match would leave
    /// the target short of all the stars. The unlock rows repeat the names of chapters 2 to 5 as
    /// plain text, so renaming a chapter there does not rename its achievement here.
    /// </summary>
    public static MissionSet[] Achievements() =>
    [
        Mission("Off the Line", "Finish {0} races", TotalMatch, 3, Gold(500)),
        Mission("Regular", "Finish {0} races", TotalMatch, 25, Gold(3000)),
        Mission("Veteran", "Finish {0} races", TotalMatch, 100, Diamonds(25)),
        Mission("Winning Habit", "Win {0} races", Rank1st, 10, Diamonds(5)),
        Mission("Unbeatable", "Win {0} races", Rank1st, 50, Diamonds(20)),
        Mission("Rising Star", "Collect {0} stars", TotalStar, 30, Gold(2000)),
        Mission("Constellation", "Collect {0} stars", TotalStar, 120, Gold(10_000)),
        Mission("Street Cred", "Unlock chapter 2", UnlockLevel2, 1, Gold(1500)),
        Mission("Heavy Metal", "Unlock chapter 3", UnlockLevel3, 1, Gold(4000)),
        Mission("Redline", "Unlock chapter 4", UnlockLevel4, 1, Gold(8000)),
        Mission("Kerbside Kings", "Unlock chapter 5", UnlockLevel5, 1, Gold(12_000)),
        Mission("Flawless Start", "Win all {0} stars of chapter 1", PerfectLevel1, 36, Diamonds(10)),
        Mission("Flawless Streets", "Win all {0} stars of chapter 2", PerfectLevel2, 36, Diamonds(15)),
        Mission("Flawless Metal", "Win all {0} stars of chapter 3", PerfectLevel3, 36, Diamonds(20)),
        Mission("Flawless Revs", "Win all {0} stars of chapter 4", PerfectLevel4, 36, Diamonds(25)),
        Mission("Flawless Reign", "Win all {0} stars of chapter 5", PerfectLevel5, 36, Diamonds(60)),
        Mission("Three of a Kind", "Own {0} class C cars", CRangeCar, 3, Gold(2000)),
        Mission("Muscle Up", "Own a class B car", BRangeCar, 1, Gold(3000)),
        Mission("Thoroughbred", "Own a class A car", ARangeCar, 1, Gold(6000)),
        Mission("Top of the Range", "Own a class S car", SRangeCar, 1, Diamonds(20)),
        Mission("Collector", "Own {0} cars", TotalCar, 8, Diamonds(15)),
        Mission("Tinkerer", "Buy {0} upgrades", UpgradeCar, 20, Gold(1000)),
        Mission("Chief Mechanic", "Buy {0} upgrades", UpgradeCar, 200, Gold(8000)),
        Mission("Nothing Left to Add", "Upgrade a car fully", FullLevelCar, 1, Diamonds(5)),
        Mission("Fresh Coat", "Repaint your cars {0} times", PaintCar, 3, Gold(1500)),
        Mission("Personal Best", "Beat your own record {0} times", RewriteRecord, 10, Diamonds(8)),
        Mission("Tyre Smoke", "Drift {0} m", DriftDistance, 20_000, Diamonds(10)),
        Mission("Frequent Flyer", "Spend {0} seconds in the air", FlyTime, 120, Diamonds(10)),
        Mission("Wrecking Ball", "Knock down {0} cars", TotalKnockDownCar, 50, Gold(5000)),
        Mission("Skittles", "Knock down {0} cars in one race", OneLevelKnockDownCar, 4, Diamonds(8)),
    ];

    /// <summary>
    /// Writes the target into the text once, when the row is built, so description and completeNum
    /// cannot disagree. N0 groups the digits by the current culture: 20,000 in English for the
    /// longer drift goal. A description without {0} simply ignores the number, which suits goals
    /// with a target of 1, and a literal brace would have to be doubled.
    /// </summary>
    static MissionSet Mission(string name, string description, MissionType type, int target, CarPrice reward) => new()
    {
        missionName = name,
        describe = string.Format(description, target.ToString("N0")),
        type = type,
        completeNum = target,
        reward = reward,
    };

    /// <summary>
    /// Rewards share the CarPrice type with the prices in CarTable, but here the amount is what the
    /// player receives.
    /// </summary>
    static CarPrice Gold(int amount) => new(PriceType.Gold, amount);
    static CarPrice Diamonds(int amount) => new(PriceType.Diamond, amount);
}
