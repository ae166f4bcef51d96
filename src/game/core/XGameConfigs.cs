namespace Kerbside.Game;

/// <summary>The designer's master table: cars, career and missions. It must wake before <see cref="XGlobal"/>.</summary>
public partial class XGameConfigs : Component
{
    static XGameConfigs? registered;

    public static XGameConfigs instance =>
        registered.Alive() ?? throw new InvalidOperationException("No XGameConfigs object: the game starts in the garage scene.");

    // The ends of the garage's stat bars. Acceleration is a time, so its best value is the smallest.
    public float maxTopSpeed = 500;
    public float maxAcc = 10;
    public float maxNosSpeed = 20;
    public float maxHandle = 30;

    public float topSpeedPerLevel = 5;
    public float accPerLevel = -0.1f;
    public float nosSpeedPerLevel = 1;
    public float handlePerLevel = 0.2f;

    /// <summary>A car's position here is its index everywhere.</summary>
    public List<Car> cars = [];

    /// <summary>The career's chapters.</summary>
    public MatchLevel[] matchLevels = [];

    /// <summary>At least six. The first two are set every day.</summary>
    public MissionSet[] dailyTasks = [];

    public MissionSet[] achievements = [];

    public static string GetMatchTypeName(MatchType type) => type switch
    {
        MatchType.Classic => "CLASSIC",
        MatchType.Elimination => "ELIMINATION",
        MatchType.OneVsOne => "1 VS 1",
        MatchType.TimeTrail => "TIME TRAIL",
        MatchType.TestDrive => "TEST DRIVE",
        MatchType.DriftMode => "DRIFT",
        _ => "",
    };

    protected override void OnWake()
    {
        if (registered.Alive() != null)
        {
            Log.Warning("Already has XGameConfigs object.");
            return;
        }

        registered = this;
        addSalt();
    }

    /// <summary>Turns the cars' purchase and upgrade prices into held amounts.</summary>
    void addSalt()
    {
        foreach (var car in cars)
        {
            car.unlockPrice.price = HeldAmount.toHeld(car.unlockPrice.price);
            car.fullUpgradePrice.price = HeldAmount.toHeld(car.fullUpgradePrice.price);
            foreach (ref var level in car.upgradePrices.AsSpan())
            {
                level.topSpeed = HeldAmount.toHeld(level.topSpeed);
                level.acc = HeldAmount.toHeld(level.acc);
                level.nosSpeed = HeldAmount.toHeld(level.nosSpeed);
                level.handle = HeldAmount.toHeld(level.handle);
            }
        }
    }
}
