/*
 * Turns the command line into pictures, in two roles. Without a page number, Run starts this
 * program again for every matching page and counts the processes that fail. With one, it plays
 * that page here: RunHere sets up a hidden window, a save folder and a renderer, stores the
 * renderer in current and runs the page, whose Screenshot calls read it from there. Because
 * current is static, a process can serve only one page at a time.
 */
using System.Diagnostics;
using Kerbside.Desktop;

namespace Kerbside.Tools;

/// <summary>Renders the pages to PNG files through the real renderer. Each page runs in a process of its own.</summary>
public static class Gallery
{
    public const string Usage = "DIR [FILTER] [--size WxH] [--multisample] [--time]   pictures of the pages named like FILTER";

    const string PageOption = "--page";
    const int PagesAtOnce = 2;

    /// <summary>The window is there only when each picture's drawing is to be timed.</summary>
    static (FrameRenderer Renderer, string PathPrefix, Window? Timed)? current;

    /// <summary>Saves what the window would show now, as PAGE-NAME.png.</summary>
    public static void Screenshot(this GameDriver game, string name)
    {
        var (renderer, prefix, timed) =
            current ?? throw new InvalidOperationException("Only a gallery page can take a screenshot.");
        string path = $"{prefix}-{name}.png";
        File.WriteAllBytes(path, renderer.Capture().EncodePng());
        string time = timed is null ? "" : $", {TimeDrawing(renderer, timed)}";
        Console.WriteLine($"{path}  ({FrameStatistics.Draws} draws, {FrameStatistics.Triangles} triangles{time})");
    }

    /// <summary>Draws a frame that no picture keeps, for what only shows what an earlier frame drew.</summary>
    public static void DrawUnseen(this GameDriver game) =>
        (current ?? throw new InvalidOperationException("Only a gallery page can draw.")).Renderer.Capture();

    public static int Run(string[] arguments)
    {
        // Options are taken out of a copy, as RunEach passes the untouched arguments on to the new
        // processes. What is left must be the folder and perhaps a filter.
        var rest = arguments.ToList();
        bool multisample = rest.Remove("--multisample"), timed = rest.Remove("--time");
        string? pageNumber = rest.TakeOption(PageOption);
        if (LaunchOptions.ParseSize(rest.TakeOption("--size") ?? "1280x720") is not { } size
            || rest.Count is not (1 or 2) || rest[0].IsOption())
        {
            Console.Error.WriteLine($"Usage: gallery {Usage}");
            return 2;
        }

        // Without a filter the empty string is used, which every name contains, so all pages
        // match.
        var pages = GalleryPage.All.Where(page => page.Matches(rest.ElementAtOrDefault(1) ?? "")).ToList();
        if (pages.Count == 0)
        {
            Console.Error.WriteLine($"No such page. There are: {string.Join(", ", GalleryPage.All.Select(page => page.Name))}");
            return 2;
        }

        Directory.CreateDirectory(rest[0]);
        // The number is an index into the filtered list, not into all pages. It holds in the new
        // process because that one gets the same filter and builds the same list. Timed pages run
        // one by one, so that they do not slow each other down.
        return pageNumber is null
            ? RunEach(pages, arguments, atOnce: timed ? 1 : PagesAtOnce)
            : RunHere(pages[int.Parse(pageNumber)], rest[0], size, multisample, timed);
    }

    static string TimeDrawing(FrameRenderer renderer, Window window)
    {
        const int Frames = 31;

        var milliseconds = new double[Frames];
        long mostAllocated = 0;
        var before = Environment.CpuUsage.TotalTime;
        for (int i = 0; i < Frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            renderer.DrawFrame();
            window.Present();
            milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // The first drawing may still fill caches; from then on any drawing that allocates counts.
            if (i > 0)
                mostAllocated = Math.Max(mostAllocated, GC.GetAllocatedBytesForCurrentThread() - allocated);
        }
        // This is the processor time of all threads together, averaged over the 31 frames, so it
        // can exceed the time on the clock.
        double processor = (Environment.CpuUsage.TotalTime - before).TotalMilliseconds / Frames;
        // Element 15 of the 31 sorted times is the median, which a single slow frame does not
        // move.
        return $"{milliseconds.Order().ElementAt(Frames / 2):0.0} ms, {processor:0} ms on all cores, {mostAllocated} bytes";
    }

    static int RunEach(List<GalleryPage> pages, string[] arguments, int atOnce)
    {
        int failures = 0;
        Parallel.For(0, pages.Count, new ParallelOptions { MaxDegreeOfParallelism = atOnce }, number =>
        {
            using var process = Options.StartAgain(["gallery", .. arguments, PageOption, $"{number}"]);
            process.WaitForExit();
            if (process.ExitCode == 0)
                return;
            Console.Error.WriteLine($"The page {pages[number].Name} failed.");
            // Pages end on different threads, so a plain increment could lose a failure.
            Interlocked.Increment(ref failures);
        });
        return failures == 0 ? 0 : 1;
    }

    static int RunHere(GalleryPage page, string folder, (int Width, int Height) size, bool multisample, bool timed)
    {
        using var window = new Window(size.Width, size.Height, hidden: true);
        using var save = new SaveFolder();
        var renderer = new FrameRenderer(isLive: false);
        renderer.Multisamples |= multisample;
        // This has to be set before the page runs, or its first Screenshot would throw.
        current = (renderer, Path.Combine(folder, page.Name), timed ? window : null);
        // Warnings and errors are printed with the page's name, but only an exception makes the
        // page fail.
        Log.Written += entry =>
        {
            if (entry.Type is LogType.Warning or LogType.Error)
                Console.Error.WriteLine($"{page.Name}: {entry.Text}");
        };

        try
        {
            Play.Here(save, page.Run);
            return 0;
        }
        catch (Exception error)
        {
            // The exception ends here as exit code 1, which RunEach in the parent process reports
            // as a failed page.
            Console.Error.WriteLine(error);
            return 1;
        }
    }
}
