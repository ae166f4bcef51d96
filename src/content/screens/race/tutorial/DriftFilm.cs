/*
 * Draws and poses a short looped-road film in which one number, the distance driven, decides
 * everything that is seen. Pose turns a clip's progress into that distance; Along turns the
 * distance into a point and a heading, and Slip into how far the car slides. The skid marks are
 * laid once by the same Place that moves the car, so they lie under its rear tyres. Display must
 * build the picture first, because Pose finds its parts by name and by sibling order.
 */
using static Kerbside.Content.Sketch;

namespace Kerbside.Content;

/// <summary>The tutorial's film: a drift through a right-hand bend from above, with the inputs lighting up as they are used.</summary>
static class DriftFilm
{
    public const int Width = 640, Height = 320;

    const float Seconds = 3.6f;

    // The road comes up from the bottom, turns through a quarter circle and leaves on the right. Units of the picture, y down.
    const float EntryX = 120, BendY = 230, Radius = 150, RunUp = 130, RunOut = 420, BendLength = Radius * MathF.PI / 2;
    /// <summary>
    /// The same path as the constants above, written out by hand: the arc runs from (120, 230) to
    /// (270, 80) about the centre (270, 230). Change both together, or the car leaves the drawn
    /// road.
    /// </summary>
    const string Road = "M120 340V230A150 150 0 0 1 270 80H660";

    // Distances along that road.
    const float SteerFrom = RunUp - 50, BrakeFrom = RunUp - 10, BrakeUntil = RunUp + 55, DriftUntil = RunUp + BendLength;

    const float SlipDegrees = 34;
    const int SkidMarks = 36;

    static readonly Sprite Ground = Sketch.Sprite("DriftFilmGround", Width, Height, 1, s =>
    {
        s.Fill(Rectangle(0, 0, Width, Height), 0x14305A, 0x0B1833).Stroke(Road, 112, 0xE8EDF7);
        // Eight short spokes cross the road around the bend, from radius 98 to 202. The grey
        // surface is stroked afterwards and reaches only 49 to each side of the middle line, so
        // just the ends of the spokes stay visible as kerb stripes.
        for (var kerb = 0; kerb < 90; kerb += 12)
            s.Stroke(Spokes(EntryX + Radius, BendY, Radius - 52, Radius + 52, 1, 273 + kerb), 9, 0xFF4456);
        s.Stroke(Road, 98, 0x39425A);
        for (var dash = 0f; dash < RunUp + BendLength + RunOut; dash += 44)
        {
            var (place, heading) = Along(dash);
            s.Place(place.X, place.Y, 1, mark => mark.Fill(Rectangle(-1.5f, -10, 3, 20), alpha: 0.5f), heading);
        }
    });

    static readonly Sprite Car = Sketch.Sprite("DriftFilmCar", 36, 64, 1, s => s
        .Fill("M2 11H34V22H2zM2 42H34V54H2z", 0x0A0D18)
        .Fill("M8 4Q18 -1 28 4Q32 7 32 16L31 32L33 48Q33 60 28 61H8Q3 60 3 48L5 32L4 16Q4 7 8 4z", 0xFFD54A, 0xFF8A12)
        .Fill("M15 2H17V61H15zM19 2H21V61H19z", alpha: 0.85f)
        .Fill("M8 21Q18 16 28 21L26 29H10zM10.5 42H25.5L27 49H9z", 0x101A33).Fill("M3 56H33V61H3z", 0x1C2B4D));

    /// <summary>
    /// A wheel angle of zero makes Pose show the arrow; any other angle makes it show the wheel.
    /// </summary>
    public static Clip Touch { get; } = new("TouchDrift", Seconds, (node, progress) => Pose(node, progress, wheelDegrees: 0));

    public static Clip Tilt { get; } = new("TiltDrift", Seconds, (node, progress) => Pose(node, progress, wheelDegrees: 50));

    /// <summary>The picture that both films pose.</summary>
    public static RectNode Display(string name) => Box(name, Width, Height, new VideoDisplay(),
        Icon("Ground", Ground).Fill(),
        Group("Skids", [.. Enumerable.Range(0, SkidMarks).Select(Skid)]),
        Box("Car", 36, 64, Halo("Smoke", 96, Ink.White).At(Align.Center, 0, -40), Icon("Body", Car).Fill()),
        Row("Inputs", Space.Small,
            Cue("Steer", "1  Hold", KeyHints.Right(), Icon("Arrow", Icons.Right), Icon("Wheel", Icons.Handling)),
            Cue("Brake", "2  Tap", KeyHints.Brake(), Icon("Icon", Icons.Brake)),
            Cue("Nitro", "3  Nitro", Bar("Tank", 72, out _), Icon("Icon", Icons.Nitro)))
            .At(Align.BottomRight, Space.Large, Space.Large))
        .Masked();

