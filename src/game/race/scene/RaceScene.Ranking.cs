namespace Kerbside.Game;

/// <summary>The order of the field, the gap to the car in front, and eliminations.</summary>
public partial class RaceScene
{
    const int StepsPerRanking = 6, StepsPerFrontTip = 3;
    const float FrontCarDueBelow = 0.05f, LastEliminationDelay = 0.5f;

    // Cars whose last nodes lie within this share of the ring are near enough to measure in a straight line.
    const float StraightLineShare = 0.3f;

    /// <summary>The player is ranked against a ghost's record instead of a car.</summary>
    public bool realEventPlayer;

    /// <summary>The field in race order; empty slots come last.</summary>
    public XCarController?[] rankedCars = [];

    /// <summary>Beside each ranked car, its squared distance to its target node.</summary>
    public int[] rankedCarsTargetDis = [];

    public readonly List<XCarController> eliminatedCars = [];
    public int sortInterval;

    /// <summary>The car directly ahead of the player, and the metres to it.</summary>
    public XCarController? frontCar;
    public float frontDis;

    /// <summary>Seconds of racing before the tip over that car appears.</summary>
    public float showFrontCarDelay = 5;
    public int frontCarDisInterval = 5;

    /// <summary>The car that the floating tip belongs over.</summary>
    public Node? tippedCar => XGlobal.eventRacing ? eventOpponentCarTrans : frontCar?.Node;

    public int getPlayerRankIdx() => player.rankIdx;

    public XCarController?[] getAllRankedRacers() => rankedCars;

    /// <summary>The size of the field as the display shows it.</summary>
    public int getRacerCount() => XGlobal.eventRacing ? 2
        : 1 + aiCarDataList.Count - (match.type == XGameConfigs.MatchType.Elimination ? eliminatedCars.Count : 0);

    public void sortCar(XCarController?[] carList)
    {
        var distances = rankedCarsTargetDis;
        for (var i = 0; i < carList.Length; i++)
            distances[i] =
                carList[i] is { } car ? (int)Vector3.DistanceSquared(car.Node.Position, nodePosition(car.curTargetIdx)) : 0;
        for (var i = 0; i < carList.Length - 1; i++)
        {
            for (var j = i + 1; j < carList.Length; j++)
            {
                if (standing(carList[j], distances[j]).CompareTo(standing(carList[i], distances[i])) > 0)
                    (carList[i], carList[j], distances[i], distances[j]) = (carList[j], carList[i], distances[j], distances[i]);
            }
        }
    }

    /// <summary>Metres along the track from the player to <see cref="frontCar"/>.</summary>
    public float calcFrontCarDis()
    {
        var gap = frontCar is null ? 0 : gapTo(frontCar);
        return frontDis = gap < 0 ? 1 : gap;
    }

    /// <summary>Takes the last car out. When that leaves one, the race ends half a second later.</summary>
    public void eliminateCar()
    {
        var racing = rankedCars.OfType<XCarController>().Except(eliminatedCars).ToList();
        if (racing.Count < 2)
            return;
        eliminate(racing[^1]);
        if (racing.Count > 2)
            return;
        After(LastEliminationDelay, () =>
        {
            // The winner stays in the count, so that the display never reads "1/0".
            racing[0].elimination();
            hud.gameOver();
        });
    }

    static int lastNodeOf(XCarController car) =>
        car.curLapDetectList is [.., var ofLap] ? ofLap : car.totalLapDetectList is [.., var ofRace] ? ofRace : 0;

    void eliminate(XCarController car)
    {
        eliminatedCars.Add(car);
        car.elimination();
    }

    /// <summary>The keys of the race order, weightiest first. The greater standing leads.</summary>
    (bool Racing, int Laps, int Nodes, int LapNodes, int Target, int Nearness) standing(
        XCarController? car, int distance) => car is null
        ? (false, -1, 0, 0, 0, 0)
        : (!car.eliminated, car.curLap, car.totalLapDetectList.Count, car.curLapDetectList.Count,
            roadSystem.antiClockwise ? -car.curTargetIdx : car.curTargetIdx, -distance);

    void followRace()
    {
        checkPlayerTargetNode();
        if (XGlobal.eventRacing)
        {
            rankEventRace();
        }
        else if (++sortInterval >= StepsPerRanking)
        {
            sortInterval = 0;
            rankField();
            chooseFrontCar();
        }

        if (showFrontCarDelay > 0)
        {
            showFrontCarDelay -= Time.StepLength;
        }
        else if (++frontCarDisInterval >= StepsPerFrontTip)
        {
            frontCarDisInterval = 0;
            moveFrontTip();
        }
    }

    void rankEventRace()
    {
        if (realEventPlayer)
            player.updateRankIdx(record.checkMyselfRank(getPlayerCarNodeCount(), getPlayerCarTargetNodeDis10()));
        else
            rankField();
    }

    void rankField()
    {
        sortCar(rankedCars);
        for (var position = rankedCars.Length - 1; position >= 0; position--)
            rankedCars[position]?.updateRankIdx(position + 1);
    }

    void chooseFrontCar()
    {
        var ahead = rankedCars.ElementAtOrDefault(player.rankIdx - 2);
        if (ahead is null)
        {
            frontCar = null;
            hud.resetFrontCar(show: false, null, Vector3.Zero, 0);
        }
        else if (showFrontCarDelay < FrontCarDueBelow && frontCar != ahead)
        {
            frontCar = ahead;
            hud.resetFrontCar(show: true, ahead.playerName, ahead.Node.Position, (int)calcFrontCarDis());
        }
    }

    void moveFrontTip()
    {
        if (XGlobal.eventRacing && eventOpponentCarTrans is { } rival)
            hud.updateEventPlayerCarTip(rival.Position);
        else if (frontCar is not null)
            hud.updateFrontCarTip(frontCar.Node.Position, (int)calcFrontCarDis());
    }

    float gapTo(XCarController front)
    {
        var (ownNode, frontNode) = (lastNodeOf(player), lastNodeOf(front));
        var ownPast = Vector3.Distance(player.Node.Position, nodePosition(ownNode));
        var frontPast = Vector3.Distance(front.Node.Position, nodePosition(frontNode));
        var (laps, lapLength) = (front.curLap - player.curLap, roadSystem.splineLength);

        var hasJustCrossedLine = laps >= 1 && front.curLapDetectList.Count + 2 < player.curLapDetectList.Count;
        if (hasJustCrossedLine)
        {
            return ownNode == frontNode
                ? MathF.Abs(ownPast - frontPast) + lapLength * (laps - 1)
                : frontPast - walk(frontNode, ownNode) - ownPast + lapLength * laps;
        }
        return lapLength * laps + (Math.Abs(frontNode - ownNode) < StraightLineShare * pathNodesCount
            ? Vector3.Distance(player.Node.Position, front.Node.Position)
            : MathF.Abs(walk(ownNode, frontNode) - ownPast + frontPast));
    }

    /// <summary>Metres from node to node in the race's direction.</summary>
    float walk(int from, int to)
    {
        var metres = 0f;
        for (var node = from; node != to; node = roadSystem.GetNextIndex(node))
            metres += roadSystem.GetPathNodeDirection(node).Length();
        return metres;
    }
}
