/*
 * Checks the conversions between numbers and time texts: two formatters for milliseconds, one for
 * seconds, and the parser that turns local date texts into Unix seconds.
 */
using TimeTools = Kerbside.Game.XUtils.Tools;

namespace Kerbside.Tests;

public class TimeToolsTests
{
    /// <summary>
    /// 83,456 ms ends in 456 ms, which the race time cuts to 45 hundredths and the countdown drops.
    /// The race time has no field for hours, so 3,725,000 ms runs on to 62 minutes.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00", "00:00:00")]
    [InlineData(2300, "00:02:30", "00:00:02")]
    [InlineData(83_456, "01:23:45", "00:01:23")]
    [InlineData(3_725_000, "62:05:00", "01:02:05")]
    public void Times_are_written_in_two_digit_fields(int milliseconds, string raceTime, string countdown) => Assert.Equal(
        (raceTime, countdown), (TimeTools.convertToMinuteTime(milliseconds), TimeTools.convertToHourTime(milliseconds)));

    [Fact]
    public void Date_texts_are_local_times_whose_trailing_fields_may_be_left_off() => Play.InEngine(game =>
    {
        var errors = new List<string>();
        Log.Written += entry => errors.Add(entry.Text);
        game.Save.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);

        Assert.Equal(86_400 - 7200, TimeTools.convertDateTimeToSecond("1970-01-02"));
        Assert.Equal(TimeTools.nowStamp, TimeTools.convertDateTimeToSecond("2030-03-06-12-00"));
        Assert.Equal("1d 1h 1m", TimeTools.convertSecondToDHMTime(90_061));
        // An empty text gives 0 silently, month 13 gives 0 and the single log entry.
        Assert.Equal((0, 0), (TimeTools.convertDateTimeToSecond(""), TimeTools.convertDateTimeToSecond("1970-13-01")));
        Assert.StartsWith("dateStr: 1970-13-01, convertDateTimeToSecond error:", Assert.Single(errors));
        Assert.Throws<FormatException>(() => TimeTools.convertDateTimeToSecond("2030-03-06 12:00"));
    });
}
