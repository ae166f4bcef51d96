/*
 * Plays event duels from the intro to the finish, above all against a ghost that is replayed from
 * a recorded run. A record is text between qor# and #qor, packed with LZMA. Publish uploads such a
 * file and returns an opponent whose row holds its address, and LoadEventRace takes that opponent.
 * The record tests go through a TestServer, except the last one, which reads a plain text file
 * straight from the persistent folder.
 */
using System.Diagnostics;
using System.Text;
using static Kerbside.Tests.Racing;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Tests;

public class EventRaceTests
{
    /// <summary>
    /// One sample: a time, a colon, ten values split by commas, and a closing colon, so that
    /// samples can be joined end to end. The ten are six decimals, a 0 or 1, a 0 to 2, and two
    /// whole numbers, as the pattern in the recorded race test demands.
    /// </summary>
    const string Sample = "3.141:125.1234,-0.5,2048.778,0,270,359.9999,1,2,37,1523:";

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_intro_ends_with_both_cars_on_their_marks(bool skipsOpponent, bool skipsPlayer) => Run(game =>
    {
        game.LoadEventRace(Match(MatchType.OneVsOne));
        game.WaitUntil(() => RaceScene.instance is { eventOpponentShowing: true });
        // Without this wait the skip falls into the opponent's part of the intro, with it into the
        // player's. When both flags are false the flight ends by itself.
        if (skipsPlayer)
            game.WaitUntil(() => Race.eventMyselfShowing);
        // So late that the flight runs out just after the skip.
        game.RunFor(3.2f);
        if (skipsOpponent || skipsPlayer)
            game.Click("SkipEventStartingShow");

        // Gathered over the whole wait, because a look at the end alone would miss an intro or a
        // skip button that comes back for a moment during the countdown.
        var shownAgain = false;
        game.WaitUntil(() =>
        {
            shownAgain |= Race.eventReadyCountDownShowing && (Race.eventMyselfShowing || game.IsShown("SkipEventStartingShow"));
            return GameUI.isReady;
        });
        Assert.False(shownAgain);
        Assert.InRange(Vector3.Distance(Car.Node.Position, Race.eventMyselfPos), 0, 0.3f);
        Assert.InRange(Vector3.Distance(Race.eventOpponentCarTrans!.Position, Race.eventOpponentAIPos), 0, 0.3f);
        Assert.Same(XCarCamera.instance!.sceneCam, Camera.Main);
        Assert.False(Race.NosItem!.Active || Race.readyCameraPath!.Node.Active);
    });

    [Fact]
    public void Snowmen_are_explained_once_in_the_race_and_not_in_the_intro() => Run(game =>
    {
        var match = Match(MatchType.OneVsOne);
        match.eType = XGameConfigs.EventType.SnowMan;
        LocalDB.updateSnowManGuide(true);
        game.LoadEventRace(match);
        game.WaitForStart();
        new Autopilot(game).DriveUntil(() => GameUI.gamePaused, seconds: 10);

        // An Enter pressed just as the guide opens must not close it, so the time scale is still
        // 0. After a second PadSouth does close it.
        game.PressKey(Key.Enter);
        Assert.Equal(0, Time.Scale);
        game.RunFor(1);
        game.PressKey(Key.PadSouth);
        // The guide message comes a second time and must not stop the race again, hence the scale
        // of 1, while the single collision is counted as x1.
        MsgFacade.sendMsg(MsgType.CollideSnowManGuide);
        MsgFacade.sendMsg(MsgType.CollideSnowMan);
        Assert.Equal((1f, "x1"), (Time.Scale, game.TextOf("SnowBallTip/Image/Num")));
    });

    [Fact]
    public void A_recorded_race_is_read_by_xz_and_its_ghost_repeats_the_run()
    {
        using var server = new TestServer();
        Run(game =>
        {
            var (me, match, bus) = (game.LogInToCloud(), Match(MatchType.OneVsOne), new BusLog());
            game.LoadEventRace(match);
            game.WaitForStart();
            game.DriveToFinish();
            // Kept in locals because the race is loaded anew below and the ghost is measured
            // against this first run.
            var (finish, time) = (Car.carBody.Position, Car.totalRunTime);
            game.WaitUntil(() => bus.Count(MsgType.ShowEventRatingDlg) == 1);
            var record = PlayerRecord.Instance;
            var file = record.getCompressedTrackData();

            var text = Unpack(file);
            // The file must open in a foreign unpacker and give the same bytes as the record's own
            // plain text.
            Assert.Equal(Encoding.UTF8.GetString(record.getTrackRecordByteData()), text);
            Assert.Matches(@"^qor#([\d.]{1,8}:(-?[\d.]{1,12},){6}[01],[012],\d+,\d+:)+#qor$", text);

            game.LoadEventRace(match, Publish(game, me, file));
            game.WaitForStart();
            // With a published record the opponent is no AI car, and slot 0 has no controller.
            Assert.Equal((false, null), (Race.eventOpponentIsAI, Race.getAICarControl(0)));
            // A second on the brake costs the player time, so the ghost, which repeats the
            // undisturbed run, arrives first and the rank at the end reads 2/2.
            game.HoldKey(Key.Down, 1);
            var (last, ghost) = (Vector3.Zero, record.opponentCarTrans!);
            // Inactive children are searched too, since a collider that is switched on later would
            // let the player hit the ghost.
            Assert.Empty(ghost.GetAllInChildren<Collider>(includeInactive: true));
            new Autopilot(game).DriveUntil(() =>
            {
                // The ghost's node is destroyed when its run is over, so its position has to be
                // stored while it still exists. The recorded time ends the drive if the ghost is
                // still there.
                last = ghost.IsDestroyed ? last : ghost.Position;
                return ghost.IsDestroyed || Car.totalRunTime >= time;
            });

            Assert.InRange(Vector3.Distance(last, finish), 0, 4.4f);
            // The drive stops at the recorded time at the latest, so this bound catches a ghost
            // that vanishes too early.
            Assert.Equal(time, Car.totalRunTime, 0.1f);
            Assert.Equal("2/2", game.TextOf("Lab-Rank"));

            game.RunFrames(10);
            Assert.True(ghost.IsDestroyed);
            Assert.True(Hud.frontCarTip.AnchoredPosition.Y < -Hud.canvasSizeDelta.Y, "Its name goes with it.");
        }, server);
    }

