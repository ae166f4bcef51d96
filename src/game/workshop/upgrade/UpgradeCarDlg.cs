/*
 * Shows the four stats of the current car with their levels, prices and next values, and offers
 * the ways on from a finished race. `show` sets what stays fixed while the popup is open, then
 * `updateLabs` redraws whatever depends on the car's levels and ownership, ending with
 * `updateProperty` for the bars. The car and its levels are read afresh from LocalDB and the
 * configs on each draw, so a changed level appears only once `updateLabs` runs again.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;

namespace Kerbside.Game;

/// <summary>After a race: raises the stats of the car just raced, and leads on to the garage or to a replay.</summary>
public partial class UpgradeCarDlg : BasePopupUI
{
    /// <summary>The stat rows, each of which is a button.</summary>
    public required Node topSpeedPanel, accPanel, nosSpeedPanel, handlePanel;

    public required Node fullBtn;
    public Node? freeCoinBtn;

    /// <summary>Each stat as it is, after wear, and as the next level would make it.</summary>
    public required UIProgressBar uiTopSpd, uiAcc, uiNosSpd, uiHandle, uiNextTopSpd, uiNextAcc, uiNextNosSpd, uiNextHandle;

    /// <summary>Sells a limited-free car that the player raced without owning it.</summary>
    public Node? limitFreeCarPanel, buyCarBtn;

    public Image? carImg;
    public Text? carNameText, performanceText;

    static XGameConfigs.Car car => XGameConfigs.instance.cars[LocalDB.curCarIdx];

    /// <summary>
    /// Levels count from 0 and each price buys one step, so five prices give levels 0 to 5, and
    /// `upgradePrices[level]` exists only below this.
    /// </summary>
    static int topLevel => car.upgradePrices.Length;

    /// <summary>
    /// With a top level of 5 and stats at 5, 3, 4 and 0 this is 0 + 2 + 1 + 5 = 8. The floor of 0
    /// keeps a saved level above the top from cancelling steps still open on another stat.
    /// </summary>
    static int levelsLeft => StatScale.stats.Sum(stat => Math.Max(0, topLevel - LocalDB.getCarLevel(car.name, stat)));

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // Both bars of a stat share one full length, so the present value and the next can be
        // compared by eye.
        foreach (var stat in StatScale.stats)
            bar(stat).MaxValue = nextBar(stat).MaxValue = StatScale.fullBar(stat);
        carImg?.Sprite = car.title;
        carNameText?.Value = car.name;
        updateLabs();

        freeCoinBtn?.Active = LocalDB.freeCoinCount < XGlobal.XReadOnly.MAX_FREE_COIN_COUNT
            && Tools.nowStamp - LocalDB.getFreeCoinStartTime() >= XGlobal.XReadOnly.FREE_COIN_INTERVAL;
        // This only ever hides the button: an event race, or a car worn to the limit, cannot be
        // run again from here.
        if (XGlobal.eventRacing || LocalDB.getCarReducedMaintainNum(car.name) >= XGlobal.XReadOnly.MAX_MAINTAIN_NUM)
            Node.Find("BtnReplay")?.Active = false;
        updateLimitCarState();
    }

    public void updateLabs()
    {
        // A car raced without being owned still shows its stats, but none of its upgrade buttons
        // respond.
        foreach (var button in StatScale.stats.Select(row).Append(fullBtn))
            button.Require<Button>().Interactable = XGlobal.isCarOwned(car);
        foreach (var stat in StatScale.stats)
            drawRow(stat);
        drawFullUpgrade();
        updateProperty();
    }

    public void updateProperty()
    {
        // The car's data is brought up to date first, because the bars and the performance figure
        // are both read from it.
        var data = XUser.instance.GetCarData(LocalDB.curCarIdx);
        data.updateCarProperty();
        foreach (var stat in StatScale.stats)
            bar(stat).Value = StatScale.barLength(stat, StatScale.realValue(data, stat));
        performanceText?.Value = $"{StatScale.realPerformance(data):f1}";
    }

    public void updateLimitCarState()
    {
        if (limitFreeCarPanel == null || buyCarBtn == null)
            return;

        limitFreeCarPanel.Active = XGlobal.instance.isCarLimitFree(LocalDB.curCarIdx) && !XGlobal.isCarOwned(car);
        buyCarBtn.Child("Diamond").Active = car.unlockPrice.priceType == PriceType.Diamond;
        buyCarBtn.Child("Coin").Active = car.unlockPrice.priceType == PriceType.Gold;
        buyCarBtn.Child<Text>("Price").Value = Till.carPrice(car).ToString("N0");
    }

    public void onNext()
    {
        hide();
        GameUI.instance?.gameSettle();
    }

    public void onReplay()
    {
        // A reward video already watched spares the player this ad once, and the flag is used up
        // here. Otherwise the ad starts at `curlv` 2 if the starting chapter is 3.
        if (XGlobal.skip_over_ad_config && XGlobal.watchRewardADSuccess)
            XGlobal.watchRewardADSuccess = false;
        else if (XGlobal.levelover_replay_ad_config && XGlobal.curlv + 1 >= XGlobal.level_over_next_ad_config.startPopUpChapter)
            XGlobal.instance.showAd("passlevel");

        hide();
        MsgFacade.sendMsg(MsgType.RestartGame);
        if (!XGlobal.eventRacing && (XGlobal.curBigLv, XGlobal.curSubLv) == (0, 1))
            LocalDB.trackUmengFirstEvent("FlowPath_3_10_Level2_Again");
    }

    public void onFreeGold()
    {
        // Hidden before the coins are given, so one offer cannot be pressed twice; `show` decides
        // whether it returns.
        freeCoinBtn?.Active = false;
        XGlobal.getFreeGold();
        XGlobal.statisticsRewardAdClick();
    }

    /// <summary>
    /// The arguments follow the same stat order here and in the two bar lookups; changing one alone
    /// would draw a stat on another's row.
    /// </summary>
    Node row(CarStat stat) => StatScale.pick(stat, topSpeedPanel, accPanel, nosSpeedPanel, handlePanel);

    UIProgressBar bar(CarStat stat) => StatScale.pick(stat, uiTopSpd, uiAcc, uiNosSpd, uiHandle);

    UIProgressBar nextBar(CarStat stat) => StatScale.pick(stat, uiNextTopSpd, uiNextAcc, uiNextNosSpd, uiNextHandle);

    void drawRow(CarStat stat)
    {
        var (panel, level) = (row(stat), LocalDB.getCarLevel(car.name, stat));
        var canRise = level < topLevel;
        var byVideo = canRise && offersVideo(stat);
        // None at the top level, where indexing the prices would run past their end, and for a
        // video offer; both price icons then stay hidden.
        var currency = canRise && !byVideo ? car.upgradePrices[level].priceType : PriceType.None;

        // Shown counting from 1, so level 0 reads "1".
        panel.Child<Text>("Lab-Level").Value = $"{level + 1}";
        panel.Child("XpNum").Active = panel.Child("Max").Active = panel.Child("ImgPrice").Active = canRise;
        panel.Child("Lab- MAX").Active = !canRise;
        panel.Child("Icon-Video").Active = byVideo;
        panel.Child("Icon-Gold").Active = currency == PriceType.Gold;
        panel.Child("Icon-Diamond").Active = currency == PriceType.Diamond;
        // Past the top there is no next level to evaluate or price, so the row ends here.
        if (!canRise)
        {
            panel.Child<Text>("Lab- After").Value = "Max";
            panel.Child<Text>("Lab- MAX").Value = $"{Scalar.RoundToInt(StatScale.valueAt(car, stat, topLevel))}";
            return;
        }

        var next = StatScale.valueAt(car, stat, level + 1);
        panel.Child<Text>("XpNum").Value = $"+{XGlobal.getCarUpgradeExp(car.carRangeId)}";
        panel.Child<Text>("Icon-Gold/Lab-Price").Value = panel.Child<Text>("Icon-Diamond/Lab-Price").Value =
            $"{Till.discounted(car.plainUpgradePrice(level, stat))}";
        panel.Child<Text>("Max/Lab-Before").Value = StatScale.valueAt(car, stat, level).ToText();
        panel.Child<Text>("Lab- After").Value = next.ToText();
        nextBar(stat).Value = StatScale.barLength(stat, next);
    }

    void drawFullUpgrade()
    {
        var complete = levelsLeft == 0;
        // The check keeps a finished car from being recorded again on every redraw.
        if (complete && !LocalDB.isCarFullLv(car.name))
            LocalDB.updateCarFullLv(car.name, true, true);

        fullBtn.Child("XpNum").Active = fullBtn.Child("BtnIcon").Active = fullBtn.Child("bgflash").Active = !complete;
        fullBtn.Child("bg").Active = complete;
        // Experience for all remaining steps together: 20 a step with 8 left reads "+160".
        fullBtn.Child<Text>("XpNum").Value = $"+{XGlobal.getCarUpgradeExp(car.carRangeId) * levelsLeft}";
        fullBtn.Child<Text>("BtnIcon/Price").Value = Till.discounted(car.plainFullUpgradePrice).ToString("N0");
    }
}
