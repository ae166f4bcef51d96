namespace Kerbside.Game;

/// <summary>A car's four stats by <see cref="CarStat"/>, and how long a bar each one draws.</summary>
public static class StatScale
{
    /// <summary>Stands in for an acceleration time that upgrades have brought to nothing.</summary>
    const float ShortestAccTime = 0.1f;

    /// <summary>A smaller change of performance is not marked.</summary>
    const float NoticeableChange = 1;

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

    /// <summary>Writes a car's performance into its title, and tells whether that is above or below what was bought.</summary>
    public static (bool gains, bool loses) showPerformance(Node? title, XUser.CarData car)
    {
        var normal = normalPerformance(car);
        var shown = XGlobal.isCarOwned(car.cfg) ? realPerformance(car) : normal;
        var (gains, loses) = (shown - normal > NoticeableChange, shown - normal < -NoticeableChange);
        title?.Child("IconUp").Active = gains;
        title?.Child("IconDown").Active = loses;
        title?.Child<Text>("BG-CarValue/Text-Value").Value = $"{shown:f1}";
        return (gains, loses);
    }

    /// <summary>Rounded, or three steps of 0.1 would read 0.2999997.</summary>
    public static string differenceText(float a, float b) => MathF.Round(MathF.Abs(a - b), 3).ToText();

    public static T pick<T>(CarStat stat, T topSpeed, T acc, T nosSpeed, T handle) => stat switch
    {
        CarStat.TopSpeed => topSpeed,
        CarStat.Acc => acc,
        CarStat.NosSpeed => nosSpeed,
        _ => handle,
    };

    static float usableAccTime(float seconds) => seconds > 0 ? seconds : ShortestAccTime;
}
