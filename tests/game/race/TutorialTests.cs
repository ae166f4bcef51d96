/*
 * Takes a new player through the guided first race with different input methods, and also skips,
 * ignores or mashes through it. A Learner plays the steps up to a given one or to the finish,
 * while the static curGuideType and Time.Scale tell which step is open and whether the race is
 * halted. For the complete run, a Watch component notes the steps and praise as they appear, since
 * they are gone by the time the assertions run.
 */
using static Kerbside.Game.GuideItem;

namespace Kerbside.Tests;

public class TutorialTests
{
    [Theory]
    [InlineData(Hands.KeysInTouchMode)]
    [InlineData(Hands.KeysInTiltMode)]
    [InlineData(Hands.MouseAlone)]
    public void A_fresh_save_is_taught_every_step_and_ends_in_the_garage_with_500_gold(Hands hands) => Play.Game(game =>
    {
        var watch = new Watch();
        // Spawned before the tutorial loads its scene, so it has to be kept across scenes to see
        // the first step.
        Node.Spawn("Watch", watch).KeepAcrossScenes();

        game.StartTutorial();
        new Learner(game, hands).PlayToFinish();

        Assert.Equal([.. Learner.Lessons, GuideType.GuideEnd], watch.Steps);
        Assert.Equal(["good!", "great!", "perfect!"], watch.Praise);
        Assert.False(watch.HitWallWithoutSteering);
        Assert.Equal(hands == Hands.KeysInTiltMode, LocalDB.controlMode == LocalDB.ControlMode.Tilt);
        // Only the player without keys leaves both drifts to the game; with keys, neither flag may
        // be set.
        Assert.Equal(hands == Hands.MouseAlone, InnerGameGuideManager.autoDriftRight);
        Assert.Equal(hands == Hands.MouseAlone, InnerGameGuideManager.autoDriftLeft);

        game.WaitUntilShown("BestRank");
        Assert.Equal("Best place  -", game.TextOf("BestRank"));
        Assert.Empty(game.Texts("InnerGuide"));
        game.LeaveRaceOver();
        game.WaitForGarage();

        Assert.Equal(500, LocalDB.plainGold);
        Assert.False(LocalDB.hasInnerGameForceGuide);
        // The tutorial race must not count as a result, so the first level still has no best rank,
        // shown above as a dash.
        Assert.Equal(-1, LocalDB.getLevelBestRank(0, 0));
    });

    [Fact]
    public void Skipping_leaves_500_gold_and_the_tutorial_does_not_return()
    {
        // One save folder serves both games, so the second one sees only what the first wrote to
        // it.
        using var save = new SaveFolder();
        Play.Game(save, game =>
        {
            // Changes the balance first, so that 500 at the end is shown to be a total and not a
            // sum added to what was there.
            LocalDB.updateGold(80);
            game.StartTutorial();
            new Learner(game, Hands.MouseAlone).PlayUntil(GuideType.TurnRight);
            game.Click("BtnSkip");
            game.Click("SkipTip/Bg/BtnGroup/ConfirmBtn");
            game.WaitForGarage();
            // The skipped step had stopped time, and skipping has to set it running again.
            Assert.Equal(1, Time.Scale);
        });

        Play.Game(save, game =>
        {
            game.EnterGarage();
            Assert.Null(RaceScene.instance);
            Assert.Equal(500, LocalDB.plainGold);
        });
    }

    /// <summary>
    /// Nitro1 runs in slow motion instead of a full stop, so cancelling must bring back the earlier
    /// scale of 0.05 and not a fixed 0 or 1.
    /// </summary>
    [Theory]
    [InlineData(GuideType.TurnRight, 0f)]
    [InlineData(GuideType.Nitro1, 0.05f)]
    [InlineData(GuideType.DriftLeft, 0f)]
    public void The_skip_question_stops_a_step_and_cancelling_gives_it_back(GuideType step, float timeScale) => Play.Game(game =>
    {
        game.StartTutorial();
        new Learner(game, Hands.KeysInTiltMode).PlayUntil(step);
        game.PressKey(Key.Tab);
        // Taken once the question is open. The comparison below is exact, so even slow-motion
        // creep under the dialog would fail.
        var place = RaceScene.current.player.Node.Position;

        // Longer than a drift waits before it drives itself.
        game.HoldKey(Key.Right, seconds: 6);
        game.RunFor(0.5f);
        Assert.Equal(place, RaceScene.current.player.Node.Position);
        game.PressKey(Key.Escape);

        Assert.False(game.IsShown("SkipTip"));
        Assert.Equal((step, timeScale), (curGuideType, Time.Scale));
    });

