using System.Globalization;

namespace Kerbside.Tools;

/// <summary>Prints each figure as a line "name value", and says on the error stream which ones miss their target.</summary>
sealed class Report
{
    public bool HasMisses { get; private set; }

    public void AtLeast(string name, double value, double target) => Judge(name, value, value >= target, $"{target} or more");

    public void AtMost(string name, double value, double target) => Judge(name, value, value <= target, $"{target} or less");

    /// <summary>A figure that has no target.</summary>
    public static void Note(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString(value >= 100 ? "0" : "0.##", CultureInfo.InvariantCulture)}");

    void Judge(string name, double value, bool isReached, string target)
    {
        Note(name, value);
        if (isReached)
            return;
        HasMisses = true;
        Console.Error.WriteLine($"{name} should be {target}");
    }
}
