using Kerbside.Tools;

namespace Kerbside.Tests;

public sealed class PrefsTests : IDisposable
{
    readonly SaveFolder save = new();

    string SaveFile => Path.Combine(save.Path, PreferenceFile.FileName);

    public void Dispose() => save.Dispose();

    [Fact]
    public void Values_keep_their_types_across_a_restart()
    {
        Play.InEngine(save, _ =>
        {
            Prefs.SetInt("int", -7);
            Prefs.SetFloat("whole float", 3);
            Prefs.SetFloat("float", 6.8999996f);
            Prefs.SetFloat("broken", float.NaN);
            Prefs.SetString("text", "7号车手 \"\n");
            Prefs.SetInt("deleted", 1);
            Prefs.Flush();
            Prefs.DeleteKey("deleted");
        });

        Play.InEngine(save, game =>
        {
            Assert.Equal((-7, 3f, 6.8999996f), (Prefs.GetInt("int"), Prefs.GetFloat("whole float"), Prefs.GetFloat("float")));
            Assert.Equal("7号车手 \"\n", Prefs.GetString("text"));
            Assert.Equal(9, Prefs.GetInt("whole float", 9));
            Assert.False(Prefs.HasKey("deleted") || Prefs.HasKey("broken"));

            game.RunFrames(1);
            Assert.Empty(game.Host.Toasts);
        });
    }

    [Fact]
    public void A_number_counted_every_frame_allocates_nothing_and_its_last_count_is_saved()
    {
        Play.InEngine(save, _ =>
        {
            Prefs.SetFloat("played", 0);
            Prefs.SetInt("laps", 0);
            Prefs.SetInt("kind", 0);
            Prefs.Flush();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 1; i <= 100; i++)
            {
                Prefs.SetFloat("played", i / 4f);
                Prefs.SetInt("laps", i);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Prefs.SetFloat("kind", 1.5f);
        });

        Play.InEngine(save, _ => Assert.Equal((25f, 100, 1.5f, 7),
            (Prefs.GetFloat("played"), Prefs.GetInt("laps"), Prefs.GetFloat("kind"), Prefs.GetInt("kind", 7))));
    }

    // A crash or a kill keeps only what is on disk, so a change must not wait there for the next save point.
    [Fact]
    public void A_change_is_on_disk_within_a_second_and_a_burst_of_changes_is_one_write() =>
        Play.InEngine(save.With(("Gold", 0)), game =>
        {
            for (var gold = 1; gold <= 30; gold++)
            {
                Prefs.SetInt("Gold", gold);
                game.RunFrames(1);
            }
            Assert.Equal(0, game.Save.Stored("Gold"));

            game.RunFor(0.55f);
            Assert.Equal(30, game.Save.Stored("Gold"));
            // The save before it is the one from before the burst: no write came between.
            var previous = File.ReadAllText(Path.Combine(save.Path, PreferenceFile.PreviousFileName));
            Assert.Equal(0, (int)System.Text.Json.Nodes.JsonNode.Parse(previous)!["ints"]!["Gold"]!);

            game.RunFor(3);
            Prefs.SetInt("Gold", 31);
            game.RunFor(1.05f);
            Assert.Equal(31, game.Save.Stored("Gold"));
        });

    // Counted every few frames, the time played would otherwise have the disk write and sync the save every second.
    [Fact]
    public void A_count_set_unhurried_goes_with_the_next_other_change_or_within_a_minute() =>
        Play.InEngine(save.With(("played", 0f), ("Gold", 0)), game =>
        {
            var played = 0f;
            void PlayFor(float seconds)
            {
                for (var frame = 0; frame < seconds * 60; frame++)
                {
                    Prefs.SetFloatUnhurried("played", played += 1 / 60f);
                    game.RunFrames(1);
                }
            }

            PlayFor(5);
            Assert.Equal(0f, game.Save.Stored("played"));
            Prefs.SetInt("Gold", 1);
            PlayFor(1.1f);
            var written = Assert.IsType<float>(game.Save.Stored("played"));
            Assert.Equal(1, game.Save.Stored("Gold"));
            Assert.InRange(written, 5, 6.1f);

            PlayFor(55);
            Assert.Equal(written, game.Save.Stored("played"));
            PlayFor(6);
            Assert.InRange(Assert.IsType<float>(game.Save.Stored("played")), written + 59, played);
        });

