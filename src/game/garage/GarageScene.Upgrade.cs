/*
 * Runs the garage's upgrade panel, where a car's stats rise one level at a time or all to the top
 * in one purchase. A press enters through onUpgradeCar or onUpgradeFull, and levels change only in
 * the success callback of the purchase or video. There raise stores the level and starts the row's
 * effect, then celebrateUpgrade redraws the panel and recalculates experience. Rows and totals
 * read their levels afresh from LocalDB for shownCar, so a new level must be stored before
 * updateUpgradeLabs runs.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;

namespace Kerbside.Game;

// The upgrade panel: one level of one stat for its price or a video, or every level at once.
public partial class GarageScene
{
    /// <summary>In the order of <see cref="CarStat"/>.</summary>
    public enum UpgradeType { TopSpeed, Acc, NosSpeed, Handle }

    const float RowEffectTime = 1;
    const int FullUpgradePieces = 15;

    /// <summary>
    /// Levels start at 0 and the price at index n pays the step from n to n + 1, so the number of
    /// prices is also the highest level. With five prices a stat runs from 0 to 5 and its row shows
    /// 1 to 6.
    /// </summary>
    int topLevel => shownCar.upgradePrices.Length;
    /// <summary>
    /// With a top level of 5 and stats at 5, 3, 0 and 5, this gives 0 + 2 + 5 + 0 = 7.
    /// </summary>
    int missingLevels => Enum.GetValues<CarStat>().Sum(stat => Math.Max(0, topLevel - levelOf(stat)));
    static bool upgradeGuideRuns => XGlobal.curDynamicGuideType == XGlobal.UIGuideType.Upgrade;

    /// <summary>The first row that can still rise: only such a row advances the upgrade tutorial.</summary>
    public Node? firstOpenUpgradeRow => StatScale.stats.Where(stat => levelOf(stat) < topLevel).Select(upgradeRow).FirstOrDefault();

    public void updateUpgradeLabs()
    {
        foreach (var view in statViews)
            fillUpgradeRow(view);

        var (panel, full) = (uiOperateUpgrade, missingLevels == 0);
        // Redraws are frequent, so the stored flag is checked first to keep a full car from being
        // recorded, and its task updated, again.
        if (full && !LocalDB.isCarFullLv(shownCar.name))
            LocalDB.updateCarFullLv(shownCar.name, full: true, updateTask: true);
        panel.Child<Text>("Icon/Price").Value = Till.discounted(shownCar.plainFullUpgradePrice).ToString("N0");
        panel.Child<Text>("ImgBottom/XpNum").Value = $"+{XGlobal.getCarUpgradeExp(shownCar.carRangeId) * missingLevels}";
        panel.Child("ImgBottom/XpNum").Active = panel.Child("Btn-FullUpgrade/bgflash").Active = panel.Child("Icon").Active =
            !full;
        panel.Child("Btn-FullUpgrade/bg").Active = full;
        updateCarProperty();
    }

    /// <param name="itemType">An <see cref="UpgradeType"/>.</param>
    public void onUpgradeCar(int itemType)
    {
        // Car and level are taken at the press, because the callbacks run later and must store the
        // level for the car that was pressed.
        var (car, view) = (shownCar, statViews[itemType]);
        var level = levelOf(view.Stat);
        if (level >= topLevel)
            return;

        if (isUpgradedByVideo(view.Stat))
            upgradeForVideo(car, view.Stat, level);
        else
            upgradeForMoney(car, view, level);

        // This must follow the payment call: upgradePrice is zero only while the guide stands at
        // the upgrade step, so advancing first would put the normal price on the tutorial's free
        // level.
        if (upgradeGuideRuns)
            advanceDynamicGuide();
        if (LocalDB.upgradeGuideState)
            LocalDB.updateUpgradeGuideState(false);
    }

    /// <summary>Counts for no upgrade task.</summary>
    public void onUpgradeFull()
    {
        if (missingLevels == 0)
            return;

        var (type, price) = (shownCar.fullUpgradePrice.priceType, shownCar.plainFullUpgradePrice);
        buyOrVisitShop(type, Till.discounted(price), () =>
        {
            XGlobal.instance.TrackEvent_spend_virtual_currency("Upgrade_AllMax", type.ToString(), $"{Till.discounted(price)}");
            // Analytics receives the value in gold, so a diamond price is converted before the
            // discount is taken.
            Host.Analytics.Purchase("Upgrade_AllMax", 1, Till.discounted(price * goldPerUnit(type)));
            XGlobal.TrackEvent_level_up(shownCar.name, statViews.Length * topLevel);
            // Calling raise directly leaves out updateUpgradeCarMission, which raiseOneLevel would
            // run, and lets the panel be redrawn once after the last stat.
            foreach (var stat in Enum.GetValues<CarStat>())
                raise(shownCar, stat, topLevel);
            celebrateUpgrade(uiOperateUpgrade.Child("Btn-FullUpgrade"), FullUpgradePieces);
        });
    }

    public void resetUpgradeAnim(UpgradeType type, bool show)
    {
        var effect = upgradeRow((CarStat)type).Child("upgrade");
        // A timer from an earlier press may still be running on this node and would hide the
        // restarted effect too soon.
        Tween.KillAll(effect);
        effect.Active = false;
        if (!show)
            return;
        effect.Active = true;
        Tween.Timer(effect, RowEffectTime, () => effect.Active = false);
    }

    void initUpgradeBars()
    {
        foreach (var view in statViews)
            view.Bar.MaxValue = view.NextBar.MaxValue = StatScale.fullBar(view.Stat);
    }

    /// <summary>
    /// The path is built from the enum member's name, so renaming a CarStat member means renaming
    /// its row node too.
    /// </summary>
    Node upgradeRow(CarStat stat) => uiOperateUpgrade.Child($"UpgradeList/Btn-{stat}");

    int levelOf(CarStat stat) => LocalDB.getCarLevel(shownCar.name, stat);

    int upgradePrice(CarStat stat, int level) => upgradeGuideRuns ? 0 : Till.discounted(shownCar.plainUpgradePrice(level, stat));

    /// <summary>
    /// The stored type is one above the stat's number: 3 offers the video for stat 2, and 0 for
    /// none. A running guide rules the video out.
    /// </summary>
    bool isUpgradedByVideo(CarStat stat) => !dynamicGuideRuns && !forcedGuideRuns && Host.Adverts.IsRewardedVideoReady
        && LocalDB.hasRewardADToUpgrade && LocalDB.GetADUpgradeType(curCarIdx) == (int)stat + 1;

    float valueAt(CarStat stat, int level) => StatScale.valueAt(shownCar, stat, level);

    void fillUpgradeRow(StatView view)
    {
        var (stat, row, level) = (view.Stat, upgradeRow(view.Stat), levelOf(view.Stat));
        var open = level < topLevel;
        // The finished row is settled first because upgradePrices has no entry at topLevel.
        var payment = !open ? PriceType.None
            : !LocalDB.upgradeGuideState && isUpgradedByVideo(stat) ? PriceType.Video
            : shownCar.upgradePrices[level].priceType;

        row.Child<Text>("Lab-Level").Value = $"{level + 1}";
        row.Child("Icon-Gold").Active = payment == PriceType.Gold;
        row.Child("Icon-Diamond").Active = payment == PriceType.Diamond;
        row.Child("Icon-Video").Active = payment == PriceType.Video;
        row.Child("ImgPrice").Active = row.Child("Max").Active = view.NextBar.Node.Active = open;
        row.Child("Lab- MAX").Active = !open;
        row.Child<Text>("Lab- MAX").Value = $"{Scalar.RoundToInt(valueAt(stat, topLevel))}";
        row.Child<Text>("Lab- After").Value = open ? valueAt(stat, level + 1).ToText() : "Max";
        view.Bar.Node.Parent?.Child("XpNum").Active = open;
        if (!open)
            return;

        view.Bar.Node.Parent?.Child<Text>("XpNum").Value = $"+{XGlobal.getCarUpgradeExp(shownCar.carRangeId)}";
        view.NextBar.Value = StatScale.barLength(stat, valueAt(stat, level + 1));
        row.Child<Text>("Max/Lab-Before").Value = valueAt(stat, level).ToText();
        if (payment is PriceType.Gold or PriceType.Diamond)
            row.Child<Text>($"Icon-{payment}/Lab-Price").Value = upgradePrice(stat, level).ToString("N0");
    }

    void upgradeForMoney(XGameConfigs.Car car, StatView view, int level)
    {
        // The price is fixed here, so the charge and both reports agree even if the guide has
        // moved on before the callback runs.
        var (type, price) = (car.upgradePrices[level].priceType, upgradePrice(view.Stat, level));
        // A level that no currency pays sends the player for gold, the usual price of a level.
        doBuy(type, price, () =>
        {
            XGlobal.TrackEvent_level_up(car.name, 1);
            XGlobal.instance.TrackEvent_spend_virtual_currency(view.Item, type.ToString(), $"{price}");
            Host.Analytics.Purchase(view.Item, 1, price * goldPerUnit(type));
            raiseOneLevel(car, view.Stat, level);
        }, () => Till.openShop(Till.isCurrency(type) ? type : PriceType.Gold));
    }

    void upgradeForVideo(XGameConfigs.Car car, CarStat stat, int level)
    {
        XGlobal.statisticsRewardAdClick();
        XGlobal.showRewardAd(() =>
        {
            // The daily record is updated first, because raiseOneLevel redraws the rows and they
            // ask again whether a video is on offer.
            LocalDB.updateDailyADUpgradeInfo(true);
            raiseOneLevel(car, stat, level);
            XGlobal.TrackEvent_Velk("VideoBtn", "GarageUpgrade", "Success");
        });
    }

    void raiseOneLevel(XGameConfigs.Car car, CarStat stat, int from)
    {
        raise(car, stat, from + 1);
        XGlobal.instance.updateUpgradeCarMission();
        celebrateUpgrade(upgradeRow(stat), ExperiencePieces);
    }

    void raise(XGameConfigs.Car car, CarStat stat, int level)
    {
        LocalDB.updateCarLevel(car.name, stat, level);
        // The cast holds only while UpgradeType and CarStat keep the same order.
        resetUpgradeAnim((UpgradeType)stat, show: true);
    }

    void celebrateUpgrade(Node source, int pieces)
    {
        showCarEffect();
        updateUpgradeLabs();
        // Experience is recalculated before the message goes out, so that the licence check meets
        // the new total.
        XGlobal.calculateAllGotExp(reCalculateCarExp: true, reCalculateCareerExp: false);
        MsgFacade.sendMsg(MsgType.CheckDrivingLicenseLevelUpAnima);
        flyFrom(source, fly_type.exp, pieces);
    }

    /// <summary>
    /// A price of 300 gold stays 300, while 5 diamonds become 5 times GoldPerDiamond.
    /// </summary>
    static int goldPerUnit(PriceType type) => type == PriceType.Diamond ? XGlobal.GoldPerDiamond : 1;
}
