/*
 * Works out what a finished career race earned, records it, and offers the coins. show runs init
 * first, which goes from the place to the stars, from the stars to the career coins, and through
 * buildRows to the trick coins and the total; the record methods then write stars, wear and
 * missions. After a save the dialog itself opens, and offerPanel brings in the take-or-double
 * panel. The order inside init matters, because its steps read fields set by earlier ones and
 * stored values that later ones update.
 */
using static Kerbside.Game.XGameConfigs;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Game;

/// <summary>
/// The result of a career race. Stars, wear and mission progress are recorded as it opens; the coins are paid only when the
/// player takes or doubles them.
/// </summary>
public partial class RatingDlg : BasePopupUI
{
    /// <summary>The variants of the take-or-double panel.</summary>
    public enum TestingConfig { normal, testingA, testingB }

    const int MostStars = 3;
    const float PanelDelay = 1, OutcomeReportDelay = 5;
    const int RaceBonusTrigger = 2;

    /// <summary>At this step of the menu tutorial the first car comes back worn out, for the lesson on repairs.</summary>
    const int RepairLessonStep = 2;

    /// <summary>The stars of the last rated race; below 0 from fifth place on.</summary>
    public static int curLevelStarNum;

    public required Text rankIdx, totalCoin, totalExp;

    public required Node[] stars;

    /// <summary>Holds the list "Content" with the template row "Content/Item".</summary>
    public required Node itemPanel;

    public float itemDisY = 40;
    public required Node testingDoublePanelA, testingDoublePanelB;
    public Node? nextBtn;
    public required Node doubleTip, goSpinLotteryBtn, ADConfirmPanel, ADConfirmCheck;

    /// <summary>
    /// totalScoreNum holds the trick coins before the level's share, totalCoinNum the career coins
    /// plus trickCoins.
    /// </summary>
    int careerCoinNum, totalScoreNum, totalCoinNum, getExp;
    bool getExpFlag;

    static Match match => XGlobal.instance.curCfgMatch;

    static GameUI hud => GameUI.current;

    /// <summary>
    /// The index is fixed; both the coin share and the wear factor come from this entry.
    /// </summary>
    static XGlobal.VipSet topVip => XGlobal.instance.vipSet[4];

    /// <summary>The coins for the tricks with the level's share on top, as they are paid.</summary>
    int trickCoins => (int)((1 + topVip.levelReward) * totalScoreNum);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        XGlobal.instance.setUMPage(XGlobal.UM_PAGE.RatingGame);
        // Has to come before base.show, because the rows and totals must exist when
        // ShowAnimationEnd starts the reveal. The save that follows keeps the recorded result even
        // if the game is left with the dialog open.
        init();
        LocalDB.save();

        goSpinLotteryBtn.Active = false;
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // With doubleTip off, showCoins may write totalCoin; with runningNum off, OnFrame leaves
        // it alone.
        doubleTip.Active = runningNum = false;
        totalCoin.Value = totalCoinNum.ToString();
        // OnFrame brings the button back when the count of startRunNum ends.
        nextBtn?.Active = false;
        // A value of 1 gives variant A and any other gives B, so normal is not offered here.
        offerPanel(XGlobal.rating_double_ab_config.Value == 1 ? TestingConfig.testingA : TestingConfig.testingB);

