/*
 * Builds the class B Halvard as a single CarDesign expression; being a method, it makes a new
 * object on each call. Body and cabin figures share one lengthwise axis that falls from nose to
 * tail: 2.3 nose, 0.7 cowl, -0.06 and -1.62 roof, -2.08 deck, -2.2 tail, so moving one means
 * checking its neighbours. Extras only stores a callback, which runs when a caller invokes it, not
 * while the design is built.
 */
using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A shooting brake: a long bonnet, and a roof that runs to the tail.</summary>
    static CarDesign Halvard() => new()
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
            Duct(Aspect.Front, Poly(-1, 0.36, 0.34, 0.36, 0.42, 0.6, -1, 0.6).Rounded(0.05)).Edged(Chrome)
                .With(Rect(0.02, 0.3, 0.036, 0.7).Repeat(7, 0.058, 0), Alloy),
            Grille(Aspect.Front, Poly(0.46, 0.2, 0.8, 0.2, 0.8, 0.44, 0.56, 0.4).Rounded(0.04)),
            Duct(Aspect.Front, Rect(-1, 0.2, 0.38, 0.29)),
            Grille(Aspect.Side, Poly(0.66, 0.52, 0.92, 0.5, 0.95, 0.66, 0.74, 0.66), pitch: 0.05, Alloy), Plate(0.62),
            new(Aspect.Rear, Poly(-1, 0.1, 0.84, 0.1, 0.76, 0.44, -1, 0.44).Rounded(0.06), Piano, 0.02f),
        ],
        Extras = (car, part) =>
        {
            // A lambda is needed because two helpers share the one Extras slot; Kyrax, with this
            // helper alone, assigns the method directly.
            BodyKits.FactoryAero(car, part);
            // Only car and part are passed on, so a change to the roof length above, 1.56 from
            // -0.06 to -1.62, has no matching number to edit here.
            Ornaments.RoofRails(car, part);
        },
        Rim = new(5, (0.03f, 0.014f), Alloy) { Fork = 14, ForkAt = 0.4f, Radius = 0.268f },
        Wing = Wing.Lip(0.2f, Paint),
        Tailpipe = new(2, 0.043f, Chrome),
        ExhaustAt = new(0.57f, 0.33f),
        Liveries = (Livery.Sunset, Livery.TwoTone),
    };
}
