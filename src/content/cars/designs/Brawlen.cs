using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A classic fastback muscle car with a shark nose and chrome bumpers.</summary>
    static CarDesign Brawlen() => new()
    {
        Name = "Brawlen",
        Class = XGameConfigs.CarRange.B,
        Paint = CarPaints.Orange,
        Body = new()
        {
            Nose = 2.24f,
            Tail = -2.3f,
            HalfWidth = 0.96f,
            Axle = 1.38f,
            Softness = 0.7f,
            NoseSweep = 0.1f,
            TailSweep = 0.05f,
            Waist = 0.06f,
            Spine = [0.9f, 0.92f, 0.89f, 0.88f, 0.8f],
            Shoulder = [0.89f, 0.94f, 0.87f, 0.87f, 0.79f],
            Bulge = 0.04f,
            NoseCut = EndCut.Shark,
            TailCut = EndCut.Ducktail,
        },
        Cabin = new(Cowl: 0.62f, RoofFront: 0.06f, RoofRear: -0.8f, Deck: -1.98f, Height: 1.28f)
        {
            Softness = 0.8f,
            GlassEnd = (-0.35f, -0.55f),
            Pillars = [],
            BacklightFoot = 0.3f,
            Louvres = 5,
            Surround = Chrome,
        },
        Headlamp = Grille(Aspect.Front, Rect(-1, 0.52, 0.82, 0.735).Rounded(0.04), pitch: 0.035).Edged(Chrome)
            .With(Disc(0.69, 0.63, 0.078).Repeat(2, -0.18, 0), Chrome)
            .With(Disc(0.69, 0.63, 0.06).Repeat(2, -0.18, 0), WhiteLight),
        TailLamp = Lamp(Aspect.Rear, Rect(-1, 0.62, 0.8, 0.83).Rounded(0.04)).Edged(Chrome)
            .With(Poly(0.2, 0.74, 0.76, 0.74, 0.76, 0.795, 0.26, 0.795) + Poly(0.38, 0.71, 0.44, 0.655, 0.76, 0.655, 0.76, 0.71),
                RedLight)
            .With(Rect(0.22, 0.665, 0.33, 0.7), White),
        Details =
        [
            Duct(Aspect.Front, Poly(-1, 0.22, 0.55, 0.22, 0.5, 0.36, -1, 0.36)),
            Lamp(Aspect.Front, Rect(0.62, 0.28, 0.76, 0.34)).With(Rect(0, 0, 1, 1), AmberLight),
            Grille(Aspect.Side, Poly(-0.86, 0.44, -0.72, 0.48, -0.72, 0.64, -0.9, 0.66), pitch: 0.06), Plate(0.41),
        ],
        Extras = Ornaments.ChromeBumpers,
        Rim = new(5, (0.055f, 0.032f), Gunmetal) { Radius = 0.225f, Dish = 0.045f, Lip = Chrome },
        Wing = Wing.Lip(0.15f, Plastic),
        Tailpipe = new(2, 0.038f, Chrome),
        Liveries = (Livery.TwinStripes, Livery.Flames),
    };
}
