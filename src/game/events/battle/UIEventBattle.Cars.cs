/*
 * Builds the list of cars that the current event admits and steps through it. initMyCarList fills
 * curSelectCarList; updateMyCar moves to a position in it, places that car and passes its table
 * index to updateMyCarState, which shows the lock or stores the car as current. Two kinds of index
 * must not be mixed: curCarListIdx counts within the admitted list, while carIdx and realCarIdx
 * count within allCars.
 */
using static Kerbside.Game.XGameConfigs;

namespace Kerbside.Game;

// The player's side: the cars that the event admits, and buying one that is still locked.
public partial class UIEventBattle
{
    const float CarSwitchSeconds = 0.5f;

    public required Node leftArrow, rightArrow, carLockPanel;

    public List<Car> curSelectCarList = [];

    /// <summary>The shown car's position in <see cref="curSelectCarList"/>.</summary>
    public int curCarListIdx;

    static List<Car> allCars => XGameConfigs.instance.cars;

    /// <summary>
    /// The first arm that fits wins: a single index, then a car range, then a list of indexes. A
    /// match with none of these admits the whole table, as a new list.
    /// </summary>
    public static List<Car> admittedCars(Match match) => match switch
    {
        { needCarIdx: >= 0 } => carsAt([match.needCarIdx]),
        { needCarRange: not CarRange.None } => XGlobal.instance.getCarListByCarRange(match.needCarRange, false, true),
        { needCarsIdx.Length: > 0 } => carsAt(match.needCarsIdx),
        _ => [.. allCars],
    };

    public void initMyCarList()
    {
        if (XGlobal.curEvent is not { } match)
            return;

        curSelectCarList = admittedCars(match);
        // startPosition searches curSelectCarList, so the list has to be assigned first.
        updateMyCar(startPosition(match), leftBtn: false);
    }

    public void updateMyCar(int idx, bool leftBtn)
    {
        // A call within half a second of the last accepted one is dropped, unless resetData has
        // cleared the flag in between.
        if (carChanging)
            return;
        carChanging = true;
        After(CarSwitchSeconds, () => carChanging = false);

        // With three cars, 5 becomes 2 and -1 becomes 0. An empty list gives 0, and both arrows go
        // off.
        curCarListIdx = Math.Max(0, Math.Min(idx, curSelectCarList.Count - 1));
        leftArrow.Active = curCarListIdx > 0;
        rightArrow.Active = curCarListIdx < curSelectCarList.Count - 1;
        if (curSelectCarList.Count == 0)
        {
            carLockPanel.Active = racingBtn.Interactable = false;
            return;
        }

        var carIdx = XGlobal.instance.getCarIdx(curSelectCarList[curCarListIdx]);
        placeMyCar(carIdx, leftBtn);
        updateMyCarState(carIdx);
    }

    public void updateMyCarState(int realCarIdx)
    {
        var car = allCars[realCarIdx];
        carLockPanel.Active = !XGlobal.isCarOwned(car);
        if (carLockPanel.Active)
            drawLock(car);
        else
            LocalDB.updateCurCarIdx(realCarIdx);
        myInfo.updateMyCarProperty(car.name);
    }

    public void onBuyCar()
    {
        if (curSelectCarList.ElementAtOrDefault(curCarListIdx) is not { } car || XGlobal.isCarOwned(car))
            return;

        var (carIdx, currency) = (XGlobal.instance.getCarIdx(car), car.unlockPrice.priceType);
        if (currency == PriceType.DailyGift)
            MsgFacade.sendMsg(MsgType.ShowLoginRewardDlg);
        else if (currency is PriceType.Gold or PriceType.Diamond)
            garage.doBuy(currency, Till.carPrice(car), bought, () => Till.openShop(currency));

        void bought()
        {
            // The unlock is recorded before updateMyCarState asks isCarOwned again.
            LocalDB.updateCarUnlocked(carIdx, car.name, true, true);
            updateMyCarState(carIdx);
        }
    }

    /// <summary>
    /// An index outside the table yields null, which OfType drops, so the list gets shorter instead
    /// of the call throwing.
    /// </summary>
    static List<Car> carsAt(int[] indexes) => [.. indexes.Select(index => allCars.ElementAtOrDefault(index)).OfType<Car>()];

    int startPosition(Match match)
    {
        if (match is { needCarIdx: < 0, needCarRange: CarRange.None, needCarsIdx.Length: > 0 })
            return curCarListIdx;

        var (shown, selected) = (allCars[garage.curCarIdx], allCars[LocalDB.curCarIdx]);
        var start = match.needCarRange == CarRange.None ? XGlobal.isCarOwned(shown) ? shown : selected
            : shown.carRangeId == match.needCarRange ? shown
            : selected.carRangeId == match.needCarRange ? selected
            : allCars.FindLast(car => car.carRangeId == match.needCarRange && XGlobal.isCarOwned(car));
        // FindIndex gives -1 when the preferred car is null or not admitted, and Max turns that
        // into the first position.
        return Math.Max(0, curSelectCarList.FindIndex(car => car == start));
    }

    void drawLock(Car car)
    {
        // Without the licence the offer becomes None, which hides the price and the three ways to
        // get the car.
        var licensed = XGlobal.canBuyThisCar(car);
        var offer = licensed ? car.unlockPrice.priceType : PriceType.None;
        carLockPanel.Child("GoldBuy").Active = offer == PriceType.Gold;
        carLockPanel.Child("DiamondBuy").Active = offer == PriceType.Diamond;
        carLockPanel.Child("DailyCar").Active = offer == PriceType.DailyGift;
        carLockPanel.Child("Price").Active = offer is PriceType.Gold or PriceType.Diamond;
        carLockPanel.Child<Text>("Price").Value = Till.carPrice(car).ToString("N0");

        carLockPanel.Child("Icon-DriverLevel").Active = carLockPanel.Child("Driverlevel").Active = !licensed;
        carLockPanel.Child<Text>("Driverlevel/Text").Value = XGlobal.fillTerm(LanguageTerm.NeedDrivingLicense, $"{car.carRangeId}");
        carLockPanel.Child<Image>("Icon-DriverLevel").Sprite =
            garage.driverInfo.getCurDriverLicenseUIInfo((DrivingLicense)car.carRangeId)?.drivingLicenseIcon;
    }
}
