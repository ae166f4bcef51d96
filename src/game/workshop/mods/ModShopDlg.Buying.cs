using PriceType = Kerbside.Game.XGameConfigs.PriceType;
using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Game;

// What items cost, and buying and fitting the previewed one. After a video the garage marks the item owned and applies it.
public partial class ModShopDlg
{
    const int PaintGold = 1000, StickerDiamonds = 10, WheelDiamonds = 2;
    const int StickerCount = 2;

    /// <summary>So many paints and wheels at the end of every list are won by video.</summary>
    const int VideoItems = 3;

    bool hasNewPaint => !Till.perks.paintForFree
        && Enumerable.Range(0, XGlobal.instance.carColors.Length).TakeLast(VideoItems).Any(paint => !isOwned(Slot.COLOR, paint));

    bool hasNewWheel => WheelSpritIdx.TakeLast(VideoItems).Any(wheel => !isOwned(Slot.WHEEL, wheel));

    public void onPaintColor()
    {
        var paint = garage.curColorIdx;
        if (!fit(Slot.COLOR, paint))
            return;

        applyPaint(paint);
        XGlobal.instance.reportMission(XGameConfigs.MissionType.PaintCar);
    }

    public void onFixWheel() => fixMod(Slot.WHEEL);

    /// <param name="category">The name of a slot.</param>
    public void onFixMod(Node go, string category) => fixMod(Enum.Parse<Slot>(category));

    public void fixMod(Slot upState)
    {
        if (upState != Slot.COLOR && fit(upState, currentItem(upState)))
            XUser.instance.GetCarData(garage.curCarIdx).fitted(upState) = currentItem(upState);
    }

    public bool checkIsSpecialCar_Color() => XGlobal.mod_paint_video_config.Contains(garage.curCarIdx);

    public bool checkIsSpecialCar_Wheel() => XGlobal.mod_wheel_video_config.Contains(garage.curCarIdx);

    /// <summary>Buys the item if need be and stores it as worn. Returns whether the car changed.</summary>
    bool fit(Slot slot, int item)
    {
        if (item < 0 || item == LocalDB.getCarCurState(car.name, slot) || !(isOwned(slot, item) || buy(slot, item)))
            return false;

        LocalDB.updateCarCurSTATE(car.name, item, slot);
        garage.shownItem(slot) = item;

        var (shown, place) = (category(slot), placeOf(slot, item));
        drawButton(slot, place);
        shown.items[place].Child("Image").Active = true;
        drawOffer(shown, offer: null);
        return true;
    }

    bool buy(Slot slot, int item)
    {
        var (type, price) = priceOf(slot, item);
        if (!Till.payOrOpenShop(type, price))
            return false;

        if (slot is Slot.COLOR or Slot.WHEEL)
        {
            var worthInGold = type == PriceType.Diamond ? price * XGlobal.GoldPerDiamond : price;
            Host.Analytics.Purchase(slot == Slot.COLOR ? "Modify_Paint" : "Modify_Wheel", 1, worthInGold);
            Till.reportSpend(slot == Slot.COLOR ? "BuyColor" : "BuyWheel", type, price);
        }
        LocalDB.updateCarStateUnlocked(car.name, item, true, slot);
        garage.updateNums();
        return true;
    }

    bool isOwned(Slot slot, int item) => LocalDB.isCarStateUnlocked(car.name, item, slot);

    (PriceType type, int price) priceOf(Slot slot, int item) => slot switch
    {
        Slot.COLOR when item >= XGameConfigs.Car.FirstSticker => (PriceType.Diamond, StickerDiamonds),
        Slot.COLOR => (PriceType.Gold, Till.perks.paintForFree ? 0 : PaintGold),
        Slot.WHEEL => (PriceType.Diamond, WheelDiamonds),
        _ => (XGlobal.getModList(car, slot)[item].priceType, XGlobal.getModList(car, slot)[item].price),
    };

    /// <summary>Null for an item that the player owns.</summary>
    Offer? offerFor(Slot slot, int place)
    {
        var item = itemAt(slot, place);
        if (isOwned(slot, item))
            return null;

        // A sticker carries the video mark of its place in the list, yet is always sold for diamonds.
        var (type, price) = priceOf(slot, item);
        var soldAnyway = slot == Slot.COLOR && (type == PriceType.Diamond || price == 0);
        return new(type, price, byVideo: isVideoItem(slot, place) && !soldAnyway);
    }

    bool isVideoItem(Slot slot, int place)
    {
        if (slot is not (Slot.COLOR or Slot.WHEEL))
            return priceOf(slot, place).type == PriceType.Video;

        var (listed, extended) = slot == Slot.COLOR
            ? (checkIsSpecialCar_Color(), XGlobal.mod_paint_video_config_index)
            : (checkIsSpecialCar_Wheel(), XGlobal.mod_wheel_video_config_index);
        return place >= itemCount(slot) - Math.Max(VideoItems, listed ? extended : 0);
    }

    readonly record struct Offer(PriceType type, int price, bool byVideo);
}
