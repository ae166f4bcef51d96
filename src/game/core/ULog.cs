/*
 * Log entries arrive through the EngineLog.Written event, and each accepted one goes into a queue
 * bound for the file and, unless it is a warning, into the list on screen. OnFrame empties the
 * queue to disk, so taking an entry in does no file work. Both collections are static, while the
 * path and the subscription belong to the component, which sets them up on its first frame. With
 * IsDebug off, entries already queued wait until it is on again.
 */
using System.Net.Sockets;
using EngineLog = Kerbside.Platform.Log;

namespace Kerbside.Game;

/// <summary>A debugging aid: copies the log stream to a file in the save folder and lists its latest lines on screen.</summary>
public partial class ULog : Component
{
    public const string FileName = "game.log";

    const int MaxLines = 26;

    public static bool IsDebug = true;

    /// <summary>The lines on screen, oldest first.</summary>
    public static readonly List<string> mLines = [];

    static readonly Queue<string> mWriteTxt = [];

    public string outpath = "";

    static string timeStamp => $"{Clock.Now.ToShortDateString()} {Clock.Now.ToLongTimeString()}";

    public static void Log(string log) => whenDebugging(EngineLog.Info, log);

    public static void LogWarning(string warning) => whenDebugging(EngineLog.Warning, warning);

    public static void LogError(string error) => whenDebugging(EngineLog.Error, error);

    public static void LogException(Exception e)
    {
        whenDebugging(EngineLog.Exception, e);
        if (IsDebug && e is SocketException)
            queueEntry($"{timeStamp} : ", e.Message, e.StackTrace);
    }

    public static void ShowLog(params object?[] objs)
    {
        // Removing the oldest line before adding keeps the count at 26: the 27th call drops the
        // first line.
        if (mLines.Count >= MaxLines)
            mLines.RemoveAt(0);
        mLines.Add(string.Join(", ", objs));
    }

    public void HandleLog(string logString, string stackTrace, LogType type)
    {
        if (!IsDebug)
            return;

        queueEntry($"{timeStamp}   {type} : ", logString, stackTrace);
        if (type == LogType.Warning)
            return;

        // Each entry takes two lines, so 13 entries fill the list. An empty stack trace still uses
        // its line here, though queueEntry leaves it out of the file.
        ShowLog(logString);
        ShowLog(stackTrace);
    }

    protected override void OnFirstFrame()
    {
        outpath = Path.Combine(PersistentFolder.Path, FileName);
        // Each run starts a new file. File.Delete accepts a missing one, so a first run passes
        // too.
        File.Delete(outpath);
        EngineLog.Written += onLogEntry;
    }

    protected override void OnDestroy() => EngineLog.Written -= onLogEntry;

    protected override void OnFrame()
    {
        if (!IsDebug)
            return;

        writeQueuedEntries();
        scrollByTouch();
    }

    void onLogEntry(LogEntry entry) => HandleLog(entry.Text, entry.StackTrace, entry.Type);

    static void whenDebugging<T>(Action<T> write, T message)
    {
        if (IsDebug)
            write(message);
    }

    static void queueEntry(string prefix, string message, string? stackTrace)
    {
        if (message != "")
            mWriteTxt.Enqueue(prefix + message);
        if (!string.IsNullOrEmpty(stackTrace))
            mWriteTxt.Enqueue(stackTrace);
    }

    void writeQueuedEntries()
    {
        try
        {
            // The entry is only peeked at until the append returns, and the loop's last clause
            // then removes it, so a failed write neither loses an entry nor changes the order.
            for (; mWriteTxt.TryPeek(out var entry); mWriteTxt.Dequeue())
                File.AppendAllLines(outpath, [entry]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The entry stays queued for the next frame. Logging this would only lengthen the queue.
        }
    }
}
