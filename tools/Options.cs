namespace Kerbside.Tools;

static class Options
{
    /// <summary>Takes an option and its value out of the arguments; null when either is missing.</summary>
    public static string? TakeOption(this List<string> arguments, string option)
    {
        int at = arguments.IndexOf(option);
        if (at < 0 || at == arguments.Count - 1)
            return null;
        string value = arguments[at + 1];
        arguments.RemoveRange(at, 2);
        return value;
    }
}
