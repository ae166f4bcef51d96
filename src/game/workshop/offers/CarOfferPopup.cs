namespace Kerbside.Game;

/// <summary>A popup that shows a car turning, and sells it or lends it for a video.</summary>
public abstract class CarOfferPopup : BasePopupUI
{
    /// <summary>Draws the showroom's car while the popup is open.</summary>
    public Camera? renderCarCam;

    public Node? sceneRoot;
    public required Text carNameText;

    /// <summary>Holds a mark for each class, named after it.</summary>
    public required Node carRangeParent;

    public int priceNum;
    public XGameConfigs.Car? carData;

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        renderCarCam?.Enabled = Node.Active;
    }

    public void onClose() => hide();

    protected XGameConfigs.Car present(int carIdx)
    {
        carData = XGameConfigs.instance.cars[carIdx];
        carNameText.Value = carData.name;
        foreach (var mark in carRangeParent.Children)
            mark.Active = mark.Name == carData.carRangeId.ToString();
        sceneRoot?.Active = true;
        renderCarCam?.Enabled = true;
        return carData;
    }

    /// <summary>Returns whether the car is now the player's and selected. One already owned costs nothing.</summary>
    protected bool buyAndSelect(XGameConfigs.Car car)
    {
        if (!XGlobal.isCarOwned(car) && !Till.payOrOpenShop(car.unlockPrice.priceType, priceNum))
            return false;

        var index = XGlobal.instance.getCarIdx(car);
        Till.reportSpend(car, priceNum);
        LocalDB.updateCarUnlocked(index, car.name, true, true);
        LocalDB.updateCurCarIdx(index);
        return true;
    }

    protected void lendForVideo(Action? lent)
    {
        XGlobal.statisticsRewardAdClick();
        if (!Host.Adverts.IsRewardedVideoReady)
        {
            TipManager.showTip(TipManager.TipMode.NetError);
            XGlobal.TrackEvent_Velk("VideoBtn", "LockedCar_Test", "Failed");
            return;
        }

        hide();
        if (carData is not { } car)
            return;

        XGlobal.showRewardAd(() =>
        {
            LocalDB.updateCurCarIdx(XGlobal.instance.getCarIdx(car));
            lent?.Invoke();
            XGlobal.TrackEvent_Velk("VideoBtn", "LockedCar_Test", "Success");
        });
    }
}
