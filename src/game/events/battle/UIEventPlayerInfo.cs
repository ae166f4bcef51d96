/*
 * Shows one driver's name, avatar and score together with the figures of a car. reset blanks the
 * panel and updatePlayerUserInfo fills in the person; updatePlayerEventInfo and
 * updateMyCarProperty both end in updateCarProperty, which turns upgrade levels into bar values.
 * OnWake sets the bars' maxima from the same config table, so a change of scale has to be made in
 * both places.
 */
namespace Kerbside.Game;

/// <summary>One driver's panel in the battle view or the casino: who they are, and the car that they bring.</summary>
public class UIEventPlayerInfo : Component
{
    /// <summary>
    /// Replaces a computed time of zero or less, which would give an infinite or negative bar
    /// value.
    /// </summary>
    const float ShortestSprintSeconds = 0.1f;

    public required Image avatarImg;
    public required Text playerNameTxt;
    public Text? scoreTxt;
    public required Text carNameTxt, carRangeTxt, carPerformanceTxt;
    public required UIProgressBar topSpdBar, accBar, nosSpdBar, handleBar;
    public Node? revengeImg;
    public required Node waitMask;

    public void reset()
    {
        waitMask.Active = false;
        revengeImg?.Active = false;
        updatePlayerUserInfo("", "", 0, 0);
        topSpdBar.Value = accBar.Value = nosSpdBar.Value = handleBar.Value = 0;
        carPerformanceTxt.Value = carNameTxt.Value = carRangeTxt.Value = "";
    }

    public void updatePlayerUserInfo(string playerName, string avatarUrl, int defAvatar, int score)
    {
        playerNameTxt.Value = playerName;
        scoreTxt?.Value = $"{score}";
        AvatarLoader.show(avatarImg, avatarUrl, defAvatar);
    }

    public void updatePlayerEventInfo(int score, string carName, int accLv, int nosSpdLv, int topSpdLv, int handleLv,
        int colorIdx, int tailIdx, int wheelIdx, bool revengeState)
    {
        // The badge is optional, as is the score text; a panel without them skips these
        // assignments.
        revengeImg?.Active = revengeState;
        scoreTxt?.Value = $"{score}";
        updateCarProperty(carName, accLv, nosSpdLv, topSpdLv, handleLv);
    }

    /// <summary>Shows the car as it is after wear.</summary>
    public void updateMyCarProperty(string carName)
    {
        var car = XUser.instance.GetCarData(XGlobal.instance.getCarIdxByName(carName));
        revengeImg?.Active = false;
        updateCarProperty(carName, car.realAccLevel, car.realNosSpeedLevel, car.realTopSpeedLevel, car.realHandleLevel);
    }

    public void updateCarProperty(string carName, int accLv, int nosSpdLv, int topSpdLv, int handleLv)
    {
        var (table, carIdx) = (XGameConfigs.instance, XGlobal.instance.getCarIdxByName(carName));
        // carName has to name a car in the table, since its index goes straight into table.cars.
        var car = table.cars[carIdx];
        // If acc is 4 and accPerLevel is -0.2, level 5 gives 3 seconds. The bar shows the inverse,
        // so a shorter sprint makes a longer bar.
        var sprintSeconds = car.acc + table.accPerLevel * accLv;

        waitMask.Active = false;
        accBar.Value = XGlobal.XReadOnly.KMH2Acc / (sprintSeconds > 0 ? sprintSeconds : ShortestSprintSeconds);
        nosSpdBar.Value = car.nosSpeed + table.nosSpeedPerLevel * nosSpdLv;
        topSpdBar.Value = car.topSpeed + table.topSpeedPerLevel * topSpdLv;
        handleBar.Value = car.handle + table.handlePerLevel * handleLv;
        carPerformanceTxt.Value = XGlobal.instance.calcCarPerformance(carIdx, accLv, nosSpdLv, topSpdLv, handleLv).ToText();
        carRangeTxt.Value = $"[ {car.carRangeId} ]";
        carNameTxt.Value = car.name;
    }

    protected override void OnWake()
    {
        var table = XGameConfigs.instance;
        // maxAcc is a time like acc, so it is inverted in the same way: a car that needs exactly
        // maxAcc seconds fills the bar.
        accBar.MaxValue = XGlobal.XReadOnly.KMH2Acc / table.maxAcc;
        nosSpdBar.MaxValue = table.maxNosSpeed;
        topSpdBar.MaxValue = table.maxTopSpeed;
        handleBar.MaxValue = table.maxHandle;
    }
}
