/*
 * Keeps the top bar in step with the player's data. updateNums sets the targets and step sizes of
 * a count, stepCounters advances it by one step per call, and updateNums_Final lands it on the
 * exact balances. initCounters supplies the starting amounts, so it belongs before the first
 * updateNums, which would otherwise count up from zero. The licence bar and the avatar are redrawn
 * on request, the avatar sometimes only after a picture has arrived through a callback.
 */
namespace Kerbside.Game;

// The top bar's read-outs: the two balances, the licence bar and the avatar.
public partial class GarageScene
{
    public const float CounterRestScale = 0.6f, LicenseBarWidth = 166;

    /// <summary>
    /// The pop grows a counter from 0.6 to 0.72, a fifth larger, and takes 0.2 seconds each way.
    /// </summary>
    const float CounterPopScale = 0.72f, CounterPopTime = 0.2f;
    const int CounterFrames = 50;
    const float LicenseBarQuickTime = 0.1f, LicenseBarSlowTime = 1;
    const int PictureSize = 128;
    const float FlyingRate = 15;

    /// <summary>A new licence grade waits to be shown on the driver card.</summary>
    public static bool needPlayDrivingLicenseAnima;

    /// <summary>
    /// isUpdating lasts from updateNums until stepCounters ends the count. Until
    /// initDrivingLicenseExpUI is set, the licence bar moves at its quick speed even when a slow
    /// move is asked for.
    /// </summary>
    public bool isUpdating, initDrivingLicenseExpUI;

    /// <summary>Frames of the count that are left, and what each adds.</summary>
    int increaseTimer;
    /// <summary>
    /// Fractions are kept, as a change smaller than 50 would otherwise give a step of zero.
    /// </summary>
    float increaseNumGold, increaseNumDiamonds;

    /// <summary>The amounts on which the count ends, and those that it has reached.</summary>
    float targetGolds, targetDiamonds, lastGolds, lastDiamonds;

    Node expSparkle => expFillImg.Node.Child("ui_shengji");

    /// <summary>Counts both balances up or down to what the player holds.</summary>
    public void updateNums()
    {
        // Finishes a running count first, so the new one starts from the old target and not from a
        // half-way amount.
        if (isUpdating)
            updateNums_Final();

        (targetGolds, targetDiamonds) = (LocalDB.plainGold, LocalDB.plainDiamond);
        // A rise from 1,000 to 1,120 gives a step of 2.4, shown as 1,002, then 1,004, then 1,007.
        // A falling balance gives a negative step.
        increaseNumGold = (targetGolds - lastGolds) / CounterFrames;
        increaseNumDiamonds = (targetDiamonds - lastDiamonds) / CounterFrames;
        (increaseTimer, isUpdating) = (CounterFrames, true);
        flash(goldNum, increaseNumGold);
        flash(diamondNum, increaseNumDiamonds);
    }

    /// <summary>
    /// Can cut a count short. isUpdating then stays set until the next stepCounters call, which
    /// finds no steps left and clears it.
    /// </summary>
    public void updateNums_Final()
    {
        showBalances(LocalDB.plainGold, LocalDB.plainDiamond);
        increaseTimer = 0;
        (lastGolds, lastDiamonds) = (targetGolds, targetDiamonds);
    }

    /// <summary>The bar shows all experience against the next grade's total, not the progress within the grade.</summary>
    public void updateDrivingLicenseExpUI(bool lerp)
    {
        if (driverInfo.getCurDriverLicenseUIInfo(XGlobal.DrivingLicense) is { } look)
            (expFillImg.Color, drivingLicenseImg.Sprite) = (look.targetColor1, look.drivingLicenseIcon);

        var need = XGlobal.getNextLevelDrivingLicenseNeedExp();
        var slow = lerp && initDrivingLicenseExpUI;
        // With 300 experience and 600 needed, the bar is 83 wide, half of 166. A need of zero or
        // less means a full bar without the sparkle.
        var width = need > 0 ? (float)XGlobal.allGotExp / need * LicenseBarWidth : LicenseBarWidth;
        expSparkle.Active = slow && need > 0;
        // Stops an earlier move, so that two tweens do not pull the width to different values.
        Tween.KillAll(expFillImg);
        new Tween(expFillImg, slow ? LicenseBarSlowTime : LicenseBarQuickTime).SizeTo(expFillImg.Rect.Size with { X = width })
            .Then(() => expSparkle.Active = false).Play();
    }

