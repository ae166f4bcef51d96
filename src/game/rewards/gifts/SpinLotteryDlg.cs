namespace Kerbside.Game;

/// <summary>The prize wheel after a race: two spins, each for a video. The prize is drawn first, and the light runs to it.</summary>
public class SpinLotteryDlg : BaseUI
{
    /// <param name="probabilityValue">A weight, counted in whole hundredths.</param>
    public sealed record SpinLotteryReward(float probabilityValue, XGlobal.GoodsData reward);

    /// <summary>The steps of a spin before it counts on to the prize. The number of slots must divide it.</summary>
    public const int IdleSteps = 32;

    const int SpeedingSteps = 9, SlowingSteps = 8;
    const float PaceChange = 0.1f, FastestPace = 0.1f, SlowestPace = 0.5f;
    const float PrizeDelay = 1;
    const int WeightScale = 100, FallbackPrize = 1;

    /// <summary>The wheel is open, and keeps the race's sounds quiet.</summary>
    public static bool isActive;

    /// <summary>Each prize is drawn on the slot of the same index, whose light is its child "Select".</summary>
    public required SpinLotteryReward[] rewards;
    public required Node[] lotteries;

    public required Node closeBtn, watchBtn, againBtn;

    public bool isSpinning, hasFirstChance = true, hasExtraChance = true;
    public int curLotteryIndex, targetIndex;

    /// <summary>The running sums of the weights, and their total.</summary>
    readonly List<int> probabilityList = [];
    int allprobabilityValue;

    int allChangeCount, remainChangeCount;
    float timer;

    /// <summary>Seconds between two steps. A spin starts at the pace at which the last one ended.</summary>
    float playingStateDuration = 1;

    /// <summary>From the start of a spin until its prize is on show. Another spin meanwhile would lose that prize.</summary>
    bool isBusy
    {
        get;
        set => (field, againBtn.Require<Button>().Interactable) = (value, !value);
    }

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        resetLotteryWheel();
        AudioPlayer.Instance.updateMusicState(false);
        isActive = true;
        watchBtn.Active = hasFirstChance;
        againBtn.Active = !hasFirstChance && hasExtraChance;
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        AudioPlayer.Instance.updateMusicState(LocalDB.musicOn);
        isActive = false;
    }

    public void onClick(Node go)
    {
        switch (go.Name)
        {
            case "CloseBtn":
                hide();
                MsgFacade.sendMsg(MsgType.HideSpinLotteryBtn);
                break;
            case "WatchBtn" when !isBusy: offerSpin(spinFirst); break;
            case "AgainBtn" when !isBusy && hasExtraChance: offerSpin(spinAgain); break;
        }
    }

    /// <summary>A second way in: the video comes first, and the wheel spins as soon as it is open.</summary>
    public void goSpinLotteryPanel()
    {
        XGlobal.statisticsRewardAdClick();
        if (!Host.Adverts.IsRewardedVideoReady)
            return;

        // This spin is the first of the two.
        afterVideo(() => show(() =>
        {
            spinFirst();
            GameUI.instance?.ratingDlg.goSpinLotteryBtn.Active = false;
            GameUI.instance?.eventRatingDlg.goSpinLotteryBtn.Active = false;
        }));
    }

    public void startSpinLottery()
    {
        resetLotteryWheel();
        targetIndex = getRandomReward();
        allChangeCount = remainChangeCount = targetIndex + IdleSteps;
        timer = 0;
        isSpinning = isBusy = true;
        closeBtn.Active = againBtn.Active = false;
    }

    public int getRandomReward()
    {
        var draw = Rng.Range(0, allprobabilityValue);
        return probabilityList.FindIndex(sum => draw < sum) is var prize and >= 0 ? prize : FallbackPrize;
    }

    public void getReward()
    {
        isSpinning = false;
        var prize = rewards[targetIndex].reward;
        Tween.Timer(this, PrizeDelay, () =>
        {
            TipManager.showTip(TipManager.TipMode.ClaimReward, new List<XGlobal.GoodsData> { prize });
            isBusy = false;
            closeBtn.Active = true;
            againBtn.Active = hasExtraChance;
        });
    }

    public void resetLotteryWheel()
    {
        curLotteryIndex = 0;
        for (var slot = 0; slot < lotteries.Length; slot++)
            updateLotterySelectState(slot, slot == 0);
    }

    public void updateLotterySelectState(int slot, bool state) => lotteries.ElementAtOrDefault(slot)?.Child("Select").Active = state;

    public int getNextLotteryIndex(bool reverse) => (curLotteryIndex + (reverse ? lotteries.Length - 1 : 1)) % lotteries.Length;

    protected override void OnWake()
    {
        foreach (var prize in rewards)
            probabilityList.Add(allprobabilityValue += (int)(prize.probabilityValue * WeightScale));
    }

    protected override void OnFrame()
    {
        if (isSpinning && (timer += Time.Delta) > playingStateDuration)
            step();
    }

    // A scene that ends under the open wheel must not leave the next one silent.
    protected override void OnDestroy() => isActive = false;

    void offerSpin(Action spin)
    {
        if (!Host.Adverts.IsRewardedVideoReady)
        {
            TipManager.showTip(TipManager.TipMode.NetError);
            return;
        }
        XGlobal.statisticsRewardAdClick();
        afterVideo(spin);
    }

    void afterVideo(Action action) => XGlobal.showRewardAd(() =>
    {
        XGlobal.watchRewardADSuccess = true;
        if (!IsDestroyed)
            action();
    });

    void spinFirst()
    {
        startSpinLottery();
        watchBtn.Active = hasFirstChance = false;
        againBtn.Active = true;
    }

    void spinAgain()
    {
        startSpinLottery();
        hasExtraChance = false;
    }

    void step()
    {
        timer = 0;
        var change = allChangeCount - remainChangeCount < SpeedingSteps ? -PaceChange
            : remainChangeCount <= SlowingSteps ? PaceChange : 0;
        playingStateDuration = Scalar.Clamp(playingStateDuration + change, FastestPace, SlowestPace);

        updateLotterySelectState(curLotteryIndex, false);
        curLotteryIndex = getNextLotteryIndex(reverse: false);
        updateLotterySelectState(curLotteryIndex, true);
        AudioPlayer.Instance.playSound(XGlobal.GameSound.spinLotterySwitch, forcePlay: true);

        if (--remainChangeCount == 0)
            getReward();
    }
}
