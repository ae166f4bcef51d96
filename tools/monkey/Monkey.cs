using System.Globalization;

namespace Kerbside.Tools;

/// <summary>
/// The verb "monkey": plays at random through one launch after another. The seed decides everything, from the save that it
/// starts with to the last click, so a failure comes again at the same place.
/// </summary>
public sealed class Monkey : IDisposable
{
    public const string Usage = "--seed N --minutes M [--trace]   plays at random for M minutes of game time; --trace prints every action";

    const float KillChance = 0.25f, RivalChance = 0.25f;

    /// <summary>A launch lasts up to twice one of these. The short ones end in the middle of the tutorials.</summary>
    static readonly float[] LaunchSeconds = [20, 60, 150, 400, 700];

    static readonly (string Name, Func<int, SaveFolder> Make)[] Starts =
    [
        ("a fresh save", seed => new SaveFolder(seed)),
        ("a rich save in mid-career", MidCareer),
        ("a poor save with a worn car", seed => Saves.AfterTutorials(300, 5, seed).WithCar(0, wear: 90).WithStars(3).With(("Rated", 0))),
        ("a very rich save near the end", seed => Saves.AfterTutorials(900_000, 9_000, seed).WithCar(8, level: 2).WithStars(52)),
    ];

    readonly Random dice;
    readonly MonkeyDiary diary;
    readonly TestServer? server;
    readonly SaveFolder player;

    /// <summary>Takes a turn now and then, so that the server has records and scores of someone else.</summary>
    readonly SaveFolder rival;

    Monkey(int seed, MonkeyDiary diary)
    {
        (dice, this.diary) = (new Random(seed), diary);
        var start = Starts[seed % Starts.Length];
        (player, rival) = (start.Make(seed), MidCareer(seed + 1));
        player.Server = rival.Server = server = seed % 3 == 0 ? null : new TestServer();
        diary.Note($"start with {start.Name}, {(server is null ? "offline" : "online")}");
    }

    public static int Run(string[] arguments)
    {
        if (arguments is not ["--seed", var seedText, "--minutes", var minutesText, .. var rest] || rest is not ([] or ["--trace"])
            || !ushort.TryParse(seedText, out var seed) || !ushort.TryParse(minutesText, CultureInfo.InvariantCulture, out var minutes))
        {
            Console.Error.WriteLine($"Usage: monkey {Usage}");
            return 2;
        }

        var diary = new MonkeyDiary(rest is [] ? null : Console.Out);
        try
        {
            Play(seed, minutes, diary);
            Console.WriteLine(diary.Summary());
            return 0;
        }
        catch (MonkeyFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <exception cref="MonkeyFailure">The game threw, lost its save, overdrew a currency or left no way back to the garage.</exception>
    public static void Play(int seed, int minutes, MonkeyDiary diary)
    {
        using var monkey = new Monkey(seed, diary);
        try
        {
            while (diary.Seconds < minutes * 60)
                monkey.PlayOneLaunch(minutes * 60 - diary.Seconds);
        }
        catch (Exception error)
        {
            throw new MonkeyFailure($"{diary.LastActions()}\n\n{error.InnerException ?? error}\n\nFailed: monkey --seed {seed} --minutes {minutes}");
        }
    }

    public void Dispose()
    {
        server?.Dispose();
        player.Dispose();
        rival.Dispose();
    }

    static SaveFolder MidCareer(int seed) => Saves.AfterTutorials(60_000, 800, seed).WithCar(3, level: 1).WithCar(0, level: 3).WithStars(20);

    void PlayOneLaunch(float secondsLeft)
    {
        var isRivalsTurn = server is not null && diary.Launches > 0 && dice.NextSingle() < RivalChance;
        var (save, name) = isRivalsTurn ? (rival, nameof(rival)) : (player, nameof(player));
        var seconds = MathF.Min(secondsLeft, LaunchSeconds[dice.Next(LaunchSeconds.Length)] * (1 + dice.NextSingle()));
        var isKilled = dice.NextSingle() < KillChance;
        var saveFile = Path.Combine(save.Path, PreferenceFile.FileName);
        byte[]? lastFlush = null;

        diary.BeginLaunch(name);
        Harness.Play.InEngine(save, game =>
        {
            game.Host.DeviceId = name;
            game.Host.Account = isRivalsTurn ? new SocialAccount("1001", "Rival") : null;
            new MonkeyPlayer(game, dice, diary).Play(seconds);
            lastFlush = isKilled && File.Exists(saveFile) ? File.ReadAllBytes(saveFile) : null;
            diary.EndLaunch(isKilled: lastFlush is not null);
        });

        // The harness always quits in good order, so a kill is what its last write is taken back to.
        if (lastFlush is not null)
            File.WriteAllBytes(saveFile, lastFlush);

        var nextStart = save.Clock.GetUtcNow().UtcDateTime + MonkeyPlayer.Absences[dice.Next(MonkeyPlayer.Absences.Length)];
        player.Clock.Set(nextStart);
        rival.Clock.Set(nextStart);
    }
}

/// <summary>Its message gives the last actions, what went wrong, and the command that makes it happen again.</summary>
public sealed class MonkeyFailure(string message) : Exception(message);
