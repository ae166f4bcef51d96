using System.Diagnostics;
using System.Reflection;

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

    /// <summary>Whether an argument is an option, known or not, rather than the folder to write into.</summary>
    public static bool IsOption(this string argument) => argument.StartsWith('-');

    /// <summary>
    /// Starts these tools again with other arguments. Under the dotnet host the process is the host itself, which needs the
    /// tools' assembly ahead of the arguments.
    /// </summary>
    public static Process StartAgain(params string[] arguments)
    {
        var host = Environment.ProcessPath!;
        var isHost = string.Equals(Path.GetFileNameWithoutExtension(host), "dotnet", StringComparison.OrdinalIgnoreCase);
        return Process.Start(host, isHost ? [Assembly.GetEntryAssembly()!.Location, .. arguments] : arguments);
    }
}
