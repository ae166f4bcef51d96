namespace Kerbside.Game;

/// <summary>Plays a sound when its element is clicked.</summary>
public class UITapSound : Component, IPointerClickHandler
{
    public string tapSoundName = "";
    public bool forcePlay;

    /// <summary>Stays silent unless <see cref="btn"/> is interactable.</summary>
    public bool useButtonInteractable;

    public Widget? btn;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!useButtonInteractable || btn is { Interactable: true })
            AudioPlayer.Instance.playSound(tapSoundName, forcePlay);
    }
}
