/*
 * Holds the white interface icons and the helpers that turn a drawing into a sprite. Glyph adds a
 * prefix to the name of the field that calls it and passes the drawing to Coloured, which builds
 * the sprite; icons with their own colours call Coloured directly. IsTintable later tells the two
 * kinds apart by that prefix alone. All finds the icons by reflection over the public fields, so a
 * new icon must be a public field to be included. Because a glyph has one colour, its inner
 * details are holes made with Erase, and these cut only what has been drawn before them.
 */
using System.Runtime.CompilerServices;
using static Kerbside.Content.Sketch;

namespace Kerbside.Content;

/// <summary>
/// The drawn icons, each on a grid of 24 by 24. These are white and take a tint; the treasures have their own colours.
/// </summary>
public static partial class Icons
{
    /// <summary>
    /// The paths are written for this size, so changing it alone would not rescale them.
    /// </summary>
    const int Grid = 24;
    const float NaturalScale = 2;
    /// <summary>
    /// Pen widths in grid units. Simple signs such as Plus add 0.3 to Bold, which gives 3.5.
    /// </summary>
    const float Bold = 3.2f, Regular = 2.2f, Fine = 1.5f;
    /// <summary>
    /// Glyph writes this prefix and IsTintable reads it. An icon with its own colours must not have
    /// a name that starts with it.
    /// </summary>
    const string TintablePrefix = "Glyph";

    public static readonly Sprite Close = Glyph(s => s.Stroke("M5 5L19 19M19 5L5 19", Bold));
    public static readonly Sprite Check = Glyph(s => s.Stroke("M4 13L9.5 18.5L20 6", Bold + 0.3f));
    public static readonly Sprite Plus = Glyph(s => s.Stroke("M12 4V20M4 12H20", Bold + 0.3f));
    public static readonly Sprite Minus = Glyph(s => s.Stroke("M4 12H20", Bold + 0.3f));
    public static readonly Sprite Back = Glyph(s => s.Stroke("M11 4.5L3.5 12L11 19.5M4 12H21", Bold));
    /// <summary>
    /// The second arrowhead is the first moved 9 to the right.
    /// </summary>
    public static readonly Sprite Next = Glyph(s => s.Fill("M2 4H7L14 12L7 20H2L9 12zM11 4H16L23 12L16 20H11L18 12z"));
    public static readonly Sprite Left = Glyph(s => s.Stroke("M15.5 4L7.5 12L15.5 20", Bold + 0.3f));
    /// <summary>
    /// Left mirrored about x = 12: each x becomes 24 - x, so 7.5 turns into 16.5.
    /// </summary>
    public static readonly Sprite Right = Glyph(s => s.Stroke("M8.5 4L16.5 12L8.5 20", Bold + 0.3f));
    /// <summary>
    /// Right with x and y exchanged, which keeps the arrows the same size.
    /// </summary>
    public static readonly Sprite Down = Glyph(s => s.Stroke("M4 8.5L12 16.5L20 8.5", Bold + 0.3f));
    public static readonly Sprite Rise = Glyph(s => s.Fill("M12 2L22 13H16V22H8V13H2z"));
    /// <summary>
    /// Rise mirrored about y = 12, so its 13 becomes 11 here. Keep the pair in step.
    /// </summary>
    public static readonly Sprite Fall = Glyph(s => s.Fill("M12 22L22 11H16V2H8V11H2z"));
    public static readonly Sprite Play = Glyph(s => s.Fill("M6 3L21 12L6 21z"));
    public static readonly Sprite Pause = Glyph(s => s.Fill("M5 3.5h5v17h-5zM14 3.5h5v17h-5z"));
    /// <summary>
    /// The arc takes the long way round, as its first flag of 1 asks, and the arrowhead covers its
    /// starting point.
    /// </summary>
    public static readonly Sprite Replay = Glyph(s => s.Stroke("M6 7.2A8 8 0 1 1 4.4 15", 2.8f).Fill("M2 2.5V11H10.5z"));
    /// <summary>
    /// The lower arrow is the upper one given a half turn about (12, 12).
    /// </summary>
    public static readonly Sprite Swap = Glyph(s => s
        .Stroke("M3 7.5H17M21 16.5H7", 2.6f).Fill("M16 2.5L22.5 7.5L16 12.5zM8 11.5L1.5 16.5L8 21.5z"));
    public static readonly Sprite UTurn = Glyph(s => s.Stroke("M19 21V9.5A6 6 0 0 0 7 9.5V15", Bold).Fill("M1 14H13L7 22z"));
    public static readonly Sprite Exit = Glyph(s => s.Stroke("M11 3.5H4V20.5H11M9.5 12H18", 2.6f).Fill("M16 6L23 12L16 18z"));
    /// <summary>
    /// The bright quarter runs from the top to the right on the same circle as the faint ring. Both
    /// are centred on the grid, so turning the icon about its middle keeps the ring in place.
    /// </summary>
    public static readonly Sprite Spinner = Glyph(s => s
        .Stroke(Circle(12, 12, 9.5f), 2.6f, alpha: 0.2f).Stroke("M12 2.5A9.5 9.5 0 0 1 21.5 12", 2.6f));

