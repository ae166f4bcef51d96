using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A hybrid with a black canopy, side blades and one thread of light across the tail.</summary>
    static CarDesign Lumeo() => new()
    {
        Name = "Lumeo",
        Class = XGameConfigs.CarRange.A,
        Paint = CarPaints.White,
        Body = new()
        {
            Nose = 2.22f,
            Tail = -2.18f,
            HalfWidth = 1f,
            Axle = 1.35f,
            Softness = 0.95f,
            NoseSweep = 0.32f,
            TailSweep = 0.26f,
            Waist = 0.08f,
            Spine = [0.9f, 0.89f, 0.82f, 0.75f, 0.57f],
            Shoulder = [0.92f, 0.96f, 0.84f, 0.82f, 0.59f],
            Scallop = 0.06f,
            Bulge = -0.03f,
            NoseCut = EndCut.Shark,
            TailCut = EndCut.Undercut,
        },
        Cabin = new(Cowl: 1.2f, RoofFront: 0.3f, RoofRear: -0.62f, Deck: -1.98f, Height: 1.2f)
        {
            Softness = 1.4f,
            BaseHalfWidth = 0.74f,
            Taper = 0.36f,
            GlassEnd = (-0.6f, -0.7f),
            Roof = Piano,
            Surround = Alloy,
        },
        Headlamp = Lamp(Aspect.Front, Poly(-1, 0.455, 0.8, 0.47, 0.87, 0.6, 0.45, 0.52, -1, 0.505))
            .With(Stroke(0.014, -0.1, 0.482, 0.46, 0.488), CyanLight).With(Stroke(0.028, 0.5, 0.495, 0.81, 0.545), WhiteLight),
        TailLamp = Lamp(Aspect.Rear, Poly(-1, 0.7, 0.7, 0.66, 0.9, 0.72, 0.9, 0.84, -1, 0.83))
            .With(Stroke(0.026, -0.1, 0.79, 0.55, 0.79, 0.82, 0.805, 0.82, 0.74, 0.68, 0.705), RedLight),
        Details =
        [
            Duct(Aspect.Front, Poly(0.42, 0.19, 0.82, 0.19, 0.82, 0.41, 0.54, 0.38).Rounded(0.04))
                .With(Stroke(0.014, 0.77, 0.22, 0.77, 0.38), CyanLight),
            Grille(Aspect.Front, Poly(-1, 0.19, 0.36, 0.19, 0.44, 0.34, -1, 0.34)),
            new Inlay(Aspect.Side, Poly(-0.62, 0.18, -0.25, 0.18, -0.52, 0.8, -0.92, 0.84), Carbon, 0.02f)
                .With(Stroke(0.016, -0.29, 0.2, -0.55, 0.78), CyanLight),
            Panel(Aspect.Top, Poly(-1, 1.3, 0.36, 1.3, 0.16, 1.85, -1, 1.85), Piano), Plate(0.58),
            new Inlay(Aspect.Rear, Poly(-1, 0.1, 0.86, 0.1, 0.62, 0.48, -1, 0.48), Piano, 0.03f)
                .With(Stroke(0.014, 0.74, 0.26, 0.6, 0.455, 0.3, 0.455), CyanLight),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(7, (0.02f, 0.06f), Alloy) { Twist = 28, Radius = 0.272f, Lip = Piano },
        Calliper = Trim(0x14B4E6, 0.4f),
        ExhaustAt = new(0.42f, 0.35f),
        Liveries = (Livery.Circuit, Livery.TwoTone),
    };
}
