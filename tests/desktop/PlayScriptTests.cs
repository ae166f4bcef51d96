using System.Diagnostics;
using System.Runtime.Versioning;

namespace Kerbside.Tests;

/// <summary>
/// play.sh on a small tree of its own, with stand-ins for the SDK and the package tools that note what they are asked, so that
/// it shows when it builds, when it starts the built game straight away, and what it installs.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class PlayScriptTests : IDisposable
{
    readonly string tree = Directory.CreateTempSubdirectory("kerbside-play-").FullName;
    string Log => Path.Combine(tree, "calls");

    public PlayScriptTests()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "play.sh is for Linux.");
        var repository = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(repository.FullName, "play.sh")))
            repository = repository.Parent ?? throw new InvalidOperationException("play.sh is not above the tests.");

        Directory.CreateDirectory(Path.Combine(tree, "scripts"));
        foreach (var script in new[] { "play.sh", "scripts/packages.sh" })
            File.Copy(Path.Combine(repository.FullName, script), Path.Combine(tree, script));
        Write("Directory.Build.props", "<Project />");
        Write("global.json", "{}");
        Write("src/desktop/Kerbside.Desktop.csproj", "<Project />");
        Write("src/desktop/shaders/car.frag", "void main() {}");
        Write("src/game/Rules.cs", "class Rules {}");
        Write("src/content/tables/cars.json", "[]");
        Write("README.md", "Not built.");

        // The build writes the game where the SDK says it is, and fails while the tree holds a file named Broken.
        Write("bin/dotnet", $$"""
            #!/bin/sh
            echo "$*" >> "{{Log}}"
            game="{{tree}}/artifacts/bin/Kerbside.Desktop/release"
            case "$1" in
                build) [ -z "$(find "{{tree}}/src" -name "Broken.*")" ] || exit 1
                    mkdir -p "$game" && date +%s%N > "$game/Kerbside.Desktop.dll" ;;
                msbuild) echo "$game/Kerbside.Desktop.dll" ;;
            esac
            """);
        Write("bin/dpkg-query", """
            #!/bin/sh
            shift 3
            for package; do
                case " $MISSING " in *" $package "*) ;; *) printf '%s\tinstall ok installed\n' "$package" ;; esac
            done
            """);
        Write("bin/apt-get", $"#!/bin/sh\necho \"apt-get $*\" >> \"{Log}\"\n");
        Write("bin/sudo", "#!/bin/sh\nexec \"$@\"\n");
        foreach (var tool in Directory.GetFiles(Path.Combine(tree, "bin")))
            File.SetUnixFileMode(tool, (UnixFileMode)0b111_101_101);
    }

    public void Dispose() => Directory.Delete(tree, recursive: true);

    [Fact]
    public void It_builds_once_then_starts_the_built_game_until_a_source_changes()
    {
        Assert.Equal(["build", "msbuild", "run --data x"], Play("--data", "x"));
        Assert.Equal(["run"], Play());

        // Each change to what the game is built from: an edit, a touch, a new file and a lost one, in code, shaders, content,
        // projects and build settings.
        var changes = new (string What, Action Change)[]
        {
            ("an edited source", () => File.AppendAllText(At("src/game/Rules.cs"), "// more")),
            ("a touched shader", () => File.SetLastWriteTime(At("src/desktop/shaders/car.frag"), DateTime.Now.AddMinutes(1))),
            ("a new content file", () => Write("src/content/tables/tracks.json", "[]")),
            ("an edited project", () => File.AppendAllText(At("src/desktop/Kerbside.Desktop.csproj"), " ")),
            ("edited build settings", () => File.AppendAllText(At("Directory.Build.props"), " ")),
            ("a new package list", () => Write("Directory.Packages.props", "<Project />")),
            ("a deleted source", () => File.Delete(At("src/game/Rules.cs"))),
            ("a game built by other means", () => File.AppendAllText(At(GameFile), "again")),
            ("a game removed", () => File.Delete(At(GameFile))),
            ("a stamp lost", () => File.Delete(At(Stamp))),
            ("a stamp cut short", () => File.WriteAllLines(At(Stamp), File.ReadAllLines(At(Stamp))[..2])),
        };
        foreach (var (what, change) in changes)
        {
            change();
            Assert.True(Play() is ["build", "msbuild", "run"], $"{what} was not built.");
            Assert.True(Play() is ["run"], $"{what} was built twice.");
        }

        File.AppendAllText(At("README.md"), "Nor is this.");
        Assert.Equal(["run"], Play());
    }

    [Fact]
    public void A_stamp_that_names_a_game_outside_this_checkout_means_a_build()
    {
        Play();
        var stamp = File.ReadAllLines(At(Stamp));

        // The same game, with the same files and times, beside this tree: a copied checkout whose stamp still names the
        // original's, or a stamp edited by hand to lead out of the build's folder.
        var elsewhere = Directory.CreateTempSubdirectory("kerbside-other-").FullName;
        try
        {
            foreach (var game in new[]
            {
                Path.Combine(elsewhere, "artifacts/bin/Kerbside.Desktop/release/Kerbside.Desktop.dll"),
                At("artifacts/bin/Kerbside.Desktop/release/../../../../outside/release/Kerbside.Desktop.dll"),
            })
            {
                Directory.CreateDirectory(Path.GetDirectoryName(game)!);
                // To the nanosecond, which the print of the game's folder reads.
                Process.Start("cp", ["--preserve=timestamps", At(GameFile), game]).WaitForExit();
                File.WriteAllLines(At(Stamp), [game, .. stamp[1..]]);

                Assert.Equal(["build", "msbuild", "run"], Play());
                Assert.Equal(["run"], Play());
            }
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void A_failed_build_starts_nothing_and_is_tried_again()
    {
        Play();
        Write("src/game/Broken.cs", "class Broken {");

        Assert.Equal(["build"], Play([], missing: "", exitCode: 1));
        Assert.Equal(["build"], Play([], missing: "", exitCode: 1));

        File.Delete(At("src/game/Broken.cs"));
        Assert.Equal(["build", "msbuild", "run"], Play());
    }

    [Fact]
    public void Missing_system_packages_are_installed_on_a_start_without_a_build_too()
    {
        Play();

        var calls = Play([], missing: "libxi6 fonts-noto-cjk", exitCode: 0);

        Assert.Contains("apt-get update -qq", calls);
        Assert.Contains(calls, call => call.StartsWith("apt-get install") && call.EndsWith(" libxi6 fonts-noto-cjk"));
        Assert.Equal("run", calls[^1]);
        Assert.DoesNotContain("build", calls);
    }

    const string GameFile = "artifacts/bin/Kerbside.Desktop/release/Kerbside.Desktop.dll", Stamp = "artifacts/play.stamp";

    string[] Play(params string[] options) => Play(options, missing: "", exitCode: 0);

    /// <summary>
    /// Runs play.sh while the named system packages are missing, and gives the calls that it made: "build" and "msbuild" for
    /// the SDK's, the game's start as "run" and its options, the rest as they were.
    /// </summary>
    string[] Play(string[] options, string missing, int exitCode)
    {
        File.Delete(Log);
        var start = new ProcessStartInfo(At("play.sh"), options) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["PATH"] = At("bin") + ":" + Environment.GetEnvironmentVariable("PATH");
        start.Environment["MISSING"] = missing;
        using var script = Process.Start(start)!;
        var errors = script.StandardError.ReadToEndAsync();
        script.StandardOutput.ReadToEnd();
        script.WaitForExit();
        Assert.True(exitCode == script.ExitCode, $"play.sh ended with {script.ExitCode}.\n{errors.Result}");

        return File.Exists(Log) ? [.. File.ReadLines(Log).Select(Call)] : [];
    }

    string Call(string line) => line.Split(' ', 2) switch
    {
        [var game, .. var rest] when game == At(GameFile) => string.Join(' ', ["run", .. rest]),
        [var verb and ("build" or "msbuild"), ..] => verb,
        _ => line,
    };

    string At(string path) => Path.Combine(tree, path);

    void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(At(path))!);
        File.WriteAllText(At(path), text.ReplaceLineEndings("\n") + "\n");
    }
}
