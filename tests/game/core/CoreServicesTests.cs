/*
 * Exercises the shared services under the game: delayed actions, objects that clear themselves
 * away, the ring buffer, the object pool, the audio player and the debug log. Apart from the ring,
 * which needs no engine, each test spawns what it needs in a running game, advances it by frames
 * or seconds and then reads the state. Audio tests share SpawnPlayer, whose entries are found by
 * clip name.
 */
namespace Kerbside.Tests;

public class CoreServicesTests
{
    [Fact]
    public void Delayed_actions_keep_their_clock_outlive_the_scene_and_can_be_stopped() => Play.InEngine(game =>
    {
        var ran = new List<string>();
        // With no delay, the action that ignores the time scale runs first although it was queued
        // second.
        DelayInvoke.delayDo(() => ran.Add("next frame"), 0);
        DelayInvoke.delayDo(() => ran.Add("at once"), 0, ignoreTimeScale: true);
        DelayInvoke.delayDo(() => ran.Add("game"), 0.5f);
        DelayInvoke.delayDo(() => ran.Add("real"), 1, ignoreTimeScale: true);
        DelayInvoke.stopCoroutine(DelayInvoke.delayDo(() => ran.Add("stopped"), 0.1f));

        Scenes.Register("Next", () => []);
        Scenes.Load("Next");
        // Two seconds pass with game time stopped, so the one-second real delay ends here, while
        // the half-second game delay ends only after the scale is back at 1.
        Time.Scale = 0;
        game.RunFor(2);
        Time.Scale = 1;
        game.RunFor(1);

        Assert.Equal(["at once", "next frame", "real", "game"], ran);
    });

    [Fact]
    public void Objects_clear_themselves_away_and_a_pooled_effect_does_so_every_time() => Play.InEngine(game =>
    {
        var timed = Node.Spawn("Timed", new DestorySelf { destorySelfTime = 1.2f });
        var spent = Node.Spawn("Spent", new FxAutoDestruct(), new Node("Sparks", Sparks()));
        var pooled = Node.Spawn("Pooled", Sparks(),
            new FxAutoDestruct { finishAction = FxAutoDestruct.ActionWhenFinish.Deactivate });

        // At 1.1 seconds the 1.2 second lifetimes still run, and at 1.7 they are over. The second
        // round finds the two destroyed objects still gone, but the pooled one must live and
        // switch itself off afresh.
        foreach (var firstUse in new[] { true, false })
        {
            pooled.Active = true;
            game.RunFor(1.1f);
            Assert.Equal((firstUse, firstUse, true), (!timed.IsDestroyed, !spent.IsDestroyed, pooled.Active));
            game.RunFor(0.6f);
            Assert.Equal((true, true, false), (timed.IsDestroyed, spent.IsDestroyed, pooled.Active));
        }

        static ParticleSystem Sparks() => new() { Looping = false, Duration = 0.1f, Burst = 5, Lifetime = 1.2f };
    });

    [Fact]
    public void A_full_ring_drops_its_oldest()
    {
        var ring = new CircleQueue<int>(3);
        foreach (var value in new[] { 1, 2, 3, 4 })
            ring.Push(value);

        // Pushing 4 into the three places drops 1, so the front is 2, index 1 counts from there to
        // 3, and the tail is 4.
        Assert.Equal((3, 2, 3, 4), (ring.Count, ring.FrontValue, ring[1], ring.TailValue));
        Assert.Equal([2, 3, 4], new[] { ring.Pop(), ring.Pop(), ring.Pop() });
        Assert.False(ring.Pop(out _));
    }

    [Fact]
    public void A_pool_hands_back_what_was_returned_until_it_is_forgotten() => Play.InEngine(game =>
    {
        var (pools, template) = (ObjectManager.Instance, new Node("Slot"));
        // Without the third argument an unknown pool is not made, and the answer is null.
        Assert.Null(pools.GetObjectFromPool("Slots", template));

        var copy = pools.GetObjectFromPool("Slots", template, true, 3);
        pools.ReturnTransformToPool(copy);
        Assert.False(copy?.Active);
        Assert.Same(copy, pools.GetObjectFromPool("Slots", template));

        pools.clearAll();
        // The copy was active when handed out the second time. Once the pools are cleared its
        // return is ignored, so it stays active instead of being switched off.
        pools.ReturnTransformToPool(copy);
        Assert.True(copy?.Active);

        pools.InitPool("Slots", template, 2);
        // Initialising the same name again must not add a second pool under the manager.
        pools.InitPool("Slots", template, 2);
        game.RunFrames(1);
        Assert.Single(pools.Node.Children);
    });

