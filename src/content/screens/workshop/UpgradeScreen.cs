/*
 * Builds the upgrade page shown after a race. StatRow makes a clickable card for each of the four
 * stats and hands back its two bars, which Build stores in the UpgradeCarDlg beside the row
 * itself. The left column holds the car card and, under it, the button that upgrades everything,
 * with the loan offer in the same place. Once the component exists, its nodes are laid out and
 * wired to its handlers, and the page is returned hidden.
 */
using static Kerbside.Content.WorkshopParts;

namespace Kerbside.Content;

/// <summary>The upgrades after a race: the car on the left, and a row to click for each stat.</summary>
public static class UpgradeScreen
{
    /// <summary>
    /// The columns take 416 + 776 = 1192 of the sheet's 1216, which leaves 24 between them. Four
    /// rows with gaps of 12 come to 500 in height, within the sheet's 616.
    /// </summary>
    const float SideWidth = 416, RowWidth = 776, RowHeight = 116, BarWidth = 456;
    const float TextLeft = 96, PriceWidth = 168;

    public static UpgradeCarDlg Build()
    {
        // The order of members matters: each StatRow hands out the bars that later lines store,
        // and BuyButton hands out the button that limitFreeCarPanel takes in.
        var dialog = new UpgradeCarDlg
        {
            topSpeedPanel = StatRow(CarStat.TopSpeed, out var topSpeed),
            accPanel = StatRow(CarStat.Acc, out var acceleration),
            nosSpeedPanel = StatRow(CarStat.NosSpeed, out var nitro),
            handlePanel = StatRow(CarStat.Handle, out var handling),
            uiTopSpd = topSpeed.Now,
            uiNextTopSpd = topSpeed.Next,
            uiAcc = acceleration.Now,
            uiNextAcc = acceleration.Next,
            uiNosSpd = nitro.Now,
            uiNextNosSpd = nitro.Next,
            uiHandle = handling.Now,
            uiNextHandle = handling.Next,
            fullBtn = FullUpgradeButton(),
            carImg = Picture("Car", null, 384, 192).At(Align.Top, 0, 64),
            carNameText = Title("Name").At(Align.TopLeft, Space.Large, Space.Medium),
            performanceText = Number("Performance", size: 44).Tinted(Ink.Cyan).As(out var performance),
            freeCoinBtn = VideoButton("BtnFreeGold", $"+{XGlobal.XReadOnly.FREE_GOLD_NUM} gold").As(out var freeGold).Node,
            buyCarBtn = BuyButton().As(out var buy).Node,
            limitFreeCarPanel = Box("LimitFreeCar", SideWidth, RowHeight,
                Heading("Title", "On loan").At(Align.TopLeft, Space.Large, Space.Large),
                Caption("Text", "Buy it to keep it").At(Align.BottomLeft, Space.Large, Space.Huge),
                buy.At(Align.Right, Space.Medium)).On(Plates.Card with { Fill = Ink.Slate, FillEnd = Ink.Navy }).Blocking()
                    .At(Align.TopLeft, 0, 3 * (RowHeight + 12)),
        };
        // Wired only now because the initialiser cannot refer to the dialog it is still creating.
        buy.OnClick(dialog.onBuyCar);

        // The car card is three rows and two gaps high, 3 * 116 + 24 = 372. The full upgrade
        // button starts at 3 * 128 = 384, level with the fourth row. The loan panel has the same
        // position and comes later, so when shown it covers the button and, being blocking, keeps
        // clicks from it.
        RacePage("UpgradeCarDlg", "Upgrade", dialog,
            Sheet("Sheet",
                Box("CarCard", SideWidth, 3 * RowHeight + 24,
                    Halo("Halo", 360, Ink.Cyan.WithAlpha(0.25f)).At(Align.Center, 0, Space.Medium), dialog.carImg, dialog.carNameText,
                    Fact("Performance", performance).At(Align.BottomLeft, Space.Large, Space.Medium))
                    .On(Plates.Panel).At(Align.TopLeft),
                dialog.fullBtn.At(Align.TopLeft, 0, 3 * (RowHeight + 12)).OnClick(dialog.onFullUpgrade),
                dialog.limitFreeCarPanel,
                Column("Stats", 12,
                    dialog.topSpeedPanel.OnClick(dialog.onUpgradeTopSpeed),
                    dialog.accPanel.OnClick(dialog.onUpgradeAcc),
                    dialog.nosSpeedPanel.OnClick(dialog.onUpgradeNosSpeed),
                    dialog.handlePanel.OnClick(dialog.onUpgradeHandle)).At(Align.TopRight).Enters(Entrance.FromRight)),
            freeGold.At(Align.BottomLeft, Space.Edge, Space.Edge).OnClick(dialog.onFreeGold),
            RepairScreens.ReplayButton().OnClick(dialog.onReplay),
            Primary("BtnNext", "Continue", icon: Icons.Next).Wide(216).At(Align.BottomRight, Space.Edge, Space.Edge)
                .OnClick(dialog.onNext))
            .Hidden();
        return dialog;
    }

