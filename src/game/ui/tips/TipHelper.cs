namespace Kerbside.Game;

/// <summary>Answers a click on a locked element with a toast, at most one at a time.</summary>
public class TipHelper : Component, IPointerClickHandler
{
    const float RestTime = 2;

    public bool enable = true;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!enable)
            return;

        enable = false;
        Tween.Timer(this, RestTime, () => enable = true);
        TipManager.showTip(TipManager.TipMode.Normal, Localization.Get(LanguageTerm.UnlockConditionNotMet));
    }
}
