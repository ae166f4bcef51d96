using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A long, smooth grand tourer with a wide mouth and slim lamps.</summary>
    static CarDesign Velmont() => new()
    {
        Name = "Velmont",
        Class = XGameConfigs.CarRange.B,
        Paint = CarPaints.Silver,
        Body = new()
        {
            Nose = 2.28f,
            Tail = -2.2f,
            HalfWidth = 0.97f,
            Axle = 1.36f,
            Softness = 1.3f,
            NoseSweep = 0.36f,
            TailSweep = 0.22f,
            Waist = 0.06f,
            Spine = [0.91f, 0.94f, 0.89f, 0.83f, 0.62f],
            Shoulder = [0.87f, 0.95f, 0.86f, 0.84f, 0.63f],
            Scallop = 0.045f,
            TailCut = EndCut.Ducktail,
        },
        Cabin = new(Cowl: 0.72f, RoofFront: -0.06f, RoofRear: -0.8f, Deck: -1.9f, Height: 1.27f)
        {
            Softness = 1.3f,
            Taper = 0.2f,
            GlassEnd = (-0.55f, -0.7f),
            Pillars = [-0.3f],
            BacklightFoot = 0.28f,
            Surround = Chrome,
        },
        Headlamp = Lamp(Aspect.Top, Poly(0.46, 2.07, 0.72, 1.96, 0.85, 1.66, 0.6, 1.78).Rounded(0.06))
            .With(Stroke(0.03, 0.52, 2.02, 0.7, 1.93, 0.81, 1.71), WhiteLight).With(Oval(0.65, 1.84, 0.036, 0.045), WhiteLight),
        TailLamp = Lens(Poly(0.3, 0.77, 0.84, 0.7, 0.84, 0.8, 0.3, 0.805).Rounded(0.03))
            .With(Stroke(0.022, 0.33, 0.787, 0.79, 0.78, 0.76, 0.73), RedLight),
        Details =
        [
            Grille(Aspect.Front, Poly(-1, 0.21, 0.32, 0.21, 0.52, 0.49, -1, 0.53).Rounded(0.07), slats: Alloy).Edged(Chrome),
            Duct(Aspect.Front, Poly(0.62, 0.21, 0.8, 0.21, 0.8, 0.36, 0.66, 0.32).Rounded(0.03)),
            Duct(Aspect.Side, Poly(0.4, 0.62, 0.88, 0.56, 0.9, 0.66)).With(Stroke(0.014, 0.4, 0.62, 0.9, 0.62), Chrome),
            Duct(Aspect.Top, Poly(0.42, 1.05, 0.48, 1.05, 0.45, 1.45, 0.42, 1.45)), Plate(0.58),
            Panel(Aspect.Rear, Rect(-1, 0.78, 0.3, 0.796), Chrome),
            new(Aspect.Rear, Poly(-1, 0.1, 0.8, 0.1, 0.72, 0.42, -1, 0.44).Rounded(0.08), Carbon, 0.025f),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(15, (0.009f, 0.012f), Alloy) { Radius = 0.265f },
        Calliper = Yellow,
        ExhaustAt = new(0.56f, 0.33f),
        Liveries = (Livery.Roundel, Livery.Circuit),
    };
}
