/*
 * Keeps the nitro tank and moves it through its states: out, stage 1, stage 2. A press of the
 * nitro input raises the stage through setNitroState, which switches sounds and effects. From then
 * on checkNitroAcc, called by driving every step, burns the tank and refreshes the bonuses that
 * chooseAcceleration and topSpeed read. Braking or an empty tank puts nitro out through the same
 * setNitroState.
 */
namespace Kerbside.Game;

// The nitro tank and its two stages.
public partial class XCarController
{
    public enum NosState { None, Step1, Step2 }

    public const float FullTank = 100;

    /// <summary>Units burnt per second in each stage, unless a speed-up pad has made nitro free.</summary>
    public const float Nitro1Cost = 10, Nitro2Cost = 20;

    const float LeastNitroToFire = 0.001f;
    const int StepsPerBarUpdate = 3;

    /// <summary>In km/h: what stage 1 adds to the top speed. Stage 2 adds twice as much.</summary>
    public float nitroAddMaxSpeed = 20;

    public float nitro1Consume = Nitro1Cost, nitro2Consume = Nitro2Cost;
    public float nitro1Acceleration = 5, nitro2Acceleration = 10;

    public float totalNitro;
    public NosState nitroState, lastState;
    public bool nitroAccelerating;

    /// <summary>What nitro adds at present to the acceleration and to the top speed.</summary>
    public float nitroAcc, currentNitroSpeed;

    public float originNitroAddMaxSpeed;

    int updateUINitroTime;

    public event Action<NosState>? OnNosStateChanged;

    public float getTotalNitro() => totalNitro;

    public void resetInputNitro()
    {
        // Removing the handler first makes repeated calls harmless: one press still raises the
        // stage once.
        inputNitro?.OnPressDown -= inputNitroPressed;
        inputNitro?.OnPressDown += inputNitroPressed;
    }

    /// <summary>Fires the next stage.</summary>
    public void inputNitroPressed(XCarInput input)
    {
        if (totalNitro >= LeastNitroToFire)
            raiseNitroStage();
    }

    /// <summary>The first stage also ends a drift.</summary>
    public void raiseNitroStage()
    {
        // Each press goes up one stage, from none to 1 to 2; in stage 2 a press does nothing.
        if (nitroState == NosState.Step1)
        {
            setNitroState(NosState.Step2, force: false);
        }
        else if (nitroState == NosState.None)
        {
            setNitroState(NosState.Step1, force: false);
            if (isDrifting)
                SetState(CarState.Run);
        }
    }

    public void addNitro(float num, Item.ItemType nitroType, bool tweenUpdate)
    {
        // The tank never overfills: 95 plus 10 gives 100, and the rest is lost.
        totalNitro = MathF.Min(totalNitro + num, FullTank);
        hud?.updateNitroBar(totalNitro, tweenUpdate);
        if (nitroType is Item.ItemType.NitroYellow or Item.ItemType.NitroBlue)
            showPickupEffect(nitroType == Item.ItemType.NitroYellow ? yellowNitroEf : blueNitroEf);
    }

    /// <param name="force">Also switches the effects of an AI car, and those of a stage that was not burning.</param>
    public void setNitroState(NosState st, bool force)
    {
        // Raised only on a real change and before nitroState is written, so a handler that reads
        // the field still sees the old stage. The switch below runs even without a change, as when
        // readBrake asks for None on every braking step.
        if (st != nitroState)
            OnNosStateChanged?.Invoke(st);
        nitroState = st;

        switch (st)
        {
            case NosState.Step1: lightFirstStage(force); break;
            case NosState.Step2: lightSecondStage(force); break;
            default: putNitroOut(force); break;
        }

        // Set after the switch, because putNitroOut reads both fields to learn whether nitro was
        // burning and in which stage.
        nitroAccelerating = st != NosState.None;
        lastState = st;
    }

    public void checkNitroAcc()
    {
        if (nitroAccelerating)
            burnNitro();
        else
            nitroAcc = currentNitroSpeed = 0;
        // Computed after burnNitro, so a tank that runs dry in this step no longer adds its
        // acceleration.
        curMaxAcceleration = maxAcceleration + nitroAcc + extraAcceleration;
    }

    void burnNitro()
    {
        var isSecondStage = nitroState == NosState.Step2;
        // At the default costs a full tank lasts 10 seconds in stage 1 and 5 in stage 2.
        totalNitro -= (isSecondStage ? nitro2Consume : nitro1Consume) * Time.StepLength;
        nitroAcc = isSecondStage ? nitro2Acceleration : nitro1Acceleration;
        currentNitroSpeed = originNitroAddMaxSpeed * (isSecondStage ? 2 : 1);
        // Has to follow the bonus lines above: setNitroState clears nitroAcc, and the other order
        // would set it again with an empty tank.
        if (totalNitro < 0)
        {
            totalNitro = 0;
            setNitroState(NosState.None, force: false);
            if (!isAI)
                nitroStopSound?.Play();
        }

        // The player's bar is redrawn every third step rather than each one.
        if (!isAI && ++updateUINitroTime >= StepsPerBarUpdate)
        {
            updateUINitroTime = 0;
            hud?.updateNitroBar(totalNitro, tween: false);
        }
    }

    void lightFirstStage(bool force)
    {
        setAccNitro2Active(show: false, force);
        setAccNitro1Active(show: true, force);
        if (!isAI)
            jet1Sound?.Play();
    }

    void lightSecondStage(bool force)
    {
        setAccNitro1Active(show: false, force);
        setAccNitro2Active(show: true, force);
        if (isAI)
            return;

        jet1Sound?.Stop();
        jet2Sound?.Play();
        hud?.perfectNitroCount += 1;
        hud?.resetTip(GameUI.TipType.PerfectNitro, show: true);
    }

    void putNitroOut(bool force)
    {
        nitroAcc = 0;
        curMaxAcceleration = maxAcceleration + extraAcceleration;
        // Nitro that was burning leaves a last puff of its own stage. If none was, the normal puff
        // is hidden instead, so holding the brake does not fire puffs again and again.
        if (nitroAccelerating || force)
        {
            drawRunFire(show: true, force, lastState);
            setAccNitro1Active(show: false, force);
            setAccNitro2Active(show: false, force);
        }
        else
        {
            drawRunFire(show: false, force: false, NosState.None);
        }

        jet1Sound?.Stop();
        jet2Sound?.Stop();
    }
}
