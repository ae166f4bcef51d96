using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Game;

// Puts parts and wheels on showroom models. Nothing here is stored: that is the shop's business.
public partial class ModShopDlg
{
    const string WheelName = "Wheel";

    /// <summary>
    /// The item shown on the car, worn or previewed. The wheel is a model number, the others are places in a list.
    /// </summary>
    public int carCurWheelIndex, carCurTailIndex, carCurColorIndex, carCurHoodIndex, carCurBumpersFIndex, carCurBumpersRIndex,
        carCurExhaustIndex, carCurSideSkirtsIndex, carCurDecalIndex;

    /// <summary>The wheel model number behind each wheel button.</summary>
    public int[] WheelSpritIdx = [];

    public Camera? uiCamera;
    public RectNode? lrRect;
    public LineRenderer? LR;

    GarageScene garage => garageScene ?? throw new InvalidOperationException("The mod shop has not been given its garage.");

    /// <summary>Whichever car is dressed, an item that went on becomes the shop's current one.</summary>
    public void SetModByIndex(Slot upState, int index, Node? carObj)
    {
        if (upState == Slot.Decal)
        {
            XGlobal.setCarMod(upState, index, carObj, isCarForShow: true, XGlobal.instance.getCarNameByIdx(garage.curCarIdx));
            carCurDecalIndex = index;
        }
        else if (XGlobal.setCarMod(upState, index, carObj, isCarForShow: true) != null)
        {
            currentItem(upState) = index;
        }
    }

    public void SetWheelbyIndex(int index, Node carObj)
    {
        foreach (var wheel in carObj.Find("Wheels")?.Children ?? [])
            wheel.Active = wheel.Name == (index == 0 ? WheelName : $"{WheelName}{index}");
        carCurWheelIndex = index;
    }

    /// <summary>Button 0 is the default wheel; the model's other wheels follow in child order.</summary>
    public void InitWheelData()
    {
        var wheels = garage.currentCar?.Node.Find("Wheels")?.Children ?? [];
        WheelSpritIdx = new int[wheels.Count];
        var slot = 1;
        foreach (var name in wheels.Select(wheel => wheel.Name))
        {
            if (name.Split(WheelName) is [_, var digits] && int.TryParse(digits, out var number) && slot < wheels.Count)
                WheelSpritIdx[slot++] = number;
        }
    }

    public int WheelIndexBybtn(int btnvalue) => WheelSpritIdx[btnvalue];

    public int BtyIndexbyWheel(int wheelIdx) => Math.Max(0, Array.IndexOf(WheelSpritIdx, wheelIdx));

    public void ResetCamPos() { }

    /// <summary>Draws a leader line with one corner, from a point on the car to a point of the interface.</summary>
    public void SetLineRenderPoint(LineRenderer? targetLR, Node starPointTrans, Node endPointTrans)
    {
        if (targetLR == null)
            return;

        var start = toLineSpace(garage.Maincam.WorldToScreen(starPointTrans.Position).AsVector2());
        var end = toLineSpace(uiCamera?.WorldToScreen(endPointTrans.Position).AsVector2()
            ?? Canvas.WorldToScreen(endPointTrans.Position));
        var corner = start.Y < XGlobal.screenH * 0.5f ? start with { X = end.X } : start with { Y = end.Y };
        targetLR.Points = [start, corner, end];
        targetLR.Enabled = true;

        Vector3 toLineSpace(Vector2 pixel) =>
            (lrRect ?? Node).PointToLocal(new Vector3(Canvas.ScreenToWorld(pixel), 0)) with { Z = 0 };
    }

    /// <summary>The item that the shop shows in a slot.</summary>
    public ref int currentItem(Slot slot) => ref CarModSlot.of(slot).previewed(this);
}
