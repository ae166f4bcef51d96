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

        // The limiter looks ahead, so the first frames out are the silence that came before.
        Assert.All(block[256..], sample => Assert.InRange(sample, 0.5f, 1));
    });

    /// <summary>A limiter that snapped down on each peak would hold the rising wave flat at the ceiling for a while.</summary>
    [Fact]
    public void A_loud_low_note_is_turned_down_whole_and_not_flattened() => Play.InEngine(game =>
    {
        Mixer.HasOutput = true;
        const float Hertz = 150;
        var tone = new AudioClip("Low", 1, () =>
            [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => (Half)(0.9f * MathF.Sin(MathF.Tau * Hertz * i / Mixer.SampleRate)))]);
        _ = tone.ReadSamples();
        for (var i = 0; i < 4; i++)
            Playing(new AudioSource { Clip = tone });

        var block = new float[Mixer.SampleRate / 2 * Mixer.Channels];
        Mixer.Mix(block);
        var steady = block[(block.Length / 2)..].Where((_, i) => i % 2 == 0).ToArray();
        var top = steady.Max();
        var (run, longest) = (0, 0);
        foreach (var sample in steady)
            longest = Math.Max(longest, run = sample >= top - 1e-5f ? run + 1 : 0);

        Assert.InRange(top, 0.9f, 0.9501f);
        Assert.InRange(longest, 1, 4);
    });

    // Stereo noise, longer than the blocks that a stream keeps ahead and not a whole number of them.
    const int Frames = 3 * (1 << 14) + 4321;

    /// <summary>A clip that is kept plays from its file; one that is not yet kept is made whole, as a first play is.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_long_clip_sounds_the_same_streamed_from_its_file_as_whole_and_round_its_loop(bool isKept)
    {
        using var save = new SaveFolder();
        Play.InEngine(save, game =>
        {
            Mixer.HasOutput = true;
            Half[] samples = [.. Enumerable.Range(0, 2 * Frames).Select(i => (Half)((uint)i * 2654435761u / (float)uint.MaxValue - 0.5f))];
            var edition = Guid.NewGuid();
            if (isKept)
                SoundCache.Store("Kept", edition, samples);
            var made = 0;
            var whole = new AudioClip("Whole", Frames / (float)Mixer.SampleRate, () => samples, channels: 2);
            var streamed = new AudioClip("Kept", whole.Length, () =>
            {
                made++;
                return samples;
            }, channels: 2, open: () => SoundCache.Open("Kept", edition, samples.Length));
            _ = whole.ReadSamples();

            // Two and a half rounds of the loop, from the first frame heard.
            var heard = Heard(whole, files: 0);
            Assert.Equal(heard, Heard(streamed, files: isKept ? 1 : 0));
            Assert.Equal(isKept ? 0 : 1, made);
        });

        static float[] Heard(AudioClip clip, int files)
        {
            var source = Playing(new AudioSource { Clip = clip, Loop = true });
            var heard = new List<float>();
            var block = new float[Mixer.SampleRate / 20 * Mixer.Channels];
            // A stream that never gives its first frame is as wrong as one that gives the wrong ones. A whole clip is made on a
            // worker, which on a busy machine may take a while to begin.
            var began = System.Diagnostics.Stopwatch.StartNew();
            while (heard.Count < 5 * Frames)
            {
                Assert.True(began.Elapsed < TimeSpan.FromSeconds(10), $"Nothing of \"{clip.Name}\" was heard in 10 s.");
                Assert.True(SpinWait.SpinUntil(() => Mixer.IsReadAhead, TimeSpan.FromSeconds(10)));
                Mixer.Mix(block);
                heard.AddRange(heard.Count > 0 ? block : block.SkipWhile(sample => sample == 0));
                if (heard.Count == 0)
                    Thread.Sleep(1);
            }
            // A streamed clip holds its file while it plays, and lets it go once its node has gone, as at a change of scene.
            Assert.Equal(files, OpenFiles("Kept"));
            source.Node.DestroyNow();
            for (var i = 0; i < 10; i++)
                Mixer.Mix(block);
            Assert.Equal(new float[block.Length], block);
            Assert.True(SpinWait.SpinUntil(() => OpenFiles("Kept") == 0, TimeSpan.FromSeconds(10)));
            return [.. heard.Take(5 * Frames)];
        }
    }

    /// <summary>How many of this process's handles are on a kept sound of that name.</summary>
    static int OpenFiles(string name) => Directory.GetFiles("/proc/self/fd")
        .Select(TargetOf)
        .Count(target => target is not null && Path.GetFileName(target).StartsWith($"{name}.", StringComparison.Ordinal));

    // A handle may close while the list is read.
    static string? TargetOf(string link)
    {
        try
        {
            return new FileInfo(link).LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
