using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

/// <summary>Runs the engine in a window until the player, the game or the system ends it, and saves on the way out.</summary>
public sealed class GameLoop
{
    static readonly PosixSignal[] EndingSignals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly Window window;
    readonly FrameRenderer renderer = new();
    readonly InputDevices devices = new();
    readonly FramePacer pacer = new();
    readonly bool isScripted;
    volatile bool signalled;
    bool paused;
    float secondsToRun;

    GameLoop(Window window, bool isScripted) => (this.window, this.isScripted) = (window, isScripted);

    /// <param name="boot">Fills the launched engine. What it gives is disposed of after the engine has shut down.</param>
    /// <param name="script">
    /// Plays in the player's place, and gets the step that runs and shows one frame. The devices are then ignored, the frames
    /// are not capped, and no quality is given up for them.
    /// </param>
    /// <param name="refused">
    /// What the window shows in place of the game when it cannot start on its save folder. Without it, or when another game
    /// has the folder and its window is there already, the terminal alone says why.
    /// </param>
    /// <returns>The process's exit code.</returns>
    public static int Run(
        LaunchOptions options, Func<IDisposable?> boot, Action<Action>? script = null,
        Func<SaveFolderException, IDisposable?>? refused = null)
    {
        Housekeeping.TuneNativeHeap();
        Log.Written += entry => Print(entry, options.PrintsLog);
        try
        {
            Engine.Launch(options.DataFolder);
        }
        catch (SaveFolderException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            if (refused is not null && !refusal.IsTaken)
                Open(options, () => refused(refusal), script);
            return 1;
        }

        // Behind the loading screen a write costs no frame, and a crash then loses one race at most.
        Scenes.Loaded += Prefs.Flush;
        Open(options, boot, script);
        return 0;
    }

    static void Open(LaunchOptions options, Func<IDisposable?> boot, Action<Action>? script)
    {
        using var window = new Window(options.Size.Width, options.Size.Height, waitsForDisplay: script is null);
        if (options.FullScreen)
            window.ToggleFullScreen();
        using var sound = new SoundOutput();
        new GameLoop(window, isScripted: script != null).Play(boot, script);
    }

    static void Print(LogEntry entry, bool printsAll)
    {
        if (entry.Type == LogType.Exception)
            Console.Error.WriteLine($"{entry.Text}\n{entry.StackTrace}");
        else if (printsAll)
            Console.WriteLine(entry.Type == LogType.Log ? entry.Text : $"{entry.Type}: {entry.Text}");
    }

    void Play(Func<IDisposable?> boot, Action<Action>? script)
    {
        var signals = Array.ConvertAll(EndingSignals, signal => PosixSignalRegistration.Create(signal, OnSignal));
        IDisposable? services = null;
        try
        {
            window.Poll();
            services = boot();
            script?.Invoke(RunFrame);
            while (!isScripted && !signalled && !Engine.QuitRequested && !(window.CloseRequested && Closes(services)))
                RunFrame();
        }
        finally
        {
            Engine.ShutDown();
            services?.Dispose();
            Array.ForEach(signals, signal => signal.Dispose());
        }
    }

    /// <summary>
    /// The game's host may ask first, when quitting would lose progress. A window closed while minimised comes back to ask,
    /// or the close would seem to do nothing.
    /// </summary>
    bool Closes(IDisposable? services)
    {
        if (services is not DesktopHost host || !host.KeepsWindowOpen())
            return true;
        if (window.IsMinimised)
            window.Restore();
        return false;
    }

    void OnSignal(PosixSignalContext signal) => signalled = signal.Cancel = true;

    void RunFrame()
    {
        secondsToRun += isScripted ? pacer.BeginFrame() : pacer.WaitForNextFrame(idle: paused);
        devices.BeforePoll();
        window.Poll();
        devices.Read();
        if (devices.WantsFullScreenToggled)
            window.ToggleFullScreen();

        if (!isScripted)
            FollowFocus();
        if (!paused)
            RunEngine();
        if (window.IsMinimised)
            return;

        renderer.Economy = pacer.Shortfall;
        Faults.Guard(renderer, static renderer => renderer.DrawFrame());
        window.Present();
    }

    /// <summary>The first frame after a pause covers all of it, so that real-time counters miss none.</summary>
    void RunEngine()
    {
        if (!isScripted)
            devices.Report();
        Engine.RunFrame(secondsToRun);
        secondsToRun = 0;
    }

    /// <summary>
    /// The game does not run in the background. Without a window manager no click gives the focus back, so a click counts
    /// too.
    /// </summary>
    void FollowFocus()
    {
        bool shouldPause = window.TakeFocusChange() is { } focused ? !focused : paused && !devices.WasPressed;
        if (shouldPause == paused)
            return;

        paused = SoundOutput.IsHeld = shouldPause;
        Engine.SetPaused(paused);
        Prefs.Flush();
    }
}
