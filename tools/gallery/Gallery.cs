using System.Diagnostics;
using Kerbside.Desktop;

namespace Kerbside.Tools;

/// <summary>Renders the pages to PNG files through the real renderer. Each page runs in a process of its own.</summary>
public static class Gallery
{
    public const string Usage = "DIR [FILTER] [--size WxH] [--multisample]   pictures of the pages whose class or name holds FILTER";

    const string PageOption = "--page";
    const int PagesAtOnce = 2;

    static (FrameRenderer Renderer, string PathPrefix)? current;

    /// <summary>Saves what the window would show now, as PAGE-NAME.png.</summary>
    public static void Screenshot(this GameDriver game, string name)
    {
        var (renderer, prefix) = current ?? throw new InvalidOperationException("Only a gallery page can take a screenshot.");
        string path = $"{prefix}-{name}.png";
        File.WriteAllBytes(path, renderer.Capture().EncodePng());
        Console.WriteLine($"{path}  ({FrameStatistics.Draws} draws, {FrameStatistics.Triangles} triangles)");
    }

    public static int Run(string[] arguments)
    {
        var rest = arguments.ToList();
        bool multisample = rest.Remove("--multisample");
        string? pageNumber = TakeOption(rest, PageOption);
        if (LaunchOptions.ParseSize(TakeOption(rest, "--size") ?? "1280x720") is not { } size || rest.Count is not (1 or 2))
        {
            Console.Error.WriteLine($"Usage: gallery {Usage}");
            return 2;
        }

        var pages = GalleryPage.All.Where(page => page.Matches(rest.ElementAtOrDefault(1) ?? "")).ToList();
        if (pages.Count == 0)
        {
            Console.Error.WriteLine($"No such page. There are: {string.Join(", ", GalleryPage.All.Select(page => page.Name))}");
            return 2;
        }

        Directory.CreateDirectory(rest[0]);
        return pageNumber is null ? RunEach(pages, arguments) : RunHere(pages[int.Parse(pageNumber)], rest[0], size, multisample);
    }

    static string? TakeOption(List<string> arguments, string option)
    {
        int at = arguments.IndexOf(option);
        if (at < 0 || at == arguments.Count - 1)
            return null;
        string value = arguments[at + 1];
        arguments.RemoveRange(at, 2);
        return value;
    }

    static int RunEach(List<GalleryPage> pages, string[] arguments)
    {
        int failures = 0;
        Parallel.For(0, pages.Count, new ParallelOptions { MaxDegreeOfParallelism = PagesAtOnce }, number =>
        {
            using var process = Process.Start(Environment.ProcessPath!, ["gallery", .. arguments, PageOption, $"{number}"]);
            process.WaitForExit();
            if (process.ExitCode == 0)
                return;
            Console.Error.WriteLine($"The page {pages[number].Name} failed.");
            Interlocked.Increment(ref failures);
        });
        return failures == 0 ? 0 : 1;
    }

    static int RunHere(GalleryPage page, string folder, (int Width, int Height) size, bool multisample)
    {
        using var window = new Window(size.Width, size.Height, hidden: true);
        using var save = new SaveFolder();
        var renderer = new FrameRenderer(isLive: false);
        renderer.Multisamples |= multisample;
        current = (renderer, Path.Combine(folder, page.Name));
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
            Console.Error.WriteLine(error);
            return 1;
        }
    }
}
