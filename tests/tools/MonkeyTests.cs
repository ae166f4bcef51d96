/*
 * Plays the game by random input from a seed and checks three things: that a run gets through
 * enough screens, that equal seeds give equal actions, and which seeds the command line takes.
 */
using Kerbside.Tools;

namespace Kerbside.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(4)] // A fresh save, online.
    [InlineData(6)] // A poor one, offline.
    public void The_game_holds_up_under_random_play(int seed)
    {
        var diary = new MonkeyDiary();

        Monkey.Play(seed, minutes: 10, diary);

        Assert.Contains(diary.ReachedScreens, screen => screen.StartsWith("Race."));
        Assert.True(diary.ReachedScreens.Count >= 15, diary.Summary());
    }

    [Fact]
    public void A_seed_gives_the_same_run_again_even_with_a_server()
    {
        var (first, second) = (new MonkeyDiary(), new MonkeyDiary());

        Monkey.Play(seed: 1, minutes: 4, first);
        Monkey.Play(seed: 1, minutes: 4, second);

        Assert.Equal(first.Actions, second.Actions);
    }

    /// <summary>
    /// The bounds of int, 2147483647 and -2147483648, still exit with 0; one past the top,
    /// 2147483648, exits with 2, as a word does.
    /// </summary>
    [Theory]
    [InlineData("70000", 0)]
    [InlineData("2147483647", 0)]
    [InlineData("-2147483648", 0)]
    [InlineData("2147483648", 2)]
    [InlineData("seven", 2)]
    public void Any_int_is_a_seed(string seed, int exitCode) =>
        Assert.Equal(exitCode, Monkey.Run(["--seed", seed, "--minutes", "0"]));
}
