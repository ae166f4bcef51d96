/*
 * Each getFree method wraps its reward in an action and hands it to showRewardAd, which passes it
 * to ADManager as the success action, so nothing is granted at the moment of the call. Rewards
 * tied to a car part or a trial are first noted in the static curFree fields and then announced
 * through MsgFacade, which lets the receiver read what was paid for. Gold, diamonds and repairs
 * are instead booked in LocalDB inside the action. The two result handlers work from AdvertEvent
 * values and keep their own static state.
 */
namespace Kerbside.Game;

// Adverts, and what the player gets for watching one. Nobody is told of a video that failed or was skipped.
public partial class XGlobal
{
    /// <summary>Analytics value every grant in gold.</summary>
    public const int GoldPerDiamond = 500;

    const int FreeMoneyTrigger = 6;

    // What the last video paid for, until the garage hands it over.
    public static int curFreeRepairCarIdx = -1, curFreeModCarIdx = -1, curFreeTrialCarIdx = -1;
    /// <summary>
    /// Here -1 stands for nothing pending, because 0 is a real index. The car is kept apart from
    /// the item, so a receiver needs curFreeModCarIdx as well as the slot's own field.
    /// </summary>
    public static int curFreePartsIdx = -1, curFreeWheelIdx = -1, curFreeTailIdx = -1, curFreeHOODIdx = -1, curFreeDecalIdx = -1;
    public static int curFreeBumpersFIdx = -1, curFreeBumpersRIdx = -1, curFreeExhaustIdx = -1, curFreeSideSkirtsIdx = -1;

    public static bool canFreeRepair = true, watchRewardADSuccess = true;

    // Kept by the two handlers below, for a host that reports its adverts' life; ours does not.
    public static bool adShowing, fullAdsLoadCompleted;
    public static Action? rewardAdSuccessAction, rewardAdFailAction;
    public static ADManager.ADName curAdTyp;

    public static void showRewardAd(Action? successAction, Action? failAction = null) =>
        ADManager.ShowAD(ADManager.ADName.GeneralRewardVideo, successAction);

    /// <summary>Asks for an interstitial. The tag only marks the log.</summary>
    public void showAd(string tag = "passlevel", bool showSkippedVideoFirst = false, bool forcePlayAD = false)
    {
        Log.Info($"展示广告，广告标签：{tag}");
        ADManager.ShowAD(ADManager.ADName.PassLevelAD, null);
    }

    /// <summary>The paint, upgrade and repair buttons carry no advert.</summary>
    public void showModUpMaintAd() { }

    public static void removeAllRewardListener() =>
        curFreeRepairCarIdx = curFreePartsIdx = curFreeTrialCarIdx = curFreeModCarIdx = curFreeTailIdx = -1;

    public static void onAdResult(AdvertEvent result)
    {
        // Each pair of events drives one flag: FullScreenLoadFailed sets fullAdsLoadCompleted to
        // false, and FullScreenClosed does the same for adShowing. Other events leave both as they
        // were.
        if (result is AdvertEvent.FullScreenLoaded or AdvertEvent.FullScreenLoadFailed)
            fullAdsLoadCompleted = result == AdvertEvent.FullScreenLoaded;
        else if (result is AdvertEvent.FullScreenShown or AdvertEvent.FullScreenClosed)
            adShowing = result == AdvertEvent.FullScreenShown;
    }

    public static void showRewardAdResult(AdvertEvent result)
    {
        if (result is not (AdvertEvent.RewardEarned or AdvertEvent.RewardFailed))
            return;

        var action = result == AdvertEvent.RewardEarned ? rewardAdSuccessAction : rewardAdFailAction;
        // Both actions are cleared before the chosen one runs, so a repeated report finds nothing
        // to invoke, and an action that registers a new pair does not have it wiped on return.
        rewardAdSuccessAction = rewardAdFailAction = null;
        action?.Invoke();
    }

    public static void getFreeGold() => offerFreeMoney(XReadOnly.FREE_GOLD_NUM, () =>
    {
        LocalDB.updateGold(XReadOnly.FREE_GOLD_NUM);
        LocalDB.startFreeCoinTime();
    });

    /// <summary>
    /// The analytics figure is in gold while the balance changes in diamonds: a grant of 2 would be
    /// reported as 2 * 500 = 1000, yet updateDiamond receives 2. The free diamond time starts only
    /// once the video has paid out.
    /// </summary>
    public static void getFreeDiamond() => offerFreeMoney(XReadOnly.FREE_DIAMOND_NUM * GoldPerDiamond, () =>
    {
        LocalDB.updateDiamond(XReadOnly.FREE_DIAMOND_NUM);
        LocalDB.startFreeDiamondTime();
    });

