/*
 * Previews avatars from a list in XGlobal and saves the index of the shown one on submit. Enabling
 * the dialog reloads the list and the saved index, which drops a choice that was not submitted.
 */
namespace Kerbside.Game;

/// <summary>Steps through the built-in avatars. Only a submitted one is kept.</summary>
public class ChangeAvatarDlg : BasePopupUI
{
    public required Image avatar;

    public int curAvatarIdx, targetIdx = -1;

    List<Sprite> sprites = [];

    public int maxAvatarCount => sprites.Count;

    public void init()
    {
        sprites = XGlobal.instance.defAvatarSpriteList;
        updateAvatar(LocalDB.defAvatarIdx);
    }

    public void updateAvatar(int index)
    {
        // A saved index beyond the list falls back to the last sprite. The list must hold at least
        // one.
        curAvatarIdx = Math.Clamp(index, 0, maxAvatarCount - 1);
        avatar.Sprite = sprites[curAvatarIdx];
    }

    public void onClick(Node go)
    {
        switch (go.Name)
        {
            case "AvatarL": step(-1); break;
            case "AvatarR": step(1); break;
            case "Submit": submit(); break;
        }
    }

    protected override void OnEnable() => init();

    /// <summary>
    /// In C# the remainder of a negative number is negative, so the count is added first: with 5
    /// avatars, left from 0 gives (0 - 1 + 5) % 5 = 4.
    /// </summary>
    void step(int direction) => updateAvatar(targetIdx = (curAvatarIdx + direction + maxAvatarCount) % maxAvatarCount);

    void submit()
    {
        LocalDB.updateDefAvatarIdx(curAvatarIdx);
        hide();
        if (!LocalDB.drivingLicenseGuideState)
            return;

        MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
        MsgFacade.sendMsg(MsgType.ShowDriverInfoDlg);
    }
}
