/*
 * Builds five car designs of class A or S as static values that code such as Livery.On reads
 * later. Lengths run from a negative Tail to a positive Nose, and each cabin keeps Cowl,
 * RoofFront, RoofRear and Deck in falling order between the two. Livery draws its seams from these
 * numbers: the door front comes out at its 0.8 cap on all five, and no Deck lies more than 0.4
 * ahead of its Tail, so none gets a rear lid line. Shoulder needs at least three values, because
 * the door seam reads the third. No design reads another, so their order is free.
 */
using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

/// <summary>Classes A and S: mid-engined sports cars, and long, low hypercars.</summary>
static class Supercars
{
    /// <summary>All curves, with a scoop behind each door and round tail lamps.</summary>
    public static readonly CarDesign Sorvane = new()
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
            Grille(Aspect.Front, Poly(0.14, 0.19, 0.76, 0.19, 0.78, 0.41, 0.24, 0.36).Rounded(0.05)), Duct(Aspect.Front, Poly(-1, 0.19, 0.09, 0.19, 0.16, 0.33, -1, 0.33)),
            Duct(Aspect.Side, Poly(-0.88, 0.46, -0.62, 0.48, -0.25, 0.7, -0.9, 0.78).Rounded(0.08)), Duct(Aspect.Top, Poly(0.08, 1.55, 0.34, 1.48, 0.28, 1.66, 0.08, 1.7)),
            Grille(Aspect.Rear, Rect(-1, 0.71, 0.32, 0.81), pitch: 0.03), Plate(0.59),
            Grille(Aspect.Rear, Poly(-1, 0.1, 0.82, 0.1, 0.76, 0.52, -1, 0.46).Rounded(0.08), pitch: 0.05),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(5, (0.016f, 0.014f), Alloy) { Fork = 7, Radius = 0.27f },
        Tailpipe = new(1, 0.058f, Chrome),
        ExhaustAt = new(0.5f, 0.38f),
        Liveries = (Livery.Sunset, Livery.TwinStripes),
    };

    /// <summary>One straight wedge from nose to tail, with louvres and slashed lamps.</summary>
    public static readonly CarDesign Kyrax = new()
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
            Duct(Aspect.Front, Poly(0.32, 0.19, 0.8, 0.19, 0.84, 0.41, 0.44, 0.35)).With(Stroke(0.02, 0.58, 0.18, 0.66, 0.4), Paint),
            Duct(Aspect.Front, Poly(-1, 0.19, 0.26, 0.19, 0.35, 0.32, -1, 0.32)),
            Duct(Aspect.Side, Poly(-0.9, 0.26, -0.62, 0.26, -0.2, 0.66, -0.92, 0.78)).With(Stroke(0.02, -0.95, 0.46, -0.2, 0.5).Repeat(2, 0, 0.12), Graphite),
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

    /// <summary>A hybrid with a black canopy, side blades and one thread of light across the tail.</summary>
    public static readonly CarDesign Lumeo = new()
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
            Duct(Aspect.Front, Poly(0.42, 0.19, 0.82, 0.19, 0.82, 0.41, 0.54, 0.38).Rounded(0.04)).With(Stroke(0.014, 0.77, 0.22, 0.77, 0.38), CyanLight),
            Grille(Aspect.Front, Poly(-1, 0.19, 0.36, 0.19, 0.44, 0.34, -1, 0.34)),
            new Inlay(Aspect.Side, Poly(-0.62, 0.18, -0.25, 0.18, -0.52, 0.8, -0.92, 0.84), Carbon, 0.02f).With(Stroke(0.016, -0.29, 0.2, -0.55, 0.78), CyanLight),
            Panel(Aspect.Top, Poly(-1, 1.3, 0.36, 1.3, 0.16, 1.85, -1, 1.85), Piano), Plate(0.58),
            new Inlay(Aspect.Rear, Poly(-1, 0.1, 0.86, 0.1, 0.62, 0.48, -1, 0.48), Piano, 0.03f).With(Stroke(0.014, 0.74, 0.26, 0.6, 0.455, 0.3, 0.455), CyanLight),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(7, (0.02f, 0.06f), Alloy) { Twist = 28, Radius = 0.272f, Lip = Piano },
        Calliper = Trim(0x14B4E6, 0.4f),
        ExhaustAt = new(0.42f, 0.35f),
        Liveries = (Livery.Circuit, Livery.TwoTone),
    };

    /// <summary>A streamliner: a teardrop canopy and a very long, open tail.</summary>
    public static readonly CarDesign Zephyrax = new()
    {
        Name = "Zephyrax",
        Class = XGameConfigs.CarRange.S,
        Paint = CarPaints.Blue,
        Body = new()
        {
            Nose = 2.34f,
            Tail = -2.46f,
            HalfWidth = 1.03f,
            Axle = 1.38f,
            Softness = 1.45f,
            NoseSweep = 0.4f,
            TailSweep = 0.2f,
            Waist = 0.1f,
            Spine = [0.8f, 0.84f, 0.76f, 0.68f, 0.46f],
            Shoulder = [0.82f, 0.92f, 0.77f, 0.83f, 0.51f],
            Scallop = 0.08f,
            Bulge = 0,
            NoseCut = EndCut.Wedge,
            TailCut = EndCut.Undercut,
        },
        Cabin = new(Cowl: 1.3f, RoofFront: 0.34f, RoofRear: -0.4f, Deck: -2.15f, Height: 1.12f)
        {
            Softness = 1.8f,
            BaseHalfWidth = 0.7f,
            RoofHalfWidth = 0.5f,
            Taper = 0.5f,
            Fall = 0,
            GlassEnd = (-0.25f, -0.5f),
            Pillars = [],
            BacklightFoot = 0.42f,
            Roof = Carbon,
            Surround = Alloy,
        },
        Headlamp = Lamp(Aspect.Top, Poly(0.56, 2.1, 0.78, 1.98, 0.87, 1.72, 0.68, 1.8).Rounded(0.07))
            .With(Stroke(0.026, 0.62, 2.03, 0.76, 1.96).Repeat(3, 0.035, -0.085), WhiteLight),
        TailLamp = Grille(Aspect.Rear, Poly(-1, 0.46, 0.7, 0.46, 0.86, 0.6, 0.82, 0.73, -1, 0.73).Rounded(0.07), pitch: 0.045)
            .With(Stroke(0.028, -0.1, 0.69, 0.76, 0.69, 0.8, 0.6, 0.68, 0.5), RedLight),
        Details =
        [
            Duct(Aspect.Front, Poly(-1, 0.18, 0.74, 0.18, 0.82, 0.37, 0.3, 0.31, -1, 0.31).Rounded(0.03)).With(Stroke(0.025, 0.3, 0.15, 0.36, 0.35), Carbon),
            new Inlay(Aspect.Side, Poly(-0.94, 0.2, 0.7, 0.2, 0.1, 0.36, -0.7, 0.7, -0.96, 0.7).Rounded(0.1), Carbon, 0.025f).Edged(Alloy)
                .With(Rect(-1, 0.3, -0.72, 0.8), Soot),
            Duct(Aspect.Top, Poly(0.1, 1.5, 0.42, 1.42, 0.34, 1.76, 0.1, 1.9).Rounded(0.05)), Duct(Aspect.Top, Rect(0.5, -2, 0.74, -1.95).Repeat(3, 0, 0.11)),
            new(Aspect.Rear, Poly(-1, 0.1, 0.84, 0.1, 0.7, 0.41, -1, 0.41), Carbon, 0.03f),
        ],
        Extras = (car, part) =>
        {
            // Setting Extras replaces the whole delegate, so a car that wants more than the
            // standard kit has to call FactoryAero itself; the class A designs above need nothing
            // else and assign the method directly. Without this line the car would get its scoop
            // but lose the kit. The lambda runs each time Extras is invoked, not while the field
            // is initialised, and it captures nothing, so all it passes on is the car and part it
            // was given.
            BodyKits.FactoryAero(car, part);
            // The scoop gets the same two arguments as the kit and comes second, so an exception
            // in FactoryAero means it is not reached. Neither call's result is used, so their work
            // has to show through the arguments or through state they share. No position or size
            // is passed either. Check the scoop again after changing the roof, which here runs
            // from RoofFront 0.34 to RoofRear -0.4, a length of 0.74, at a Height of 1.12.
            Ornaments.RoofScoop(car, part);
        },
        Rim = new(10, (0.012f, 0.012f), Chrome) { Fork = 8, ForkAt = 0.5f, Radius = 0.275f },
        Wing = Wing.Lip(0.13f, Carbon),
        Tailpipe = new(2, 0.044f, Titanium),
        ExhaustAt = new(0.1f, 0.57f),
        Liveries = (Livery.Sunset, Livery.Roundel),
    };

    /// <summary>A racing prototype for the road: pontoon wings, a narrow cockpit, a fin and a huge wing.</summary>
    public static readonly CarDesign Noctavor = new()
    {
        Name = "Noctavor",
        Class = XGameConfigs.CarRange.S,
        Paint = CarPaints.Orange,
        Body = new()
        {
            Nose = 2.4f,
            Tail = -2.3f,
            HalfWidth = 1.04f,
            Axle = 1.4f,
            Softness = 0.8f,
            NoseSweep = 0.3f,
            TailSweep = 0.06f,
            Waist = 0.11f,
            Spine = [0.76f, 0.76f, 0.7f, 0.63f, 0.4f],
            Shoulder = [0.84f, 0.9f, 0.7f, 0.84f, 0.5f],
            Scallop = 0.1f,
            Bulge = 0.04f,
            NoseCut = EndCut.Wedge,
            TailCut = EndCut.Undercut,
        },
        Cabin = new(Cowl: 1.3f, RoofFront: 0.4f, RoofRear: -0.36f, Deck: -2f, Height: 1.08f)
        {
            Softness = 1.6f,
            BaseHalfWidth = 0.6f,
            RoofHalfWidth = 0.44f,
            Taper = 0.55f,
            Fall = 0,
            GlassEnd = (-0.05f, -0.3f),
            Pillars = [],
            BacklightFoot = 1,
        },
        Headlamp = Lamp(Aspect.Top, Poly(0.62, 2.18, 0.82, 2.08, 0.9, 1.72, 0.76, 1.76))
            .With(Stroke(0.024, 0.67, 2.12, 0.8, 2.06, 0.865, 1.77) + Stroke(0.024, 0.71, 2, 0.81, 1.96), WhiteLight),
        TailLamp = Grille(Aspect.Rear, Poly(-1, 0.1, 0.9, 0.1, 0.9, 0.77, -1, 0.66), pitch: 0.06)
            .With(Stroke(0.03, 0.84, 0.36, 0.84, 0.72, 0.36, 0.665) + Rect(-1, 0.28, 0.04, 0.38), RedLight),
        Details =
        [
            Duct(Aspect.Front, Poly(0.16, 0.17, 0.84, 0.17, 0.84, 0.36, 0.24, 0.32)).With(Stroke(0.02, 0.1, 0.24, 0.9, 0.27), Gunmetal),
            new Inlay(Aspect.Side, Poly(-0.96, 0.16, 0.96, 0.16, 0.92, 0.56, -0.4, 0.4), Carbon, 0.03f), Duct(Aspect.Side, Poly(-0.98, 0.32, -0.45, 0.47, -0.98, 0.7)),
            Duct(Aspect.Top, Rect(0.72, 1.16, 0.9, 1.2).Repeat(4, 0, 0.085)), new(Aspect.Top, Poly(0.3, 1.4, 0.52, 1.3, 0.5, 2.05, 0.22, 2.15), Carbon, 0.025f),
        ],
        Extras = (car, part) =>
        {
            // Extras holds one delegate and this car wants three additions, so the lambda chains
            // them and the caller still makes a single call. The shared kit has to be named here
            // because nothing adds it for a design that supplies its own lambda. The big rear wing
            // and the tailpipe are not part of this chain: they are set through Wing and Tailpipe
            // below, so change them there.
            BodyKits.FactoryAero(car, part);
            // This is the same call as on Zephyrax, with nothing to say that the cabin differs:
            // RoofHalfWidth is 0.44 here against 0.5 there, and the roof runs from 0.4 to -0.36, a
            // length of 0.76. Any fitting to the narrower roof therefore has to come from what
            // RoofScoop reads through car and part, and a change made inside RoofScoop reaches
            // both cars.
            Ornaments.RoofScoop(car, part);
            // The fin is the one step this delegate has beyond Zephyrax's, and removing the line
            // leaves the kit and scoop as they are. It runs last, so it is reached only when both
            // earlier calls return normally. Like them it receives no measurements from here; look
            // at the result again after moving RoofRear (-0.36) or Deck (-2), which leave 1.64 of
            // falling tail between them.
            Ornaments.Fin(car, part);
        },
        Rim = new(9, (0.012f, 0.012f), Gunmetal) { Fork = 10, ForkAt = 0.3f, Radius = 0.275f, Lip = Yellow },
        Calliper = Yellow,
        Wing = new(1.08f, 0.34f, 0.22f, Carbon) { Posts = 0.3f, EndPlate = 0.3f, EndFinish = Paint },
        Tailpipe = new(1, 0.062f, Titanium),
        ExhaustAt = new(0.2f, 0.53f),
        Liveries = (Livery.Splinter, Livery.Rally),
    };
}
