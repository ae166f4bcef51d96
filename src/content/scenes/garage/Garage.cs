/*
 * Puts the garage together in three steps: the field initialisers and the constructor create the
 * screens and the showroom, Controller fills a GarageScene with references to them, and Interface
 * binds the screens to that controller and lays them out on one canvas. The 3D side and the
 * interface meet in the constructor, where the car list's drag region goes to the turntable and
 * the showroom's camera to the blur. While the scene runs, FollowScreen derives what is visible
 * from whether the start menu is active. The controller must exist before Interface runs, because
 * the bindings take its methods as handlers.
 */
namespace Kerbside.Content;

/// <summary>
/// Assembles the garage scene: the showroom, every screen and dialog on one canvas, and the controller over them.
/// </summary>
public sealed class Garage
{
    /// <summary>Between the tips and the tutorials, and above both.</summary>
    const int GuardOrder = UiOrder.Tips + 50, MaskOrder = UiOrder.Tutorial + 50;

    /// <summary>
    /// Field initialisers run before the constructor's body, which is why the constructor can
    /// already use this screen's drag region and root.
    /// </summary>
    readonly CarListScreen carList = new();
    readonly CarStatsPanel stats = new();
    readonly UpgradePanel upgrade = new();
    readonly TopBar top = new();
    /// <summary>
    /// Has no initialiser because it needs the showroom's stage and turntable, which exist only
    /// once the constructor has run that far.
    /// </summary>
    readonly WorkshopScreens workshop;
    readonly RewardScreens rewards = new();
    readonly EventScreens events = new();
    /// <summary>
    /// Kept in a field, like the menu, the popups and the masks below, because Controller hands it
    /// to the scene and Interface places it on the canvas; both must use the same instance.
    /// </summary>
    readonly DriverInfo driverCard = DriverCard.Build();
    readonly UIMainMenu menu = StartMenu.Build();
    readonly RectNode buyCarTip = GaragePopups.BuyCarTip(), advertPanel = GaragePopups.AdToolPanel();
    /// <summary>
    /// Both masks share one order above the tutorials, so they cover the tutorial layers too.
    /// </summary>
    readonly RectNode waitMask = GaragePopups.WaitMask(MaskOrder), globalMask = GaragePopups.InputMask("GlobalMask", MaskOrder);
    readonly Showroom showroom;
    /// <summary>
    /// Assigned in the constructor, as they are composed from parts of other screens and from the
    /// showroom's camera.
    /// </summary>
    readonly RectNode garageScreen, blur;

    Garage()
    {
        // The showroom goes first: the workshop and the blur below both read its properties. The
        // drag region is an interface element, yet it steers the 3D turntable through the
        // showroom's DragRotate.
        showroom = new Showroom(carList.DragRegion);
        workshop = new WorkshopScreens(showroom.Stage, showroom.Turntable);
        // Gathers the car list, class panel, stats and upgrade panel under one node, so that the
        // controller can show or hide them together as uiGarage. It starts hidden.
        garageScreen = Group("UIGarage", carList.DragRegion,
            Plate("TopShade", Plates.Fade(Ink.Night.WithAlpha(0.9f))).Along(Align.Top, 150),
            carList.Root, carList.ClassPanel, stats.Root, upgrade.Root).Hidden();
        // The frosted glass is given the showroom's camera, so the blur works on the 3D view.
        blur = Group("BlurBG", new Image(), new FrostedGlassPanel { cam = showroom.Camera }).Hidden();
    }

    /// <summary>The scene's roots, in waking order.</summary>
    public static Node[] Build()
    {
        // The constructor is private, so this is the one way to make a garage, and the instance
        // itself is not returned; its parts live on through the nodes and the controller.
        var parts = new Garage();
        // Arguments are evaluated before the call, so Controller has filled its references by the
        // time Interface starts binding. The showroom's root stays first because the array's order
        // is the waking order.
        return [parts.showroom.Root, parts.Interface(parts.Controller())];
    }

