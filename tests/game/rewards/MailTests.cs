/*
 * Covers what reaches the player from servers: mail, event prizes, gift codes and notices. Some
 * tests run a real test server, some a canned one with a fixed answer, and some hand reply text
 * straight to the readers in XGlobal. Replies are put together from Mail entries wrapped by Reply.
 * The paying tests compare Purse before and after, and the refusing ones also check that no claim
 * popup or saved value appears.
 */
using Kerbside.Server;
using static Kerbside.Tests.RewardPlay;

namespace Kerbside.Tests;

public class MailTests
{
    /// <summary>
    /// Mixes numbers written as text with plain ones, and both forms must be read.
    /// </summary>
    const string Coins = """[{"goods_type":"1","goods_id":1,"goods_num":"500"}]""";

    /// <summary>
    /// One named member of the reply's data object, with the id as its name. Goods of false mean a
    /// mail without a reward. The start time is written with slashes and without leading zeros,
    /// while the game shows it as 2030-03-01 08:00.
    /// </summary>
    static string Mail(string id, string goods = "false", string start = "2030/3/1 8:00") => $$"""
        "{{id}}":{"efrom":"Team","stime":"{{start}}","etime":"2030-03-09 01:00",
        "emails":{"eTitle":"Title {{id}}","eContent":"Text {{id}}"},"goods":{{goods}}}
        """;

    /// <summary>
    /// With three dollar signs, three braces open the inserted value. The fourth brace before it
    /// and the last two after it are plain JSON.
    /// </summary>
    static string Reply(params string[] entries) => $$$"""{"status":1,"data":{{{{string.Join(',', entries)}}}}}""";

    [Fact]
    public void A_finished_events_reward_comes_by_mail_and_pays_once()
    {
        using var server = new TestServer();
        using var save = Saves.AfterTutorials().With((".loginDate", "2031-01-01"));
        save.Server = server;
        Play.Game(save, game =>
        {
            game.LogInToCloud();
            // Scores of an event are kept on a board named by the table prefix and the event's
            // rank tag, so the score must go to exactly this name to be found later.
            var board = XGlobal.EventTable + XGlobal.eventsMatchList[0].newRankTag;
            QorCloud.Instance.SubmitScore(null, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, board, 40, QorCloud.NoExpiry);
            game.RunFrames(3);
        });
        // The server and the game each have a clock, and both must pass the end of the event.
        server.Clock.Advance(TimeSpan.FromDays(7));
        save.Clock.Advance(TimeSpan.FromDays(7));

        InGarage(save, game =>
        {
            var before = Purse;
            game.LogInToCloud();
            game.WaitUntilShown("BtnMail/New");
            game.Click("BtnMail");
            game.WaitUntilShown("MailPanel");
            Assert.Matches(@"of \S+ \S+ ~ \S+ \S+ is over. You scored 40 points and finished at rank 1 ", game.TextOf("MailPanel/Text"));

            var rankTag = XGlobal.instance.mailDataList.Single().rankTag ?? "";
            // Looks the prize up in the game's own event data, so the test follows changes to it.
            // A missing prize becomes an empty one, which the check for gold above zero then
            // catches.
            var prize = XGlobal.instance.getEventMatchByRankTag(rankTag)?.newRewardSet.reward1_3 ?? new();
            Assert.Equal([$"x{prize.gold}", $"x{prize.diamond}"], game.Texts("RewardGroup"));
            game.Click("Btn-Receive");
            game.ClaimGoods();

            Assert.Equal((before.Gold + prize.gold, before.Diamonds + prize.diamond), Purse);
            Assert.True(prize.gold > 0 && game.IsShown("ReceivedTip") && !game.IsShown("Btn-Receive"));
        });
        InGarage(save, game =>
        {
            game.LogInToCloud();
            // Leaves time for the mail to be fetched before the list is found empty.
            game.RunFor(4);
            Assert.Empty(XGlobal.instance.mailDataList);
        });
    }

