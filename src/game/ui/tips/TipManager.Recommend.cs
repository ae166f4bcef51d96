namespace Kerbside.Game;

// The popup that meets a car too weak or unfit for a race: race anyway, upgrade it, or look for another.
public partial class TipManager
{
    /// <summary>Which buttons the popup offers, and what each runs before its own work.</summary>
    public sealed record RecommendTipValue(
        bool showContinueBtn, Action? continueAction,
        bool showUpgradeBtn, Action? upgradeContinue,
        bool showGotoBtn, Action? gotoAction,
        Action? closeAction);

    /// <summary>The upgrade panel must be open before the tutorial lifts its buttons.</summary>
    const float UpgradeGuideDelay = 0.1f;

    RecommendTipValue? recommendTipValue;
    string velk_dottingEvent = "";

    static XGameConfigs.Match selectedMatch => XGameConfigs.instance.matchLevels[XGlobal.curBigLv].matches[XGlobal.curSubLv];

    public void setUpgradeTipState(bool state)
    {
        if (state && recommendTipValue is { } options)
        {
            upgradeTip.Child("Bg/BtnGroup/BtnContinue").Active = options.showContinueBtn;
            upgradeTip.Child("Bg/BtnGroup/BtnUpgrade").Active = options.showUpgradeBtn;
            upgradeTip.Child("Bg/BtnGroup/BtnGoto").Active = options.showGotoBtn;
            upgradeTip.Child("Bg/Content1").Active = options.showUpgradeBtn;
            upgradeTip.Child("Bg/Content2").Active = options.showGotoBtn && options.showContinueBtn;

            var limit = upgradeTip.Child<Text>("Bg/Content3");
            limit.Node.Active = !options.showContinueBtn;
            if (limit.Node.Active)
                limit.Value = XGlobal.getMatchLimitCarInfo(selectedMatch);
        }
        setPopup(upgradeTip, state);
    }

    public void onUpgradeTipClick(Node go)
    {
        switch (go.Name)
        {
            case "BtnContinue":
                answer(recommendTipValue?.continueAction, "ContinueClick");
                MsgFacade.sendMsg(MsgType.StartRace);
                break;
            case "BtnUpgrade":
                answer(recommendTipValue?.upgradeContinue, "UpgradeClick");
                openUpgradePanel();
                break;
            case "BtnGoto":
                answer(recommendTipValue?.gotoAction, "BuyCarClick");
                MsgFacade.sendMsg(MsgType.ShowGarage, true);
                break;
            case "CloseBtn":
                answer(recommendTipValue?.closeAction, "Close");
                break;
        }
    }

    void recommend(RecommendTipValue? options)
    {
        recommendTipValue = options;
        if (options == null)
            return;

        if (options.showGotoBtn)
            velk_dottingEvent = options.showContinueBtn ? "BuyCar" : "BuyCarOnly";
        reportRecommendation("Show");
        setUpgradeTipState(true);

        // Only a popup that offers the upgrade starts its tutorial. From any other it would point at a button that is not
        // there, keep the player under its mask until it gave up looking, and then run on into the race, whose back key
        // would no longer pause it.
        if (LocalDB.upgradeGuideState && options.showUpgradeBtn)
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.UIGuideType.Upgrade);
    }

    void answer(Action? action, string choice)
    {
        action?.Invoke();
        setUpgradeTipState(false);
        reportRecommendation(choice);
    }

    static void openUpgradePanel()
    {
        MsgFacade.sendMsg(MsgType.SetOnBackEvent, OnBackEvent.ComeBackToUIDetail);
        MsgFacade.sendMsg(MsgType.ShowUpgrade);
        if (!LocalDB.upgradeGuideState)
            return;

        MsgFacade.sendMsg(MsgType.SetGuideUI, XGlobal.UIGuideType.Upgrade);
        DelayInvoke.delayDo(
            () => MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType), UpgradeGuideDelay);
    }

    void reportRecommendation(string step) => XGlobal.TrackEvent_Velk("RecommendTip", velk_dottingEvent, step);
}
