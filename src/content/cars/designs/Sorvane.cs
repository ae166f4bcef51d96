using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>All curves, with a scoop behind each door and round tail lamps.</summary>
    static CarDesign Sorvane() => new()
    {
        Name = "Sorvane",
        Class = XGameConfigs.CarRange.A,
        Paint = CarPaints.Yellow,
        Body = new()
        {
            Nose = 2.28f,
            Tail = -2.1f,
            HalfWidth = 0.99f,
            Softness = 1.3f,
            NoseSweep = 0.4f,
            TailSweep = 0.2f,
            Waist = 0.07f,
            Scallop = 0.07f,
            Spine = [0.92f, 0.92f, 0.8f, 0.72f, 0.5f],
            Shoulder = [0.88f, 0.95f, 0.81f, 0.82f, 0.53f],
            Bulge = -0.015f,
            NoseCut = EndCut.Wedge,
            TailCut = EndCut.Ducktail,
        },
        Cabin = new(Cowl: 1.16f, RoofFront: 0.24f, RoofRear: -0.5f, Deck: -1.8f, Height: 1.18f)
        {
            Softness = 1.35f,
            BaseHalfWidth = 0.75f,
            RoofHalfWidth = 0.54f,
            Taper = 0.28f,
            Fall = 0.01f,
            GlassEnd = (-0.4f, -0.6f),
            Pillars = [-0.2f],
        },
        Headlamp = Lamp(Aspect.Top, Poly(0.48, 2.07, 0.73, 1.96, 0.87, 1.6, 0.68, 1.68).Rounded(0.05))
            .With(Stroke(0.03, 0.54, 2.02, 0.71, 1.94, 0.83, 1.66), WhiteLight).With(Oval(0.66, 1.85, 0.034, 0.045), WhiteLight),
        TailLamp = Lamp(Aspect.Rear, Poly(0.36, 0.67, 0.8, 0.65, 0.82, 0.82, 0.36, 0.83).Rounded(0.08))
            .WithRing(0.7, 0.738, 0.066, RedLight).WithRing(0.5, 0.748, 0.066, RedLight),
        Details =
        [
            Grille(Aspect.Front, Poly(0.14, 0.19, 0.76, 0.19, 0.78, 0.41, 0.24, 0.36).Rounded(0.05)),
            Duct(Aspect.Front, Poly(-1, 0.19, 0.09, 0.19, 0.16, 0.33, -1, 0.33)),
            Duct(Aspect.Side, Poly(-0.88, 0.46, -0.62, 0.48, -0.25, 0.7, -0.9, 0.78).Rounded(0.08)),
            Duct(Aspect.Top, Poly(0.08, 1.55, 0.34, 1.48, 0.28, 1.66, 0.08, 1.7)),
            Grille(Aspect.Rear, Rect(-1, 0.71, 0.32, 0.81), pitch: 0.03), Plate(0.59),
            Grille(Aspect.Rear, Poly(-1, 0.1, 0.82, 0.1, 0.76, 0.52, -1, 0.46).Rounded(0.08), pitch: 0.05),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(5, (0.016f, 0.014f), Alloy) { Fork = 7, Radius = 0.27f },
        Tailpipe = new(1, 0.058f, Chrome),
        ExhaustAt = new(0.5f, 0.38f),
        Liveries = (Livery.Sunset, Livery.TwinStripes),
    };
}
