/*
 * Loads the car's visual effects and switches them as its speed, nitro and drift change. The load
 * methods attach copies of templates to the suspensions, exhaust pipes and camera-side mounts, and
 * leave null or an empty array where something is missing, which the show methods tolerate. Nitro
 * code drives the flames and puffs, while updateDriftSmoke and updateFastSpeedFx follow the
 * current motion. An AI car gets only part of the set, and its flames and puffs change only when
 * forced.
 */
namespace Kerbside.Game;

// Flames, smoke and speed lines. Any of them may be missing.
public partial class XCarController
{
    const float FastSpeedKPH = 200;
    const float PickupEffectSeconds = 0.3f, ExhaustFireSeconds = 0.5f, StartSmokeSeconds = 2;

    public Node? blueNitroEf, yellowNitroEf;
    public Node? fastSpeedFx, nitro1SpeedFx, nitro2SpeedFx;
    public ParticleSystem? fxDriftFL, fxDriftFR, fxDriftRL, fxDriftRR;

    /// <summary>Per exhaust: the group of short puffs, the puff of each stage, and the lasting flame of each stage.</summary>
    public Node?[] fxRunNitro = [], fxRunNitro_normal = [], fxRunNitro_nitrol1 = [], fxRunNitro_nitrol2 = [];
    public Node?[] fxAccNitro1 = [], fxAccNitro2 = [];

    /// <summary>Seconds of tyre smoke left after the start; -1 before it.</summary>
    public float firstStartSmokeTime = -1;

    /// <summary>
    /// The drift smokes that were really loaded, so loops over it need no null checks. It is empty
    /// until loadEffects has run.
    /// </summary>
    ParticleSystem[] driftSmoke = [];

    /// <summary>Shows or hides the exhaust puff of a stage; a shown one goes out by itself.</summary>
    public void drawRunFire(bool show, bool force, NosState state)
    {
        // The array is empty until loadExhaustEffects has run, and not even force gets past that.
        // Force does let an AI car through, as well as a missing first exhaust.
        if (fxRunNitro.Length == 0 || !force && (isAI || fxRunNitro[0] is null))
            return;

        var puffs = state switch
        {
            NosState.Step1 => fxRunNitro_nitrol1,
            NosState.Step2 => fxRunNitro_nitrol2,
            _ => fxRunNitro_normal,
        };
        setActive(puffs, show);
        // The stage is handed on, so the delayed call hides the same puffs that were lit even if
        // nitro has changed stage by then.
        if (show)
            putFireOutLater(state);
    }

    public void setAccNitro1Active(bool show, bool force)
    {
        if (isAI && !force)
            return;

        showStage(fxAccNitro1, nitro1SpeedFx, show);
        hud?.showNitro1Bg(show);
    }

    public void setAccNitro2Active(bool show, bool force)
    {
        if (isAI && !force)
            return;

        showStage(fxAccNitro2, nitro2SpeedFx, show);
        hud?.showNitro2Bg(show);
    }

    public void showSmokeFx()
    {
        foreach (var smoke in driftSmoke)
        {
            // Turned on every call, so the smoke keeps trailing opposite to the travel as the car
            // swings; Play is skipped while it emits, so a running effect is not started again.
            smoke.Node.Forward = -runningForward;
            if (!smoke.IsEmitting)
                smoke.Play();
        }
    }

    static void setActive(Node?[] effects, bool show)
    {
        foreach (var effect in effects)
            effect.Alive()?.Active = show;
    }

    static Node? attach(Node? template, Node parent, Vector3 localPos = default) =>
        template is null ? null : Tools.Instantiate(template, parent, localPos);

    // Forced, because the finish may hand the car to the AI meanwhile.
    void putFireOutLater(NosState stage) =>
        DelayInvoke.delayDo(() => drawRunFire(show: false, force: true, stage), ExhaustFireSeconds, ignoreTimeScale: false);

    void showStage(Node?[] flames, Node? speedLines, bool show)
    {
        setActive(flames, show);
        // Goes off whether the stage is shown or hidden, so two sets of speed lines do not
        // overlap. updateFastSpeedFx brings it back once nitro is out and the car is still fast
        // enough.
        fastSpeedFx?.Active = false;
        speedLines?.Active = show;
    }

