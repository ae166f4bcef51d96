/*
 * Checks that SoundCache returns samples only for the name, edition and length they were stored
 * with, and null for everything else. xUnit makes a new instance of the class for each test, so
 * each one starts with its own SaveFolder and disposes it at the end. Play.InEngine receives that
 * folder, and the tests then look in its cache directory as well as calling Load, so that they see
 * leftovers and damage on disk too.
 */
using Kerbside.Content.Synthesis;

namespace Kerbside.Tests;

public sealed class SoundCacheTests : IDisposable
{
    static readonly Guid Edition = new("5f0e3c1e-8f6b-4b7a-9a4e-2d1c0b9a8f01"), Later = new("5f0e3c1e-8f6b-4b7a-9a4e-2d1c0b9a8f02");

    readonly SaveFolder save = new();

    string Cache => Path.Combine(save.Path, "cache");

    public void Dispose() => save.Dispose();

    /// <summary>
    /// Rises evenly from -0.5 to just below 0.5, so for 500 samples the step is 0.002. Neighbouring
    /// samples differ, which makes a shifted, reversed or shortened reading unequal to what was
    /// stored.
    /// </summary>
    static Half[] Ramp(int length) => [.. Enumerable.Range(0, length).Select(i => (Half)(i / (float)length - 0.5f))];

    [Fact]
    public void A_stored_sound_reads_back_only_in_its_own_edition_name_and_length()
    {
        var samples = Ramp(1001);
        Play.InEngine(save, _ =>
        {
            SoundCache.Store("song", Edition, samples);
            Assert.Equal(samples, SoundCache.Load("song", Edition, samples.Length));
            Assert.Null(SoundCache.Load("song", Later, samples.Length));
            Assert.Null(SoundCache.Load("song", Edition, samples.Length - 1));
            Assert.Null(SoundCache.Load("other", Edition, samples.Length));

            // A file open for playing goes on giving what was checked when another edition replaces it.
            using var playing = SoundCache.Open("song", Edition, samples.Length)!;
            Half[] later = [.. samples.Reverse()], read = new Half[samples.Length - 100];
            // Plants an unfinished draft of the first edition, which the next Store of the same
            // song has to clear away: the directory listing at the end allows one file only.
            File.WriteAllText(Path.Combine(Cache, $"song.{Edition:N}.sound.left.part"), "");
            SoundCache.Store("song", Later, later);
            Assert.Null(SoundCache.Load("song", Edition, samples.Length));
            Assert.Equal(later, SoundCache.Load("song", Later, samples.Length));
            playing.Read(100, read);
            Assert.Equal(samples[100..], read);
        });
        // Only the latest edition is left, and no draft.
        Assert.Equal([$"song.{Later:N}.sound"], Directory.GetFiles(Cache).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("a sample", -1)]
    [InlineData("the digest", 12)]
    [InlineData("the magic", 0)]
    public void A_damaged_file_is_not_read(string _, int damagedByte)
    {
        var samples = Ramp(500);
        Play.InEngine(save, _ =>
        {
            SoundCache.Store("song", Edition, samples);
            var path = Directory.GetFiles(Cache).Single();
            var bytes = File.ReadAllBytes(path);
            // A negative index counts from the end, so -1 is the last byte. Flipping a single bit
            // keeps the file's size, so a check of the length alone would not notice the damage.
            bytes[damagedByte < 0 ? bytes.Length + damagedByte : damagedByte] ^= 0x10;
            File.WriteAllBytes(path, bytes);
            Assert.Null(SoundCache.Load("song", Edition, samples.Length));

            File.WriteAllBytes(path, bytes[..^2]);
            Assert.Null(SoundCache.Load("song", Edition, samples.Length));
        });
    }

    [Fact]
    public void Nothing_is_kept_without_a_folder_or_under_a_name_that_leads_elsewhere()
    {
        var samples = Ramp(10);
        // Outside Play.InEngine no save folder has been handed over, so Store has to return
        // quietly and Load has to answer null instead of throwing.
        SoundCache.Store("song", Edition, samples);
        Assert.Null(SoundCache.Load("song", Edition, samples.Length));

        Play.InEngine(save, _ =>
        {
            foreach (var name in new[] { "../song", "..", "", "a/b", "c:song" })
            {
                SoundCache.Store(name, Edition, samples);
                Assert.Null(SoundCache.Load(name, Edition, samples.Length));
            }
        });
        // A refused name must leave no trace, not even an empty cache directory. The search below
        // covers the whole save folder because "../song" would land beside the cache, not in it.
        Assert.False(Directory.Exists(Cache));
        Assert.Empty(Directory.GetFiles(save.Path, "*.sound", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_song_is_recorded_once_and_then_read_from_the_cache()
    {
        Play.InEngine(save, _ =>
        {
            var edition = typeof(Studio).Module.ModuleVersionId;
            var (first, second) = (Sounds.Music[0].clip!, Sounds.Music[1].clip!);
            // Seconds times sample rate gives frames, rounded because the float product may fall
            // just beside a whole number; each frame then holds one sample per channel. Load
            // answers null if this count is off by one.
            var length = (int)MathF.Round(first.Length * first.SampleRate) * first.Channels;

            var recorded = first.Prepare().Result;
            Assert.Equal(recorded, SoundCache.Load(first.Name, edition, length));

            // What is kept is what plays, even when it is not what the studio would record.
            var kept = Ramp((int)MathF.Round(second.Length * second.SampleRate) * second.Channels);
            // Stored before the first Prepare of this clip, so a Prepare that recorded anew would
            // return something other than the ramp.
            SoundCache.Store(second.Name, edition, kept);
            Assert.Equal(kept, second.Prepare().Result);
        });
    }
}
