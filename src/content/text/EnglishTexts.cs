/*
 * Collects the English texts into one list of key and text pairs, which Register hands to
 * Localization. Single terms come from a table and are keyed by the enum member's name. Families
 * of texts, such as tips, match rules and chapters, are keyed by a term's name followed by a
 * number from 1. The names and descriptions of tasks and achievements are read from MissionTable,
 * so their wording is changed there and not here. Within a family the position of a text decides
 * its key.
 */
using static Kerbside.Game.LanguageTerm;

namespace Kerbside.Content;

/// <summary>The English text of every language term. The game replaces "{tmp}" with a name or a number.</summary>
public static class EnglishTexts
{
    /// <summary>The one reward row that the game does not name: it keeps its template's term.</summary>
    public const string PerfectDriftTerm = "PerfectDrift";

    /// <summary>
    /// The key is the enum member's own name, so renaming a member renames its key as well. Some
    /// terms serve twice: DailyTask alone is the heading "Daily Tasks", and it is also the prefix
    /// of DailyTask1, DailyTask2 and so on. MatchType1 to MatchType5 are written out here, while
    /// their rules come from MatchRules, so both must keep the same order: MatchTypeDesc2 has to
    /// describe Elimination. SaveFailed carries a second marker, "{why}", beside "{tmp}".
    /// </summary>
    static readonly (LanguageTerm Term, string Text)[] Terms =
    [
        (LoadingTips, "Tip"),
        (DailyTask, "Daily Tasks"),
        (DailyTaskDesc, "Six new tasks every day"),
        (Achievement, "Achievements"),
        (AchievementDesc, "Milestones of your career"),
        (On, "On"),
        (Off, "Off"),
        (High, "High"),
        (Medium, "Medium"),
        (FlyTime, "Air Time"),
        (KnockDown, "Knockdown"),
        (PerfectNitro, "Perfect Nitro"),
        (SafeDrive, "Safe Driving"),
        (CityDestruction, "Demolition"),
        (CloseOvertake, "Near Miss"),
        (FlatSpin, "Flat Spin"),
        (BarrelRoll, "Barrel Roll"),
        (TrickBonus, "Trick Bonus"),
        (VerifySuccess, "Gift code accepted"),
        (VerifyFailed, "That gift code was not accepted"),
        (SuccessTip, "Success! Enjoy your reward"),
        (NotEnoughDiamond, "Not enough diamonds"),
        (CannotGoBack, "You can't leave before the start"),
        (InvalidGiftCode, "That is not a valid gift code"),
        (NameEmpty, "Your name can't be empty"),
        (GotCar, "The keys are yours!"),
        (TaskComplete, "Task complete: {tmp}"),
        (AchievementComplete, "Achievement earned: {tmp}"),
        (RepairComplete, "Your {tmp} is as good as new"),
        (GotGold, "Gold received"),
        (GotDiamond, "Diamonds received"),
        (RewardsResetTomorrow, "All rewards reset tomorrow"),
        (RaceForRewards, "Take part in races to earn rewards"),
        (MatchType1, "Classic"),
        (MatchType2, "Elimination"),
        (MatchType3, "1 vs 1"),
        (MatchType4, "Time Trial"),
        (MatchType5, "Test Drive"),
        (MatchTypeDesc, "Race rules"),
        (OnlyThisRange, "Class {tmp} only"),
        (Only, "Only"),
        (Tokyo, "Tokyo"),
        (Rio, "Rio"),
        (NewYork, "New York"),
        (London, "London"),
        (Chapter, "Chapter"),
        (Loading, "Loading"),
        (LoadComplete, "Ready"),
        (BestRank, "Best place"),
        (BestTime, "Best time"),
        (AnyCar, "Any car"),
        (CasinoRules, "Stake {tmp} gold or more on a duel. The winner takes the pot."),
        (FinishRank, "Finish {tmp}"),
        (NeedDrivingLicense, "Needs licence {tmp}"),
        (SRangeCar, "Class {tmp} cars"),
        (UnlockConditionNotMet, "Keep racing to unlock this"),
        (Login, "Log in"),
        (Logout, "Log out"),
        (Buy, "Buy"),
        (Apply, "Apply"),
        (NotEnoughGold, "Not enough gold"),
        (NoCar, "You have no car for this race"),
        (SaveFailed, "Your progress can't be saved in {tmp} ({why}). Kerbside keeps trying."),
        (SavedAgain, "Your progress is saved again"),
        (SaveNotAllowed, "writing there is not allowed"),
        (Advert, "Advert"),
        (AdvertRule, "Watch to the end to collect your reward."),
        (AdvertCountdown, "{tmp} s"),
        (AdvertClosedEarly, "The advert was closed before the end, so there is no reward"),
        (NoAdvertReady, "No advert is ready yet. Try again in {tmp}"),
    ];

