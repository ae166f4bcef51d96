/*
 * Draws the race display's pictures from vector paths, once, when the class is first used. The two
 * dial arcs share one centre and one sweep, so they lie concentrically when stacked at the same
 * size. The display reveals them by filling clockwise, which is why both start at twelve o'clock
 * and stop at DialSweep. The road signs share one plate and differ only in the road's line and the
 * arrow's head.
 */
namespace Kerbside.Content;

/// <summary>The pictures that only the race's display uses.</summary>
static class HudArt
{
    /// <summary>Degrees that the dial's rings cover, clockwise from twelve o'clock.</summary>
    public const float DialSweep = 270;

    /// <summary>
    /// Half of the 196 units that both arc pictures measure; the three have to change together.
    /// </summary>
    const float DialMiddle = 98;
    /// <summary>
    /// 46 ticks make 45 equal steps, and every fifth tick is a long one, which gives ten long ticks
    /// including both ends.
    /// </summary>
    const int SpeedTicks = 46, NitroCells = 10;

    public static readonly Sprite SpeedArc = Sketch.Sprite("SpeedArc", 196, 196, 1, art =>
    {
        for (var tick = 0; tick < SpeedTicks; tick++)
        {
            // One degree is kept free at either end so that the strokes stay inside the sweep:
            // tick 0 stands at 1 degree, tick 45 at 269.
            var (angle, isMajor) = (1 + (DialSweep - 2) * tick / (SpeedTicks - 1), tick % 5 == 0);
            art.Stroke($"M{OnDial(isMajor ? 64 : 69, angle)}L{OnDial(74, angle)}", isMajor ? 2.4f : 1.6f);
        }
    });

    public static readonly Sprite NitroArc = Sketch.Sprite("NitroArc", 196, 196, 1, art =>
    {
        for (var cell = 0; cell < NitroCells; cell++)
        {
            // Each cell spans 27 degrees less one at either side: the first runs from 1 to 26, the
            // second from 28 to 53.
            var (from, to) = (DialSweep * cell / NitroCells + 1, DialSweep * (cell + 1) / NitroCells - 1);
            art.Fill($"M{OnDial(91, from)}A91 91 0 0 1 {OnDial(91, to)}L{OnDial(80, to)}A80 80 0 0 0 {OnDial(80, from)}z");
        }
    });

    public static readonly Sprite MapArrow = Sketch.Sprite("MapArrow", 24, 24, 1, art =>
        art.Stroke("M12 3L20 21L12 17L4 21z", 4, 0x060A15).Fill("M12 3L20 21L12 17L4 21z", 0xFFFFFF, 0x22D8FF));

    /// <summary>
    /// In the order of <see cref="GuidePostType"/>: the road's line, and the place and heading of the arrow's head.
    /// </summary>
    public static readonly Sprite[] BendSigns =
    [
        Sign("Left", "M50 64V48Q50 39 42 34", 42, 34, -56),
        Sign("Right", "M38 64V48Q38 39 46 34", 46, 34, 56),
        Sign("Left_Big", "M53 62V45Q53 38 46 38H36", 36, 38, -90),
        Sign("Right_Big", "M35 62V45Q35 38 42 38H52", 52, 38, 90),
        Sign("U_Bend", "M34 58V39A9.5 9.5 0 0 1 53 39V46", 53, 46, 180),
        Sign("S_Bend", "M39 66V56Q39 50 44 48T49 40V35", 49, 35, 0),
        Sign("Continuous_Bend_Left", "M45 68Q36 60 44 53T45 39V33", 45, 33, 0),
        Sign("Continuous_Bend_Right", "M43 68Q52 60 44 53T43 39V33", 43, 33, 0),
        Sign("Ring", "M54 55A15 15 0 1 1 50 31", 50, 31, 120),
    ];

    static string OnDial(float radius, float degrees) => Sketch.Polar(DialMiddle, DialMiddle, radius, degrees);

    static Sprite Sign(string name, string road, float headX, float headY, float heading) => Sketch.Sprite(name, 88, 88, 1, art =>
    {
        const string Plate = "M44 5L83 44L44 83L5 44z";
        const uint Black = 0x14100A;
        // Wide strokes go first and the fill last, which leaves a dark edge around a pale one. The
        // head points up at heading 0 and turns clockwise, so 90 points right.
        art.Stroke(Plate, 9, Black).Stroke(Plate, 4, 0xFFE9A6).Fill(Plate, 0xFFD34D, 0xFFA41A).Stroke(road, 7, Black)
            .Place(headX, headY, 1, head => head.Fill("M-10 1L0 -13L10 1z", Black), heading);
    });
}
