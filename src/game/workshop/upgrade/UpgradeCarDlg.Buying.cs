/*
 * Sells upgrade levels, the full upgrade and the car itself, and grants one kind of level for a
 * video. The four stat handlers meet in upgrade, which picks the video or a payment through doBuy;
 * both end in raise. raise stores the level first and touches the display only if the dialog still
 * exists. A payment that fails for lack of a currency goes to sendToShop, which opens the shop
 * that fits the scene.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;

namespace Kerbside.Game;

// Paying for levels, by money or by the day's video, and for the car itself.
public partial class UpgradeCarDlg
{
    const float EffectTime = 1, RedrawDelay = 0.2f;
    const int ExperiencePieces = 10;

    public void onUpgradeTopSpeed() => upgrade(CarStat.TopSpeed);

    public void onUpgradeAcc() => upgrade(CarStat.Acc);

    public void onUpgradeNosSpeed() => upgrade(CarStat.NosSpeed);

    public void onUpgradeHandle() => upgrade(CarStat.Handle);

    /// <summary>Counts no upgrade task.</summary>
    public void onFullUpgrade()
    {
        if (levelsLeft == 0)
            return;

        doBuy(car.fullUpgradePrice.priceType, car.plainFullUpgradePrice, () =>
        {
            XGlobal.TrackEvent_level_up(car.name, StatScale.stats.Length * topLevel);
            Till.reportSpend("FullUpgrade", car.fullUpgradePrice.priceType, car.plainFullUpgradePrice);
            // Every stat is set straight to the top level, whatever it had before; the labels are
            // redrawn once, after the last.
            foreach (var stat in StatScale.stats)
            {
                LocalDB.updateCarLevel(car.name, stat, topLevel);
                flash(row(stat));
            }
            updateLabs();
            flyExperience(fullBtn);
        });
    }

    public void onBuyCar() => doBuy(car.unlockPrice.priceType, car.plainUnlockPrice, () =>
    {
        Till.reportSpend(car, Till.carPrice(car));
        LocalDB.updateCarUnlocked(LocalDB.curCarIdx, car.name, true, true);
        // An owned car no longer needs the notice about free use.
        limitFreeCarPanel?.Active = false;
    });

    /// <param name="price">Before the discount. The charge drops the fraction that the label rounds.</param>
    public void doBuy(PriceType priceType, float price, Action? buySuccess, Action? buyFailed = null)
    {
        // A price of 1,250 at a factor of 0.85 comes to 1,062.5 and is charged as 1,062. Callers
        // pass the plain price, since a discounted one would be reduced twice.
        if (Till.tryPay(priceType, (int)(price * Till.carBuyFactor)))
        {
            MsgFacade.sendMsg(MsgType.UpdateNums);
            buySuccess?.Invoke();
            return;
        }

        if (Till.isCurrency(priceType))
            sendToShop(priceType);
        buyFailed?.Invoke();
    }

    public void watchVideoUpgradeFailed() => XGlobal.TrackEvent_Velk("VideoBtn", "RaceOverUpgrade", "Failed");

    public void watchVideoUpgradeSuccess() => XGlobal.TrackEvent_Velk("VideoBtn", "RaceOverUpgrade", "Success");

    /// <summary>
    /// The stored type counts stats from 1, so the enum value 0 matches a stored 1. A video is also
    /// withheld while a forced guide is running, when its index is zero or more.
    /// </summary>
    static bool offersVideo(CarStat stat) => Host.Adverts.IsRewardedVideoReady && LocalDB.hasRewardADToUpgrade
        && LocalDB.GetADUpgradeType(LocalDB.curCarIdx) == (int)stat + 1 && LocalDB.curUIForceGuideIdx < 0;

    void upgrade(CarStat stat)
    {
        // Name and level are captured before the payment or video, so the level goes to the car
        // chosen at the click even if another becomes current meanwhile.
        var (name, level) = (car.name, LocalDB.getCarLevel(car.name, stat));
        if (level >= topLevel)
            return;

        if (offersVideo(stat))
        {
            upgradeByVideo(name, stat, level);
            return;
        }

        // The present level indexes the price of the next one: going from level 2 to 3 uses entry
        // 2. The check above keeps the index below topLevel.
        var (type, price) = (car.upgradePrices[level].priceType, car.plainUpgradePrice(level, stat));
        doBuy(type, price, () =>
        {
            XGlobal.TrackEvent_level_up(name, 1);
            Till.reportSpend($"Upgrade{stat}", type, price);
            raise(name, stat, level);
        });
    }

    void upgradeByVideo(string carName, CarStat stat, int level)
    {
        XGlobal.statisticsRewardAdClick();
        // Asked again just before showing; if no video is ready, the failure is reported and the
        // level stays as it was.
        if (!Host.Adverts.IsRewardedVideoReady)
        {
            watchVideoUpgradeFailed();
            return;
        }

        XGlobal.showRewardAd(
            () =>
            {
                watchVideoUpgradeSuccess();
                // The day's video is recorded before raise redraws the labels.
                LocalDB.updateDailyADUpgradeInfo(true);
                raise(carName, stat, level);
            },
            () => DelayInvoke.delayDo(() => this.Alive()?.updateLabs(), RedrawDelay));
    }

    /// <summary>A video may end after the race scene has gone: the level is granted all the same.</summary>
    void raise(string carName, CarStat stat, int fromLevel)
    {
        // Writes a fixed target instead of adding to the stored level, so a repeated call with the
        // same fromLevel grants nothing more.
        LocalDB.updateCarLevel(carName, stat, fromLevel + 1);
        XGlobal.instance.updateUpgradeCarMission();
        if (IsDestroyed)
            return;

        updateLabs();
        flash(row(stat));
        flyExperience(row(stat));
    }

    static void flash(Node panel)
    {
        var effect = panel.Child("upgrade");
        // Cancels the timer of an earlier flash, which would otherwise switch this one off too
        // soon.
        Tween.KillAll(panel);
        // Switching the node off and on restarts the effect if it is already showing.
        effect.Active = false;
        effect.Active = true;
        Tween.Timer(panel, EffectTime, () => effect.Active = false);
    }

    static void flyExperience(Node source)
    {
        XGlobal.calculateAllGotExp(true, false);
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation,
            new CoinsAnimationData(fly_type.exp, source.Rect.WorldCenter, ExperiencePieces));
    }

    void sendToShop(PriceType missing)
    {
        // Outside a race the full shop opens on the tab for the missing currency; anything but
        // gold goes to the diamond tab.
        if (GameUI.instance == null)
        {
            MsgFacade.sendMsg(MsgType.ShowShopDlg,
                missing == PriceType.Gold ? ShopDlg.ShopTabState.NoGold : ShopDlg.ShopTabState.Diamond);
            return;
        }

        // The quick shop sends the body when it closes, and so reopens this dialog.
        hide();
        MsgFacade.sendMsg(MsgType.ShowInnerShop, MsgType.ShowUpgradeCar);
    }
}
