using GameSound = Kerbside.Game.XGlobal.GameSound;

namespace Kerbside.Game;

/// <summary>The end of the race, and its settlement once the results have been seen.</summary>
public partial class GameUI
{
    const float FinishFlashDelay = 0.5f;
    const int LastPodiumPlace = 3;

    /// <summary>Event races and career races still to pass before the next advert. They last for the whole run.</summary>
    public static int eventFullAdTimes, chapterADPopTimes;

    public void gameOver()
    {
        if (levelComplete)
            return;
        PlayyanhuoEnding();
        levelComplete = true;
        setUICamState(false);
        race.setMapCamState(false);
        XCarCamera.instance?.showCompleteFx();
        // Open or not: its hiding resumes the game and saves the settings.
        pauseDlg.hide();
        carSpeedBar?.Active = false;
        AudioPlayer.Instance.playSound(isOnPodium() ? GameSound.sfx_finish_win : GameSound.sfx_finish_lose);
        player.SetState(XCarController.CarState.Run);
        player.setNitroState(XCarController.NosState.None, force: false);
        showWhiteBgMask(FinishFlashDelay, FlashFade, null, 0, FlashFade, showResults);
        ADManager.ShowAD(ADManager.ADName.PassLevelAD, null);
    }

    public void gameSettle()
    {
        XGlobal.lastLv = XGlobal.curlv;
        if (XGlobal.eventRacing)
            settleEventRace();
        else
            settleCareerRace();
        LocalDB.save();
        if (XGlobal.testDriveFlag)
            XGlobal.saleFrom = CarSaleDlg.CarSaleFrom.TestDriveNew;
        else
            Node.Root.Active = false;
        MsgFacade.sendMsg(MsgType.BackToGarage);
    }

    /// <summary>In a time trial the star times, fastest last, stand for the places.</summary>
    static bool isOnPodium() => match.type == XGameConfigs.MatchType.TimeTrail
        ? match.timeStar.TakeLast(LastPodiumPlace).Any(seconds => seconds >= player.totalRunTime)
        : player.rankIdx <= LastPodiumPlace;

    static void settleEventRace()
    {
        var config = XGlobal.event_over_next_ad_config;
        if (!spendWatchedAdvert() && config.enable)
            countTowardAdvert(ref eventFullAdTimes, config.popInterval);
    }

    static void settleCareerRace()
    {
        var config = XGlobal.level_over_next_ad_config;
        if (config.enable && !spendWatchedAdvert() && XGlobal.curlv + 1 >= config.startPopUpChapter)
            countTowardAdvert(ref chapterADPopTimes, config.popInterval);
        LocalDB.updateFinishGameCount();
    }

    /// <summary>A rewarded video that was watched may stand in for one advert.</summary>
    static bool spendWatchedAdvert()
    {
        if (!XGlobal.skip_over_ad_config || !XGlobal.watchRewardADSuccess)
            return false;
        XGlobal.watchRewardADSuccess = false;
        return true;
    }

    static void countTowardAdvert(ref int racesLeft, int interval)
    {
        if (racesLeft-- > 0)
            return;
        XGlobal.instance.showAd("passlevel");
        racesLeft = interval;
    }

    void showResults()
    {
        if (race.reverseDir)
        {
            updateReverseState(false);
            AudioPlayer.Instance.playSound(GameSound.sfx_crash_impact_big_3);
            player.resetCar();
            AudioPlayer.Instance.stopSound(GameSound.sfx_countdown_warning_loop);
        }
        MsgFacade.sendMsg(XGlobal.eventRacing ? MsgType.ShowEventRatingDlg : MsgType.ShowRaceOverDlg);
        player.setNitroState(XCarController.NosState.None, force: true);

        // The car drives on by itself behind the dialogs.
        var driver = player.Node.Require<XAICar>();
        player.car.Enabled = false;
        player.car = driver;
        driver.activeAI();
    }
}