    [Fact]
    public void Music_is_remembered_while_off_and_never_restarted() => Play.InEngine(game =>
    {
        var player = SpawnPlayer();
        var (first, second) = (player.Node.Child<AudioSource>("Music/first"), player.Node.Child<AudioSource>("Music/second"));
        player.playMusic("first");
        game.RunFor(1);
        player.playMusic("first");
        player.playMusic("unknown");
        // A restart by the second request would put the position back to 0, and the unknown name
        // must not stop what is playing.
        Assert.Equal(1, first.Position, 0.05f);

        player.updateMusicState(false);
        player.playMusic("second");
        Assert.False(first.IsPlaying || second.IsPlaying);

        player.updateMusicState(true);
        // The request made while music was off is what starts now. Its id is 2 because the empty
        // entry between the two tracks still takes index 1.
        Assert.Equal((false, true, 2), (first.IsPlaying, second.IsPlaying, player.getCurMusicId()));
    });

    [Fact]
    public void A_one_shot_restarts_a_loop_goes_on_and_switching_off_stops_both() => Play.InEngine(game =>
    {
        var player = SpawnPlayer();
        var (shot, loop) = (player.Node.Child<AudioSource>("Sound/shot"), player.Node.Child<AudioSource>("Sound/loop"));
        for (var round = 0; round < 2; round++)
        {
            player.playSound("shot");
            player.playSound("loop");
            game.RunFor(1);
        }
        // The second round sets the one-shot back to 0, so it has played 1 second, while the loop
        // has run through both rounds.
        Assert.Equal((1, 2), (MathF.Round(shot.Position), MathF.Round(loop.Position)));

        player.setSoundVolume(0.5f);
        // The entry's own volume of 0.5 is multiplied by the player's 0.5.
        Assert.Equal(0.25f, shot.Volume);

        player.updateSoundState(false);
        player.playSound("shot");
        Assert.False(shot.IsPlaying || loop.IsPlaying);
    });

    [Fact]
    public void The_debug_log_files_everything_and_lists_all_but_warnings() => Play.InEngine(game =>
    {
        var log = Node.Spawn("ULog").Add(new ULog());
        game.RunFrames(1);
        Log.Warning("careful");
        for (var line = 0; line < 15; line++)
            ULog.Log($"line {line}");
        game.RunFrames(1);

        var written = File.ReadAllLines(log.outpath);
        // The file takes the warning and the 15 lines. The screen keeps the last 13 lines, 2 to
        // 14, followed by the label of its button.
        Assert.Equal(16, written.Length);
        Assert.EndsWith("   Warning : careful", written[0]);
        Assert.Equal([.. Enumerable.Range(2, 13).Select(line => $"line {line}"), "Show"], DebugGui.Texts);

        // This click lands on the Show button and folds the list away, leaving only the label.
        game.ClickAt(new Vector2(50, Screen.Height - 50));
        game.RunFrames(1);
        Assert.Equal(["Show"], DebugGui.Texts);
    });

    [Fact]
    public void The_debug_log_on_screen_leaves_the_menu_under_it_its_clicks()
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            Node.Spawn(nameof(ULog), new ULog()).KeepAcrossScenes();
            game.RunFrames(1);
            for (var line = 0; line < 30; line++)
                ULog.Log($"a line long enough to reach across the start button, number {line}");
            game.RunFrames(1);

            // Entering the garage goes through the menu while the long lines lie over it, so it
            // would fail if the log took the clicks.
            game.EnterGarage();
            Assert.Contains("a line long enough to reach across the start button, number 29", DebugGui.Texts);
        });
    }

    static AudioPlayer SpawnPlayer()
    {
        return Node.Spawn("Audio").Add(new AudioPlayer
        {
            sounds = [Entry("shot", loop: false), Entry("loop", loop: true)],
            musics = [Entry("first", loop: true), new(), Entry("second", loop: true)],
        });

        static AudioPlayer.AudioSet Entry(string name, bool loop) =>
            new() { clip = new(name, 10, () => []), loop = loop, volume = 0.5f };
    }
}
