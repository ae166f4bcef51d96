using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Game;

// Body mods on a car model. Each slot is an object whose children are its items, of which one shows; decals are textures.
public partial class XGlobal
{
    /// <summary>The most items that any car has in a slot.</summary>
    public static int CarWheelsNum = 1, CarTailsNum = 1, CarHoodsNum = 1, CarBumpersFNum = 1, CarBumpersRNum = 1,
        CarExhaustNum = 1, CarSideSkirtsNum = 1, CarDecalNum = 1;

    public void initModData()
    {
        foreach (var row in CarModSlot.All)
        {
            if (row.most is { } most)
                most() = allCars.Select(car => row.items(car).Count).Append(most()).Max();
        }
    }

    /// <summary>A car's items for a slot, in shop order. Paint has none.</summary>
    public static IReadOnlyList<XGameConfigs.ModConfig> getModList(XGameConfigs.Car car, Slot slot) =>
        Enum.IsDefined(slot) ? CarModSlot.of(slot).items(car) : [];

    /// <summary>An item that the car lacks takes its icon from car 0, whose lists are the longest.</summary>
    public Sprite? getModSprite(int carIdx, Slot upState, int itemIdx)
    {
        return (itemOf(allCars.ElementAtOrDefault(carIdx) ?? allCars[0]) ?? itemOf(allCars[0]))?.sprite;

        XGameConfigs.ModConfig? itemOf(XGameConfigs.Car car) => getModList(car, upState).ElementAtOrDefault(itemIdx);
    }

    /// <summary>
    /// Fits an item on a showroom or a race model and returns its object. The body is the car's name, for decals.
    /// </summary>
    public static Node? setCarMod(Slot upState, int modIndex, Node? carRoot, bool isCarForShow, object? body = null)
    {
        if (carRoot == null)
            return null;

        modIndex = Math.Max(modIndex, 0);
        if (upState == Slot.Decal)
            fitDecal(carRoot, isCarForShow, body as string, modIndex);
        if (!Enum.IsDefined(upState) || CarModSlot.of(upState).modelPath is not { } path
            || carRoot.Find(isCarForShow ? path : $"CarBody/{path}") is not { } slot)
            return null;

        var fitted = upState == Slot.WHEEL
            ? slot.Find(modIndex == 0 ? "Wheel" : $"Wheel{modIndex}") ?? slot.Children.FirstOrDefault()
            : slot.Children.ElementAtOrDefault(modIndex);
        foreach (var item in slot.Children)
            item.Active = item == fitted;
        return fitted;
    }

    static void fitDecal(Node carRoot, bool isCarForShow, string? carName, int modIndex)
    {
        var renderers = isCarForShow
            ? carRoot.Get<CarInGarage>()?.decalModRenderers
            : carRoot.Get<XCarController>()?.decalModRenderers;
        if (renderers == null || allCars[instance.getCarIdxByName(carName)].mod_Decal.ElementAtOrDefault(modIndex) is not { } item)
            return;

        foreach (var renderer in renderers)
        {
            renderer.Material.SetTexture("_DiffuseMap", item.decal);
            renderer.Material.SetColor("_DiffuseColor", item.color);
        }
    }
}
