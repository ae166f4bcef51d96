/*
 * Holds four class C designs as static readonly fields, each a tree of nested initialisers. The
 * field initialisers run once, in the order written, and all readers then share the same objects;
 * an exception in any one of them makes the whole type unusable, not just that car. Each car keeps
 * its lengthwise figures falling from nose to tail, as in Brisko: Nose 2.04, Cowl 1.02, RoofFront
 * 0.22, RoofRear -1.42, Deck -1.76, Tail -1.86. Inside an initialiser, a bare Paint on the
 * right-hand side is a name found in scope, not the Paint property set a few lines earlier. Extras
 * callbacks are stored here but run only when invoked.
 */
using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

/// <summary>Class C: hatchbacks and small coupes.</summary>
static class StreetCars
{
    /// <summary>A short, upright hot hatch with a black roof.</summary>
    public static readonly CarDesign Brisko = new()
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
            .With(Stroke(0.018, 0.43, 0.606, 0.75, 0.617, 0.81, 0.7), WhiteLight).With(Disc(0.57, 0.655, 0.024).Repeat(2, 0.1, 0.008), WhiteLight),
        TailLamp = Lamp(Aspect.Rear, Poly(0.36, 0.78, 0.5, 0.73, 0.86, 0.73, 0.86, 0.87, 0.4, 0.86).Rounded(0.03))
            .With(Stroke(0.026, 0.44, 0.83, 0.79, 0.84, 0.79, 0.765, 0.55, 0.765), RedLight),
        Details =
        [
            Duct(Aspect.Front, Poly(-1, 0.575, 0.33, 0.575, 0.39, 0.645, -1, 0.645)).With(Rect(-1, 0.6, 0.4, 0.615), Chrome),
            Grille(Aspect.Front, Poly(-1, 0.21, 0.5, 0.21, 0.4, 0.46, -1, 0.46).Rounded(0.05)),
            Duct(Aspect.Front, Poly(0.6, 0.23, 0.77, 0.23, 0.77, 0.47, 0.54, 0.4).Rounded(0.03)).With(Rect(0.5, 0.32, 0.8, 0.335), WhiteLight),
            Plate(0.58),
            new(Aspect.Rear, Poly(-1, 0.1, 0.8, 0.1, 0.7, 0.4, -1, 0.4).Rounded(0.05), Plastic, 0.02f),
            Panel(Aspect.Rear, Rect(0.56, 0.46, 0.76, 0.482), RedLens), Panel(Aspect.Rear, Rect(-1, 0.805, 0.37, 0.835), Piano),
        ],
        Extras = BodyKits.FactoryAero,
        Rim = new(5, (0.022f, 0.02f), Alloy) { Fork = 9 },
        Wing = Wing.Lip(0.26f, Piano),
        Liveries = (Livery.Rally, Livery.TwinStripes),
    };

    /// <summary>A round little teardrop with round eyes.</summary>
    public static readonly CarDesign Zid = new()
    {
        Name = "Zid",
        Class = XGameConfigs.CarRange.C,
        Paint = CarPaints.Yellow,
        Body = new()
        {
            Nose = 2f,
            Tail = -1.98f,
            HalfWidth = 0.91f,
            Axle = 1.22f,
            Softness = 1.9f,
            NoseSweep = 0.3f,
            TailSweep = 0.24f,
            Waist = 0.06f,
            Spine = [0.8f, 0.93f, 0.87f, 0.8f, 0.62f],
            Shoulder = [0.78f, 0.92f, 0.85f, 0.86f, 0.68f],
            Bulge = 0,
            TailCut = EndCut.Blunt,
        },
        Cabin = new(Cowl: 0.88f, RoofFront: 0.24f, RoofRear: -0.62f, Deck: -1.62f, Height: 1.31f)
        {
            Softness = 1.6f,
            BaseHalfWidth = 0.71f,
            RoofHalfWidth = 0.55f,
            Taper = 0.16f,
            BacklightFoot = 0.34f,
            Surround = Chrome,
        },
        Headlamp = Lamp(Aspect.Front, Oval(0.6, 0.625, 0.115, 0.085)).Edged(Chrome)
            .With(Oval(0.6, 0.625, 0.095, 0.07), WhiteLight).With(Oval(0.6, 0.625, 0.07, 0.05), Gunmetal).With(Disc(0.6, 0.625, 0.028), WhiteLight),
        TailLamp = Lens(Disc(0.6, 0.66, 0.085)).Edged(Chrome).WithRing(0.6, 0.66, 0.068, RedLight),
        Details =
        [
            Grille(Aspect.Front, Oval(0, 0.34, 0.46, 0.115, corners: 24), slats: Alloy),
            Lamp(Aspect.Front, Disc(0.65, 0.33, 0.055)).With(Disc(0.65, 0.33, 0.035), AmberLight),
            Lens(Disc(0.41, 0.66, 0.055)).Edged(Chrome).With(Disc(0.41, 0.66, 0.036), AmberLight),
            Plate(0.52), new(Aspect.Rear, Oval(0, 0.2, 0.72, 0.19, corners: 24), Plastic, 0.02f),
        ],
        Rim = new(8, (0.026f, 0.04f), White) { Radius = 0.24f, Dish = 0.02f, Lip = Chrome },
        ExhaustAt = new(0.1f, 0.32f),
        Liveries = (Livery.Roundel, Livery.Sunset),
    };

    /// <summary>A folded-paper notchback with lidded lamps and a light bar.</summary>
    public static readonly CarDesign Kumori = new()
    {
        Name = "Kumori",
        Class = XGameConfigs.CarRange.C,
        Paint = CarPaints.White,
        Body = new()
        {
            Nose = 2.16f,
            Tail = -2.14f,
            HalfWidth = 0.9f,
            Axle = 1.27f,
            Softness = 0.55f,
            NoseSweep = 0.14f,
            TailSweep = 0.06f,
            Waist = 0.025f,
            Spine = [0.89f, 0.89f, 0.86f, 0.8f, 0.61f],
            Shoulder = [0.88f, 0.88f, 0.85f, 0.8f, 0.6f],
            Scallop = 0.012f,
            NoseCut = EndCut.Bumper,
        },
        Cabin = new(Cowl: 0.84f, RoofFront: 0.12f, RoofRear: -0.88f, Deck: -1.56f, Height: 1.26f)
        {
            Softness = 0.6f,
            Fall = 0.015f,
            Taper = 0.04f,
            GlassEnd = (-0.8f, -0.82f),
            Pillars = [-0.25f],
            BacklightFoot = 0.14f,
        },
        Headlamp = Lamp(Aspect.Front, Rect(0.36, 0.48, 0.79, 0.56))
            .With(Rect(0.39, 0.495, 0.51, 0.545).Repeat(2, 0.14, 0), WhiteLight).With(Rect(0.68, 0.495, 0.78, 0.545), AmberLight),
        TailLamp = Lamp(Aspect.Rear, Rect(-1, 0.66, 0.8, 0.82))
            .With(Rect(0.24, 0.75, 0.4, 0.8).Repeat(3, 0.18, 0) + Rect(0.24, 0.685, 0.4, 0.73).Repeat(2, 0.18, 0), RedLight)
            .With(Rect(0.6, 0.685, 0.76, 0.73), AmberLight).With(Rect(-1, 0.755, 0.2, 0.795), RedLens),
        Details =
        [
            Duct(Aspect.Front, Rect(-1, 0.495, 0.33, 0.545)), Grille(Aspect.Front, Rect(-1, 0.2, 0.46, 0.35)), Duct(Aspect.Front, Rect(0.54, 0.22, 0.76, 0.33)),
            new Inlay(Aspect.Top, Rect(0.38, 1.66, 0.74, 1.9), Paint, 0.012f).Edged(Soot),
            Plate(0.46), Panel(Aspect.Rear, Rect(-1, 0.55, 0.9, 0.585), Plastic), Panel(Aspect.Side, Rect(-2.2, 0.55, 2, 0.585), Plastic),
            new(Aspect.Rear, Rect(-1, 0.1, 0.74, 0.35), Plastic, 0.015f),
        ],
        Rim = new(4, (0.02f, 0.02f), Gunmetal) { Fork = 22.5f, Radius = 0.235f, Dish = 0.045f, Lip = Chrome },
        Wing = Wing.Lip(0.14f, Plastic),
        Liveries = (Livery.TwoTone, Livery.Circuit),
    };

    /// <summary>A four-door rally saloon with a tall hoop and a roof vent.</summary>
    public static readonly CarDesign Fjellrik = new()
    {
        Name = "Fjellrik",
        Class = XGameConfigs.CarRange.C,
        Paint = CarPaints.Blue,
        Body = new()
        {
            Nose = 2.16f,
            Tail = -2.14f,
            HalfWidth = 0.94f,
            Softness = 0.85f,
            NoseSweep = 0.22f,
            Waist = 0.06f,
            Bulge = 0.03f,
            Spine = [0.99f, 0.97f, 0.91f, 0.86f, 0.72f],
            Shoulder = [0.96f, 0.95f, 0.89f, 0.85f, 0.71f],
        },
        Cabin = new(Cowl: 1f, RoofFront: 0.26f, RoofRear: -0.92f, Deck: -1.62f, Height: 1.39f) { GlassEnd = (-0.76f, -0.8f), Pillars = [0.06f, -0.55f] },
        Headlamp = Lamp(Aspect.Front, Poly(0.4, 0.58, 0.8, 0.59, 0.84, 0.71, 0.44, 0.66))
            .WithRing(0.54, 0.625, 0.036, WhiteLight).WithRing(0.68, 0.638, 0.042, WhiteLight).With(Rect(0.77, 0.6, 0.85, 0.68), AmberLight),
        TailLamp = Lens(Poly(0.34, 0.76, 0.85, 0.72, 0.85, 0.9, 0.46, 0.87))
            .WithRing(0.7, 0.81, 0.062, RedLight).With(Stroke(0.03, 0.44, 0.8, 0.6, 0.8), RedLight),
        Details =
        [
            Grille(Aspect.Front, Poly(-1, 0.52, 0.28, 0.52, 0.37, 0.66, -1, 0.66)), Grille(Aspect.Front, Poly(-1, 0.2, 0.46, 0.2, 0.36, 0.45, -1, 0.45)),
            Lamp(Aspect.Front, Disc(0.66, 0.34, 0.1)).With(Disc(0.66, 0.34, 0.065), Trim(0xFFD95A, 0.3f, glow: 0.8f)),
            Duct(Aspect.Side, Poly(0.72, 0.48, 0.8, 0.48, 0.86, 0.7, 0.78, 0.7)), Plate(0.74),
            new(Aspect.Rear, Poly(-1, 0.1, 0.78, 0.1, 0.66, 0.43, -1, 0.43), Plastic, 0.02f), Duct(Aspect.Rear, Poly(0.74, 0.42, 0.8, 0.38, 0.8, 0.6, 0.76, 0.6)),
        ],
        Extras = (car, part) =>
        {
            // Extras holds one callback, and Fjellrik needs three helpers, so a lambda calls them
            // in turn; Brisko needs just this one and assigns the method itself, while Zid and
            // Kumori leave Extras unset. Nothing adds the factory kit behind the lambda's back, so
            // this call must stay if Fjellrik is to keep it. The lambda captures no variables: all
            // it knows about the car arrives through car and part, and it keeps nothing between
            // calls. The three calls run in the order written, and an exception in this first one
            // would stop the other two from running.
            BodyKits.FactoryAero(car, part);
            // Noctavor uses this helper too, so an edit made inside it for Fjellrik also changes
            // that car. The two roofs differ a good deal: Fjellrik's is 1.39 high and runs from
            // 0.26 to -0.92, a length of 1.18, while Noctavor's is 1.08 high and only 0.76 long.
            // No size or position is passed here, so any fitting to the roof has to happen inside
            // the helper, from car and part or from its own constants. After changing this Cabin's
            // Height, RoofFront or RoofRear, check how the scoop sits, because there is no figure
            // on this line to adjust.
            Ornaments.RoofScoop(car, part);
            // Runs last, once the kit and the scoop calls have returned, and gets the same two
            // arguments. This Body sets no Axle, whereas Brisko, Zid and Kumori give 1.24, 1.22
            // and 1.27, so Fjellrik's wheels stand wherever the body type's default puts them; its
            // Rim likewise leaves Radius unset. A change to either default can therefore move or
            // resize the wheels beside the flaps without any edit to this design. If you give
            // Fjellrik its own Axle or Radius, look at the flaps again. The lambda returns
            // nothing, so the helpers matter only for what they do to the objects they are handed.
            Ornaments.MudFlaps(car, part);
        },
        Rim = new(12, (0.014f, 0.02f), White),
        Wing = new(0.9f, 0.27f, 0.24f, Paint) { Posts = 1 },
        Tailpipe = new(1, 0.06f, Chrome),
        Liveries = (Livery.Rally, Livery.Splinter),
    };
}
