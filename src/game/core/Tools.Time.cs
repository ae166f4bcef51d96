using System.Globalization;

namespace Kerbside.Game;

public static partial class XUtils
{
    /// <summary>Small helpers: dates, time texts, copies of templates and float tests.</summary>
    public static partial class Tools
    {
        /// <summary>The second stamp of this moment.</summary>
        public static long nowStamp => ConvertDateTimeToTimeStamp(Clock.Now);

        /// <summary>Whole seconds from the epoch, as a local time, to a local time. Every stamp in the game is made here.</summary>
        public static long ConvertDateTimeToTimeStamp(DateTime time)
        {
            var epoch = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, Clock.Source.LocalTimeZone);
            return (time.Ticks - epoch.Ticks) / TimeSpan.TicksPerSecond;
        }

        /// <summary>The second stamp of a date text; 0 for none, or for a date that does not exist.</summary>
        public static long convertDateTimeToSecond(string? dateStr) =>
            parseDate(dateStr) is { } date ? ConvertDateTimeToTimeStamp(date) : 0;

        /// <summary>The local time of a date text; now for none, or for a date that does not exist.</summary>
        public static DateTime convertDateTimeToDateTime(string? dateStr) => parseDate(dateStr) ?? Clock.Now;

        /// <summary>Minutes, seconds and hundredths: 01:23:45.</summary>
        public static string convertToMinuteTime(int milliTime)
        {
            var time = Math.Max(0, milliTime);
            return $"{time / 60_000:00}:{time / 1000 % 60:00}:{time % 1000 / 10:00}";
        }

        /// <summary>The same from the seconds of a race's clock.</summary>
        public static string raceTimeText(float seconds) => convertToMinuteTime((int)(seconds * 1000));

        /// <summary>Shows a race's clock as <see cref="raceTimeText"/> words it, without a string, as the clock runs.</summary>
        /// <remarks>
        /// Field by field: the handler of an interpolated string is generic, and until the runtime has optimised it, it
        /// boxes every figure, some twenty times a second in a race.
        /// </remarks>
        public static void writeRaceTime(Text text, float seconds)
        {
            var time = Math.Max(0, (int)(seconds * 1000));
            Span<char> characters = stackalloc char[16];
            int length = appendTwoDigits(characters, 0, time / 60_000);
            characters[length++] = ':';
            length = appendTwoDigits(characters, length, time / 1000 % 60);
            characters[length++] = ':';
            length = appendTwoDigits(characters, length, time % 1000 / 10);
            text.Write(characters[..length]);
        }

        static int appendTwoDigits(Span<char> characters, int at, int number)
        {
            number.TryFormat(characters[at..], out int written, "00", CultureInfo.InvariantCulture);
            return at + written;
        }

        /// <summary>Hours, minutes and seconds: 01:02:05.</summary>
        public static string convertToHourTime(int milliTime)
        {
            var seconds = Math.Max(0, milliTime) / 1000;
            return $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
        }

        public static string convertSecondToDHMTime(long second) =>
            $"{second / 86_400}d {second % 86_400 / 3600}h {second % 3600 / 60}m";

        /// <summary>Reads year-month-day-hour-minute-second, of which the trailing fields may be left off.</summary>
        /// <exception cref="FormatException">A field is not a number.</exception>
        static DateTime? parseDate(string? text)
        {
            if (string.IsNullOrEmpty(text))
                return null;

            int[] fields = [1970, 1, 1, 0, 0, 0];
            foreach (var (index, part) in text.Split('-').Take(fields.Length).Index())
                fields[index] = int.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture);

            try
            {
                return new DateTime(fields[0], fields[1], fields[2], fields[3], fields[4], fields[5]);
            }
            catch (ArgumentOutOfRangeException error)
            {
                Log.Error($"dateStr: {text}, convertDateTimeToSecond error:\n{error.StackTrace}");
                return null;
            }
        }
    }
}
