/*
 * Searches for an opponent whose score lies near the player's car performance, seats them and
 * drives their car in. refreshChallengePlayer sends the query and starts a timer; whichever comes
 * first ends the search in endSearch, and checkChallengePlayerList then picks a found player or a
 * generated one. seat leads on to betStart once the car has rolled in. The score window comes from
 * chooseOpponentStrength, which needs playerPower to be set.
 */
namespace Kerbside.Game;

// Finding an opponent. On the casino's board, a player's score is the performance of the car that they last raced there.
public partial class UIEventCasino
{
    const float SearchTimeOutSeconds = 12.5f;
    const int CandidateLimit = 20;
    const float DebutSeconds = 2, DebutApproachRate = 2.8f, DebutWheelDegrees = 8;

    /// <summary>On the turntable; the opponent's car drives in from here.</summary>
    public Vector3 debutStart = new(18, 0.1f, 8.69f);

    /// <summary>The window of performances that is searched.</summary>
    public int opponentStartScore, opponentEndScore;

    public DummyPlayerType opponentPlayerType = DummyPlayerType.Middle;

    public void reMatch()
    {
        removeOpponent(searching: true);
        refreshChallengePlayer();
    }

    public void refreshChallengePlayer()
    {
        // Kept for the callbacks, so an answer that comes after another casino was drawn is
        // dropped.
        var casinoIdx = XGlobal.curCasinoIdx;
        var query = new RowQuery(CloudRow.eventTag(match.newRankTag), () => isSearching(casinoIdx));
        // isSearching reads this flag, so it has to be off before the query goes out.
        challengeDataFetchCompleted = false;
        challengePlayerList.Clear();
        checkMyCountryCode();

        // The window is read when this lambda runs, not when the search begins; show sets it
        // through initBet just after calling reMatch.
        fetchMyRow(query, () => QorCloud.Instance.RequestRankListWithScore(query.opponentListener(found), LocalDB.uniqueCloudUid,
            LocalDB.deviceCloudUid, query.dataTag, RankOrder.Asc, opponentStartScore, opponentEndScore, CandidateLimit));
        requestChallengeDataTimeOut(casinoIdx);

        void found(List<ParsePlayer> candidates)
        {
            challengePlayerList.AddRange(candidates);
            endSearch(casinoIdx);
        }
    }

    public void requestChallengeDataTimeOut(int requestEventIdx)
    {
        stopChallengeTimeOut();
        // On a time-out the list is still empty, so the player meets a generated opponent or, with
        // those switched off, ends in noNetBack.
        challengeTimeOutCoroutine = After(SearchTimeOutSeconds, () => endSearch(requestEventIdx));
    }

    public void updateChallengeData()
    {
        stopChallengeTimeOut();
        challengeDataFetchCompleted = true;
    }

    /// <summary>Until the player has won once, the opponent is always a generated one.</summary>
    public void checkChallengePlayerList(int requestEventIdx)
    {
        if (requestEventIdx != XGlobal.curCasinoIdx || opponentEventPlayer != null)
            return;

        XGlobal.eventCasinoRacerIsAI = curOpponentIsAI =
            (XGlobal.event_casino_ai_enable_config && challengePlayerList.Count == 0) || LocalDB.isFirestPlayCasino();
        if (curOpponentIsAI)
        {
            var generated = XGlobal.instance.getDummyPlayer(opponentPlayerType, match.newRankTag);
            XGlobal.instance.dummyAICasinoRacer = XGlobal.instance.getRacerByParsePlayer(generated);
            challengePlayerList.Clear();
            challengePlayerList.Add(generated);
        }

        if (challengePlayerList.Count > 0)
            seat(Rng.Pick(challengePlayerList));
        else
            noNetBack();
        challengePlayerList.Clear();
    }

    public void findOpponentSuccess()
    {
        canBack = false;
        AudioPlayer.Instance.playSound("Gambling_start");
        opponentCarDebut();
        After(DebutSeconds, betStart);
    }

    /// <summary>The car rolls in and slows to its place.</summary>
    public void opponentCarDebut()
    {
        if (opponentCar?.Node is not { } car)
            return;

        var wheels = car.Find("Wheels")?.Children.LastOrDefault(set => set.Active)?.Children ?? [];
        var elapsed = 0f;
        car.LocalPosition = debutStart;
        new Tween(car, DebutSeconds).EachFrame(() =>
        {
            elapsed += Time.Delta;
            // Each frame covers a share of the distance that is left, so the car slows: at 0.02
            // seconds a frame that is 2.8 × 0.02, or 5.6 percent. The clamp keeps a long frame
            // from overshooting.
            car.LocalPosition = Vector3.Lerp(car.LocalPosition, opponentCarSet.pos, Scalar.Clamp01(DebutApproachRate * Time.Delta));
            foreach (var wheel in wheels)
                wheel.Rotate(Vector3.UnitX * DebutWheelDegrees * (1 - elapsed / DebutSeconds));
        }).Play();
    }

    bool isSearching(int casinoIdx) =>
        !challengeDataFetchCompleted && casinoIdx == XGlobal.curCasinoIdx && isShow && !IsDestroyed && !RowQuery.raceIsLoaded;

    void endSearch(int casinoIdx)
    {
        // Both the answer and the time-out arrive here; updateChallengeData sets the flag that
        // turns the later one away.
        if (!isSearching(casinoIdx))
            return;
        updateChallengeData();
        checkChallengePlayerList(casinoIdx);
    }

    void seat(ParsePlayer opponent)
    {
        showOpponentName(opponent);
        showOpponentCar(opponent);
        opponentMask.Active = false;
        // Has to be set before betStart, which compares the two powers to decide who acts first.
        opponentPower = XGlobal.instance.getCarPerformanceOf(opponent, ignoreCarIdxPerformance: true);
        findOpponentSuccess();
    }

    /// <summary>The empty seat says whether a search is on or the opponent has left.</summary>
    void removeOpponent(bool searching)
    {
        clearOpponent();
        opponentMask.Active = true;
        opponentMask.Child("Searching").Active = searching;
        opponentMask.Child("Gone").Active = !searching;
    }

    /// <summary>The more often the player wins, the stronger the opponents.</summary>
    void chooseOpponentStrength()
    {
        var winPercent = 100 * LocalDB.getEventCasinoRateOfWinning();
        opponentPlayerType = LocalDB.isFirestPlayCasino() ? DummyPlayerType.VegetableDog : winPercent switch
        {
            >= 80 => DummyPlayerType.Good,
            >= 60 => DummyPlayerType.LittleGood,
            >= 40 => DummyPlayerType.Middle,
            _ => DummyPlayerType.VegetableDog,
        };

        // 67 draws in 100, or a win rate of 80 percent, look for a stronger car; otherwise a
        // player with at most 20 percent gets a weaker one and the rest an even match. With power
        // 500 and 4 added, a draw of 50 gives 506 to 534 before the configured extras.
        var (low, high) = roll() >= 33 || winPercent >= 80 ? (2, 30) : winPercent <= 20 ? (-15, -10) : (-5, 5);
        var centre = (int)playerPower + Rng.Range(0, 10);
        opponentStartScore = centre + low + XGlobal.event_casino_extra_start_score_config;
        opponentEndScore = centre + high + XGlobal.event_casino_extra_end_score_config;
        // The configured extras can push the bounds past each other: 510 to 505 becomes 504 to
        // 505.
        if (opponentStartScore > opponentEndScore)
            opponentStartScore = opponentEndScore - 1;
    }
}
