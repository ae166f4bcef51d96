/*
 * Opening a tab ends in initModShopUI, which draws the buttons and selects the item now on the
 * car. The three tap handlers turn a button's bound data into a slot and a place and also end in
 * select. That moves the highlight, previews the item on the showroom car and has drawOffer show
 * what offerFor returns. Buying and storing happen in fit, which then calls drawButton and
 * drawOffer again.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;
using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Game;

// Drawing a category's panel, and previewing its items. A "place" counts buttons; an "item" is what the save stores, which
// differs from the place only for wheels.
public partial class ModShopDlg
{
    /// <summary>The highlighted button of the open panel.</summary>
    public int CurSelectIdx;

    /// <summary>
    /// Both sprites are required because itemCount adds the two stickers together or not at all.
    /// </summary>
    bool hasStickers => car is { decalSprite: not null, decalSprite2: not null };

    public void OnColorSelected(UIButton button)
    {
        // The garage's index is set as well because onPaintColor buys and fits whatever it holds.
        carCurColorIndex = garage.curColorIdx = button.bindData.intValue;
        select(category(Slot.COLOR), carCurColorIndex, tapped: true);
    }

    public void OnWheelSelected(UIButton button)
    {
        // The garage takes the model number, select the place: with WheelSpritIdx [0, 3, 5],
        // button 2 stores 5 but selects 2.
        garage.curWheelsIdx = WheelIndexBybtn(button.bindData.intValue);
        select(category(Slot.WHEEL), button.bindData.intValue, tapped: true);
    }

    public void onModItemSelected(UIButton button) =>
        select(category(Enum.Parse<Slot>(button.bindData.stringValue)), button.bindData.intValue, tapped: true);

    public void ResetConfirmText(Slot upState, bool costs) =>
        category(upState).panel.Child<Text>("Btn-Confirm/Text").setTerm($"{(costs ? LanguageTerm.Buy : LanguageTerm.Apply)}");

    void InitColorShopUi()
    {
        // Comes first because selecting the current paint may preview a sticker, which needs this
        // car's textures.
        SetStickerData(garage.curCarIdx);
        initModShopUI(Slot.COLOR);
    }

    void InitWheelShopUi()
    {
        // Fills WheelSpritIdx, from which the wheel count and the conversions between place and
        // item are read.
        InitWheelData();
        initModShopUI(Slot.WHEEL);
    }

    void initModShopUI(Slot slot)
    {
        var (shown, count) = (category(slot), itemCount(slot));
        // Places past the count are hidden and not drawn, since drawButton would look up an item
        // that the car's list lacks.
        foreach (var (place, button) in shown.items.Index())
        {
            button.Active = place < count;
            if (button.Active)
                drawButton(shown.slot, place);
        }

        // Enables the confirm button, so it must run before the branch below that disables it when
        // the car has no current item in range, such as -1.
        drawOffer(shown, offer: null);
        var current = placeOf(shown.slot, currentItem(shown.slot));
        if (current >= 0 && current < count)
            select(shown, current, tapped: false);
        else
            shown.panel.Child<Button>("Btn-Confirm").Interactable = false;
    }

    void drawButton(Slot slot, int place)
    {
        var (button, item) = (category(slot).items[place], itemAt(slot, place));
        if (slot != Slot.COLOR)
        {
            button.Require<Image>().Sprite = slot == Slot.WHEEL
                ? XGlobal.instance.carWheelImgs.ElementAtOrDefault(item)
                : XGlobal.instance.getModSprite(garage.curCarIdx, slot, item);
        }

        // With the free paint perk, paints the player does not own carry no mark either.
        var marked = !isOwned(slot, item) && !(slot == Slot.COLOR && Till.perks.paintForFree);
        var byVideo = isVideoItem(slot, place);
        // Clears the highlight too; select or fit lights it again afterwards.
        button.Child("Image").Active = false;
        button.Child("Icon-Lock").Active = marked && !byVideo;
        button.Child("Icon-Video").Active = button.Child("New").Active = marked && byVideo;
    }

    void select(Category shown, int place, bool tapped)
    {
        CurSelectIdx = place;
        foreach (var (other, button) in shown.items.Index())
            button.Child("Image").Active = other == place;

        // Only paint heeds tapped: opening the tab leaves the bolt-on parts untinted when the
        // current paint is a plain colour.
        if (shown.slot == Slot.COLOR)
            previewPaint(place, tintParts: tapped);
        else
            SetModByIndex(shown.slot, itemAt(shown.slot, place), garage.currentCar?.Node);
        drawOffer(shown, offerFor(shown.slot, place));
    }

    /// <summary>Without an offer there is nothing to pay, and the confirm button applies.</summary>
    void drawOffer(Category shown, Offer? offer)
    {
        var (panel, byVideo) = (shown.panel, offer is { byVideo: true });
        panel.Child("ads").Active = byVideo;
        panel.Child<Button>("ads").Interactable = Host.Adverts.IsRewardedVideoReady;
        panel.Child("Btn-Confirm").Active = !byVideo;
        panel.Child<Button>("Btn-Confirm").Interactable = true;
        ResetConfirmText(shown.slot, costs: offer is { price: > 0 } || byVideo);

        var (holder, number) = shown.slot is Slot.COLOR or Slot.WHEEL ? ("Icon", "Price") : ("Price", "Num");
        var tag = panel.Child(holder);
        // A price of 0 hides the tag and the confirm button reads Apply; a paint at 1000 gold
        // shows 1,000 and reads Buy.
        tag.Active = offer is { byVideo: false, price: > 0 };
        tag.Child<Text>(number).Value = (offer?.price ?? 0).ToString("N0");
        tag.Child("Gold").Active = offer?.type == PriceType.Gold;
        tag.Child("Diamond").Active = offer?.type == PriceType.Diamond;
    }

    /// <summary>
    /// Counts what this car offers, not the buttons built: 8 colours make 10 places with stickers
    /// and 8 without.
    /// </summary>
    int itemCount(Slot slot) => slot switch
    {
        Slot.COLOR => XGlobal.instance.carColors.Length + (hasStickers ? StickerCount : 0),
        Slot.WHEEL => WheelSpritIdx.Length,
        _ => XGlobal.getModList(car, slot).Count,
    };

    int itemAt(Slot slot, int place) => slot == Slot.WHEEL ? WheelIndexBybtn(place) : place;

    /// <summary>
    /// A negative item stays negative, meaning nothing is fitted, but an unknown wheel number falls
    /// back to place 0: with [0, 3, 5], 5 gives 2 and 7 gives 0.
    /// </summary>
    int placeOf(Slot slot, int item) => slot == Slot.WHEEL && item >= 0 ? BtyIndexbyWheel(item) : item;
}
