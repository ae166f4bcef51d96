/*
 * Gathers a design's pictures, skins, paint colours and node trees into one table row, and builds
 * the node trees on their own as well. Row calls Showroom for the detailed model and Race for the
 * low one, and Traffic runs Race over the traffic designs. Showroom assembles the car first, then
 * hangs shades and lamps on its root, and last adds the component that refers to them all.
 */
namespace Kerbside.Content;

/// <summary>
/// Turns designs into what the game's tables hold: templates, textures and icons. None of it is heavy until drawn.
/// </summary>
public static class CarModels
{
    /// <summary>A row of the car table with everything that can be seen; stats and prices are left to the table.</summary>
    public static XGameConfigs.Car Row(CarDesign design)
    {
        var (first, second) = design.Liveries;
        // A sprite's place in the result is its item's place in the slot, which is also the number
        // that CarAssembly.Fit takes, so nothing may be filtered out or sorted here.
        XGameConfigs.ModConfig[] Items(ModSlot slot) =>
            [.. slot.Items.Select((_, item) => new XGameConfigs.ModConfig { sprite = CarPictures.Icon(design, slot, item) })];

        return new XGameConfigs.Car
        {
            name = design.Name,
            carRangeId = design.Class,
            color = design.Paint,
            title = CarPictures.Title(design),
            standard = Showroom(design),
            lowpoly = Race(design),
            bodyNormalTex = CarAssembly.Skin(design, Livery.Plain),
            bodyDecalTex = CarAssembly.Skin(design, first),
            bodyDecalTex2 = CarAssembly.Skin(design, second),
            decalColor = first.Base,
            decalColor2 = second.Base,
            decalSprite = CarPictures.Icon(design, first),
            decalSprite2 = CarPictures.Icon(design, second),
            mod_Wheel = [.. CarMods.Rims(design).Select(rim => new XGameConfigs.ModConfig { sprite = CarPictures.Icon(rim) })],
            mod_Spoiler = Items(CarMods.Spoilers),
            mod_Hood = Items(CarMods.Hoods),
            mod_BumpersF = Items(CarMods.FrontBumpers),
            mod_BumpersR = Items(CarMods.RearBumpers),
            mod_Exhaust = Items(CarMods.Exhausts),
            mod_SideSkirts = Items(CarMods.Skirts),
            mod_Decal = [.. CarDecals.All.Select(decal =>
                new XGameConfigs.DecalModConfig { sprite = CarPictures.Icon(design, decal), decal = decal.Texture,
                    color = decal.Color })],
        };
    }

    public static Node[] Traffic() => Array.ConvertAll(CarCatalogue.Traffic, Race);

    public static Node Race(CarDesign design) => CarRig.Fit(new RaceCarModel(design));

    public static Node Showroom(CarDesign design)
    {
        var parts = new CarAssembly(design, fine: true, withMods: true);
        // Halfway between the ends, as nose and tail need not be equally far from the origin: with
        // a nose at 2.2 and a tail at -2.0 it lies at z = 0.1.
        var centre = new Node("CenterAxis") { LocalPosition = new(0, 0, (design.Body.Nose + design.Body.Tail) / 2) };

        // The game hides "Shadow" when the model wakes; the turntable needs its shade all the time.
        var root = parts.ToNode(design.Name)
            .With(centre, CarShadow.Under(design, "FloorShade"), CarShadow.Under(design, "Shadow"));
        // The lamps attach themselves to the root, so it has to exist by now.
        var (head, tail) = (CarLamps.Head(parts.Bodywork, root), CarLamps.Tail(parts.Bodywork, root));
        // PaintedParts is copied here; it is complete because the CarAssembly constructor has
        // already built every item of every slot, shown or not.
        return root.With(new CarInGarage
        {
            bodyRenderer = parts.Paint,
            colorModRenderers = [.. parts.PaintedParts],
            decalModRenderers = [parts.Paint],
            frontLightGlass = parts.Trim,
            centerAxis = centre,
            frontLightL = head.Left,
            frontLightR = head.Right,
            tailLightL = tail.Left,
            tailLightR = tail.Right,
        });
    }
}
