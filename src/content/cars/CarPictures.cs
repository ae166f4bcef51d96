namespace Kerbside.Content;

/// <summary>Where a picture of a car is taken from. Yaw 0 looks at the nose and 90 at the right flank.</summary>
/// <param name="Width">Of the picture at the subject, in metres.</param>
public readonly record struct CarShot(Vector3 Subject, float Yaw, float Pitch, float Width)
{
    public static readonly CarShot FrontQuarter = new(new(0, 0.55f, 0.12f), 42, 9, 5.1f);
    public static readonly CarShot RearQuarter = new(new(0, 0.58f, -0.15f), 148, 11, 5.1f);

    public Vector3 ToEye => Quaternion.Euler(-Pitch, Yaw, 0) * Vector3.UnitZ;

    public Vector3 Eye(float fieldOfView, float aspect) =>
        Subject + ToEye * Width / aspect / 2 / MathF.Tan(fieldOfView / 2 * Scalar.DegreesToRadians);
}

/// <summary>Titles and icons: stills of the real models, drawn when they are first shown.</summary>
public static class CarPictures
{
    const int IconSize = 96;
    const float FieldOfView = 16;

    /// <summary>A neutral body lets the part itself stand out.</summary>
    static readonly Color Primer = Color.Hex(0xC3CAD6);

    /// <summary>Most parts are black, and would be lost on the interface's dark cards.</summary>
    static readonly Material Backdrop = new(Shaders.Sky)
    {
        ["_Zenith"] = Color.Hex(0x5B7094),
        ["_Horizon"] = Color.Hex(0x7C90B2),
        ["_Ground"] = Color.Hex(0x5B7094),
    };

    public static Sprite Title(CarDesign design) =>
        Take(320, 160, CarShot.FrontQuarter, () => new CarAssembly(design, fine: false, withMods: false).ToNode(design.Name))
            .ToSprite(design.Name);

    public static Sprite Icon(CarDesign design, ModSlot slot, int item) => Icon(slot.Items[item].Name, design,
        slot.IconShot(CarMeshes.Of(design, CarDetail.Showroom).Bodywork), car => car.Wear(Primer).Fit(slot, item));

    public static Sprite Icon(CarDesign design, Livery livery) =>
        Icon(livery.Name, design, new CarShot(new(0, 0.6f, 0.45f), 40, 32, 3.7f), car => car.Wear(livery));

    public static Sprite Icon(CarDesign design, CarDecal decal) =>
        Icon(decal.Name, design, new CarShot(new(0.9f, 0.62f, 0), 90, 4, 1.9f), car =>
            car.Wear(Primer.Shaded(0.45f)).Wear(decal));

    public static Sprite Icon(Rim rim) => Icon("Wheel", new CarShot(new(0.04f, 0, 0), 72, 5, 0.74f),
        () => new Node("Wheel", new MeshRenderer(CarMeshes.Wheel(rim, CarDetail.Showroom).Right, CarAssembly.TrimMaterial)));

    public static ModelPicture Take(int width, int height, CarShot shot, Func<Node> model) => new(width, height, model)
    {
        Eye = shot.Eye(FieldOfView, (float)width / height),
        LookAt = shot.Subject,
        FieldOfView = FieldOfView,
        Atmosphere = CarStudio.Light(sunFrom: shot.ToEye + Vector3.UnitY * 1.3f),
    };

    static Sprite Icon(string name, CarDesign design, CarShot shot, Func<CarAssembly, CarAssembly> dress) =>
        Icon(name, shot, () => dress(new CarAssembly(design, fine: true, withMods: true)).ToNode(name));

    static Sprite Icon(string name, CarShot shot, Func<Node> model)
    {
        var picture = Take(IconSize, IconSize, shot, model);
        picture.Atmosphere.Sky = Backdrop;
        return picture.ToSprite(name);
    }
}
