/*
 * Draws the art of the four licence grades in code and bundles it with their colours. Make takes a
 * grade with a light and a dark colour and returns a complete set, using CardFace and DrawCard for
 * the large background. The sets are static and shared by their users, so a change to one shows
 * wherever it is used.
 */
namespace Kerbside.Content;

/// <summary>The colours and art of each licence grade. They match the badge of the car class that the grade opens.</summary>
public static class LicenceLooks
{
    public const int CardWidth = 800, CardHeight = 456;

    public static readonly DrivingLicenseUIInfo C = Make(DrivingLicense.C, 0x62EDA2, 0x0F6B45);
    public static readonly DrivingLicenseUIInfo B = Make(DrivingLicense.B, 0x5FD4FF, 0x1457B0);
    public static readonly DrivingLicenseUIInfo A = Make(DrivingLicense.A, 0xD79BFF, 0x5B28AE);
    public static readonly DrivingLicenseUIInfo S = Make(DrivingLicense.S, 0xFFDC5C, 0xA8560A);

    static DrivingLicenseUIInfo Make(DrivingLicense grade, uint light, uint dark)
    {
        // The path runs 1.5 inside the 96 by 96 sprite, so a stroke 3 wide reaches its edges
        // without being cut off.
        const string Square = "M1.5 1.5H94.5V94.5H1.5z";
        return new()
        {
            driverInfoBg = CardFace(grade, light, dark),
            driverInfoFg = Sketch.Sprite($"LicenceFrame{grade}", 96, 96, 1, s => s.Stroke(Square, 3, light)),
            fillSprite = Sketch.Sprite($"LicenceFill{grade}", 32, 16, 1,
                s => s.Fill(Sketch.Rectangle(-1, -1, 34, 18), light, dark)),
            avatarItemBg = Sketch.Sprite($"AvatarGround{grade}", 96, 96, 1, s => s.Fill(Square, dark)),
            avatarSelectIcon = Sketch.Sprite($"AvatarMark{grade}", 96, 96, 1, s => s
                .Stroke("M3 3H93V93H3z", 5, light).Fill("M96 58V96H58z", light).Stroke("M77 85l4 4l9-10", 3.5f, 0x06101F)),
            avatarChangeIcon = Icons.Edit,
            drivingLicenseIcon = Icons.ClassBadges[(int)grade],
            expIcon = Icons.Experience,
            targetColor = Color.Hex(light),
            targetColor1 = Color.Hex(light),
        };
    }

    static Sprite CardFace(DrivingLicense grade, uint light, uint dark) =>
        Sketch.Sprite($"Licence{grade}", CardWidth, CardHeight, 1, s => DrawCard(s, light, dark));

    static void DrawCard(Sketch s, uint light, uint dark)
    {
        // The numbers fit 800 by 456, with the top left and bottom right corners cut by 28.
        // Changing the card's size means redrawing this path.
        const string Outline = "M30 2H798V426L770 454H2V30z";
        // Within comes after the outline is drawn, so it confines the header band and the stripes,
        // not the outline's own stroke.
        s.Fill(Outline, 0x182850, 0x080E20).Stroke(Outline, 3, light).Within(Outline)
            .Fill(Sketch.Rectangle(0, 0, CardWidth, 72), dark, 0x101C3C, 0.9f).Fill(Sketch.Rectangle(0, 71, CardWidth, 2), light)
            .Lean(2 * Plates.Slant, CardHeight);
        // The stripes cover 380 to 500, 516 to 540 and 556 to 564 before leaning, with gaps of 16.
        foreach (var (x, width) in new[] { (380, 120), (516, 24), (556, 8) })
            s.Fill(Sketch.Rectangle(x, 0, width, CardHeight), light, alpha: 0.06f);
    }
}
