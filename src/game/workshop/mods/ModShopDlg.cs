using Slot = Kerbside.Game.LocalDB.UpStateCar;
using UM_PAGE = Kerbside.Game.XGlobal.UM_PAGE;

namespace Kerbside.Game;

/// <summary>
/// The garage screen in which the shown car is painted and fitted with parts: a menu, and a panel for each category.
/// </summary>
public partial class ModShopDlg : BaseUI
{
    /// <summary>A local pose of the garage's camera.</summary>
    public sealed record ModCameraSet(Vector3 localPos, Vector3 localAngle);

    /// <summary>The turntable's angle, which the camera poses are made for. Only the spoiler's differs.</summary>
    public const float MenuAngle = 235;

    public const float ItemPitch = 80;

    /// <summary>
    /// The item buttons built for each slot; a car with fewer items hides the rest. The side skirts' count has a name of its own
    /// beside <see cref="XGlobal.CarSideSkirtsNum"/>, the most side skirts that any car has.
    /// </summary>
    public const int CarWheelsNum = 11, CarTailsNum = 11, CarHoodsNum = 10, CarBumpersFNum = 10, CarBumpersRNum = 10,
        CarExhaustNum = 10, CarSideSkirtsButtons = 10, CarDecalNum = 10;

    const float SpoilerAngle = 300;
    const float CameraTime = 0.25f;

    static readonly ModCameraSet menuCam = new(new(0, 1, -3.5f), new(5, 0, 0));

    /// <summary>Set, <see cref="show"/> leaves the open panel as it is.</summary>
    public bool firstIn;

    public bool hasInit;

    /// <summary>The menu's marks of items that are still to be won.</summary>
    public required Node paintNewObj, wheelNewObj;

    public ModCameraSet paintingModCam = new(new(0, 1.5f, -3.5f), new(20, 0, 0));
    public ModCameraSet wheelModCam = new(new(-0.5f, 0.8f, -3), new(5, 0, 0));
    public ModCameraSet spoilerModCam = new(new(2, 1, -3), new(355, 340, 0));
    public required ModCameraSet hoodModCam, exhaustModCam, sideSkirtsModCam, bumpersFModCam, bumpersRModCam, decalModCam;

    /// <summary>The poses stand close to the car, and so need a wider lens than the showroom's.</summary>
    public required float fieldOfView;

    /// <summary>Added to every pose along the camera's own axes, to frame the car above the panels.</summary>
    public Vector3 cameraOffset;

    public GarageScene? garageScene;
    public Node? mainCamTrans;

    /// <summary>In the order of the slots.</summary>
    Category[] categories = [];

    float showroomFieldOfView;

    public Node uiOperateModTab => Node.Child("ModTab");

    public Node[] colorItems => categories.FirstOrDefault()?.items ?? [];

    XGameConfigs.Car car => XGameConfigs.instance.cars[garage.curCarIdx];

    DragRotate turntable => garage.carRoot.Require<DragRotate>();