    /// <summary>
    /// The car index travels in the message itself, so this grant leaves curFreeRepairCarIdx
    /// untouched.
    /// </summary>
    public static void getFreeRepair(int carIdx) => showRewardAd(() =>
    {
        LocalDB.updateDynamicMaintainGuideState(false);
        canFreeRepair = false;
        LocalDB.updateFreeRepairCount(1);
        MsgFacade.sendMsg(MsgType.MaintainCarComplete, carIdx);
        instance.TrackEvent_Firebase("VideoBtn_Repair_Success");
        TrackEvent_Velk("VideoBtn", "Repair", "Success");
    });

    /// <summary>
    /// The paint index is kept in curFreePartsIdx, the field that serves for colours. Car and paint
    /// are set together before the message, so a receiver never sees the new paint paired with an
    /// earlier car.
    /// </summary>
    public static void getFreeColor(int carIdx, int colorIdx) => showRewardAd(() =>
    {
        (curFreeModCarIdx, curFreePartsIdx) = (carIdx, colorIdx);
        MsgFacade.sendMsg(MsgType.GetFreeColorSuccess);
        Host.Analytics.Event("VideoBtn_Paint_Unlock", "Success");
        TrackEvent_Velk("VideoBtn", "Paint_Unlock", "Success");
    });

    public static void getFreeWheel(int carIdx, int wheelIdx) => showRewardAd(() =>
    {
        (curFreeModCarIdx, curFreeWheelIdx) = (carIdx, wheelIdx);
        MsgFacade.sendMsg(MsgType.GetFreeWheelSuccess);
    });

    public static void getFreeTail(int carIdx, int tailIdx) => showRewardAd(() =>
    {
        (curFreeModCarIdx, curFreeTailIdx) = (carIdx, tailIdx);
        MsgFacade.sendMsg(MsgType.GetFreeTailSuccess);
        reportVideoUnlock("Tail");
    });

    public static void getFreeMod(int carIdx, int modIdx, LocalDB.UpStateCar upState) => showRewardAd(() =>
    {
        // The item must be noted before the message goes out, since the message carries only the
        // slot and the receiver has to look up the item and the car. The label is kept for the
        // report at the end.
        var label = notePendingMod(upState, modIdx);
        curFreeModCarIdx = carIdx;
        MsgFacade.sendMsg(MsgType.GetFreeModSuccess, upState);
        reportVideoUnlock(label);
    });

    public static void getFreeTrialCar(int carIdx) => showRewardAd(() =>
    {
        curFreeTrialCarIdx = carIdx;
        MsgFacade.sendMsg(MsgType.GetFreeTrialCarSuccess);
    });

    /// <summary>
    /// Shared course of the gold and diamond grants. The grant runs before the two messages, so a
    /// receiver that reads the balance on UpdateNums finds the new amount.
    /// </summary>
    static void offerFreeMoney(int worthInGold, Action grant) => showRewardAd(() =>
    {
        Host.Analytics.Bonus("Gold", worthInGold, 1, FreeMoneyTrigger);
        grant();
        MsgFacade.sendMsg(MsgType.UpdateNums);
        MsgFacade.sendMsg(MsgType.GetFreeMoneySuccess);
    });

    /// <summary>The item that the last video paid for in a slot.</summary>
    public static ref int pendingFreeItem(LocalDB.UpStateCar slot) => ref CarModSlot.of(slot).pendingFree();

    /// <summary>Returns the slot's name in the analytics. Paint and spoilers have grants of their own.</summary>
    static string notePendingMod(LocalDB.UpStateCar slot, int modIdx)
    {
        // The enum check comes first, so CarModSlot.of is asked only about defined slots. A slot
        // without a freeModName gives an empty label and leaves the pending item unchanged.
        if (!Enum.IsDefined(slot) || CarModSlot.of(slot).freeModName is not { } name)
            return "";

        // pendingFreeItem returns a reference, so this assignment writes into the slot's own
        // storage and not into a copy.
        pendingFreeItem(slot) = modIdx;
        return name;
    }

    static void reportVideoUnlock(string label)
    {
        instance.TrackEvent_Firebase($"VideoBtn_{label}_Unlock_Success");
        Host.Analytics.Event($"VideoBtn_{label}_Unlock", "Success");
    }
}
