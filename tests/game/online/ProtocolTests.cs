/*
 * Pins down what the cloud clients send and how their replies are read. With a CannedServer the
 * tests compare the text of requests, count how many overlap, and feed in malformed replies; with
 * a TestServer they write through the client and read the result back. Other tests hand reply
 * texts straight to the table classes. A call only starts a request and its listener is called
 * while the game runs, so scenarios run frames or await an answer before they check.
 */
using Kerbside.Server;

namespace Kerbside.Tests;

public sealed class ProtocolTests
{
    const string Board = "E2323_T";

    [Fact]
    public void Requests_have_their_fixed_wire_form() => Play.Game(game =>
    {
        using var server = new CannedServer();
        server.Serve(game);
        // Version, device and server time all go into the requests, and the time into the signed
        // part, so they are fixed to keep the expected text constant. The device id ABC is sent in
        // lower case.
        game.Host.Settings[HostSetting.VersionCode] = "150";
        game.Host.DeviceId = "ABC";
        LocalDB.updateServerTime(1_700_000_000);

        QorCloud.Instance.UserLogin(null, PlatFormType.facebook, "");
        // The comma and the space are there to pin the escaping: they must go out as %2C and a
        // plus sign.
        QorCloud.Instance.RequestRankList(null, "7,8", "dev ice", Board, RankOrder.Desc, 100);
        // The 5000 asked for goes out as num=1000, so the client caps it. Ascending order is sent
        // as 2, descending as 1.
        QorCloud.Instance.RequestRankListWithScore(null, "7,8", "dev ice", Board, RankOrder.Asc, -5, 9, 5000);
        QorCloud.Instance.UploadJsonData(null, "7,8", "dev ice", "U2323", "{}", -1);
        VelkCloudNew.Instance.RequestServerSecTime(null);
        VelkCloudNew.Instance.VerifyCDKey("a&b", null);
        // Only the week appears in the expected request: the day is not sent when both are given.
        VelkCloudNew.Instance.SubmitScore("T", 5, "", null, week: "3", day: "4");
        VelkCloud.Instance.VerifyCode("x", false, null);
        game.RunFrames(1);

        // They are all in flight at once, and may arrive in any order.
        const string Signed = "app_id=2323&user_id=7%2C8&uuid=dev+ice&stamp=1700000000&token=4df666144f1dd5caa533f24a92f587ee";
        Assert.Equal(
            new[]
            {
                "POST /User/myid app_id=2323&uuid=abc&version=150",
                $"POST /Appdata/getRankList {Signed}&rank_key=E2323_T&order=1&version=150",
                $"POST /Appdata/getRankList_withScore {Signed}&rank_key=E2323_T&order=2&num=1000&start_score=-5&end_score=9&version=150",
                $"POST /Appdata/hcommit {Signed}&rk=U2323&json=%7B%7D&version=150",
                "GET /index/gettime",
                "POST /Redcode/authRedCode?appid=2323 uid=abc&redcode=a%26b",
                "POST /index/commit uid=abc&appid=2323&tag=T&score=5&week=3",
                "POST / v=1&a=verify&appid=2323&uid=abc&code=x",
            }.Order(StringComparer.Ordinal),
            server.Requests.Order(StringComparer.Ordinal));
    });

    [Fact]
    public void Requests_are_in_flight_together_but_a_rank_waits_for_the_score_sent_before_it() => Play.Game(game =>
    {
        // Without the delay a request could be answered before the next arrives, and the count of
        // overlapping requests would prove nothing.
        using var server = new CannedServer { Linger = TimeSpan.FromSeconds(0.5) };
        server.Serve(game);
        var answered = new List<string>();

        // Three things that a screen asks for at once take one round trip, not three.
        VelkCloudNew.Instance.RequestServerSecTime(_ => answered.Add("time"));
        VelkCloudNew.Instance.RequestNotice(LanguageId.English, _ => answered.Add("notices"));
        QorCloud.Instance.RequestRankList(_ => answered.Add("ranks"), "7", "device", Board, RankOrder.Desc, 100);
        game.RunFrames(2);
        Assert.Equal((3, 3), (server.MostAtOnce, answered.Count));

        // The count only ever rises by itself, so the 3 from above would hide the result of the
        // next step.
        server.MostAtOnce = 0;
        QorCloud.Instance.SubmitScore(_ => answered.Add("score"), "7", "device", Board, 5, -1);
        QorCloud.Instance.RequestUserRankIdx(_ => answered.Add("rank"), "7", "device", Board);
        game.RunFrames(2);
        // Sent together, the two would have met at the server and given 2, so 1 shows that the
        // rank was held back until the score was answered.
        Assert.Equal(1, server.MostAtOnce);
        Assert.Equal(["score", "rank"], answered[3..]);
    });

