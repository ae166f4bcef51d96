/*
 * Draws a figure as separate layers and moves them with two looping clips, one for listening and
 * one for talking. The layers are drawn on one shared grid and laid over each other at full size,
 * so they line up without offsets. Build stacks them from back to front and gives each a pivot;
 * Loop then finds them by name on each frame and turns or scales them about it. A layer's name and
 * place in the tree must therefore agree between the two.
 */
using static Kerbside.Content.Sketch;
using static Kerbside.Game.InnerGameGuideManager;

namespace Kerbside.Content;

/// <summary>The crew chief who teaches the first race: a cut-out figure, drawn in layers on a grid of 120 by 150.</summary>
static class GuideCharacter
{
    const int Width = 120, Height = 150;
    /// <summary>
    /// At this scale the figure stands 336 by 420.
    /// </summary>
    const float Scale = 2.8f, LoopSeconds = 3.2f;
    const uint Skin = 0xF8D5B8, Shade = 0xE3AE8C, Hair = 0x3A2F6E, DarkHair = 0x1B163A;
    const uint Suit = 0x27305A, DarkSuit = 0x141A33, Trim = 0xFF5C9E, Line = 0x221A38;

    static readonly Sprite BackHair = Layer("BackHair", s => s
        .Fill("M29 42Q27 9 56 9T83 42L87 72Q72 79 56 76Q40 79 25 72z", 0x2B2350, 0x15112E));

    static readonly Sprite Torso = Layer("Torso", s => s
        .Fill("M49 60H63V82H49z", Skin).Fill("M49 60H63V70Q56 76 49 70z", Shade)
        .Fill("M12 156L16 104Q18 88 34 84L47 79H65L78 84Q92 88 94 102L84 122L86 156z", Suit, DarkSuit)
        .Fill("M30 85.3L36 83.2Q40 116 37 156H31Q34 116 30 85.3zM82 85.5L76 83.2Q72 116 75 156H81Q78 116 82 85.5z", Trim, 0xC23A78)
        .Stroke("M27 112L26 156", 1, 0, 0.4f).Stroke("M56 88V156", 1.2f, 0x93A6C9, 0.7f)
        .Fill("M46 75L56 84L66 75L68 83L56 91L44 83z", 0xF2F5FA, 0xC9D4EA)
        .Fill("M62 102H72L70.5 109H60.5z", 0xFFB21E).Fill("M41 102H52L51.5 104.5H40.5zM40.2 106.5H48L47.5 109H39.7z", 0x22D8FF));

    static readonly Sprite Arm = Layer("Arm", s => s
        .Stroke("M85 97L97 124L104 99", 15, Suit).Stroke("M90 93L99 114", 2.5f, Trim).Stroke("M98.5 95.5L111 99", 4.5f, 0xF2F5FA)
        .Stroke("M101 82L100.5 71.5M105 81L106 69M109 82L111.5 71M112 84.5L116 76.5M100 89L94.5 82", 3.7f, Skin)
        .Fill("M99.5 93.5Q97 86 99.3 80L113.8 83Q114 91 110.5 96.3z", Skin).Stroke("M102 86Q105 88 104.5 92", 0.7f, Shade));

    static readonly Sprite Face = Layer("Face", s => s
        .Fill("M36 36Q36 16 56 16T76 36V48Q75 60 62 67.5Q56 70.5 50 67.5Q37 60 36 48z", Skin)
        .Fill(Oval(43, 54, 4.5f, 2.4f) + Oval(69, 54, 4.5f, 2.4f), 0xFF8F9E, alpha: 0.35f).Stroke("M56.8 50L55 54.2H57", 0.9f, Shade)
        .Fill("M32.5 58Q27 11 56 11T79.5 58L75 48L73 34L53 35L50.5 26L47.5 35L39 34.5L37 48z", Hair, DarkHair)
        .Stroke("M40 22Q48 15.5 60 16.5", 2.2f, 0x8878D8, 0.6f).Stroke("M68 17Q76 26 77 50", 2.4f, Trim)
        .Stroke("M30 42Q28 8.5 56 8.5T82 42", 2.6f, 0xD3DDF0)
        .Fill(Oval(30.5f, 46, 5, 8.5f) + Oval(81.5f, 46, 5, 8.5f), 0x5BE6FF, 0x1487C8)
        .Stroke("M31 53Q33 64 44 64", 1.4f, 0xD3DDF0).Fill(Oval(45, 64, 2.8f, 2), Line));

