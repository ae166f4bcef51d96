/*
 * Holds the words of the tutorial and builds its two kinds of card: speeches by the crew chief,
 * and short lessons that show the keys to press. Both kinds are made once for each steering mode,
 * under groups named "Touch" and "Tilt". The speeches are the same in both; the lessons differ in
 * the turning wheel, which only the tilt set has. Cards are told apart by name, and some speeches
 * by place, so names and order are part of the contract.
 */
namespace Kerbside.Content;

// What the guide says, and the cards that tell which key answers each step.
public static partial class TutorialPanel
{
    const string NitroSpeech = "Drifting fills your nitro tank. Fire it for a burst of speed.";
    const string DoubleNitroSpeech = "Fire the nitro twice for its second stage.";
    const string CrashSpeech = "Hit a rival at over 180 km/h and they are out of your way.";

    /// <summary>The hand-pointer steps find theirs by place: 0, 3, 4 and 5.</summary>
    static readonly (string Name, string Speech)[] Speeches =
    [
        ("Direction", "Steer left and right to follow the road."),
        ("Nitro1", NitroSpeech),
        ("Nitro2", DoubleNitroSpeech),
        ("Brake", "Brake before a tight bend."),
        ("Drift", "Steer and tap the brake to drift."),
        ("DriftNitro", "Fire the nitro to shoot out of a drift."),
        ("Welcome", "Welcome to Kerbside! I'm your crew chief. The car accelerates by itself, and I'll show you the rest. Ready?"),
        ("AutoDrift", "This bend is too tight to steer through. The fast way round is a drift. Hands off, and watch this!"),
        ("DriftRight", "Your turn! Hold right, then tap the brake. If you wait, I'll take the wheel for you."),
        ("DriftLeft", "Now the other way: hold left, then tap the brake."),
        ("CrashAI", CrashSpeech),
        ("AutoCrashAI", CrashSpeech),
        ("GenerateCrashingAI", $"Someone is coming up fast behind us. Let them pass, then ram them! {CrashSpeech}"),
    ];

    /// <summary>
    /// Cards keep the order of the array, so a speech's index is also its place in the group. Add
    /// new ones at the end, or the steps that count places will point at the wrong card.
    /// </summary>
    static RectNode PauseTips(string mode) => Group(mode, [.. Speeches.Select(tip => SpeechCard(tip.Name, tip.Speech))]);

    static RectNode SpeechCard(string name, string speech)
    {
        // The margins of 56 above and 48 below keep the speech clear of the speaker's name and the
        // continue hint.
        var text = Body("Text", speech).FontSize(24).Tinted(Ink.White).WithoutMarkup().Aligned(Align.TopLeft).Fill(32, 56, 32, 48);
        return Box(name, 720, 200, new TW_Regular { txtObj = text, charTime = 0.012f },
                Label("Name", "Crew chief").Tinted(Ink.Amber).At(Align.TopLeft, Space.Huge, Space.Large),
                text,
                KeyHints.Continue().At(Align.BottomRight, Space.Large, Space.Medium))
            .On(SpeechPlate).At(Align.Bottom, 136, 128).Enters(Entrance.FromBottom);
    }

    static RectNode RaceTips(bool tilts)
    {
        return Group(tilts ? "Tilt" : "Touch",
            Lesson("TurnRight", "Steer right", Wheel(right: true), Word("Hold"), KeyHints.Right()),
            Lesson("TurnLeft", "Steer left", Wheel(right: false), Word("Hold"), KeyHints.Left()),
            Lesson("DriftVideo", "Drift", null, Word("Steer, then tap"), KeyHints.Brake()),
            Lesson("DriftRight", "Drift right", Wheel(right: true), Drift(KeyHints.Right())),
            Lesson("DriftLeft", "Drift left", Wheel(right: false), Drift(KeyHints.Left())),
            Lesson("Nitro1", "Drifts earn nitro. Fire it!", null, Word("Tap"), KeyHints.Nitro()),
            Lesson("Nitro2", "Now the second stage", null, Word("Tap"), KeyHints.Nitro(), Word("twice")),
            Lesson("CrashAI", "Ram the rival", Wheel(right: true), Word("Hold"), KeyHints.Right()));

        // Null in the touch set, where Lesson passes it on to its row in place of a wheel.
        Node? Wheel(bool right) => tilts ? TiltHint(right) : null;
        // Makes new words and caps on each call, because a node can stand in only one card.
        static SceneObject[] Drift(RectNode steer) => [Word("Hold"), steer, Word("then tap"), KeyHints.Brake()];
        static Text Word(string word) => Body("Word", word).FontSize(22).Tinted(Ink.White).Unwrapped();
    }

    /// <summary>
    /// Turns wrapping off and lets the width follow the words, so a short word takes no more room
    /// in the row of keys than it needs.
    /// </summary>
    static Text Unwrapped(this Text text)
    {
        (text.Wrap, text.Node.Require<ContentFit>().Width) = (false, true);
        return text;
    }

    static RectNode Lesson(string name, string title, Node? tiltHint, params ReadOnlySpan<SceneObject?> keys) => Row(name, Space.Large,
            Avatar("Coach", 72, Avatars.All[2]),
            Column(Space.Small, Heading("Title", title).FontSize(32).Tinted(Ink.Amber), Row("Keys", 12, keys)).Aligned(Align.Left),
            tiltHint)
        .Padded(Space.Large, Space.Medium).On(SpeechPlate).At(Align.Top, 0, 96).Enters(Entrance.FromTop);

    /// <summary>A steering wheel that keeps turning to one side.</summary>
    static RectNode TiltHint(bool right)
    {
        // The factor 1.4 with the clamp makes the wheel pause at full lock: it turns 60 degrees in
        // about 0.3 seconds, holds until about 0.9 and is back at zero at 1.2, where the loop can
        // restart without a jump. Negative is clockwise, to the right.
        var turn = new Clip("Turn", 1.2f, (node, progress) =>
            node.LocalEulerAngles = new Vector3(0, 0, (right ? -60 : 60) * Scalar.Clamp01(1.4f * MathF.Sin(progress * MathF.PI))));
        // The animator sits on the icon and not on the box, so the clip turns the wheel and leaves
        // the box, which the row lays out, upright.
        return Box(right ? "Guide_Phone_R" : "Guide_Phone_L", 64, 64,
            Icon("Wheel", Icons.Handling).Tinted(Ink.Cyan).Fill()
                .Holding(new Animator(turn with { Loops = true }) { OnRealTime = true }));
    }
}