    /// <summary>The event screens read back the player's own rows as they open, maybe while a result still saves them.</summary>
    [Fact]
    public void A_read_of_the_players_own_row_or_score_waits_for_its_write_and_a_read_of_anothers_does_not() => Play.Game(game =>
    {
        using var server = new CannedServer { Linger = TimeSpan.FromSeconds(0.3) };
        server.Serve(game);
        // Makes rows of "7" the player's own, and those of "8" another's.
        LocalDB.updateUniqueCloudUid("7");
        var cloud = QorCloud.Instance;
        // Each case pairs a write with a read and gives the number of requests expected at the
        // server together: 1 if the read waits for the write, 2 if it does not. In the last case
        // the list of players includes the player, but the row read, U, is not the one being
        // written, so nothing is held up.
        var cases = new (string Read, Action<Action<string?>> Write, Action<Action<string?>> ReadBack, int AtOnce)[]
        {
            ("own event row", done => cloud.UploadJsonData(done, "7", "device", "E_T", "{}", -1),
                done => cloud.RequestAllJsonData(done, "7", "device", "E_T"), 1),
            ("own revenge list", done => cloud.UploadJsonData(done, "7", "device", "R_T", "{}", -1),
                done => cloud.RequestJsonData(done, "7", "device", "R_T", "revengeList"), 1),
            ("own score", done => cloud.SubmitScore(done, "7", "device", Board, 5, -1),
                done => cloud.RequestUserScore(done, "7", "device", Board), 1),
            ("another's row", done => cloud.UploadJsonData(done, "7", "device", "E_T", "{}", -1),
                done => cloud.RequestAllJsonData(done, "8", "device", "E_T"), 2),
            ("the players around", done => cloud.UploadJsonData(done, "7", "device", "E_T", "{}", -1),
                done => cloud.RequestAllJsonData(done, "7,8", "device", "U"), 2),
        };

        foreach (var (read, write, readBack, atOnce) in cases)
        {
            var answered = new List<string>();
            server.MostAtOnce = 0;
            write(_ => answered.Add("write"));
            readBack(_ => answered.Add("read"));
            game.RunFrames(2);
            // The name of the case stands on both sides only so that a failure tells which case it
            // was.
            Assert.Equal((read, atOnce, 2), (read, server.MostAtOnce, answered.Count));
            // Requests in flight together may be answered in either order, so the order is checked
            // only where the read has to wait.
            if (atOnce == 1)
                Assert.Equal(["write", "read"], answered);
        }
    });

    [Fact]
    public void All_fifteen_commands_work_against_the_real_server()
    {
        using var server = new TestServer();
        Online.Play(server, game =>
        {
            var cloud = QorCloud.Instance;
            var me = game.Data(done => cloud.UserLogin(done, PlatFormType.facebook, "social-1"));
            var device = QorCloud.GetDeviceUid();
            // The rival talks to the server directly, without the game's client, and the score is
            // stored before the client reads any board.
            var rival = server.Player("rival").Result;
            rival.Command("/Appdata/setRankList", ("rank_key", Board), ("score", 70)).Wait();
            var (mine, theirs) = ($"\"{me}\":40", $"\"{rival.Uid}\":70");

            // The uploads are in flight together, the scores one after another, and the reads wait for all of them.
            var uploaded = 0;
            // Accents, an ampersand and Chinese characters must survive both the form encoding and
            // the JSON reply.
            cloud.UploadStringData(_ => uploaded++, me, device, "note", "héllo & 你好", 60);
            cloud.UploadJsonData(_ => uploaded++, me, device, "row", """{"a":"1"}""", -1);
            // A zero, a carriage return, a line feed and 255 would be damaged if the file were
            // handled as text anywhere on the way.
            cloud.UploadUserFile(_ => uploaded++, me, device, "run", [0, 13, 10, 255], 60);
            for (var score = 1; score <= 40; score++)
                cloud.SubmitScore(_ => uploaded++, me, device, Board, score, -1);
            // Three uploads and 40 scores make 43.
            game.WaitUntil(() => uploaded == 43);

            Assert.Equal("40", game.Data(done => cloud.RequestUserScore(done, me, device, Board)));
            // Ranks count from 1: the rival's 70 stands above the player's 40.
            Assert.Equal("2", game.Data(done => cloud.RequestUserRankIdx(done, me, device, Board)));
            Assert.Equal("héllo & 你好", game.Data(done => cloud.RequestStringData(done, me, device, "note")));
            Assert.Equal($$"""{"{{me}}":"1"}""", game.Data(done => cloud.RequestJsonData(done, me, device, "row", "a")));
            Assert.Equal($"{{\"{me}\":{{\"a\":\"1\"}}}}", game.Data(done => cloud.RequestAllJsonData(done, me, device, "row")));
            // The comparison is of text, so it also pins the order: descending puts the rival
            // first.
            Assert.Equal(
                $"{{{theirs},{mine}}}", game.Data(done => cloud.RequestRankList(done, me, device, Board, RankOrder.Desc, 100)));
            Assert.Equal($"{{{theirs}}}",
                game.Data(done => cloud.RequestRankListAroundUser(done, me, device, Board, -1, 20, RankOrder.Asc)));
            // Only the rival is expected, although the player's own 40 lies between 0 and 70 too.
            Assert.Equal($"{{{theirs}}}",
                game.Data(done => cloud.RequestRankListWithScore(done, me, device, Board, RankOrder.Asc, 0, 70, 20)));
            // The player logged in as social-1, so that id leads back to the player's row. The
            // unknown x adds nothing, and the rival, who is not named, is left out.
            Assert.Equal($"{{{mine}}}",
                game.Data(done =>
                    cloud.RequestFriendRankList(done, me, device, Board, RankOrder.Desc, "social-1,x", PlatFormType.facebook)));

            var address = game.Data(done => cloud.RequestUserFileUrl(done, me, device, "run"));
            Assert.Equal(new byte[] { 0, 13, 10, 255 }, game.Await<byte[]?>(done => cloud.DownloadUserFile(done, address)));
            // The second address starts with the server's own but belongs to another host, and the
            // third would lead to another host if it were simply appended to the server's. A check
            // of the beginning alone would let both through.
            Assert.All(["http://elsewhere.example/files/1", server.Url + ".example/x", "@elsewhere.example/", "file:///etc/passwd"],
                (string foreign) => Assert.Null(cloud.ResolveFileUrl(foreign)));
        });
    }

