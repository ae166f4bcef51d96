namespace Kerbside.Game;

/// <summary>The garage's shop page. It is shown with the reason for which it was opened.</summary>
public class ShopDlg : BasePopupUI
{
    public enum ShopTabState { None, Gold, Diamond, NoGold = 5, NoDiamond }

    public required Node diamondContent;

    /// <summary>The words on the buttons of video items.</summary>
    public Text? goldCountDownTxt, diamondCountDownTxt;

    public bool goldCounting, diamondCounting;

    readonly VideoWait goldVideo = new(), diamondVideo = new();

    /// <summary>Said when the exchange has paid.</summary>
    public string exchangedTip = "";

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        if (data is ShopTabState.NoGold)
            TipManager.showTip(TipManager.TipMode.Normal, Localization.Get(LanguageTerm.NotEnoughGold));
        else if (data is ShopTabState.NoDiamond)
            TipManager.showTip(TipManager.TipMode.Normal, Localization.Get(LanguageTerm.NotEnoughDiamond));
    }

    public void commonClick(Node btn)
    {
        if (btn.Name == ShopOffers.VideoItem)
            ShopOffers.watchVideo(LocalDB.updateDiamond);
        else if (btn.Name == ShopOffers.ExchangeItem && !ShopOffers.tryExchange(exchangedTip))
            Host.App.Toast(Localization.Get(LanguageTerm.NotEnoughDiamond));
    }

    /// <summary>Everything fits on one tab.</summary>
    public void setShopTab(ShopTabState tab) { }

    public void updateFreeCoinState(bool state) =>
        showVideoState(goldCountDownTxt, goldCounting = !state, goldVideo, () => updateFreeCoinState(!goldCounting));

    public void updateFreeDiamondState(bool state) =>
        showVideoState(diamondCountDownTxt, diamondCounting = !state, diamondVideo, () => updateFreeDiamondState(!diamondCounting));

    /// <summary>A label that reads "LOADING" looks again every few seconds, as nothing else tells it of a video that became ready.</summary>
    void showVideoState(Text? label, bool counting, VideoWait video, Action lookAgain)
    {
        if (label is null)
            return;
        var ready = video.IsReadyOrLookAgain(this, lookAgain);
        label.Node.GetInParents<Button>()?.Interactable = ready && !counting;
        label.Value = ready ? "WATCH VIDEO" : "LOADING";
    }
}
