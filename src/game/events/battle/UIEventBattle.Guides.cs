using static Kerbside.Game.XGlobal;

namespace Kerbside.Game;

// The leaderboard and the revenge tab stay locked until their tutorials have introduced them.
public partial class UIEventBattle
{
    const float LeaderboardGuideDelay = 0.4f, RevengeGuideDelay = 0.5f;
    const int RacesBeforeRevengeGuide = 3;

    /// <summary>The tutorial that is about to start. An opponent may be selected again meanwhile.</summary>
    UIGuideType comingGuide = UIGuideType.None;

    bool isLeaderboardLocked => LocalDB.eventLeaderboardGuideState && !isGuiding(UIGuideType.EventLeaderboardGuide);

    public void initGuideUI()
    {
        rankBtn.Node.Parent?.Child("LeaderboardLock").Active = isLeaderboardLocked;
        rankBtn.Interactable &= !isLeaderboardLocked;

        var isRevengeLocked = LocalDB.eventRevengeGuideState && !isGuiding(UIGuideType.EventRevengeGuide);
        revengeToggleBtn.Node.Parent?.Child("RevengeLock").Active = isRevengeLocked;
        revengeToggleBtn.Interactable = !isRevengeLocked;
    }

    public void checkEventGuide()
    {
        if (curDynamicGuideType != UIGuideType.None || comingGuide != UIGuideType.None)
            return;

        if (LocalDB.eventLeaderboardGuideState && LocalDB.enterEventCount > 0)
            startGuide(UIGuideType.EventLeaderboardGuide, LeaderboardGuideDelay);
        else if (LocalDB.eventRevengeGuideState && LocalDB.enterEventCount >= RacesBeforeRevengeGuide)
            startGuide(UIGuideType.EventRevengeGuide, RevengeGuideDelay);
    }

    bool isGuiding(UIGuideType guide) => comingGuide == guide || curDynamicGuideType == guide;

    void startGuide(UIGuideType guide, float delay)
    {
        comingGuide = guide;
        MsgFacade.sendMsg(MsgType.SetInteractable, false);
        updateEventBtnState(true);
        initGuideUI();
        DelayInvoke.delayDo(() =>
        {
            comingGuide = UIGuideType.None;
            MsgFacade.sendMsg(MsgType.SetInteractable, true);

            // The back key works through the mask, and a tutorial whose button is gone could never be finished.
            if (Node.ActiveInScene)
                MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, guide);
        }, delay);
    }

    static void finishLeaderboardGuide()
    {
        if (curDynamicGuideType != UIGuideType.EventLeaderboardGuide)
            return;
        MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, UIGuideType.EventLeaderboardGuide);
        LocalDB.updateEventLeaderboardGuideState(false);
    }

    void finishRevengeGuide()
    {
        if (curDynamicGuideType != UIGuideType.EventRevengeGuide)
            return;
        MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, UIGuideType.EventRevengeGuide);
        LocalDB.updateEventRvengeGuideState(false);

        // It was the tutorial's copy of the tab that the player switched.
        Node.Child<Toggle>("BattleTab/Btn-Revenge").IsOn = true;
    }
}
