namespace Kerbside.Game;

/// <summary>A car's four stats by <see cref="CarStat"/>, and how long a bar each one draws.</summary>
public static class StatScale
{
    /// <summary>Stands in for an acceleration time that upgrades have brought to nothing.</summary>
    const float ShortestAccTime = 0.1f;

    public static readonly CarStat[] stats = Enum.GetValues<CarStat>();

    static XGameConfigs table => XGameConfigs.instance;

    public static float valueAt(XGameConfigs.Car car, CarStat stat, int level) => stat switch
    {
        CarStat.TopSpeed => car.topSpeed + table.topSpeedPerLevel * level,
        CarStat.Acc => usableAccTime(car.acc + table.accPerLevel * level),
        CarStat.NosSpeed => car.nosSpeed + table.nosSpeedPerLevel * level,
        _ => car.handle + table.handlePerLevel * level,
    };

    /// <summary>As bought.</summary>
    public static float normalValue(XUser.CarData car, CarStat stat) =>
        pick(stat, car.NormalTopSpeed, usableAccTime(car.NormalAcc), car.NormalNosSpeed, car.NormalHandle);

    /// <summary>After wear.</summary>
    public static float realValue(XUser.CarData car, CarStat stat) =>
        pick(stat, car.RealTopSpeed, usableAccTime(car.RealAcc), car.RealNosSpeed, car.RealHandle);

    /// <summary>Acceleration is a time, so its bar shows the rate: a shorter time draws a longer bar.</summary>
    public static float barLength(CarStat stat, float value) => stat == CarStat.Acc ? XGlobal.XReadOnly.KMH2Acc / value : value;

    public static float fullBar(CarStat stat) =>
        barLength(stat, pick(stat, table.maxTopSpeed, table.maxAcc, table.maxNosSpeed, table.maxHandle));

    public static string unit(CarStat stat) => pick(stat, "km/h", "s", "km/h", "Ss");

    public static float normalPerformance(XUser.CarData car) => XGlobal.instance.calcCarPerformance(
        car.index, car.normalAccLevel, car.normalNosSpeedLevel, car.normalTopSpeedLevel, car.normalHandleLevel);

    public static float realPerformance(XUser.CarData car) => XGlobal.instance.calcCarPerformance(
        car.index, car.realAccLevel, car.realNosSpeedLevel, car.realTopSpeedLevel, car.realHandleLevel);

    public static T pick<T>(CarStat stat, T topSpeed, T acc, T nosSpeed, T handle) => stat switch
    {
        CarStat.TopSpeed => topSpeed,
        CarStat.Acc => acc,
        CarStat.NosSpeed => nosSpeed,
        _ => handle,
    };

    static float usableAccTime(float seconds) => seconds > 0 ? seconds : ShortestAccTime;
}
