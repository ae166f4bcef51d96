/*
 * Builds the shop page, the quick shop dialog and the free rewards dialog out of one kind of offer
 * card. The shop and the quick shop share Items, which pairs a video offer with a diamond
 * exchange; they differ in card size and in what the video pays. Free rewards places two timed
 * video offers side by side instead. Each builder fills its dialog object first and then wires the
 * buttons to that object's commonClick.
 */
using System.Globalization;
using static Kerbside.Content.RewardParts;
using static Kerbside.Game.XGlobal.XReadOnly;

namespace Kerbside.Content;

/// <summary>The places where videos and diamonds become money.</summary>
public static class ShopScreens
{
    static readonly Vector2 PageCard = new(432, 528), DialogCard = new(312, 392);

    /// <summary>
    /// Made once and shared by both shops. The invariant culture fixes the digit grouping whatever
    /// the device's language: 12000 reads 12,000.
    /// </summary>
    static readonly string Exchanged = string.Create(
        CultureInfo.InvariantCulture, $"{ShopOffers.ExchangeDiamonds} diamonds exchanged for {ShopOffers.ExchangeGold:N0} gold");

    public static ShopDlg Shop()
    {
        // The video pays diamonds here, while the quick shop's pays gold. The button comes back
        // through the out parameter because its label doubles as the countdown text.
        var items = Items(PageCard, Money.Diamonds(ShopOffers.VideoReward), out var video);
        var shop = new ShopDlg
        {
            diamondContent = items,
            diamondCountDownTxt = video.Node.Child<Text>("Text"),
            exchangedTip = Exchanged,
        };
        // Half the top bar's height downwards, which centres the cards in the space left under the
        // bar.
        return Page("ShopDlg", "Shop", shop, items.At(Align.Center, 0, -Space.TopBar / 2).Enters(Entrance.FromBottom))
            .Wired(shop, shop.commonClick);
    }

    public static InnerShop QuickShop()
    {
        // The video button is discarded, as this dialog is given no countdown text.
        var shop = new InnerShop
        {
            diamondContent = Items(DialogCard, Money.Gold(ShopOffers.VideoReward), out _),
            exchangedTip = Exchanged,
        };
        return Dialog("InnerShop", "Quick shop", TwoCards("BtnClose"), shop, shop.diamondContent).Wired(shop, shop.commonClick);
    }

    public static FreeCoinDlg FreeCoins()
    {
        // Created ahead of the cards, since the dialog keeps references to the same buttons that
        // the cards show.
        var (gold, diamonds) = (TimedVideo("WatchGold_ADS"), TimedVideo("WatchDia"));
        var dialog = new FreeCoinDlg
        {
            freeCoinBtn = gold,
            freeDiamondBtn = diamonds,
            diamondContent = Row("DiamondContent", Space.Large,
                Offer(DialogCard, Money.Gold(FREE_GOLD_NUM), Every(FREE_COIN_INTERVAL), gold),
                Offer(DialogCard, Money.Diamonds(FREE_DIAMOND_NUM), Every(FREE_DIAMOND_INTERVAL), diamonds)),
        };
        return Dialog("FreeCoinDlg", "Free rewards", TwoCards("CloseBtn"), dialog, dialog.diamondContent)
            .Wired(dialog, dialog.commonClick);

        // Whole-number division drops the remainder: 300 seconds gives 5 minutes, and 90 would
        // give 1.
        static string Every(int seconds) => $"Once every {seconds / 60} minutes";
        static Button TimedVideo(string name) => VideoButton(name, "GET").Showing(Number("Time").Hidden());
    }

    /// <summary>
    /// Two cards, the Large gap that their row puts between them, and a Huge margin on either side.
    /// Change the row's gap and this sum must follow.
    /// </summary>
    static DialogFrame TwoCards(string close) => new() { Width = 2 * DialogCard.X + Space.Large + 2 * Space.Huge, Close = close };

    static RectNode Items(Vector2 card, Money videoReward, out Button video) => Row("DiamondContent", Space.Large,
        Offer(card, videoReward, "For watching one short video", VideoButton(ShopOffers.VideoItem, "WATCH VIDEO").As(out video))
            .With(Badge("Tag", "Free", Ink.Green).At(Align.TopLeft, Space.Large, Space.Large)),
        Offer(card, Money.Gold(ShopOffers.ExchangeGold), "In exchange for diamonds",
            PriceButton(ShopOffers.ExchangeItem, Icons.Diamond, $"{ShopOffers.ExchangeDiamonds}")));

    static RectNode Offer(Vector2 size, Money money, string note, Button button)
    {
        // The 208 units kept back hold the top margin, amount, note and button. A page card 528
        // high thus gets a stage of 320, a dialog card 392 high one of 184, and the treasure
        // scales with it.
        var (inner, stage) = (size.X - 2 * Space.Medium, size.Y - 208);
        return Card("Offer", size.X, size.Y,
            Stage(inner, stage, money.Light,
                Halo("Halo", stage, money.Light.WithAlpha(0.5f)).At(Align.Center),
                Icon("Treasure", money.Picture, stage * 0.66f).At(Align.Center)).At(Align.Top, 0, Space.Medium),
            Title("Amount", $"{money.Digits} {money.Currency}").FontSize(size.X / 10).Tinted(money.Color)
                .Along(Align.Bottom, 56, 124, Space.Medium),
            Caption("Note", note).FontSize(18).At(Align.Bottom, 0, 100),
            button.Wide(inner - 2 * Space.Large).At(Align.Bottom, 0, Space.Large));
    }
}
