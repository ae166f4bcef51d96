/*
 * Turns a press of the race button into a loading race, a test-drive offer or a refusal. OnNext
 * sends a usable car on to level selection, or straight to OnRaceNow from a limited list;
 * OnRaceNow settles the match, chooseCar the car, and launch decides between startRacing,
 * offerTestDrive and refuse. XGlobal.eventRacing separates event races from career races along
 * that path. XGlobal.curCfgMatch must be set before State.Loading is entered, because the scene to
 * load is read from it.
 */
using static Kerbside.Game.XGameConfigs;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Game;

// From the race button to the loading screen: which match, which car, and whether the two may meet.
public partial class GarageScene
{

    const float RaceButtonRest = 0.8f, CarUseReportDelay = 5;

    /// <summary>A launch has just been tried, whatever came of it.</summary>
    public bool startRace;

    /// <summary>The garage screen's race button.</summary>
    public void OnNext()
    {
        if (isOwned(curCarIdx))
        {
            if (isLimitedList)
                OnRaceNow();
            else if (isWornOut(curCarIdx))
                showLockedTip(afterwards: returnToCarList);
            else
                SetState(State.SelectLevel);
            LocalDB.save();
            checkUIGuide();
        }
        else if (XGlobal.instance.isCarLimitFree(curCarIdx))
        {
            // An unowned car that isCarLimitFree accepts goes on without the wear check above;
            // launch lets it through on the same test.
            SetState(State.SelectLevel);
            LocalDB.save();
        }
        else if (carListFrom == MsgType.ShowSelectMatch)
        {
            showLockedTip(offersTestDrive: true, afterwards: returnToMatch);
        }
        else
        {
            showLockedTip();
        }
    }

    /// <summary>
    /// Holds startRace for 0.8 seconds, so a second press within that time does nothing. The hold
    /// also runs its full time when the launch ends early for lack of SP.
    /// </summary>
    public void OnRaceNow()
    {
        if (startRace)
            return;
        startRace = true;
        Tween.KillAll(Node);
        Tween.Timer(Node, RaceButtonRest, () => startRace = false);

        // An event index outside its list gives null, just as a career race does. The event mark
        // is then cleared and the career match is used, which needs at least 1 SP.
        var match = chosenEventMatch();
        XGlobal.eventRacing = match != null;
        if (match == null && XGlobal.SP < 1)
            return;

        XGlobal.instance.curCfgMatch = match ??= Career.matchAt(XGlobal.curBigLv, XGlobal.curSubLv);
        launch(match, chooseCar(match));
    }

    public void startEventRacing()
    {
        // Tested before the mark is set, so that a press which OnRaceNow would ignore cannot turn
        // the launch under way into an event race.
        if (startRace)
            return;

        XGlobal.eventRacing = true;
        OnRaceNow();
    }

    public void startRacing()
    {
        if (XGlobal.eventRacing)
            reportEventStart();
        else
            beginCareerRace();

        // launch lets a career race through on this index, so clearing it uses up the trial with
        // this start.
        XGlobal.curFreeTrialCarIdx = -1;
        var carName = XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx).Replace(" ", "");
        XGlobal.TrackEvent_Velk("prop", "car", carName);
        DelayInvoke.delayDo(() => Host.Analytics.Use($"Car_{carName}", 1, 0), CarUseReportDelay);
        if (LocalDB.curUIForceGuideIdx == 0)
            LocalDB.trackUmengFirstEvent("FlowPath_2_5_Level1_Start");

