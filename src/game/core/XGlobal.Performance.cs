using static Kerbside.Game.XGameConfigs;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Game;

// One figure for how strong a car is, what each career match asks for, and the AI racers built to meet it.
public partial class XGlobal
{
    /// <summary>Each later car of the table counts for this much more than its stats alone.</summary>
    const int PerformancePerCarIndex = 40;

    const int FullFieldRacers = 5, StrongRacers = 2;

    /// <summary>By chapter: what its first match asks for, and the growth per match, unless a match names its own figure.</summary>
    public float[] levelBaseScore = [200, 230, 260, 300, 350], levelFactor = [5, 5, 4, 4, 3];

    public float subLevelFactor = 0.3f;

    /// <summary>A negative level makes an AI car weaker than stock.</summary>
    public int AIMaxUpgradeLevel = 50, AIMinUpgradeLevel = -50;

    public float getCarBasePerformance(int carIdx, bool ignoreCarIdxPerformance = false)
    {
        var car = allCars[carIdx];
        var stats = car.topSpeed + car.acc + car.nosSpeed + car.handle;
        return ignoreCarIdxPerformance ? stats : stats + PerformancePerCarIndex * carIdx;
    }

    public float calcCarPerformance(
        int carIdx, int accLv, int nosSpdLv, int topSpdLv, int handleLv, bool ignoreCarIdxPerformance = false)
    {
        var table = XGameConfigs.instance;
        return getCarBasePerformance(carIdx, ignoreCarIdxPerformance)
            + (3 - table.accPerLevel) * accLv
            + 3 * table.nosSpeedPerLevel * nosSpdLv
            + table.topSpeedPerLevel * topSpdLv
            + 6 * table.handlePerLevel * handleLv;
    }

    public float CalcCarMaxPerformance(int carIdx) => performanceAtLevel(carIdx, allCars[carIdx].upgradePrices.Length);

    /// <summary>The one level for all four stats that brings a car closest to a target from below.</summary>
    public int getCarPerformanceLevel(int carIdx, float targetPerform)
    {
        var (level, lowest) = targetPerform > getCarBasePerformance(carIdx) ? (AIMaxUpgradeLevel, 0) : (0, AIMinUpgradeLevel);
        while (level >= lowest && performanceAtLevel(carIdx, level) > targetPerform)
            level--;
        return level;
    }

    public int getMatchPerformance(int bigLv, int subLv) => (int)matchTarget(bigLv, subLv, subLevelFactor);

    /// <summary>
    /// The car of a class (None: of any) whose stock performance is nearest to a score; 0 when the class has none.
    /// </summary>
    public int getCarIdxByPerference(float score, CarRange range) => Enumerable.Range(0, allCars.Count)
        .Where(index => range == CarRange.None || allCars[index].carRangeId == range)
        .OrderBy(index => MathF.Abs(score - getCarBasePerformance(index)))
        .FirstOrDefault();

    /// <summary>The weakest of the cars that is strong enough in stock form, or else the last of them.</summary>
    public Car getLowestPerformanceCarForMatch(List<Car> cars, float matchPerformance)
    {
        return cars.Where(car => stock(car) >= matchPerformance).MinBy(stock) ?? cars[^1];

        float stock(Car car) => getCarBasePerformance(getCarIdxByName(car.name));
    }

    public void generateLevelsAI()
    {
        foreach (var (bigLv, chapter) in XGameConfigs.instance.matchLevels.Index())
        {
            foreach (var (subLv, match) in chapter.matches.Index())
            {
                if (match.type is not (MatchType.TimeTrail or MatchType.DriftMode))
                    match.racers = generateRacers(match, bigLv, subLv);
            }
        }
    }

    Racer[] generateRacers(Match match, int bigLv, int subLv)
    {
        var normal = matchTarget(bigLv, subLv, subLevelFactor);
        var strong = matchTarget(bigLv, subLv, 2 * subLevelFactor);
        var carIdx = match.needCarIdx >= 0 ? match.needCarIdx : getCarIdxByPerference(normal, match.needCarRange);

        return match.type is MatchType.OneVsOne or MatchType.TestDrive
            ? [racerAt(normal)]
            : [.. Enumerable.Range(0, FullFieldRacers).Select(place => racerAt(place < StrongRacers ? strong : normal))];

        Racer racerAt(float target)
        {
            var level = getCarPerformanceLevel(carIdx, target);
            return new Racer
            {
                carIndex = carIdx,
                carName = getCarNameByIdx(carIdx),
                topSpdLevel = level,
                accLevel = level,
                nosSpdLevel = level,
                handleLevel = level,
            };
        }
    }

    float matchTarget(int bigLv, int subLv, float extraGrowth)
    {
        var needed = XGameConfigs.instance.matchLevels[bigLv].matches[subLv].needPerformance;
        return needed > 0 ? needed : (levelFactor[bigLv] + extraGrowth) * subLv + levelBaseScore[bigLv];
    }

    float performanceAtLevel(int carIdx, int level) => calcCarPerformance(carIdx, level, level, level, level);
}