    /// <summary>In the order of the match types.</summary>
    public static readonly string[] MatchRules =
    [
        "Six cars, one finish line. Get there first.",
        "Every 15 seconds the last car is out. Stay ahead.",
        "Just you and one rival. Only a win counts.",
        "No rivals, only the clock. Beat the target times.",
        "Borrow a faster car and beat a rival in its twin.",
    ];

    /// <summary>
    /// The first tip becomes LoadingTips1, the next LoadingTips2, so inserting one shifts the keys
    /// of those after it. TextAssets writes this same array to "Data/Tips", which keeps the two in
    /// step. Some tips state facts that are set elsewhere: the two free cars of the login calendar
    /// are the CarDay rows of RewardTable.LoginDays, and the tip must change with them.
    /// </summary>
    public static readonly string[] Tips =
    [
        "Tap the brake while steering to throw the car into a drift.",
        "Drifting fills your nitro tank. Long bends are free fuel.",
        "Fire nitro a second time while it burns for an even bigger push.",
        "Steer with the arrow keys or A and D. Space fires nitro.",
        "Ramps give you air time, and air time pays.",
        "Fire nitro in a drift to snap straight and shoot out of the bend.",
        "In a time trial, the pads on the road make nitro free for a moment.",
        "Ram a rival at more than 180 km/h to knock them down.",
        "Every knockdown tops up your nitro.",
        "Traffic does not move over. Look well ahead.",
        "Scraping a wall costs speed and wears your car.",
        "A badly worn car loses performance. Repairs are free.",
        "Twenty seconds without a scratch earns a safe-driving bonus.",
        "Chevron signs warn of a sharp bend. Start your drift early.",
        "Upgrades, new cars and three-star wins all earn experience.",
        "A better driving licence lets you buy a faster class of car.",
        "A green race button means your car is a match for the field.",
        "In Elimination it only matters that you are never last.",
        "Daily tasks change every day, and pay in gold and diamonds.",
        "Come back each day: the login calendar holds two free cars.",
        "In events you race the recorded runs of other drivers.",
    ];

    public static void Register()
    {
        // Fetched once and read twice below, so that a name and its description come from the same
        // list and get the same number: DailyTask3 and DailyTaskDesc3 belong to one task.
        // Reordering the missions moves both together.
        var tasks = MissionTable.DailyTasks();
        var achievements = MissionTable.Achievements();
        // The list is filled while Register runs, so a later change to the missions does not reach
        // the texts. PerfectDriftTerm is added by hand because its key is a plain string and has
        // no row in Terms. Chapters are generated from their count: with a ChapterCount of 3 the
        // keys are Chapter1 to Chapter3, with the texts "Chapter 1" to "Chapter 3".
        Localization.Add(nameof(LanguageId.English),
        [
            .. Terms.Select(entry => KeyValuePair.Create(entry.Term.ToString(), entry.Text)),
            KeyValuePair.Create(PerfectDriftTerm, "Perfect Drift"),
            .. Numbered(LoadingTips, Tips),
            .. Numbered(MatchTypeDesc, MatchRules),
            .. Numbered(Chapter, Enumerable.Range(1, CareerTable.ChapterCount).Select(number => $"Chapter {number}")),
            .. Numbered(DailyTask, tasks.Select(task => task.missionName)),
            .. Numbered(DailyTaskDesc, tasks.Select(task => task.describe)),
            .. Numbered(Achievement, achievements.Select(achievement => achievement.missionName)),
            .. Numbered(AchievementDesc, achievements.Select(achievement => achievement.describe)),
        ]);
    }

    /// <summary>
    /// Select counts from 0 and the keys from 1, hence the added 1: the second match rule has index
    /// 1 and gets the key "MatchTypeDesc2". An empty sequence adds no keys.
    /// </summary>
    static IEnumerable<KeyValuePair<string, string>> Numbered(LanguageTerm prefix, IEnumerable<string> texts) =>
        texts.Select((text, index) => KeyValuePair.Create($"{prefix}{index + 1}", text));
}