        // Has to come before State.Loading, which takes this scene off the message system and
        // switches its node off.
        checkUIGuide();
        SetState(State.Loading);
        LocalDB.updatePlayGameCount();
    }

    /// <summary>
    /// Goes to loading without passing through launch, so SP, ownership, wear and performance are
    /// not checked here.
    /// </summary>
    void startGuideRace()
    {
        var match = XGlobal.instance.curCfgMatch = XGlobal.instance.guideMatch;
        if (match.needCarIdx > 0)
            LocalDB.updateCurCarIdx(match.needCarIdx);
        Host.Analytics.LevelStarted("level-0");
        XGlobal.TrackLevel_Start_Velk("10001", "guide");
        SetState(State.Loading);
    }

    static Match? chosenEventMatch() => !XGlobal.eventRacing ? null
        : XGlobal.eventCasino ? XGlobal.instance.casinoMatchList.ElementAtOrDefault(XGlobal.curCasinoIdx)
        : XGlobal.eventsMatchList.ElementAtOrDefault(XGlobal.curEventIdx);

    /// <summary>
    /// The first rule that applies wins: the car the match names, then the car on show for an
    /// event, then the stored selection, and last a car of the required class.
    /// </summary>
    int chooseCar(Match match) => match.needCarIdx >= 0 ? match.needCarIdx
        : XGlobal.eventRacing ? curCarIdx
        : match.needCarRange == CarRange.None ? LocalDB.curCarIdx
        : chooseCarOfClass(match.needCarRange);

    /// <summary>The selected car if it fits, else the best usable one of the class, else the class's best.</summary>
    static int chooseCarOfClass(CarRange range)
    {
        var selected = LocalDB.curCarIdx;
        if (cars[selected].carRangeId == range && isRepaired(selected))
            return selected;

        // Best means last in the list. With the class at 3, 5 and 8 and only 3 and 5 usable, the
        // result is 5; with none usable it is 8, which launch may then refuse. DefaultIfEmpty
        // keeps the list from being empty, so the last element exists.
        var ofClass = Enumerable.Range(0, cars.Count).Where(index => cars[index].carRangeId == range).DefaultIfEmpty(selected)
            .ToList();
        return ofClass.LastOrDefault(isUsable, ofClass[^1]);

        static bool isUsable(int index) =>
            (isOwned(index) || XGlobal.instance.isCarLimitFree(index)) && !isUnderRepair(index) && !isWornOut(index);
    }

    void launch(Match match, int carIdx)
    {
        var ready = isOwned(carIdx) && isRepaired(carIdx);
        XGlobal.curCarPerformance = StatScale.realPerformance(XUser.instance.GetCarData(LocalDB.curCarIdx));
        // Event races skip the performance test, and a career car may fall short by up to
        // Career.CloseMargin.
        var fastEnough = XGlobal.eventRacing
            || XGlobal.curMatchNeedPerformance <= XGlobal.curCarPerformance + Career.CloseMargin;

        // A test-drive match or a limit-free car passes without being owned, repaired or fast
        // enough.
        if ((ready && fastEnough) || match.type == MatchType.TestDrive || XGlobal.instance.isCarLimitFree(carIdx))
        {
            LocalDB.updateCurCarIdx(carIdx);
            if (testDriveOffer(match) is >= 0 and var offered)
                offerTestDrive(offered);
            else
                startRacing();
        }
        else if (!XGlobal.eventRacing && XGlobal.curFreeTrialCarIdx == carIdx)
        {
            LocalDB.updateCurCarIdx(carIdx);
            startRacing();
        }
        else if (XGlobal.eventRacing && XGlobal.canTestDrive)
        {
            // Starts with the stored selection as it stands, whereas the two branches above store
            // carIdx first.
            startRacing();
        }
        else
        {
            refuse(carIdx);
        }
    }

    /// <summary>The car to offer for this one race, or -1.</summary>
    static int testDriveOffer(Match match)
    {
        var tutorialPending = forcedGuideRuns || LocalDB.hasInnerGameForceGuide || LocalDB.eventGuideState;
        // An offer swaps the car, so it is ruled out where the match names one, is itself a test
        // drive, or belongs to the casino event.
        var carIsFree = match.needCarIdx < 0 && match.type != MatchType.TestDrive
            && !(XGlobal.eventRacing && XGlobal.eventCasino);
        return carIsFree && !tutorialPending && Host.Adverts.IsRewardedVideoReady && XGlobal.instance.canTestDriveCar()
            ? XGlobal.instance.getTestDriveCar(match)
            : -1;
    }

    void offerTestDrive(int carIdx)
    {
        // Must be read before the next call overwrites it, since returnLentCar goes back to this
        // index.
        LocalDB.lastCarIdx = LocalDB.curCarIdx;
        LocalDB.updateCurCarIdx(carIdx);
        updateCurCar(carIdx, force: true);
        setPopupState(PopupState.TestDrive, carIdx);
    }

    /// <summary>The offer is left without a race. A mark left set would make the garage reopen the events for ever.</summary>
    void withdrawTestDrive()
    {
        XGlobal.eventRacing = false;
        returnLentCar();
    }

    void returnLentCar()
    {
        // A lent car that has been bought meanwhile counts as owned and stays selected.
        if (!isOwned(LocalDB.curCarIdx) && LocalDB.lastCarIdx >= 0)
            updateCurCar(LocalDB.lastCarIdx, force: true);
    }

    void beginCareerRace()
    {
        uiMatchDetail.playFuelAnimation();
        XGlobal.curlv = Career.indexOf(XGlobal.curBigLv, XGlobal.curSubLv);
        // Reported levels count from 1, so index 0 is sent as level-1 and level-0 is left to the
        // guide race. In the last value only the sub-level is raised: big level 0 with sub-level 2
        // gives 0_3.
        Host.Analytics.LevelStarted($"level-{XGlobal.curlv + 1}");
        XGlobal.TrackLevel_Start_Velk($"{XGlobal.curlv + 1}", $"{XGlobal.curBigLv}_{XGlobal.curSubLv + 1}");
    }
}
