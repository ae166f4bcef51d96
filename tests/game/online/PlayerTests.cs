/*
 * Checks how a player's online record travels between ParsePlayer, the cloud client and the
 * server: event rows, recorded runs, likes, revenge lists, logins and social accounts, and also
 * how opponents are generated. Where two players meet, separate games run one after another
 * against one TestServer, so what one sees of the other has passed through it. The login test uses
 * a CannedServer to choose each reply. LogIn signs in and then sets two events, of which the first
 * is current for the fetches that follow.
 */
namespace Kerbside.Tests;

public sealed class PlayerTests
{
    [Fact]
    public void One_players_run_reaches_another_who_likes_it_and_earns_a_revenge()
    {
        using var server = new TestServer();
        // Declared outside the games because Ann plays twice: the same save must give her the same
        // uid, while Bob's game has a save of its own.
        using var annsSave = new SaveFolder { Server = server };
        var (annsUid, bobsUid) = ("", "");

        // Revenge is taken only in a run that takes scores.
        var tag = server.RankTag();

        Play.Game(annsSave, game =>
        {
            LocalDB.updatePlayerChangedName("Ann");
            var me = LogIn(game, tag);
            annsUid = me.uid;
            // Fetched before it is changed, because eventTable stays null until a fetch has been
            // answered.
            game.Await(me.fetchCurEventParseObj);
            (me.time, me.accLv, me.curEventScore) = (61_000, 99, 10);
            // This 15 differs on purpose from the 10 set on the player: Bob must read 15 as her
            // score.
            LocalDB.updateEventScore(CloudRow.eventTag(tag), 15);
            game.Await(done => me.saveAllEventInfo(done, tag));
            me.saveUserTrackFile(Lzma.Compress([1, 2, 3]), tag);
            // The upload above takes no listener to wait for, so frames are run to let it go out
            // before the game ends.
            game.RunFrames(3);
        });

        Online.Play(server, game =>
        {
            bobsUid = LogIn(game, tag).uid;
            var profiles =
                game.Await<string?>(done => QorCloud.Instance.RequestAllJsonData(done, annsUid, LocalDB.deviceCloudUid, "U2323"));
            var ann =
                new ParsePlayer(QorUserTable.createUserTableListByUserData(profiles)?.Single(), 0, isMe: false, isRevenge: false);
            game.Await(ann.fetchCurEventParseObj);
            game.Await(ann.fetchCurRevengeParseObj);

            // The level of 99 that Ann set arrives as 10.
            Assert.Equal(("Ann", 61_000, 10, 15), (ann.name, ann.time, ann.accLv, ann.curEventScore));
            var record = game.Await<byte[]?>(done => QorCloud.Instance.DownloadUserFile(done, ann.trackFileUrl));
            Assert.Equal(new byte[] { 1, 2, 3 }, Lzma.Decompress(record ?? []));

            // Bob beats Ann's run: his score goes on the board before he enters her revenge list.
            game.Await<string?>(done =>
                QorCloud.Instance.SubmitScore(done, bobsUid, LocalDB.deviceCloudUid, CloudRow.eventTag(tag), 20, QorCloud.NoExpiry));
            ann.likeNum++;
            ann.addRevengePlayer(bobsUid);
            game.Await(done => ann.saveEventLikeNumInfo(done, tag));
            game.Await(done => ann.saveRevengeInfo(done, tag));
        });

        Play.Game(annsSave, game =>
        {
            var me = LogIn(game, tag);
            me.time = 59_000;
            // Ann saves before she has fetched Bob's like, and the fetch after it must still give
            // 1: saving her own time may not reset the count.
            game.Await(done => me.saveAllEventInfo(done, tag));
            game.Await(me.fetchCurEventParseObj);
            game.Await(me.fetchCurRevengeParseObj);

            Assert.Equal((annsUid, 59_000, 1), (me.uid, me.time, me.likeNum));
            Assert.Equal([bobsUid], me.revengeList ?? []);
        });
    }

    [Fact]
    public void A_reply_for_an_event_that_was_left_is_ignored_and_blocks_nothing()
    {
        using var server = new TestServer();
        Online.Play(server, game =>
        {
            var me = LogIn(game);
            me.fetchCurEventParseObj(() => Assert.Fail("The event was left."));
            // Made while the first fetch is unanswered, so it is dropped and its listener is not
            // called either.
            me.fetchCurEventParseObj(() => Assert.Fail("A fetch was in flight."));
            me.saveUserTrackFile([1], "T");
            // Changed before a frame has run, so the reply to the first fetch comes when its event
            // is no longer the current one.
            XGlobal.curEventIdx = 1;
            game.RunFrames(3);

            Assert.Equal((null, 9999999), (me.eventTable, me.time));
            // Answered only if the ignored reply has ended the first fetch. Otherwise this one
            // would be dropped as well and the wait would fail.
            game.Await(me.fetchCurEventParseObj);
            Assert.Equal("E2323_Other", me.eventTable?.dataTag);
        });
    }

