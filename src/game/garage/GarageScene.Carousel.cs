using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Game;

// The car on the turntable: stepping through the table, sliding the models, and dressing the one that stays.
public partial class GarageScene
{
    /// <summary>Metres to either side at which a car is out of view.</summary>
    const float SlideDistance = 15;
    const float SlideTime = 0.5f, TailFadeTime = 1.5f;

    /// <summary>-1 until the first car is shown.</summary>
    public int curCarIdx = -1;

    /// <summary>What the shown car wears in each slot.</summary>
    public int curColorIdx = -1, curWheelsIdx = -1, curTailsIdx = -1, curHoodIdx = -1, curBumpersFIdx = -1, curBumpersRIdx = -1,
        curExhaustIdx = -1, curSideSkirtsIdx = -1, curDecalIdx = -1;

    public CarInGarage? currentCar;

    /// <summary>The model shown, and the one that is sliding out.</summary>
    public Node? currentCarTrans, lastCarTrans;
    public bool carTweening;

    public readonly List<Node> carPageList = [];

    /// <summary>What the shown car wears in a slot.</summary>
    public ref int shownItem(Slot slot) => ref CarModSlot.of(slot).shown(this);

    public void OnLeft() => stepCar(-1);

    public void OnRight() => stepCar(1);

    /// <summary>Without force, nothing happens for the car already shown or during a slide. The index wraps around.</summary>
    public void updateCurCar(int idx, bool force = false, bool leftBtn = false, bool tweenMove = false)
    {
        idx = wrapCarIndex(idx);
        backUpdateLevelToggle = true;
        updateCarLevelToggle(-1, cars[idx].carRangeId);
        if (!force && (idx == curCarIdx || carTweening))
            return;

        var model = Tools.Instantiate(cars[idx].standard, carRoot, Vector3.Zero).Require<CarInGarage>();
        model.resetPosion();
        lastCarTrans.Alive()?.DestroyNow();
        lastCarTrans = currentCarTrans.Alive();
        carTweening = tweenMove && idx != curCarIdx && lastCarTrans != null;
        if (carTweening && lastCarTrans != null)
        {
            slide(lastCarTrans, model, Vector3.UnitX * (leftBtn ? SlideDistance : -SlideDistance));
        }
        else
        {
            lastCarTrans?.DestroyNow();
            model.updateProjectorState(true);
        }

        (curCarIdx, currentCarTrans) = (idx, model.Node);
        updateCarDetail(idx);
    }

    /// <summary>Brings the model and every panel up to date. An owned car also becomes the selected one.</summary>
    public void updateCarDetail(int idx = -1)
    {
        if (idx < 0)
            idx = LocalDB.curCarIdx;
        var (car, data, owned) = (cars[idx], XUser.instance.GetCarData(idx), isOwned(idx));
        currentCar = currentCarTrans?.Get<CarInGarage>();
        ShowCarTitle(car, idx);
        initCurMod();
        dressCar(data);

        uiOperateMenu.Child("MenuList").Active = uiOperateMenu.Child("GameBtnParent").Active = owned;
        lockPanel.Active = uiOperateMenu.Child("Others/Icon-Lock").Active = !owned;
        updateCarProperty(data);
        updateCurCarPage(idx);
        if (owned)
            selectCar(idx);
        else
            fillLockPanel(car);

        checkCarMaintainState(idx);
        updateMenuBadges(idx);
        checkRewardAdsFreeCoinState();
    }

    /// <summary>
    /// The shown car's parts come from the save, and the mod shop shows them too, but for its hood, which it takes from the
    /// garage when it opens. The paint is the roster's.
    /// </summary>
    public void initCurMod()
    {
        foreach (var row in CarModSlot.Parts)
        {
            var item = shownItem(row.slot) = Math.Max(0, LocalDB.getCarCurState(shownCar.name, row.slot));
            if (row.slot != Slot.Hood)
                modShopDlg.currentItem(row.slot) = item;
        }
    }

