using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A square-shouldered turbo coupe with a visor of glass and hollow square lamps.</summary>
    static CarDesign Rokkan() => new()
    {
        Name = "Rokkan",
        Class = XGameConfigs.CarRange.B,
        Paint = CarPaints.Violet,
        Body = new()
        {
            Nose = 2.24f,
            Tail = -2.18f,
            HalfWidth = 0.98f,
            Axle = 1.35f,
            Softness = 0.65f,
            NoseSweep = 0.24f,
            TailSweep = 0.1f,
            Waist = 0.07f,
            Spine = [0.99f, 0.98f, 0.91f, 0.86f, 0.72f],
            Shoulder = [0.98f, 0.98f, 0.89f, 0.87f, 0.72f],
            Scallop = 0.05f,
            Bulge = 0.028f,
        },
        Cabin = new(Cowl: 0.84f, RoofFront: 0.12f, RoofRear: -0.9f, Deck: -1.7f, Height: 1.33f)
        {
            Softness = 0.7f,
            Fall = 0.08f,
            GlassEnd = (-0.6f, -0.5f),
            Roof = Carbon,
        },
        Headlamp = Lamp(Aspect.Front, Poly(0.44, 0.59, 0.84, 0.57, 0.88, 0.7, 0.44, 0.66))
            .With(Stroke(0.02, 0.48, 0.643, 0.83, 0.675, 0.81, 0.59), WhiteLight)
            .With(Rect(0.57, 0.6, 0.62, 0.63).Repeat(3, 0.07, 0.003), WhiteLight),
        TailLamp = Lamp(Aspect.Rear, Poly(-1, 0.74, 0.8, 0.72, 0.86, 0.91, -1, 0.91))
            .With(Rect(0.36, 0.76, 0.55, 0.885).Rounded(0.04).Repeat(2, 0.235, 0), RedLight)
            .With(Rect(0.39, 0.79, 0.52, 0.855).Rounded(0.025).Repeat(2, 0.235, 0), RedLens),
        Details =
        [
            Grille(Aspect.Front, Poly(-1, 0.2, 0.34, 0.2, 0.46, 0.42, 0.38, 0.63, -1, 0.63), pitch: 0.05)
                .With(Rect(-1, 0.42, 0.5, 0.48), Piano),
            Duct(Aspect.Front, Poly(0.52, 0.2, 0.82, 0.2, 0.82, 0.47, 0.6, 0.42))
                .With(Stroke(0.016, 0.78, 0.24, 0.78, 0.43), WhiteLight),
            Duct(Aspect.Side, Poly(0.74, 0.3, 0.84, 0.3, 0.9, 0.7, 0.76, 0.66)),
            Duct(Aspect.Top, Poly(0.14, 1.3, 0.26, 1.3, 0.22, 1.6, 0.18, 1.6)), Plate(0.59),
            new(Aspect.Rear, Poly(-1, 0.1, 0.86, 0.1, 0.8, 0.46, -1, 0.46), Carbon, 0.025f),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(6, (0.03f, 0.026f), Bronze) { Radius = 0.265f },
        Wing = new(0.92f, 0.2f, 0.12f, Paint) { Posts = 0.6f },
        Tailpipe = new(2, 0.052f, Chrome),
        ExhaustAt = new(0.6f, 0.34f),
        Liveries = (Livery.Circuit, Livery.Splinter),
    };
}