    /// <summary>
    /// The cases in turn: no closing mark, no opening mark, no samples, a value that is not a
    /// number, a time beyond the range of a float, a text over the size limit, and bytes that were
    /// never packed. The words huge and unpacked only select how the file is built.
    /// </summary>
    [Theory]
    [InlineData("qor#" + Sample)]
    [InlineData(Sample + "#qor")]
    [InlineData("qor##qor")]
    [InlineData("qor#" + Sample + "4:NaN,0,0,0,0,0,0,0,0,0:#qor")]
    [InlineData("qor#" + Sample + "1e99:0,0,0,0,0,0,0,0,0,0:#qor")]
    [InlineData("huge")]
    [InlineData("unpacked")]
    public void A_bad_record_calls_the_duel_off_at_once_and_returns_the_stake(string text)
    {
        using var server = new TestServer();
        Run(game =>
        {
            // The padding alone is MaxTextBytes long, so the marks and the sample push the text
            // over the limit, while a run of equal spaces packs into a small file.
            var plain = Encoding.UTF8.GetBytes(
                text == "huge" ? $"qor#{Sample}{new string(' ', PlayerRecord.MaxTextBytes)}#qor" : text);
            var opponent = Publish(game, game.LogInToCloud(), text == "unpacked" ? new byte[64] : Lzma.Compress(plain));
            (XGlobal.eventCasino, XGlobal.casinoInfo) = (true, new() { casinoType = XGlobal.GoodsId.Gold, playerBetMoney = 300 });
            game.LoadEventRace(Match(MatchType.OneVsOne), opponent);
            game.RunFrames(5);

            // Five frames suffice for the load to be called off and for the 300 of the stake to be
            // in the purse.
            Assert.Equal((false, 300f), (UILoading.gotoGame, LocalDB.plainGold));
            game.WaitForGarage();
        }, server);
    }

    [Fact]
    public void A_record_is_read_past_short_samples_and_extra_fields() => Play.InEngine(game =>
    {
        // After the sample come one at 3.2 with three values, which is dropped whole, and one at 4
        // with eleven, of which the last is ignored. That leaves the times 3.141 and 4.
        File.WriteAllText(Path.Combine(PersistentFolder.Path, "run"), $"qor#{Sample}3.2:1,2,3:4:0,0,0,0,0,0,0,0,38,9,77:#qor");
        var record = PlayerRecord.Instance;
        record.initRecordData("run");
        record.trackDataVerifyOk = true;

        Assert.Equal([3.141f, 4], record.timeList);
        // The values are queued by field and not by sample, so peeking into each queue gives the
        // first sample across.
        Assert.Equal([125.1234f, -0.5f, 2048.778f, 0, 270, 359.9999f, 1, 2, 37, 1523],
            record.carDataList.Select(values => values.Peek()));
        // Compared with the sample's 37 and 1523: a higher first number leads whatever the second
        // is, at an equal 37 the lower second number leads, and a full tie goes to the player.
        Assert.Equal([2, 1, 2, 1],
            new[] { (36, 0), (38, 9999), (37, 1524), (37, 1523) }.Select(me => record.checkMyselfRank(me.Item1, me.Item2)));
        // A tiny negative value becomes 0 without a minus sign, and 12345.678 is written with
        // seven digits in all.
        Assert.Equal(["-0.5", "0", "12345.68"],
            new[] { -0.50005f, -0.00005f, 12345.678f }.Select(value => PlayerRecord.setFloatDeci4(value).ToText()));
    });

    /// <summary>Uploads a record, and gives a stranger whose row points to it.</summary>
    static ParsePlayer Publish(GameDriver game, ParsePlayer me, byte[] file)
    {
        // The upload answers through a callback; Data waits for it and returns the address that it
        // delivers.
        var address = game.Data(done =>
            QorCloud.Instance.UploadUserFile(done, me.uid, LocalDB.deviceCloudUid, "run", file, QorCloud.NoExpiry));
        // The row also gets colour 9999 and wheel -3, so each duel against this stranger has to
        // load with a negative index and a very large one.
        var stranger = XGlobal.instance.makeDummyPlayer(Match().racers[0], "run", score: 0);
        (stranger.eventTable!.trackFile, stranger.eventTable.colorIdx, stranger.eventTable.wheelIdx) = (address!, 9999, -3);
        return stranger;
    }

    /// <summary>
    /// Uses the xz program, which must be installed, and not the game's own Lzma, because a mistake
    /// shared by packer and unpacker would cancel out. The format option selects the older .lzma
    /// container.
    /// </summary>
    static string Unpack(byte[] file)
    {
        var path = Path.Combine(PersistentFolder.Path, "record.lzma");
        File.WriteAllBytes(path, file);
        using var xz =
            Process.Start(new ProcessStartInfo("xz", ["--format=lzma", "-dc", path]) { RedirectStandardOutput = true })!;
        return xz.StandardOutput.ReadToEnd();
    }
}
