/*
 * Handles the personal side of the driver card: editing the name, choosing an avatar and logging
 * in or out of the social account. Choices are written to LocalDB first and the controls are then
 * refreshed from it, so the saved values decide what is shown. The avatar list is filled on first
 * opening and reused, with an item's position in the list serving as its avatar index.
 */
namespace Kerbside.Game;

// Who the player is: the name field, the avatar list and the social login.
public partial class DriverInfo
{
    public const int NameLimit = 12;

    const float AvatarListExitTime = 1;

    public required TextField inputTxt;
    public required Image avatarImg, avatarSelectIcon;
    public required Node avatarPanel;
    public required Animator avatarSelectAnimator;

    /// <summary>Made when the list is first opened.</summary>
    readonly List<Node> avatarItemList = [];

    public void updateFBState()
    {
        inputTxt.Value = LocalDB.playerChangedName;
        avatarImg.Sprite = XGlobal.instance.getPlayerLocalAvatar();
    }

    /// <summary>
    /// Editing starts from the saved name, which drops any outer spaces the field still shows from
    /// the last edit.
    /// </summary>
    public void startInputName() => inputTxt.Value = LocalDB.playerChangedName;

    public void onEndEdit(TextField field)
    {
        // The cut comes before the trim, so leading spaces use up part of the limit. Two spaces
        // and eleven letters are cut to two spaces and ten letters, and the ten letters are saved.
        var name = field.Value.Length > NameLimit ? field.Value[..NameLimit] : field.Value;
        LocalDB.updatePlayerChangedName(name.Trim());
        inputTxt.Value = name;
    }

    public void setAvatarPanelState(bool state, bool showHideAnimation)
    {
        // A closing timer may still be pending, and would hide the list again if it were reopened
        // within AvatarListExitTime.
        Tween.KillAll(avatarPanel);
        if (state)
        {
            avatarPanel.Active = true;
            avatarSelectAnimator.Play("AvatarSelectIn");
            if (avatarItemList.Count == 0)
                avatarItemList.AddRange(Enumerable.Range(0, XGlobal.instance.defAvatarSpriteList.Count).Select(buildAvatarItem));
            markChosenAvatar();
        }
        else if (showHideAnimation)
        {
            avatarSelectAnimator.Play("AvatarSelectOut");
            Tween.Timer(avatarPanel, AvatarListExitTime, () => avatarPanel.Active = false);
        }
        else
        {
            avatarPanel.Active = false;
        }

        // The grade's effect is hidden while the list is open or the licence guide is pending.
        // Passing None matches no child name, so showOnly turns all of them off.
        var showsGrade = !state && !LocalDB.drivingLicenseGuideState;
        showOnly(bg.Child("Level-Effect"), showsGrade ? XGlobal.DrivingLicense : DrivingLicense.None);
    }

    public void onAvatarClick(int idx)
    {
        if (idx == LocalDB.defAvatarIdx)
            return;

        // The index is saved before the refresh because markChosenAvatar reads it back from
        // LocalDB.
        LocalDB.updateDefAvatarIdx(idx);
        markChosenAvatar();
        avatarImg.Sprite = XGlobal.instance.getPlayerLocalAvatar();
        MsgFacade.sendMsg(MsgType.UpdateAvatarImg);
    }

    Node buildAvatarItem(int idx)
    {
        var item = XGamePrefabs.instance.avatarItem.Clone(avatarPanel.Child("BG/Panel/Content"));
        item.Child<Image>("Avatar").Sprite = XGlobal.instance.getDefAvatar(idx);
        item.Require<Image>().Sprite = curDriverLcenseUIInfo.avatarItemBg;
        item.Child<Image>("Select").Sprite = curDriverLcenseUIInfo.avatarSelectIcon;
        item.Require<Button>().Clicked = _ => onAvatarClick(idx);
        return item;
    }

    void markChosenAvatar()
    {
        foreach (var (idx, item) in avatarItemList.Index())
        {
            item.Child("Select").Active = idx == LocalDB.defAvatarIdx;
            item.Child("Mask").Active = idx != LocalDB.defAvatarIdx;
        }
    }

    static void toggleSocialLogin()
    {
        if (XGlobal.fbLoginState)
        {
            XGlobal.instance.logoutFB(null);
            Host.Analytics.Event("Logout_Facebook_Driver");
        }
        else if (Host.App.IsNetworkConnected)
        {
            XGlobal.instance.loginFB(() =>
            {
                // The callback may also come without a login, so the state is checked before
                // success is reported.
                if (XGlobal.fbLoginState)
                    Host.Analytics.Event("Login_Facebook_Driver");
            });
        }
    }
}