    /// <summary>
    /// The shackle ends at y = 11, one unit inside the body, so no gap shows. The keyhole is cut
    /// last, or the body would fill it again.
    /// </summary>
    public static readonly Sprite Lock = Glyph(s => s
        .Stroke("M7.5 11V7.5A4.5 4.5 0 0 1 16.5 7.5V11", 2.6f).Fill("M4 10H20V20L18 22H4z").Erase("M12 14.5V18", 2.6f));

    /// <summary>
    /// Uses the body and keyhole of Lock, so the two can be exchanged without a jump; only the
    /// shackle stops short, at (16.2, 5).
    /// </summary>
    public static readonly Sprite Unlocked = Glyph(s => s
        .Stroke("M7.5 11V6.5A4.5 4.5 0 0 1 16.2 5", 2.6f).Fill("M4 10H20V20L18 22H4z").Erase("M12 14.5V18", 2.6f));

    /// <summary>
    /// The eight teeth start at radius 7, inside the disc of 8, so they join it without a seam.
    /// </summary>
    public static readonly Sprite Settings = Glyph(s => s
        .Fill(Circle(12, 12, 8)).Stroke(Spokes(12, 12, 7, 9.2f, 8), 3.8f).Erase(Circle(12, 12, 3.7f)));

    public static readonly Sprite Mail = Glyph(s => s.Fill("M1.5 4.5H22.5V19.5H1.5z").Erase("M1.5 5.5L12 13.5L22.5 5.5", 1.7f));
    /// <summary>
    /// The erased diamond is the open envelope's mouth; its upper edges stay inside the outline,
    /// which leaves a rim.
    /// </summary>
    public static readonly Sprite OpenMail = Glyph(s => s.Fill("M2 9L12 2L22 9V21.5H2z").Erase("M4.5 9.5L12 4.4L19.5 9.5L12 14.6z"));

    public static readonly Sprite Notice = Glyph(s => s
        .Fill("M2 8.5H8L18 3V20L8 14.5H2zM5 15.7H9L10.5 21.5H6.8z").Stroke("M20.8 9A4 4 0 0 1 20.8 14", 2));

    /// <summary>
    /// The slot is cut wider than the clip that then fills it, leaving a gap of 1.2 at each side.
    /// Erasing after the clip would remove the clip too.
    /// </summary>
    public static readonly Sprite Missions = Glyph(s => s
        .Fill("M3.5 4H20.5V22.5H3.5z").Erase("M7 2H17V7H7z").Fill("M8.2 1.5H15.8V5.8H8.2z")
        .Erase("M7.5 14.5L11 18L16.5 11", Regular));

    /// <summary>
    /// The basket and both wheels are one path, since shapes that share a fill can be joined as
    /// text.
    /// </summary>
    public static readonly Sprite Shop = Glyph(s => s
        .Stroke("M1.5 3.5H4.5L8 16.3H19", 2).Fill("M5 6H23L20 13.8H7.3z" + Circle(9, 20.3f, 2) + Circle(17.8f, 20.3f, 2)));

