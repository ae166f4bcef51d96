using System.Diagnostics;
using Kerbside.Desktop;

namespace Kerbside.Tools;

/// <summary>
/// One sitting with the real game in its window, with its sound and its own server: the start, a look at the menus, and ten
/// races. The first two are timed, at high and at low quality; the others tour the routes in a hurry, for the memory.
/// </summary>
sealed class WindowBench
{
    /// <summary>In a hurry, only one frame in so many is drawn.</summary>
    const int HurriedFrames = 40;

    const double Megabyte = 1 << 20;

    readonly Report report;
    readonly GameDriver game;
    readonly List<double> residentAfterRace = [];
    Action showFrame = () => { };
    FrameLog? log;
    bool isHurried;

    WindowBench(Report report, SaveFolder save) => (this.report, game) = (report, new GameDriver(save, RunFrame));

    static bool IsLoadingScreenUp => UILoading.instance is { Node.Active: true };

    public static void Run(Report report, long startedAt)
    {
        using var save = BenchRace.Save();
        var bench = new WindowBench(report, save);
        Mixer.HasOutput = true;
        DesktopGame.Run(new LaunchOptions { DataFolder = save.Path }, showFrame => bench.Play(showFrame, startedAt));
    }

    static double SecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalSeconds;

    /// <summary>Stands in for a missing sound card, so that making and mixing the sound is paid for all the same.</summary>
    static void MixUnheard()
    {
        const int BlocksPerSecond = 50;
        var block = new float[Mixer.SampleRate * Mixer.Channels / BlocksPerSecond];
        while (true)
        {
            Mixer.Mix(block);
            Thread.Sleep(1000 / BlocksPerSecond);
        }
    }

    void Play(Action frame, long startedAt)
    {
        if (!SoundOutput.HasDevice)
            new Thread(MixUnheard) { IsBackground = true }.Start();
        showFrame = frame;
        game.RunFrames(1);
        game.WaitUntilShown("BtnStart");
        report.AtMost("start_to_menu_s", SecondsSince(startedAt), 2.5);

        Report.Note("menu_longest_frame_s", Record(OpenMenus).LongestSeconds);
        MeasureLoad();
        MeasureRaces();

        isHurried = true;
        foreach (var (number, route) in Routes.Racing.Index())
            Race(BenchRace.On(route, rain: number % 2 == 1));
        ReportMemory();
    }

    void RunFrame()
    {
        if (isHurried && !IsLoadingScreenUp && Time.FrameCount % HurriedFrames != 0)
            Engine.RunFrame(GameDriver.FrameSeconds);
        else if (log is null)
            showFrame();
        else
            log.Measure(showFrame);
    }

    FrameLog Record(Action play)
    {
        var frames = log = new FrameLog();
        play();
        log = null;
        return frames;
    }

    /// <summary>Opens the screens that have the most pictures to make, and ends on a match's details.</summary>
    void OpenMenus()
    {
        BenchRace.MoveTo(XGameConfigs.instance.matchLevels[0].matches[0], BenchRace.Heaviest);
        game.RunFor(1);
        game.EnterGarage();
        foreach (var (button, inner) in new[] { ("Btn-ChangeColor", "Btn-Wheels"), ("Btn-Event", null) })
        {
            Open(button);
            if (inner != null)
                Open(inner);
            while (!game.CanClick("Btn-Race"))
                game.GoBack();
        }
        Open("Btn-Race");
        Open("Match0");

        void Open(string button)
        {
            game.Click(button);
            game.RunFor(1);
        }
    }

    /// <summary>The race shows once the loading screen has gone, which by the game's own waits is 1.6 s after it has loaded.</summary>
    void MeasureLoad()
    {
        game.Press("DetailDlg/RaceBtn");
        var clickedAt = Stopwatch.GetTimestamp();
        game.Release();
        game.WaitUntil(() => RaceScene.instance is not null);
        var built = SecondsSince(clickedAt);
        game.WaitUntil(() => !IsLoadingScreenUp);
        report.AtMost("race_load_s", SecondsSince(clickedAt), 2);
        Report.Note("race_scene_built_s", built);
    }

    void MeasureRaces()
    {
        var high = Drive();
        report.AtLeast("race_fps_high", high.FramesPerSecond, 32);
        report.AtMost("frame_p99_over_median", high.Percentile(99) / high.Percentile(50), 1.5);
        Report.Note("frame_p99_triangles", high.TrianglesBetween(99, 100));
        Report.Note("frame_median_triangles", high.TrianglesBetween(45, 55));
        report.AtMost("race_alloc_bytes_per_frame", high.BytesPerFrame, 2000);
        Report.Note("race_longest_frame_s", high.LongestSeconds);
        LeaveRace();

        SetQuality(high: false);
        report.AtLeast("race_fps_low", Race(BenchRace.On(BenchRace.Heaviest)).FramesPerSecond, 45);
        SetQuality(high: true);
    }

    static void SetQuality(bool high)
    {
        LocalDB.updateHighQuality(high);
        LocalDB.updateBlurState(high);
    }

    FrameLog Race(XGameConfigs.Match match)
    {
        game.LoadRace(match);
        var frames = Drive();
        LeaveRace();
        return frames;
    }

    FrameLog Drive()
    {
        game.WaitForStart();

        // On a slow machine the game would turn its own quality down, and the rest would be another race.
        RaceScene.current.fpsChecked = true;
        RaceScene.current.frames = 0;
        return Record(() => game.DriveToFinish());
    }

    void LeaveRace()
    {
        game.LeaveRaceOver();
        game.RunFor(1);
        var leftAt = Stopwatch.GetTimestamp();
        MsgFacade.sendMsg(MsgType.BackToGarage);
        game.WaitUntil(() => GarageScene.instance is not null);
        var isFirst = residentAfterRace.Count == 0;
        if (isFirst)
            report.AtMost("garage_built_s", SecondsSince(leftAt), 1.5);
        game.WaitUntil(() => !IsLoadingScreenUp);
        if (isFirst)
            Report.Note("garage_shown_s", SecondsSince(leftAt));
        residentAfterRace.Add(Environment.WorkingSet / Megabyte);
    }

    void ReportMemory()
    {
        using var process = Process.GetCurrentProcess();
        report.AtMost("peak_rss_mb", process.PeakWorkingSet64 / Megabyte, 430);
        foreach (var race in (int[])[2, 6, 10])
            Report.Note($"rss_after_race_{race}_mb", residentAfterRace[race - 1]);
    }
}