    public void updateAvatarImg()
    {
        // Tries the cheapest source first: the local avatar when not logged in, then the picture
        // already held, and only then a download or a local file, depending on whether the address
        // starts with http.
        if (!XGlobal.fbLoginState)
            avatarImg.Sprite = XGlobal.instance.getPlayerLocalAvatar();
        else if (avatarImg.Sprite != null && XGlobal.fbAvatar != null)
            avatarImg.Sprite = XGlobal.fbAvatar;
        else if (Host.Social.PictureUrl is var address && address.StartsWith("http", StringComparison.Ordinal))
            AsyncImageDownload.Instance.downloadImage(address, showSocialAvatar, PictureSize, PictureSize);
        else
            AsyncImageDownload.Instance.loadLocalImage(address, showSocialAvatar, PictureSize, PictureSize);
    }

    void showSocialAvatar(string path, Texture? picture)
    {
        // A picture that arrives is kept in XGlobal.fbAvatar for later updates. A null one shows
        // the local avatar and leaves that field alone, so a later update can try again.
        avatarImg.Sprite = picture != null ? XGlobal.fbAvatar = new Sprite(picture) : XGlobal.instance.getPlayerLocalAvatar();
        if (curPopupState == PopupState.DriverInfo)
            driverInfo.updateFBState();
    }

    void initCounters()
    {
        (lastGolds, lastDiamonds) = ((int)LocalDB.plainGold, (int)LocalDB.plainDiamond);
        showBalances(lastGolds, lastDiamonds);
    }

    void stepCounters()
    {
        if (!isUpdating)
            return;

        // The test reads the value before it is lowered, so 50 calls each add a step and the 51st
        // ends the count. The final call then replaces the rounded sum with the exact balance.
        if (increaseTimer-- > 0)
        {
            showBalances(lastGolds += increaseNumGold, lastDiamonds += increaseNumDiamonds);
            return;
        }
        isUpdating = false;
        updateNums_Final();
    }

    void showBalances(float gold, float diamonds) =>
        (goldNum.Value, diamondNum.Value) = (((int)gold).ToString("N0"), ((int)diamonds).ToString("N0"));

    void flash(Text counter, float step)
    {
        // A pop that is cut off would leave the counter at an in-between size, so the scale is
        // reset even when the amount has not changed.
        Tween.KillAll(counter.Node);
        counter.Node.LocalScale = new Vector3(CounterRestScale);
        if (step == 0)
            return;

        counter.Color = step > 0 ? Color.Yellow : Color.Red;
        Tween.Chain(new Tween(counter.Node, CounterPopTime).ScaleTo(CounterPopScale),
            new Tween(counter.Node, CounterPopTime).ScaleTo(CounterRestScale));
        after(2 * CounterPopTime, () => counter.Color = Color.White);
    }

    void flyToCounter(CoinsAnimationData pieces)
    {
        var counter = pieces.type switch
        {
            fly_type.Coin => goldNum.Node.Parent?.Child("Icon-Money"),
            fly_type.Gem => diamondNum.Node.Parent?.Child("Icon-Diamond"),
            fly_type.exp => avatarImg.Node.Parent?.Child("LevelImage"),
            _ => null,
        };
        // A type without a counter still plays, with the default position as its target.
        CoinsAnimation.Play(pieces.type, pieces.source, counter?.Rect.WorldCenter ?? default, pieces.count, FlyingRate,
            pieces.completeAction);
    }

    /// <summary>
    /// Static, so it cannot reach the counters itself; it sends only the starting point, type and
    /// count as a message.
    /// </summary>
    static void flyFrom(Node source, fly_type type, int count) =>
        MsgFacade.sendMsg(MsgType.PlayCoinsAnimation, new CoinsAnimationData(type, source.Rect.WorldCenter, count));
}