    /// <summary>
    /// The bow follows the erased ribbon, because its stroke dips below y = 7 and would otherwise
    /// be cut.
    /// </summary>
    public static readonly Sprite Gift = Glyph(s => s
        .Fill("M2 7.5H22V12H2zM3.5 13.3H20.5V22H3.5z").Erase("M10.8 7H13.2V23H10.8z")
        .Stroke("M12 6.5C9 0 3.5 4 8 6.5H16C20.5 4 15 0 12 6.5", 1.7f));

    /// <summary>
    /// The play mark and the slanted stripes are holes, so the background shows through them.
    /// </summary>
    public static readonly Sprite Video = Glyph(s => s
        .Fill("M1.5 3H22.5V7.3H1.5zM1.5 8.6H22.5V21.5H1.5z").Erase("M9.3 11L16.2 15L9.3 19z")
        .Erase("M6 2.5h2.4l-2 5H4zM12 2.5h2.4l-2 5H10zM18 2.5h2.4l-2 5H16z"));

    public static readonly Sprite Trophy = Glyph(s => s
        .Fill("M6 2.5H18V9Q18 14 13.5 15V18H16.5L17.5 21.5H6.5L7.5 18H10.5V15Q6 14 6 9z")
        .Stroke("M6 5H2.5Q2 11 7.5 11.5M18 5H21.5Q22 11 16.5 11.5", 1.8f));

    /// <summary>
    /// Only the dark squares are filled; the others stay clear. Each leans 0.6 over a height of
    /// 3.8, the same slope as the sides of the flag, and the middle row starts one square further
    /// along.
    /// </summary>
    public static readonly Sprite Flag = Glyph(s => s
        .Stroke("M5.5 2.8L2.5 21.5", 2).Stroke("M7.3 3.5H22L20.2 15H5.5z", 1)
        .Fill("M7.3 3.5h3.7l-.6 3.8h-3.7zM14.7 3.5h3.7l-.6 3.8h-3.7zM10.4 7.3h3.7l-.6 3.8h-3.7zM17.8 7.3h3.7l-.6 3.8h-3.7z")
        .Fill("M6.1 11.1h3.7l-.6 3.9h-3.7zM13.5 11.1h3.7l-.6 3.9h-3.7z"));

    public static readonly Sprite Podium = Glyph(s => s
        .Fill("M1.5 14H7.7V22H1.5zM8.9 10.5H15.1V22H8.9zM16.3 16.5H22.5V22H16.3z" + StarShape(12, 5.4f, 4.4f, 2)));
    public static readonly Sprite Crown = Glyph(s => s.Fill("M1.5 6L7.5 11L12 3.5L16.5 11L22.5 6L20 17H4zM4 18.5H20V21H4z"));

    /// <summary>
    /// The jaw is a wide erased line from the middle of the head outwards, so it must follow both
    /// the head and the handle.
    /// </summary>
    public static readonly Sprite Wrench = Glyph(s => s
        .Fill(Circle(16, 8, 6.3f)).Stroke("M14 10L4.3 19.7", 4.8f).Erase("M16.6 7.4L22 2", 4.4f).Erase(Circle(4.5f, 19.5f, 1)));

    public static readonly Sprite Paint = Glyph(s => s
        .Fill("M4 11Q4 7.3 7 7H11Q14 7.3 14 11V22.5H4zM7 2.5H11.5V5.8H7z").Erase("M4 13H14V14.3H4zM4 18H14V19.3H4z")
        .Fill(Circle(15, 4, 1) + Circle(18.3f, 2.5f, 1.1f) + Circle(18.3f, 6, 1.1f) + Circle(21.8f, 4.2f, 1.2f)
            + Circle(21.5f, 8.3f, 1.2f)));

    public static readonly Sprite Upgrade = Glyph(s => s
        .Fill("M12 1.5L21 9V14L12 6.5L3 14V9zM12 10L21 17.5V22.5L12 15L3 22.5V17.5z"));

