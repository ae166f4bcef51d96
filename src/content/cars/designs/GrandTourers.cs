/*
 * Holds five class B designs as data, each built once when the class is initialised and then
 * shared by whoever reads the field. RaceCarModel turns a design into meshes, lamps and a shadow,
 * and CarRig reads its class: B gives a grip factor of 0.82, so steering at top speed is 0.08 *
 * 0.82 = 0.0656, and a drift swing of 240 degrees a second. Body numbers change the shadow but not
 * the collider, which is 4.4 long for Brawlen's 4.54 as for Dizevavoz's 4.40. A property left out
 * keeps its type's default, whereas an empty Pillars list replaces it.
 */
using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

/// <summary>Class B: muscle cars and grand tourers.</summary>
static class GrandTourers
{
    /// <summary>A classic fastback muscle car with a shark nose and chrome bumpers.</summary>
    public static readonly CarDesign Brawlen = new()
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
            .With(Disc(0.69, 0.63, 0.078).Repeat(2, -0.18, 0), Chrome).With(Disc(0.69, 0.63, 0.06).Repeat(2, -0.18, 0), WhiteLight),
        TailLamp = Lamp(Aspect.Rear, Rect(-1, 0.62, 0.8, 0.83).Rounded(0.04)).Edged(Chrome)
            .With(Poly(0.2, 0.74, 0.76, 0.74, 0.76, 0.795, 0.26, 0.795) + Poly(0.38, 0.71, 0.44, 0.655, 0.76, 0.655, 0.76, 0.71), RedLight)
            .With(Rect(0.22, 0.665, 0.33, 0.7), White),
        Details =
        [
            Duct(Aspect.Front, Poly(-1, 0.22, 0.55, 0.22, 0.5, 0.36, -1, 0.36)), Lamp(Aspect.Front, Rect(0.62, 0.28, 0.76, 0.34)).With(Rect(0, 0, 1, 1), AmberLight),
            Grille(Aspect.Side, Poly(-0.86, 0.44, -0.72, 0.48, -0.72, 0.64, -0.9, 0.66), pitch: 0.06), Plate(0.41),
        ],
        Extras = Ornaments.ChromeBumpers,
        Rim = new(5, (0.055f, 0.032f), Gunmetal) { Radius = 0.225f, Dish = 0.045f, Lip = Chrome },
        Wing = Wing.Lip(0.15f, Plastic),
        Tailpipe = new(2, 0.038f, Chrome),
        Liveries = (Livery.TwinStripes, Livery.Flames),
    };

    /// <summary>A long, smooth grand tourer with a wide mouth and slim lamps.</summary>
    public static readonly CarDesign Velmont = new()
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
            Duct(Aspect.Top, Poly(0.42, 1.05, 0.48, 1.05, 0.45, 1.45, 0.42, 1.45)), Plate(0.58), Panel(Aspect.Rear, Rect(-1, 0.78, 0.3, 0.796), Chrome),
            new(Aspect.Rear, Poly(-1, 0.1, 0.8, 0.1, 0.72, 0.42, -1, 0.44).Rounded(0.08), Carbon, 0.025f),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(15, (0.009f, 0.012f), Alloy) { Radius = 0.265f },
        Calliper = Yellow,
        ExhaustAt = new(0.56f, 0.33f),
        Liveries = (Livery.Roundel, Livery.Circuit),
    };

    /// <summary>A square-shouldered turbo coupe with a visor of glass and hollow square lamps.</summary>
    public static readonly CarDesign Rokkan = new()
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
            .With(Stroke(0.02, 0.48, 0.643, 0.83, 0.675, 0.81, 0.59), WhiteLight).With(Rect(0.57, 0.6, 0.62, 0.63).Repeat(3, 0.07, 0.003), WhiteLight),
        TailLamp = Lamp(Aspect.Rear, Poly(-1, 0.74, 0.8, 0.72, 0.86, 0.91, -1, 0.91))
            .With(Rect(0.36, 0.76, 0.55, 0.885).Rounded(0.04).Repeat(2, 0.235, 0), RedLight)
            .With(Rect(0.39, 0.79, 0.52, 0.855).Rounded(0.025).Repeat(2, 0.235, 0), RedLens),
        Details =
        [
            Grille(Aspect.Front, Poly(-1, 0.2, 0.34, 0.2, 0.46, 0.42, 0.38, 0.63, -1, 0.63), pitch: 0.05).With(Rect(-1, 0.42, 0.5, 0.48), Piano),
            Duct(Aspect.Front, Poly(0.52, 0.2, 0.82, 0.2, 0.82, 0.47, 0.6, 0.42)).With(Stroke(0.016, 0.78, 0.24, 0.78, 0.43), WhiteLight),
            Duct(Aspect.Side, Poly(0.74, 0.3, 0.84, 0.3, 0.9, 0.7, 0.76, 0.66)), Duct(Aspect.Top, Poly(0.14, 1.3, 0.26, 1.3, 0.22, 1.6, 0.18, 1.6)), Plate(0.59),
            new(Aspect.Rear, Poly(-1, 0.1, 0.86, 0.1, 0.8, 0.46, -1, 0.46), Carbon, 0.025f),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(6, (0.03f, 0.026f), Bronze) { Radius = 0.265f },
        Wing = new(0.92f, 0.2f, 0.12f, Paint) { Posts = 0.6f },
        Tailpipe = new(2, 0.052f, Chrome),
        ExhaustAt = new(0.6f, 0.34f),
        Liveries = (Livery.Circuit, Livery.Splinter),
    };

    /// <summary>A shooting brake: a long bonnet, and a roof that runs to the tail.</summary>
    public static readonly CarDesign Halvard = new()
    {
        Name = "Halvard",
        Class = XGameConfigs.CarRange.B,
        Paint = CarPaints.Teal,
        Body = new()
        {
            Nose = 2.3f,
            Tail = -2.2f,
            HalfWidth = 0.97f,
            Axle = 1.4f,
            NoseSweep = 0.3f,
            TailSweep = 0.16f,
            Waist = 0.055f,
            Scallop = 0.04f,
            Spine = [0.94f, 0.96f, 0.9f, 0.85f, 0.68f],
            Shoulder = [0.92f, 0.96f, 0.87f, 0.85f, 0.67f],
            NoseCut = EndCut.Shark,
        },
        Cabin = new(Cowl: 0.7f, RoofFront: -0.06f, RoofRear: -1.62f, Deck: -2.08f, Height: 1.31f)
        {
            Fall = 0.06f,
            Taper = 0.12f,
            GlassEnd = (-0.78f, -0.66f),
            Pillars = [0.05f],
            Surround = Alloy,
        },
        Headlamp = Lamp(Aspect.Front, Poly(0.46, 0.55, 0.82, 0.56, 0.86, 0.68, 0.48, 0.63).Rounded(0.02))
            .With(Stroke(0.02, 0.5, 0.59, 0.8, 0.62) + Stroke(0.02, 0.79, 0.575, 0.81, 0.66), WhiteLight),
        TailLamp = Lamp(Aspect.Rear, Poly(-1, 0.78, 0.86, 0.74, 0.86, 0.85, -1, 0.85))
            .With(Stroke(0.028, -0.1, 0.818, 0.8, 0.815, 0.8, 0.77), RedLight),
        Details =
        [
            Duct(Aspect.Front, Poly(-1, 0.36, 0.34, 0.36, 0.42, 0.6, -1, 0.6).Rounded(0.05)).Edged(Chrome).With(Rect(0.02, 0.3, 0.036, 0.7).Repeat(7, 0.058, 0), Alloy),
            Grille(Aspect.Front, Poly(0.46, 0.2, 0.8, 0.2, 0.8, 0.44, 0.56, 0.4).Rounded(0.04)), Duct(Aspect.Front, Rect(-1, 0.2, 0.38, 0.29)),
            Grille(Aspect.Side, Poly(0.66, 0.52, 0.92, 0.5, 0.95, 0.66, 0.74, 0.66), pitch: 0.05, Alloy), Plate(0.62),
            new(Aspect.Rear, Poly(-1, 0.1, 0.84, 0.1, 0.76, 0.44, -1, 0.44).Rounded(0.06), Piano, 0.02f),
        ],
        Extras = (car, part) =>
        {
            // Extras takes one callback with a car and a part. The other four designs need a
            // single add-on and assign its method directly; this one needs two, so a lambda passes
            // both arguments on to each. Building the design only stores the lambda, and neither
            // call runs until Extras is invoked.
            BodyKits.FactoryAero(car, part);
            // Runs after the aero kit, and not at all if that throws. The roof here is the longest
            // of the five, 1.56 from RoofFront at -0.06 to RoofRear at -1.62, against 1.02 for
            // Rokkan, the next longest, so a change to either Cabin value should be checked
            // against the rails as well.
            Ornaments.RoofRails(car, part);
        },
        Rim = new(5, (0.03f, 0.014f), Alloy) { Fork = 14, ForkAt = 0.4f, Radius = 0.268f },
        Wing = Wing.Lip(0.2f, Paint),
        Tailpipe = new(2, 0.043f, Chrome),
        ExhaustAt = new(0.57f, 0.33f),
        Liveries = (Livery.Sunset, Livery.TwoTone),
    };

    /// <summary>All bonnet: a small domed cabin sits over the rear axle, between high wings.</summary>
    public static readonly CarDesign Dizevavoz = new()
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
        TailLamp = Lens(Oval(0.6, 0.715, 0.22, 0.068, corners: 20)).With(Oval(0.6, 0.715, 0.195, 0.05, 20), RedLight).With(Oval(0.6, 0.715, 0.15, 0.024), Piano),
        Details =
        [
            Duct(Aspect.Front, Poly(-1, 0.2, 0.5, 0.2, 0.62, 0.42, -1, 0.45).Rounded(0.1)).With(Rect(-1, 0.32, 0.7, 0.34), Alloy),
            Duct(Aspect.Side, Poly(0.2, 0.66, 0.62, 0.34, 0.86, 0.34, 0.88, 0.68).Rounded(0.06)).With(Stroke(0.025, 0.6, 0.3, 0.5, 0.7).Repeat(2, 0.16, 0), Alloy),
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