    void loadPickupEffects()
    {
        if (attach(Resources.Load<Node>("CarEffect"), frontRotateCenter) is not { } effects)
            return;

        blueNitroEf = effects.Find("NitroBlue");
        yellowNitroEf = effects.Find("NitroYellow");
        // All pickup effects start hidden; showPickupEffect then lights one for 0.3 seconds.
        setActive([.. effects.Children], false);
    }

    void loadEffects()
    {
        fxDriftFL = loadDriftSmoke(suspensionFL);
        fxDriftFR = loadDriftSmoke(suspensionFR);
        fxDriftRL = loadDriftSmoke(suspensionRL);
        fxDriftRR = loadDriftSmoke(suspensionRR);
        driftSmoke = [.. new[] { fxDriftFL, fxDriftFR, fxDriftRL, fxDriftRR }.OfType<ParticleSystem>()];

        // The speed lines are loaded for the player only, so these three nodes stay null on an AI
        // car.
        if (!isAI && attach(Resources.Load<Node>("FastSpeedFx"), fastSpeedFxPos) is { } lines)
            (fastSpeedFx, nitro1SpeedFx, nitro2SpeedFx) = (lines.Find("TopSpeed"), lines.Find("Nitro1"), lines.Find("Nitro2"));
        loadExhaustEffects();
    }

    ParticleSystem? loadDriftSmoke(XWheelSuspension suspension) =>
        attach(XGamePrefabs.instance.fxDriftSmoke, suspension.Node, Vector3.Down * wheelRadius)?.Get<ParticleSystem>();

    void loadExhaustEffects()
    {
        var template = Resources.Load<Node>(isAI ? "NitroFxAI" : "NitroFx");
        // Keeps one entry per exhaust pipe, null where the template is missing, so every array
        // built from the copies has the same length and order.
        var copies = Array.ConvertAll(exhaustPipePos, pipe => attach(template, pipe)?.OnLayer(XGlobal.XReadOnly.SPEED_BAR_LAYER));
        Node?[] each(string path) => Array.ConvertAll(copies, copy => copy?.Find(path));

        fxRunNitro = each("Fire");
        fxAccNitro1 = each("Nitro1");
        fxAccNitro2 = each("Nitro2");
        // The per-stage puff arrays stay empty for an AI car, and drawRunFire then loops over
        // nothing.
        if (isAI)
            return;

        fxRunNitro_normal = each("Fire/CarExhaustFire");
        fxRunNitro_nitrol1 = each("Fire/CarExhaustFire_Blue");
        fxRunNitro_nitrol2 = each("Fire/CarExhaustFire_Yellow");
    }

    void hideSpeedEffects() => setActive([fastSpeedFx, nitro1SpeedFx, nitro2SpeedFx], false);

    void updateFastSpeedFx()
    {
        if (isAI || fastSpeedFx is null)
            return;

        // Above 200 km/h with nitro burning, neither branch applies and the lines stay as
        // showStage left them.
        if (currentSpeedKPH <= FastSpeedKPH)
            fastSpeedFx.Active = false;
        else if (nitroState == NosState.None)
            fastSpeedFx.Active = true;
    }

    void showPickupEffect(Node? effect)
    {
        effect?.Active = true;
        After(PickupEffectSeconds, () => effect?.Active = false);
    }

    void updateDriftSmoke()
    {
        // Smoke needs a drift above SmokingShare. A weaker drift stops it at once, but outside a
        // drift it is stopped only when firstStartSmokeTime has run out, or the start smoke would
        // be cut off on the next physics step.
        if (isDrifting && driftShare > SmokingShare)
        {
            showSmokeFx();
        }
        else if (isDrifting || firstStartSmokeTime <= 0)
        {
            foreach (var smoke in driftSmoke)
            {
                if (smoke.IsEmitting)
                    smoke.Stop();
            }
        }
    }

    IEnumerable<Wait> showStartSmoke()
    {
        // The loop variable is the field itself, so updateDriftSmoke can see that start smoke is
        // running. When it falls to 0 or below, that method stops the emitters.
        for (firstStartSmokeTime = StartSmokeSeconds; firstStartSmokeTime > 0; firstStartSmokeTime -= Time.Delta)
        {
            showSmokeFx();
            yield return Wait.Frame;
        }
    }
}
