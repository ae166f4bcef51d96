using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A short, upright hot hatch with a black roof.</summary>
    static CarDesign Brisko() => new()
    {
        Name = "Brisko",
        Class = XGameConfigs.CarRange.C,
        Paint = CarPaints.Red,
        Body = new()
        {
            Nose = 2.04f,
            Tail = -1.86f,
            HalfWidth = 0.92f,
            Axle = 1.24f,
            NoseSweep = 0.28f,
            TailSweep = 0.12f,
            Spine = [0.96f, 0.96f, 0.92f, 0.87f, 0.7f],
            Shoulder = [0.95f, 0.95f, 0.89f, 0.84f, 0.68f],
        },
        Cabin = new(Cowl: 1.02f, RoofFront: 0.22f, RoofRear: -1.42f, Deck: -1.76f, Height: 1.38f)
        {
            Fall = 0.05f,
            Taper = 0.06f,
            RoofHalfWidth = 0.6f,
            GlassEnd = (-0.62f, -0.55f),
            Pillars = [-0.1f],
            Roof = Piano,
            Surround = Plastic,
        },
        Headlamp = Lamp(Aspect.Front, Poly(0.38, 0.59, 0.76, 0.6, 0.84, 0.72, 0.46, 0.68).Rounded(0.03))
            .With(Stroke(0.018, 0.43, 0.606, 0.75, 0.617, 0.81, 0.7), WhiteLight)
            .With(Disc(0.57, 0.655, 0.024).Repeat(2, 0.1, 0.008), WhiteLight),
        TailLamp = Lamp(Aspect.Rear, Poly(0.36, 0.78, 0.5, 0.73, 0.86, 0.73, 0.86, 0.87, 0.4, 0.86).Rounded(0.03))
            .With(Stroke(0.026, 0.44, 0.83, 0.79, 0.84, 0.79, 0.765, 0.55, 0.765), RedLight),
        Details =
        [
            Duct(Aspect.Front, Poly(-1, 0.575, 0.33, 0.575, 0.39, 0.645, -1, 0.645)).With(Rect(-1, 0.6, 0.4, 0.615), Chrome),
            Grille(Aspect.Front, Poly(-1, 0.21, 0.5, 0.21, 0.4, 0.46, -1, 0.46).Rounded(0.05)),
            Duct(Aspect.Front, Poly(0.6, 0.23, 0.77, 0.23, 0.77, 0.47, 0.54, 0.4).Rounded(0.03))
                .With(Rect(0.5, 0.32, 0.8, 0.335), WhiteLight),
            Plate(0.58),
            new(Aspect.Rear, Poly(-1, 0.1, 0.8, 0.1, 0.7, 0.4, -1, 0.4).Rounded(0.05), Plastic, 0.02f),
            Panel(Aspect.Rear, Rect(0.56, 0.46, 0.76, 0.482), RedLens), Panel(Aspect.Rear, Rect(-1, 0.805, 0.37, 0.835), Piano),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(5, (0.022f, 0.02f), Alloy) { Fork = 9 },
        Wing = Wing.Lip(0.26f, Piano),
        Liveries = (Livery.Rally, Livery.TwinStripes),
    };
}
