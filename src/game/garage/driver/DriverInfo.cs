/*
 * Shows the driver card as a popup and controls its opening, closing and guides. show fills in the
 * figures, experience and grade look, opens the card and then checks for guides and unpaid
 * promotions, whose panels cover it. hide plays the closing animation and ends the popup only when
 * its timer runs out, after which the forced guide is told to go on. isClosing marks that
 * interval, so that a second hide is ignored while a new show can take the card back.
 */
using UIGuideType = Kerbside.Game.XGlobal.UIGuideType;

namespace Kerbside.Game;

/// <summary>
/// The driver card: the player's name, avatar, career figures and experience, in the look of their licence grade.
/// </summary>
public partial class DriverInfo : BasePopupUI
{
    /// <summary>
    /// Width of the experience bar when it is full.
    /// </summary>
    public const float ExpBarWidth = 316;

    const float TurnTime = 0.7f, GuideDelay = 1, FollowUpDelay = 0.1f;

    public required Node bg;
    public required Animator bgAnimator;
    public required Button closeBtn;
    public required Text careerTxt, starTxt, carTxt, achieveTxt, drivingTimeTxt, get1stTxt, expText;
    public required Image expFillImg, expIcon;
    public required DrivingLicenseUIInfo DrivingLicenseUIInfo_C, DrivingLicenseUIInfo_B, DrivingLicenseUIInfo_A,
        DrivingLicenseUIInfo_S;

    /// <summary>What takes the grade's two colours.</summary>
    public List<Text> colorChangeTextList = [];
    public List<Graphic> colorChangeTransformList = [];

    /// <summary>Counted once: no race is run while the card exists.</summary>
    int curMatch, totalMatch, curStar, totalStar;

    /// <summary>
    /// Set by hide and cleared by the next show, so it also stays true after the closing animation
    /// has ended.
    /// </summary>
    bool isClosing;

    /// <summary>
    /// A grade without a look of its own, such as None, falls back to that of C.
    /// </summary>
    DrivingLicenseUIInfo curDriverLcenseUIInfo => getCurDriverLicenseUIInfo(XGlobal.DrivingLicense) ?? DrivingLicenseUIInfo_C;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        // A card that is still closing may be shown again; only one that is fully open ignores the
        // call.
        if (isShow && !isClosing)
            return;

        isClosing = false;
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // This drops the timer of an interrupted hide, which would otherwise close the card just
        // reopened.
        Tween.KillAll(trans);
        showFigures();
        updateFBState();
        setAvatarPanelState(false, showHideAnimation: false);
        showExperience();
        applyLook();
        openCard(shining: LocalDB.drivingLicenseGuideState);
        closeBtn.Node.Active = true;
        checkDrivingLicenseGuideForOld();
        // This must come after openCard, which activates bg, because a pending promotion hides bg
        // again behind its own panel.
        checkDrivingLicenseUpgradeAnimation();
        if (LocalDB.drivingLicenseGuideState)
            introduceLicense();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        if (!isShow || isClosing)
            return;

