using TipMode = Kerbside.Game.TipManager.TipMode;

namespace Kerbside.Game;

// What the player is told, and offered, when a car may not start.
public partial class GarageScene
{
    /// <summary>By then the locked-car tip has been shown with its usual close action, which can be replaced.</summary>
    const float LockedTipSettleTime = 0.4f;

    void refuse(int carIdx)
    {
        var selected = LocalDB.curCarIdx;
        updateCurCar(carIdx);
        if (XGlobal.eventRacing)
            refuseEventRace(carIdx);
        else if (!isOwned(carIdx))
            recommendCar(curCarIdx, selected, canContinue: false);
        else if (XGlobal.curMatchNeedPerformance <= XGlobal.curCarMaxPerformance)
            TipManager.showTip(TipMode.RecommendTip, new TipManager.RecommendTipValue(true, null, true, null, false, null, null));
        else if (strongerCar() is { } stronger)
            recommendCar(stronger, selected, canContinue: true);
        else
            startRacing();

        if (curState == State.SelectMatch)
            redirectLockedTip(returnToMatch);
        XGlobal.eventRacing = false;
    }

    void refuseEventRace(int carIdx)
    {
        if (isOwned(carIdx))
        {
            setPopupState(PopupState.CarLockedTip, new DataStruct(carIdx, false, () =>
            {
                XGlobal.eventRacing = true;
                startRacing();
            }));
        }
        else if (XGlobal.canBuyThisCar(shownCar))
        {
            TipManager.showTip(TipMode.NoCar, shownCar.name);
        }
        else
        {
            TipManager.showTip(TipMode.LicenseTip);
        }
    }

    /// <summary>The weakest car on sale to this licence that meets the match, if it is a step up from the selected one.</summary>
    static int? strongerCar()
    {
        var buyable = XGlobal.instance.getCarListByDrivingLicense(XGlobal.DrivingLicense, isLock: true);
        if (buyable.Count == 0)
            return null;

        var car = XGlobal.instance.getLowestPerformanceCarForMatch(buyable, XGlobal.curMatchNeedPerformance);
        var index = XGlobal.instance.getCarIdx(car);
        return index > LocalDB.curCarIdx && car.unlockPrice.priceType != XGameConfigs.PriceType.DailyGift ? index : null;
    }

    /// <summary>The selection changes in memory only, so that an unowned car is never stored as the player's.</summary>
    void recommendCar(int recommended, int selected, bool canContinue)
    {
        TipManager.showTip(TipMode.RecommendTip,
            new TipManager.RecommendTipValue(canContinue, keep, false, null, true, look, keep));

        void keep() => LocalDB.curCarIdx = selected;

        void look() => updateCurCar(LocalDB.curCarIdx = recommended, force: true);
    }

    void showLockedTip(bool offersTestDrive = false, Action? afterwards = null)
    {
        setPopupState(PopupState.CarLockedTip, new DataStruct(curCarIdx, offersTestDrive, () => updateCarDetail(curCarIdx)));
        if (afterwards != null)
            redirectLockedTip(afterwards);
    }

    void redirectLockedTip(Action afterwards) => after(LockedTipSettleTime, () =>
    {
        if (curPopupState == PopupState.CarLockedTip)
            carLockedTipDlg.setHideEvent(onClosed(PopupState.CarLockedTip, afterwards));
    });

    void returnToCarList()
    {
        setPopupState(PopupState.None);
        SetState(State.Garage);
        SetGarageState(GarageState.CarList);
    }

    void returnToMatch()
    {
        setPopupState(PopupState.None);
        SetState(State.SelectMatch);
    }
}