    /// <summary>
    /// Takes the controller that Controller has filled, connects the screens to it and returns the
    /// canvas root.
    /// </summary>
    RectNode Interface(GarageScene garage)
    {
        // These screens were created before the controller existed, so they receive it here,
        // before they are placed on the canvas.
        top.Bind(garage);
        carList.Bind(garage);
        upgrade.Bind(garage);
        rewards.Bind(garage);
        events.Bind(garage);
        // The tip and the advert panel are plain nodes without a Bind of their own, so their
        // handlers are attached directly.
        buyCarTip.OnClick(garage.commonClick);
        advertPanel.OnClick(garage.OnRaceNow);

        // Stays a local variable, since the controller has no reference to it: FollowScreen alone
        // in this class switches it.
        var guard = GaragePopups.InputMask("TutorialGuard", GuardOrder);
        // The list runs from pages through the top bar and menus to dialogs, and ends with tips,
        // guard, tutorials and masks. That agrees with the order constants: the guard is 50 above
        // the tips, and the masks are 50 above the tutorials. A new layer should respect both.
        return CanvasRoot("GarageUI", 0,
        [
            garage, new Follower(FollowScreen),
            blur, garageScreen, .. workshop.Pages, events.Pages, .. rewards.Pages, top.Root, top.BackButton, advertPanel, menu,
            driverCard, buyCarTip, .. workshop.Dialogs, events.Dialogs, .. rewards.Dialogs,
            TipLayer.Build(), guard, MenuTutorials.Forced(), MenuTutorials.Dynamic(garage),
            waitMask, globalMask, FlyingCoins.Build(),
        ]);

        // The Follower calls this again and again, so visibility is recomputed from the current
        // state and code that opens or closes the menu need not update the poster, the bar or the
        // guard.
        void FollowScreen()
        {
            // With the menu active the poster shows, and the top bar and guard are off. Without it
            // the poster hides and the bar shows, and the guard is on only while the tutorial
            // index is 0 or more; a negative index leaves clicks free.
            bool atMenu = menu.Node.Active;
            showroom.Poster.Active = atMenu;
            // Asks for ActiveInScene because the car list sits inside garageScreen, which may be
            // hidden while the list's own flag is still on.
            top.Show(!atMenu, withShortcuts: carList.Root.ActiveInScene);

            // Between two steps of the forced tutorial, a stray click could lead to where the next step cannot follow.
            guard.Active = LocalDB.curUIForceGuideIdx >= 0 && !atMenu;
        }
    }

