namespace Kerbside.Tests;

public class AudioTests
{
    static AudioClip Steady(float level, float seconds = 1)
    {
        var clip = new AudioClip("Steady", seconds, () => [.. Enumerable.Repeat(level, (int)(seconds * Mixer.SampleRate))]);
        _ = clip.ReadSamples();
        return clip;
    }

    static AudioSource Playing(AudioSource source, Vector3 at = default)
    {
        Node.Spawn("Source", source).Position = at;
        source.Play();
        return source;
    }

    /// <summary>The last frame of the next tenth of a second.</summary>
    static Vector2 Heard()
    {
        var block = new float[Mixer.SampleRate / 10 * Mixer.Channels];
        Mixer.Mix(block);
        return new Vector2(block[^2], block[^1]);
    }

    [Fact]
    public void Without_a_device_playback_follows_real_time_and_makes_no_samples() => Play.InEngine(game =>
    {
        var made = false;
        var source = Playing(new AudioSource { Clip = new AudioClip("Lazy", 2, Make), Pitch = 2 });
        Time.Scale = 0;

        game.RunFor(0.5f);
        source.Pause();
        game.RunFor(5);
        source.Play();
        game.RunFor(0.45f);
        Assert.True(source.IsPlaying);

        game.RunFor(0.1f);
        Assert.False(source.IsPlaying);
        Assert.False(made);

        float[] Make()
        {
            made = true;
            return [];
        }
    });

    [Fact]
    public void A_placed_sound_fades_with_distance_comes_from_its_side_and_ends_with_its_node() => Play.InEngine(game =>
    {
        Mixer.HasOutput = true;
        Node.Spawn("Ears", new AudioListener());
        var source = Playing(new AudioSource { Clip = Steady(0.8f), Loop = true, SpatialBlend = 1, MinDistance = 5 },
            new Vector3(20, 0, 0));

        var heard = Heard();
        Assert.Equal(0.2f, heard.Y, 0.001f);
        Assert.True(heard.X < heard.Y / 2);

        AudioListener.Volume = 0.5f;
        Assert.Equal(0.1f, Heard().Y, 0.001f);

        source.Node.DestroyNow();
        Assert.Equal(Vector2.Zero, Heard());
    });

    [Fact]
    public void Many_loud_sounds_never_clip() => Play.InEngine(game =>
    {
        Mixer.HasOutput = true;
        for (var i = 0; i < 8; i++)
            Playing(new AudioSource { Clip = Steady(1) });

        var block = new float[4096];
        Mixer.Mix(block);
        Assert.All(block, sample => Assert.InRange(sample, 0.5f, 1));
    });
}