        isClosing = true;
        if (XGlobal.curDynamicGuideType != UIGuideType.None)
            advanceGuide();
        setAvatarPanelState(false, showHideAnimation: false);
        bgAnimator.Play("DriverBgClose");
        closeBtn.Node.Active = false;
        Tween.KillAll(trans);
        // The popup stays up for TurnTime so that the closing animation can be seen, and the
        // forced guide follows a moment after base.hide.
        Tween.Timer(trans, TurnTime, () =>
        {
            base.hide(hideCompleteEvent);
            DelayInvoke.delayDo(handOverToForcedGuide, FollowUpDelay);
        });
    }

    public void commonClick(Node btn)
    {
        // Buttons are told apart by node name, so renaming one in the scene makes its click do
        // nothing.
        switch (btn.Name)
        {
            case "Btn-ChangeName":
                toggleSocialLogin();
                break;
            case "BackBtn":
                // Leaving by the back button drops any guide queued to follow the present one.
                XGlobal.nextDynamicGuideType = UIGuideType.None;
                MsgFacade.sendMsg(MsgType.OnBack);
                break;
            case "AvatarImg":
                setAvatarPanelState(true, showHideAnimation: false);
                if (LocalDB.drivingLicenseGuideState)
                    DelayInvoke.delayDo(advanceGuide, FollowUpDelay);
                break;
            case "AvatarSelectBackBtn":
                setAvatarPanelState(false, showHideAnimation: true);
                break;
        }
    }

    /// <summary>Locks the close button while the card turns.</summary>
    public void updateFrontOrBack()
    {
        closeBtn.Interactable = false;
        DelayInvoke.delayDo(() => closeBtn.Interactable = true, TurnTime);
    }

    public DrivingLicenseUIInfo? getCurDriverLicenseUIInfo(DrivingLicense license) => license switch
    {
        DrivingLicense.C => DrivingLicenseUIInfo_C,
        DrivingLicense.B => DrivingLicenseUIInfo_B,
        DrivingLicense.A => DrivingLicenseUIInfo_A,
        DrivingLicense.S => DrivingLicenseUIInfo_S,
        _ => null,
    };

    public void checkDrivingLicenseGuideForOld()
    {
        // show calls this too early when a promotion is unpaid, so onContinueClick calls it again
        // once the rewards are paid.
        if (!LocalDB.hasDrivingLicenseUpgradeReward && LocalDB.drivingLicenseGuideForOld)
            playGuide(UIGuideType.DriverLicenseForOldP2, LocalDB.updateDrivingLicenseForOldState);
    }

    protected override void OnWake()
    {
        // One star count for each match, over all chapters. Counts of 3, 0 and 2 give 2 of 3
        // matches won and 5 stars out of 3 times StarsPerMatch.
        var stars = XGameConfigs.instance.matchLevels
            .SelectMany((chapter, bigLv) => chapter.matches.Select((_, subLv) => LocalDB.getSubLevelStar(bigLv, subLv))).ToList();
        (curMatch, totalMatch) = (stars.Count(won => won > 0), stars.Count);
        (curStar, totalStar) = (stars.Sum(), stars.Count * LocalDB.StarsPerMatch);
    }

    void showFigures()
    {
        var table = XGameConfigs.instance;
        XGlobal.instance.checkMissionProgress();
        careerTxt.Value = $"{curMatch}/{totalMatch}";
        starTxt.Value = $"{curStar}/{totalStar}";
        carTxt.Value = $"{table.cars.Count(XGlobal.isCarOwned)}/{table.cars.Count}";
        achieveTxt.Value = $"{XGlobal.curCompleteAchieveCount}/{table.achievements.Length}";
        drivingTimeTxt.Value = Tools.convertSecondToDHMTime(LocalDB.drvingTime);
        get1stTxt.Value = $"{LocalDB.get1stCount}";
    }

    void showExperience()
    {
        var (exp, need) = (XGlobal.allGotExp, XGlobal.getNextLevelDrivingLicenseNeedExp());
        // With 50 of 200 points the bar is 0.25 * 316 = 79 wide. When no further experience is
        // needed, need is not positive: the bar is full, the division is avoided and the text
        // reads 50/50.
        expFillImg.Rect.Width = need > 0 ? (float)exp / need * ExpBarWidth : ExpBarWidth;
        expText.Value = $"{exp}/{(need > 0 ? need : exp)}";
    }

    void applyLook()
    {
        var look = curDriverLcenseUIInfo;
        bg.Require<Image>().Sprite = look.driverInfoBg;
        bg.Child<Image>("XPBar/FG").Sprite = look.fillSprite;
        (avatarSelectIcon.Sprite, expIcon.Sprite) = (look.avatarChangeIcon, look.expIcon);
        colorChangeTextList.ForEach(text => text.Color = look.targetColor);
        colorChangeTransformList.ForEach(graphic => graphic.Color = look.targetColor1);
    }

    /// <summary>
    /// The shine is switched off by a timer after shineTime, while the card itself stays open. The
    /// return from a promotion passes the shorter TurnTime.
    /// </summary>
    void openCard(bool shining, float shineTime = GuideDelay)
    {
        var shine = bg.Child("Shine");
        (bg.Active, shine.Active) = (true, shining);
        bgAnimator.Play("DriverBgOpen");
        if (shining)
            Tween.Timer(bg, shineTime, () => shine.Active = false);
    }

    void introduceLicense()
    {
        // The introduction presents the bar as empty, with the driver's whole experience as the
        // figure to reach.
        expFillImg.Rect.Width = 0;
        expText.Value = $"0/{XGlobal.allGotExp}";
        playGuide(UIGuideType.DriverLicensePart2, LocalDB.updateDrivingLicenseGuideState);
    }

    /// <summary>The player gets a moment to see the card, without being able to leave it.</summary>
    static void playGuide(UIGuideType type, Action<bool> setPending)
    {
        MsgFacade.sendMsg(MsgType.SetInteractable, false);
        DelayInvoke.delayDo(() =>
        {
            // The pending flag is cleared only once the guide step has been sent, so leaving the
            // game during the delay keeps the guide due. Input is released last.
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, type);
            setPending(false);
            MsgFacade.sendMsg(MsgType.SetInteractable, true);
        }, GuideDelay);
    }

    static void advanceGuide() => MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);

    static void handOverToForcedGuide()
    {
        MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);
        // GarageScene.init leaves this flag false while the licence guide is pending, and closing
        // the card sets it.
        GarageScene.playForceGuideFlag = true;
    }
}
