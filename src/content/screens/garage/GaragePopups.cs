/*
 * Makes the garage's blocking masks and two small dialogs, each built on its own and returned
 * hidden for the caller to place and show.
 */
namespace Kerbside.Content;

/// <summary>The garage's masks and its two small panels.</summary>
static class GaragePopups
{
    /// <summary>
    /// The mask has no visible part, only a group that blocks the pointer; the caller picks its
    /// name and canvas order.
    /// </summary>
    public static RectNode InputMask(string name, int order) => CanvasRoot(name, order, Group("Mask").Blocking()).Fill().Hidden();

    public static RectNode WaitMask(int order) =>
        CanvasRoot("WaitMask", order, Dim(), Spinner("Spinner", 64).At(Align.Center)).Fill().Hidden();

    public static RectNode BuyCarTip()
    {
        // PriceRoom only keeps 40 units of height free in the dialog's flow. The price and both
        // currency icons are laid over that gap afterwards, the icons on the same spot, so one of
        // them should be hidden.
        var tip = Dialog("BuyCarTip", "Special price",
            Body("Content", "Like this car? It is yours now for a fifth less."),
            Box("PriceRoom", 1, 40),
            Row(Secondary("Later", "Later"), Primary("GetNow", "Get it now")));
        return tip.With(
            Icon("Gold", Icons.Gold, 44).At(Align.Center, -56, -16),
            Icon("Diamond", Icons.Diamond, 44).At(Align.Center, -56, -16),
            Number("Price", "", 40).Aligned(Align.Left).Sized(160, 48).At(Align.Center, 52, -16)).Hidden();
    }

    /// <summary>
    /// The name "Guide " ends in a space, which a lookup by name has to include.
    /// </summary>
    public static RectNode AdToolPanel() => Dialog("AdToolPanel", "Head start", new DialogFrame { Panel = "Panel" },
        Card("ADcard", 220, 220, new Animator(), Group("Front",
            Icon("Icon", Icons.Nitro, 104).Tinted(Ink.Amber).At(Align.Top, 0, 32),
            Heading("Text", "Full nitro").At(Align.Bottom, 0, 28))),
        Body("Guide ", "Boosts like this one give you an edge off the start line."),
        Primary("BtnRace", "Race", icon: Icons.Flag)).Hidden();
}
