namespace Kerbside.Game;

/// <summary>
/// A scene's layer of toasts and small popups over one shared mask. Anything may raise one with <see cref="showTip"/>.
/// </summary>
public partial class TipManager : Component
{
    public enum TipMode
    {
        None, Normal, GetCar, RatePush = 4, NoMoney, NetError, ClaimReward, CDKeyError, EventClosed,
        EventServerCrashed = 11, VideoGift, SnowStore, FBFollow, DisLikeAds, LicenseTip, RecommendTip, GetExp, NoCar,
    }

    public required Node normalTip, getExpTip, netErrorTip;
    public required Node getCarTip, ratePushTip, suggestion, notEnoughMoneyTip, cdkeyErrorTip;
    public required Node eventClosedTip, eventServerCrashedTip, licenseTip, upgradeTip, nocarTip;

    Node? maskBg;

    public static TipManager? instance { get => field.Alive(); private set; }

    /// <summary>Does nothing in a scene without a tip layer.</summary>
    /// <param name="obj">The text, car index, price type, goods, options, amount or car name that the mode needs.</param>
    /// <param name="obj2">The name of the car that was won, or whether a reward may be doubled.</param>
    /// <param name="action">Runs when a reward that may be doubled is claimed, either way.</param>
    /// <param name="action1">Runs when a reward is claimed without doubling.</param>
    public static void showTip(TipMode type, object? obj = null, object? obj2 = null,
        Action? action = null, Action? action1 = null, Action? action2 = null)
    {
        if (instance is not { } tips)
            return;

        switch (type)
        {
            case TipMode.Normal: tips.setNormalTip(true, obj as string); break;
            case TipMode.GetCar: tips.setGetCarTip(true, obj as int? ?? -1, obj2 as string); break;
            case TipMode.RatePush: tips.setRatePushTip(true); break;
            case TipMode.NoMoney: tips.setNoMoneyTip(true, obj as XGameConfigs.PriceType? ?? XGameConfigs.PriceType.None); break;
            case TipMode.NetError: tips.setNetErrorTip(true); break;
            case TipMode.ClaimReward:
                tips.setClaimRewardTip(true, obj as List<XGlobal.GoodsData>, obj2 is true, action, action1);
                break;
            case TipMode.CDKeyError: tips.setCDKeyErrorTip(true); break;
            case TipMode.EventClosed: tips.setEventClosedTip(true); break;
            case TipMode.EventServerCrashed: tips.setEventServerCrashedTip(true); break;
            case TipMode.VideoGift: tips.setVideoGiftTip(true); break;
            case TipMode.SnowStore: tips.setSnowStoreTip(true); break;
            case TipMode.LicenseTip: tips.setLicenseTipState(true); break;
            case TipMode.RecommendTip: tips.recommend(obj as RecommendTipValue); break;
            case TipMode.GetExp when obj is int amount: tips.flashExperience(amount); break;
            case TipMode.NoCar when obj is string carName: tips.setNoCarTipState(true, carName); break;
        }
    }

    /// <summary>A popup that waits for the player is open. The claim popup and the network notice do not count.</summary>
    public bool findTipShown() => new[]
    {
        getCarTip, ratePushTip, suggestion, notEnoughMoneyTip, cdkeyErrorTip, eventClosedTip, eventServerCrashedTip,
        videoGiftTip, snowStoreTip, licenseTip, upgradeTip, nocarTip,
    }.Any(popup => popup.Active);

    /// <summary>Returns whether the mask is wanted.</summary>
    public bool setMaskBgShown()
    {
        var wanted = findTipShown() || netErrorTip.Active || claimRewardTip.Active;
        maskBg?.Active = wanted;
        return wanted;
    }

    /// <summary>Returns whether the back key was used. Popups that it cannot close still use it up.</summary>
    public bool onBack()
    {
        var wasOpen = findTipShown();
        setGetCarTip(false);
        Node[] closable =
            [ratePushTip, suggestion, notEnoughMoneyTip, cdkeyErrorTip, eventClosedTip, licenseTip, upgradeTip, nocarTip];
        foreach (var popup in closable)
            popup.Active = false;
        return setMaskBgShown() || wasOpen;
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        maskBg = Node.Find("MaskBg");
        maskBg?.Active = false;
        Node.Find("MaskBtn")?.Active = false;
        normalTipList.Clear();
        normalTip.Active = false;
    }

    protected override void OnFrame() => countDownVideoGift();

    void setPopup(Node popup, bool show)
    {
        popup.Active = show;
        setMaskBgShown();
    }
}
