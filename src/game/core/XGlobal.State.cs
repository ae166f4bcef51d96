namespace Kerbside.Game;

// What the garage and the races hand to each other. A scene load resets none of it.
public partial class XGlobal
{
    public enum LastGameState { None = -1, Failed, Star1, Star2, Star3, EventFaild, EventSuccess }

    public enum AiType { Crazy, Normal, Fool }

    public enum DeviceType { Android, iPhone, iPad }

    public enum UIGuideType
    {
        Force, None,
        MaintainOut, MaintainInner,
        EventGuide, ModGuide, EventLeaderboardGuide, EventRevengeGuide,
        DriverLicense, DriverLicense_FB, Upgrade, DriverLicensePart2, DriverLicenseForOldP1, DriverLicenseForOldP2,
    }

    /// <summary>The match whose scene is loaded and raced; an empty one until the first launch.</summary>
    public XGameConfigs.Match curCfgMatch = new();

    /// <summary>The chosen chapter, and the match within it.</summary>
    public static int curBigLv, curSubLv;

    /// <summary>The career match being raced and the one settled last, counted across all chapters from 0.</summary>
    public static int curlv, lastLv;

    public static LastGameState lastGameState = LastGameState.None;
    public static AiType curMatchAiType = AiType.Normal;
    public static float curMatchNeedPerformance, curCarPerformance, curCarMaxPerformance;

    /// <summary>The race is a test drive; one was granted for the next race.</summary>
    public static bool testDriveFlag, canTestDrive;

    public static bool fullNitroStart;

    /// <summary>The race has passed its countdown.</summary>
    public static bool readied;

    public static CarSaleDlg.CarSaleFrom saleFrom;
    public static bool isPlayerHappy;

    public static bool eventRacing, eventCasino, eventCasinoRacerIsAI;
    public static int curEventIdx, curCasinoIdx;
    public static CasinoInfo? casinoInfo;

    /// <summary>The dynamic menu tutorial that is running, and the one that the garage screen starts next.</summary>
    public static UIGuideType curDynamicGuideType = UIGuideType.None, nextDynamicGuideType = UIGuideType.None;

    public static DeviceType curDeviceType = DeviceType.Android;
    public static bool lowAppleDevice;

    /// <summary>The screen's size at start-up.</summary>
    public static int screenW, screenH;

    public static bool canChangeName = true, canGetRank = true, canSyncServerTime = true;
    public static bool fbLoginState;
    public static Sprite? fbAvatar;

    /// <summary>The cloud reported a failure: no further request is sent in this run.</summary>
    public static bool serverCrashed;

    public static bool initChatSuccess, joinRoomSuccess;
    public static bool limitFreeCarPushed;
}
