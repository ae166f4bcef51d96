namespace Kerbside.Game;

// The index of the save's keys. Mail and gifts are saved under ids that come from outside, and must keep clear of these.
public static partial class LocalDB
{
    static readonly string[] plainKeys = words("""
        CodeVers FirstOpen LastDay LstWeek AD_Upgrade CurCar AllStar MaxBLv CurLevel LastSubLv LastBLv
        Gold Diamond SnowBall CoinFree CTimeFree DTimeFree FixFree DoubleCoinT FullAdCoin StTimeFuAd .loginDate .loginDay
        subscriptionRewardGot OnlineTime ReturnGiftInfo VersionCodeNew SPFullTime DLUpAnRStep GameOverComfirm
        MusicVol SoundVol MusicOn SoundOn ShakeSt BlurSt HighQua CamMode CtrlMode LocalLanguage
        ForceGd SnowManGuide UIGudId DyMaint EventGuide ModGuide UpgradeGuide DrivingLcenseGuide drivingLicenseGuideForOld
        ELGuide ERGuide GuideConfig EvtNew EnterGameCount NewVCode StFirstV2.0 Rated FaceGet ChangeN defAvatarIdx SyncName
        RankInfo UidDvC UniqueCUid FbUid FbUser CotryCd DrvingTime Get1stCount KnockCar EnterEventCount
        DayTskIdx LmtTmFrCar LmtGpIdx NumEtDay EvtCasino EvtCasinoW EvtCasinoF EvtSevTim ExtDt VerExtDt MktUrl MktImgUrl
        HostDeviceId HanoiLevel
        """);

    /// <summary>Followed by a car's name, a rank tag or the name of a once-only analytics event.</summary>
    static readonly string[] namedKeyPrefixes = words("""
        CarUnlk TopSpdLv AccLv NosSpdLv HandleLv CarFulLv carupstate StartT FixNum curcarrepairvalue
        LstBstT EvtRwdSt EvtNfPush E2323_ FlowPath_
        """);

    /// <summary>Followed by a number.</summary>
    static readonly string[] numberedKeyPrefixes =
    [
        .. words("""
            AD_Upgrade_ LvUnlk BigLvFOpn LvUnlkRP LvUnlkEt BigLvStar LastEnterSubLv SubLvStar BestTime RankBest AutNxtLv
            RwdCar OnlineTime AchievePState RewEtDay
            """),
        .. Enum.GetNames<XGameConfigs.MissionType>().SelectMany(mission =>
            Enum.GetNames<MissionDlg.ContentType>().SelectMany(list => new[] { list + mission, mission + list })),
    ];

    /// <summary>Whether the game keeps, or may one day keep, data of its own under this key.</summary>
    public static bool isOwnKey(string key) =>
        plainKeys.Contains(key)
        || namedKeyPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal))
        || numberedKeyPrefixes.Any(prefix =>
            key.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(key.AsSpan(prefix.Length), out _));

    static string[] words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