    // A race changes the store every few frames, so a write every second must cost the frame that starts it nothing.
    [Fact]
    public void A_frame_that_writes_the_save_allocates_nothing_on_the_game_thread() =>
        Play.InEngine(save.With(("laps", 0), ("played", 0f), ("name", "7号车手")), game =>
        {
            Prefs.SetInt("laps", 1);
            game.RunFor(1.5f);

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (var lap = 2; lap <= 4; lap++)
            {
                Prefs.SetInt("laps", lap);
                Prefs.SetFloat("played", lap * 60);
                game.RunFor(1.2f);
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal((4, 240f), (game.Save.Stored("laps"), game.Save.Stored("played")));
        });

    [Theory]
    [InlineData("")]
    [InlineData("""{ "ints": { "Gold": 2""")]
    [InlineData("""{ "ints": { "Gold": "two" }, "floats": {}, "strings": {} }""")]
    [InlineData("[]")]
    [InlineData("""{ "ints": {}, "floats": { "Gold": 1e39 }, "strings": {} }""")]
    [InlineData("""{ "ints": {}, "floats": { "Gold": -1e39 }, "strings": {} }""")]
    [InlineData("""{ "ints": { "Gold": 2147483648 }, "floats": {}, "strings": {} }""")]
    [InlineData("""{ "ints": { "Gold": 1e39 }, "floats": {}, "strings": {} }""")]
    [InlineData("""{ "ints": { "Gold": 2.5 }, "floats": {}, "strings": {} }""")]
    public void A_damaged_save_is_set_aside_and_the_one_before_it_is_loaded(string damaged)
    {
        save.With(("Gold", 1)).With(("Gold", 2));
        File.WriteAllText(SaveFile, damaged);

        Play.InEngine(save, game =>
        {
            game.RunFrames(1);
            Assert.Equal(1, Prefs.GetInt("Gold"));
            Assert.Contains("damaged", Assert.Single(game.Host.Toasts));
        });

        Assert.Equal(damaged, File.ReadAllText(Assert.Single(Directory.GetFiles(save.Path, "*damaged*"))));
        Play.InEngine(save, _ => Assert.Equal((1, null), (Prefs.GetInt("Gold"), Prefs.RecoveryNotice)));
    }

    [Fact]
    public void A_damaged_save_that_cannot_be_set_aside_stops_the_launch()
    {
        File.WriteAllText(SaveFile, "{");
        Directory.CreateDirectory(Path.Combine(save.Path, "save.damaged-1.json"));

        Assert.Throws<SaveFolderException>(() => new PreferenceFile(save.Path).Load());
        Assert.Equal("{", File.ReadAllText(SaveFile));
    }

    [Fact]
    public void A_process_killed_while_it_flushes_leaves_the_old_save_or_the_new_one()
    {
        const int Kills = 16;
        var tools = Path.Combine(AppContext.BaseDirectory, "Kerbside.Tools");

        // Each process carries on from the last one's save, so it must also get past that one's lock and temporary file.
        for (var kill = 0; kill < Kills; kill++)
        {
            using var program = new RunningProgram(tools, display: null, "flush-loop", save.Path);
            var firstFlush = program.WaitForLine("");
            Thread.Sleep(3 * kill);
            var lastFlush = int.Parse(program.Kill().LastOrDefault(firstFlush));

            var (values, damageNotice) = new PreferenceFile(save.Path).Load();
            Assert.Equal((null, FlushLoop.KeyCount), (damageNotice, values.Count));
            Assert.InRange((int)Assert.Single(values.Values.Distinct()), lastFlush, lastFlush + 1);
        }
    }

    // A kill leaves whatever is on disk at that instant, so every instant of a flush must show a whole save.
    [Fact]
    public async Task At_no_moment_of_a_flush_is_the_save_a_mixture()
    {
        var file = new PreferenceFile(save.Path);
        void SaveGeneration(int number) =>
            file.Save(Enumerable.Range(0, 2000).ToDictionary(key => $"key{key}", _ => (object)number));
        SaveGeneration(0);
        var flushing = Task.Run(
            () => Enumerable.Range(1, 40).ToList().ForEach(SaveGeneration), TestContext.Current.CancellationToken);

        do
        {
            using var seen = new FileStream(SaveFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var values = System.Text.Json.Nodes.JsonNode.Parse(seen)!["ints"]!.AsObject();
            Assert.Equal(2000, Assert.Single(values.CountBy(entry => (int)entry.Value!)).Value);
        }
        while (!flushing.IsCompleted);
        await flushing;
    }

    [Fact]
    public void A_flush_that_fails_keeps_the_old_save_and_is_tried_again() => Play.InEngine(save.With(("Gold", 1)), game =>
    {
        var obstacle = Directory.CreateDirectory(Path.Combine(game.Save.Path, PreferenceFile.FileName + ".tmp"));
        Prefs.SetInt("Gold", 2);
        Prefs.Flush();
        Assert.Equal(1, game.Save.Stored("Gold"));

        obstacle.Delete();
        Prefs.Flush();
        Assert.Equal(2, game.Save.Stored("Gold"));
    });

    // The obstacle stands for a full disk or a folder made read-only, which would not stop a test run with every right.
    [Fact]
    public void A_save_that_fails_is_told_at_once_with_its_folder_and_kept_trying_until_it_works() => Play.Game(save, game =>
    {
        game.RunFrames(2);
        var kept = game.Save.Stored("Gold");
        var obstacle = Directory.CreateDirectory(Path.Combine(game.Save.Path, PreferenceFile.FileName + ".tmp"));
        game.Host.Toasts.Clear();

        LocalDB.updateGold(100);
        LocalDB.save();
        Assert.Equal(
            $"Your progress can't be saved in {game.Save.Path} (writing there is not allowed). Kerbside keeps trying.",
            Assert.Single(game.Host.Toasts));
        game.RunFor(12);
        Assert.Single(game.Host.Toasts);
        LocalDB.save();
        Assert.Equal(2, game.Host.Toasts.Count);
        Assert.Equal(kept, game.Save.Stored("Gold"));

        obstacle.Delete();
        game.RunFor(6);
        Assert.Equal("Your progress is saved again", game.Host.Toasts[^1]);
        Assert.Equal(Prefs.GetFloat("Gold"), game.Save.Stored("Gold"));
        Assert.Null(Prefs.SaveFailure);
    });

    // The write that the store starts by itself runs on another thread; a save point that comes while the disk refuses it
    // writes again, and only its own outcome is told.
    [Fact]
    public void A_save_point_that_saves_after_a_refused_write_in_flight_tells_nothing() => Play.Game(save, game =>
    {
        game.RunFrames(2);
        var obstacle = Directory.CreateDirectory(Path.Combine(game.Save.Path, PreferenceFile.FileName + ".tmp"));
        game.Host.Toasts.Clear();

        // A frame of its own starts the write, and no frame after it takes the outcome before the save point does.
        LocalDB.updateGold(100);
        Engine.RunFrame(2);
        Thread.Sleep(500);
        obstacle.Delete();
        LocalDB.save();

        Assert.Empty(game.Host.Toasts);
        Assert.Null(Prefs.SaveFailure);
        Assert.Equal(Prefs.GetFloat("Gold"), game.Save.Stored("Gold"));
    });

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused() => Play.InEngine(save, game =>
    {
        var refusal = Assert.Throws<SaveFolderException>(() => PersistentFolder.Open(game.Save.Path));
        Assert.Contains("already running", refusal.Message);
    });

    // A lock file left behind on a folder that refuses writes (a read-only disk) is no other game. A running program is a
    // file that nobody may write to, even with every right, which stands in for such a folder.
    [Fact]
    public void A_folder_that_cannot_be_written_is_not_taken_for_another_game()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux refuses to write to a running program.");
        File.CreateSymbolicLink(Path.Combine(save.Path, "game.lock"), Environment.ProcessPath!);

        var refusal = Assert.Throws<SaveFolderException>(() => PersistentFolder.Open(save.Path));
        Assert.Contains($"Kerbside cannot keep its saves in {save.Path}", refusal.Message);
        Assert.DoesNotContain("already running", refusal.Message);
    }
}
