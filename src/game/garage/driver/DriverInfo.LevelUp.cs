/*
 * Plays the promotion sequence for a driver who has gained one or more licence grades, one panel
 * for each grade step. checkDrivingLicenseUpgradeAnimation opens a panel in place of the card, and
 * onContinueClick either opens the next one or ends the sequence, pays the rewards and brings the
 * card back. The position is the step saved in LocalDB plus stepsSeen, and the saved step moves
 * only at payment. From C to A, for example, the panels show C to B and then B to A, and the
 * rewards for B and A are paid together.
 */
using Reward = Kerbside.Game.XGameConfigs.Reward;

namespace Kerbside.Game;

// A new licence is shown grade by grade before the card, and paid after the last. A step is the number of the grade left.
public partial class DriverInfo
{
    public required Node DrivingLicenseUpgradePanel;
    public required Reward DrivingLicenseReward_B, DrivingLicenseReward_A, DrivingLicenseReward_S;

    /// <summary>
    /// Grades seen in this sequence. They are stored with the payment, so that quitting in between loses nothing.
    /// </summary>
    int stepsSeen;

    int currentStep => LocalDB.driverLicenseUpgradeAnimationStep + stepsSeen;

    public Sprite? getDrivingLicenseUpgradeIcon(int step) => getCurDriverLicenseUIInfo((DrivingLicense)step)?.drivingLicenseIcon;

    /// <summary>
    /// The reward is named after the grade reached but looked up by the grade left, so C gives the
    /// reward for B. S has no grade above it and gives null.
    /// </summary>
    public Reward? getDrivingLicenseReward(int step) => (DrivingLicense)step switch
    {
        DrivingLicense.C => DrivingLicenseReward_B,
        DrivingLicense.B => DrivingLicenseReward_A,
        DrivingLicense.A => DrivingLicenseReward_S,
        _ => null,
    };

    public void checkDrivingLicenseUpgradeAnimation()
    {
        if (!LocalDB.hasDrivingLicenseUpgradeReward)
            return;

        // Going back stays blocked from the first panel until the last one is confirmed.
        MsgFacade.sendMsg(MsgType.SetCanBackState, false);
        fillLevelUpPanel(currentStep);
        DrivingLicenseUpgradePanel.Active = true;
        bg.Active = false;
        AudioPlayer.Instance.playSound(XGlobal.GameSound.LevelUP);
        AudioPlayer.Instance.stopMusic(AudioPlayer.Instance.getCurMusicId());
    }

    public void onContinueClick()
    {
        DrivingLicenseUpgradePanel.Active = false;
        stepsSeen++;
        // The count has already gone up, so this compares the grade just reached with the driver's
        // real one. Going from C to A, the first click arrives at B and continues, and the second
        // arrives at A and stops.
        if (currentStep < (int)XGlobal.DrivingLicense)
        {
            checkDrivingLicenseUpgradeAnimation();
            return;
        }

        MsgFacade.sendMsg(MsgType.SetCanBackState, true);
        // Payment has to come before checkDrivingLicenseGuideForOld below, which does nothing
        // while a reward is pending.
        payForGradesSeen();
        openCard(shining: true, TurnTime);
        AudioPlayer.Instance.resumeMusic();
        checkDrivingLicenseGuideForOld();
    }

    void payForGradesSeen()
    {
        // The range starts at the saved step, so it must be built before that step is updated.
        // OfType drops the null of a step that has no reward.
        var allReward = Enumerable.Range(LocalDB.driverLicenseUpgradeAnimationStep, stepsSeen)
            .Select(getDrivingLicenseReward).OfType<Reward>().ToList();
        LocalDB.updateDriverLicenseUpgradeStep(stepsSeen);
        LocalDB.updateDiamond(allReward.Sum(reward => reward.diamond));
        LocalDB.updateGold(allReward.Sum(reward => reward.gold));
        stepsSeen = 0;
        MsgFacade.sendMsg(MsgType.UpdateNums);
    }

    void fillLevelUpPanel(int step)
    {
        // The step is the grade left and step + 1 the grade reached. If either has no look, the
        // panel keeps its former contents.
        var (panel, grade) = (DrivingLicenseUpgradePanel, (DrivingLicense)(step + 1));
        if (getCurDriverLicenseUIInfo(grade - 1) is not { } left || getCurDriverLicenseUIInfo(grade) is not { } reached)
            return;

        panel.Child<Image>("UpgradeBar/FG").Sprite = left.fillSprite;
        panel.Child<Image>("UpgradeBar/FG/ui_shengji/glow").Color = left.targetColor1;
        panel.Child<Image>("UpgradeBar/FG/ui_shengji/glow02").Color = left.targetColor1;
        panel.Child<Image>("LevelIcon/level_icon").Sprite = getDrivingLicenseUpgradeIcon(step);
        panel.Child<Image>("LevelIcon_upgrade/level_Icon").Sprite = getDrivingLicenseUpgradeIcon(step + 1);
        showOnly(panel.Child("LevelIcon_upgrade/level_Icon/Effect"), grade);

        var unlocked = panel.Child<Text>("UpgradeReward/UnlockText/CanUnlockCar");
        (unlocked.Value, unlocked.Color) = (XGlobal.fillTerm(LanguageTerm.SRangeCar, grade.ToString()), reached.targetColor1);
        panel.Child<Text>("UpgradeReward/Prizes/Gold/Text").Value = $"{getDrivingLicenseReward(step)?.gold}";
        panel.Child<Text>("UpgradeReward/Prizes/Diamond/Text").Value = $"{getDrivingLicenseReward(step)?.diamond}";
    }

    /// <summary>The parent has one child for each grade, named by its letter.</summary>
    static void showOnly(Node parent, DrivingLicense grade)
    {
        foreach (var child in parent.Children)
            child.Active = child.Name == grade.ToString();
    }
}
