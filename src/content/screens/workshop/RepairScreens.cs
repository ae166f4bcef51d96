/*
 * Builds the three repair screens: the garage overlay, the page after a race and the reminder
 * dialog. Garage and Race both start from RepairPanel, which makes the MaintainDlg and its cost
 * panel, and then place that panel and add the mechanic; Race also adds a live view of the car and
 * its stats. Tip stands apart with a component of its own, but shows wear through the same
 * Condition block. All three are returned hidden, with their nodes already stored in the
 * component's fields.
 */
using static Kerbside.Content.WorkshopParts;

namespace Kerbside.Content;

/// <summary>The repair dialog in the garage and after a race, and the reminder on the chapter screen.</summary>
public static class RepairScreens
{
    const float PanelWidth = 352, Inner = PanelWidth - 2 * Space.Large;

    /// <summary>Beside the car on the turntable.</summary>
    public static MaintainDlg Garage()
    {
        // The panel comes back unplaced, so each caller chooses its position and entrance. The
        // mechanic must be stored in the dialog before the overlay below reads it.
        var dialog = RepairPanel(out var panel);
        dialog.showGirlObj = Mechanic("Worn parts cost you speed. I'll put it right while you wait, on the house.");
        Overlay("MaintainDlg", dialog, PageTitle("Repair").Outlined(),
            panel.At(Align.BottomRight, Space.Edge, Space.Edge).Enters(Entrance.FromRight),
            dialog.showGirlObj.At(Align.TopRight, Space.Edge, Space.TopBar + Space.Large)).Hidden();
        return dialog;
    }

    public static MaintainDlg Race()
    {
        var dialog = RepairPanel(out var panel);
        // The car is passed as a function because carGo is not set during the build; the view asks
        // for it later.
        var view = LiveCarView.Build(560, 400, new CarShot(new(0, 0.85f, 0), 180, 6, 5.2f), () => dialog.carGo.Alive());
        dialog.showGirlObj = Mechanic("That race left its marks. Let me fix it before the next one, on the house.");
        // Stats fills the dialog's stat fields while these arguments are evaluated. Race again
        // goes out as a message, whereas Upgrade and Continue call the dialog. The width of 216
        // given to Continue is repeated in ReplayButton's offset, so the two must change together
        // or the buttons will overlap or drift apart.
        RacePage("MaintainDlg", "Pit stop", dialog,
            Sheet("Sheet",
                view.At(Align.Center, -Space.Small, Space.Large),
                Stats(dialog).At(Align.Left, 0, Space.Huge).Enters(Entrance.FromLeft),
                panel.At(Align.BottomRight, 0, 128).Enters(Entrance.FromRight)),
            dialog.showGirlObj.At(Align.TopRight, Space.Edge, Space.TopBar + Space.Large),
            Secondary("Btnupgrade", "Upgrade", icon: Icons.Upgrade).At(Align.BottomLeft, Space.Edge, Space.Edge)
                .OnClick(dialog.onGoUpgradeClick),
            ReplayButton().OnClick(() => MsgFacade.sendMsg(MsgType.RestartGame)),
            Secondary("BtnNext", "Continue", icon: Icons.Next).Wide(216).At(Align.BottomRight, Space.Edge, Space.Edge)
                .OnClick(dialog.onNext))
            .Hidden();
        return dialog;
    }

    public static TipMaintainDlg Tip()
    {
        // Members are set in written order, and goldNumTxt needs the button that the line for
        // normalRepairBtn hands out as paid, so that line must stay first.
        var tip = new TipMaintainDlg
        {
            maintainProgress = GlidingBar("Bar", 440).As(out var bar),
            normalRepairBtn = PriceButton("BtnRepair", Icons.Gold).As(out var paid).Node,
            goldNumTxt = paid.Node.Child<Text>("Text"),
            maintainTimeTxt = Number("Time", size: 22).Tinted(Ink.Muted),
            subscriptionRepairBtn = Primary("BtnSubsRepair", "Repair free", icon: Icons.Wrench).Node,
        };
        bar.maxDuration = 0.3f;
        // The buttons get no handlers of their own here: the single click handler, commonClick,
        // sits on the dialog. The bar holds wear in units of Wear.Full, hence the division; a
        // value at half of it reads 50% and is amber, being above 0.3 but not above 0.6.
        Dialog("TipMaintainDlg", "Your car is worn", tip,
            Body("Content", "A worn car is slower, and a worn-out one cannot race. The crew can repair it on the spot."),
            Condition(bar, bar.imgFill, () => bar.Value / Wear.Full),
            Row(Space.Small, Label("Label", "Time saved").FontSize(16), tip.maintainTimeTxt),
            Row("BtnGroup", Secondary("BtnNot", "Not now"), paid, tip.subscriptionRepairBtn)).OnClick(tip.commonClick).Hidden();
        return tip;
    }

    /// <summary>Left of the button that goes on, on the pages that follow a race.</summary>
    internal static Button ReplayButton() =>
        Secondary("BtnReplay", "Race again", icon: Icons.Replay).At(Align.BottomRight, Space.Edge + 216 + Space.Medium, Space.Edge);