    /// <summary>
    /// The dial is an arc left open at the bottom. The hub is drawn over the wide end of the
    /// needle.
    /// </summary>
    public static readonly Sprite Speed = Glyph(s => s
        .Stroke("M4.2 19.5A9.8 9.8 0 1 1 19.8 19.5", 2.4f).Fill("M10 13L18 7.5L13.6 16.2z").Fill(Circle(12, 14.5f, 2.5f))
        .Stroke("M5.8 13.5h.6M7.7 9l.4 .4M12 7.2v.6", Fine));

    public static readonly Sprite Acceleration = Glyph(s => s
        .Fill("M9 4H14.5L23 12L14.5 20H9L17.5 12z").Stroke("M3.5 7.5H8M1.5 12H12M3.5 16.5H8", Regular));

    public static readonly Sprite Nitro = Glyph(s => s
        .Fill("M12 1C13 7 20 9 20 15A8 7.8 0 0 1 4 15Q4 11 7 8Q7.5 10.5 9 11Q8.5 5 12 1z")
        .Erase("M13.6 10L8.6 16.4H11.6L10.6 21L15.8 14.4H12.7z"));

    public static readonly Sprite Handling = Glyph(s => s
        .Stroke(Circle(12, 12, 9.6f), 2.6f).Fill("M3 10Q12 7.5 21 10V13Q14 13.5 13.7 21H10.3Q10 13.5 3 13z")
        .Erase(Circle(12, 12, 1.5f)));

    /// <summary>
    /// The last piece is only 0.1 long: it is the dot of the exclamation mark, and the pen width
    /// gives it its size.
    /// </summary>
    public static readonly Sprite Brake = Glyph(s => s
        .Stroke(Circle(12, 12, 6.6f), Regular)
        .Stroke("M4.3 5A10.5 10.5 0 0 0 4.3 19M19.7 5A10.5 10.5 0 0 1 19.7 19M12 8.8V12.2M12 15.2v.1", 2));

    public static readonly Sprite Bolt = Glyph(s => s.Fill("M15 1L4 14H10.7L9 23L20 10H13.3z"));
    /// <summary>
    /// The second track is the first moved 8 to the right.
    /// </summary>
    public static readonly Sprite Drift = Glyph(s => s.Stroke("M3 21C16 17 0 9 13 3M11 21C24 17 8 9 21 3", 2.8f));
    public static readonly Sprite Jump = Glyph(s => s
        .Fill("M1 21.5L13 15.5V21.5zM17 2.5L23 7L16 10.5z").Stroke("M2.5 15Q8 6.5 17 6.5", 2.4f));
    public static readonly Sprite Crash = Glyph(s => s
        .Fill("M12 1L14.3 7.5L21 4L17.7 10.3L23.5 13L17 15L19 22L13 17.7L9 23L8 16.3L1 17L6 12L1.5 6L9 7.7z"));

    /// <summary>
    /// The rim's inner edge is at 9.3 - 1.6 = 7.7, so spokes of length 8 run slightly into it. The
    /// hub then covers where they meet, and its hole comes last.
    /// </summary>
    public static readonly Sprite Wheel = Glyph(s => s
        .Stroke(Circle(12, 12, 9.3f), 3.2f).Stroke(Spokes(12, 12, 0, 8, 5), 2.2f).Fill(Circle(12, 12, 3))
        .Erase(Circle(12, 12, 1.1f)));

    public static readonly Sprite Car = Glyph(s => s
        .Fill("M6.5 4.5H17.5L20.3 10L22.5 11.5V20H18.3V18H5.7V20H1.5V11.5L3.7 10z")
        .Erase("M7.7 6.3H16.3L18.1 10H5.9zM3.5 12.5L8 13.3V14.8H3.5zM20.5 12.5L16 13.3V14.8H20.5z"));

