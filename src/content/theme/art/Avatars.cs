/*
 * Draws ten driver portraits as layers of vector shapes. Portrait paints the sky, the suit and its
 * trim, then hands the same sketch to a lambda that adds the head: either Helmet alone, or Head
 * together with Eyes or Sunglasses. The helpers share one set of coordinates, centred on x = 24,
 * so moving the face means moving what sits on it. Later shapes cover earlier ones, so the order
 * of the calls is part of each picture.
 */
using static Kerbside.Content.Sketch;

namespace Kerbside.Content;

/// <summary>The built-in driver portraits, square, on a grid of 48 by 48.</summary>
public static class Avatars
{
    /// <summary>
    /// The ears and the top bar of the sunglasses are placed by its sides, at x = 15 and x = 33.
    /// </summary>
    const string Face = "M15 19Q15 9.5 24 9.5T33 19V24Q33 31 27 34.3Q24 35.8 21 34.3Q15 31 15 24z";
    /// <summary>
    /// Helmet uses it twice: as the painted shape and as the bound for the stripes and shading.
    /// </summary>
    const string Shell = "M11.5 22Q11.5 6.5 24 6.5T36.5 22V29Q36 35 29 38H19Q12 35 11.5 29z";
    const uint Dark = 0x141A2B;

    /// <summary>
    /// Nested calls draw from the inside out. In Avatar2 the long hair is filled first, Head covers
    /// its middle, Eyes goes on the face and the fringe comes last. The index only names the
    /// sprite, so keep it in step with the position by hand.
    /// </summary>
    public static readonly Sprite[] All =
    [
        Portrait(0, 0x2AC8F5, 0x1450B8, suit: 0xF2F5FA, trim: 0xFF8A12, s => Helmet(s, 0xFFFFFF, 0xFF8A12, 0x39C6FF)),
        Portrait(1, 0xFFC94A, 0xF0641E, suit: 0x1B2C55, trim: 0x22D8FF, s => Sunglasses(Head(s, 0xF0BE98)
            .Fill("M14.3 22Q11 10 18 7.5Q23 2.5 33 5.5L31.5 7.5Q37 11 33.7 22L32 15.5Q24 16.5 18 13.5Q16 16 14.3 22z", 0x5A341C,
                0x3A2010))),
        Portrait(2, 0xFF7DB5, 0x8A2BD0, suit: 0x171C30, trim: 0xFF5C9E, s => Eyes(Head(s
            .Fill("M11.5 21Q11 6 24 6T36.5 21L38 35Q24 38 10 35z", 0x2B2350, 0x15112E), 0xF8D5B8))
            .Fill("M13.8 24Q12 7.5 24 7.5T34.2 24L32 17.3L22 17.8L21 14.5L19.7 17.8L16 17.5z", 0x3A2F6E, 0x231C48)),
        Portrait(3, 0x5BE8A0, 0x0B7F6C, suit: 0xF5B81E, trim: Dark, s => Eyes(Head(s, 0x8F5A3A))
            .Fill("M14.6 20Q12.5 6.5 24 6.5T33.4 20L31.5 14.5H16.5z", Dark)
            .Fill("M15 25Q17 29.5 20 28Q24 26.4 28 28Q31 29.5 33 25Q33 35 24 36.4Q15 35 15 25z", Dark)
            .Stroke("M21.5 30.2Q24 31.8 26.5 30.2", 1.1f)),
        Portrait(4, 0x8C9CC4, 0x232C4D, suit: 0xD8283F, trim: 0xFFFFFF, s => Helmet(s, 0xF03A4E, 0xFFFFFF, 0xFFC63A)),
        Portrait(5, 0x6FE3FF, 0x2A66E0, suit: 0xE8364F, trim: 0xFFFFFF, s => Eyes(Head(s
            .Fill("M29 8Q41 3 41 17Q41 27 37 33Q37 20 31 15z", 0xFFD866, 0xE09A22), 0xF6CDAA))
            .Fill("M14.2 24Q11.5 7 24 7T33.8 23Q32 16.5 27 13.3Q21 18.5 16 18.5z", 0xFFE388, 0xEDB03A)),
        Portrait(6, 0xB995FF, 0x4426B0, suit: 0x14A66A, trim: 0xFFFFFF, s => Eyes(Head(s, 0xD9A074))
            .Fill("M14.3 17Q14 6 24 6T33.7 17z", 0xF5F8FF, 0xC9D4EA).Fill("M12.5 18Q24 11.5 35.5 18Q24 16.3 12.5 18.8z", 0x0E7A4C)
            .Fill(StarShape(24, 10.8f, 2.8f, 1.2f), 0x14A66A)),
        Portrait(7, 0xFF9A6B, 0xC2264F, suit: 0xF2F5FA, trim: 0x7C35E0, s => Sunglasses(Head(s
            .Fill(Circle(24, 16, 13) + Circle(14, 21, 6) + Circle(34, 21, 6), 0x35201A, 0x1E100C), 0xA86B45))
            .Fill("M14.5 18Q15 8 24 8T33.5 18Q24 10.5 14.5 18z", 0x2B1813)
            .Stroke(Circle(14, 28.5f, 2) + Circle(34, 28.5f, 2), 0.8f, 0xFFD54A)),
        Portrait(8, 0xC8F04E, 0x2E8F3A, suit: 0x1B2238, trim: 0xB6F02E, s => Helmet(s, 0x2A3350, 0xB6F02E, 0xC06BFF)),
        Portrait(9, 0x46E0D8, 0x11598F, suit: 0x6B3F24, trim: 0xE9C9A0, s => Eyes(Head(s, 0xEBB892))
            .Fill("M14.3 23Q12 7 24 7T33.7 23L31.5 14Q24 11.5 16.5 14z", 0xEEF2F8, 0xA9B4C8)
            .Fill("M18.5 30Q20 26.3 24 27.4Q28 26.3 29.5 30Q26 28.8 24 29.2Q22 28.8 18.5 30z", 0xDDE3EE)),
    ];

