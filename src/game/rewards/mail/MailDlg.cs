/*
 * Shows the player's mails as tabs and lets their goods be claimed. Selecting a tab marks a plain
 * mail read at once; a mail with goods goes through readMail, which asks the server to delete it,
 * and onMailDeleted then pays. Tabs and mails share one order, so an index is valid for both until
 * resetTabData rebuilds them. Claims in flight share the deleting flag, one timer and the wait
 * mask, which resetDeleteMailState clears together.
 */
using static Kerbside.Game.XGlobal;

namespace Kerbside.Game;

/// <summary>The mail box. Reading a plain mail marks it read; goods are claimed by having the server delete their mail.</summary>
public class MailDlg : BasePopupUI
{
    const float ClaimTimeOut = 5;
    const int PooledSlots = 4;

    /// <summary>Hidden templates. Their parents take the tabs and the goods.</summary>
    public required Toggle prefabTab;
    public required Node rewardPrefab;

    public required Node mailPanel, noMailPanel, noMessagePanel, noMailTab, receivedTip;
    public required Button readAllBtn, receiveBtn;

    readonly List<Toggle> mailTabList = [];
    readonly List<Node> rewardTransList = [];
    int selectedMailIdx = -1;
    bool deleting;
    Routine? deleteMailCor;

    /// <summary>The mails of the tabs. The global list may be emptied by a new request while the box is open.</summary>
    List<MailData> mails = [];

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        receiveBtn.Interactable = true;
        receivedTip.Active = false;
        resetTabData();
        // Asked before the first tab is selected below, because selecting a plain mail marks it
        // read.
        if (XGlobal.instance.checkHasUnreadMail())
            LocalDB.updateMissionAndMailClickCount();
        MsgFacade.sendMsg(MsgType.GoOhterPage);
        mailTabList.FirstOrDefault()?.IsOn = true;
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        // The goods' slots are borrowed from a pool and go back when the box closes.
        recycleRewardTrans();
    }

    public void onClick(Node go)
    {
        switch (go.Name)
        {
            case "Btn-Close": hide(); break;
            // The index is -1 until a tab is selected, and may lie past the end after a shorter
            // list was loaded.
            case "Btn-Receive" when isListed(selectedMailIdx): readMail(selectedMailIdx); break;
            case "Btn-AllRead": readAll(); break;
        }
    }

    public void resetTabData()
    {
        mails = [.. XGlobal.instance.mailDataList];
        mailTabList.destroyTabs();
        noMailTab.Active = noMailPanel.Active = mails.Count == 0;
        noMessagePanel.Active = mails.Count > 0;
        mailPanel.Active = receiveBtn.Node.Active = false;

        foreach (var mail in mails)
        {
            var tab = mailTabList.addTab(prefabTab, selectMail);
            // Compares dates without the time of day: late on the 1st, a mail ending early on the
            // 2nd has 1 day left. A past end gives 0.
            var daysLeft = Math.Max(0, (DateTime.Parse(mail.mailEndTime).Date - Clock.Now.Date).Days);
            tab.Child<Text>("ScrollText/Subject").Value = mail.mailTitle;
            tab.Child<Text>("Time").Value = mail.mailStartTime;
            tab.Child<Text>("DayLeft").Value = daysLeft + " day left";
        }
        showReadMarks();
        // New tabs start switched off, so this change runs selectMail and fills the panel again.
        // An index of -1, or one past the end, selects nothing.
        mailTabList.ElementAtOrDefault(selectedMailIdx)?.IsOn = true;
    }

    public void readMail(int mailIdx)
    {
        var mail = mails[mailIdx];
        receiveBtn.Interactable = false;
        MsgFacade.sendMsg(MsgType.ShowWaitMask);
        if (!mail.hasGoods)
        {
            // Needs no server, so no reply will lift the mask raised above; readAll does that
            // after its loop.
            setMailReadState(mailIdx, true);
            return;
        }

        // The reply keeps the mail itself, not its index, since the tabs may be rebuilt before it
        // arrives.
        VelkCloudNew.Instance.DeleteMail(mail.mailId, reply => onMailDeleted(mail, reply));
        // Claims made together share the first one's timer: three mails from readAll start one
        // wait of 5 seconds, not three.
        if (!deleting)
            deleteMailCor = DelayInvoke.delayDo(() => this.Alive()?.resetDeleteMailState(), ClaimTimeOut);
        deleting = true;
    }

    public void setMailReadState(int mailIdx, bool readState)
    {
        if (!isListed(mailIdx))
            return;

        recordReadState(mails[mailIdx], readState);
        showReadMarks();
        // Only the selected mail's goods are on show, so reading another one leaves the panel as
        // it is.
        if (mailIdx == selectedMailIdx)
            showGoods(mails[mailIdx]);
        MsgFacade.sendMsg(MsgType.UpdateOperateMenuBtn);
    }

    public void resetDeleteMailState()
    {
        DelayInvoke.stopCoroutine(deleteMailCor);
        deleting = false;
        receiveBtn.Interactable = true;
        MsgFacade.sendMsg(MsgType.HideWaitMask);
    }

    public void recycleRewardTrans()
    {
        rewardTransList.ForEach(ObjectManager.Instance.ReturnTransformToPool);
        rewardTransList.Clear();
    }

    bool isListed(int mailIdx) => mailIdx >= 0 && mailIdx < mails.Count;

    void selectMail(int mailIdx, bool selected)
    {
        if (!selected)
            return;

        var mail = mails[selectedMailIdx = mailIdx];
        mailPanel.Active = true;
        noMessagePanel.Active = false;
        mailPanel.Child<Text>("ScrollText/Title").Value = mail.mailTitle;
        mailPanel.Child<Text>("Text").Value = mail.mailContent;
        // A plain mail becomes read by being opened. One with goods keeps its state: unclaimed
        // gives false or false, so it stays unread. The call also draws the goods.
        setMailReadState(mailIdx, mail.hasRead || !mail.hasGoods);
    }

    void readAll()
    {
        // Reading changes a mail's flag but not the list, so the loop may go on while it filters
        // by that flag.
        foreach (var (index, _) in mails.Index().Where(entry => !entry.Item.hasRead))
            readMail(index);
        // With no claim on its way, nothing else would lift the mask and free the button.
        if (!deleting)
            resetDeleteMailState();
    }

    /// <summary>Pays after the time-out too: the server has let go of the mail by then.</summary>
    void onMailDeleted(MailData mail, string? reply)
    {
        // The hasRead check keeps a second successful reply for the same mail from paying again.
        if (CloudReply.read(reply).succeeded && !mail.hasRead)
        {
            TipManager.showTip(TipManager.TipMode.ClaimReward, mail.goodsList);
            // Recorded before the dialog is touched, since the dialog may be destroyed by now. The
            // next line only redraws, and a mail no longer in the tabs gives index -1, which
            // setMailReadState ignores.
            recordReadState(mail, true);
            this.Alive()?.setMailReadState(mails.IndexOf(mail), true);
        }
        this.Alive()?.resetDeleteMailState();
    }

    /// <summary>A claimed mail is gone from the server, so only a plain one needs a flag in the save.</summary>
    static void recordReadState(MailData mail, bool readState)
    {
        if (mail.hasGoods)
            mail.hasRead = readState;
        else
            mail.updateReadState(readState);

        // isRewardDue looks at this flag before an event's reward is offered.
        if (readState && mail.rankTag is { } rankTag)
            LocalDB.updateRewardReceivedState(rankTag, true);
    }

    void showReadMarks()
    {
        foreach (var (tab, mail) in mailTabList.Zip(mails))
        {
            tab.Node.Child("MailUnread").Active = !mail.hasRead;
            tab.Node.Child("MailRead").Active = mail.hasRead;
        }
        readAllBtn.Node.Active = mails.Exists(mail => !mail.hasRead);
    }

    void showGoods(MailData mail)
    {
        // Without this the slots of the mail shown before would stay beside the new ones.
        recycleRewardTrans();
        mailPanel.Child("RewardGroup").Active = mail.hasGoods;
        receivedTip.Active = mail is { hasGoods: true, hasRead: true };
        receiveBtn.Node.Active = !mail.hasRead;
        // Only money gets a slot here, while a claim hands the whole goodsList to the popup.
        foreach (var goods in mail.goodsList?.Where(goods => goods.goodsType == GoodsType.Money) ?? [])
            rewardTransList.Add(GoodsSlots.takeSlot(rewardPrefab, goods, PooledSlots));
    }
}
