namespace Kerbside.Tools;

/// <summary>The verb "flush-loop": saves over and over, so that the store can be killed in the middle of it.</summary>
public static class FlushLoop
{
    public const string Usage = "DIR   rewrites the save in DIR until it is killed, and prints the number of each flush";

    /// <summary>Every key holds the number of the flush that wrote it.</summary>
    public const int KeyCount = 20_000;

    public static int Run(string[] arguments)
    {
        if (arguments is not [var folder] || folder.IsOption())
        {
            Console.Error.WriteLine($"Usage: flush-loop {Usage}");
            return 2;
        }

        Prefs.Open(folder);
        var keys = Enumerable.Range(0, KeyCount).Select(index => $"key{index}").ToList();
        for (var flush = Prefs.GetInt(keys[0]) + 1; ; flush++)
        {
            foreach (var key in keys)
                Prefs.SetInt(key, flush);
            Prefs.Flush();
            Console.WriteLine(flush);
        }
    }
}