    [Fact]
    public void The_publishers_requests_work_against_the_real_server()
    {
        using var server = new TestServer();
        Online.Play(server, game =>
        {
            var service = VelkCloudNew.Instance;
            // Comes first because the score below is sent under the uid and device id that the
            // login stores.
            game.LogInToCloud();
            // Derived from the server's clock, so that the score counts in the event of the
            // current week, whatever date the clock shows.
            var board = CloudRow.eventTag(new EventRun(EventSchedule.Series[0], EventSchedule.WeekOf(server.Clock.Now)).RankTag);
            QorCloud.Instance.SubmitScore(null, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, board, 5, -1);

            Assert.Equal($"{server.Clock.Seconds}", game.Await<string?>(service.RequestServerSecTime));
            Assert.True(game.Await<bool>(done => XGlobal.instance.submitDriverName("Ann", done, false)));
            Assert.Equal("Ann", game.Data(service.RequestCloudName));
            Assert.Equal(200, CloudReply.read(game.Await<string?>(done => service.VerifyCDKey("KERBSIDE", done))).status);
            // Calls whose result is dropped still check something: Data asserts that the reply
            // reports success.
            game.Data(done => service.TrackLevel_Start("1", "first", done));
            game.Data(done => service.TrackLevel_Success("1", done));
            game.Data(done => service.TrackLevel_Failed("1", done));
            game.Data(done => service.TrackEvent("a", "b", "", done));
            game.Data(done => service.RequestNotice(LanguageId.English, done));
            game.Data(done => service.RequestActivity(LanguageId.English, done));

            // Takes the server past the end of that week. One mail is then expected, and deleting
            // it must leave an empty object.
            server.Clock.Advance(TimeSpan.FromDays(7));
            var mailId =
                Assert.Single(Json.ParseObject(game.Data(done => service.RequestMail(LanguageId.English, done))) ?? []).Key;
            game.Data(done => service.DeleteMail(mailId, done));
            Assert.Equal("{}", game.Data(done => service.RequestMail(LanguageId.English, done)));
        });
    }

