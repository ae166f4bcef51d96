using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Game;

/// <summary>Paint and body parts of the cars on the track.</summary>
public partial class RaceScene
{
    // Rivals wear one of the palette's first colours.
    const int RandomPaints = 9;
    const int WheelSets = 9, StockWheelsUpTo = 5;
    const int NoPart = -1, TempCarIndex = 99;
    const string TintProperty = "_TintColor";

    static readonly string[] stockWheelNames = ["Wheel_FL", "Wheel_FR", "Wheel_BL", "Wheel_BR"];

    public static void setMaterialColor(Renderer? rend, Color color) =>
        rend?.Material.SetColor(rend.Material.Has(TintProperty) ? TintProperty : Material.ColorProperty, color);

    /// <summary>
    /// Puts a paint state on a car: one of its two liveries, or else a plain colour. Gives the colour that it wears.
    /// </summary>
    public static Color wearPaint(XCarController car, XGameConfigs.Car config, int state, Color plain)
    {
        var livery = state >= XGameConfigs.Car.FirstSticker ? config.bodyTexture(state) : null;
        var color = livery is null ? plain : config.paintColor(state);
        car.bodyRenderer?.Material.MainTexture = livery ?? config.bodyNormalTex;
        foreach (var part in paintedParts(car))
            setMaterialColor(part, color);
        return color;
    }

    public static void initCarMod(
        int wheelIdx, int tailIdx, int hood, int BumpersF, int BumpersR, int Exhaust, int SideSkirts, XCarController car) =>
        fitParts(car, [NoPart, tailIdx, wheelIdx, hood, BumpersF, BumpersR, Exhaust, SideSkirts]);

    /// <summary>
    /// Puts on items given in the order of the slots. The paint's place is passed over, and a slot beyond the end keeps what
    /// the model shows. Only with the car's name does a decal go on.
    /// </summary>
    static void fitParts(XCarController car, int[] items, string? carName = null)
    {
        foreach (var row in CarModSlot.Parts.Where(row => (int)row.slot < items.Length))
        {
            var item = items[(int)row.slot];
            if (row.slot == Slot.WHEEL)
                fitWheels(car, item);
            else if (row.slot != Slot.Decal || carName != null)
                XGlobal.setCarMod(row.slot, item, car.Node, isCarForShow: false, carName);
        }
    }

    /// <summary>Shows a set of wheels and lets the car turn them.</summary>
    public static void fitWheels(XCarController car, int wheelIdx)
    {
        if (XGlobal.setCarMod(Slot.WHEEL, wheelIdx, car.Node, isCarForShow: false) is not { } set)
            return;
        var wheels = set.Name == "Wheel" ? Array.ConvertAll(stockWheelNames, set.Child) : set.Children;
        (car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR) = (wheels[0], wheels[1], wheels[2], wheels[3]);
    }

    /// <summary>
    /// An event's opponent wears its own colour and a career's rival any; the first rival may get other wheels.
    /// </summary>
    public static void SetAIMod(int index, XCarController xc, int realCarIdx, Color carColor)
    {
        var palette = XGlobal.instance.carColors;
        var paint = XGlobal.eventRacing ? XGlobal.getColorIdx(carColor) : Rng.Range(0, RandomPaints);
        wearPaint(xc, carTable[realCarIdx], paint, palette[paint < XGameConfigs.Car.FirstSticker ? paint : 0]);
        if (index != 0 || XGlobal.eventRacing)
            return;
        var wheels = Rng.Range(0, WheelSets) > StockWheelsUpTo ? Rng.Range(1, WheelSets) : 0;
        Log.Info(wheels > 0 ? $"random wheel idx: {wheels}" : $"random tail idx: {NoPart}");
        initCarMod(wheels, NoPart, NoPart, NoPart, NoPart, NoPart, NoPart, xc);
    }

    static IEnumerable<MeshRenderer> paintedParts(XCarController car) =>
        car.bodyRenderer is { } body ? car.colorModRenderers.Prepend(body) : car.colorModRenderers;

    static void setShaders(XCarController car, string bodyShader)
    {
        foreach (var part in paintedParts(car))
            part.Material.Shader = part == car.bodyRenderer ? bodyShader : Shaders.CarPaint;
    }
}
