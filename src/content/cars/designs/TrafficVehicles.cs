/*
 * Defines five traffic vehicles, each after the first derived from an earlier one by a with
 * expression that changes only what differs. Saloon feeds Taxi and Van, Van feeds Estate, and
 * Estate feeds Pickup, so an edit to one design also reaches those below it unless they override
 * that member. Static fields are initialised in textual order, so each source must stay above its
 * copies and All must stay last. Callers get the designs through All, the only public member.
 */
using static Kerbside.Content.Finish;
using static Kerbside.Content.Inlay;
using static Kerbside.Content.Figure;

namespace Kerbside.Content;

/// <summary>The everyday vehicles that get in the racers' way.</summary>
static class TrafficVehicles
{
    /// <summary>
    /// The root of the chain: its Rim and Tailpipe reach all five vehicles, since no later design
    /// sets them, and so do the body's Nose, Tail, Waist and Scallop.
    /// </summary>
    static readonly CarDesign Saloon = new()
    {
        Name = "Saloon",
        Paint = Color.Hex(0x7E93AB),
        Body = new()
        {
            Nose = 2.16f,
            Tail = -2.22f,
            HalfWidth = 0.9f,
            Waist = 0.01f,
            Scallop = 0.01f,
            Spine = [0.98f, 0.99f, 0.95f, 0.9f, 0.76f],
            Shoulder = [0.96f, 0.97f, 0.93f, 0.88f, 0.74f],
        },
        Cabin = new(Cowl: 1.02f, RoofFront: 0.32f, RoofRear: -0.95f, Deck: -1.6f, Height: 1.46f)
        {
            GlassEnd = (-0.78f, -0.8f),
            Pillars = [0.02f]
        },
        Headlamp = Lamp(Aspect.Front, Rect(0.42, 0.57, 0.78, 0.69).Rounded(0.03)).With(Rect(0.44, 0.59, 0.68, 0.67), WhiteLight)
            .With(Rect(0.7, 0.59, 0.78, 0.67), AmberLight),
        TailLamp = Lens(Rect(0.46, 0.7, 0.8, 0.86).Rounded(0.03)).With(Rect(0.48, 0.77, 0.78, 0.84), RedLight)
            .With(Rect(0.62, 0.715, 0.78, 0.755), AmberLight),
        Details =
        [
            Grille(Aspect.Front, Rect(-1, 0.55, 0.36, 0.68), slats: Alloy), Duct(Aspect.Front, Rect(-1, 0.24, 0.55, 0.36)),
            Plate(0.72),
            Panel(Aspect.Rear, Rect(-1, 0.1, 0.9, 0.42), Plastic),
        ],
        Rim = new(7, (0.04f, 0.06f), Alloy) { Radius = 0.205f },
        Tailpipe = new(1, 0.028f, Gunmetal),
    };

    /// <summary>
    /// Shares the Saloon's shape, lamps and details; only the name, the paint and the roof sign
    /// differ.
    /// </summary>
    static readonly CarDesign Taxi = Saloon with { Name = "Taxi", Paint = Color.Hex(0xFFB90F), Extras = Ornaments.TaxiSign };

    /// <summary>
    /// Body is a with copy, so Nose 2.16 and Tail -2.22 stay the Saloon's, while Cabin is built
    /// anew and takes nothing from it.
    /// </summary>
    static readonly CarDesign Van = Saloon with
    {
        Name = "Van",
        Headlamp = Lamp(Aspect.Front, Rect(0.54, 0.62, 0.84, 0.8).Rounded(0.03))
            .With(Rect(0.56, 0.68, 0.82, 0.78), WhiteLight).With(Rect(0.56, 0.635, 0.82, 0.665), AmberLight),
        TailLamp = Lens(Rect(0.68, 0.62, 0.84, 1).Rounded(0.03))
            .With(Rect(0.7, 0.8, 0.82, 0.98), RedLight).With(Rect(0.7, 0.7, 0.82, 0.77), AmberLight),
        Details =
        [
            Grille(Aspect.Front, Rect(-1, 0.5, 0.48, 0.79).Rounded(0.04), pitch: 0.07, Alloy), Plate(0.6),
            Panel(Aspect.Front, Rect(-1, 0.1, 1, 0.42), Plastic), Panel(Aspect.Rear, Rect(-1, 0.1, 1, 0.46), Plastic),
            Panel(Aspect.Rear, Rect(-1, 0.86, 0.12, 0.9), Graphite),
        ],
        Paint = Color.Hex(0xE6E8EA),
        Body = Saloon.Body with
        {
            HalfWidth = 0.95f,
            Softness = 0.7f,
            TailSweep = 0.03f,
            NoseSweep = 0.18f,
            TailCut = EndCut.Blunt,
            Spine = [1.1f, 1.1f, 1.1f, 1.06f, 0.86f],
            Shoulder = [1.1f, 1.1f, 1.1f, 1.04f, 0.84f],
        },
        Cabin = new(Cowl: 1.5f, RoofFront: 0.85f, RoofRear: -2.02f, Deck: -2.1f, Height: 1.95f)
        {
            Softness = 0.6f,
            BaseHalfWidth = 0.86f,
            RoofHalfWidth = 0.76f,
            Taper = 0.03f,
            Fall = 0,
            GlassEnd = (0.35f, 0.45f),
            Pillars = [],
            BacklightFoot = 0.3f,
        },
    };

    /// <summary>
    /// Keeps the Van's lamps, details and 0.95 half width under a lower, longer-nosed cabin. The
    /// roof rails set here would pass on to any copy.
    /// </summary>
    static readonly CarDesign Estate = Van with
    {
        Name = "Estate",
        Paint = Color.Hex(0x2F6B4C),
        Body = Van.Body with
        {
            Softness = 1,
            TailSweep = 0.1f,
            Spine = [1.08f, 1.08f, 1.06f, 1.02f, 0.88f],
            Shoulder = [1.06f, 1.06f, 1.04f, 1, 0.86f]
        },
        Cabin = new(Cowl: 1f, RoofFront: 0.4f, RoofRear: -1.8f, Deck: -2.08f, Height: 1.62f)
        {
            Softness = 0.8f,
            BaseHalfWidth = 0.82f,
            RoofHalfWidth = 0.66f,
            Taper = 0.04f,
            GlassEnd = (-0.86f, -0.86f),
            Pillars = [0.25f, -0.35f],
        },
        Extras = Ornaments.RoofRails,
    };

    /// <summary>
    /// Cutting RoofRear to -0.55 and Deck to -0.68 leaves room behind the cab for the bed inlay,
    /// which starts at -0.76. Extras must be cleared, or the Estate's roof rails would come along.
    /// The Van's details are spread first, so the bed is added to them instead of replacing them.
    /// </summary>
    static readonly CarDesign Pickup = Estate with
    {
        Name = "Pickup",
        Paint = Color.Hex(0x9C2F26),
        Body = Estate.Body with { Softness = 0.6f, TailSweep = 0.03f, NoseSweep = 0.12f },
        Cabin = Estate.Cabin with { RoofRear = -0.55f, Deck = -0.68f, Softness = 0.6f, Fall = 0, Pillars = [] },
        Details = [.. Van.Details, new Inlay(Aspect.Top, Rect(-1, -2, 0.74, -0.76), Plastic, 0.22f)
            .With(Rect(0.06, -2, 0.1, 0).Repeat(4, 0.17, 0), Graphite)],
        Extras = null,
    };

    /// <summary>
    /// Placed above the designs, this array would be filled with fields not yet set.
    /// </summary>
    public static readonly CarDesign[] All = [Saloon, Taxi, Van, Estate, Pickup];
}
