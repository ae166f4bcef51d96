/*
 * Explains why a car cannot race and shows the button that fits. show sorts the car into one of
 * four cases (owned, beyond the licence, a daily gift, for sale) and sets the notes, buttons and
 * price from that. The base class displays the car, takes payment and lends it for a video. The
 * action that goes on to the race is kept from show until a purchase or a loan runs it.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;

namespace Kerbside.Game;

/// <summary>Says why the selected car cannot race, and offers the way out: to buy, win, borrow or repair it.</summary>
public class LockedCarTipDlg : CarOfferPopup
{
    public required Button videoBtn, buyCarBtn, dailyCarBtn, maintainBtn;

    /// <summary>Its parent holds the whole price.</summary>
    public required Text priceTxt;

    public required Node coinIcon, diamondIcon;

    /// <summary>One sentence for each reason.</summary>
    public required Node saleNote, giftNote, wornNote, licenseNote;

    public Action? successAction;

    /// <param name="data">A <see cref="DataStruct"/>.</param>
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // Data of another type gives the default request: car 0, no video and no action.
        var request = data as DataStruct? ?? default;
        var car = present(request.intAttr);
        successAction = request.successActionAttr;
        videoBtn.Node.Active = request.boolAttr;
        videoBtn.Node.Get<ButtonEx>()?.updateBtnInteractiveState();

        var (owned, type) = (XGlobal.isCarOwned(car), car.unlockPrice.priceType);
        // The licence is compared with the car's class as numbers, so a class of value 3 needs a
        // licence of 3 or more. An owned car is never obtainable, which leaves it the repair
        // button alone.
        var obtainable = !owned && (int)XGlobal.DrivingLicense >= (int)car.carRangeId;
        var forSale = obtainable && type != PriceType.DailyGift;
        maintainBtn.Node.Active = wornNote.Active = owned;
        licenseNote.Active = !owned && !obtainable;
        dailyCarBtn.Node.Active = giftNote.Active = obtainable && !forSale;
        buyCarBtn.Node.Active = saleNote.Active = forSale;

        priceNum = obtainable ? Till.carPrice(car) : 0;
        priceTxt.Value = priceNum.ToString("N0");
        priceTxt.Node.Parent?.Active = forSale;
        coinIcon.Active = type == PriceType.Gold;
        diamondIcon.Active = type == PriceType.Diamond;
    }

    /// <summary>The repair dialog takes over the way back.</summary>
    public void goMaintain()
    {
        // The hide event is taken out before hide, which would otherwise be left holding it, and
        // travels with the message to the repair dialog.
        var closed = getHideEvent();
        setHideEvent(null);
        hide();
        MsgFacade.sendMsg(MsgType.ShowMaintainDlg, null, closed);
    }

    public void onBuyCar()
    {
        // A gift is not paid for: the login rewards open instead, and the hide event is dropped
        // first.
        var isGift = carData is { unlockPrice.priceType: PriceType.DailyGift } && !XGlobal.isCarOwned(carData);
        if (isGift)
            setHideEvent(null);
        hide();

        if (isGift)
        {
            MsgFacade.sendMsg(MsgType.ShowLoginRewardDlg);
        }
        else if (carData != null && buyAndSelect(carData))
        {
            MsgFacade.sendMsg(MsgType.UpdateNums);
            (var action, successAction) = (successAction, null);
            // Runs only after payment and selection succeed, and the field is already empty, so it
            // cannot run twice for one show.
            action?.Invoke();
        }
    }

    public void watchVideoTestDrive() => lendForVideo(successAction);
}
