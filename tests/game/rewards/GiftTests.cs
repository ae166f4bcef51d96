/*
 * Sends gift pushes as host messages and checks what the dialog shows, what is paid and what
 * reaches the save. A paid gift is remembered across launches by its id, so the tests repeat ids
 * and use ones that clash with other saved keys. The version gift comes from a saved flag instead.
 */
using static Kerbside.Tests.RewardPlay;

namespace Kerbside.Tests;

public class GiftTests
{
    /// <summary>
    /// Four entries of which three are shown: the second has no amount. The last one shows its 7
    /// but must not unlock a car.
    /// </summary>
    const string Goods = "type:1,id:1,num:500;type:1,id:2;type:1,id:2,num:10;type:2,id:0,num:7";

    static void Push(string id, string goods = Goods) =>
        Host.Send(HostMessage.PushReceived, $$"""{"mType":"0","mID":"{{id}}","goods":"{{goods}}"}""");

    [Fact]
    public void A_pushed_gift_pays_its_money_once()
    {
        using var save = Saves.AfterTutorials();
        InGarage(save, game =>
        {
            Push("back1");
            game.WaitUntilShown("ReturnGiftDlg");
            Assert.Equal(["500", "10", "7"], game.Texts("ReturnGiftDlg/Bg/Stage"));
            game.Click("ClaimBtn");
            game.WaitUntilHidden("ReturnGiftDlg");
            Assert.Equal((500, 10), Purse);
            Assert.False(XGlobal.isCarOwned(XGameConfigs.instance.cars[7]));
        });
        InGarage(save, game =>
        {
            Push("back1");
            Assert.False(game.RunUntil(() => game.IsShown("ReturnGiftDlg"), 1));
        });
    }

    [Fact]
    public void A_claimed_malformed_or_colliding_push_leaves_the_waiting_gift_and_the_save_alone()
    {
        // A claimed gift is stored under its own id, so this entry makes the id "claimed" count as
        // paid.
        using var save = Saves.AfterTutorials().With(("claimed", 1));
        BareGame.Run(save, game =>
        {
            Push("waiting");
            // Taken after the waiting gift has arrived, so that any difference comes from the
            // pushes below.
            var saved = game.SavedValues();

            Push("claimed");
            Push("");
            Push("SnowBall");
            // In the last case only the second entry is bad, and it must spoil the whole push.
            foreach (var goods in new[] { "", "1,1,5", "type:1,id:1,num:5;type:1,id:1,num:many" })
                Push("other", goods);
            foreach (var text in new[] { "?", "{}", """{"mType":1,"mID":"other","goods":"a:1,b:1,c:1"}""", """{"mType":0,"mID":4}""" })
                Host.Send(HostMessage.PushReceived, text);

            Assert.True(LocalDB.hasReturnGift);
            Assert.Equal("waiting", XGlobal.returnGift?.giftID);
            Assert.Equal(saved, game.SavedValues());
        });
    }

    [Fact]
    public void The_version_gift_comes_up_by_itself_and_stays_until_it_is_claimed()
    {
        using var save = Saves.AfterTutorials();
        Play.Game(save, game =>
        {
            // Set before the garage is entered, which is why this test does not use InGarage.
            LocalDB.hasVersionGift = true;
            game.EnterGarage();
            game.WaitUntilShown("VersionRewardDlg");
            // Escape must not dismiss this dialog, so the claim button is still there to click a
            // second later.
            game.PressKey(Key.Escape);
            game.RunFor(1);

            game.Click("ReceiveBtn");
            game.WaitUntilHidden("VersionRewardDlg");
            Assert.Equal((5000, 10), Purse);
        });
    }
}