    public static readonly Sprite Garage = Glyph(s => s
        .Fill("M12 2L23 8V22H19V11H5V22H1V8zM6.5 12.5h11v2.2h-11zM6.5 16.1h11v2.2h-11zM6.5 19.7h11V22h-11z"));
    public static readonly Sprite Spoiler = Glyph(s => s
        .Fill("M1 5H3.3V7.5H20.7V5H23V13H20.7V11H17.5L16.5 19H14.5V11H9.5V19H7.5L6.5 11H3.3V13H1z"));
    public static readonly Sprite Hood = Glyph(s => s
        .Fill("M5 4Q12 6 19 4L22.5 18Q12 22.5 1.5 18z").Erase("M9 9L8 15.5M15 9L16 15.5", 1.8f));
    public static readonly Sprite Bumper = Glyph(s => s
        .Fill("M1 7.5Q12 10 23 7.5V15L21 17.5H3L1 15z")
        .Erase("M8.5 12H15.5L17 15.5H7zM3 11.5H6L5 14.5H3zM21 11.5H18L19 14.5H21z"));
    public static readonly Sprite Skirt = Glyph(s => s
        .Fill("M4.5 9H19.5Q16 12 17 17H7Q8 12 4.5 9z").Stroke(Circle(3.2f, 14.5f, 2) + Circle(20.8f, 14.5f, 2), 1.7f));
    public static readonly Sprite Exhaust = Glyph(s => s.Stroke(Circle(6.5f, 13.5f, 4) + Circle(17.5f, 13.5f, 4) + "M2 6H22", 2.4f));
    public static readonly Sprite Decal = Glyph(s => s
        .Fill("M3 3H21V13H13V21H3zM14.5 14.5H21L14.5 21z").Erase("M6 12L12 6M6 7.5L7.5 6", Fine));

    /// <summary>
    /// The visor is first cut out and then filled a little smaller at half strength, so it stays
    /// paler than the shell under any tint and keeps a clear edge.
    /// </summary>
    public static readonly Sprite Helmet = Glyph(s => s
        .Fill("M2 13A10 10 0 0 1 21.5 10L22.5 17L20 21H10L3 18Q2 15.5 2 13z").Erase("M11.5 9H23V15.5L13 14.5Q10 13 11.5 9z")
        .Fill("M13.5 10.3H21.5L22 13.9L14 13z", alpha: 0.5f));

    public static readonly Sprite Licence = Glyph(s => s
        .Fill("M1 4.5H23V19.5H1z").Erase(Circle(7.5f, 10, 2.2f) + "M3.7 16.7Q4 13 7.5 13T11.3 16.7z")
        .Erase("M14 9H20M14 12.3H20M14 15.6H17.5", Fine));

    public static readonly Sprite Person = Glyph(s => s.Fill(Circle(12, 7, 4.8f) + "M3 22Q3 13.5 12 13.5T21 22z"));

    /// <summary>
    /// The person behind is drawn first. A line of 2.4 is then erased along the front figure's
    /// shoulders, and filling that figure leaves 1.2 of it as a gap; without it the two would
    /// merge.
    /// </summary>
    public static readonly Sprite Friends = Glyph(s => s
        .Fill(Circle(17, 8, 3.3f) + "M12 20Q12 13 17 13T23.5 20z").Erase("M1 21Q1 13 8.5 13T16 21z", 2.4f)
        .Fill(Circle(8.5f, 7.3f, 4.1f) + "M1 21Q1 13 8.5 13T16 21z"));

