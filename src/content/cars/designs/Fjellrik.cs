/*
 * Builds the data for one class C racer, a new object on each call. CarCatalogue.All makes that
 * call fourth in its list, which gives the car index 3, so reordering the list would renumber it.
 * Class C falls to the default arms in CarRig: a grip factor of 1 and a drift swing of 220 degrees
 * a second. Body leaves out Axle and TailSweep, so both keep the defaults of their type.
 */
using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

public static partial class CarCatalogue
{
    /// <summary>A four-door rally saloon with a tall hoop and a roof vent.</summary>
    static CarDesign Fjellrik() => new()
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
        Cabin = new(Cowl: 1f, RoofFront: 0.26f, RoofRear: -0.92f, Deck: -1.62f, Height: 1.39f)
        {
            GlassEnd = (-0.76f, -0.8f),
            Pillars = [0.06f, -0.55f]
        },
        Headlamp = Lamp(Aspect.Front, Poly(0.4, 0.58, 0.8, 0.59, 0.84, 0.71, 0.44, 0.66))
            .WithRing(0.54, 0.625, 0.036, WhiteLight).WithRing(0.68, 0.638, 0.042, WhiteLight)
            .With(Rect(0.77, 0.6, 0.85, 0.68), AmberLight),
        TailLamp = Lens(Poly(0.34, 0.76, 0.85, 0.72, 0.85, 0.9, 0.46, 0.87))
            .WithRing(0.7, 0.81, 0.062, RedLight).With(Stroke(0.03, 0.44, 0.8, 0.6, 0.8), RedLight),
        Details =
        [
            Grille(Aspect.Front, Poly(-1, 0.52, 0.28, 0.52, 0.37, 0.66, -1, 0.66)),
            Grille(Aspect.Front, Poly(-1, 0.2, 0.46, 0.2, 0.36, 0.45, -1, 0.45)),
            Lamp(Aspect.Front, Disc(0.66, 0.34, 0.1)).With(Disc(0.66, 0.34, 0.065), Trim(0xFFD95A, 0.3f, glow: 0.8f)),
            Duct(Aspect.Side, Poly(0.72, 0.48, 0.8, 0.48, 0.86, 0.7, 0.78, 0.7)), Plate(0.74),
            new(Aspect.Rear, Poly(-1, 0.1, 0.78, 0.1, 0.66, 0.43, -1, 0.43), Plastic, 0.02f),
            Duct(Aspect.Rear, Poly(0.74, 0.42, 0.8, 0.38, 0.8, 0.6, 0.76, 0.6)),
        ],
        Extras = (car, part) =>
        {
            // Extras holds a single callback, so a car with several add-ons needs a lambda that
            // hands the same car and part to each in turn.
            BodyKits.FactoryAero(car, part);
            // Worked on after the aero kit; the roof it belongs to runs from 0.26 back to -0.92,
            // 1.18 long.
            Ornaments.RoofScoop(car, part);
            Ornaments.MudFlaps(car, part);
        },
        Rim = new(12, (0.014f, 0.02f), White),
        Wing = new(0.9f, 0.27f, 0.24f, Paint) { Posts = 1 },
        Tailpipe = new(1, 0.06f, Chrome),
        Liveries = (Livery.Rally, Livery.Splinter),
    };
}
