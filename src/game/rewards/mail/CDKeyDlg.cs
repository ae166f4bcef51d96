/*
 * Redeems one gift code typed by the player. A long enough code goes from commonClick to
 * verifyCDKey, which logs in, asks the server and starts a timer; the reply, a failed login or the
 * timer then ends the wait through requestStateReset. The requesting flag tells whether a wait is
 * still open.
 */
using static Kerbside.Game.TipManager;

namespace Kerbside.Game;

/// <summary>The small gift-code dialog, which answers in toasts.</summary>
public class CDKeyDlg : BasePopupUI
{
    const float RedeemTimeOut = 5;

    public required TextField inputTxt;

    /// <summary>The button to the game's social page, hidden while there is none.</summary>
    public Node? fbFollowUsBtn;

    bool requesting;
    Routine? requestTimeOutCor;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        fbFollowUsBtn?.Active = XGlobal.XReadOnly.hasFollowUsPage;
    }

    public void commonClick(Node btn)
    {
        switch (btn.Name)
        {
            case "FaceBook": Host.App.OpenUrl(XGlobal.XReadOnly.FACEBOOK_FOLLOW_US_URL); break;
            case "Confirm" when XGlobal.couldBeGiftCode(inputTxt.Value): verifyCDKey(inputTxt.Value, btn); break;
            case "Confirm": showTip(TipMode.Normal, Localization.Get(LanguageTerm.InvalidGiftCode)); break;
            case "Btn-Close": MsgFacade.sendMsg(MsgType.HideCDKeyDlg); break;
        }
    }

    public void verifyCDKey(string code, Node btn)
    {
        btn.Require<Button>().Interactable = false;
        MsgFacade.sendMsg(MsgType.ShowWaitMask);
        requesting = true;
        // The time-out ends the wait without a toast.
        requestTimeOutCor = DelayInvoke.delayDo(stopWaiting, RedeemTimeOut);
        XGlobal.instance.afterLogin(signed =>
        {
            // No code is sent once the wait is over or the dialog is gone.
            if (!requesting || IsDestroyed)
                return;
            if (signed)
            {
                VelkCloudNew.Instance.VerifyCDKey(code, onReply);
                return;
            }
            showTip(TipMode.Normal, Localization.Get(LanguageTerm.VerifyFailed));
            stopWaiting();
        });

        // Doesn't look at the requesting flag, so a reply after the time-out still grants its
        // goods. A reply without a status brings no toast; one with a status but no readable goods
        // brings the failure toast.
        void onReply(string? reply)
        {
            if (XGlobal.instance.readGiftCodeReply(reply) is { } goods)
                GiftCodes.grant(goods, LanguageTerm.VerifySuccess);
            else if (CloudReply.read(reply).status != null)
                showTip(TipMode.Normal, Localization.Get(LanguageTerm.VerifyFailed));
            stopWaiting();
        }

        // Acts once for each wait: a reply that follows the time-out finds the flag down and
        // leaves the input alone.
        void stopWaiting()
        {
            if (requesting && !IsDestroyed)
                requestStateReset(btn);
        }
    }

    public void requestStateReset(Node btn)
    {
        requesting = false;
        inputTxt.Value = "";
        // The button is passed in by the click and may have been destroyed since, hence the check.
        btn.Alive()?.Require<Button>().Interactable = true;
        DelayInvoke.stopCoroutine(requestTimeOutCor);
        MsgFacade.sendMsg(MsgType.HideWaitMask);
    }
}