    /// <summary>
    /// Fills the scene's fields from the built parts. The paths given to Find and Child are plain
    /// strings that must match the node names inside the top bar and the car list, so renaming a
    /// node there breaks the lookup without a compile error. Some fields deliberately share a
    /// value: battle and casino use the same duel view, and uiCarRangePanel and
    /// levelCarSelectParent are the same node.
    /// </summary>
    GarageScene Controller() => new()
    {
        sceneRoot = showroom.Stage,
        carRoot = showroom.Turntable,
        Maincam = showroom.Camera,
        tailRenderer = showroom.Ring,
        carUnlockEffect = Celebrations.CarUnlock(),
        normalCam = Showroom.CarListView,
        upgradeCarCam = Showroom.UpgradeView,
        eventRacingCam = Showroom.LobbyView,
        eventBattleCam = Showroom.DuelView,
        eventCasinoCam = Showroom.DuelView,
        norCaSet = new(Vector3.Zero, Vector3.Zero),

        uiGarage = garageScreen,
        uiMainMenu = menu,
        driverInfo = driverCard,
        adToolPanel = advertPanel,
        buyCarTip = buyCarTip,
        BlurBG = blur,
        waitMask = waitMask,
        globalMask = globalMask,

        uiSelectLevel = workshop.Chapters,
        uiSelectMatch = workshop.MatchList,
        uiMatchDetail = workshop.MatchDetail,
        modShopDlg = workshop.ModShop,
        maintainDlg = workshop.Repair,
        carSaleDlg = workshop.CarSale,
        limitFreeDlg = workshop.LimitFreeCar,
        carLockedTipDlg = workshop.LockedCar,
        testDriveDlg = workshop.TestDrive,
        tipMaintainDlg = workshop.RepairTip,

        missionDlg = rewards.Missions,
        shopDlg = rewards.Shop,
        loginRewardDlg = rewards.LoginReward,
        subscriptionDlg = rewards.Subscription,
        freeCoinDlg = rewards.FreeCoin,
        onlineRewardDlg = rewards.OnlineReward,
        setting = rewards.Settings,
        changeNameDlg = rewards.ChangeName,
        cdKeyDlg = rewards.GiftCode,
        activityDlg = rewards.Activity,
        versionRewardDlg = rewards.VersionReward,
        returnGiftDlg = rewards.ReturnGift,
        mailDlg = rewards.Mail,
        chatRoomDlg = rewards.ChatRoom,

        eventRacingDlg = events.Lobby,
        rankDlg = events.TimeRank,

        backBtnAnima = top.BackButton.Require<Animator>(),
        goldNum = top.Find<Text>("Money/Zoom/Num"),
        diamondNum = top.Find<Text>("Diamonds/Zoom/Num"),
        avatarImg = top.Find<Image>("Driver/Avatar"),
        expFillImg = top.Find<Image>("Driver/Bar/Fill"),
        drivingLicenseImg = top.Find<Image>("Driver/LevelImage"),
        missionBtn = top.Find("BG-Bottom/BtnMission"),
        loginRewardBtn = top.Find("Garage_Btn/BtnDailyLogin"),
        activityBtn = top.Find("Garage_Btn/BtnActivity"),
        mailBtn = top.Find("Garage_Btn/BtnMail"),

        uiOperateMenu = carList.Root,
        totalStar = carList.Root.Child<Text>("GameBtnParent/Stars/Text"),
        colorBtn = carList.Root.Child("MenuList/Btn-ChangeColor"),
        upgradeBtn = carList.Root.Child("MenuList/Btn-Upgrade"),
        maintainBtn = carList.Root.Child("MenuList/Btn-Maintain"),
        carPagePanel = carList.Root.Child("CarIndx/Pages"),
        carPage0 = carList.Root.Child("CarIndx/Pages/Page"),
        onlineRewardBtn = carList.Root.Child("Offers/onlineReward"),
        snowManActivityBtn = carList.Root.Child("Offers/BtnSnowMan"),
        promotionRawImg = carList.Root.Child<RawImage>("Promotion"),
        rewardAdsFreeCoinTimeTxt = carList.Root.Child<Text>("Offers/Video/Countdown"),
        uiCarRangePanel = carList.ClassPanel,
        levelCarSelectParent = carList.ClassPanel,
        levelCCarToggle = carList.ClassPanel.Child<Toggle>("ToggleC"),
        levelBCarToggle = carList.ClassPanel.Child<Toggle>("ToggleB"),
        levelACarToggle = carList.ClassPanel.Child<Toggle>("ToggleA"),
        levelSCarToggle = carList.ClassPanel.Child<Toggle>("ToggleS"),

        uiCarArgument = stats.Root,
        uiCarTitle = stats.Title,
        uiTopSpdFill = stats.Fill(CarStat.TopSpeed),
        uiAccFill = stats.Fill(CarStat.Acc),
        uiNosSpdFill = stats.Fill(CarStat.NosSpeed),
        uiHandleFill = stats.Fill(CarStat.Handle),
        uiUpTopSpdFill = stats.Gain(CarStat.TopSpeed),
        uiUpAccFill = stats.Gain(CarStat.Acc),
        uiUpNosSpdFill = stats.Gain(CarStat.NosSpeed),
        uiUpHandleFill = stats.Gain(CarStat.Handle),
        uiDownTopSpdFill = stats.Loss(CarStat.TopSpeed),
        uiDownAccFill = stats.Loss(CarStat.Acc),
        uiDownNosSpdFill = stats.Loss(CarStat.NosSpeed),
        uiDownHandleFill = stats.Loss(CarStat.Handle),

        uiOperateUpgrade = upgrade.Root,
        upgradeTopSpd = upgrade.Now(CarStat.TopSpeed),
        upgradeAcc = upgrade.Now(CarStat.Acc),
        upgradeNosSpd = upgrade.Now(CarStat.NosSpeed),
        upgradeHandle = upgrade.Now(CarStat.Handle),
        upgradeNextTopSpd = upgrade.Next(CarStat.TopSpeed),
        upgradeNextAcc = upgrade.Next(CarStat.Acc),
        upgradeNextNosSpd = upgrade.Next(CarStat.NosSpeed),
        upgradeNextHandle = upgrade.Next(CarStat.Handle),
    };
}
