/*
 * Builds the seven-day login calendar and its footer, which also advertises the daily extra. Build
 * maps each entry of RewardTable.LoginDays to a card through Day, which chooses between a money
 * prize and a car and places the card by its index. Prize and Car both end in Showing, so they
 * share one arrangement of halo, picture and caption. The cards and their parts carry fixed names,
 * and the hidden ones, such as "Select" and "Get", stand for states of a day.
 */
using static Kerbside.Content.RewardParts;
using static Kerbside.Game.LoginRewardDlg;

namespace Kerbside.Content;

/// <summary>The login calendar: six days in two rows, and the seventh as tall as both.</summary>
public static class LoginRewardScreen
{
    const int Columns = 3;
    const float Gap = 12, CalendarWidth = 1024, CalendarHeight = 388, FooterHeight = 72, DayHeader = 36;

    /// <summary>
    /// Two rows and one gap fill the height: (388 - 12) / 2 = 188.
    /// </summary>
    static readonly Vector2 SmallDay = new(208, (CalendarHeight - Gap) / 2);
    /// <summary>
    /// The last day takes the width that three columns leave: 1024 - 3 * (208 + 12) = 364. It must
    /// stay below SmallDay, because static fields are set in the order in which they are written.
    /// </summary>
    static readonly Vector2 LastDay = new(CalendarWidth - Columns * (SmallDay.X + Gap), CalendarHeight);

    public static LoginRewardDlg Build()
    {
        var days = RewardTable.LoginDays();
        var dialog = new LoginRewardDlg
        {
            rewardSet = days,
            doubleBtn = VideoButton("Btn-RewardDouble", "Claim double").Node,
            tomorrowTip = Label("TomorrowTip", "Come back tomorrow for more").FontSize(20).Node,
        };
        var frame = new DialogFrame { Width = CalendarWidth + 2 * Space.Huge, Close = "Btn-Close" };
        // The empty Footer box only keeps 72 free under the calendar. The daily extra and the
        // claim buttons are placed from the dialog's bottom corners and come to lie in that room.
        return Dialog("LoginRewardDlg", "Daily rewards", frame, dialog,
            Box("DailyReward", CalendarWidth, CalendarHeight, [.. days.Select(Day)]),
            Box("Footer", CalendarWidth, FooterHeight),
            Extra().At(Align.BottomLeft, Space.Huge, Space.Huge),
            Row("ClaimBtnGroup", Row("BtnGroup", dialog.tomorrowTip, dialog.doubleBtn), Primary("VipClaimBtn", "Claim"))
                .Tall(FooterHeight).At(Align.BottomRight, Space.Huge, Space.Huge))
            .Wired(dialog, dialog.commonClick);
    }

    /// <summary>It has no look of its own: the calendar's footer shows it.</summary>
    public static SubscriptionDlg DailyExtra() =>
        new RectNode("SubscriptionDlg").Add(new SubscriptionDlg { subscriptionReward = RewardTable.DailyExtra });

    static RectNode Day(LoginRewardSet day, int index)
    {
        var isLast = index == 2 * Columns;
        // Index 4 gives column 1 and row 1, so the card stands at (220, 200). Index 6 would give
        // column 0 and row 2, hence its own case: column 3 and row 0, at (660, 0).
        var (size, column, row) = isLast ? (LastDay, Columns, 0) : (SmallDay, index % Columns, index / Columns);
        // A car day also gets a second prize, hidden at first; on other days the second reward is
        // not drawn.
        var isCar = day.reward1Type == LoginRewardType.Car;
        return Card($"Day{index + 1}", size.X, size.Y,
            isLast ? Group("Light", Sunburst("Rays", 620, Ink.Violet.WithAlpha(0.6f)).At(Align.Center)).Fill(1).Masked(Plates.Card)
                : null,
            Group("Select",
                Plate("Rim", LitCard).Fill(),
                Badge("Today", "Today").At(Align.TopRight, Space.Small, Space.Small)).Hidden(),
            isCar ? Car(day.reward1Num, size) : Prize("Reward1", day.reward1Type, day.reward1Num, size),
            isCar ? Prize("Reward2", day.reward2Type, day.reward2Num, size).Hidden() : null,
            Heading("Number", $"Day {index + 1}").FontSize(isLast ? 28 : 20).At(Align.TopLeft, Space.Medium, Space.Small),
            Group("Get", Tick("Tick", isLast ? 88 : 60).At(Align.Center, 0, 4), Stamping()).On(Veil).Hidden())
            .At(Align.TopLeft, column * (SmallDay.X + Gap), row * (SmallDay.Y + Gap));
    }

    static RectNode Prize(string name, LoginRewardType kind, int amount, Vector2 card)
    {
        // Every kind but Diamond is shown as gold, so a new kind of reward needs its own branch in
        // Day, as the car has.
        var money = new Money(kind == LoginRewardType.Diamond, amount);
        return Showing(name, card, money.Light, Icon("Icon", money.Picture, card.Y * 0.46f),
            Number("Text", money.Digits).Tinted(money.Color));
    }

    static RectNode Car(int index, Vector2 card)
    {
        // For a car, the reward's number is not an amount but a position in CarCatalogue.All;
        // reordering that list would change the car shown.
        var design = CarCatalogue.All[index];
        var portrait = Picture("Portrait", CarPictures.Title(design), card.X - Space.Small, (card.X - Space.Small) / 2);
        return Showing("Reward1", card, Ink.Violet, portrait, Heading("Text", design.Name));
    }

    static RectNode Showing(string name, Vector2 card, Color light, Image picture, Text caption)
    {
        // The size doubles as the sign of the seventh day, so SmallDay and LastDay must never
        // become equal.
        var isLast = card == LastDay;
        return Group(name,
            Halo("Halo", card.Y * 0.84f, light.WithAlpha(0.4f)).At(Align.Center, 0, 4),
            picture.At(Align.Center, 0, 4),
            caption.FontSize(isLast ? 44 : 28).Along(Align.Bottom, isLast ? 56 : DayHeader, isLast ? Space.Large : Space.Small));
    }

    static RectNode Extra() => Box("VIPReward", 2 * SmallDay.X + Gap, FooterHeight,
        Group("Rewards",
            Halo("Shine", FooterHeight, Ink.Amber.WithAlpha(0.5f)).At(Align.Left),
            Icon("Present", Icons.Present, 44).At(Align.Left, 14),
            Box("Get", 32, 32, Tick("Tick", 32).At(Align.Center), Stamping()).At(Align.BottomLeft, 36, 6).Hidden()),
        Heading("Label", "Daily extra").FontSize(22).At(Align.Left, 80),
        Money.Gold(RewardTable.DailyExtra.golds).Line("Gold").At(Align.Left, 232),
        Money.Diamonds(RewardTable.DailyExtra.diamonds).Line("Diamond").At(Align.Left, 344)).On(Plates.Well);
}
