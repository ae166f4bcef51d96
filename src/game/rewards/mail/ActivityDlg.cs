/*
 * Lists the publisher's notices as tabs and redeems gift codes in a last tab. Each show copies the
 * global notices, rebuilds the tabs and selects the first, or the code tab when there are no
 * notices. A redeem runs from onClick through verifyCDKey to onCDKeyReply, which ends it by
 * resetCDKeyRequestState. The cdKeyRequesting flag ties login, server reply and time-out together,
 * so that whichever ends the request first leaves the others nothing to do.
 */
using static Kerbside.Game.TipManager;

namespace Kerbside.Game;

/// <summary>A tab for each of the publisher's notices, and a last one for gift codes.</summary>
public class ActivityDlg : BasePopupUI
{
    const float RedeemTimeOut = 15, ClosedMessageDelay = 0.7f;

    /// <summary>The template is hidden, and lies in one list and one group with the gift-code tab.</summary>
    public required Toggle prefabTab, cdKeyTab;

    public required Node cdKeyPanel, noticePanel;
    public Node? fbFollowUsBtn;
    public required TextField cdKeyInputTxt;
    public required Button requestCDKeyBtn;

    public int selectedNoticeIdx = -1;

    readonly List<Toggle> noticeTabList = [];
    /// <summary>
    /// A copy, so that a tab's index still finds its notice when a new request clears the global
    /// list.
    /// </summary>
    List<XGlobal.NoticeData> notices = [];
    bool cdKeyRequesting;
    Routine? cdKeyRequestTimeOutCor;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        requestCDKeyBtn.Interactable = true;
        fbFollowUsBtn?.Active = XGlobal.XReadOnly.hasFollowUsPage;
        resetTabData();
        cdKeyPanel.Active = noticePanel.Active = false;
        // A toggle reports only changes, so the code tab must be off before the next line may turn
        // it on; otherwise its panel, just hidden, would stay hidden.
        cdKeyTab.IsOn = false;
        (noticeTabList.FirstOrDefault() ?? cdKeyTab).IsOn = true;
    }

    public void resetTabData()
    {
        notices = [.. XGlobal.instance.noticeDataList];
        noticeTabList.destroyTabs();
        foreach (var notice in notices)
            noticeTabList.addTab(prefabTab, selectNotice).Child<Text>("ScrollText/Label").Value = notice.bigTitle;
        // The notice tabs were added to the same parent, so the code tab is moved behind them
        // again.
        cdKeyTab.Node.SiblingIndex = int.MaxValue;
    }

    public void onCDKeyToggle(bool state) => cdKeyPanel.Active = state;

    public void onClick(Node go)
    {
        switch (go.Name)
        {
            case "Btn-Close":
                hide();
                DelayInvoke.delayDo(() => MsgFacade.sendMsg(MsgType.CloseActivityDlg), ClosedMessageDelay);
                break;
            // The guarded case must come first: a code of two characters fails the minimum of
            // three and falls to the error tip below.
            case "Btn-CDKey" when XGlobal.couldBeGiftCode(cdKeyInputTxt.Value): verifyCDKey(cdKeyInputTxt.Value); break;
            case "Btn-CDKey": showTip(TipMode.CDKeyError); break;
            case "Btn-FB" when LocalDB.curUIForceGuideIdx < 0: Host.App.OpenUrl(XGlobal.XReadOnly.FACEBOOK_FOLLOW_US_URL); break;
        }
    }

    public void verifyCDKey(string code)
    {
        requestCDKeyBtn.Interactable = false;
        MsgFacade.sendMsg(MsgType.ShowWaitMask);
        if (!cdKeyRequesting)
            cdKeyRequestTimeOutCor = DelayInvoke.delayDo(() => onCDKeyReply(null), RedeemTimeOut);
        cdKeyRequesting = true;
        XGlobal.instance.afterLogin(signed =>
        {
            // The login can answer after the time-out has ended the request; the code is then not
            // sent.
            if (!cdKeyRequesting)
                return;
            if (signed)
                VelkCloudNew.Instance.VerifyCDKey(code, onCDKeyReply);
            else
                onCDKeyReply(null);
        });
    }

    /// <summary>
    /// Takes the server's reply, or null from the time-out and from a failed login.
    /// </summary>
    public void onCDKeyReply(string? reply)
    {
        if (!cdKeyRequesting || IsDestroyed)
            return;

        if (XGlobal.instance.readGiftCodeReply(reply) is { } goods)
            GiftCodes.grant(goods, LanguageTerm.SuccessTip);
        else
            showTip(TipMode.CDKeyError);
        resetCDKeyRequestState();
    }

    /// <summary>
    /// Stops the timer too, or it could later cut short the next request.
    /// </summary>
    public void resetCDKeyRequestState()
    {
        cdKeyRequesting = false;
        cdKeyInputTxt.Value = "";
        requestCDKeyBtn.Interactable = true;
        DelayInvoke.stopCoroutine(cdKeyRequestTimeOutCor);
        MsgFacade.sendMsg(MsgType.HideWaitMask);
    }

    void selectNotice(int index, bool selected)
    {
        noticePanel.Active = selected;
        if (!selected)
            return;

        var notice = notices[selectedNoticeIdx = index];
        noticePanel.Child<Text>("Title").Value = notice.bigTitle;
        noticePanel.Child<Text>("Text").Value = notice.content;
    }
}
