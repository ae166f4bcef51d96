/*
 * Builds the popups that inform or ask, and connects their buttons to the tip manager. Build in
 * the other half of this class creates the popups first and then calls BindNotices, which finds
 * buttons by node path, so a name changed in a builder must change in the binding too. A low
 * rating leads on to the suggestion popup, whose answer is reported to analytics.
 */
namespace Kerbside.Content;

// The popups that tell the player something, or ask a question.
public static partial class TipLayer
{
    /// <summary>From this many stars on, the player is sent to the rating page; below it, asked what to improve.</summary>
    const int HappyStars = 4;

    /// <summary>
    /// Each name serves as button name, caption and analytics value, so rewording a topic also
    /// changes what is reported.
    /// </summary>
    static readonly (string Name, Sprite Icon)[] SuggestionTopics =
        [("Driving", Icons.Handling), ("Cars", Icons.Car), ("Tracks", Icons.Road), ("Prices", Icons.Shop)];

    /// <summary>
    /// Needs every popup field used below to be filled already.
    /// </summary>
    static void BindNotices(TipManager tips)
    {
        tips.cdkeyErrorTip.OnClick(tips.onCloseCDKeyTip);
        tips.eventClosedTip.OnClick(tips.onCloseEventTip);
        tips.eventServerCrashedTip.OnClick(tips.onCloseEventServerCrashedTip);
        tips.licenseTip.OnClick(tips.onLicenseTipClick);
        tips.nocarTip.OnClick(tips.onNocarTipClick);
        tips.upgradeTip.OnClick(tips.onUpgradeTipClick);

        // These calls run from the inside out: the video button gets its own handler before
        // CoinsLow, which contains it, gets the shop's, and the whole popup comes last. Keep that
        // order when adding buttons. The paths have no Bg in front because BarePopup returns the
        // panel itself.
        tips.notEnoughMoneyTip.Child("CoinsLow/BtnGroup/VideoBtn").OnClick(tips.getFreeCoins);
        tips.notEnoughMoneyTip.Child("CoinsLow").OnClick(tips.gotoShopGetGold);
        tips.notEnoughMoneyTip.Child("DiamondsLow").OnClick(tips.gotoShopGetDiamond);
        tips.notEnoughMoneyTip.OnClick(tips.closeNoMoney);

        // The star's place in its row is its rating, counted from 0. The row must therefore hold
        // nothing but stars.
        tips.ratePushTip.Child("Bg/Stars").OnClick(star => Rate(tips, star.SiblingIndex));
        // Declining reports 0, the same index as a single star, but does not open the suggestion
        // popup.
        tips.ratePushTip.OnClick(() => tips.notGoRate(0));
        tips.suggestion.Child("Bg/Topics").OnClick(topic => Suggest(tips, topic.Name));
        tips.suggestion.OnClick(tips.submitSuggestion);
    }

    static void Rate(TipManager tips, int starIndex)
    {
        // The index is one less than the stars given: index 3 means four stars and goes to the
        // rating page, index 2 means three and asks for a suggestion.
        if (starIndex + 1 >= HappyStars)
        {
            tips.goToRate(starIndex);
            return;
        }
        tips.suggestion.Active = true;
        tips.notGoRate(starIndex);
    }

    /// <summary>
    /// Closing the popup without a topic also ends in submitSuggestion, but sends no event.
    /// </summary>
    static void Suggest(TipManager tips, string topic)
    {
        Host.Analytics.Event("Suggestion", topic);
        tips.submitSuggestion();
    }

    /// <summary>
    /// The shared form of the three error popups: an icon beside left-aligned text, and a single
    /// CloseBtn for the binding to catch.
    /// </summary>
    static RectNode Notice(string name, Words title, Sprite icon, Color tint, Words message) => Dialog(name, title, Plain,
        Row(Space.Large, Icon("Icon", icon, 72).Tinted(tint), Body("Content", message).Wide(424).Aligned(Align.Left)),
        Primary("CloseBtn", "OK"));

    static RectNode GiftCodeError() => Notice("CDKeyErrorTip", LanguageTerm.InvalidGiftCode, Icons.Ticket, Ink.Red,
        "This code is unknown, has expired or has been used already. Check it and try again.");

    static RectNode EventsClosed() => Notice("EventClosedTip", "Events are closed", Icons.Calendar, Ink.Cyan,
        "The event schedule has not arrived yet. Check your connection and try again in a moment.");

    static RectNode ServerFailure() => Notice("EventServerCrashedTip", "Server trouble", Icons.Warning, Ink.Red,
        "The event server has stopped answering. Your career is safe. Restart the game later to race online again.");

