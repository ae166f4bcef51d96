/*
 * Builds the prize wheel overlay, with the wheel on the left and the title, text and buttons on
 * the right. The face is one drawn sprite, and the light is a second sprite of the top wedge
 * alone, which Slot turns to the place of each prize. Build makes one slot per prize in the order
 * of RewardTable.WheelPrizes, so rewards and lotteries match by index. Wedge, Slot and the spokes
 * all rest on WedgeDegrees and must agree on where wedge 0 lies.
 */
using static Kerbside.Content.RewardParts;
using static Kerbside.Content.Sketch;

namespace Kerbside.Content;

/// <summary>The prize wheel of a race scene. The wheel stands still, and a light runs around its wedges.</summary>
public static class PrizeWheelScreen
{
    /// <summary>
    /// An even number keeps the two colours alternating all the way round; with an odd one, the
    /// first and last wedge would match.
    /// </summary>
    const int Wedges = 8;
    const float WedgeDegrees = 360f / Wedges;
    /// <summary>
    /// These are sizes on the screen, where one unit of the art's grid is 6. The wedges thus reach
    /// out to 264 and the hub to 66, and the prizes stand between them at 178.
    /// </summary>
    const float Diameter = 600, PrizeRadius = 178, HubDiameter = 132;

    // The art is drawn on a grid of 100.
    const float Middle = 50, WedgeRadius = 44;

    static readonly Sprite Face = Sketch.Sprite("WheelFace", 100, 100, 6, s =>
    {
        s.Fill(Circle(Middle, Middle, 49.5f), 0xFFE97A, 0xD9780A).Fill(Circle(Middle, Middle, 48.6f), 0x1C2B4D, 0x0A1126);
        for (var wedge = 0; wedge < Wedges; wedge++)
            s.Fill(Wedge(wedge), wedge % 2 == 0 ? 0x24408Au : 0x101C42, wedge % 2 == 0 ? 0x1A2F6Bu : 0x0C1533);
        // Wedges are centred on their angle, so the lines between them are shifted by half a
        // wedge, 22.5 degrees. The 24 lamps are spokes only 0.01 long, which a thick stroke turns
        // into dots: first a wide, faint glow, then the bright core.
        s.Stroke(Spokes(Middle, Middle, 0, WedgeRadius, Wedges, WedgeDegrees / 2), 0.3f, 0x6F93DE)
            .Stroke(Circle(Middle, Middle, WedgeRadius), 0.7f, 0xFFC63A)
            .Stroke(Spokes(Middle, Middle, 46.5f, 46.51f, 3 * Wedges, WedgeDegrees / 2), 3.2f, 0xFFB21E, 0.25f)
            .Stroke(Spokes(Middle, Middle, 46.5f, 46.51f, 3 * Wedges, WedgeDegrees / 2), 1.7f, 0xFFF6C4);
    });

    static readonly Sprite Light = Sketch.Sprite("WheelLight", 100, 100, 4, s => s
        .Stroke(Wedge(0), 3, 0xFF5C9E, 0.3f).Fill(Wedge(0), 0xE0357F, 0x6A1FB0).Stroke(Wedge(0), 0.9f, 0xFFE6F1));

    public static SpinLotteryDlg Build()
    {
        var prizes = RewardTable.WheelPrizes();
        var dialog = new SpinLotteryDlg
        {
            rewards = prizes,
            lotteries = [.. prizes.Select(Slot)],
            closeBtn = Secondary("CloseBtn", "Close").Wide(320).Node,
            watchBtn = VideoButton("WatchBtn", "Spin").Large().Wide(320).Node,
            againBtn = VideoButton("AgainBtn", "Spin again").Large().Wide(320).Node,
        };

        var rays = Sunburst("Rays", 2 * Diameter, Ink.Amber.WithAlpha(0.4f)).At(Align.Center);
        // The order is from back to front: the face would hide the prizes if it came after them.
        var wheel = Box("Wheel", Diameter, Diameter, [rays, Icon("Face", Face).Fill(), .. dialog.lotteries, Hub()]);
        var side = Column("Side", Space.Large,
            Title("Title", "Prize wheel").FontSize(60).Tinted(Ink.Amber).Outlined(),
            Body("Content", "Every spin wins. Watch a video to spin, then one more before you close.").Wide(360),
            Column("BtnGroup", dialog.watchBtn, dialog.againBtn, dialog.closeBtn).Tall(144).Aligned(Align.Top));

        return Overlay("SpinLotteryDlg", dialog, Backdrop().Child("Ground"),
            wheel.At(Align.Center, -240).Enters(Entrance.Pop),
            side.At(Align.Center, 340).Enters(Entrance.FromRight, 0.04f)).Wired(dialog, dialog.onClick);
    }

    /// <summary>
    /// Wedge 1 runs from 22.5 to 67.5 degrees. The first 0 after the radii asks for the short arc,
    /// which is right only while a wedge is under 180 degrees.
    /// </summary>
    static string Wedge(int index) =>
        $"M{Middle} {Middle}L{Polar(Middle, Middle, WedgeRadius, (index - 0.5f) * WedgeDegrees)}"
        + $"A{WedgeRadius} {WedgeRadius} 0 0 1 {Polar(Middle, Middle, WedgeRadius, (index + 0.5f) * WedgeDegrees)}z";

    static RectNode Slot(SpinLotteryDlg.SpinLotteryReward prize, int index)
    {
        var money = Of(prize.reward);
        // Angles run clockwise from the top, so sine gives x and cosine y. Slot 2 is at 90
        // degrees: its prize stands at about (178, 0), and its light is turned by -90.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(index * WedgeDegrees));
        return Group($"Lottery{index + 1}",
            Icon("Select", Light, Diameter).At(Align.Center).Rotated(-index * WedgeDegrees).Hidden(),
            Column("Prize", 0, Icon("Icon", money.Picture, 68), Number("Text", money.Digits, 30).Tinted(money.Color).Outlined())
                .At(Align.Center, sin * PrizeRadius, cos * PrizeRadius));
    }

    static RectNode Hub() => Box("Hub", HubDiameter, HubDiameter, Icon("Icon", Icons.Star, 76).At(Align.Center, 0, 2))
        .On(Plates.Round with { Fill = Ink.Slate, FillEnd = Ink.Night, Border = 5, BorderColor = Ink.Gold })
        .At(Align.Center);
}
