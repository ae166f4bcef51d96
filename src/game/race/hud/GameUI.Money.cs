/*
 * Rolls the gold and diamond labels towards the stored balances, fills the licence bar and sends
 * reward bursts to their icons. updateNums splits the gap into equal steps, then countMoney, which
 * OnFrame calls even while the race is paused, adds one step a frame and ends on the stored
 * balance. lastGolds and lastDiamonds carry the counted amounts from one count to the next;
 * OnFirstFrame seeds them, so a count should start after that.
 */
namespace Kerbside.Game;

/// <summary>The purse and the licence bar that stand over the results.</summary>
public partial class GameUI
{
    /// <summary>
    /// Frames, not seconds: at 60 frames a second a count lasts about 0.83 s.
    /// </summary>
    const int CountFrames = 50;
    const float PulseScale = 1.2f, PulseSeconds = 0.2f;
    const float ExpBarWidth = 166, ExpBarSeconds = 1;

    public required Node moneyPanel;
    public required DrivingLicenseUIInfo DrivingLicenseUIInfo_C, DrivingLicenseUIInfo_B, DrivingLicenseUIInfo_A,
        DrivingLicenseUIInfo_S;

    /// <summary>The labels are counting.</summary>
    public bool isUpdating;

    /// <summary>Frames left to count, and what each adds.</summary>
    public int increaseTimer;
    public float increaseNumGold, increaseNumDiamonds;

    /// <summary>
    /// Kept as floats because a step may be a fraction: 120 more gold over 50 frames is 2.4 a
    /// frame, and the label drops the decimals.
    /// </summary>
    public float targetGolds, targetDiamonds, lastGolds, lastDiamonds;

    Text goldLabel => field ??= moneyPanel.Child<Text>("BG-diamond/Lab-Money");
    Text diamondLabel => field ??= moneyPanel.Child<Text>("BG-diamond/Lab-Diamond");

    /// <summary>Counts both labels up or down to what the player has now.</summary>
    public void updateNums()
    {
        // Closing a running count moves the last amounts to the old targets, so the new steps are
        // measured from there.
        if (isUpdating)
            updateNums_Final();
        (targetGolds, targetDiamonds) = (LocalDB.plainGold, LocalDB.plainDiamond);
        (increaseNumGold, increaseNumDiamonds) =
            ((targetGolds - lastGolds) / CountFrames, (targetDiamonds - lastDiamonds) / CountFrames);
        (increaseTimer, isUpdating) = (CountFrames, true);
        pulse(goldLabel, increaseNumGold);
        pulse(diamondLabel, increaseNumDiamonds);
    }

    /// <summary>
    /// Leaves isUpdating as it is; with the timer at 0, countMoney clears it on its next call.
    /// </summary>
    public void updateNums_Final()
    {
        (goldLabel.Value, diamondLabel.Value) = (amount(LocalDB.plainGold), amount(LocalDB.plainDiamond));
        (lastGolds, lastDiamonds, increaseTimer) = (targetGolds, targetDiamonds, 0);
    }

    public void updateDriverInfo(bool needLerp)
    {
        var look = getCurDriverLicenseUIInfo(XGlobal.DrivingLicense) ?? DrivingLicenseUIInfo_C;
        var bar = moneyPanel.Child<Image>("Driver/ExpBar/FG");
        moneyPanel.Child<Image>("Driver/LevelImage").Sprite = look.drivingLicenseIcon;
        bar.Color = look.targetColor1;

        var needed = XGlobal.getNextLevelDrivingLicenseNeedExp();
        // At 50 of 200 points the bar is 166 * 50 / 200 = 41.5 wide. A need of 0 gives a full bar
        // and avoids dividing by zero.
        var width = needed == 0 ? ExpBarWidth : ExpBarWidth * XGlobal.allGotExp / needed;
        // An earlier fill still running would fight the new one over the width.
        Tween.KillAll(bar);
        new Tween(bar, needLerp ? ExpBarSeconds : 0).SizeTo(bar.Rect.Size with { X = width }).Play();
        if (needLerp)
            replay(bar.Node.Child("ui_shengji"));
    }

    public DrivingLicenseUIInfo? getCurDriverLicenseUIInfo(DrivingLicense license) => license switch
    {
        DrivingLicense.C => DrivingLicenseUIInfo_C,
        DrivingLicense.B => DrivingLicenseUIInfo_B,
        DrivingLicense.A => DrivingLicenseUIInfo_A,
        DrivingLicense.S => DrivingLicenseUIInfo_S,
        _ => null,
    };

    /// <summary>A label that does not change is left to finish its last pulse.</summary>
    static void pulse(Text label, float step)
    {
        if (step == 0)
            return;
        Tween.KillAll(label);
        label.Color = step > 0 ? Color.Yellow : Color.Red;
        // Grows for 0.2 s and shrinks for 0.2 s; the colour returns to white at the end.
        Tween.Chain(
            new Tween(label, PulseSeconds).ScaleTo(PulseScale),
            new Tween(label, PulseSeconds).ScaleTo(1).Then(() => label.Color = Color.White));
    }

    void countMoney()
    {
        if (!isUpdating)
            return;
        // Tested before the decrement, so all 50 steps are shown and the 51st call replaces any
        // rounding error with the stored balance.
        if (increaseTimer <= 0)
        {
            isUpdating = false;
            updateNums_Final();
            return;
        }
        increaseTimer--;
        writeAmount(goldLabel, lastGolds += increaseNumGold);
        writeAmount(diamondLabel, lastDiamonds += increaseNumDiamonds);
    }

    /// <summary>As <see cref="amount"/> words it, without a string, for a label that counts.</summary>
    static void writeAmount(Text label, float number)
    {
        // Grouped in threes, the longest int takes 14 characters, sign included.
        Span<char> characters = stackalloc char[24];
        ((int)number).TryFormat(characters, out int length, "N0");
        label.Write(characters[..length]);
    }

    void playCoinsAnimation(CoinsAnimationData burst)
    {
        var target = burst.type switch
        {
            fly_type.Coin => moneyPanel.Child("BG-diamond/Icon-Money").Position,
            fly_type.Gem => moneyPanel.Child("BG-diamond/Icon-Diamond").Position,
            fly_type.exp => moneyPanel.Child("Driver/LevelImage").Position,
            _ => Vector3.Zero,
        };
        CoinsAnimation.Play(burst.type, burst.source, target, burst.count, complete: burst.completeAction);
    }

    /// <summary>Balances are grouped by thousands, as everywhere else in the game.</summary>
    static string amount(float number) => ((int)number).ToString("N0");
}