    /// <summary>
    /// The body is the argument of head, so it is finished before the head is drawn and the neck
    /// can lie over the collar.
    /// </summary>
    static Sprite Portrait(int index, uint skyTop, uint skyBottom, uint suit, uint trim, Action<Sketch> head) =>
        Sketch.Sprite($"Avatar{index}", 48, 48, 2, s => head(s
            .Fill(Rectangle(0, 0, 48, 48), skyTop, skyBottom).Fill("M14 0H27L13 48H0zM31 0H35L21 48H17z", alpha: 0.13f)
            .Fill("M3 48Q4 40 12 38.5L19 36H29L36 38.5Q44 40 45 48z", suit)
            .Fill("M10 39L13.5 38L15 48H11.5zM38 39L34.5 38L33 48H36.5z", trim).Stroke("M24 40V48", 0.7f, 0, 0.35f)));

    /// <summary>
    /// Neck, ears and the shade under the chin go before Face, which covers them where they
    /// overlap: the left ear spans x 13.2 to 16.4 and shows only left of 15. Hair that hangs behind
    /// must already be drawn.
    /// </summary>
    static Sketch Head(Sketch s, uint skin) => s
        .Fill("M20 30H28V38L24 40.5L20 38z" + Oval(14.8f, 23.5f, 1.6f, 2.6f) + Oval(33.2f, 23.5f, 1.6f, 2.6f), skin)
        .Fill("M20 30H28V35.5L24 38L20 35.5z", 0, alpha: 0.22f).Fill(Face, skin)
        .Fill("M28 10.3Q33 12.5 33 19V24Q33 31 27 34.3Q32 24 28 10.3z", 0, alpha: 0.1f)
        .Stroke("M24.6 23.8L25.2 26.4H23.6", 0.7f, 0, 0.28f).Stroke("M21.3 29.9Q24.4 31.8 27 29.5", 1, 0x8A2F2A);

    /// <summary>
    /// Needs Head first, or Face would cover the eyes. Hair filled afterwards may overlap the
    /// brows.
    /// </summary>
    static Sketch Eyes(Sketch s) => s
        .Fill(Oval(19.9f, 22.4f, 2, 1.3f) + Oval(28.1f, 22.4f, 2, 1.3f))
        .Fill(Circle(20.2f, 22.3f, 1.15f) + Circle(28.2f, 22.3f, 1.15f), Dark)
        .Stroke("M17.5 19.4L22 20M30.5 19.4L26 20", 1, Dark);

    /// <summary>
    /// The lenses and bridge are one outline as wide as the face. The second glint is the first
    /// moved 9.6 to the right, not mirrored, so both lean the same way.
    /// </summary>
    static Sketch Sunglasses(Sketch s) => s
        .Fill("M15 19.6H33V21L31.8 24.3Q28.5 26 26 24.3L24.8 21.6H23.2L22 24.3Q19.5 26 16.2 24.3L15 21z", 0x2B3A66, Dark)
        .Stroke("M17.8 23.3L19.6 21M27.4 23.3L29.2 21", 0.7f, alpha: 0.6f);

    /// <summary>
    /// Takes the place of Head and Eyes. The shading reaches x = 38 while the shell ends at 36.5,
    /// so it relies on Within. The visor sits 1.6 inside its dark ground at each side, which leaves
    /// a frame.
    /// </summary>
    static void Helmet(Sketch s, uint paint, uint stripe, uint visor) => s
        .Fill(Shell, paint).Within(Shell).Fill("M20.5 5H27.5L26.5 17H21.5zM11 30L20 33V35L11 33zM37 30L28 33V35L37 33z", stripe)
        .Fill("M30 6Q37 22 28 39H38V6z", 0, alpha: 0.16f)
        .Fill("M12 17.5Q24 14.5 36 17.5V25.5Q24 31 12 25.5z", Dark)
        .Fill("M13.6 18.7Q24 16.2 34.4 18.7V24.6Q24 29.2 13.6 24.6z", visor, Dark)
        .Fill("M18 17.9L22 17.5L18.5 26.2L15.5 25.4z", alpha: 0.35f).Stroke("M22 32V35M24 32V35.4M26 32V35", 0.9f, Dark);
}