    [Fact]
    public void Plain_mail_is_read_by_looking_and_a_claim_that_fails_leaves_its_mail_unread()
    {
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            game.RunFor(3);
            // The list comes out in reverse order, c, b, a. Opening the panel selects c, which has
            // no goods and so is read by being looked at.
            XGlobal.instance.readMailReply(Reply(Mail("a"), Mail("b", Coins), Mail("c", "null")));
            game.Click("BtnMail");
            game.WaitUntilShown("MailPanel");
            Assert.Equal(["Title c", "2030-03-01 08:00", "3 day left"], game.Texts("MailTab"));
            Assert.Equal([true, false, false], XGlobal.instance.mailDataList.Select(mail => mail.hasRead));

            // Reading everything marks a, but b carries coins and its claim cannot succeed here,
            // so it must stay unread.
            game.Click("Btn-AllRead");
            game.WaitUntil(() => !game.Garage.waitMask.Active, 6);
            Assert.Equal([true, false, true], XGlobal.instance.mailDataList.Select(mail => mail.hasRead));
            Assert.False(game.IsShown("ClaimRewardTip") || game.IsShown("RewardGroup"));
        });
        // A read mail is stored as 1 under its id, and the failed one must leave no entry at all.
        Assert.Equal(new object?[] { 1, null, 1 }, [save.Stored("a"), save.Stored("b"), save.Stored("c")]);
    }

    [Theory]
    [InlineData(GarageScene.PopupState.Activity, "Btn-CDKey", "CDKeyErrorTip")]
    [InlineData(GarageScene.PopupState.CDKey, "Confirm", "NormalTip")]
    public void A_gift_code_pays_once(GarageScene.PopupState dialog, string redeem, string refusal)
    {
        using var server = new TestServer();
        using var save = Saves.AfterTutorials();
        save.Server = server;
        InGarage(save, game =>
        {
            game.WaitForEvents();
            game.Garage.setPopupState(dialog);
            game.Type("Input", "kerbside");
            game.Click(redeem);
            game.ClaimGoods();
            Assert.Equal((2000, 20), Purse);

            // In the second row the refusal uses this same tip, so the one from the successful
            // claim must be gone before the next check can mean anything.
            game.WaitUntilHidden("NormalTip");
            // The same code in capitals must count as already used. Enter is pressed here, so both
            // ways of sending are covered.
            game.Type("Input", "KERBSIDE");
            game.PressKey(Key.Enter);
            game.WaitUntilShown(refusal, 1);
            Assert.False(game.IsShown("ClaimRewardTip"));
        });
    }

    /// <summary>The publisher pays only a player that the cloud knows, so the dialogs log in first.</summary>
    [Theory]
    [InlineData(GarageScene.PopupState.Activity, "Btn-CDKey", "CDKeyErrorTip")]
    [InlineData(GarageScene.PopupState.CDKey, "Confirm", "NormalTip")]
    public void A_gift_code_is_sent_only_after_a_login_and_a_refused_login_costs_nothing(
        GarageScene.PopupState dialog, string redeem, string refusal)
    {
        using var server = new TestServer();
        using var cloud = new CannedServer { Text = """{"status":0}""" };
        using var save = Saves.AfterTutorials();
        save.Server = server;
        InGarage(save, game =>
        {
            game.WaitForEvents();
            var before = Purse;
            // Sends the login to a server that answers with status 0, while the gift code would
            // still go to the working one.
            game.Host.Settings[HostSetting.CloudUrl] = cloud.Url;
            game.Garage.setPopupState(dialog);
            game.Type("Input", "kerbside");
            game.Click(redeem);
            game.WaitUntilShown(refusal);
            // Shows that the login was really tried, so the refusal does not come from somewhere
            // else.
            Assert.Contains(cloud.Requests, request => request.StartsWith("POST /User/myid", StringComparison.Ordinal));
            Assert.False(XGlobal.instance.userSigned || game.IsShown("ClaimRewardTip"));
            Assert.Equal(before, Purse);

            // The code was never sent, so it still pays once the cloud lets the player in.
            game.Host.Settings.Remove(HostSetting.CloudUrl);
            // One of the two dialogs refuses with a popup that has to be closed, the other with a
            // tip that goes away by itself.
            if (game.IsShown("CDKeyErrorTip"))
                game.Click("CloseBtn");
            game.WaitUntilHidden("NormalTip");
            game.Type("Input", "kerbside");
            game.Click(redeem);
            game.ClaimGoods();
            Assert.True(XGlobal.instance.userSigned);
            Assert.Equal((2000, 20), Purse);
        });
    }

    [Theory]
    [InlineData(GarageScene.PopupState.Activity, "Btn-FB")]
    [InlineData(GarageScene.PopupState.CDKey, "FaceBook")]
    public void The_follow_button_shows_only_with_an_address_and_opens_it(GarageScene.PopupState dialog, string follow)
    {
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            game.Garage.setPopupState(dialog);
            game.RunFor(0.5f);
            Assert.False(game.IsShown(follow));

            // Closed and opened again around the change, so the test asks only that a fresh
            // opening picks up the address.
            game.Garage.setPopupState(GarageScene.PopupState.None);
            game.Host.Settings[HostSetting.FollowUsUrl] = "https://social.example/kerbside";
            game.RunFor(0.5f);
            game.Garage.setPopupState(dialog);
            game.Click(follow);
            Assert.Contains("OpenUrl https://social.example/kerbside", game.Host.Calls);
        });
    }

    [Fact]
    public void The_servers_notices_open_on_the_first()
    {
        Notice[] notices =
            [new("One", "First", new(2030, 3, 1), new(2030, 3, 9)), new("Two", "Second", new(2030, 3, 1), new(2030, 3, 9))];
        using var server = new TestServer(settings => settings with { Notices = notices });
        using var save = Saves.AfterTutorials();
        save.Server = server;
        InGarage(save, game =>
        {
            // The badge is the sign that the notices have arrived, so the dialog is opened only
            // after it.
            game.WaitUntilShown("BtnActivity/New");
            game.Garage.setPopupState(GarageScene.PopupState.Activity);
            game.WaitUntilShown("NoticePanel");
            Assert.Equal(["One", "First"], game.Texts("NoticePanel"));
            // The notice was given only a date, and it runs through the last minute of that day.
            Assert.Equal("2030/03/09 23:59", XGlobal.instance.noticeDataList[0].endDate);

            game.Click("NoticeTab");
            Assert.Equal(["Two", "Second"], game.Texts("NoticePanel"));
            game.Click("CDKeyTab");
            Assert.True(game.IsShown("CDKeyPanel") && !game.IsShown("NoticePanel"));
        });
    }

    [Fact]
    public void Malformed_mail_and_notices_are_left_out_and_change_no_saved_value() => BareGame.Run(game =>
    {
        var (global, saved) = (XGlobal.instance, game.SavedValues());
        // The first rows are bad as a whole: not JSON, the wrong shape, or the wrong status. Next
        // come single entries with a missing part, an unreadable date, or an amount that is a
        // fraction or too large for an int. The last row has ids that clash with keys of the save,
        // which matters because reading a mail writes a value under its id.
        string?[] unusable =
        [
            null, "", "status", "[]", """{"status":"1","data":{}}""", """{"status":0,"data":{"a":{}}}""", """{"status":1,"data":[]}""",
            Reply("\"a\":3"), Reply("\"a\":{}"), Reply(Mail("")), Reply(Mail("a", start: "soon")), Reply(Mail("a", "true")),
            Reply(Mail("a", Coins.Replace("500", "1.5"))), Reply(Mail("a", Coins.Replace("500", "99999999999"))),
            Reply(Mail("a", "[{}]")),
            Reply(Mail("Gold")), Reply(Mail("OnlineTime2")), Reply(Mail("CarUnlkZid").Replace("Team", "Event_x")),
        ];
        foreach (var reply in unusable)
        {
            global.readMailReply(reply);
            // The notice reader gets the same text, since it has to refuse it as well.
            global.readNoticeReply(reply);
            Assert.True(global.mailDataList.Count + global.noticeDataList.Count == 0, reply);
        }

        global.readMailReply(Reply(Mail("good", Coins), "\"bad\":{}", Mail("after")));
        // The later reply decides the list: "good" must not appear twice, and "after" must not
        // remain.
        global.readMailReply(Reply(Mail("good", Coins)));
        Assert.Equal(500, Assert.Single(global.mailDataList).goodsList?.Single().goodsNum);
        // Mail that has only been received may not write anything.
        Assert.Equal(saved, game.SavedValues());
    });

    // The login has tests of its own; here the player counts as known, and the publisher answers the code as each row says.
    [Theory]
    [InlineData("""{"status":200}""")]
    [InlineData("""{"status":200,"data":[{"goods_type":1,"goods_id":1,"goods_num":5},{"goods_type":1}]}""")]
    [InlineData("""{"status":1,"data":[{"goods_type":1,"goods_id":1,"goods_num":5}]}""")]
    [InlineData("""{"status":200,"data":{"goods_type":1,"goods_id":1,"goods_num":5}}""")]
    [InlineData("not an answer")]
    public void An_unreadable_gift_code_reply_shows_the_error_and_no_success(string reply)
    {
        // The rows lack the data, hold one incomplete entry, give the wrong status, give an object
        // where a list belongs, or are not JSON. In the second row the first entry is sound, but
        // its 5 must not be paid either.
        using var publisher = new CannedServer { Text = reply };
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            publisher.Serve(game);
            // Skips the login, so the code goes straight to the canned publisher.
            XGlobal.instance.userSigned = true;
            var before = Purse;
            game.Garage.setPopupState(GarageScene.PopupState.Activity);
            game.Click("CDKeyTab");

            game.Type("Input", "kerbside");
            game.Click("Btn-CDKey");
            game.WaitUntilShown("CDKeyErrorTip");
            // Proves that the code was sent, so the error comes from the answer and not from an
            // earlier step.
            Assert.Contains(publisher.Requests, request => request.Contains("/Redcode/authRedCode", StringComparison.Ordinal)
                && request.Contains("redcode=kerbside", StringComparison.Ordinal));
            // Gives a late success tip or a wait mask left up the time to show itself.
            game.RunFor(1);
            Assert.False(game.IsShown("NormalTip") || game.IsShown("ClaimRewardTip") || game.Garage.waitMask.Active);
            Assert.Equal(before, Purse);

            // The same way, answered in full, pays: it was the reply that was refused.
            publisher.Text = $$"""{"status":200,"data":{{Coins}}}""";
            game.Click("CDKeyErrorTip/Bg/CloseBtn");
            game.WaitUntilHidden("CDKeyErrorTip");
            game.Type("Input", "kerbside");
            game.Click("Btn-CDKey");
            game.ClaimGoods();
            Assert.Equal((before.Gold + 500, before.Diamonds), Purse);
        });
    }
}
