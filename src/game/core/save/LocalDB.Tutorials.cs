namespace Kerbside.Game;

// The tutorials. A flag is set while its tutorial is still to be shown.
public static partial class LocalDB
{
    const int GuideVariant = 2;

    /// <summary>The tutorial of the first race.</summary>
    public static bool hasInnerGameForceGuide;
    public static bool hasSnowManGuide;

    /// <summary>The step of the forced menu tutorial; negative once it is over.</summary>
    public static int curUIForceGuideIdx;

    public static bool dynamicMaintainGuideState, modGuideState, upgradeGuideState;
    public static bool eventGuideState, eventLeaderboardGuideState, eventRevengeGuideState;

    /// <summary>The licence tutorial, and its form for players who come from an older version.</summary>
    public static bool drivingLicenseGuideState, drivingLicenseGuideForOld;

    public static int guide_config;

    static void loadTutorials()
    {
        guide_config = GuideVariant;
        hasInnerGameForceGuide = getFlag("ForceGd", true);
        hasSnowManGuide = getFlag("SnowManGuide", true);
        dynamicMaintainGuideState = getFlag("DyMaint", true);
        modGuideState = getFlag("ModGuide");
        upgradeGuideState = getFlag("UpgradeGuide");
        eventGuideState = getFlag("EventGuide") && isFirstPlayEvent();
        eventLeaderboardGuideState = getFlag("ELGuide");
        eventRevengeGuideState = getFlag("ERGuide");
        drivingLicenseGuideState = getFlag("DrivingLcenseGuide");
        drivingLicenseGuideForOld = getFlag("drivingLicenseGuideForOld", true);

        if (hasInnerGameForceGuide)
            updateCurUIGuideIdx(0);
        else
            curUIForceGuideIdx = Prefs.GetInt("UIGudId");
    }

    public static void updateInnerGameForceGuide(bool state) => setFlag("ForceGd", hasInnerGameForceGuide = state);
    public static void updateSnowManGuide(bool state) => setFlag("SnowManGuide", hasSnowManGuide = state);
    public static void updateDynamicMaintainGuideState(bool state) => setFlag("DyMaint", dynamicMaintainGuideState = state);
    public static void updateModGuideState(bool state) => setFlag("ModGuide", modGuideState = state);
    public static void updateUpgradeGuideState(bool state) => setFlag("UpgradeGuide", upgradeGuideState = state);
    public static void updateEventGuideState(bool state) => setFlag("EventGuide", eventGuideState = state);
    public static void updateEventLeaderboardGuideState(bool state) => setFlag("ELGuide", eventLeaderboardGuideState = state);
    public static void updateEventRvengeGuideState(bool state) => setFlag("ERGuide", eventRevengeGuideState = state);
    public static void updateDrivingLicenseGuideState(bool state) =>
        setFlag("DrivingLcenseGuide", drivingLicenseGuideState = state);

    public static void updateDrivingLicenseForOldState(bool state) =>
        setFlag("drivingLicenseGuideForOld", drivingLicenseGuideForOld = state);

    /// <summary>Flushed at once, so that a step is not repeated after a crash.</summary>
    public static void updateCurUIGuideIdx(int idx)
    {
        Prefs.SetInt("UIGudId", curUIForceGuideIdx = idx);
        save();
    }

    public static void updateGuideConfig()
    {
        Prefs.SetInt("GuideConfig", guide_config);
        guide_config = GuideVariant;
    }

    /// <summary>No event race has ended yet.</summary>
    public static bool isFirstPlayEvent() => getFlag("EvtNew", true);
    public static void updateFirstPlayEventState(bool state) => setFlag("EvtNew", state);
}
