namespace Kerbside.Game;

// What the garage scene hands to its controller.
public partial class GarageScene
{
    /// <summary>A place of the showroom camera, in its parent's space.</summary>
    public sealed record GarageCameraSet(Vector3 localPos, Vector3 localAngle);

    // The showroom. Its walls and floor lie outside sceneRoot, and carRoot is the turntable.
    public required Node sceneRoot, carRoot;
    public required Camera Maincam;
    public required GarageCameraSet normalCam, upgradeCarCam, eventRacingCam, eventBattleCam, eventCasinoCam;
    public required UIEventBattle.PosAngleSet norCaSet;
    public Node? carUnlockEffect;

    /// <summary>The turntable's ring of light, which takes the car's colour.</summary>
    public Renderer? tailRenderer;

    // Screens.
    public required Node uiGarage, adToolPanel, BlurBG;
    public required UIMainMenu uiMainMenu;
    public required UISelectLevel uiSelectLevel;
    public required UISelectMatch uiSelectMatch;
    public required UIMatchDetail uiMatchDetail;
    public Node? uiLoadingCanvas;

    // The workshop's dialogs.
    public required ModShopDlg modShopDlg;
    public required MaintainDlg maintainDlg;
    public required CarSaleDlg carSaleDlg;
    public required LimitFreeCarDlg limitFreeDlg;
    public required LockedCarTipDlg carLockedTipDlg;
    public required TestDriveDlg testDriveDlg;
    public required TipMaintainDlg tipMaintainDlg;

    // Rewards, side dialogs and events.
    public required DriverInfo driverInfo;
    public required MissionDlg missionDlg;
    public required ShopDlg shopDlg;
    public required LoginRewardDlg loginRewardDlg;
    public required SubscriptionDlg subscriptionDlg;
    public required FreeCoinDlg freeCoinDlg;
    public required OnlineRewardDlg onlineRewardDlg;
    public required SettingDlg setting;
    public required RankDlg rankDlg;
    public required ChangeNameDlg changeNameDlg;
    public required CDKeyDlg cdKeyDlg;
    public required ActivityDlg activityDlg;
    public required VersionRewardDlg versionRewardDlg;
    public required ReturnGiftDlg returnGiftDlg;
    public required MailDlg mailDlg;
    public required ChatRoomDlg chatRoomDlg;
    public required EventRacingDlg eventRacingDlg;
    public required Node buyCarTip;

    /// <summary>They block all input: during a network wait, and while a tutorial is about to start.</summary>
    public required Node waitMask, globalMask;

    // The top bar and the buttons along the edges.
    public required Animator backBtnAnima;
    public required Text goldNum, diamondNum, totalStar;
    public required Image avatarImg, expFillImg, drivingLicenseImg;
    public required Node missionBtn, activityBtn, snowManActivityBtn;
    public Node? loginRewardBtn, mailBtn, onlineRewardBtn;
    public RawImage? promotionRawImg;
    public Text? rewardAdsFreeCoinTimeTxt;

    // The car list. The parent of each of the three buttons holds its tutorial lock.
    public required Node uiOperateMenu, uiOperateUpgrade, uiCarArgument, uiCarTitle, uiCarRangePanel;
    public required Node colorBtn, upgradeBtn, maintainBtn;
    public required Node levelCarSelectParent;
    public required Toggle levelCCarToggle, levelBCarToggle, levelACarToggle, levelSCarToggle;
    public Node? carPagePanel, carPage0;

    // The stat bars: the value, a gain, a loss to wear, and the upgrade panel's present and next level.
    public required Image uiTopSpdFill, uiAccFill, uiNosSpdFill, uiHandleFill;
    public required Image uiUpTopSpdFill, uiUpAccFill, uiUpNosSpdFill, uiUpHandleFill;
    public required Image uiDownTopSpdFill, uiDownAccFill, uiDownNosSpdFill, uiDownHandleFill;
    public required UIProgressBar upgradeTopSpd, upgradeAcc, upgradeNosSpd, upgradeHandle;
    public required UIProgressBar upgradeNextTopSpd, upgradeNextAcc, upgradeNextNosSpd, upgradeNextHandle;

    public Node topUiPanel => Node.Child("TOP");

    DragRotate turntable => carRoot.Require<DragRotate>();
}
