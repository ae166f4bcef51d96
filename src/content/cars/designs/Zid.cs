using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A round little teardrop with round eyes.</summary>
    static CarDesign Zid() => new()
    {
        Name = "Zid",
        Class = XGameConfigs.CarRange.C,
        Paint = CarPaints.Yellow,
        Body = new()
        {
            Nose = 2f,
            Tail = -1.98f,
            HalfWidth = 0.91f,
            Axle = 1.22f,
            Softness = 1.9f,
            NoseSweep = 0.3f,
            TailSweep = 0.24f,
            Waist = 0.06f,
            Spine = [0.8f, 0.93f, 0.87f, 0.8f, 0.62f],
            Shoulder = [0.78f, 0.92f, 0.85f, 0.86f, 0.68f],
            Bulge = 0,
            TailCut = EndCut.Blunt,
        },
        Cabin = new(Cowl: 0.88f, RoofFront: 0.24f, RoofRear: -0.62f, Deck: -1.62f, Height: 1.31f)
        {
            Softness = 1.6f,
            BaseHalfWidth = 0.71f,
            RoofHalfWidth = 0.55f,
            Taper = 0.16f,
            BacklightFoot = 0.34f,
            Surround = Chrome,
        },
        Headlamp = Lamp(Aspect.Front, Oval(0.6, 0.625, 0.115, 0.085)).Edged(Chrome)
            .With(Oval(0.6, 0.625, 0.095, 0.07), WhiteLight).With(Oval(0.6, 0.625, 0.07, 0.05), Gunmetal)
            .With(Disc(0.6, 0.625, 0.028), WhiteLight),
        TailLamp = Lens(Disc(0.6, 0.66, 0.085)).Edged(Chrome).WithRing(0.6, 0.66, 0.068, RedLight),
        Details =
        [
            Grille(Aspect.Front, Oval(0, 0.34, 0.46, 0.115, corners: 24), slats: Alloy),
            Lamp(Aspect.Front, Disc(0.65, 0.33, 0.055)).With(Disc(0.65, 0.33, 0.035), AmberLight),
            Lens(Disc(0.41, 0.66, 0.055)).Edged(Chrome).With(Disc(0.41, 0.66, 0.036), AmberLight),
            Plate(0.52), new(Aspect.Rear, Oval(0, 0.2, 0.72, 0.19, corners: 24), Plastic, 0.02f),
        ],
        Rim = new(8, (0.026f, 0.04f), White) { Radius = 0.24f, Dish = 0.02f, Lip = Chrome },
        ExhaustAt = new(0.1f, 0.32f),
        Liveries = (Livery.Roundel, Livery.Sunset),
    };
}
