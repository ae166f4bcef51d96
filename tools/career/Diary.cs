/*
 * Keeps the tally of a career run across its launches: the races, the attempts at each match, and
 * what each kind of deed did to the purse. A Sitting opens and closes its play with BeginDay and
 * EndDay and hands each finished race to Record, which takes the coins through Book and updates
 * the counters that the choice of the next match reads. PrintSummary runs after the last launch,
 * so EndDay puts the game's closing figures into text while they can still be read.
 */
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Tools;

/// <summary>What a career run has done so far. It outlives the launches, so it holds only base-library types.</summary>
public sealed class Diary(TextWriter output)
{
    const int RacesRemembered = 4;

    readonly Dictionary<string, int> attempts = [];
    readonly Dictionary<string, (int Gold, int Diamonds)> accounts = [];

    /// <summary>The stars of every race, in order.</summary>
    readonly List<(int Chapter, int Stars, bool IsFirstTry)> results = [];

    string lastMatch = "", standing = "";
    double seconds;
    int repeats, longestDrought, drought;

    public bool HasArrived { get; internal set; }
    public bool HasGivenUp { get; internal set; }
    public int Days { get; private set; }
    public int Races => results.Count;

    /// <summary>How many of the last few races gave one star or none.</summary>
    internal int RecentSetbacks => results.TakeLast(RacesRemembered).Count(result => result.Stars <= 1);

    static (int Gold, int Diamonds) Purse => ((int)LocalDB.plainGold, (int)LocalDB.plainDiamond);

    public void PrintSummary()
    {
        output.WriteLine();
        output.WriteLine("chapter  races  first tries with 3/2/1/0 stars");
        foreach (var chapter in results.GroupBy(result => result.Chapter).OrderBy(chapter => chapter.Key))
        {
            // Counts down from the most stars to suit the heading: first tries of 3, 3, 1 and 0
            // stars print as 2/0/1/0.
            var firstTries = Enumerable.Range(0, LocalDB.StarsPerMatch + 1).Reverse()
                .Select(stars => chapter.Count(result => result.IsFirstTry && result.Stars == stars));
            output.WriteLine($"{chapter.Key + 1,7}  {chapter.Count(),5}  {string.Join('/', firstTries)}");
        }

        output.WriteLine($"{"account",-14}{"gold",8}{"diamonds",10}");
        // The pairs compare by gold first, so diamonds only settle ties.
        foreach (var (account, (gold, diamonds)) in accounts.OrderByDescending(entry => entry.Value))
            output.WriteLine($"{account,-14}{gold,8}{diamonds,10}");

        output.WriteLine(standing);
        // There is one entry in attempts for each match raced, so 10 races over 7 matches make 3
        // repeated.
        output.WriteLine($"{(HasArrived ? "Arrived" : "Gave up")} after {Races} races ({Races - attempts.Count} repeated, "
            + $"at most {longestDrought} in a row without a new star), {seconds / 3600:0.0} hours, {Days} days.");
    }

    internal int AttemptsAt(Fixture fixture) => attempts.GetValueOrDefault($"{fixture}");

    /// <summary>How often in a row this match has just been raced.</summary>
    internal int RepeatsOf(Fixture fixture) => lastMatch == $"{fixture}" ? repeats : 0;

    internal void BeginDay() => output.WriteLine($"Day {++Days}");

    internal void EndDay()
    {
        // The clock counts from the launch, as the sitting's time limit relies on, so each day
        // must add its time just once, at its end.
        seconds += Time.RealNow;
        standing = $"{LocalDB.totalStar} stars, licence {XGlobal.DrivingLicense} ({XGlobal.allGotExp} experience), "
            + $"{Purse.Gold} gold and {Purse.Diamonds} diamonds left";
    }

    internal void Note(string deed) => output.WriteLine($"        {deed}");

    /// <summary>Does something and enters what it did to the purse.</summary>
    internal void Book(string account, Action action)
    {
        var before = Purse;
        action();
        if (Purse == before)
            return;
        // A new account starts from zero. With 100 gold already entered, a purse that goes from
        // 500 to 450 leaves 50. An action that throws enters nothing.
        var (gold, diamonds) = accounts.GetValueOrDefault(account);
        accounts[account] = (gold + Purse.Gold - before.Gold, diamonds + Purse.Diamonds - before.Diamonds);
    }

    /// <summary>Enters the race whose rating is on show, and takes its coins.</summary>
    internal void Record(Fixture fixture, int starsBefore, float runSeconds, Action takeCoins)
    {
        // Gold is read before the coins are taken, as the base for the gain printed below. A
        // negative star count is entered as none.
        var (stars, gold) = (Math.Max(0, RatingDlg.curLevelStarNum), Purse.Gold);
        Book("races", takeCoins);

        // This must come before attempts is raised, or no race would count as a first try.
        results.Add((fixture.Chapter, stars, AttemptsAt(fixture) == 0));
        attempts[$"{fixture}"] = AttemptsAt(fixture) + 1;
        (repeats, lastMatch) = (RepeatsOf(fixture) + 1, $"{fixture}");
        // Only beating the match's earlier stars ends a drought: going from 2 to 3 resets it,
        // while another 2 or a 1 adds a race to it.
        drought = stars > starsBefore ? 0 : drought + 1;
        longestDrought = Math.Max(longestDrought, drought);

        var (match, car) = (fixture.Match, RaceResult.player);
        var performance = Purchase.PerformanceOf(LocalDB.curCarIdx);
        var limit = match.type == MatchType.TimeTrail ? $" of {string.Join('/', match.timeStar)}" : "";
        output.WriteLine($"  {fixture}  {match.type,-11} {car.carName,-10} "
            + $"{performance,4:0}/{match.needPerformance,-4} "
            + $"place {RaceResult.place}  {new string('*', stars),-3}  +{Purse.Gold - gold,-5} purse {Purse.Gold,6} gold "
            + $"{Purse.Diamonds,3} diamonds  {runSeconds:0.0} s{limit}");
    }
}
