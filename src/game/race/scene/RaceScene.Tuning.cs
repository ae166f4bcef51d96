namespace Kerbside.Game;

/// <summary>Turns stats into driving figures, fits the rivals to the player, and gives them their roles.</summary>
public partial class RaceScene
{
    /// <summary>An AI racer's strength, by its position in the AI lists.</summary>
    public readonly record struct PerformanceData(int carListIndex, float PerformanceValue);

    /// <summary>The stronger first.</summary>
    public sealed class PerformanceCompare : IComparer<PerformanceData>
    {
        public int Compare(PerformanceData x, PerformanceData y) => y.PerformanceValue.CompareTo(x.PerformanceValue);
    }

    /// <summary>
    /// How far a rival must stay below the player: km/h under the top speed, a share of acceleration and steering, and its
    /// nitro stages as shares of the acceleration that is left.
    /// </summary>
    readonly record struct Handicap(float speedGap, float share, float nitro1, float nitro2);

    const float CrazyExtraKPH = 15, CrazyExtraAcceleration = 2, CrazyExtraSteering = 2;
    const float ModelNitro1Share = 0.1f, ModelNitro2Share = 0.2f;

    static readonly Handicap normalHandicap = new(speedGap: 0, share: 1, nitro1: 0.5f, nitro2: 0.3f);
    static readonly Handicap foolHandicap = new(speedGap: 5, share: 0.9f, nitro1: 0.3f, nitro2: 0.5f);
    static readonly Handicap firstRaceHandicap = new(speedGap: 60, share: 0.6f, nitro1: 0.3f, nitro2: 0.5f);

    static readonly AiType[] rolesByStrength = [AiType.Advanced, AiType.Follower, AiType.Follower, AiType.Middle, AiType.Lowest];

    public static void AssignCarArguments(XCarController car, XUser.CarData data)
    {
        (car.carName, car.carRange) = (data.carName, data.carRange);
        if (car.isAI)
            setNitroShares(car, ModelNitro1Share, ModelNitro2Share);
        (car.topSpeedKPH, car.maxAcceleration, car.maxSteerAngle, car.nitroAddMaxSpeed) = !car.isAI && XGlobal.testDriveFlag
            ? (data.MaxTopSpeed, accelerationOf(data.MaxAcc), data.MaxHandle, data.MaxNosSpeed)
            : (data.RealTopSpeed, accelerationOf(data.RealAcc), data.RealHandle, data.RealNosSpeed);
        if (car.isAI)
            fitToPlayer(car);
    }

    public void setAIType()
    {
        if (XGlobal.eventRacing)
            return;
        var byStrength = aiCarDataList.Select((data, index) => new PerformanceData(index, performanceOf(data)))
            .Order(new PerformanceCompare());
        foreach (var (racer, role) in byStrength.Zip(rolesByStrength))
            aiCtrlList[racer.carListIndex]?.setAIType(role);
    }

    /// <summary>The stat is the seconds to 100 km/h.</summary>
    static float accelerationOf(float stat) => XGlobal.XReadOnly.KMH2Acc / stat;

    static float performanceOf(XUser.CarData data) => XGlobal.instance.calcCarPerformance(
        XGlobal.instance.getCarIdxByName(data.carName), data.realAccLevel, data.realNosSpeedLevel, data.realTopSpeedLevel,
            data.realHandleLevel);

    static void fitToPlayer(XCarController rival)
    {
        if (XGlobal.curMatchAiType == XGlobal.AiType.Crazy)
        {
            rival.topSpeedKPH += CrazyExtraKPH;
            rival.maxAcceleration += CrazyExtraAcceleration;
            rival.maxSteerAngle += CrazyExtraSteering;
        }
        else
        {
            holdBack(rival, XGlobal.curMatchAiType == XGlobal.AiType.Fool ? foolHandicap : normalHandicap);
        }
        // The career's position is 0 in an event, too, until a career race has been launched.
        if (XGlobal.curlv == 0 && !XGlobal.eventRacing)
            holdBack(rival, firstRaceHandicap);
    }

    static void holdBack(XCarController rival, Handicap handicap)
    {
        var own = XUser.instance.GetCarData(LocalDB.curCarIdx);
        rival.topSpeedKPH = Scalar.Clamp(rival.topSpeedKPH, 0, own.RealTopSpeed - handicap.speedGap);
        rival.maxAcceleration = Scalar.Clamp(rival.maxAcceleration, 0, accelerationOf(own.RealAcc) * handicap.share);
        rival.maxSteerAngle = Scalar.Clamp(rival.maxSteerAngle, 0, own.RealHandle * handicap.share);
        setNitroShares(rival, handicap.nitro1, handicap.nitro2);
    }

    static void setNitroShares(XCarController car, float first, float second) =>
        (car.nitro1Acceleration, car.nitro2Acceleration) = (car.maxAcceleration * first, car.maxAcceleration * second);
}