    public void ShowCarTitle(XGameConfigs.Car cfg, int carIdx)
    {
        uiCarTitle.Child<Text>("BG-CarName/Name").Value = cfg.name;
        uiCarTitle.Child<Text>("BG-CarValue/Text-Range").Value = cfg.carRangeId.ToString();
    }

    /// <summary>The row's first child is the template, and stays.</summary>
    public void initCarPage(int carCount)
    {
        if (carPagePanel == null || carPage0 == null)
            return;

        foreach (var page in carPagePanel.Children.Skip(1).ToList())
            page.DestroyNow();
        carPageList.Clear();
        carPage0.Active = true;
        for (var index = 0; index < carCount; index++)
        {
            carPageList.Add(carPage0.Clone(carPagePanel));
            carPageList[index].Name = $"Page{index}";
        }
        carPage0.Active = false;
    }

    public void updateCurCarPage(int idx)
    {
        if (isLimitedList)
            idx = getCarListIdxByRealIdx(idx, limitCar: false);
        if (idx >= carPageList.Count)
            return;
        foreach (var (index, page) in carPageList.Index())
            page.Child("Check").Active = index == idx;
    }

    public void updateGarageTailColor(Color c)
    {
        if (tailRenderer is not { Material: var material })
            return;
        Tween.KillAll(tailRenderer);
        new Tween(tailRenderer, TailFadeTime)
            .Value(() => material.GetColor("_TintColor"), c, color => material.SetColor("_TintColor", color))
            .Play();
    }

    public void showCarEffect()
    {
        if (carUnlockEffect != null)
            Tools.Instantiate(carUnlockEffect, carRoot, Vector3.Zero);
    }

    void stepCar(int step)
    {
        updateCurCar(curCarIdx + step, leftBtn: step < 0, tweenMove: true);
        checkRepairGuideOnBrowse();
    }

    int wrapCarIndex(int idx)
    {
        var (first, last) = isLimitedList
            ? (XGlobal.instance.getCarIdx(curSelectCarList[0]), XGlobal.instance.getCarIdx(curSelectCarList[^1]))
            : (0, cars.Count - 1);
        return idx < first ? last : idx > last ? first : idx;
    }

    void slide(Node leaving, CarInGarage arriving, Vector3 travel)
    {
        leaving.Require<CarInGarage>().updateProjectorState(false);
        new Tween(leaving, SlideTime).MoveTo(leaving.Position + travel).Eased(Ease.QuadOut).Then(leaving.Destroy).Play();

        // The table turns meanwhile, so the resting place is looked up anew each frame.
        var rest = arriving.Node.LocalPosition;
        place(1);
        new Tween(arriving, SlideTime).Value(1, 0, place).Eased(Ease.QuadOut).Then(arrive).Play();

        void place(float wayLeft) => arriving.Node.Position = carRoot.PointToWorld(rest) - travel * wayLeft;

        void arrive()
        {
            carTweening = false;
            arriving.updateProjectorState(true);
        }
    }

    void dressCar(XUser.CarData data)
    {
        foreach (var row in CarModSlot.Parts)
            data.fitted(row.slot) = shownItem(row.slot);
        modShopDlg.carCurColorIndex = curColorIdx = data.carColor;

        currentCar?.showPaint(data);
        updateGarageTailColor(data.color);
        foreach (var row in CarModSlot.Parts)
            XGlobal.setCarMod(row.slot, shownItem(row.slot), currentCarTrans, isCarForShow: true, data.carName);
    }

    /// <summary>Whatever an owned car wears is the player's too.</summary>
    void selectCar(int idx)
    {
        LocalDB.updateCurCarIdx(idx);
        foreach (var row in CarModSlot.All)
            LocalDB.updateCarStateUnlocked(cars[idx].name, shownItem(row.slot), true, row.slot);
    }
}
