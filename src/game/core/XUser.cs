namespace Kerbside.Game;

/// <summary>The car roster: every car of the table with the player's upgrades, wear and paint. Built once, at start-up.</summary>
public class XUser
{
    static XUser? roster;

    public readonly List<CarData> cars;

    public XUser()
    {
        roster = this;
        cars = XGameConfigs.instance.cars.ConvertAll(buildCar);
    }

    public static XUser instance => roster ?? throw new InvalidOperationException("The car roster is not built yet.");
    public static bool exists => roster != null;

    public CarData GetCarData(int index) => cars[index];
    public List<CarData> getCarDataList() => cars;

    /// <summary>A stored paint is written back to the table too, so that every later reader sees the player's colour.</summary>
    static CarData buildCar(XGameConfigs.Car config)
    {
        var paint = LocalDB.getCarCurState(config.name, LocalDB.UpStateCar.COLOR);
        if (paint < 0)
            return new CarData(config) { carColor = XGlobal.getColorIdx(config.color) };

        config.color = config.paintColor(paint);
        return new CarData(config) { carColor = paint };
    }

    /// <summary>A car as it is raced: the player's, or an AI racer's for one race.</summary>
    public class CarData
    {
        public int index;

        /// <summary>The levels as raced, after wear. They may be negative.</summary>
        public int realTopSpeedLevel, realAccLevel, realNosSpeedLevel, realHandleLevel;

        /// <summary>The levels as bought.</summary>
        public int normalTopSpeedLevel, normalAccLevel, normalNosSpeedLevel, normalHandleLevel;

        public Color color;
        public string carName;
        public XGameConfigs.CarRange carRange;

        /// <summary>The item fitted in each slot. The tail is the spoiler; the colour is an index into the palette.</summary>
        public int carWheel, carTail, carColor, carHood, carBumpersF, carBumpersR, carExhaust, carSideSkirts, carDecal;

        /// <summary>The item fitted in a slot.</summary>
        public ref int fitted(LocalDB.UpStateCar slot) => ref CarModSlot.of(slot).worn(this);

        public XGameConfigs.Car cfg;

        public CarData(XGameConfigs.Car car) : this(table.cars.IndexOf(car), car, car.color) => updateCarProperty();

        public CarData(XGameConfigs.Racer racer) : this(racer.carIndex, table.cars[racer.carIndex], racer.carColor)
        {
            if (racer.performance > 0)
            {
                var level = XGlobal.instance.getCarPerformanceLevel(index, racer.performance);
                setLevels(level, level, level, level, lostToWear: 0);
            }
            else
            {
                setLevels(racer.topSpdLevel, racer.accLevel, racer.nosSpdLevel, racer.handleLevel, lostToWear: 0);
            }
        }

        CarData(int index, XGameConfigs.Car cfg, Color color)
        {
            (this.index, this.cfg, this.color) = (index, cfg, color);
            (carName, carRange) = (cfg.name, cfg.carRangeId);
        }

        public float RealTopSpeed => topSpeedAt(realTopSpeedLevel);
        public float RealAcc => accAt(realAccLevel);
        public float RealNosSpeed => nosSpeedAt(realNosSpeedLevel);
        public float RealHandle => handleAt(realHandleLevel);

        public float NormalTopSpeed => topSpeedAt(normalTopSpeedLevel);
        public float NormalAcc => accAt(normalAccLevel);
        public float NormalNosSpeed => nosSpeedAt(normalNosSpeedLevel);
        public float NormalHandle => handleAt(normalHandleLevel);

        public float MaxTopSpeed => topSpeedAt(topLevel);
        public float MaxAcc => accAt(topLevel);
        public float MaxNosSpeed => nosSpeedAt(topLevel);
        public float MaxHandle => handleAt(topLevel);

        public void setPaint(int paint) => (color, carColor) = (cfg.paintColor(paint), paint);

        static XGameConfigs table => XGameConfigs.instance;
        int topLevel => cfg.upgradePrices.Length;

        /// <summary>Reads the saved levels and wear again, as is due after an upgrade, a race or a repair.</summary>
        public void updateCarProperty() => setLevels(
            LocalDB.getCarTopSpeedLevel(carName),
            LocalDB.getCarAccLevel(carName),
            LocalDB.getCarNosSpeedLevel(carName),
            LocalDB.getCarHandleLevel(carName),
            lostToWear: -XGlobal.instance.getCarReducedLevel(index));

        void setLevels(int topSpeed, int acc, int nosSpeed, int handle, int lostToWear)
        {
            (normalTopSpeedLevel, realTopSpeedLevel) = (topSpeed, topSpeed - lostToWear);
            (normalAccLevel, realAccLevel) = (acc, acc - lostToWear);
            (normalNosSpeedLevel, realNosSpeedLevel) = (nosSpeed, nosSpeed - lostToWear);
            (normalHandleLevel, realHandleLevel) = (handle, handle - lostToWear);
        }

        float topSpeedAt(int level) => cfg.topSpeed + table.topSpeedPerLevel * level;
        float accAt(int level) => cfg.acc + table.accPerLevel * level;
        float nosSpeedAt(int level) => cfg.nosSpeed + table.nosSpeedPerLevel * level;
        float handleAt(int level) => cfg.handle + table.handlePerLevel * level;
    }
}