    [Theory]
    [InlineData(Hands.KeysInTouchMode)]
    [InlineData(Hands.KeysInTiltMode)]
    public void A_turn_waits_for_its_own_key(Hands hands) => Play.Game(game =>
    {
        game.StartTutorial();
        new Learner(game, hands).PlayUntil(GuideType.TurnRight);

        // Each key is held for half a second, long enough to be noticed, and none may close the
        // step or start time again. D then does, as a key for steering right.
        foreach (var key in (Key[])[Key.Left, Key.Down, Key.Space, Key.Enter, Key.P, Key.Escape])
            game.HoldKey(key, seconds: 0.5f);
        Assert.Equal((GuideType.TurnRight, 0f), (curGuideType, Time.Scale));

        game.HoldKey(Key.D, seconds: 0.3f);
        Assert.Equal((GuideType.Null, 1f), (curGuideType, Time.Scale));
    });

    [Fact]
    public void Missing_the_rival_still_ends_the_race_and_leaves_nothing_on_screen() => Play.Game(game =>
    {
        game.StartTutorial();
        // Zero ramming time makes the learner miss the rival, so the step that expects a
        // knock-down has to end without one.
        new Learner(game, Hands.KeysInTouchMode) { RamSeconds = 0 }.PlayToFinish();

        Assert.Equal(0, GameUI.current.knockDownCount);
        Assert.DoesNotContain(GameUI.current.innerGuideManager.Node.Children, part => part.Active && part.Get<Graphic>() is not null);
    });

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void Mashing_the_keys_never_gets_stuck(int seed) => Play.Game(game =>
    {
        Key[] keys = [Key.Left, Key.Right, Key.Down, Key.Space, Key.Enter];
        // A fixed seed repeats the same key presses on each run, so a failure can be replayed by
        // its row.
        var chance = new Random(seed);
        game.StartTutorial();

        // The condition itself advances the game: each round holds each key with a chance of one
        // in four, then runs for less than a second or until the level is complete.
        game.WaitUntil(() =>
        {
            foreach (var key in keys)
                InputFeed.SetKey(key, chance.Next(4) == 0);
            return game.RunUntil(() => GameUI.levelComplete, chance.NextSingle());
        }, seconds: 600);

        Assert.False(forceGuiding);
    });

    [Fact]
    public void A_step_still_comes_at_eight_frames_a_second() => Play.Game(game =>
    {
        game.StartTutorial();
        new Learner(game, Hands.KeysInTouchMode).PlayUntil(GuideType.TurnRight);
        game.PressKey(Key.Right);

        // 80 frames of an eighth of a second allow ten seconds for the next step. Frames are run
        // by hand to get this coarse step.
        for (var frame = 0; frame < 80 && !GameUI.gamePaused; frame++)
            Engine.RunFrame(1 / 8f);

        Assert.Equal((GuideType.TurnLeft, true), (curGuideType, GameUI.gamePaused));
    });

    [Theory]
    [InlineData(GuideType.Nitro1)]
    [InlineData(GuideType.DriftLeft)]
    public void A_prompt_that_moves_on_by_itself_gives_as_many_seconds_at_15_frames_a_second(GuideType step) => Play.Game(game =>
    {
        game.StartTutorial();
        new Learner(game, Hands.KeysInTouchMode).PlayUntil(step);

        var seconds = 0f;
        // Counts game time while the prompt stays open and untouched. The limit of 30 only ends
        // the loop if the prompt never moves on, and the range below then fails.
        for (; curGuideType == step && GameUI.gamePaused && seconds < 30; seconds += 1 / 15f)
            Engine.RunFrame(1 / 15f);

        // At 60 frames a second both go after nearly 5 s, half a second of which the learner spent reading.
        Assert.InRange(seconds, 4, 6);
    });

    /// <summary>Notes what the player is shown on the way.</summary>
    sealed class Watch : Component
    {
        public List<GuideType> Steps { get; } = [];
        public List<string> Praise { get; } = [];
        public bool HitWallWithoutSteering { get; private set; }

        protected override void OnLateFrame()
        {
            // The watch outlives the race scene, so there are frames with no display or guide to
            // read.
            if (GameUI.instance?.innerGuideManager is not { } guide)
                return;

            // None and Null mark the absence of a step and are left out. Comparing with the last
            // entry records a step once however many frames it lasts, but a return to an earlier
            // step would be added again and break the expected order.
            if (curGuideType is not (GuideType.None or GuideType.Null) && Steps.LastOrDefault() != curGuideType)
                Steps.Add(curGuideType);
            if (guide.goodPerfectTip.Node is { Active: true } shout && shout.Child<Text>("Word").Value is var word
                && !Praise.Contains(word))
                Praise.Add(word);
            // From the self-driven right drift until the left drift is asked for, the game steers,
            // so a wall hit in that span is not the player's doing. The flag below stays set once
            // raised.
            var isHandsOff = Steps.Contains(GuideType.AutoDriftRight) && !Steps.Contains(GuideType.DriftLeft);
            HitWallWithoutSteering |= isHandsOff && (XCarController.playerHitLeftRoad || XCarController.playerHitRightRoad);
        }
    }
}
