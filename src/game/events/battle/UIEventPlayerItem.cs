/*
 * Fills one player's card with avatar, name, score and car, and tells the battle view when the
 * card is selected. The player has to be handed in through updatePlayerData before show, since a
 * card without one ignores its toggle and draws no car. Selection runs through
 * onToggleValueChange, which passes on the user info and then the event info.
 */
namespace Kerbside.Game;

/// <summary>One opponent's card in the battle view. Switching it on selects that player.</summary>
public class UIEventPlayerItem : BaseUI
{
    public UIEventBattle? eventBattle;
    public required Toggle toggleBtn;
    public required Image avatarImg, carImg;
    public required Text scoreTxt;
    public Text? nameTxt;
    public required Node waitMask;

    /// <summary>The card's place in its list. The first card selects itself when it is shown.</summary>
    public int itemIdx;

    public ParsePlayer? player;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // Off first, so that switching the first card on is a real change even if it was left on.
        toggleBtn.IsOn = false;
        if (itemIdx == 0)
            toggleBtn.IsOn = true;
        else
            updateEventObjInfo();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        toggleBtn.IsOn = false;
    }

    public void updatePlayerData(ParsePlayer? player)
    {
        this.player = player;
        // Null leaves the old texts and pictures in place; resetState is what hides the car and
        // locks the toggle.
        if (player == null)
            return;

        // Stands until updateEventObjInfo writes curEventScore.
        scoreTxt.Value = "0";
        nameTxt?.Value = player.name;
        toggleBtn.IsOn = false;
        loadAvatarSprite();
    }

    public void updateEventObjInfo()
    {
        if (player == null)
            return;

        carImg.Sprite = XGlobal.instance.carIconImgs[XGlobal.instance.getCarIdxByName(player.carName)];
        carImg.Node.Active = true;
        toggleBtn.Interactable = true;
        waitMask.Active = false;
        scoreTxt.Value = $"{player.curEventScore}";
        eventBattle?.updateSelectPlayerEventInfo(player);
    }

    public void onToggleValueChange(bool state)
    {
        if (!state || player == null)
            return;

        eventBattle?.updateSelectPlayerUserInfo(player);
        updateEventObjInfo();
    }

    public void resetState()
    {
        player = null;
        carImg.Node.Active = false;
        toggleBtn.Interactable = false;
        waitMask.Active = false;
    }

    public void loadAvatarSprite() => AvatarLoader.show(avatarImg, player?.avatarUrl, player?.defAvatar ?? 0);
}
