/*
 * Checks the synthesized audio through its raw samples, so a wrong sound shows up as a number out
 * of range. Loops and OneShots gather the clips once, and the two clip tests run over them. The
 * name test compares the lists in Sounds with the game's enums. The digest test goes past the
 * clips and records a song afresh through Studio.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Kerbside.Content.Synthesis;

namespace Kerbside.Tests;

public class SoundTests
{
    /// <summary>
    /// Effects and music enter by the loop flag of their set, while the engine and skid clips are
    /// named directly.
    /// </summary>
    static readonly AudioClip[] Loops =
        [Sounds.EngineLoop, Sounds.SkidLoop, .. Sounds.Effects.Concat(Sounds.Music).Where(set => set.loop).Select(set => set.clip!)];

    /// <summary>
    /// A clip named here that also came in through Effects would count twice and fail the
    /// distinctness check.
    /// </summary>
    static readonly AudioClip[] OneShots =
    [
        Sounds.Impact, Sounds.Jet1, Sounds.Jet2, Sounds.JetStop, Sounds.TouchGround, Sounds.LoadComplete,
        .. Sounds.Effects.Where(set => !set.loop).Select(set => set.clip!),
    ];

    [Fact]
    public void Every_name_that_the_game_asks_for_is_listed()
    {
        // Except leaves the enum names that no effect carries, so extra effects pass. The music
        // check below is stricter: same names, same order, nothing more.
        Assert.Empty(Enum.GetNames<XGlobal.GameSound>().Except(Sounds.Effects.Select(set => set.clip!.Name)));
        Assert.Equal([.. Enum.GetNames<XGlobal.GameMusic>(), .. Enum.GetNames<XGlobal.GarageMusic>()], Sounds.Music.Select(set => set.clip!.Name));
    }

    [Fact]
    public void Every_clip_is_audible_unclipped_distinct_and_as_long_as_it_says()
    {
        AudioClip[] clips = [.. Loops, .. OneShots];
        Assert.All(clips, clip =>
        {
            var samples = clip.ReadSamples();
            // Samples of all channels lie interleaved, so 88200 samples in stereo at 44100 Hz make
            // one second.
            Assert.Equal(clip.Length, samples.Length / (float)(clip.Channels * clip.SampleRate), 0.002f);
            Assert.InRange(samples.Max(MathF.Abs), 0.4f, 0.95f);
            Assert.InRange(MathF.Sqrt(samples.Average(sample => sample * sample)), 0.04f, 0.5f);
        });
        // The sum of magnitudes serves as a fingerprint: two identical clips give equal sums and
        // fail.
        Assert.Distinct(clips.Select(clip => clip.ReadSamples().Sum(MathF.Abs)));
    }

    [Fact]
    public void Loops_join_without_a_click_and_one_shots_end_in_silence()
    {
        Assert.All(Loops, clip =>
        {
            var samples = clip.ReadSamples();
            // Compares a sample with the same channel one frame earlier. At 0 it wraps: for 1000
            // stereo samples, (0 - 2 + 1000) % 1000 is 998, in the last frame.
            float JumpAt(int i) => MathF.Abs(samples[i] - samples[(i - clip.Channels + samples.Length) % samples.Length]);
            // The range starts at the second frame to keep the seam itself out of the steps it is
            // measured against.
            Assert.True(JumpAt(0) <= Enumerable.Range(clip.Channels, 2000).Max(JumpAt), clip.Name);
        });
        Assert.All(OneShots, clip => Assert.True(MathF.Abs(clip.ReadSamples()[^1]) < 0.01f, clip.Name));
    }

    // Digests of every song as the first studio recorded it, one sample at a time, on x64. Any change to how a song is
    // recorded must leave each of its samples as it was; a change to the music itself records new digests.
    [Theory]
    [InlineData("guanka1", "E4A8E01D7539D6EE38CB465D777EEC59E52F4E567B6E8D5191BC5EF2E0AFB1DC")]
    [InlineData("guanka2", "3BFF11F12A5D55328BA1916BDE2A9A3BE02572CD7195A2FD558A028FCF8DAA8E")]
    [InlineData("guanka3", "971A9E0F61355719181459F35BBFC40EFEB59C77350530826C3727720797F8CB")]
    [InlineData("BGM_Event_Start", "757EF43021B67D0A53064320AB4D7CDD3B86AD61EAC09AE6744DE40DA5D0F505")]
    [InlineData("shop", "8D4D488ADB71285CFE1D503C1629D105E115D8F199FD8DD2136B4E8B77A61CA0")]
    [InlineData("xuanche", "02973AFBEE26ADF204A1594637FAECE642338B9912FD873A6AB1994AD6C742C6")]
    [InlineData("xuanguan", "520BEE50F85871F23B768EBC6BA7005D64E5ACFCEAA832A7716951747C0E3A71")]
    [InlineData("casino", "B6D44A88B7F238068366E1E7E42130E509B1CF50D496C8F6EA9FAB9DAE61EA14")]
    public void Each_song_records_to_the_very_samples_it_always_had(string name, string digest)
    {
        var song = Sounds.Songs.Single(entry => entry.Name.ToString() == name).Song;
        // The hash covers the bytes of the samples in memory, so even a change in the lowest bit
        // of one fails.
        Assert.Equal(digest, Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(Studio.Record(song).AsSpan()))));
    }
}
