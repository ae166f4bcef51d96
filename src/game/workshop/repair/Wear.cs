namespace Kerbside.Game;

/// <summary>A car's wear, and what a repair would take at the standard rate. The player's repairs are free and instant.</summary>
public readonly record struct Wear(int carIdx)
{
    public const float Full = XGlobal.XReadOnly.MAX_MAINTAIN_NUM;

    const int RatePerPoint = 3;

    public static Wear ofCurrentCar => new(LocalDB.curCarIdx);

    public string carName => XGlobal.instance.getCarNameByIdx(carIdx);

    public float amount => LocalDB.getCarReducedMaintainNum(carName);

    public float standardGold => amount * carIdx * RatePerPoint;

    public float standardSeconds => amount * (carIdx + 1) * RatePerPoint;

    public string standardTime => Tools.convertToHourTime((int)(standardSeconds * 1000));

    public void repair() => LocalDB.updateCarReducedMaintainNum(carName, -Full);
}