    /// <summary>
    /// Makes the parts that both repair dialogs share. The dialog is the result and the panel an
    /// out value, because the panel still has to be placed by the caller.
    /// </summary>
    static MaintainDlg RepairPanel(out RectNode panel)
    {
        // The same fill image goes to the dialog, which can set it, and to the readout below,
        // which polls it, so the percentage follows the bar without further wiring.
        var bar = Bar("Bar", Inner, out var fill);
        var dialog = new MaintainDlg
        {
            progressBarImage = fill,
            maintainTime = Number("Time", size: 22),
            gold = Row("Gold", 4, Icon("Icon", Icons.Gold, 24), Number("Num", size: 22).Tinted(Ink.Gold)),
            diamond = Row("Diamond", 4, Icon("Icon", Icons.Diamond, 24), Number("Num", size: 22).Tinted(Ink.Ice)),
            subscripedBtn = Primary("BtnRepair", "Repair now", icon: Icons.Wrench).Wide(Inner).Node,
        };
        panel = Panel("Panel",
            Condition(bar, fill, () => fill.FillAmount),
            Line("Time saved", dialog.maintainTime),
            Line("Cost", dialog.gold, dialog.diamond, Badge("Free", "Free", Ink.Green)),
            dialog.subscripedBtn.OnClick(dialog.onSubscripedRepair));
        return dialog;

        // The spacer takes up the width left over, which pushes the values to the right edge
        // however many there are.
        static RectNode Line(string name, params ReadOnlySpan<SceneObject?> values) =>
            Row("Line", Space.Small, [Label("Label", name).FontSize(16), Spacer(), .. values]).Sized(Inner, 28);
    }

    /// <summary>
    /// The readout sits on the percentage because it writes to the Text of its own node; the bar's
    /// fill is passed in to be coloured along with it. The share must run from 0 to 1, so 0.45
    /// gives 45% in amber. The block takes its width from the bar, which must therefore be sized
    /// already.
    /// </summary>
    static RectNode Condition(SceneObject bar, Image fill, Func<float> share) => Box("Condition", Placing.RectOf(bar).Width, 64,
        Heading("Label", "Condition").At(Align.TopLeft, 0, 12),
        Number("Percent", size: 42).At(Align.TopRight).Holding(new ConditionReadout(fill, share)),
        bar.At(Align.Bottom));

    /// <summary>The speech "TextLable" changes when its animator's "state" turns false, with the repair.</summary>
    static RectNode Mechanic(string speech) => Box("Girl", PanelWidth, 128,
            Avatar("Portrait", 80, Avatars.All[2]).At(Align.Left, Space.Medium),
            Label("Name", "Crew chief").FontSize(16).Tinted(Ink.Amber).At(Align.TopLeft, 112, Space.Medium),
            Body("TextLable", speech).FontSize(17).Wide(224).Aligned(Align.Left).At(Align.TopLeft, 112, 40).Holding(new Animator(
                    new Clip("Worn", 0, (node, _) => node.Require<Text>().Value = speech),
                    new Clip("Repaired", 0, (node, _) => node.Require<Text>().Value = "As good as new. Now go and win something."))
                .When("state", true, "Worn").When("state", false, "Repaired")))
        .On(Plates.Panel);

    /// <summary>
    /// Besides returning the panel, this sets uiCarTitle and the bar fields of the dialog. Only
    /// Race calls it, so the garage's dialog leaves this class without them.
    /// </summary>
    static RectNode Stats(MaintainDlg dialog)
    {
        // The rise and fall icons share one corner, so only one of them should be visible at a
        // time.
        dialog.uiCarTitle = Box("CarTitle", 272, 80,
            Row("BG-CarName", Heading("Name").FontSize(32)).At(Align.TopLeft),
            Row("BG-CarValue", Space.Small, Label("Label", "Performance").FontSize(16),
                Number("Text-Value", size: 28).Tinted(Ink.Cyan))
                .At(Align.BottomLeft),
            Icon("IconUp", Icons.Rise, 24).Tinted(Ink.Green).At(Align.BottomRight, 0, 6),
            Icon("IconDown", Icons.Fall, 24).Tinted(Ink.Red).At(Align.BottomRight, 0, 6));
        return Panel("Stats", dialog.uiCarTitle, Divider(),
            Stat(CarStat.TopSpeed, out dialog.uiTopSpd, out dialog.uiUpTopSpd, out dialog.uiDownTopSpd),
            Stat(CarStat.Acc, out dialog.uiAcc, out dialog.uiUpAcc, out dialog.uiDownAcc),
            Stat(CarStat.NosSpeed, out dialog.uiNosSpd, out dialog.uiUpNosSpd, out dialog.uiDownNosSpd),
            Stat(CarStat.Handle, out dialog.uiHandle, out dialog.uiUpHandle, out dialog.uiDownHandle));
    }

    /// <summary>
    /// Hands out three bars of one stat that lie on top of each other: the value itself and,
    /// beneath it, a green gain and a red loss.
    /// </summary>
    static RectNode Stat(CarStat stat, out UIProgressBar main, out UIProgressBar gain, out UIProgressBar loss)
    {
        // The bars and their box share this width, so equal values end at the same point and can
        // be compared.
        const float Width = 228;
        var (icon, name) = Describe(stat);
        (gain, loss) = (Change("Up", Ink.Green, Icons.Plus), Change("Down", Ink.Red, Icons.Minus));
        main = GlidingBar("Main", Width).WithoutTrack().At(Align.Center)
            .Holding(Number("Text-Num", size: 22).At(Align.BottomRight, 0, 12));
        // The main bar is listed last to lie over the other two, and having no track it lets them
        // show beyond its end. The box supplies the one track for all three.
        var line = StatLine("Line", icon, name, Box("Bars", Width, 10, gain, loss, main).On(Plates.Track));
        return Box($"{stat}", line.Width, 56, line.At(Align.Top));

        static UIProgressBar Change(string name, Color color, Sprite sign) =>
            GlidingBar(name, Width, color).WithoutTrack().At(Align.Center)
            .Holding(Number("Text-Short", size: 16).Tinted(color).At(Align.TopRight, 0, 12)
                .Holding(Icon("Sign", sign, 10).Tinted(color).At(Align.Left, -12)));
    }
}