    [Fact]
    public void Broken_replies_never_crash_the_client() => Play.Game(game =>
    {
        // These go from no JSON at all, through a text cut short, a status of another type and
        // missing or wrong data, to rows whose fields have the wrong types. Player "7" is the one
        // created below, so the bad rows reach the code that reads that player's fields.
        string[] replies =
        [
            "", "null", "[]", "<html>", """{"status":1,"da""", """{"status":"1","data":{}}""", """{"status":1.0,"data":{}}""",
            """{"status":1}""", """{"status":1,"data":[1]}""", """{"status":1,"data":1e99}""",
            """{"status":1,"data":{"7":5,"":{}}}""",
            """{"status":1,"data":{"7":{"time":"soon","name":[],"defAvatar":{},"revengeList":4},"8":null,"9":"x"}}""",
        ];
        using var server = new CannedServer();
        server.Serve(game);
        Online.SetEvents("T");
        var player = new ParsePlayer(QorUserTable.createUserTableByUid("7"), 0, isMe: true, isRevenge: false);

        foreach (var reply in replies)
        {
            server.Text = reply;
            // The null listeners are part of the test: a bad reply must be handled without anyone
            // to tell.
            player.fetchCurEventParseObj(null);
            player.fetchCurRevengeParseObj(null);
            player.syncEventTableScore(null);
            player.saveUserTrackFile([1], "T");
            VelkCloudNew.Instance.RequestLeaderBoardsData("T", 0, 9, null);
            // Waiting for this answer also runs the game, which the calls above need before their
            // flags can be checked.
            Assert.Equal(-1, game.Await<int>(done => XGlobal.instance.queryMyselfRankIdx(Board, done)));
            // A fetching flag left true would make later fetches be dropped, so both must be down
            // after every reply.
            Assert.Equal((false, false, 0, ""),
                (player.eventObjFetching, player.revengeObjFetching, player.curEventScore, player.trackFileUrl));

            // The same texts go straight to the parsers, where an exception would end the test at
            // once. This one may answer null or an empty list, but no row.
            Assert.Empty(QorEventTable.createEventTableList(Board, reply) ?? []);
            QorUserTable.setUserTableListByUserData(QorUserTable.createUserTableListByRankScore(reply), reply);
            QorUserTable.createUserTableListByUserData(reply);
            QorEventTable.updateEventTableListLikeNum([QorEventTable.createEventTableByUid("7", Board)], reply);
        }
    });

    [Fact]
    public void A_profile_from_the_cloud_cannot_name_a_local_file_as_its_picture() => Play.InEngine(_ =>
    {
        var users = QorUserTable.createUserTableListByUserData("""
            {"status":1,"data":{"a":{"avatarUrl":"https://pictures.example/a"},
            "b":{"avatarUrl":"/dev/zero"},"c":{"avatarUrl":"//host/share/x"},"d":{"avatarUrl":"HTTP://x/../../dev/zero"}}}
            """);

        // All four users stay in the list and only the picture is dropped. The last address does
        // begin with HTTP, but its path climbs upwards, and it is emptied as well.
        Assert.Equal(["https://pictures.example/a", "", "", ""], users?.Select(user => user.avatarUrl));
    });

    [Fact]
    public void The_address_look_ups_answer_only_on_success() => Play.InEngine(game =>
    {
        using var server = new CannedServer { Text = "203.0.113.7" };
        game.Host.Settings[HostSetting.CountryLookupUrl] = server.Url + "/country/";
        var answers = new List<string?>();

        VelkHttpHelper.Instance.StartRoutine(VelkCloudNew.Instance.RequestIpAddress(answers.Add));
        // The argument must not lead out of the configured path: the request still has to begin
        // with /country/.
        VelkHttpHelper.Instance.StartRoutine(VelkCloudNew.Instance.RequestCountryCode("../x", answers.Add));
        game.RunFrames(3);

        // The only request that arrived is the country look-up, so the one answer is its reply.
        // The other look-up did not reach this server, and its listener was not called.
        Assert.Equal(["203.0.113.7"], answers);
        Assert.StartsWith("GET /country/", Assert.Single(server.Requests));
    });

    [Fact]
    public void Rows_are_clamped_and_paired_by_position() => Play.Game(_ =>
    {
        var row =
            QorEventTable.createEventTable("7", Board, """{"status":1,"data":{"7":{"time":"0","accLv":"99","handleLv":-3}}}""");
        // Numbers are accepted as text too and then held in range: a time of "0" becomes 1, a
        // level of "99" becomes 10 and one of -3 becomes 0.
        Assert.Equal((1, 10, 0), (row?.time, row?.accLv, row?.handleLv));

        var users = QorUserTable.createUserTableListByRankScore("""{"status":1,"data":{"a":120,"x":"1","b":95,"c":90}}""") ?? [];
        QorUserTable.setUserTableListByUserData(users,
            """{"status":1,"data":{"a":{"name":"A","friendList":"1,2"},"c":{"name":"C"},"b":{"name":"B"},"d":{}}}""");
        // The entry x, whose score is text, gives no user. Profiles are matched place by place: a
        // meets a and gets its name, but b meets c and c meets b, so both stay nameless although
        // their profiles are in the reply.
        Assert.Equal([("a", 120, "A"), ("b", 95, ""), ("c", 90, "")], users.Select(user => (user.uid, user.rankScore, user.name)));
        // The friends came as the text "1,2" and not as a list, so none are taken over.
        Assert.Null(users[0].friendList);
    });
}
