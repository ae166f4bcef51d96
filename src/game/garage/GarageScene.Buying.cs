/*
 * Takes payment for cars and unlocks mods earned by watching a video. Purchases run through doBuy,
 * which pays, refreshes the displayed sums and then calls back; buyOrVisitShop opens the shop when
 * payment fails. The usual price and the tip's reduced price both lead to handOverCar. A free mod
 * takes two stages: the GetFree methods ask for a video and pass the choice to XGlobal, and
 * grantFreeMod saves the pending item before fitting it.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;
using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Game;

// Paying for things: the one price check, the purchase of a car, and the mods given for a video.
public partial class GarageScene
{
    /// <summary>What the purchase tip asks, as a share of the usual price.</summary>
    const float TipPriceShare = 0.8f;
    const int ExperiencePieces = 10;

    /// <summary>Only gold and diamonds can pay.</summary>
    public void doBuy(PriceType priceType, int price, Action? buySuccess, Action? buyFailed)
    {
        if (!Till.tryPay(priceType, price))
        {
            buyFailed?.Invoke();
            return;
        }
        updateNums();
        buySuccess?.Invoke();
    }

    public void onBuyCar()
    {
        if (isOwned(curCarIdx))
            return;

        var type = shownCar.unlockPrice.priceType;
        if (type == PriceType.DailyGift)
        {
            setPopupState(PopupState.LoginReward);
        }
        else if (type is PriceType.Gold or PriceType.Diamond)
        {
            buyOrVisitShop(type, Till.carPrice(shownCar), () =>
            {
                handOverCar(curCarIdx);
                flyFrom(lockPanel, fly_type.exp, ExperiencePieces);
            });
        }
        // Reached after a failed payment as well, but not for a car already owned.
        checkUIGuide();
    }

    public void onGetFreeColor() => XGlobal.getFreeColor(curCarIdx, curColorIdx);

    public void onGetFreeWheel() => XGlobal.getFreeWheel(curCarIdx, modShopDlg.carCurWheelIndex);

    public void onGetFreeTail()
    {
        if (!requestVideo())
        {
            XGlobal.instance.TrackEvent_Firebase("VideoBtn_Tail_Unlock", "Failed", "Failed", 0);
            Host.Analytics.Event("VideoBtn_Tail_Unlock", "Failed");
        }
        else if (curCarIdx >= 0 && curTailsIdx >= 0)
        {
            XGlobal.getFreeTail(curCarIdx, modShopDlg.carCurTailIndex);
        }
    }

    public void GetFreeMod(Slot upState)
    {
        // An undefined slot, or one without a freeModName, yields -1 as the fitted item, so the
        // last branch below passes it over, though the click is still reported.
        var (part, selected, fitted) = Enum.IsDefined(upState) && CarModSlot.of(upState).freeModName is { } name
            ? (name, modShopDlg.currentItem(upState), shownItem(upState))
            : ("", -1, -1);
        if (!requestVideo())
            XGlobal.TrackEvent_Velk("VideoBtn", $"{part}_Unlock", "Failed");
        else if (fitted >= 0 && curCarIdx >= 0)
            XGlobal.getFreeMod(curCarIdx, selected, upState);
    }

    /// <summary>
    /// A price of 1,999 gives 1,599.2, rounded to 1,599. The tip's label and its payment both use
    /// this result.
    /// </summary>
    static int tipPrice(XGameConfigs.Car car) => Scalar.RoundToInt(Till.carPrice(car) * TipPriceShare);

    void buyOrVisitShop(PriceType type, int price, Action bought) => doBuy(type, price, bought, () => Till.openShop(type));

    void handOverCar(int carIdx)
    {
        showCarEffect();
        // Saved before the refresh, so that updateCarDetail finds the car owned and swaps the lock
        // panel for the menu. The refresh is forced because this car may already be on show, and
        // an unforced call would then return early.
        LocalDB.updateCarUnlocked(carIdx, cars[carIdx].name, unlock: true, updateTaskAchieve: true);
        updateCurCar(carIdx, force: true);
    }

    void showBuyCarTip()
    {
        // The tip concerns the selected car, which need not be the one on show.
        var car = cars[LocalDB.curCarIdx];
        buyCarTip.Active = true;
        buyCarTip.Child("Diamond").Active = car.unlockPrice.priceType == PriceType.Diamond;
        buyCarTip.Child("Gold").Active = car.unlockPrice.priceType == PriceType.Gold;
        buyCarTip.Child<Text>("Price").Value = tipPrice(car).ToString("N0");
    }

    void buyAtTipPrice()
    {
        var carIdx = LocalDB.curCarIdx;
        buyOrVisitShop(cars[carIdx].unlockPrice.priceType, tipPrice(cars[carIdx]), () =>
        {
            handOverCar(carIdx);
            setPopupState(PopupState.None);
        });
    }

    /// <summary>Reports the click, and tells the player when there is no video to watch.</summary>
    static bool requestVideo()
    {
        // Counted before the readiness check, so clicks without a video are included.
        XGlobal.statisticsRewardAdClick();
        if (!Host.Adverts.IsRewardedVideoReady)
            TipManager.showTip(TipManager.TipMode.NetError);
        return Host.Adverts.IsRewardedVideoReady;
    }

    /// <summary>
    /// Makes the item that a video paid for the player's own and has the shop fit it, if the shop is still open.
    /// </summary>
    void grantFreeMod(Slot slot)
    {
        if (curGarageState != GarageState.Painting || !Enum.IsDefined(slot))
            return;

        var item = XGlobal.pendingFreeItem(slot);
        // The car comes from curFreeModCarIdx, not from the one now on show.
        LocalDB.updateCarStateUnlocked(XGlobal.instance.getCarNameByIdx(XGlobal.curFreeModCarIdx), item, true, slot);

        if (slot == Slot.COLOR)
            modShopDlg.onPaintColor();
        else if (slot == Slot.WHEEL)
            modShopDlg.onFixWheel();
        else
            modShopDlg.fixMod(slot);
    }
}
