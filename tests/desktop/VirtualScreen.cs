using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kerbside.Tests;

/// <summary>An X server of its own, with real mouse and key events and a picture that can be read.</summary>
sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280, Height = 720;

    readonly List<RunningProgram> programs = [];
    readonly string display;

    public VirtualScreen(params string[] serverOptions)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen is an X server.");
        var server = new RunningProgram(
            "Xvfb", null, ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir",
            Folder, "-noreset", .. serverOptions]);
        programs.Add(server);
        display = ":" + server.WaitForLine("");
    }

    /// <summary>For whatever the programs write; it goes with the screen.</summary>
    public string Folder { get; } = Directory.CreateTempSubdirectory("kerbside-screen-").FullName;

    /// <summary>Starts one of our executables, which the build copies beside the tests.</summary>
    public RunningProgram Start(string name, params string[] arguments)
    {
        programs.Add(new RunningProgram(Path.Combine(AppContext.BaseDirectory, name), display, arguments));
        return programs[^1];
    }

    /// <summary>Gives windows their frames and buttons, and lets them be minimised.</summary>
    public void StartWindowManager()
    {
        programs.Add(new RunningProgram("openbox", display, "--sm-disable", "--startup", "echo ready"));
        programs[^1].WaitForLine("ready");
    }

    /// <summary>Runs an xdotool command line.</summary>
    public void Do(string commands) => Assert.True(TryDo(commands), $"xdotool {commands} failed.");

    /// <summary>Where the game window's top left corner is on the screen, which a window manager chooses.</summary>
    public Vector2 WindowCorner()
    {
        using var tool = new RunningProgram(
            "xdotool", display, "search", "--name", "^Kerbside$", "mousemove", "--window", "%1", "--sync", "0", "0",
            "getmouselocation", "--shell");
        int Value(string name) => int.Parse(tool.WaitForLine(name + "=").Split('=')[1]);
        return new(Value("X"), Value("Y"));
    }

    /// <summary>Presses the close button that the window manager puts at the right end of the window's title bar.</summary>
    public void ClickCloseButton()
    {
        int width;
        using (var tool = new RunningProgram("xdotool", display, "search", "--name", "^Kerbside$", "getwindowgeometry", "--shell"))
            width = int.Parse(tool.WaitForLine("WIDTH=").Split('=')[1]);
        Do($"search --name ^Kerbside$ mousemove --window %1 {width - 10} -11 sleep 0.3 click 1");
    }

    /// <summary>
    /// Asks the game window to close as a taskbar or the window manager's own close does, which works on a minimised window
    /// too: the message that the window's close button also sends.
    /// </summary>
    public void AskWindowToClose()
    {
        ulong window;
        using (var tool = new RunningProgram("xdotool", display, "search", "--name", "^Kerbside$"))
            window = ulong.Parse(tool.WaitForLine(""));
        nint connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            // A ClientMessage event as the 64-bit library lays it out: type, serial, send_event, display, window,
            // message_type, format and then five longs of data.
            const int ClientMessage = 33, EventSize = 192;
            var message = new byte[EventSize];
            BinaryPrimitives.WriteInt32LittleEndian(message, ClientMessage);
            BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(32), window);
            BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(40), XInternAtom(connection, "WM_PROTOCOLS", false));
            BinaryPrimitives.WriteInt32LittleEndian(message.AsSpan(48), 32);
            BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(56), XInternAtom(connection, "WM_DELETE_WINDOW", false));
            Assert.NotEqual(0, XSendEvent(connection, window, false, 0, message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern ulong XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, ulong window, bool propagate, long eventMask, byte[] message);

    [DllImport("libX11.so.6")]
    static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);

    /// <summary>Types the text as a player would, key by key, spaces and all.</summary>
    public void Type(string text)
    {
        using var tool = new RunningProgram("xdotool", display, "type", "--", text);
        Assert.True(tool.WaitForExit() == 0, $"xdotool could not type {text}.");
    }

    /// <summary>Runs an xdotool command line, and tells whether it did all of it.</summary>
    public bool TryDo(string commands)
    {
        using var tool = new RunningProgram("xdotool", display, commands.Split(' '));
        return tool.WaitForExit() == 0;
    }

    /// <summary>Waits until some pixel of an area, counted from the top left, passes a test.</summary>
    public void WaitForPixel(Rect area, Func<Color, bool> test, string what) => Assert.True(
        SpinWait.SpinUntil(() => Pixels(area).Any(test), RunningProgram.Patience), $"The screen never showed {what}.");

    public void WaitForNoPixel(Rect area, Func<Color, bool> test, string what) => Assert.True(
        SpinWait.SpinUntil(() => !Pixels(area).Any(test), RunningProgram.Patience), $"The screen never stopped showing {what}.");

    public void Dispose()
    {
        programs.Reverse();
        programs.ForEach(program => program.Dispose());
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// The server keeps the screen in a window-dump file: a header, a palette, then blue, green, red and padding.
    /// </summary>
    IEnumerable<Color> Pixels(Rect area)
    {
        Thread.Sleep(50);
        var dump = File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0"));
        var start = BinaryPrimitives.ReadInt32BigEndian(dump) + 12 * BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(76));
        return from y in Enumerable.Range((int)area.Y, (int)area.Height)
               from x in Enumerable.Range((int)area.X, (int)area.Width)
               let at = start + 4 * (y * Width + x)
               select Color.Bytes(dump[at + 2], dump[at + 1], dump[at]);
    }
}

/// <summary>A child process whose output can be waited for.</summary>
sealed class RunningProgram : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly BlockingCollection<string> lines = [];
    readonly ConcurrentQueue<string> errors = [];

    public RunningProgram(string file, string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display, null);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, line) => (line.Data is { } text ? () => lines.Add(text) : (Action)lines.CompleteAdding)();
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Errors => string.Join('\n', errors).Trim();

    /// <summary>Skips lines up to one that holds the text, and gives that one.</summary>
    public string WaitForLine(string text) => TryWaitForLine(text, Patience)
        ?? throw new TimeoutException($"{process.StartInfo.FileName} never printed \"{text}\".\n{Errors}");

    /// <summary>Skips lines up to one that holds the text and gives it, or null once none has come for so long.</summary>
    public string? TryWaitForLine(string text, TimeSpan patience)
    {
        while (lines.TryTake(out var line, patience))
            if (line.Contains(text))
                return line;
        return null;
    }

    public bool HasExited => process.HasExited;

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), $"{process.StartInfo.FileName} did not end.");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Sends the termination signal and gives the exit code.</summary>
    public int Terminate()
    {
        using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        return WaitForExit();
    }

    /// <summary>Ends the process without warning, and gives the lines that nobody has waited for.</summary>
    public IReadOnlyList<string> Kill()
    {
        process.Kill();
        WaitForExit();
        return [.. lines];
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Terminate();
        process.Dispose();
    }
}