    static readonly Sprite Eyes = Layer("Eyes", s =>
    {
        // The eyes are copies, not mirror images, so both pupils and highlights sit slightly to
        // the right and she looks one way.
        foreach (var x in (float[])[46.5f, 65.5f])
        {
            s.Place(x, 45, 1, eye => eye
                .Fill("M-5.4 0Q0 -6 5.4 0Q4 4 0 4T-5.4 0z").Fill(Oval(0.5f, 0.3f, 3, 3.5f), 0x3A2A8A, 0x8A6BE8)
                .Fill(Circle(0.5f, 0.3f, 1.4f), Line).Fill(Circle(1.7f, -1, 0.9f))
                .Stroke("M-5.8 0Q0 -6.2 5.8 0", 1.4f, Line));
        }
    });

    static readonly Sprite Smile = Layer("Smile", s => s.Stroke("M51 59.5Q56 63.2 61 59.5", 1.3f, 0xB8455E));

    static readonly Sprite OpenMouth = Layer("OpenMouth", s => s
        .Fill("M50.8 59Q56 60 61.2 59Q60 65 56 65T50.8 59z", 0x7A2440, 0xD85A74).Fill("M52 59.4Q56 60.2 60 59.4L59.5 61H52.5z"));

    /// <summary>
    /// Returns the animator rather than the box, so that the caller can both place the figure and
    /// choose its clip.
    /// </summary>
    public static Animator Build()
    {
        var motion = new Animator(Loop(ListeningClip, talks: false), Loop(TalkingClip, talks: true)) { OnRealTime = true };
        // Later children draw over earlier ones, so the arm and the back hair lie behind the
        // torso. The eyes and both mouths are children of the head and follow its nod.
        Box("Guide", Width * Scale, Height * Scale, motion, Group("Body",
            Joint("BackHair", BackHair, 56, 70),
            Joint("Arm", Arm, 85, 97),
            Joint("Torso", Torso, 56, 150),
            Joint("Head", Face, 56, 70)
                .Holding(Joint("Eyes", Eyes, 56, 46), Joint("Smile", Smile, 56, 60), Joint("Mouth", OpenMouth, 56, 59))));
        return motion;
    }

    static Sprite Layer(string name, Action<Sketch> draw) => Sketch.Sprite($"Guide{name}", Width, Height, Scale, draw);

    /// <summary>A layer that turns and scales about a point of the grid.</summary>
    static Image Joint(string name, Sprite layer, float x, float y)
    {
        var part = Icon(name, layer).Fill();
        // The grid counts y downwards and a pivot counts it upwards, hence the subtraction. The
        // neck at (56, 70) becomes about (0.47, 0.53).
        part.Rect.Pivot = new Vector2(x / Width, 1 - y / Height);
        return part;
    }

    static Clip Loop(string name, bool talks) => new(name, LoopSeconds, (node, progress) =>
    {
        // A whole number of waves in each loop brings the value back to 0 at the end, so the clip
        // repeats without a jump.
        float Wave(int times) => MathF.Sin(progress * times * MathF.Tau);
        var body = node.Child("Body");
        // Moves between 0 and -4, never above the resting place, so the cut-off lower edge of the
        // torso does not lift into view.
        body.Rect.AnchoredPosition = new Vector2(0, 2 * Wave(1) - 2);
        var nod = new Vector3(0, 0, talks ? 3 * Wave(3) : 2 * Wave(1));
        // The back hair is not a child of the head, because it has to draw behind the torso. The
        // same angle about the same pivot keeps the two together.
        body.Child("Head").LocalEulerAngles = body.Child("BackHair").LocalEulerAngles = nod;
        body.Child("Arm").LocalEulerAngles = new Vector3(0, 0, talks ? 5 * Wave(4) : 2 * Wave(1));
        // A blink: the eyes are squashed for 4 percent of the loop, about 0.13 seconds, once every
        // 3.2 seconds.
        body.Child("Head/Eyes").LocalScale = new Vector3(1, progress is > 0.7f and < 0.74f ? 0.15f : 1, 1);
        // The absolute value opens the mouth twice in each wave, 16 times in a loop or once every
        // 0.2 seconds. A listening figure has it at zero height, which leaves just the smile.
        body.Child("Head/Mouth").LocalScale = new Vector3(1, talks ? MathF.Abs(Wave(8)) : 0, 1);
        body.Child("Head/Smile").Active = !talks;
    })
    {
        Loops = true,
    };
}
