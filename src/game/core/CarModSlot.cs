using ModConfig = Kerbside.Game.XGameConfigs.ModConfig;
using Slot = Kerbside.Game.LocalDB.UpStateCar;
using UM_PAGE = Kerbside.Game.XGlobal.UM_PAGE;

namespace Kerbside.Game;

/// <summary>
/// A slot of a car that takes a mod, and all that the game keeps of it: the one place where slots are told apart. Each holder
/// of a slot's item reaches its own field through the slot's row; content adds the look of the shop's tab and panel.
/// </summary>
public sealed class CarModSlot
{
    /// <summary>Reaches one holder's field for the slot.</summary>
    public delegate ref int ItemOf<in T>(T holder);

    /// <summary>Reaches a static field for the slot.</summary>
    public delegate ref int Shared();

    /// <summary>In the order of <see cref="Slot"/>, which the save and the messages use as numbers.</summary>
    public static readonly CarModSlot[] All =
    [
        new()
        {
            slot = Slot.COLOR, saveKey = "carupstatecolor",
            items = _ => [], page = UM_PAGE.BuyPaint, buttons = XGameConfigs.Car.SecondSticker + 1,
            tab = "Paint", panel = "OperatePainting",
            worn = car => ref car.carColor, shown = garage => ref garage.curColorIdx,
            previewed = shop => ref shop.carCurColorIndex, camera = shop => shop.paintingModCam,
            pendingFree = () => ref XGlobal.curFreePartsIdx,
        },
        new()
        {
            slot = Slot.TAIL, saveKey = "carupstatetail", modelPath = "Mod/Mod_Spoiler",
            items = car => car.mod_Spoiler, page = UM_PAGE.BuySpoiler, buttons = ModShopDlg.CarTailsNum,
            tab = "Spoiler", panel = "OperateSpoiler",
            worn = car => ref car.carTail, shown = garage => ref garage.curTailsIdx,
            previewed = shop => ref shop.carCurTailIndex, camera = shop => shop.spoilerModCam,
            pendingFree = () => ref XGlobal.curFreeTailIdx, most = () => ref XGlobal.CarTailsNum,
        },
        new()
        {
            slot = Slot.WHEEL, saveKey = "carupstatewheel", modelPath = "Wheels",
            items = car => car.mod_Wheel, page = UM_PAGE.BuyWheel, buttons = ModShopDlg.CarWheelsNum,
            tab = "Wheels", panel = "OperateWheels", freeModName = "Wheel",
            worn = car => ref car.carWheel, shown = garage => ref garage.curWheelsIdx,
            previewed = shop => ref shop.carCurWheelIndex, camera = shop => shop.wheelModCam,
            pendingFree = () => ref XGlobal.curFreeWheelIdx, most = () => ref XGlobal.CarWheelsNum,
        },
        new()
        {
            slot = Slot.Hood, saveKey = "carupstatehood", modelPath = "Mod/Mod_Hood",
            items = car => car.mod_Hood, page = UM_PAGE.BuyHood, buttons = ModShopDlg.CarHoodsNum,
            tab = "Hood", panel = "OperateHood", freeModName = "Hood",
            worn = car => ref car.carHood, shown = garage => ref garage.curHoodIdx,
            previewed = shop => ref shop.carCurHoodIndex, camera = shop => shop.hoodModCam,
            pendingFree = () => ref XGlobal.curFreeHOODIdx, most = () => ref XGlobal.CarHoodsNum,
        },
        new()
        {
            slot = Slot.BumpersF, saveKey = "carupstatebumpersF", modelPath = "Mod/Mod_Bumpers_F",
            items = car => car.mod_BumpersF, page = UM_PAGE.BuyBumpersF, buttons = ModShopDlg.CarBumpersFNum,
            tab = "BumpersF", panel = "OperateBumpersF", freeModName = "BumpersF",
            worn = car => ref car.carBumpersF, shown = garage => ref garage.curBumpersFIdx,
            previewed = shop => ref shop.carCurBumpersFIndex, camera = shop => shop.bumpersFModCam,
            pendingFree = () => ref XGlobal.curFreeBumpersFIdx, most = () => ref XGlobal.CarBumpersFNum,
        },
        new()
        {
            slot = Slot.BumpersR, saveKey = "carupstatebumpersR", modelPath = "Mod/Mod_Bumpers_R",
            items = car => car.mod_BumpersR, page = UM_PAGE.BuyBumpersR, buttons = ModShopDlg.CarBumpersRNum,
            tab = "BumpersR", panel = "OperateBumpersR", freeModName = "BumpersR",
            worn = car => ref car.carBumpersR, shown = garage => ref garage.curBumpersRIdx,
            previewed = shop => ref shop.carCurBumpersRIndex, camera = shop => shop.bumpersRModCam,
            pendingFree = () => ref XGlobal.curFreeBumpersRIdx, most = () => ref XGlobal.CarBumpersRNum,
        },
        new()
        {
            slot = Slot.Exhaust, saveKey = "carupstateexhaust", modelPath = "Mod/Mod_Exhaust",
            items = car => car.mod_Exhaust, page = UM_PAGE.BuyExhaust, buttons = ModShopDlg.CarExhaustNum,
            tab = "Exhaust", panel = "OperateExhaust", freeModName = "Exhaust",
            worn = car => ref car.carExhaust, shown = garage => ref garage.curExhaustIdx,
            previewed = shop => ref shop.carCurExhaustIndex, camera = shop => shop.exhaustModCam,
            pendingFree = () => ref XGlobal.curFreeExhaustIdx, most = () => ref XGlobal.CarExhaustNum,
        },
        new()
        {
            slot = Slot.SideSkirts, saveKey = "carupstatesideskirts", modelPath = "Mod/Mod_SideSkirts",
            items = car => car.mod_SideSkirts, page = UM_PAGE.BuySideSkirts, buttons = ModShopDlg.CarSideSkirtsButtons,
            tab = "SideSkirts", panel = "OperateSideSkirts", freeModName = "SideSkirts",
            worn = car => ref car.carSideSkirts, shown = garage => ref garage.curSideSkirtsIdx,
            previewed = shop => ref shop.carCurSideSkirtsIndex, camera = shop => shop.sideSkirtsModCam,
            pendingFree = () => ref XGlobal.curFreeSideSkirtsIdx, most = () => ref XGlobal.CarSideSkirtsNum,
        },
        new()
        {
            slot = Slot.Decal, saveKey = "carupstateDecal",
            items = car => car.mod_Decal, page = UM_PAGE.BuyDecal, buttons = ModShopDlg.CarDecalNum,
            tab = "Decal", panel = "OperateDecal", freeModName = "Decal",
            worn = car => ref car.carDecal, shown = garage => ref garage.curDecalIdx,
            previewed = shop => ref shop.carCurDecalIndex, camera = shop => shop.decalModCam,
            pendingFree = () => ref XGlobal.curFreeDecalIdx, most = () => ref XGlobal.CarDecalNum,
        },
    ];

