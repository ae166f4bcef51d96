using Kerbside.Tools;

namespace Kerbside.Tests;

public class CareerRunTests
{
    /// <summary>Five matches take in every menu tutorial and the first bought upgrades; short days add restarts.</summary>
    [Fact]
    public void A_modest_driver_gets_from_a_fresh_save_through_the_opening_matches()
    {
        var log = new StringWriter();

        var diary = new CareerRun(Skill.Modest, Matches: 5, MinutesADay: 7).PlayThrough(log);

        Assert.True(diary is { HasArrived: true, Days: > 1, Races: <= 8 }, log.ToString());
    }
}
