/*
 * Counts games and menu clicks in memory, and shows an advert once clicks reach a configured
 * threshold. Both click counters go through showInterstitial, which zeroes the one it is handed.
 * Mail clicks also wait for a ready flag, set by a delayed call or by loadLaunchFacts on a first
 * launch.
 */
namespace Kerbside.Game;

// Counters that last one launch and are never saved. They pace adverts and test-drive offers.
public static partial class LocalDB
{
    public static int playGameCount, winGameCount, winChapterCount;
    public static int finishGameCount = 1;

    public static int MissionAndMailClickCount, LeaderBoardClickCount;
    public static bool missionAndMailClickADisReady;

    public static void updatePlayGameCount() => playGameCount++;
    public static void updateFinishGameCount() => finishGameCount++;
    public static void updateThisGameWinCount(int count) => winGameCount += count;
    public static void updateThisGameWinChapterCount(int count) => winChapterCount += count;

    public static bool canTestDrive() => true;

    public static void updateMissionAndMailClickCount()
    {
        if (!XGlobal.mail_ad_config.enable)
            return;

        // Clicks count before the flag is set too: with a threshold of 3 and five early clicks,
        // the next click once it is set shows the advert.
        MissionAndMailClickCount++;
        if (missionAndMailClickADisReady && MissionAndMailClickCount >= XGlobal.mail_ad_config.Value)
            showInterstitial(out MissionAndMailClickCount);
    }

    public static void updateMissionAndMailClickADState() =>
        DelayInvoke.delayDo(() => missionAndMailClickADisReady = true, XGlobal.XReadOnly.GARAGE_PAGE_ADPUSH_CD, true);

    public static void updateLeaderBoardClickCount()
    {
        // While the config is off, && stops before the increment, so no clicks pile up.
        if (XGlobal.event_rank_ad_config.enable && ++LeaderBoardClickCount >= XGlobal.event_rank_ad_config.Value)
            showInterstitial(out LeaderBoardClickCount);
    }

    static void showInterstitial(out int clicksSince)
    {
        clicksSince = 0;
        XGlobal.instance.showAd();
    }
}