    public required Slot slot;

    /// <summary>Begins the save's keys of the slot: the fitted item's, and within the owned items' keys.</summary>
    public required string saveKey;

    /// <summary>
    /// The object under a showroom model whose children are the items, of which one shows. Paint and decals have none.
    /// </summary>
    public string? modelPath;

    /// <summary>A car's items in shop order. Paint has none.</summary>
    public required Func<XGameConfigs.Car, IReadOnlyList<ModConfig>> items;

    /// <summary>The analytics page of the slot's panel in the shop.</summary>
    public required UM_PAGE page;

    /// <summary>Ends the name of the shop's menu button, which begins with "Btn-".</summary>
    public required string tab;

    /// <summary>The name of the shop's panel.</summary>
    public required string panel;

    /// <summary>The item buttons that the shop builds; a car with fewer items hides the rest.</summary>
    public required int buttons;

    /// <summary>
    /// How <see cref="XGlobal.getFreeMod"/> reports a video for the slot. Paint and the spoiler have grants of their own.
    /// </summary>
    public string? freeModName;

    /// <summary>What a car wears, in <see cref="XUser.CarData"/>.</summary>
    public required ItemOf<XUser.CarData> worn;

    /// <summary>What the garage's shown car wears.</summary>
    public required ItemOf<GarageScene> shown;

    /// <summary>What the mod shop shows on the car, worn or previewed.</summary>
    public required ItemOf<ModShopDlg> previewed;

    /// <summary>The shop's camera pose for the panel.</summary>
    public required Func<ModShopDlg, ModShopDlg.ModCameraSet> camera;

    /// <summary>The item that the last video paid for, until the garage hands it over.</summary>
    public required Shared pendingFree;

    /// <summary>The most items that any car has in the slot. Paint counts no items.</summary>
    public Shared? most;

    /// <summary>Every slot but the paint.</summary>
    public static readonly CarModSlot[] Parts = [.. All.Where(row => row.slot != Slot.COLOR)];

    public static CarModSlot of(Slot slot) => All[(int)slot];
}
