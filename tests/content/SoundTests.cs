namespace Kerbside.Tests;

public class SoundTests
{
    static readonly AudioClip[] Loops =
        [Sounds.EngineLoop, Sounds.SkidLoop, .. Sounds.Effects.Concat(Sounds.Music).Where(set => set.loop).Select(set => set.clip!)];

    static readonly AudioClip[] OneShots =
    [
        Sounds.Impact, Sounds.Jet1, Sounds.Jet2, Sounds.JetStop, Sounds.TouchGround, Sounds.LoadComplete,
        .. Sounds.Effects.Where(set => !set.loop).Select(set => set.clip!),
    ];

    [Fact]
    public void Every_name_that_the_game_asks_for_is_listed()
    {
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
            Assert.Equal(clip.Length, samples.Length / (float)(clip.Channels * clip.SampleRate), 0.002f);
            Assert.InRange(samples.Max(MathF.Abs), 0.4f, 0.95f);
            Assert.InRange(MathF.Sqrt(samples.Average(sample => sample * sample)), 0.04f, 0.5f);
        });
        Assert.Distinct(clips.Select(clip => clip.ReadSamples().Sum(MathF.Abs)));
    }

    [Fact]
    public void Loops_join_without_a_click_and_one_shots_end_in_silence()
    {
        Assert.All(Loops, clip =>
        {
            var samples = clip.ReadSamples();
            float JumpAt(int i) => MathF.Abs(samples[i] - samples[(i - clip.Channels + samples.Length) % samples.Length]);
            Assert.True(JumpAt(0) <= Enumerable.Range(clip.Channels, 2000).Max(JumpAt), clip.Name);
        });
        Assert.All(OneShots, clip => Assert.True(MathF.Abs(clip.ReadSamples()[^1]) < 0.01f, clip.Name));
    }
}
