using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A folded-paper notchback with lidded lamps and a light bar.</summary>
    static CarDesign Kumori() => new()
    {
        Name = "Kumori",
        Class = XGameConfigs.CarRange.C,
        Paint = CarPaints.White,
        Body = new()
        {
            Nose = 2.16f,
            Tail = -2.14f,
            HalfWidth = 0.9f,
            Axle = 1.27f,
            Softness = 0.55f,
            NoseSweep = 0.14f,
            TailSweep = 0.06f,
            Waist = 0.025f,
            Spine = [0.89f, 0.89f, 0.86f, 0.8f, 0.61f],
            Shoulder = [0.88f, 0.88f, 0.85f, 0.8f, 0.6f],
            Scallop = 0.012f,
            NoseCut = EndCut.Bumper,
        },
        Cabin = new(Cowl: 0.84f, RoofFront: 0.12f, RoofRear: -0.88f, Deck: -1.56f, Height: 1.26f)
        {
            Softness = 0.6f,
            Fall = 0.015f,
            Taper = 0.04f,
            GlassEnd = (-0.8f, -0.82f),
            Pillars = [-0.25f],
            BacklightFoot = 0.14f,
        },
        Headlamp = Lamp(Aspect.Front, Rect(0.36, 0.48, 0.79, 0.56))
            .With(Rect(0.39, 0.495, 0.51, 0.545).Repeat(2, 0.14, 0), WhiteLight).With(Rect(0.68, 0.495, 0.78, 0.545), AmberLight),
        TailLamp = Lamp(Aspect.Rear, Rect(-1, 0.66, 0.8, 0.82))
            .With(Rect(0.24, 0.75, 0.4, 0.8).Repeat(3, 0.18, 0) + Rect(0.24, 0.685, 0.4, 0.73).Repeat(2, 0.18, 0), RedLight)
            .With(Rect(0.6, 0.685, 0.76, 0.73), AmberLight).With(Rect(-1, 0.755, 0.2, 0.795), RedLens),
        Details =
        [
            Duct(Aspect.Front, Rect(-1, 0.495, 0.33, 0.545)), Grille(Aspect.Front, Rect(-1, 0.2, 0.46, 0.35)),
            Duct(Aspect.Front, Rect(0.54, 0.22, 0.76, 0.33)),
            new Inlay(Aspect.Top, Rect(0.38, 1.66, 0.74, 1.9), Paint, 0.012f).Edged(Soot),
            Plate(0.46), Panel(Aspect.Rear, Rect(-1, 0.56, 0.9, 0.595), Plastic),
            Panel(Aspect.Side, Rect(-2.2, 0.56, 2, 0.595), Plastic),
            new(Aspect.Rear, Rect(-1, 0.1, 0.74, 0.35), Plastic, 0.015f),
        ],
        Rim = new(4, (0.02f, 0.02f), Gunmetal) { Fork = 22.5f, Radius = 0.235f, Dish = 0.045f, Lip = Chrome },
        Wing = Wing.Lip(0.14f, Plastic),
        Liveries = (Livery.TwoTone, Livery.Circuit),
    };
}