    [Fact]
    public void A_refused_login_is_tried_again_and_a_broken_one_ends_all_networking() => Play.Game(game =>
    {
        using var server = new CannedServer();
        var global = XGlobal.instance;
        void Attempt(string reply)
        {
            server.Text = reply;
            global.loginQorCloud();
            // The second call must add no request: the two attempts that reach the server are
            // counted below as two logins.
            global.loginQorCloud();
            game.RunFor(7);
        }

        Attempt("");
        // The game has not been pointed at the server yet, so this attempt may send nothing.
        Assert.Empty(server.Requests);
        server.Serve(game);
        // A player left from before, whose uid must change from "old" to the one the login gives.
        global.myselfPlayer = new ParsePlayer(QorUserTable.createUserTableByUid("old"), 0, isMe: true, isRevenge: false);
        Attempt("""{"status":0}""");
        Assert.Equal((false, false), (global.userSigned, XGlobal.serverCrashed));
        Attempt("""{"status":1,"data":42}""");
        Assert.Equal((true, "42", "42"), (global.userSigned, global.myselfPlayer.uid, LocalDB.uniqueCloudUid));
        Assert.Equal(2, server.Requests.Count(request => request.Contains("/User/myid")));

        (global.userSigned, global.myselfPlayer) = (false, null);
        Attempt("""{"status":-1}""");
        server.Requests.Clear();
        var rank = 0;
        global.queryMyselfRankIdx("board", answer => rank = answer);
        // No frame has run since the query, so the -1 was given at once, and the empty queue below
        // shows that nothing was sent for it.
        Assert.Equal((true, -1), (XGlobal.serverCrashed, rank));
        game.RunFrames(2);
        Assert.Empty(server.Requests);
    });

    [Fact]
    public void A_social_login_links_the_account_and_uploads_its_profile()
    {
        using var server = new TestServer();
        Online.Play(server, game =>
        {
            var me = LogIn(game);
            game.Host.Account = new SocialAccount("social-1", "Ann S.", "https://pictures.example/ann", "friend-1", "short");
            game.Await(XGlobal.instance.loginFB);
            game.RunFor(1);

            // Built from the uid alone, so the values checked below can only come from the
            // server's reply.
            var stored = QorUserTable.createUserTableByUid(me.uid);
            stored.updateUserData(
                game.Await<string?>(done => QorCloud.Instance.RequestAllJsonData(done, me.uid, LocalDB.deviceCloudUid, "U2323")));
            Assert.Equal(("social-1", "Ann S.", "Ann S."), (stored.fbUid, stored.name, XGlobal.getPlayerName()));
            Assert.Equal(["friend-1"], stored.friendList ?? []);

            game.Await(XGlobal.instance.logoutFB);
            Assert.Equal((LocalDB.playerChangedName, ""), (me.name, me.avatarUrl));
        });
    }

    /// <summary>
    /// The car stands at level 2, so the first type is 3 levels below it and the second 5 above.
    /// The number cast to the type gets 0.
    /// </summary>
    [Theory]
    [InlineData(DummyPlayerType.VegetableDog, -1)]
    [InlineData(DummyPlayerType.VeryGood, 7)]
    [InlineData((DummyPlayerType)9, 0)]
    public void A_generated_opponent_drives_the_players_car_at_shifted_levels(DummyPlayerType type, int level) => Play.Game(_ =>
    {
        var car = XUser.instance.GetCarData(LocalDB.curCarIdx);
        car.realAccLevel = 2;
        var dummy = XGlobal.instance.getDummyPlayer(type, "T");
        // Far beyond a plausible colour, to check that a racer can still be made from it.
        dummy.colorIdx = 999;
        var racer = XGlobal.instance.getRacerByParsePlayer(dummy);

        Assert.Equal((level, car.cfg.name, "E2323_T"), (racer.accLevel, racer.carName, dummy.eventTable?.dataTag));
        Assert.Matches(@"^Player\d+$", racer.name);
    });

    static ParsePlayer LogIn(GameDriver game, string tag = "T")
    {
        var me = game.LogInToCloud();
        Online.SetEvents(tag, "Other");
        return me;
    }
}
