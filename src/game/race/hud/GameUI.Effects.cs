namespace Kerbside.Game;

/// <summary>Flashes over the whole screen, and the fireworks of the finish.</summary>
public partial class GameUI
{
    const float FireworksSeconds = 3;

    /// <summary>The countdown and the finish run on its callbacks. By default the child "BgMask".</summary>
    public Image? bgMask;

    /// <summary>The wait before the running flash's next fade.</summary>
    Routine? bgMaskCrt;

    /// <summary>
    /// Waits, fades in, calls back, holds, fades out and calls back. It replaces a running flash, callbacks and all.
    /// </summary>
    public void showWhiteBgMask(
        float delayShowTime, float showTime, Action? showComplete, float delayHideTime, float hideTime, Action? hideComplete) =>
        flash(Color.White, delayShowTime, showTime, showComplete, delayHideTime, hideTime, hideComplete);

    public void showBlackBgMask(
        float delayShowTime, float showTime, Action? showComplete, float delayHideTime, float hideTime, Action? hideComplete) =>
        flash(Color.Black, delayShowTime, showTime, showComplete, delayHideTime, hideTime, hideComplete);

    public void PlayyanhuoEnding()
    {
        var road = XRoadSystem.instance?.Node;
        if ((road?.Find("Ending/yanhua") ?? road?.Find("Starting/yanhua")) is not { } fireworks)
            return;
        fireworks.Active = true;
        DelayInvoke.delayDo(() => fireworks.Alive()?.Active = false, FireworksSeconds, ignoreTimeScale: true);
    }

    public void showCompleteFx(Node[] completeFx)
    {
        if (completeFx.Length == 0 || uiCamTrans.Find("FxPos") is not { } places)
            return;
        places.Active = true;
        foreach (var place in Enumerable.Reverse(places.Children))
            Tools.Instantiate(Rng.Pick(completeFx), place, Vector3.Zero).OnLayer("UI").Active = true;
    }

    void flash(Color color, float delay, float fadeIn, Action? atFull, float hold, float fadeOut, Action? afterwards)
    {
        if (bgMask is not { } mask)
            return;
        Tween.KillAll(mask);
        bgMaskCrt?.Stop();
        bgMaskCrt = After(delay, () =>
        {
            (mask.Color, mask.Node.Active) = (color.WithAlpha(0), true);
            new Tween(mask, fadeIn).FadeTo(mask, 1).Then(reachFull).Play();
        });

        // Each callback comes last, so that it may start another flash.
        void reachFull()
        {
            bgMaskCrt = After(hold, () => new Tween(mask, fadeOut).FadeTo(mask, 0).Then(end).Play());
            atFull?.Invoke();
        }

        void end()
        {
            mask.Node.Active = false;
            afterwards?.Invoke();
        }
    }
}
