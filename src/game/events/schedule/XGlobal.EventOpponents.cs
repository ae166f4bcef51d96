using static Kerbside.Game.XGameConfigs;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Game;

// The opponents that stand in when no recorded race can be offered, and the hand-over of an opponent to the race.
public partial class XGlobal
{
    const int GeneratedOpponentScore = 5;
    const int FullGrid = 5;

    /// <summary>The stake of the casino race, for the result to settle or the loading screen to refund.</summary>
    public class CasinoInfo
    {
        public GoodsId casinoType;
        public int allBetMoney, playerBetMoney;
    }

    /// <summary>The generated opponent of each current event, at the event's index.</summary>
    public readonly List<Racer> dummyAIRacers = [];

    public Racer? dummyAICasinoRacer;

    /// <summary>The AI racer behind <see cref="opponentPlayer"/>; null when that is somebody's recorded race.</summary>
    Racer? generatedOpponent => eventCasino
        ? eventCasinoRacerIsAI ? dummyAICasinoRacer : null
        : opponentPlayer != null && opponentPlayer == curDummyPlayer ? dummyAIRacers[curEventIdx] : null;

    /// <summary>The generated opponent of the event that the player is in.</summary>
    public ParsePlayer? curDummyPlayer => dummyAIParsePlayer.ElementAtOrDefault(curEventIdx);

    /// <summary>Makes the car on the opponent's card the one in the race: as the match's only racer, or else as a ghost.</summary>
    public void lineUpOpponent(Match match, ParsePlayer opponent)
    {
        opponentPlayer = opponent;
        var racer = generatedOpponent;
        racer?.carIndex = getCarIdxByName(racer.carName);
        match.racers = racer == null ? [] : [racer];
    }

    /// <summary>Of the selected car, as it is after wear.</summary>
    public float getMyCarPerformance(bool ignoreCarIdxPerformance)
    {
        var car = XUser.instance.GetCarData(LocalDB.curCarIdx);
        return calcCarPerformance(
            car.index, car.realAccLevel, car.realNosSpeedLevel, car.realTopSpeedLevel, car.realHandleLevel, ignoreCarIdxPerformance);
    }

    public float getCarPerformanceOf(ParsePlayer player, bool ignoreCarIdxPerformance) => calcCarPerformance(
        getCarIdxByName(player.carName), player.accLv, player.nosSpdLv, player.topSpdLv, player.handleLv, ignoreCarIdxPerformance);

    /// <exception cref="FormatException">The limit admits no car.</exception>
    public Racer generateAIRacer(int needCarIdx, CarRange needCarRange, int[]? needCarsIdx, bool easyAI)
    {
        var cars = candidateCars(needCarIdx, needCarRange, needCarsIdx);
        var racer = easyAI ? racerIn(cars[0], Rng.Range(-6, -4)) : racerIn(Rng.Pick(cars), Rng.Range(0, 3));
        racer.carColor = Rng.Pick(carColors);
        return racer;
    }

    /// <summary>Fills the current event's grid with AI racers, the best class and the highest levels first.</summary>
    public void generateEventAIData()
    {
        if (!eventRacing || curEvent is not { } match)
            return;

        var count = match.type switch { MatchType.OneVsOne => 1, MatchType.TimeTrail => 0, _ => FullGrid };
        var cars = candidateCars(match.needCarIdx, match.needCarRange, null);
        match.racers = [.. Enumerable.Range(0, count)
            .Select(_ => Rng.Pick(cars))
            .OrderByDescending(car => car.carRangeId)
            .Select((car, place) => racerIn(car, FullGrid - place))];
    }

    void addGeneratedOpponent(Match match)
    {
        var racer = generateAIRacer(match.needCarIdx, match.needCarRange, match.needCarsIdx, easyAI: true);
        dummyAIRacers.Add(racer);
        dummyAIParsePlayer.Add(makeDummyPlayer(racer, match.newRankTag, GeneratedOpponentScore));
    }

    List<Car> candidateCars(int needCarIdx, CarRange needCarRange, int[]? needCarsIdx)
    {
        var cars = allCars.ElementAtOrDefault(needCarIdx) is { } only ? [only]
            : needCarRange != CarRange.None ? getCarListByCarRange(needCarRange, false, false)
            : needCarsIdx is { Length: > 0 } ? [.. needCarsIdx.Select(index => allCars.ElementAtOrDefault(index)).OfType<Car>()]
            : allCars;
        return cars.Count > 0 ? cars : throw new FormatException("The event admits no car.");
    }

    Racer racerIn(Car car, int level) => new()
    {
        carName = car.name,
        name = generateAIRacerName(),
        performance = PerformanceFromLevels,
        topSpdLevel = level,
        accLevel = level,
        nosSpdLevel = level,
        handleLevel = level,
    };
}