    static RectNode Cue(string name, string words, SceneObject key, params ReadOnlySpan<Image> icons)
    {
        var cue = Card(name, 120, 128,
            Plate("Lit", Plates.SelectedCard).Fill(),
            Heading("Text", words).FontSize(20).At(Align.Top, 0, 10),
            Box("Slot", 0, 0, key.At(Align.Center)).At(Align.Bottom, 0, 26));
        // Each icon gets a box of its own name directly under the card, which gives Pose paths
        // such as "Steer/Arrow". The boxes share one spot, so the arrow and the wheel overlap and
        // only one may be active.
        foreach (var icon in icons)
            cue.Attach(Box(icon.Node.Name, 0, 0, icon.Sized(36)).At(Align.Center, 0, 2));
        return cue;
    }

    static RectNode Skid(int index)
    {
        var mark = Box("Skid", 0, 0, Tyre(-13), Tyre(13));
        Place(mark, SkidDistance(index));
        return mark;

        static Image Tyre(float x) => Block("Tyre", Ink.Night.WithAlpha(0.5f)).Sized(7, 9).At(Align.Center, x, -18);
    }

    /// <summary>
    /// Marks run from 120 to about 388, some 7.7 apart. Each is 9 long, so they join into two
    /// unbroken lines.
    /// </summary>
    static float SkidDistance(int index) => BrakeFrom + (DriftUntil + 30 - BrakeFrom) * index / SkidMarks;

    static void Pose(Node picture, float progress, float wheelDegrees)
    {
        var distance = progress * (RunUp + BendLength + RunOut);
        Place(picture.Child("Car"), distance);
        picture.Child<Image>("Car/Smoke").Alpha = 0.7f * Slip(distance);
        // The sibling index stands for the mark's number, so "Skids" may hold nothing but the
        // marks, in order. At distance 0 they are all off again, which clears the road for the
        // next run.
        foreach (var mark in picture.Child("Skids").Children)
            mark.Active = SkidDistance(mark.SiblingIndex) < distance;

        var inputs = picture.Child("Inputs");
        var steers = inputs.Child("Steer/Lit").Active = distance is > SteerFrom and < DriftUntil;
        inputs.Child("Steer/Arrow").Active = wheelDegrees == 0;
        inputs.Child("Steer/Wheel").Active = wheelDegrees != 0;
        inputs.Child("Steer/Wheel").LocalEulerAngles = new Vector3(0, 0, steers ? -wheelDegrees : 0);
        inputs.Child("Brake/Lit").Active = distance is > BrakeFrom and < BrakeUntil;
        inputs.Child("Nitro/Lit").Active = distance > DriftUntil;
        // The tank fills over the slide: at distance 242.8 it is half full, and it is full at
        // DriftUntil, just as the nitro cue lights up.
        inputs.Child<Image>("Nitro/Slot/Tank/Fill").FillAmount = Scalar.InverseLerp(BrakeFrom, DriftUntil, distance);
    }

    static void Place(Node car, float distance)
    {
        var (place, heading) = Along(distance);
        // Turns picture coordinates, y down from the top left corner, into node coordinates, y up
        // from the centre. The start of the bend at (120, 230) becomes (-200, -70).
        car.LocalPosition = new Vector3(place.X - Width / 2f, Height / 2f - place.Y, 0);
        // Positive Z turns anticlockwise, hence the minus signs. The slip turns the nose further
        // into the bend: halfway round, a heading of 45 and a full slip of 34 give -79 degrees.
        car.LocalEulerAngles = new Vector3(0, 0, -heading - SlipDegrees * Slip(distance));
    }

    /// <summary>
    /// Rises from 0 to 1 between 120 and 185 and falls back between about 326 and 436. The two
    /// ramps must not overlap, or the slide would never reach its full angle.
    /// </summary>
    static float Slip(float distance) =>
        Scalar.SmoothStep(BrakeFrom, BrakeUntil, distance) - Scalar.SmoothStep(DriftUntil - 40, DriftUntil + 70, distance);

    /// <summary>The heading is in degrees, clockwise from up.</summary>
    static (Vector2 Place, float Heading) Along(float distance)
    {
        // Arc length over radius gives the angle in radians. The clamp holds it at 0 on the run-up
        // and at a quarter turn on the run-out.
        var turned = Scalar.Clamp(distance - RunUp, 0, BendLength) / Radius;
        // At most one part is above zero: y before the bend, x after it. Distance 0 gives (120,
        // 360) and the end gives (690, 80), both far enough outside the picture to hide the car.
        var straight = new Vector2(MathF.Max(0, distance - RunUp - BendLength), MathF.Max(0, RunUp - distance));
        return (new Vector2(EntryX + Radius * (1 - MathF.Cos(turned)), BendY - Radius * MathF.Sin(turned)) + straight,
            float.RadiansToDegrees(turned));
    }
}
