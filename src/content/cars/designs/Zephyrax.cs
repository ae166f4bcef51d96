/*
 * Builds the Zephyrax design for the car catalogue, making a new object on each call instead of
 * keeping one in a field. Livery.On later takes its seams from these numbers: Cowl 1.3 less 0.16
 * is capped, so the door runs from 0.8 back to -0.4, and its top lies at 0.74, which is
 * Shoulder[2] less 0.03. Deck is only 0.31 ahead of Tail, short of the 0.4 needed for a rear lid
 * line.
 */
using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A streamliner: a teardrop canopy and a very long, open tail.</summary>
    static CarDesign Zephyrax() => new()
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
            Duct(Aspect.Front, Poly(-1, 0.18, 0.74, 0.18, 0.82, 0.37, 0.3, 0.31, -1, 0.31).Rounded(0.03))
                .With(Stroke(0.025, 0.3, 0.15, 0.36, 0.35), Carbon),
            new Inlay(Aspect.Side, Poly(-0.94, 0.2, 0.7, 0.2, 0.1, 0.36, -0.7, 0.7, -0.96, 0.7).Rounded(0.1), Carbon, 0.025f)
                .Edged(Alloy)
                .With(Rect(-1, 0.3, -0.72, 0.8), Soot),
            Duct(Aspect.Top, Poly(0.1, 1.5, 0.42, 1.42, 0.34, 1.76, 0.1, 1.9).Rounded(0.05)),
            Duct(Aspect.Top, Rect(0.5, -2, 0.74, -1.95).Repeat(3, 0, 0.11)),
            new(Aspect.Rear, Poly(-1, 0.1, 0.84, 0.1, 0.7, 0.41, -1, 0.41), Carbon, 0.03f),
        ],
        Extras = (car, part) =>
        {
            // A custom Extras replaces the plain FactoryAero that simpler designs assign, so the
            // kit has to be called here or the car loses it. This runs when Extras is invoked, not
            // when Zephyrax() returns.
            BodyKits.FactoryAero(car, part);
            // Runs after the kit with the same arguments and is skipped if the kit throws. No
            // position is passed, so look at the scoop again after changing RoofFront or RoofRear.
            Ornaments.RoofScoop(car, part);
        },
        Rim = new(10, (0.012f, 0.012f), Chrome) { Fork = 8, ForkAt = 0.5f, Radius = 0.275f },
        Wing = Wing.Lip(0.13f, Carbon),
        Tailpipe = new(2, 0.044f, Titanium),
        ExhaustAt = new(0.1f, 0.57f),
        Liveries = (Livery.Sunset, Livery.Roundel),
    };
}
