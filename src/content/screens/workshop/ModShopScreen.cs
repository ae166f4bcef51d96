/*
 * Builds the mod shop as an overlay: a row of tabs and one hidden item panel for each entry in
 * Categories. That array drives both, since MenuEntry makes the tab and ItemPanel the panel of the
 * same entry, each named from the slot's row in CarModSlot. Both then choose their handlers by
 * slot, with paint and wheels treated apart from the body parts. The component comes first, as
 * tabs and panels call back into it and the tabs take in its "new" dots. Swatch and PartItem
 * supply the single items.
 */
using static Kerbside.Content.WorkshopParts;
using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Content;

/// <summary>The mod shop keeps to the bottom of the window and leaves the rest to the car.</summary>
public static class ModShopScreen
{
    /// <summary>
    /// One item plus the Space.Small gap of the row it goes in makes exactly one ItemPitch, so this
    /// must change together with that row's gap.
    /// </summary>
    const float ItemSize = ModShopDlg.ItemPitch - Space.Small;
    const float ActionWidth = 208;

    /// <summary>The look of each slot's tab and panel, in the menu's order. The game's table has the rest of the slot.</summary>
    static readonly Category[] Categories =
    [
        new(Slot.COLOR, "Paint", Icons.Paint),
        new(Slot.WHEEL, "Wheels", Icons.Wheel),
        new(Slot.TAIL, "Spoiler", Icons.Spoiler),
        new(Slot.Hood, "Hood", Icons.Hood),
        new(Slot.BumpersF, "Front", Icons.Bumper, "Front bumper"),
        new(Slot.BumpersR, "Rear", Icons.Bumper, "Rear bumper"),
        new(Slot.Exhaust, "Exhaust", Icons.Exhaust),
        new(Slot.SideSkirts, "Skirts", Icons.Skirt, "Side skirts"),
        new(Slot.Decal, "Decals", Icons.Decal),
    ];

    public static ModShopDlg Build()
    {
        var shop = new ModShopDlg
        {
            paintNewObj = Dot("New").Node,
            wheelNewObj = Dot("New").Node,
            fieldOfView = 40,
            cameraOffset = new(0, -0.3f, -2.2f),
            hoodModCam = Looking(at: new(0, 0.7f, 1), yaw: -28, pitch: 28, distance: 2.6f),
            bumpersFModCam = Looking(at: new(0, 0.6f, 1.7f), yaw: -28, pitch: 10, distance: 1.9f),
            bumpersRModCam = Looking(at: new(0, 0.7f, -1.7f), yaw: -150, pitch: 10, distance: 2),
            exhaustModCam = Looking(at: new(0, 0.6f, -2), yaw: -164, pitch: 7, distance: 1.2f),
            sideSkirtsModCam = Looking(at: new(-0.9f, 0.6f, 0.2f), yaw: -74, pitch: 7, distance: 2.7f),
            decalModCam = Looking(at: new(-0.9f, 0.7f, 0), yaw: -90, pitch: 8, distance: 2.5f),
        };
        var menu = Row("ModTab", 0, [.. Categories.Select(category => MenuEntry(shop, category))]);
        // The panels all lie at the same place and start hidden, so showing one calls for hiding
        // the one before it.
        Overlay("ModShop", [
            shop, PageTitle("Customise").Outlined(),
            menu.At(Align.Bottom, 0, Space.Large).Enters(Entrance.FromBottom),
            .. Categories.Select(category => ItemPanel(shop, category))]).Hidden();
        return shop;
    }

    /// <summary>The game tints it, or gives it a sticker's picture.</summary>
    public static Node Swatch() => Item().On(new Shape { Fill = Ink.White, FillEnd = new Color(0.6f, 0.6f, 0.64f) });

    public static Node PartItem() => Item();

    /// <summary>
    /// HoverSwell reads the state of the Widget on its own node each frame, so the item needs the
    /// Button beside it. The lock and video marks share the bottom right corner and would cover
    /// each other if both were shown.
    /// </summary>
    static RectNode Item() => Box("Item", ItemSize, ItemSize,
        new Image(), new Button(), new UIButton(), new HoverSwell(0.05f), new UITapSound { tapSoundName = Sounds.Click },
        Plate("Rim", new Shape { Fill = Color.Clear, Border = 1, BorderColor = Ink.Steel }).Fill(),
        Plate("Image", new Shape { Fill = Color.Clear, Border = 3, BorderColor = Ink.Cyan }).Fill(-4),
        Mark("Icon-Lock", Icons.Lock, Ink.Soft),
        Mark("Icon-Video", Icons.Video, Ink.Green),
        Dot("New").Sized(14));

