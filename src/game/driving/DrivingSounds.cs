namespace Kerbside.Game;

/// <summary>The named sound effects as the cars and pickups ask for them: unforced, and silent without a player.</summary>
static class DrivingSounds
{
    public static void play(string name) => AudioPlayer.Instance?.playSound(name, forcePlay: false);

    public static void play(XGlobal.GameSound sound) => play(sound.ToString());

    public static void stop(XGlobal.GameSound sound) => AudioPlayer.Instance?.stopSound(sound.ToString());

    /// <summary>Plays <paramref name="first"/> or one of the two sounds that follow it.</summary>
    public static void playOneOfThree(XGlobal.GameSound first) => play(first + Rng.Range(0, 100) switch { < 33 => 0, < 66 => 1, _ => 2 });
}
