/*
 * Shows the login calendar and pays its rewards from flags kept in LocalDB. updateRewardState
 * redraws every mark and button from those flags. A plain claim and a doubled claim both pay
 * through grantToday, then takeDay spends the day, and finishClaim refreshes the counters and
 * closes the dialog. That order matters, because the current day is computed from the save each
 * time it is read.
 */
namespace Kerbside.Game;

/// <summary>The seven-day login calendar. Its claim button also collects the daily extra; a video doubles the day's reward.</summary>
public class LoginRewardDlg : BasePopupUI
{
    public enum LoginRewardType { Gold, Diamond, Car }

    public class LoginRewardSet
    {
        /// <summary>The day's reward. The number of a car is its index.</summary>
        public LoginRewardType reward1Type;
        public int reward1Num;
        public string rewardCarName = "";

        /// <summary>What a player gets who owns the day's car already.</summary>
        public LoginRewardType reward2Type;
        public int reward2Num;

        /// <summary>Added to a doubled claim.</summary>
        public LoginRewardType vipExRewardType;
        public int vipExRewardNum;

        /// <summary>
        /// Turns false once the car is unlocked, so it describes only a day that is still to be
        /// claimed.
        /// </summary>
        public bool offersCar => reward1Type == LoginRewardType.Car && !LocalDB.isCarUnlocked(reward1Num, rewardCarName);
    }

    const int BonusTrigger = 5, FlyingPieces = 10;
    const float CloseDelay = 1, ScrollDelay = 0.4f;
    const int LastDayScrolledTo = 3;
    const string DoubleEvent = "VideoBtn_Daily_Double";

    public required LoginRewardSet[] rewardSet;

    /// <summary>The button shows while today's reward is due, and the note in its place afterwards.</summary>
    public required Node doubleBtn, tomorrowTip;

    /// <summary>The day to claim next, from 0.</summary>
    public static int day => LocalDB.loginDay - 1;

