/*
 * Builds four car popups, each an object whose fields point at freshly made widgets inside a
 * dialog tree. A method makes the widgets first, because each serves twice: as a field of the
 * popup's object and as a child of the dialog. It then gives that object's own methods to the
 * buttons or the dialog as click handlers. The dialog is left hidden and the object is returned,
 * so showing it is up to the code that receives it.
 */
using static Kerbside.Content.WorkshopParts;
using CarRange = Kerbside.Game.XGameConfigs.CarRange;

namespace Kerbside.Content;

/// <summary>The popups about a car that the player cannot race as it is, or has been offered.</summary>
public static class CarOfferScreens
{
    /// <summary>
    /// Price takes a copy with a width of 480, so a change here reaches that dialog too, except for
    /// the width.
    /// </summary>
    static readonly DialogFrame Frame = new() { Width = 680, Close = "CloseBtn" };
    /// <summary>
    /// LiveCarView applies the shot in the space of the car's parent, so the camera stays put while
    /// the car itself turns.
    /// </summary>
    static readonly CarShot OnTurntable = new(new(0, 0.5f, 0), 180, 9, 6.2f);

    public static LockedCarTipDlg Locked(Node sceneRoot, Node carRoot)
    {
        var view = Showcase(carRoot, out var name, out var classes);
        var price = PriceTag("Price", out var gold, out var diamond, out var amount, size: 36);
        var tip = new LockedCarTipDlg
        {
            sceneRoot = sceneRoot,
            renderCarCam = view.Camera,
            carNameText = name,
            carRangeParent = classes,
            priceTxt = amount,
            coinIcon = gold,
            diamondIcon = diamond,
            saleNote = Body("Sale", "This car is not yours yet.").Node,
            giftNote = Body("Gift", "This car is a gift of the login calendar.").Node,
            wornNote = Body("Worn", "This car is worn out. Repair it to race again.").Node,
            licenseNote = Body("Licence",
                "Your licence does not cover this class yet. Win races and upgrade cars to earn the next one.").Node,
            videoBtn = VideoButton("BtnVideo", "Test drive"),
            buyCarBtn = Primary("BtnBuy", LanguageTerm.Buy),
            dailyCarBtn = Primary("BtnDaily", "Daily gifts", icon: Icons.Calendar),
            maintainBtn = Primary("BtnMaintain", "Repair", icon: Icons.Wrench),
        };
        // All four notes and all the buttons are laid out together and none is hidden here, so the
        // choice of what suits the car is left to tip. Buying and the daily gifts share onBuyCar,
        // which therefore has to serve both cases.
        Dialog("LockedCarTipDlg", "Not ready to race", Frame, tip, view, tip.saleNote, tip.giftNote, tip.wornNote, tip.licenseNote,
            Row("BtnGroup", Space.Large, tip.videoBtn.OnClick(tip.watchVideoTestDrive), price, tip.buyCarBtn.OnClick(tip.onBuyCar),
                tip.dailyCarBtn.OnClick(tip.onBuyCar), tip.maintainBtn.OnClick(tip.goMaintain)))
            .OnClick(tip.onClose).Hidden();
        return tip;
    }

    public static TestDriveDlg TestDrive(Node sceneRoot, Node carRoot)
    {
        var view = Showcase(carRoot, out var name, out var classes);
        var price = PriceTag("Price", out var gold, out var diamond, out var amount, size: 36);
        var offer = new TestDriveDlg
        {
            sceneRoot = sceneRoot,
            renderCarCam = view.Camera,
            carNameText = name,
            carRangeParent = classes,
            priceText = amount,
            goldsIcon = gold,
            diamondsIcon = diamond,
        };
        // The buttons get no handlers of their own: commomClick, set on the dialog, is the only
        // one. Check it before renaming TestBtn or BuyBtn.
        Dialog("TestDriveDlg", "Fancy a test drive?", Frame, offer, view,
            Body("Content", "Take it into this race, fully upgraded. Close the offer to race your own car."),
            Row("BtnGroup", Space.Large, VideoButton("TestBtn", "Test drive"), price, Primary("BuyBtn", LanguageTerm.Buy)))
            .OnClick(offer.commomClick).Hidden();
        return offer;
    }

    public static LockedCarTipBuyDlg Price()
    {
        var price = PriceTag("Price", out var gold, out var diamond, out var amount, size: 44);
        var tip = new LockedCarTipBuyDlg { goldObj = gold, diamondObj = diamond, priceTxt = amount };
        Dialog("LockedCarTipBuyDlg", "Buy this car", Frame with { Width = 480 }, tip, price,
            Primary("BtnBuy", "To the showroom").OnClick(tip.onBuyCar)).OnClick(tip.onClose).Hidden();
        return tip;
    }

    public static LimitFreeCarDlg LimitFree()
    {
        // Pictures and names use the same width, so in two rows without gaps each name stays under
        // its car. The picture is half as high, 144.
        const float CarWidth = 288;
        var dialog = new LimitFreeCarDlg
        {
            limitCarPicPanel = FreeGroups("Pictures", design => Picture("Car", CarPictures.Title(design), CarWidth, CarWidth / 2)),
            limitCarNamePanel = FreeGroups("Names", design => Heading("Name", design.Name).Wide(CarWidth)),
        };
        Dialog("LimitFreeCarDlg", "Free this week", Frame, dialog,
            Column(0, dialog.limitCarPicPanel, dialog.limitCarNamePanel),
            Body("Content", "Race without buying until the week is out."),
            Primary("BtnOk", "OK")).OnClick(dialog.onClose).Hidden();
        return dialog;
    }

    /// <summary>
    /// Makes one row per group and in it one widget per car, found by its index in
    /// CarCatalogue.All. A first group of cars 3 and 5 gives "Group1" with All[3] and All[5]. Both
    /// calls walk the same table, so pictures and names keep the same order.
    /// </summary>
    static RectNode FreeGroups(string name, Func<CarDesign, SceneObject> show) => Row(name, [.. TextAssets.FreeCarGroups.Select(
        (cars, group) => Row($"Group{group + 1}", [.. cars.Select(index => show(CarCatalogue.All[index]))]))]);

    /// <summary>The turntable's car under its class badge and name.</summary>
    static LiveCarView Showcase(Node carRoot, out Text name, out RectNode classes)
    {
        // The position of a badge is cast to CarRange to name its icon, so the badges must stand
        // in the order of the enum's values, from 0.
        classes = Row("Class", [.. Icons.ClassBadges.Select((badge, range) => Icon($"{(CarRange)range}", badge, 40))]);
        // The view asks for its subject on every late frame, but the answer is always the node
        // given at build time. While that node has no parent, the view leaves its camera alone.
        return LiveCarView.Build(616, 280, OnTurntable, () => carRoot)
            .Holding(Row("Heading", 12, classes, name = Title("Name").FontSize(34)).At(Align.TopLeft, 0, -Space.Small));
    }
}