    public void setGarageInstance(GarageScene garage, Node camTrans) =>
        (garageScene, mainCamTrans, showroomFieldOfView) = (garage, camTrans, garage.Maincam.FieldOfView);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        init();
        zoomTo(fieldOfView);
        carCurColorIndex = garage.curColorIdx;
        takeGarageParts();
        if (!firstIn)
            InitShop();
    }

    /// <summary>Returns to the category menu.</summary>
    public void InitShop()
    {
        showOnly(uiOperateModTab);
        turntable.RotateToEulerAngle(MenuAngle);
        moveCamera(menuCam);
        paintNewObj.Active = hasNewPaint;
        wheelNewObj.Active = hasNewWheel;
    }

    public void LeaveModShop()
    {
        hide();
        zoomTo(showroomFieldOfView);
        turntable.manualRot = false;
        takeGarageParts();
    }

    public bool checkColorAndWheelNew() => hasNewPaint || hasNewWheel;

    public void onModTabPaintin() => openTab(Slot.COLOR);

    public void onModTabWheels() => openTab(Slot.WHEEL);

    public void onModTabTails()
    {
        openTab(Slot.TAIL);
        turntable.RotateToEulerAngle(SpoilerAngle);
    }

    /// <summary>Only brings the panel up; the hood's tab goes through <see cref="onModTab"/>.</summary>
    public void onModTabHood() => showOnly(category(Slot.Hood).panel);

    public void onModTab(Node go)
    {
        if (bodyPartNamed(go.Name, "Btn-", row => row.tab) is { } slot)
            openTab(slot);
        else
            showOnly(null);
    }

    /// <param name="go">The panel whose video button was pressed.</param>
    public void getFreeMod(Node go)
    {
        if (bodyPartNamed(go.Name, "", row => row.panel) is { } slot)
            garage.GetFreeMod(slot);
    }

    /// <summary>Paint, wheels and the spoiler have operations of their own.</summary>
    static Slot? bodyPartNamed(string name, string prefix, Func<CarModSlot, string> nameOf) => CarModSlot.All
        .Where(row => row.slot >= Slot.Hood && name == prefix + nameOf(row)).Select(row => (Slot?)row.slot).FirstOrDefault();

    void init()
    {
        if (hasInit)
            return;

        hasInit = true;
        var templates = XGamePrefabs.instance;
        categories = [.. CarModSlot.All.Select(build)];
        foreach (var (color, button) in XGlobal.instance.carColors.Zip(colorItems))
            button.Require<Image>().Color = color;
        initRosterColors();

        Category build(CarModSlot row)
        {
            var (slot, panel) = (row.slot, Node.Child(row.panel));
            var (template, onClick) = slot switch
            {
                Slot.COLOR => (templates.uiPaintListItem, (UIButton.ClickDelegate)OnColorSelected),
                Slot.WHEEL => (templates.uiWheelListItem, OnWheelSelected),
                _ => (templates.uiTailListItem, onModItemSelected),
            };
            return new(slot, panel, row.page, row.camera(this), [.. Enumerable.Range(0, row.buttons).Select(makeButton)]);

            Node makeButton(int place)
            {
                var item = Tools.instantiateUI(template, panel.Child("ItemList/HorzLayoutGroup"),
                    new((place + 0.5f) * ItemPitch, 0, 0));
                var button = item.Require<UIButton>();
                item.Name = $"Item{place}";
                button.bindData = new() { intValue = place, stringValue = slot.ToString() };
                button.onClick += onClick;
                return item;
            }
        }
    }

    Category category(Slot slot) => categories[(int)slot];

    void openTab(Slot slot)
    {
        var opened = category(slot);
        XGlobal.instance.setUMPage(opened.page);
        showOnly(opened.panel);
        if (slot == Slot.COLOR)
            InitColorShopUi();
        else if (slot == Slot.WHEEL)
            InitWheelShopUi();
        else
            initModShopUI(slot);
        garage.setPopupState(GarageScene.PopupState.ModShop, null);
        moveCamera(opened.camera);
    }

    void showOnly(Node? shown)
    {
        foreach (var panel in categories.Select(entry => entry.panel).Append(uiOperateModTab))
            panel.Active = panel == shown;
    }

    void moveCamera(ModCameraSet pose)
    {
        if (mainCamTrans == null)
            return;

        Tween.KillAll(mainCamTrans);
        var rotation = Quaternion.Euler(pose.localAngle);
        new Tween(mainCamTrans, CameraTime).LocalMoveTo(pose.localPos + rotation * cameraOffset).LocalRotateTo(rotation).Play();
    }

    void zoomTo(float degrees)
    {
        var camera = garage.Maincam;
        Tween.KillAll(camera);
        new Tween(camera, CameraTime).Value(camera.FieldOfView, degrees, value => camera.FieldOfView = value).Play();
    }

    void takeGarageParts()
    {
        foreach (var row in CarModSlot.Parts)
            currentItem(row.slot) = garage.shownItem(row.slot);
    }

    /// <summary>One slot's panel and its item buttons.</summary>
    sealed record Category(Slot slot, Node panel, UM_PAGE page, ModCameraSet camera, Node[] items);
}
