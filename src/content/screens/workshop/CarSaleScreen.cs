/*
 * Builds the sale popup with four alternative offers stacked in one panel, and returns the
 * CarSaleDlg that drives them. Offer makes the variants from one layout, with a discount shown
 * only where the share of the price is below the whole. The overlay and all four offers start
 * hidden, so both the popup and the fitting offer have to be switched on later.
 */
namespace Kerbside.Content;

/// <summary>The offer beside the car on the turntable. It hides the top bar, and so shows the player's money itself.</summary>
public static class CarSaleScreen
{
    const float Width = 336, Inner = Width - 2 * Space.Large;

    public static CarSaleDlg Build()
    {
        var (gold, diamonds) = (Counter("Gold", Icons.Gold), Counter("Diamonds", Icons.Diamond));
        var sale = new CarSaleDlg
        {
            goldTxt = gold.Child<Text>("Text"),
            diamondTxt = diamonds.Child<Text>("Text"),
            carNameText = Title("Name").Wide(Inner),
            onlyCarPanel = Offer("OnlyCar", "Made for this chapter's races.", share: 1),
            testDrivePanel = Offer("TestCar", "You have driven it. Now keep it.", CarSaleDlg.TestDriveShare),
            newTestDrivePanel = Offer("RandomTestCar", "You have driven it. Now keep it.", CarSaleDlg.TestDriveNewShare),
            levelCarPanel = Offer("LevelCar", "It is waiting in the garage.", share: 1),
        };
        // Only the video button has its own handler. The buy buttons and "No thanks" rely on
        // commonClick of the whole overlay, so check it before renaming them.
        Overlay("CarSaleDlg", sale,
            PageTitle("Special offer").Outlined(),
            Row("Money", Space.Small, gold, diamonds).At(Align.TopRight, Space.Edge, Space.Medium),
            Panel("BG", sale.carNameText, sale.onlyCarPanel, sale.testDrivePanel, sale.newTestDrivePanel, sale.levelCarPanel,
                    VideoButton("ads", "Try it once").Wide(Inner).OnClick(sale.onGetFreeTrialCar),
                    Secondary("Btn-NotBuy", "No thanks").Wide(Inner))
                .At(Align.BottomRight, Space.Edge, Space.Edge).Enters(Entrance.FromRight))
            .OnClick(sale.commonClick).Hidden();
        return sale;
    }

    /// <summary>
    /// A share of 1 means full price: the badge and the struck old price become null children. A
    /// share of 0.8 gives "-20%", and rounding matters because 1 - 0.8 falls just under 0.2 in
    /// floating point. The strike has no height of its own, so its insets make it 2 thick and 3
    /// longer than the number at each end. Both currency icons share one spot, so only one should
    /// be visible at a time.
    /// </summary>
    static RectNode Offer(string button, string pitch, float share) => Box($"{button}Panel", Inner, 208,
        Caption("Pitch", pitch).FontSize(18).Tinted(Ink.Soft).At(Align.Top),
        share == 1 ? null : Badge("Discount", $"-{Scalar.RoundToInt(100 * (1 - share))}%", Ink.Green).At(Align.TopLeft, 64, 48),
        share == 1 ? null : Number("PriceBefore").Tinted(Ink.Muted).At(Align.TopLeft, 136, 42)
            .Holding(Block("Strike", Ink.Red).Between(new(0, 0.5f), new(1, 0.5f), new Insets(-3, -1))),
        Icon("IconGold", Icons.Gold, 48).At(Align.TopLeft, 48, 82),
        Icon("IconDiamond", Icons.Diamond, 48).At(Align.TopLeft, 48, 82),
        Number("PriceAfter", size: 52).At(Align.TopLeft, 104, 74),
        Primary(button, LanguageTerm.Buy).Wide(Inner).At(Align.Bottom)).Hidden();
}
