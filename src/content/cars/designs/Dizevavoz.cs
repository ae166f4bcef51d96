using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>All bonnet: a small domed cabin sits over the rear axle, between high wings.</summary>
    static CarDesign Dizevavoz() => new()
    {
        Name = "Dizevavoz",
        Class = XGameConfigs.CarRange.B,
        Paint = CarPaints.Red,
        Body = new()
        {
            Nose = 2.34f,
            Tail = -2.06f,
            HalfWidth = 0.99f,
            Axle = 1.34f,
            Softness = 1.5f,
            NoseSweep = 0.42f,
            TailSweep = 0.18f,
            Waist = 0.09f,
            Spine = [0.88f, 0.89f, 0.85f, 0.78f, 0.56f],
            Shoulder = [0.86f, 0.95f, 0.82f, 0.86f, 0.58f],
            Scallop = 0.06f,
            Bulge = 0.04f,
            TailCut = EndCut.Undercut,
        },
        Cabin = new(Cowl: 0.4f, RoofFront: -0.28f, RoofRear: -0.92f, Deck: -1.7f, Height: 1.21f)
        {
            Softness = 1.5f,
            BaseHalfWidth = 0.71f,
            RoofHalfWidth = 0.52f,
            Taper = 0.22f,
            GlassEnd = (-0.35f, -0.5f),
            Pillars = [],
        },
        Headlamp = Lamp(Aspect.Top, Poly(0.5, 2.1, 0.68, 2, 0.82, 1.66, 0.68, 1.7).Rounded(0.08))
            .With(Oval(0.61, 1.98, 0.036, 0.045).Repeat(3, 0.058, -0.105), WhiteLight),
        TailLamp = Lens(Oval(0.6, 0.715, 0.22, 0.068, corners: 20)).With(Oval(0.6, 0.715, 0.195, 0.05, 20), RedLight)
            .With(Oval(0.6, 0.715, 0.15, 0.024), Piano),
        Details =
        [
            Duct(Aspect.Front, Poly(-1, 0.2, 0.5, 0.2, 0.62, 0.42, -1, 0.45).Rounded(0.1)).With(Rect(-1, 0.32, 0.7, 0.34), Alloy),
            Duct(Aspect.Side, Poly(0.2, 0.66, 0.62, 0.34, 0.86, 0.34, 0.88, 0.68).Rounded(0.06))
                .With(Stroke(0.025, 0.6, 0.3, 0.5, 0.7).Repeat(2, 0.16, 0), Alloy),
            Duct(Aspect.Top, Rect(0.42, 0.8, 0.54, 0.87).Repeat(4, 0, 0.13)), Plate(0.6),
            Grille(Aspect.Rear, Poly(-1, 0.1, 0.8, 0.1, 0.7, 0.48, -1, 0.48).Rounded(0.1), pitch: 0.05),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(5, (0.05f, 0.028f), Chrome) { Radius = 0.265f, Twist = 10 },
        Calliper = Yellow,
        Wing = Wing.Lip(0.17f, Paint),
        Tailpipe = new(2, 0.046f, Chrome),
        ExhaustAt = new(0.13f, 0.36f),
        Liveries = (Livery.TwinStripes, Livery.Flames),
    };
}
