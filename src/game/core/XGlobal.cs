/*
 * Starts the game in a fixed order when the component wakes, then on every frame adds up online
 * time, recovers stamina and watches for the back key. The first object to wake registers itself
 * and is kept across scenes; a later one destroys its own node and sets nothing up. Other code
 * reaches the survivor through instance, which throws when none is alive, so exists is the test to
 * use beforehand.
 */
using System.Text.Json.Nodes;

namespace Kerbside.Game;

/// <summary>
/// The one object that lives for the whole run. It starts the game up, keeps the clocks that never stop, and holds what the
/// scenes hand to each other. Its rules are spread by topic over the other parts of this class.
/// </summary>
public partial class XGlobal : Component
{
    /// <summary>
    /// Counted in frames, so the time between saves varies with the frame rate.
    /// </summary>
    const int FramesPerOnlineTimeSave = 10;

    static XGlobal? registered;

    public static XGlobal instance =>
        registered.Alive() ?? throw new InvalidOperationException("XGlobal not initialize, please start game from scene: Garage");

    public static bool exists => registered.Alive() != null;

    public static int tempOnline;

    public string[] firstNames = [], lastNames = [], tips = [];

    protected override void OnWake()
    {
        // Returning here also keeps a duplicate from registering the host listeners below a second
        // time.
        if (exists)
        {
            Log.Warning("Already has XGlobal object.");
            Node.DestroyNow();
            return;
        }

        registered = this;
        Node.KeepAcrossScenes();
        curDeviceType = DeviceType.Android;

        // Comes first because the version check, the new-version reset and initSP all read or
        // write through LocalDB.
        LocalDB.init();
        calculateAllGotExp(true, true);
        if (!XUser.exists)
            _ = new XUser();
        readTextAssets();
        prepareDailyTasks();
        if (LocalDB.isNewUpdatedVersion)
            resetForNewVersion();
        initSP();

        Host.Listen(HostMessage.InitExtraData, _ => initExtraData());
        Host.Listen(HostMessage.UpdateExtraData, _ => updateExtraData());
        Host.Listen(HostMessage.PushReceived, onReceiveNotificationData);
        Host.Social.Result += onSnsResult;
    }

    protected override void OnFirstFrame() => detectDeviceRatio();

    protected override void OnFrame()
    {
        countOnlineTime();
        recoverStamina();
        if (Input.WentDown(Key.Escape))
            onBackKey();
    }

    void readTextAssets()
    {
        var names = Json.ParseObject(Resources.Load<string>("Data/NameDict"));
        firstNames = texts(names?["FirstName"]);
        lastNames = texts(names?["LastName"]);
        tips = texts(Json.ParseObject(Resources.Load<string>("Data/Tips"))?["Tip"]);

        // A missing or wrongly shaped list becomes an empty array, for which randomEntry returns
        // an empty string.
        static string[] texts(JsonNode? list) => list is JsonArray array ? [.. array.GetValues<string>()] : [];
    }

    /// <summary>The first start of a version, a fresh install included, owes the player every menu tutorial.</summary>
    void resetForNewVersion()
    {
        LocalDB.updateVersionCode(false);
        LocalDB.hasVersionGift = LocalDB.checkHasVersionGift();
        LocalDB.updateNewUpdatedVersion(false);

        LocalDB.updateEventGuideState(true);
        LocalDB.updateEventLeaderboardGuideState(true);
        LocalDB.updateEventRvengeGuideState(true);
        LocalDB.updateModGuideState(true);
        LocalDB.updateDrivingLicenseGuideState(true);
        LocalDB.updateUpgradeGuideState(true);
        LocalDB.updateDrivingLicenseForOldState(false);

        LocalDB.updateDefAvatarIdx(Rng.Range(0, defAvatarSpriteList.Count));
    }

    void countOnlineTime()
    {
        // The total grows in memory on every frame, but it is saved and the online reward
        // refreshed only on each tenth.
        LocalDB.onlineTime += Time.Delta;
        if (++tempOnline < FramesPerOnlineTimeSave)
            return;

        tempOnline = 0;
        LocalDB.saveOnlineTime();
        updateOnlineRewardState();
    }

    static void onBackKey()
    {
        // The key does nothing while a forced or dynamic tutorial is running.
        if (LocalDB.curUIForceGuideIdx >= 0 || curDynamicGuideType != UIGuideType.None)
            return;

        // Without a GameUI the message goes out at once; with one, it must wait until the
        // countdown has passed, and until then the player sees a toast.
        if (readied || GameUI.instance == null)
            MsgFacade.sendMsg(MsgType.OnBack);
        else
            Host.App.Toast(Localization.Get(LanguageTerm.CannotGoBack));
    }
}