    static RectNode Licence() => Dialog("LicenseTip", "Driving licence", Plain with { Width = 680 },
        Body("Content", "Your licence decides which classes of car you may buy. Earn experience by buying cars, upgrading them " +
            "and winning races with three stars.").Wide(600),
        Row("Grades", [.. new[] { DrivingLicense.C, DrivingLicense.B, DrivingLicense.A, DrivingLicense.S }.Select(LicenceGrade)]),
        Primary("CloseBtn", "Got it"));

    /// <summary>
    /// The badge is that of the grade itself, but the experience shown is the limit of the enum
    /// value just before it. The limit lookup is therefore also called with the value before C.
    /// </summary>
    static RectNode LicenceGrade(DrivingLicense grade) => Card($"{grade}", 140, 128,
        Icon("Badge", Icons.ClassBadges[(int)grade], 72).At(Align.Top, 0, 12),
        Amount("Needed", Icons.Experience, XGlobal.getLicenseLimit(grade - 1).ToString("N0"), 20).At(Align.Bottom, 0, 12));

    /// <summary>
    /// Content2 is built without words; it is the place for what the first line's colon announces.
    /// </summary>
    static RectNode NoCar() => Dialog("NoCarTip", LanguageTerm.NoCar, Plain,
        Body("Content1", "To enter, you first need to own:"),
        Title("Content2").Tinted(Ink.Cyan),
        Primary("CloseBtn", "OK"));

    /// <summary>
    /// Content1 advises an upgrade and Content2 a different car, with BtnUpgrade and BtnGoto as the
    /// matching actions. Nothing is hidden here, so whoever shows the popup has to pick the parts
    /// that apply. Reason hangs from Content3 and disappears along with it.
    /// </summary>
    static RectNode Recommendation() => Dialog("UpgradeTip", "Before you race", Closable,
        Icon("Icon", Icons.Speed, 72).Tinted(Ink.Amber),
        Body("Content1", "Your rivals have faster cars than yours. An upgrade or two will put you back in the fight."),
        Body("Content2", "This car cannot be tuned enough to keep up here. A stronger one is waiting in the garage."),
        Heading("Content3").FontSize(32).Tinted(Ink.Cyan).Sized(536, 72).Aligned(Align.Bottom)
            .Holding(Body("Reason", "This race needs a car that you do not own yet.").At(Align.Top)),
        Row("BtnGroup",
            Secondary("BtnContinue", "Race anyway"),
            Primary("BtnUpgrade", "Upgrade", icon: Icons.Upgrade),
            Primary("BtnGoto", "See the car", icon: Icons.Car)));

    static RectNode NotEnoughMoney() => BarePopup("NotEnoughMoneyTip", "Short of funds", Closable,
        Shortfall("CoinsLow", Icons.GoldPile, LanguageTerm.NotEnoughGold, "Win races for more, or top up now.", FreeGoldButton()),
        Shortfall("DiamondsLow", Icons.DiamondPile, LanguageTerm.NotEnoughDiamond,
            "Earn more in missions, or visit the shop.", null));

    /// <summary>
    /// Without a video, as for diamonds, the button row holds just the shop button.
    /// </summary>
    static RectNode Shortfall(string name, Sprite currency, Words title, Words advice, Button? video) => Column(name, Space.Large,
        Row(Space.Large,
            Icon("Icon", currency, 96),
            Column(Space.Small, Heading("Title", title).Tinted(Ink.Red), Body("Content", advice).Wide(380).Aligned(Align.Left))
                .Aligned(Align.Left)),
        Row("BtnGroup", video, Primary("ShopBtn", "Shop", icon: Icons.Shop)));

    static Button FreeGoldButton()
    {
        var button = VideoButton("VideoBtn", "");
        // The label starts empty and is renamed, so code that fills in the amount must look for
        // Num, not Text.
        button.Node.Child("Text").Name = "Num";
        return button.Showing(Icon("Coin", Icons.Gold, 28));
    }

    /// <summary>
    /// The stars are created in ascending order, which makes sibling index 0 one star and index 4
    /// five. With no gap between them, the 96-wide buttons form an unbroken strip of 480.
    /// </summary>
    static RectNode Rating() => Dialog("RatePushTip", "Enjoying Kerbside?", Plain,
        Body("Content", "How many stars has the game earned so far?"),
        Row("Stars", 0, [.. Enumerable.Range(1, 5).Select(stars =>
            IconButton($"Star{stars}", Icons.Star).Styled(Looks.Bare).Sized(96, 80).WithIconSize(60))]),
        Secondary("BtnNo", "No thanks"));

    static Button WithIconSize(this Button button, float size)
    {
        button.Node.Child("Icon").Sized(size);
        return button;
    }

    static RectNode Suggestion() => Dialog("Suggestion", "Help us tune it", Closable with { Width = 640 },
        Body("Content", "Sorry to hear that. What needs work most?"),
        Row("Topics", 0, [.. SuggestionTopics.Select(topic => MenuButton(topic.Name, topic.Icon, topic.Name))]));
}
