/*
 * Fills the car list's panels for one car. updateCarProperty refreshes the data, shows the
 * performance in the title and passes the resulting gain and loss flags to showStat for each row
 * of statViews. For a car not owned, fillLockPanel offers the purchase or names the licence
 * needed. checkCarMaintainState and updateMenuBadges mark what calls for attention, from wear,
 * guide flags and available upgrades.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;

namespace Kerbside.Game;

// What the car list tells about the shown car: its stats and wear, what it takes to own it, and the menu's badges.
public partial class GarageScene
{
    /// <summary>The wear from which the repair button carries a badge.</summary>
    const float RepairBadgeWear = 50;

    /// <summary>One stat's widgets, and the name under which its upgrades are reported.</summary>
    readonly record struct StatView(
        CarStat Stat, Image Fill, Image Gain, Image Loss, UIProgressBar Bar, UIProgressBar NextBar, string Item);

    /// <summary>
    /// Built anew at each read, so the rows hold the widgets' current references.
    /// </summary>
    StatView[] statViews =>
    [
        new(CarStat.TopSpeed, uiTopSpdFill, uiUpTopSpdFill, uiDownTopSpdFill, upgradeTopSpd, upgradeNextTopSpd, "Upgrade_TopSpd"),
        new(CarStat.Acc, uiAccFill, uiUpAccFill, uiDownAccFill, upgradeAcc, upgradeNextAcc, "Upgrade_Acc"),
        new(CarStat.NosSpeed, uiNosSpdFill, uiUpNosSpdFill, uiDownNosSpdFill, upgradeNosSpd, upgradeNextNosSpd, "Upgrade_NosSpd"),
        new(CarStat.Handle, uiHandleFill, uiUpHandleFill, uiDownHandleFill, upgradeHandle, upgradeNextHandle, "Upgrade_Handle"),
    ];

    Node lockPanel => uiOperateMenu.Child("CarLocked");
    Node repairMarker => uiOperateMenu.Child("NeedsMaintain");

    /// <param name="data">By default that of the shown car.</param>
    public void updateCarProperty(XUser.CarData? data = null)
    {
        data ??= XUser.instance.GetCarData(curCarIdx);
        // Comes first, because the title and the rows below read from this data.
        data.updateCarProperty();
        var (gains, loses) = StatScale.showPerformance(uiCarTitle, data);
        foreach (var view in statViews)
            showStat(view, data, gains, loses);
    }

    /// <summary>
    /// While a popup is open, an owned car's marker stays as it was; a car not owned loses it
    /// either way.
    /// </summary>
    public void checkCarMaintainState(int carIdx)
    {
        if (!isOwned(carIdx))
            repairMarker.Active = false;
        else if (curPopupState == PopupState.None)
            repairMarker.Active = isWornOut(carIdx);
    }

    static void showStat(StatView view, XUser.CarData data, bool gains, bool loses)
    {
        var (normal, real) = (StatScale.normalValue(data, view.Stat), StatScale.realValue(data, view.Stat));
        view.Bar.Value = StatScale.barLength(view.Stat, normal);
        // The fill stops at the real value for a loss, otherwise at the normal one. With bar
        // lengths of 60 normal and 45 real out of 100, a loss gives a fill of 0.45 and a loss bar
        // of 0.60.
        view.Fill.FillAmount = share(loses ? real : normal);
        view.Fill.Node.Parent?.Child<Text>("Text-Num").Value = normal.ToText() + StatScale.unit(view.Stat);
        showDifference(view.Gain, gains, share(real));
        showDifference(view.Loss, loses, share(normal));

        float share(float value) => StatScale.barLength(view.Stat, value) / StatScale.fullBar(view.Stat);

        void showDifference(Image fill, bool shown, float amount)
        {
            fill.FillAmount = amount;
            fill.Node.Parent?.Active = shown;

            fill.Node.Parent?.Child<Text>("Text-Short").Value = StatScale.differenceText(normal, real);
        }
    }

    void fillLockPanel(XGameConfigs.Car car)
    {
        var (panel, type, canBuy) = (lockPanel, car.unlockPrice.priceType, XGlobal.canBuyThisCar(car));
        panel.Get<Animator>()?.Play("CarLocked");
        // At most one of these three buttons shows; when canBuy is false, the licence button takes
        // their place.
        panel.Child("Btn-BuyGold").Active = canBuy && type == PriceType.Gold;
        panel.Child("Btn-BuyDiamond").Active = canBuy && type == PriceType.Diamond;
        panel.Child("Btn-DailyCar").Active = canBuy && type == PriceType.DailyGift;
        panel.Child("Btn-DrivingLicense").Active = !canBuy;
        panel.Child("EXPNum").Active = canBuy;
        panel.Child<Text>("EXPNum").Value = $"+{XGlobal.getCarExp(car.carRangeId)}";
        panel.Child<Text>("Btn-DrivingLicense/Text").Value =
            XGlobal.fillTerm(LanguageTerm.NeedDrivingLicense, car.carRangeId.ToString());
        // Without licence info the icon keeps its former sprite.
        if (driverInfo.getCurDriverLicenseUIInfo((DrivingLicense)car.carRangeId) is { } licence)
            panel.Child<Image>("Btn-DrivingLicense/LevelIcon").Sprite = licence.drivingLicenseIcon;
        // The price type's name completes the path, as in Btn-BuyGold. The text is set even while
        // that button is hidden.
        if (type is PriceType.Gold or PriceType.Diamond)
            panel.Child<Text>($"Btn-Buy{type}/Text").Value = Till.carPrice(car).ToString("N0");
    }

    void updateMenuBadges(int carIdx)
    {
        var menu = uiOperateMenu.Child("MenuList");
        // Wear of exactly 50 already shows the badge, unless the guide flag holds it back.
        menu.Child("Btn-Maintain/New").Active = !LocalDB.dynamicMaintainGuideState && wearOf(carIdx) >= RepairBadgeWear;
        menu.Child("Btn-Upgrade/New").Active = !LocalDB.upgradeGuideState && !XGlobal.instance.isCarUpgradeFull(carIdx);

        // Precedes the check for new colours and wheels, and runs even when the guide flag skips
        // that check.
        modShopDlg.InitWheelData();
        menu.Child("Btn-ChangeColor/New").Active = !LocalDB.modGuideState && modShopDlg.checkColorAndWheelNew();
    }
}
