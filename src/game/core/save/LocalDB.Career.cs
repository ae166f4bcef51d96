using MissionType = Kerbside.Game.XGameConfigs.MissionType;

namespace Kerbside.Game;

// Career progress. A "big level" is a chapter and a "sub level" one of its matches, both counted from 0.
public static partial class LocalDB
{
    public const int StarsPerMatch = 3;

    /// <summary>Only so many chapters have missions of their own.</summary>
    const int ChaptersWithMissions = 5;

    public static int totalStar;

    /// <summary>The chapter last picked in the chapter list.</summary>
    public static int curLevelIdx;

    /// <summary>The match last played: one digit for the chapter, then the match.</summary>
    public static string lastPlaySubLv = "00";
    public static int lastPlayBigLv;

    static void loadCareer()
    {
        totalStar = Prefs.GetInt("AllStar");
        curLevelIdx = Prefs.GetInt("CurLevel");
        lastPlaySubLv = Prefs.GetString("LastSubLv", "00");
        lastPlayBigLv = Prefs.GetInt("LastBLv");
        updateBigLevelUnlocked(0, true);
    }

    // Chapters.

    public static bool isBigLevelUnlocked(int bigLv) => getFlag("LvUnlk" + bigLv);

    public static void updateBigLevelUnlocked(int bigLv, bool unlock)
    {
        setFlag("LvUnlk" + bigLv, unlock);
        if (unlock && bigLv is > 0 and < ChaptersWithMissions)
            XGlobal.instance.reportMission(MissionType.UnlockLevel2 + (bigLv - 1), 1);
    }

    /// <summary>The chapter was paid for rather than reached by stars.</summary>
    public static bool isBigLevelForceUnlocked(int bigLv) => getFlag("BigLvFOpn" + bigLv);
    public static void updateBigLevelForceUnlocked(int bigLv, bool forceUnlock) => setFlag("BigLvFOpn" + bigLv, forceUnlock);

    /// <summary>The chapter has been opened, so it no longer carries the "new" mark.</summary>
    public static bool getBigLevelRedPointState(int bigLv) => getFlag("LvUnlkRP" + bigLv);
    public static void updateBigLevelRedPointState(int bigLv, bool state) => setFlag("LvUnlkRP" + bigLv, state);

    /// <summary>The chapter's unlock animation has been played.</summary>
    public static bool getBigLevelUnLockEffect(int bigLv) => getFlag("LvUnlkEt" + bigLv);
    public static void updateBigLevelUnlockEffect(int bigLv, bool state) => setFlag("LvUnlkEt" + bigLv, state);

    /// <summary>The highest chapter reached by stars.</summary>
    public static int getCurMaxBigLv() => Prefs.GetInt("MaxBLv");
    public static void updateCurMaxBigLv(int bigLv) => Prefs.SetInt("MaxBLv", bigLv);

    // Stars and records.

    public static int getBigLevelStar(int bigLv) => Prefs.GetInt("BigLvStar" + bigLv);
    public static int getSubLevelStar(int bigLv, int subLv) => Prefs.GetInt("SubLvStar" + bigLv + subLv);

    /// <summary>Keeps a better result, and passes the stars gained on to the totals, the chapter locks and the missions.</summary>
    public static void updateSubLevelStar(int bigLv, int subLv, int starCount)
    {
        var gain = starCount - getSubLevelStar(bigLv, subLv);
        if (gain <= 0)
            return;

        Prefs.SetInt("SubLvStar" + bigLv + subLv, starCount);
        totalStar += gain;

        var chapterStars = getBigLevelStar(bigLv);
        if (bigLv < ChaptersWithMissions && chapterStars < StarsPerMatch * XGameConfigs.instance.matchLevels[bigLv].matches.Length)
            XGlobal.instance.reportMission(MissionType.PerfectLevel1 + bigLv, gain);

        Prefs.SetInt("AllStar", totalStar);
        Prefs.SetInt("BigLvStar" + bigLv, chapterStars + gain);
        unlockChaptersByStars();
        XGlobal.instance.reportMission(MissionType.TotalStar, gain);
    }

    static void unlockChaptersByStars()
    {
        var chapters = XGameConfigs.instance.matchLevels;
        for (var chapter = chapters.Length - 1; chapter >= 0; chapter--)
        {
            if (isBigLevelUnlocked(chapter) || totalStar < chapters[chapter].unlockStarNum)
                continue;

            updateBigLevelUnlocked(chapter, true);
            if (chapter > getCurMaxBigLv())
                updateCurMaxBigLv(chapter);
        }
    }

    /// <summary>In seconds; below 1 there is no record.</summary>
    public static float getLevelBestTime(int bigLv, int subLv) => Prefs.GetFloat("BestTime" + bigLv + subLv);

    public static void updateLevelBestTime(int bigLv, int subLv, float time)
    {
        var best = getLevelBestTime(bigLv, subLv);
        var longerIsBetter = XGlobal.instance.curCfgMatch.type == XGameConfigs.MatchType.Elimination;
        var isRecord = best < 1 || (longerIsBetter ? time > best : time < best);
        if (!isRecord)
            return;

        if (best > 0)
            countMissionAchievementsFirst(MissionType.RewriteRecord, 1);
        Prefs.SetFloat("BestTime" + bigLv + subLv, time);
    }

    /// <summary>The best finishing position, or -1.</summary>
    public static int getLevelBestRank(int bigLv, int subLv) => Prefs.GetInt("RankBest" + bigLv + subLv, -1);

    public static void updateLevelBestRank(int bigLv, int subLv, int rankNum)
    {
        var best = getLevelBestRank(bigLv, subLv);
        if (best < 0 || rankNum < best)
            Prefs.SetInt("RankBest" + bigLv + subLv, rankNum);
    }

    // Where the player was.

    /// <summary>The match was just finished, so the lists move their selection on to the next one, once.</summary>
    public static bool canAutoNextLevel(int bigLv, int subLv) => getFlag("AutNxtLv" + bigLv + subLv);
    public static void updateAutoNextLevel(int bigLv, int subLv, bool state) => setFlag("AutNxtLv" + bigLv + subLv, state);

    public static void updateCurLevelIdx(int idx) => Prefs.SetInt("CurLevel", curLevelIdx = idx);
    public static void updateLastPlaySubLv(int bigLv, int subLv) =>
        Prefs.SetString("LastSubLv", lastPlaySubLv = $"{bigLv}{subLv}");
    public static void updateLastPlayBigLv(int bigLv) => Prefs.SetInt("LastBLv", lastPlayBigLv = bigLv);

    public static int getLastEnterSubLv(int bigLv) => Prefs.GetInt("LastEnterSubLv" + bigLv);
    public static void updateLastEnterSubLv(int bigLv, int subLv) => Prefs.SetInt("LastEnterSubLv" + bigLv, subLv);
}
