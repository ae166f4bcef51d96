using Slot = Kerbside.Game.LocalDB.UpStateCar;

namespace Kerbside.Game;

// Body mods on a car model. Each slot is an object whose children are its items, of which one shows; decals are textures.
public partial class XGlobal
{
    static readonly Dictionary<Slot, string> slotPaths = new()
    {
        [Slot.TAIL] = "Mod/Mod_Spoiler",
        [Slot.WHEEL] = "Wheels",
        [Slot.Hood] = "Mod/Mod_Hood",
        [Slot.BumpersF] = "Mod/Mod_Bumpers_F",
        [Slot.BumpersR] = "Mod/Mod_Bumpers_R",
        [Slot.Exhaust] = "Mod/Mod_Exhaust",
        [Slot.SideSkirts] = "Mod/Mod_SideSkirts",
    };

    /// <summary>The most items that any car has in a slot.</summary>
    public static int CarWheelsNum = 1, CarTailsNum = 1, CarHoodsNum = 1, CarBumpersFNum = 1, CarBumpersRNum = 1,
        CarExhaustNum = 1, CarSideSkirtsNum = 1, CarDecalNum = 1;

    public void initModData()
    {
        raise(ref CarWheelsNum, Slot.WHEEL);
        raise(ref CarTailsNum, Slot.TAIL);
        raise(ref CarHoodsNum, Slot.Hood);
        raise(ref CarBumpersFNum, Slot.BumpersF);
        raise(ref CarBumpersRNum, Slot.BumpersR);
        raise(ref CarExhaustNum, Slot.Exhaust);
        raise(ref CarSideSkirtsNum, Slot.SideSkirts);
        raise(ref CarDecalNum, Slot.Decal);

        static void raise(ref int count, Slot slot) =>
            count = allCars.Select(car => getModList(car, slot).Count).Append(count).Max();
    }

    /// <summary>A car's items for a slot, in shop order. Paint has none.</summary>
    public static IReadOnlyList<XGameConfigs.ModConfig> getModList(XGameConfigs.Car car, Slot slot) => slot switch
    {
        Slot.TAIL => car.mod_Spoiler,
        Slot.WHEEL => car.mod_Wheel,
        Slot.Hood => car.mod_Hood,
        Slot.BumpersF => car.mod_BumpersF,
        Slot.BumpersR => car.mod_BumpersR,
        Slot.Exhaust => car.mod_Exhaust,
        Slot.SideSkirts => car.mod_SideSkirts,
        Slot.Decal => car.mod_Decal,
        _ => [],
    };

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
        if (!slotPaths.TryGetValue(upState, out var path) || carRoot.Find(isCarForShow ? path : $"CarBody/{path}") is not { } slot)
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