    /// <summary>
    /// Looked up once and kept; index 0 is the node "Day1", so an index here matches the one in
    /// rewardSet.
    /// </summary>
    Node[] rewardItems =>
        field ??= [.. Enumerable.Range(1, rewardSet.Length).Select(number => Node.Child($"Bg/DailyReward/Day{number}"))];
    Node claimBtn => Node.Child("Bg/ClaimBtnGroup/VipClaimBtn");
    Node extraMark => Node.Child("Bg/VIPReward/Rewards/Get");

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        Node.Child("Bg/VIPReward/Rewards/Shine").Active = true;
        claimBtn.Active = true;
        updateRewardState();
    }

    public void updateRewardState()
    {
        // Resting a mark switches its animator off, so an older claim shows without being animated
        // again.
        ClaimMark.rest(extraMark).Active = !LocalDB.hasSubscriptionReward;
        claimBtn.Require<Button>().Interactable = LocalDB.hasLoginReward || LocalDB.hasSubscriptionReward;
        doubleBtn.Active = LocalDB.hasLoginReward;
        tomorrowTip.Active = !LocalDB.hasLoginReward;

        foreach (var (index, item) in rewardItems.Index())
        {
            ClaimMark.rest(item.Child("Get")).Active = index < day;
            item.Child("Select").Active = index == day && LocalDB.hasLoginReward;
            if (rewardSet[index].reward1Type != LoginRewardType.Car)
                continue;

            // A past day asks the save what was given. offersCar would be false there even if that
            // day gave the car, since the player owns it by now.
            var showsCar = index < day ? LocalDB.loginRewardCar(index) : rewardSet[index].offersCar;
            item.Child("Reward1").Active = showsCar;
            item.Child("Reward2").Active = !showsCar;
        }
    }

    public void commonClick(Node btn)
    {
        switch (btn.Name)
        {
            case "VipClaimBtn": claim(); break;
            case "Btn-RewardDouble": offerDouble(); break;
            case "Btn-Close": hide(); break;
            case "CloseBtn": MsgFacade.sendMsg(MsgType.HideLoginRewardDlg); break;
        }
    }

    /// <summary>For a layout whose days do not all fit, and lie in a view named "Scroll".</summary>
    public void scrollToCurDay()
    {
        // Does nothing when no reward is due or the layout has no such view.
        if (!LocalDB.hasLoginReward || Node.Find("Scroll")?.Get<ScrollView>()?.Content is not { } days)
            return;

        // Shifts the row left by whole days, up to three. With seven days in a width of 1400, a
        // day is 200 wide: day 2 gives X = -400, and day 5 is capped at -600.
        After(ScrollDelay, () => days.AnchoredPosition =
            days.AnchoredPosition with { X = -days.Width / rewardSet.Length * Math.Min(day, LastDayScrolledTo) });
    }

    void claim()
    {
        // Read before the message below, because collecting the extra clears this flag.
        var extraDue = LocalDB.hasSubscriptionReward;
        if (extraDue)
        {
            fly(fly_type.Coin, Node.Child("Bg/VIPReward/Gold"));
            fly(fly_type.Gem, Node.Child("Bg/VIPReward/Diamond"));
        }
        MsgFacade.sendMsg(MsgType.GetSubscriptionReward);
        // Hidden until the next show, so a second click cannot land during the delay before
        // closing.
        claimBtn.Active = false;

        if (LocalDB.hasLoginReward)
        {
            // A non-null result proves that day lies inside the calendar, so the index is valid.
            // It must be used before takeDay changes the save.
            if (grantToday(times: 1) is { } kind)
                fly(kind, rewardItems[day]);
            takeDay();
        }
        else
        {
            updateRewardState();
        }

        // Stamped last, since updateRewardState, run in both branches above, would switch the
        // animator off again.
        if (extraDue)
            ClaimMark.stamp(extraMark);
        finishClaim();
    }

    void offerDouble()
    {
        XGlobal.statisticsRewardAdClick();
        if (Host.Adverts.IsRewardedVideoReady)
        {
            // The video ends later, when the dialog may be gone; then nothing is claimed.
            XGlobal.showRewardAd(() => this.Alive()?.claimDoubled());
            return;
        }
        TipManager.showTip(TipManager.TipMode.NetError);
        Host.Analytics.Event(DoubleEvent, "Failed");
    }

    void claimDoubled()
    {
        // The day may have been claimed by the other button while the video was on its way.
        if (!LocalDB.hasLoginReward)
            return;

        // With 500 gold for the day and an extra of 100 gold, this pays 1000 and then 100. A car
        // is given once, whatever the multiplier.
        grantToday(times: 2);
        if (rewardSet.ElementAtOrDefault(day) is { } today)
            grantMoney(today.vipExRewardType, today.vipExRewardNum);
        takeDay();
        finishClaim();
        Host.Analytics.Event(DoubleEvent, "Success");
    }

    /// <summary>Gives what should fly to the counters; null past the end of the calendar.</summary>
    fly_type? grantToday(int times)
    {
        if (rewardSet.ElementAtOrDefault(day) is not { } today)
            return null;

        // A car already owned is replaced by the second reward, which is multiplied like any other
        // money.
        var (kind, number) = today.reward1Type == LoginRewardType.Car && !today.offersCar
            ? (today.reward2Type, today.reward2Num)
            : (today.reward1Type, today.reward1Num);

        if (kind == LoginRewardType.Car)
            LocalDB.updateCarUnlocked(number, today.rewardCarName, unlock: true, updateTaskAchieve: true);
        else
            grantMoney(kind, number * times);
        // Recorded now, so that later redraws can tell whether this day gave the car or its
        // substitute.
        LocalDB.updateLoginRewardCar(day, kind == LoginRewardType.Car);

        return kind switch { LoginRewardType.Gold => fly_type.Coin, LoginRewardType.Diamond => fly_type.Gem, _ => fly_type.exp };
    }

    /// <summary>
    /// Pays gold or diamonds and ignores a car. Analytics hears of both as gold, so diamonds are
    /// converted for the report only.
    /// </summary>
    static void grantMoney(LoginRewardType kind, int amount)
    {
        if (kind == LoginRewardType.Gold)
        {
            Host.Analytics.Bonus("Gold", amount, 1, BonusTrigger);
            LocalDB.updateGold(amount);
        }
        else if (kind == LoginRewardType.Diamond)
        {
            Host.Analytics.Bonus("Gold", amount * XGlobal.GoldPerDiamond, 1, BonusTrigger);
            LocalDB.updateDiamond(amount);
        }
    }

    void takeDay()
    {
        // Fetched before the save changes, then stamped after the redraw, which rests every mark.
        var taken = rewardItems.ElementAtOrDefault(day);
        LocalDB.updateLoginReward(false);
        updateRewardState();
        if (taken != null)
            ClaimMark.stamp(taken.Child("Get"));
    }

    void finishClaim()
    {
        MsgFacade.sendMsg(MsgType.UpdateNums);
        After(CloseDelay, () => hide());
    }

    static void fly(fly_type kind, Node source) =>
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, new CoinsAnimationData(kind, source.Rect.WorldCenter, FlyingPieces));
}