    static RectNode Mark(string name, Sprite icon, Color color) =>
        Box(name, 26, 24, Icon("Icon", icon, 18).Tinted(color).At(Align.Center))
            .On(new Shape { Fill = Ink.Night.WithAlpha(0.88f) }).At(Align.BottomRight, 1, 1);

    static Button MenuEntry(ModShopDlg shop, Category category)
    {
        // Paint, wheels and spoiler open through handlers of their own, and the other slots share
        // onModTab. The two "new" dots were made with the component and get their place in the
        // tree only here.
        var button = MenuButton($"Btn-{category.Row.tab}", category.Icon, category.Word);
        return category.Slot switch
        {
            Slot.COLOR => button.Holding(shop.paintNewObj).OnClick(shop.onModTabPaintin),
            Slot.WHEEL => button.Holding(shop.wheelNewObj).OnClick(shop.onModTabWheels),
            Slot.TAIL => button.OnClick(shop.onModTabTails),
            _ => button.OnClick(shop.onModTab),
        };
    }

    static RectNode ItemPanel(ModShopDlg shop, Category category)
    {
        // Node names differ by slot: paint and wheels have a price tag "Icon" with its amount in
        // "Price", the others a tag "Price" with its amount in "Num".
        var (tag, amount) = category.Slot is Slot.COLOR or Slot.WHEEL ? ("Icon", "Price") : ("Price", "Num");
        // The item list is twelve pitches wide. The price is centred over the action buttons: a
        // button 208 wide, set in from the right by Space.Medium, has its middle at 608 - 104 =
        // 504 less Space.Medium from the panel's centre, which is the offset given to the tag.
        // Confirm and video lie in one spot, so they are meant to take turns.
        var panel = Box(category.Row.panel, SheetWidth, 144,
            Row("Name", 12, Icon("Icon", category.Icon, 28).Tinted(Ink.Cyan), Heading("Text", category.Title ?? category.Word))
                .At(Align.TopLeft, Space.Large, 12),
            Box("ItemList", 12 * ModShopDlg.ItemPitch, ItemSize, Row("HorzLayoutGroup", Space.Small).At(Align.Left))
                .At(Align.BottomLeft, Space.Large, Space.Medium),
            PriceTag(tag, out _, out _, out _, amount).At(Align.Top, (SheetWidth - ActionWidth) / 2 - Space.Medium, 18),
            Primary("Btn-Confirm", LanguageTerm.Apply).Wide(ActionWidth).At(Align.BottomRight, Space.Medium, Space.Large)
                .As(out var confirm),
            VideoButton("ads", "Unlock").Wide(ActionWidth).At(Align.BottomRight, Space.Medium, Space.Large).As(out var video));

        // Body parts share onFixMod, which is told the slot by its enum name, so renaming a member
        // of UpStateCar changes the text passed on.
        confirm.OnClick(category.Slot switch
        {
            Slot.COLOR => _ => shop.onPaintColor(),
            Slot.WHEEL => _ => shop.onFixWheel(),
            _ => go => shop.onFixMod(go, category.Slot.ToString()),
        });
        // The garage scene is read at the click and not while building; if there is none by then,
        // the click does nothing. The spoiler has a free offer of its own although it is applied
        // like the other body parts.
        video.OnClick(category.Slot switch
        {
            Slot.COLOR => () => shop.garageScene?.onGetFreeColor(),
            Slot.WHEEL => () => shop.garageScene?.onGetFreeWheel(),
            Slot.TAIL => () => shop.garageScene?.onGetFreeTail(),
            _ => () => shop.getFreeMod(panel),
        });
        return panel.On(Plates.Panel).Blocking().At(Align.Bottom, 0, Space.Medium).Enters(Entrance.FromBottom).Hidden();
    }

    /// <summary>
    /// A pose that looks at a point of the car as it stands for the menu. Yaw 0 faces its nose, -90 its left flank.
    /// </summary>
    static ModShopDlg.ModCameraSet Looking(Vector3 at, float yaw, float pitch, float distance)
    {
        // The added 180 turns the camera to face the car. At yaw 0 and pitch 0 it looks along the
        // car's -Z, and stepping back by the distance puts it in front of the nose.
        var angles = new Vector3(pitch, ModShopDlg.MenuAngle + yaw + 180, 0);
        // The target is given in the car's own axes, so it is turned by MenuAngle first; then the
        // camera backs away from it along its line of sight. For the hood, pitch 28 and distance
        // 2.6 lift the camera about 1.22 above the target.
        return new(Quaternion.Euler(0, ModShopDlg.MenuAngle, 0) * at - Quaternion.Euler(angles) * Vector3.UnitZ * distance, angles);
    }

    /// <param name="Word">Labels the menu's button, and the panel unless it has a title.</param>
    sealed record Category(Slot Slot, string Word, Sprite Icon, string? Title = null)
    {
        public CarModSlot Row => CarModSlot.of(Slot);
    }
}
