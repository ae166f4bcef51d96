using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>One straight wedge from nose to tail, with louvres and slashed lamps.</summary>
    static CarDesign Kyrax() => new()
    {
        Name = "Kyrax",
        Class = XGameConfigs.CarRange.A,
        Paint = CarPaints.Lime,
        Body = new()
        {
            Nose = 2.32f,
            Tail = -2.12f,
            HalfWidth = 1.01f,
            Axle = 1.33f,
            Softness = 0.45f,
            NoseSweep = 0.36f,
            TailSweep = 0.12f,
            Waist = 0.05f,
            Spine = [0.93f, 0.93f, 0.82f, 0.73f, 0.45f],
            Shoulder = [0.92f, 0.95f, 0.83f, 0.79f, 0.49f],
            Scallop = 0.08f,
            Bulge = -0.02f,
            NoseCut = EndCut.Wedge,
            TailCut = EndCut.Undercut,
        },
        Cabin = new(Cowl: 1.36f, RoofFront: 0.22f, RoofRear: -0.56f, Deck: -1.92f, Height: 1.12f)
        {
            Softness = 0.6f,
            BaseHalfWidth = 0.8f,
            RoofHalfWidth = 0.52f,
            Taper = 0.2f,
            Fall = 0,
            GlassEnd = (-0.3f, -0.7f),
            Pillars = [],
            Louvres = 4,
        },
        Headlamp = Lamp(Aspect.Top, Poly(0.48, 2.1, 0.78, 1.94, 0.84, 1.7, 0.62, 1.86))
            .With(Stroke(0.034, 0.52, 2.06, 0.76, 1.93, 0.82, 1.74), WhiteLight),
        TailLamp = Lamp(Aspect.Rear, Poly(-1, 0.72, 0.76, 0.7, 0.9, 0.8, 0.86, 0.88, -1, 0.88))
            .With(Poly(0.24, 0.745, 0.31, 0.745, 0.39, 0.85, 0.32, 0.85).Repeat(5, 0.115, 0), RedLight),
        Details =
        [
            Duct(Aspect.Front, Poly(0.32, 0.19, 0.8, 0.19, 0.84, 0.41, 0.44, 0.35))
                .With(Stroke(0.02, 0.58, 0.18, 0.66, 0.4), Paint),
            Duct(Aspect.Front, Poly(-1, 0.19, 0.26, 0.19, 0.35, 0.32, -1, 0.32)),
            Duct(Aspect.Side, Poly(-0.9, 0.26, -0.62, 0.26, -0.2, 0.66, -0.92, 0.78))
                .With(Stroke(0.02, -0.95, 0.46, -0.2, 0.5).Repeat(2, 0, 0.12), Graphite),
            Grille(Aspect.Rear, Poly(0.36, 0.5, 0.86, 0.44, 0.86, 0.64, 0.3, 0.66), pitch: 0.035), Plate(0.6),
            new(Aspect.Rear, Poly(-1, 0.1, 0.88, 0.1, 0.76, 0.38, 0.26, 0.47, -1, 0.47), Carbon, 0.03f),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(5, (0.026f, 0.016f), Gunmetal) { Fork = 20, ForkAt = 0.5f, Radius = 0.272f, Lip = Gunmetal },
        Calliper = Yellow,
        Wing = new(1, 0.24f, 0.16f, Carbon) { Posts = 0.35f, EndPlate = 0.09f },
        Tailpipe = new(1, 0.066f, Gunmetal),
        ExhaustAt = new(0.085f, 0.37f),
        Liveries = (Livery.Splinter, Livery.Circuit),
    };
}