    public static readonly Sprite Clock = Glyph(s => s.Stroke(Circle(12, 12, 9.6f) + "M12 6.5V12.3L16 14.6", 2.3f));
    public static readonly Sprite Stopwatch = Glyph(s => s
        .Stroke(Circle(12, 13.8f, 8) + "M12 13.8L15 10M9.5 2H14.5M12 2V5.5M18.3 7.5L20 5.8", Regular));
    public static readonly Sprite Calendar = Glyph(s => s
        .Fill("M2.5 4.5H21.5V22H2.5z").Erase("M4.7 9.5H19.3V19.8H4.7z")
        .Stroke("M7.5 2.3V5M16.5 2.3V5M8.7 14.6L11.2 17L15.5 12.4", 2));
    public static readonly Sprite Like = Glyph(s => s
        .Fill("M1.5 10H6V21.5H1.5zM7.5 10L12 2Q15.5 2 14.3 8.5H20.5Q23 8.8 22.5 11.5L20.5 19.8Q20 21.5 18 21.5H7.5z"));
    public static readonly Sprite Globe = Glyph(s => s
        .Stroke(Circle(12, 12, 10) + Oval(12, 12, 4.4f, 10) + "M3 8.5H21M3 15.5H21", 1.7f));
    /// <summary>
    /// The dashes widen from 1.4 to 2.4 and lengthen from 3 to 5 towards the bottom, which gives
    /// the depth.
    /// </summary>
    public static readonly Sprite Road = Glyph(s => s
        .Fill("M8 2.5H16L22.5 21.5H1.5z").Erase("M11.3 4h1.4v3h-1.4zM11.1 9h1.8v4h-1.8zM10.8 15h2.4v5h-2.4z"));
    public static readonly Sprite Sound = Glyph(s => s
        .Fill("M1.5 8.5H6L12.5 3V21L6 15.5H1.5z").Stroke("M15.8 8.5Q18.5 12 15.8 15.5M19 5Q24.5 12 19 19", 2));
    public static readonly Sprite Music = Glyph(s => s
        .Fill("M7.5 4.5L21.5 1.5V16H19.3V7L9.7 9V19H7.5z").Fill(Oval(6, 19, 3.7f, 3.1f) + Oval(17.8f, 16.3f, 3.7f, 3.1f)));
    /// <summary>
    /// Erase is given a pen width here, so it cuts a ring and leaves the middle of the lens solid.
    /// </summary>
    public static readonly Sprite Camera = Glyph(s => s
        .Fill("M1.5 6.5H7L8.7 3.5H15.3L17 6.5H22.5V20.5H1.5z").Erase(Circle(12, 13, 3.9f), 1.9f));
    public static readonly Sprite Monitor = Glyph(s => s.Stroke("M2.5 4H21.5V16.5H2.5zM8 21H16M12 17V21", Regular));

    /// <summary>
    /// The cross is erased as a line and the two buttons as filled circles.
    /// </summary>
    public static readonly Sprite Gamepad = Glyph(s => s
        .Fill("M7 5.5H17Q21.5 5.5 23 16Q23 21 18.5 18.5L16 15.5H8L5.5 18.5Q1 21 1 16Q2.5 5.5 7 5.5z")
        .Erase("M5.3 10.7H9.3M7.3 8.7V12.7", Fine).Erase(Circle(15.5f, 12, 1.1f) + Circle(18, 9.5f, 1.1f)));

    public static readonly Sprite Keyboard = Glyph(s => s
        .Fill("M1 5.5H23V19H1z")
        .Erase("M5 9h.1M8.5 9h.1M12 9h.1M15.5 9h.1M19 9h.1M6.7 12.2h.1M10.2 12.2h.1M13.7 12.2h.1M17.2 12.2h.1M7.5 15.7H16.5",
            1.8f));