    /// <summary>
    /// Returns the whole row as a node. The bars are handed out separately because the dialog keeps
    /// them in fields of their own.
    /// </summary>
    static Node StatRow(CarStat stat, out (UIProgressBar Now, UIProgressBar Next) bars)
    {
        // The values meet around this line. The old value and its arrow end 776 - 440 - 32 = 304
        // from the right, which is 472 from the left, and the new value starts at 480, so longer
        // numbers grow away from each other.
        const float ValueLeft = 440;
        var (icon, name) = Describe(stat);
        // Both bars take the same spot, with the current one on top and without a track. The green
        // one below shows only where it reaches further, and that stretch is the gain; its track
        // serves both.
        bars = (GlidingBar("Now", BarWidth).WithoutTrack(), GlidingBar("Next", BarWidth, Ink.Green));
        // Several parts are alternatives in one place: the old value with its arrow or the
        // maximum, and gold, diamond or video on the price plate. The flash comes last to cover
        // the whole row.
        return CardButton($"{stat}", RowWidth, RowHeight,
            Icon("Icon", icon, 52).Tinted(Ink.Soft).At(Align.Left, Space.Large),
            Heading("Name", name).At(Align.TopLeft, TextLeft, Space.Medium),
            Label("LevelWord", "Level").FontSize(16).At(Align.TopLeft, TextLeft, 52),
            Number("Lab-Level", size: 22).Tinted(Ink.Amber).At(Align.TopLeft, TextLeft + 56, 48),
            Row("Max", Space.Small, Number("Lab-Before", size: 28), Icon("Arrow", Icons.Next, 18).Tinted(Ink.Muted))
                .At(Align.TopRight, RowWidth - ValueLeft - 32, 40),
            Number("Lab- MAX", size: 28).At(Align.TopRight, RowWidth - ValueLeft - 32, 40),
            Number("Lab- After", size: 28).Tinted(Ink.Green).At(Align.TopLeft, ValueLeft + 40, 40),
            bars.Next.At(Align.BottomLeft, TextLeft, 20),
            bars.Now.At(Align.BottomLeft, TextLeft, 20),
            OnPricePlate(Plate("ImgPrice", Looks.Price.Normal)),
            OnPricePlate(Row("Icon-Gold", Space.Small, Icon("Icon", Icons.Gold), Number("Lab-Price"))),
            OnPricePlate(Row("Icon-Diamond", Space.Small, Icon("Icon", Icons.Diamond), Number("Lab-Price"))),
            OnPricePlate(Row("Icon-Video", Space.Small, Icon("Icon", Icons.Video, 28), Heading("Text", "Free"))
                .On(Looks.Video.Normal)),
            Experience().At(Align.BottomRight, 76, 12),
            Flash()).Node;

        // Gives the plate and the three kinds of price one rectangle, so whichever is shown sits
        // exactly on the plate. Being generic, it returns the part as the type it was given.
        static T OnPricePlate<T>(T part) where T : SceneObject => part.Sized(PriceWidth, 56).At(Align.TopRight, Space.Large, 18);
    }

    /// <summary>
    /// The icon hangs 26 to the left of the number, outside its box, so whoever places the number
    /// must leave that room. The full upgrade button puts it at 50, which brings the icon to 24.
    /// </summary>
    static Text Experience() =>
        Number("XpNum", size: 20).Tinted(Ink.Violet).Holding(Icon("Icon", Icons.Experience, 22).At(Align.Left, -26));

    /// <summary>The row lights up and fades.</summary>
    static Image Flash() =>
        Plate("upgrade", Plates.SelectedCard with { Fill = Ink.Cyan.WithAlpha(0.55f), FillEnd = Ink.Cyan.WithAlpha(0.1f) })
        .Fill().Holding(new Animator(new Clip("Flash", 0.7f, (node, progress) => node.Require<Image>().Alpha = 1 - progress)))
        .Hidden();

    /// <summary>
    /// The glow runs through one whole sine turn in 1.6 seconds, so its alpha goes from 0.7 up to
    /// 1, down to 0.4 and back to 0.7, and the loop joins without a jump. "Done" and the price both
    /// sit at the right, as alternatives.
    /// </summary>
    static Node FullUpgradeButton() => CardButton("FullUpgrade", SideWidth, RowHeight,
        Group("bg", Row(Space.Small, Icon("Icon", Icons.Check, 24).Tinted(Ink.Green), Heading("Text", "Done").Tinted(Ink.Green))
            .At(Align.Right, 48)),
        Plate("bgflash", Plates.Card with { Fill = Ink.Amber.WithAlpha(0.3f), FillEnd = Color.Clear, BorderColor = Ink.Amber }).Fill()
            .Holding(new Animator(new Clip("Glow", 1.6f, (node, progress) =>
                node.Require<Image>().Alpha = 0.7f + 0.3f * MathF.Sin(progress * MathF.Tau))
            { Loops = true })),
        Heading("Title", "Upgrade all").FontSize(28).At(Align.TopLeft, Space.Large, Space.Large),
        Experience().At(Align.BottomLeft, 50, 26),
        Row("BtnIcon", Space.Small, Icon("Icon", Icons.Diamond), Number("Price")).Sized(PriceWidth, 56).On(Looks.Price.Normal)
            .At(Align.Right, Space.Large)).Node;

    /// <summary>
    /// Holds the icons of both currencies ahead of the amount; the stack layout lines the children
    /// up, so none of them has a position of its own.
    /// </summary>
    static Button BuyButton() => Pressable("BtnBuyCar", new Button(), Looks.Price).Sized(PriceWidth + Space.Medium, 56).Holding(
        new StackLayout { Gap = Space.Small }, Icon("Diamond", Icons.Diamond), Icon("Coin", Icons.Gold), Number("Price"));
}
