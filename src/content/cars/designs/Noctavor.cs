/*
 * Builds the class S Noctavor, a new CarDesign on each call, with three extra helpers held in a
 * callback for later. The pontoon look comes from the two height lists read side by side: Shoulder
 * stands above Spine in four of the five places, such as 0.84 against 0.63 in the fourth, and
 * meets it at 0.7 in the third. Changing one list alone therefore alters how far the wings stand
 * out.
 */
using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A racing prototype for the road: pontoon wings, a narrow cockpit, a fin and a huge wing.</summary>
    static CarDesign Noctavor() => new()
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
            Duct(Aspect.Front, Poly(0.16, 0.17, 0.84, 0.17, 0.84, 0.36, 0.24, 0.32))
                .With(Stroke(0.02, 0.1, 0.24, 0.9, 0.27), Gunmetal),
            new Inlay(Aspect.Side, Poly(-0.96, 0.16, 0.96, 0.16, 0.92, 0.56, -0.4, 0.4), Carbon, 0.03f),
            Duct(Aspect.Side, Poly(-0.98, 0.32, -0.45, 0.47, -0.98, 0.7)),
            Duct(Aspect.Top, Rect(0.72, 1.16, 0.9, 1.2).Repeat(4, 0, 0.085)),
            new(Aspect.Top, Poly(0.3, 1.4, 0.52, 1.3, 0.5, 2.05, 0.22, 2.15), Carbon, 0.025f),
        ],
        Extras = (car, part) =>
        {
            // The lambda is the whole of Extras, so this helper runs for Noctavor only because it
            // is called here by name.
            BodyKits.FactoryAero(car, part);
            // Fjellrik calls the same helper, so an edit inside it reaches both cars, though this
            // roof is only 0.76 long, from 0.4 to -0.36.
            Ornaments.RoofScoop(car, part);
            // Runs last, after the scoop call has returned. The rear wing is separate: it is
            // described by the Wing property, so dropping this call leaves that setting as it is.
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
