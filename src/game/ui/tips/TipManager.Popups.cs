/*
 * Fills and toggles the simple popups. The set methods take the wanted state, write texts and
 * pictures only while showing, and end in setPopup. The button handlers go back through them to
 * close their popup, and then act through a message, LocalDB or the host.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;

namespace Kerbside.Game;

// The simple popups and their buttons.
public partial class TipManager
{
    /// <summary>A name, when there is one, decides the car.</summary>
    public void setGetCarTip(bool show, int carIdx = -1, string? carName = null)
    {
        // Sent on closing too, so an opening that hides the button relies on a later
        // setGetCarTip(false) to bring it back.
        MsgFacade.sendMsg(show ? MsgType.HideFullAdFreeCoinBtn : MsgType.ShowFullAdFreeCoinBtn);
        if (!string.IsNullOrEmpty(carName))
            carIdx = XGlobal.instance.getCarIdxByName(carName);
        // An index outside the list, such as the default -1, finds no car: the contents stay as
        // they were, while the popup still follows show.
        if (show && XGameConfigs.instance.cars.ElementAtOrDefault(carIdx) is { } car)
        {
            getCarTip.Child<Image>("carkey/levels").Sprite = XGlobal.instance.carRangeImg.ElementAtOrDefault((int)car.carRangeId);
            getCarTip.Child<Image>("carkey/Portrait").Sprite = car.title;
            getCarTip.Child<Text>("Text").Value = car.name;
        }
        setPopup(getCarTip, show);
    }

    public void onGetCarTipOk()
    {
        setGetCarTip(false);
        // The stored step is -1 once the forced tutorial is over, so 0 or more means that this
        // click advances it.
        MsgFacade.sendMsg(LocalDB.curUIForceGuideIdx >= 0 ? MsgType.UIForceGuideNextStep : MsgType.CheckDrivingLicenseLevelUpAnima);
    }

    public void setRatePushTip(bool show) => setPopup(ratePushTip, show);

    public void goToRate(int starIdx)
    {
        // Closes the popup and stores the answer before the host is called.
        notGoRate(starIdx);
        Host.App.Rate();
    }

    /// <summary>Declining counts as an answer too: the player is not asked again.</summary>
    public void notGoRate(int starIdx)
    {
        setRatePushTip(false);
        LocalDB.updatePlayerRated(true);
    }

    public void submitSuggestion() => setPopup(suggestion, false);

    public void setNoMoneyTip(bool show, PriceType type = PriceType.None)
    {
        if (show)
        {
            // At most one half shows: Gold turns on CoinsLow, which holds the video button,
            // Diamond the other, and the default None neither.
            notEnoughMoneyTip.Child("DiamondsLow").Active = type == PriceType.Diamond;
            notEnoughMoneyTip.Child("CoinsLow").Active = type == PriceType.Gold;

            var video = notEnoughMoneyTip.Child("CoinsLow/BtnGroup/VideoBtn");
            video.Child<Text>("Num").Value = $"+{XGlobal.nomoney_gold_video_config}";
            // Read only when the popup opens, so getFreeCoins has to ask again at the click.
            video.Require<Button>().Interactable = Host.Adverts.IsRewardedVideoReady;
            video.Get<ButtonEx>()?.updateBtnInteractiveState();
        }
        setPopup(notEnoughMoneyTip, show);
    }

    public void closeNoMoney() => setNoMoneyTip(false);

    public void gotoShopGetGold() => gotoShop(ShopDlg.ShopTabState.Gold);

    public void gotoShopGetDiamond() => gotoShop(ShopDlg.ShopTabState.Diamond);

    public void gotoShopGetMoney() => gotoShopGetDiamond();

    public void getFreeCoins()
    {
        closeNoMoney();
        // Counted before the readiness check, so clicks that end in the network error are
        // included.
        XGlobal.statisticsRewardAdClick();
        if (!Host.Adverts.IsRewardedVideoReady)
        {
            setNetErrorTip(true);
            XGlobal.TrackEvent_Velk("VideoBtn", "NoMoney_Coin", "Failed");
            return;
        }

        XGlobal.showRewardAd(() =>
        {
            // Adds the same amount that the button's label promised, and before UpdateNums, so
            // that its receivers can read the new balance.
            LocalDB.updateGold(XGlobal.nomoney_gold_video_config);
            MsgFacade.sendMsg(MsgType.UpdateNums);
            XGlobal.TrackEvent_Velk("VideoBtn", "NoMoney_Coin", "Success");
        });
    }

    public void setCDKeyErrorTip(bool show) => setPopup(cdkeyErrorTip, show);

    public void onCloseCDKeyTip() => setCDKeyErrorTip(false);

    public void setEventClosedTip(bool show) => setPopup(eventClosedTip, show);

    public void onCloseEventTip() => setEventClosedTip(false);

    public void setEventServerCrashedTip(bool show) => setPopup(eventServerCrashedTip, show);

    public void onCloseEventServerCrashedTip() => setEventServerCrashedTip(false);

    public void setLicenseTipState(bool state) => setPopup(licenseTip, state);

    public void onLicenseTipClick(Node go)
    {
        if (go.Name == "CloseBtn")
            setLicenseTipState(false);
    }

    public void setNoCarTipState(bool state, string? carName = null)
    {
        // Without a name the text keeps its previous value.
        if (state && carName != null)
            nocarTip.Child<Text>("Bg/Content2").Value = carName;
        setPopup(nocarTip, state);
    }

    public void onNocarTipClick(Node go)
    {
        if (go.Name == "CloseBtn")
            setNoCarTipState(false);
    }

    void gotoShop(ShopDlg.ShopTabState tab)
    {
        // The popup closes first; the tab then travels as the message's body.
        closeNoMoney();
        MsgFacade.sendMsg(MsgType.ShowShopDlg, tab);
    }
}
