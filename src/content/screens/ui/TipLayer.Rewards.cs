/*
 * Builds the popups that hand out cars, rewards, video gifts and snowball prizes, and connects
 * their buttons to the tip manager. Build creates them before it calls BindRewards, which reaches
 * some buttons through node paths that must match the names used in the builders. The goods slot
 * is shared: the claim popup hands it to the tip manager as a hidden template.
 */
namespace Kerbside.Content;

// The popups that give the player something.
public static partial class TipLayer
{
    /// <summary>One amount of gold or diamonds. The mail shows its goods in these too, from the same pool.</summary>
    public static RectNode GoodsSlot()
    {
        var slot = RewardSlot("Reward", Icons.GoldPile);
        var coins = slot.Child("Icon").Named("Coins");
        // The copy goes into the same slot and so keeps the coin icon's size and place; just name
        // and sprite differ. Both icons start active, so the code that fills a slot has to choose
        // between them.
        coins.Clone(slot).Named("Diamonds").Require<Image>().Sprite = Icons.DiamondPile;
        return slot;
    }

    static void BindRewards(TipManager tips)
    {
        tips.getCarTip.OnClick(tips.onGetCarTipOk);

        // The double button lies inside the claim popup and is bound ahead of it, the inner node
        // first.
        tips.freeDoubleRewardBtn.OnClick(tips.onClaimFreeDoubleReward);
        tips.claimRewardTip.OnClick(tips.onClaimReward);

        // The video and claim buttons both sit inside Image and share this handler; the popup's
        // remaining button closes it.
        tips.videoGiftTip.Child("Image").OnClick(tips.onVideoGiftButtonClick);
        tips.videoGiftTip.OnClick(tips.onCloseVideoGift);

        foreach (var page in tips.snowStoreTip.Child("Bg/RedeemPage/Content").Children)
        {
            // Levels count from 1 in the order of the cards, so the first card passes 1. The
            // variable belongs to one turn of the loop, which lets each handler keep its own
            // level.
            var level = page.SiblingIndex + 1;
            page.OnClick(() => tips.onSnowStoreButtonClick(level));
        }
        tips.snowStoreTip.OnClick(tips.onSnowStoreCloseButtonClick);
    }

    /// <summary>
    /// The band starts as a line across the middle, and its negative insets open it to a height of
    /// 370. Its mask cuts off the 1100-wide rays. Portrait, levels and Text are built empty, to be
    /// filled for the car that was won.
    /// </summary>
    static RectNode GotCar() => Group("GetCarTip",
        Block("Band", Ink.Night.WithAlpha(0.7f)).Between(new(0, 0.5f), new(1, 0.5f), new Insets(0, -200, 0, -170)).Masked().Holding(
            Sunburst("Rays", 1100).Placed(0, 30),
            Halo("Halo", 760, Ink.Amber.WithAlpha(0.4f)).Placed(0, 30),
            Block("TopRule", Ink.Amber).Along(Align.Top, 2),
            Block("BottomRule", Ink.Amber).Along(Align.Bottom, 2)),
        Title("Title", LanguageTerm.GotCar).FontSize(52).Tinted(Ink.Amber).Placed(0, 248).Enters(Entrance.FromTop),
        Box("carkey", 560, 280,
            Picture("Portrait", null, 560, 280),
            Icon("levels", null, 80).At(Align.TopLeft, -48, 8)).Placed(0, 56).Enters(Entrance.FromRight),
        Title("Text").FontSize(48).Outlined().Placed(0, -120),
        Primary("BtnOk", "Nice!").Large().Placed(0, -240)).Blocking().Enters(Entrance.Fade);

    /// <summary>
    /// Offsets count from the parent's centre, with positive y upwards. Being generic, it returns
    /// the part's own type, so calls can be chained.
    /// </summary>
    static T Placed<T>(this T part, float x, float y) where T : SceneObject => part.At(Align.Center, x, y);

    /// <summary>It dims by itself as well, to cover whatever popup opened it.</summary>
    static RectNode Claim(out Node slot, out Node doubleButton)
    {
        slot = GoodsSlot().Hidden();
        doubleButton = VideoButton("BtnDouble", "Double").Node;
        // Uses a fresh frame because Plain turns off the dimming, and this popup needs its own
        // mask.
        var popup = Dialog("ClaimRewardTip", "Your reward", new DialogFrame(),
            Stage(176).With(Row("Rewards", slot).Placed(0, 0)),
            Row("BtnGroup", doubleButton, Primary("BtnClaim", "Claim")));
        popup.Child<Image>("MaskBg").Alpha = 0.45f;
        return popup;
    }

    /// <summary>
    /// The rays are larger than the box, so the box is masked with the same plate that it is drawn
    /// on.
    /// </summary>
    static RectNode Stage(float height) =>
        Box("Stage", 536, height, Sunburst("Rays", 600).Placed(0, 0)).On(Plates.Well).Masked(Plates.Well);

    /// <summary>
    /// ButtonSpace is an empty strip that makes the panel taller. The buttons belong to the picture
    /// but hang 96 below its bottom edge, and so land in that room.
    /// </summary>
    static RectNode VideoGift() => BarePopup("VideoGiftTip", "Video gift", Closable,
        Body("Content", "Watch all the videos before time runs out, and the gift is yours."),
        Stage(240),
        Box("ButtonSpace", 0, 56),
        // The picture is replaced by the gift's own, and carries the clock and the buttons.
        Picture("Image", Icons.Present, 536, 208).At(Align.Bottom, 0, 128).Holding(
            Amount("BgTime", Icons.Clock, size: 20).Padded(Space.Medium, 4).On(Plates.Strip).At(Align.TopRight, 12, -4),
            Row("Btn_Group",
                VideoButton("Btn-Video", "").Showing(Number("Time")),
                Primary("Btn-Claim", "Claim")).At(Align.Bottom, 0, -96)));

    /// <summary>
    /// One card is made for each entry of snowStoreRates, in its order, which is also what gives
    /// the cards their levels.
    /// </summary>
    static RectNode SnowStore() => Dialog("SnowStoreTip", "Snowball store", Closable with { Width = 1008 },
        Row("PlayerPoints", Space.Small,
            Body("Content", "Knock over snowmen in snow events to collect snowballs.").Aligned(Align.Left).Grow(),
            Label("Label", "You have"), Icon("Icon", Icons.Snowball), Number("Num", size: 30)).Wide(944),
        Column("RedeemPage", Row("Content", [.. TipManager.snowStoreRates.Select(SnowPage)])));

    /// <summary>
    /// The icon grows by 12 a card, from 64 to 76 to 88, and turns from a single diamond into a
    /// pile at the third. Num, left blank here, stands before the cost, so the line reads as owned
    /// / needed.
    /// </summary>
    static RectNode SnowPage((int SnowBalls, int Diamonds) rate, int index) => Card($"Page{index + 1}", 176, 280,
        Halo("Halo", 168, Ink.Cyan.WithAlpha(0.4f)).Placed(0, 68),
        Icon("Diamonds", index < 2 ? Icons.Diamond : Icons.DiamondPile, 64 + 12 * index).Placed(0, 68),
        Number("Prize", $"x{rate.Diamonds}", 34).Tinted(Ink.Ice).Placed(0, -8),
        Row("SnowBall", 4, Icon("Icon", Icons.Snowball, 26), Number("Num", size: 22), Number("Cost", $"/ {rate.SnowBalls}", 22))
            .Placed(0, -52),
        Secondary("RedeemBtn", "Redeem").Small().Wide(144).At(Align.Bottom, 0, Space.Medium));
}
