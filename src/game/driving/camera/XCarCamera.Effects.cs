/*
 * Runs the image effects on the lens, picks the sun's flare for the match and sets the rain.
 * setUpEffects has to come first, as it fills the fields that the other methods test for null
 * before they act. Timed changes are tweens owned by the effect they alter, and a new one kills
 * the old, so that two never pull at the same value. The blur follows the car's nitro event, while
 * the lens dirt is worked out again on each frame that calls updateBloom.
 */
using static Kerbside.Game.XCarController;

namespace Kerbside.Game;

// The image effects, the sun's flare and the weather. A scene may lack any of them.
public partial class XCarCamera
{
    const string FlareGroup = "LensFlaresFixed";

    /// <summary>Played when the player smashes a snowman.</summary>
    public ParticleSystem? snowEffect;

    /// <summary>The finish's fireworks.</summary>
    public Node[] completeFx = [];

    /// <summary>
    /// Null in rain or where the scene has no flare of its own, and updateBloom then leaves the
    /// lens dirt alone.
    /// </summary>
    public OnRenderFlare? curRenderFlare;
    public Node? rainFx;

    RadialBlur? radialBlur;
    PhotoFilter? photoFilter;
    Greyscale? greyscale;
    Bloom? bloom;

    public static void playSnowManEffect() => instance?.snowEffect.Alive()?.Play();

    public void showCompleteFx() => GameUI.instance?.showCompleteFx(completeFx);

    public void updateBloomState(bool state)
    {
        Node.Find(FlareGroup)?.Active = state;
        bloom?.Enabled = state;
    }

    /// <summary>
    /// Without a greyscale effect neither the fade nor the cut to a crash view takes place.
    /// </summary>
    public void playerCrashStart()
    {
        if (greyscale is not { } grey)
            return;

        grey.Amount = 0;
        fade(grey, CrashSeconds, share => grey.Amount = Scalar.Clamp01(grey.Amount + share), () => grey.Amount = 1);
        if (playerCrashSet.Length > 0)
            cutTo(CameraMode.Mode1, Rng.Pick(playerCrashSet));
    }

    public void playerCrashOver()
    {
        if (greyscale is not { } grey)
            return;

        grey.Amount = 1;
        // The filter is switched off only once the grey has gone, and the camera returns to the
        // player's saved mode at once.
        fade(grey, CrashOverSeconds, share => grey.Amount = Scalar.Clamp01(grey.Amount - share),
            () => (grey.Amount, grey.Enabled) = (0, false));
        updateModeSet(LocalDB.camMode);
    }

    public void startPhotoFilter(float seconds)
    {
        if (photoFilter is not { } filter)
            return;

        filter.Density = 0;
        fade(filter, seconds, share => filter.Density += share, () => filter.Density = 1);
    }

    public void endPhotoFilter(float seconds)
    {
        if (photoFilter is { } filter)
            fade(filter, seconds, share => filter.Density -= share, () => (filter.Density, filter.Enabled) = (0, false));
    }

    /// <summary>
    /// Killing the tween matters as well, or a fade under way would go on changing the density.
    /// </summary>
    public void stopPhotoFilter()
    {
        photoFilter?.Enabled = false;
        Tween.KillAll(photoFilter);
    }

    /// <summary>The lens dirt lights up as the camera turns toward the sun.</summary>
    public void updateBloom()
    {
        if (curRenderFlare is not { } flare || bloom is null || !LocalDB.blurState)
            return;

        var angle = Vector3.Angle(Node.Forward, flare.trans.Position - Node.Position);
        // Inside maxAngle the dirt grows in a straight line toward maxBloom: with a maxAngle of
        // 40, an angle of 10 gives 0.75 of it. Beyond maxAngle it is minBloom.
        bloom.LensDirtIntensity = angle > flare.maxAngle ? flare.minBloom : (1 - angle / flare.maxAngle) * flare.maxBloom;
    }

    /// <summary>Lasts <paramref name="seconds"/> of real time at the present time scale; each frame gets its share of them.</summary>
    static void fade(Component effect, float seconds, Action<float> advance, Action finish)
    {
        Tween.KillAll(effect);
        effect.Enabled = true;
        // The length is scaled because the tween runs on game time: 2 seconds at half speed become
        // 1. The shares use real time, so a 0.02 s frame of those 2 seconds gives 0.01. They
        // seldom add up to exactly 1, so finish sets the end value.
        new Tween(effect, seconds * Time.Scale).EachFrame(() => advance(Time.RealDelta / seconds)).Then(finish).Play();
    }

    void setUpEffects()
    {
        var lens = sceneCam.Node;
        radialBlur = lens.Get<RadialBlur>();
        photoFilter = lens.Get<PhotoFilter>();
        greyscale = lens.Get<Greyscale>();
        bloom = lens.Get<Bloom>();
        radialBlur?.Enabled = false;
        photoFilter?.Enabled = false;
        greyscale?.Enabled = false;
        bloom?.LensDirtIntensity = 0;
        bloom?.Enabled = LocalDB.blurState;

        var match = XGlobal.instance.curCfgMatch;
        chooseFlare(match);
        rainFx = lens.Find("RainInner");
        rainFx?.Active = match.rainEffect;
    }

    void chooseFlare(XGameConfigs.Match match)
    {
        if (Node.Find(FlareGroup) is not { } group)
            return;

        // Rain chooses no flare, which turns off the whole group.
        var chosen = match.rainEffect ? null : group.Find(match.newShowSceneName);
        foreach (var flare in group.Children)
            flare.Active = flare == chosen;
        group.Active = chosen is not null;
        curRenderFlare = chosen?.Get<OnRenderFlare>();
    }

    void OnNosStateChanged(NosState state)
    {
        if (radialBlur is not { } blur)
            return;

        // A change from one nitro step to another finds the blur already enabled and leaves it as
        // it is.
        if (state != NosState.None && !blur.Enabled && LocalDB.blurState)
        {
            (blur.Amount, blur.Enabled) = (0, true);
            blurTo(blur, blur.MaxAmount).Play();
        }
        else if (state == NosState.None && blur.Enabled)
        {
            blurTo(blur, 0).Then(() => blur.Enabled = false).Play();
        }
    }

    /// <summary>
    /// Starts from the present amount, so nitro that ends while the blur is still rising fades from
    /// there without a jump.
    /// </summary>
    static Tween blurTo(RadialBlur blur, float amount)
    {
        Tween.KillAll(blur);
        return new Tween(blur, blur.BlurTime).Value(blur.Amount, amount, value => blur.Amount = value);
    }
}
