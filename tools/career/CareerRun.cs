namespace Kerbside.Tools;

/// <summary>Plays the career from a fresh save, one sitting a day, by clicks and keys alone.</summary>
/// <param name="Matches">The run has got there once it holds a star on the last of so many matches.</param>
public sealed record CareerRun(Skill Skill, int Seed = 1, int Matches = int.MaxValue, int MinutesADay = 40)
{
    public const string Usage = "[--seed N] [--skill expert|good|modest|clumsy] [--matches N] [--minutes-a-day N]";

    /// <summary>Whoever needs more races than this for each match has met a wall.</summary>
    public const int MostRacesPerMatch = 4;

    public static int Run(string[] args)
    {
        if (Parse(args) is not { } run)
        {
            Console.Error.WriteLine($"Usage: career {Usage}");
            return 2;
        }

        try
        {
            var diary = run.PlayThrough(Console.Out);
            diary.PrintSummary();
            return diary.HasArrived ? 0 : 1;
        }
        catch (Exception stranded) when (stranded is InvalidOperationException or TimeoutException)
        {
            Console.Error.WriteLine(stranded);
            return 1;
        }
    }

    /// <summary>Throws where the game strands the player.</summary>
    public Diary PlayThrough(TextWriter output)
    {
        using var save = new SaveFolder(Seed);
        var diary = new Diary(output);
        while (!diary.HasArrived && !diary.HasGivenUp)
        {
            var morning = save.Clock.GetUtcNow().UtcDateTime;
            Play.Game(save, game => new Sitting(game, this, diary).Play());
            save.Clock.Set(morning.AddDays(1));
        }
        return diary;
    }

    static CareerRun? Parse(string[] args) => args switch
    {
        [] => new CareerRun(Skill.Good),
        ["--skill", var name, .. var rest] when Array.Find(Skill.All, skill => skill.Name == name) is { } skill =>
            Parse(rest) is { } run ? run with { Skill = skill } : null,
        [var option, var text, .. var rest] when int.TryParse(text, out var number) && number > 0 && Parse(rest) is { } run =>
            option switch
            {
                "--seed" => run with { Seed = number },
                "--matches" => run with { Matches = number },
                "--minutes-a-day" => run with { MinutesADay = number },
                _ => null,
            },
        _ => null,
    };
}
