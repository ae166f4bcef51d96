using CarRange = Kerbside.Game.XGameConfigs.CarRange;

namespace Kerbside.Game;

// The class toggles over the carousel, and the list limited to one class or one car.
public partial class GarageScene
{
    /// <summary>Seconds for which the toggles take no click after a change.</summary>
    const float ToggleRestTime = 0.4f, ClassBToggleRestTime = 0.6f;

    public List<XGameConfigs.Car> curSelectCarList = [];
    public CarRange curSelectCarListRange = CarRange.None;

    /// <summary>
    /// Set by a screen that limits the carousel to <see cref="curSelectCarList"/>: the message that returns to it.
    /// </summary>
    public MsgType carListFrom;

    /// <summary>The toggles are following a change of car, and must not start another.</summary>
    bool backUpdateLevelToggle;

    bool isLimitedList => carListFrom != MsgType.None;

    (CarRange Range, Toggle Toggle)[] classToggles =>
        [(CarRange.C, levelCCarToggle), (CarRange.B, levelBCarToggle), (CarRange.A, levelACarToggle),
            (CarRange.S, levelSCarToggle)];

    public void onSelectCLevelCar(bool levelState) => onSelectClass(CarRange.C, levelState);

    public void onSelectBLevelCar(bool levelState) => onSelectClass(CarRange.B, levelState);

    public void onSelectALevelCar(bool levelState) => onSelectClass(CarRange.A, levelState);

    public void onSelectSLevelCar(bool levelState) => onSelectClass(CarRange.S, levelState);

    public void updateCarLevelToggle(int limitCarIdx, CarRange range)
    {
        if (range != curSelectCarListRange)
            updateCurListCarRange(limitCarIdx, range);
        if (toggleOf(range) != null)
            onSelectClass(range, true);
        setCarLevelInteractable(range);
        backUpdateLevelToggle = false;
    }

    /// <param name="limitCarIdx">The only car to list, or -1 for the whole class.</param>
    public void updateCurListCarRange(int limitCarIdx, CarRange range)
    {
        if (limitCarIdx < 0 && range == curSelectCarListRange)
            return;

        if (limitCarIdx >= 0)
            curSelectCarList = [cars[limitCarIdx]];
        else if (toggleOf(range) != null)
            curSelectCarList = XGlobal.instance.getCarListByCarRange(range, exceptDailyCar: false, exceptMoneyCar: false);
        curSelectCarListRange = range;
        updateArrows();
    }

    public void switchCarLevelToggle(CarRange range)
    {
        foreach (var entry in classToggles)
            entry.Toggle.IsOn = entry.Range == range;
    }

    public void setCarLevelInteractable(CarRange carRange)
    {
        restToggles(ToggleRestTime);
        foreach (var (range, toggle) in classToggles)
            toggle.Node.Active = !isLimitedList || range == carRange;
        if (isLimitedList)
            toggleOf(carRange)?.Interactable = true;
        updateArrows();
    }

    /// <summary>A table car's place in the class list; 0 when it is not in it.</summary>
    public int getCarListIdxByRealIdx(int realIdx, bool limitCar)
    {
        if (curSelectCarList.Count == 0)
            updateCurListCarRange(limitCar ? realIdx : -1, cars[realIdx].carRangeId);
        return Math.Max(0, curSelectCarList.IndexOf(cars[realIdx]));
    }

    void onSelectClass(CarRange range, bool levelState)
    {
        restToggles(range == CarRange.B ? ClassBToggleRestTime : ToggleRestTime);
        if (!levelState)
            return;

        var jumps = toggleOf(range) is { IsOn: true } && curSelectCarListRange != range && !backUpdateLevelToggle;
        updateCurListCarRange(-1, range);
        if (jumps)
            updateCurCar(XGlobal.instance.getCarIdx(curSelectCarList[0]), force: true);
        switchCarLevelToggle(range);
    }

    Toggle? toggleOf(CarRange range) => Array.Find(classToggles, entry => entry.Range == range).Toggle;

    void restToggles(float seconds)
    {
        var mask = levelCarSelectParent.Child("Mask");
        mask.Active = true;
        Tween.Timer(mask, seconds, () => mask.Active = false);
    }

    void updateArrows() => uiOperateMenu.Child("CarIndx/Btn-ArrowL").Active = uiOperateMenu.Child("CarIndx/Btn-ArrowR").Active =
        !isLimitedList || curSelectCarList.Count > 1;
}
