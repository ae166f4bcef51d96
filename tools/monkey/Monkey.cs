using System.Globalization;

namespace Kerbside.Tools;

/// <summary>
/// The verb "monkey": plays at random through one launch after another. The seed decides everything, from the save that it
/// starts with to the last click, so a failure comes again at the same place.
/// </summary>
public sealed class Monkey : IDisposable
{
    public const string Usage = "--seed N --minutes M [--trace] [--pictures DIR]   plays at random for M minutes of game time";

    const float KillChance = 0.25f, RivalChance = 0.25f;

    /// <summary>A launch lasts up to twice one of these. The short ones end in the middle of the tutorials.</summary>
    static readonly float[] LaunchSeconds = [20, 60, 150, 400, 700];

    static readonly (string Name, Func<int, SaveFolder> Make)[] Starts =
    [
        ("a fresh save", seed => new SaveFolder(seed)),
        ("a rich save in mid-career", MidCareer),
        ("a poor save with a worn car",
            seed => Saves.AfterTutorials(300, 5, seed).WithCar(0, wear: 90).WithStars(3).With(("Rated", 0))),
        ("a very rich save near the end", seed => Saves.AfterTutorials(900_000, 9_000, seed).WithCar(8, level: 2).WithStars(52)),
    ];

    readonly Random dice;
    readonly MonkeyDiary diary;
    readonly string? pictureFolder;
    readonly TestServer? server;
    readonly SaveFolder player;

    /// <summary>Takes a turn now and then, so that the server has records and scores of someone else.</summary>
    readonly SaveFolder rival;

    Monkey(int seed, MonkeyDiary diary, string? pictureFolder)
    {
        (dice, this.diary, this.pictureFolder) = (new Random(seed), diary, pictureFolder);
        var start = Starts[(int)((uint)seed % Starts.Length)];
        (player, rival) = (start.Make(seed), MidCareer(seed + 1));
        player.Server = rival.Server = server = seed % 3 == 0 ? null : new TestServer();
        diary.Note($"start with {start.Name}, {(server is null ? "offline" : "online")}");
    }

    public static int Run(string[] arguments)
    {
        var rest = arguments.ToList();
        var (isTraced, pictureFolder) = (rest.Remove("--trace"), rest.TakeOption("--pictures"));
        if (!int.TryParse(rest.TakeOption("--seed"), CultureInfo.InvariantCulture, out var seed)
            || !ushort.TryParse(rest.TakeOption("--minutes"), out var minutes) || rest.Count > 0)
        {
            Console.Error.WriteLine($"Usage: monkey {Usage}");
            return 2;
        }

        var diary = new MonkeyDiary(isTraced ? Console.Out : null);
        try
        {
            Play(seed, minutes, diary, pictureFolder);
            Console.WriteLine(diary.Summary());
            return 0;
        }
        catch (MonkeyFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <exception cref="MonkeyFailure">The game threw, lost its save, overdrew a currency or came to a dead end.</exception>
    public static void Play(int seed, int minutes, MonkeyDiary diary, string? pictureFolder = null)
    {
        using var monkey = new Monkey(seed, diary, pictureFolder);
        try
        {
            while (diary.Seconds < minutes * 60)
                monkey.PlayOneLaunch(minutes * 60 - diary.Seconds);
        }
        catch (Exception error)
        {
            var cause = error.InnerException ?? error;
            throw new MonkeyFailure($"{diary.LastActions()}\n\n{cause}\n\nFailed: monkey --seed {seed} --minutes {minutes}");
        }
    }

    public void Dispose()
    {
        server?.Dispose();
        player.Dispose();
        rival.Dispose();
    }

    static SaveFolder MidCareer(int seed) =>
        Saves.AfterTutorials(60_000, 800, seed).WithCar(3, level: 1).WithCar(0, level: 3).WithStars(20);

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
            using var camera = pictureFolder is null ? null : new MonkeyCamera(pictureFolder);
            new MonkeyPlayer(game, dice, diary, camera).Play(seconds);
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