        XGlobal.instance.TrackEvent_Firebase("rating_dlg_show");
        if (Host.Adverts.IsRewardedVideoReady || XGlobal.rating_double_ab_config.Value is 1 or 2)
            XGlobal.instance.TrackEvent_Firebase("rating_double_show");
        LocalDB.updateAutoNextLevel(XGlobal.curBigLv, XGlobal.curSubLv, true);
        if (LocalDB.curUIForceGuideIdx == 1)
            LocalDB.trackUmengFirstEvent("FlowPath_2_7_Level1_Rating");
    }

    /// <summary>Works the result out and records it.</summary>
    public void init()
    {
        var place = showPlace();
        // With three star nodes, places 1 to 4 give 3, 2, 1 and 0 stars, and place 5 gives -1.
        var earned = curLevelStarNum = stars.Length - place + 1;
        recordFinish(place, earned);

        var matchIndex = Career.indexOf(XGlobal.curBigLv, XGlobal.curSubLv);
        // Has to be read before recordStars stores the new result, since both the reward and the
        // experience depend on what was held until now.
        var held = LocalDB.getSubLevelStar(XGlobal.curBigLv, XGlobal.curSubLv);
        // Pays only for stars not held before. At index 0, going from 1 star to 3 gives (4 + 8) *
        // 30 = 360 coins, and a first win with 3 stars gives 14 * 30 = 420. Equal or fewer stars
        // give 0.
        careerCoinNum = getCareerReward(matchIndex, held, earned);
        // Needs careerCoinNum, and sets getExp and totalScoreNum, on which the experience label
        // and trickCoins below depend.
        buildRows(earned);
        totalExp.Node.Active = getExp >= 1;
        totalExp.Value = $"+{getExp}";
        foreach (var (index, star) in stars.Index())
            star.Active = index < earned;

        totalCoinNum = careerCoinNum + trickCoins;
        Host.Analytics.Bonus("Gold", trickCoins, 1, RaceBonusTrigger);
        reportOutcome(place, matchIndex + 1);

        recordStars(held, earned);
        recordWear();
        recordMissions();
    }

    /// <summary>Each star is worth twice the one before, and a later match more than an earlier one.</summary>
    public static int getCareerReward(int curSubLvIndex, int gotStar, int nowStar) =>
        Enumerable.Range(gotStar + 1, Math.Max(0, nowStar - gotStar)).Sum(star => 1 << star) * (5 * curSubLvIndex + 30);

    /// <summary>Gives the place that counts for stars: the loser of a duel is shown as second, but earns none.</summary>
    int showPlace()
    {
        // The label and the return value part ways for a lost duel: "2" is shown, but OffPodium
        // goes on to the stars, the records and the analytics, which therefore count the race as
        // failed.
        var place = RaceResult.place;
        var isLostDuel = match.type == MatchType.OneVsOne && place >= 2;
        rankIdx.Value = isLostDuel ? "2" : place.ToString();
        return isLostDuel ? RaceResult.OffPodium : place;
    }

    /// <summary>
    /// The dialog's own animator gets the variant at once, the panel only after PanelDelay.
    /// Anything but testingA lands on panel B.
    /// </summary>
    void offerPanel(TestingConfig variant)
    {
        var panel = variant == TestingConfig.testingA ? testingDoublePanelA : testingDoublePanelB;
        setState((int)variant);
        After(PanelDelay, () =>
        {
            panel.Active = true;
            panel.Get<Animator>()?.SetInt("variant", (int)variant);
        });
    }

    static void recordFinish(int place, int earned)
    {
        if (place == 1)
            XGlobal.instance.reportMission(MissionType.Rank1st);
        if (earned >= MostStars)
        {
            LocalDB.updateGet1stCount(1);
            LocalDB.updateThisGameWinCount(1);
            LocalDB.updateThisGameWinChapterCount(1);
        }
        // The cast drops the fraction of a second.
        LocalDB.updateDrivingTime((long)RaceResult.player.totalRunTime);
    }

    /// <summary>
    /// The rank is reported at once, the outcome after OutcomeReportDelay. The local functions
    /// capture matchNumber, so the late report still names this match if the current level has
    /// changed meanwhile.
    /// </summary>
    static void reportOutcome(int place, int matchNumber)
    {
        Host.Analytics.Use($"Level_Rank_{place}", 1, 0);
        DelayInvoke.delayDo(place >= RaceResult.OffPodium ? reportFailure : reportSuccess, OutcomeReportDelay);

        void reportFailure()
        {
            Host.Analytics.LevelFailed($"level-{matchNumber}");
            XGlobal.TrackLevel_Failed_Velk(matchNumber.ToString());
        }

        void reportSuccess()
        {
            Host.Analytics.LevelFinished($"level-{matchNumber}");
            XGlobal.TrackLevel_Success_Velk(matchNumber.ToString());
        }
    }

    void recordStars(int held, int earned)
    {
        LocalDB.updateSubLevelStar(XGlobal.curBigLv, XGlobal.curSubLv, earned);
        // Experience is granted once, when the third star is new: 2 held and 3 earned passes, 3
        // held does not. This matches the condition under which addCareerRow shows it.
        if (held >= MostStars || earned != MostStars)
            return;

        XGlobal.calculateAllGotExp(false, true);
        getExpFlag = XGlobal.DrivingLicense < DrivingLicense.S;
    }

    static void recordWear()
    {
        var carName = XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx);
        // A car that is not unlocked takes no wear. carDamageOff is added to 1, so a negative
        // value lowers the wear: -0.5 would turn 9 into 4, the fraction being dropped.
        if (LocalDB.isCarUnlocked(LocalDB.curCarIdx, carName))
            LocalDB.updateCarReducedMaintainNum(carName, (int)((1 + topVip.carDamageOff) * hud.reduceMaintainNum));
        // Applies to the car at index 0, whichever car was driven, and comes on top of the normal
        // wear.
        if (LocalDB.curUIForceGuideIdx == RepairLessonStep)
            LocalDB.updateCarReducedMaintainNum(XGlobal.instance.getCarNameByIdx(0), XGlobal.XReadOnly.MAX_MAINTAIN_NUM);
    }

    static void recordMissions()
    {
        var missions = XGlobal.instance;
        missions.reportMission(MissionType.TotalMatch);
        if (hud.knockDownCount > LocalDB.oneLevelMaxKnockDownCar)
        {
            // Reports just the gain over the record: with a record of 5, 8 knocked down cars count
            // as 3. The record must be updated afterwards, or the difference would be lost.
            missions.reportMission(MissionType.OneLevelKnockDownCar, hud.knockDownCount - LocalDB.oneLevelMaxKnockDownCar);
            LocalDB.updateOneLevelMaxKnockDownCar(hud.knockDownCount);
        }
        // Match types without a mission of their own give null and report nothing.
        if (missionOf(match.type) is { } mission)
            missions.reportMission(mission);
        // The casts drop fractions race by race, so 12.9 counts as 12 and the rest is not carried
        // over.
        missions.reportMission(MissionType.DriftDistance, (int)hud.totalDriftDis);
        missions.reportMission(MissionType.FlyTime, (int)hud.totalFlyTime);
        missions.reportMission(MissionType.BrushPast, hud.brushPastCount);
        missions.reportMission(MissionType.SafeDrive, hud.safeDriveCount);
    }

    static MissionType? missionOf(MatchType type) => type switch
    {
        MatchType.Classic => MissionType.Classic,
        MatchType.Elimination => MissionType.Elimination,
        MatchType.OneVsOne => MissionType.Vs,
        MatchType.TimeTrail => MissionType.Timer,
        MatchType.TestDrive => MissionType.TestDrive,
        _ => null,
    };

    void setState(int state) => Node.Get<Animator>()?.SetInt("state", state);
}
