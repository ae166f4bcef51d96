namespace Kerbside.Game;

/// <summary>The one-time gift of a new version. It can only be left by claiming.</summary>
public class VersionRewardDlg : BasePopupUI
{
    public const int GiftDiamonds = 10, GiftGold = 5000;

    public void onClick(Node go)
    {
        if (go.Name != "ReceiveBtn")
            return;

        // The garage may refuse to close the dialog at the first click, and a second must not pay again.
        if (LocalDB.hasVersionGift)
        {
            LocalDB.updateDiamond(GiftDiamonds);
            LocalDB.updateGold(GiftGold);
            MsgFacade.sendMsg(MsgType.UpdateNums);
            LocalDB.updateVersionCode(false);
        }
        MsgFacade.sendMsg(MsgType.HideVersionReward);
    }
}