    public static readonly Sprite Hand = Glyph(s => s
        .Stroke("M10 3.3V14M4.3 13.5L9 19.5", 3.6f).Fill("M9 9.5L19 11Q21 11.5 20.7 14L19.3 22.5H9.5L8 19z"));
    public static readonly Sprite Chat = Glyph(s => s.Fill("M2 3H22V17H11L5.5 22V17H2z").Erase("M7 10h.1M12 10h.1M17 10h.1", 2.6f));
    public static readonly Sprite Send = Glyph(s => s.Fill("M2 3L23 12L2 21L4.5 13.2L14 12L4.5 10.8z"));
    public static readonly Sprite Share = Glyph(s => s
        .Stroke("M18 5L6 12L18 19", 2).Fill(Circle(18, 5, 3.5f) + Circle(5.5f, 12, 3.5f) + Circle(18, 19, 3.5f)));
    public static readonly Sprite Edit = Glyph(s => s
        .Fill("M2.5 21.5L3.7 16L14.3 5.4L18.6 9.7L8 20.3zM15.4 4.3L18 1.7L22.3 6L19.7 8.6z"));
    public static readonly Sprite Warning = Glyph(s => s.Fill("M12 1.8L23.3 21.5H.7z").Erase("M12 9.3V14.2M12 18v.1", 2.5f));
    /// <summary>
    /// The slash is erased at width 5 and drawn again at 2, which leaves a gap of 1.5 on each side.
    /// Both steps must follow the arcs and the dot.
    /// </summary>
    public static readonly Sprite Offline = Glyph(s => s
        .Stroke("M2 9Q12 .5 22 9M6 13.7Q12 8.5 18 13.7", 2.4f).Fill(Circle(12, 18.5f, 2.3f)).Erase("M4 2.5L20 21", 5)
        .Stroke("M4 2.5L20 21", 2));
    /// <summary>
    /// The circles are centred on the left and right edges, so only half of each bites into the
    /// ticket.
    /// </summary>
    public static readonly Sprite Ticket = Glyph(s => s
        .Fill("M1 5.5H23V18.5H1z").Erase(Circle(1, 12, 2.4f) + Circle(23, 12, 2.4f) + StarShape(12, 12.3f, 4.6f, 2)));
    public static readonly Sprite Key = Glyph(s => s
        .Stroke(Circle(7.3f, 16.7f, 4.2f) + "M10.5 13.5L21 3M17.5 6.5L20.8 9.8M14.4 9.6L16.6 11.8", 2.6f));
    public static readonly Sprite Target = Glyph(s => s
        .Stroke(Circle(12, 12, 7.8f) + Spokes(12, 12, 6, 10.7f, 4), 2).Fill(Circle(12, 12, 2.4f)));
    /// <summary>
    /// The right half is the left one mirrored about x = 12.
    /// </summary>
    public static readonly Sprite Versus = Glyph(s => s.Fill("M1 5H4L11 12L4 19H1L5 12zM23 5H20L13 12L20 19H23L19 12z"));
    public static readonly Sprite Rain = Glyph(s => s
        .Fill("M6.5 15A4.5 4.5 0 0 1 6 6A6 6 0 0 1 17.3 6.6A4.2 4.2 0 0 1 17.8 15z")
        .Stroke("M7.5 18L6.3 21.5M12.5 18L11.3 21.5M17.5 18L16.3 21.5", 1.9f));

    /// <summary>Every icon, for the gallery and the content check.</summary>
    public static IEnumerable<Sprite> All => typeof(Icons).GetFields()
        .SelectMany(member => member.GetValue(null) switch
        {
            Sprite one => [one],
            Sprite[] many => many,
            _ => Array.Empty<Sprite>()
        });

    /// <summary>
    /// Judges by the name alone: "GlyphClose" passes and "Gold" does not. The comparison is
    /// ordinal, so case counts and the system language has no effect.
    /// </summary>
    public static bool IsTintable(Sprite sprite) => sprite.Name.StartsWith(TintablePrefix, StringComparison.Ordinal);

    /// <summary>The colour of the number beside an icon.</summary>
    public static Color InkOf(Sprite icon) => icon == Gold ? Ink.Gold : icon == Diamond ? Ink.Ice : Ink.White;

    /// <summary>
    /// The attribute must stand here as well: the compiler fills in the field's name, so Close
    /// becomes "GlyphClose". If the name were left to Coloured, it would see this method as the
    /// caller and name each glyph "Glyph".
    /// </summary>
    static Sprite Glyph(Action<Sketch> draw, [CallerMemberName] string name = "") => Coloured(draw, TintablePrefix + name);

    /// <summary>
    /// Called straight from a field, it takes the field's name, so renaming the field renames the
    /// sprite. Helpers that make several icons must pass a name.
    /// </summary>
    static Sprite Coloured(Action<Sketch> draw, [CallerMemberName] string name = "") =>
        Sketch.Sprite(name, Grid, Grid, NaturalScale, draw);
}
