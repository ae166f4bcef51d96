/*
 * Starts, turns and scores the two stunts a player's car can do in the air. checkFlySkill picks
 * one from the state and the height above the item, and the chosen check sets a signed turning
 * rate and calls readyFlySkill, which levels the car but keeps the body's pose. While the skill
 * state lasts, driving calls turnBodyInFlySkill every step, and completesTurn pays nitro for each
 * full turn. correctCarBody later straightens the body.
 */
namespace Kerbside.Game;

// Flat spins and barrel rolls turn only the visible body; the car itself flies level along the road.
public partial class XCarController
{
    /// <summary>How high above the jump the car must be, in metres.</summary>
    const float FlatSpinHeight = 0.2f, BarrelRollHeight = 0.5f;

    const float LeastRollRate = 1;
    const float LevelRollDegrees = 5, GroundProbeLength = 8;

    /// <summary>A turn is complete when the body's rotation is back within this (as a quaternion part) after so many steps.</summary>
    const float StraightTolerance = 0.02f;
    const int LeastStepsPerTurn = 10;

    const float SkillNitro = 50;
    const float StraightenSeconds = 1;

    /// <summary>Signed, in degrees per second.</summary>
    public float flatSpinForce, barrelRollForce;

    public bool bodyCorrected = true, bodyCorrecting;

    int spinAddNitroDelay, barrelAddNitroDelay;

    public void checkFlySkill(Item item)
    {
        var height = Node.Position.Y - item.Node.Position.Y;
        if (!isAI && isDrifting && height > FlatSpinHeight)
            checkFlatSpinSkill(item);
        else if (!isAI && state == CarState.Run && height > BarrelRollHeight)
            checkBarrelRollSkill(item);
        // Must come after the checks, since the barrel roll reads its strength and direction from
        // the angular velocity. It also applies when no skill starts.
        rigid.AngularVelocity = Vector3.Zero;
    }

    public void checkFlatSpinSkill(Item item)
    {
        item.carStartSkill();
        readyFlySkill(CarState.FlatSpin);

        var tuning = XGlobal.instance;
        // DeltaAngle makes the angle signed, so 350 becomes -10. The spin runs against the yaw: a
        // body at 30 gets a negative rate and turns back through straight first.
        var yaw = Scalar.DeltaAngle(0, carBody.LocalEulerAngles.Y);
        var rate = Scalar.Clamp(MathF.Abs(yaw) * tuning.flatSpinForceCoefficient, tuning.minFlatSpinForce, tuning.maxFlatSpinForce);
        flatSpinForce = yaw > 0 ? -rate : rate;
    }

    public void checkBarrelRollSkill(Item item)
    {
        // The strength comes from the whole angular velocity, while its part about the car's own
        // length only decides whether there is a roll and which way it goes.
        barrelRollForce = rigid.AngularVelocity.Length();
        var rollRate = Node.DirectionToLocal(rigid.AngularVelocity).Z;
        if (MathF.Abs(rollRate) > LeastRollRate)
        {
            item.carStartSkill();
            readyFlySkill(CarState.BarrelRool);

            var tuning = XGlobal.instance;
            var rate = barrelRollForce * tuning.barrelRollForceCoefficient;
            barrelRollForce = Scalar.Clamp(rate, tuning.minBarrelRollForce, tuning.maxBarrelRollForce) * Scalar.Sign(rollRate);
        }

        rigid.AngularVelocity = Vector3.Zero;
    }

    public void readyFlySkill(CarState skillState)
    {
        bodyCorrected = bodyCorrecting = false;
        Tween.KillAll(carBody);

        // Saved and put back around the turn of the car, which would otherwise carry the visible
        // body along and make it jump.
        var bodyRotation = carBody.Rotation;
        Node.Rotation = roadSystem.levelHeadingAt(Node.Position with { Y = roadSystem.pathNodes[curTargetIdx].Position.Y });
        carBody.Rotation = bodyRotation;
        SetState(skillState);
    }

    /// <summary>Brings the visible body back in line with the car.</summary>
    public void correctCarBody()
    {
        if (isAI)
        {
            // An AI car snaps straight in one step. The player's body eases back over a second,
            // and bodyCorrecting keeps repeated calls from restarting that tween; readyFlySkill
            // clears both flags, so a new skill can be corrected again.
            carBody.LocalRotation = Quaternion.Identity;
        }
        else if (!bodyCorrected && !bodyCorrecting)
        {
            bodyCorrecting = true;
            Tween.KillAll(carBody);
            new Tween(carBody, StraightenSeconds).LocalRotateTo(Quaternion.Identity).Eased(Ease.QuadOut)
                .Then(() => (bodyCorrected, bodyCorrecting) = (true, false)).Play();
        }
    }

    /// <summary>
    /// A flat spin turns for as long as its state lasts. A barrel roll stops turning once the
    /// body's roll angle is at most 5 degrees with road within 8 metres below: at 3 degrees it
    /// holds, at 200 it goes on.
    /// </summary>
    void turnBodyInFlySkill()
    {
        if (state == CarState.FlatSpin)
        {
            carBody.Rotate(Vector3.Up * (flatSpinForce * Time.StepLength));
            if (completesTurn(ref spinAddNitroDelay, carBody.LocalRotation.Y))
            {
                hud?.flatSpinCount += 1;
                hud?.resetTip(GameUI.TipType.FlatSpin, show: true);
            }
        }
        else if (state == CarState.BarrelRool && (carBody.LocalEulerAngles.Z > LevelRollDegrees || !isAboveGround()))
        {
            carBody.Rotate(Vector3.Forward * (barrelRollForce * Time.StepLength));
            if (completesTurn(ref barrelAddNitroDelay, carBody.LocalRotation.Z))
            {
                hud?.barrelRollCount += 1;
                hud?.resetTip(GameUI.TipType.BarrelRoll, show: true);
            }
        }
    }

    bool isAboveGround() => Physics.Raycast(Node.Position, Vector3.Down, out _, GroundProbeLength, maskRoadLayer);

    bool completesTurn(ref int steps, float rotationPart)
    {
        // The quaternion part is the sine of half the angle, so 0.02 means about 2.3 degrees from
        // straight for a turn about one axis. The step count keeps the body's pose near the start
        // from scoring; the 11th step is the earliest that can.
        if (++steps <= LeastStepsPerTurn || MathF.Abs(rotationPart) > StraightTolerance)
            return false;

        steps = 0;
        addNitro(SkillNitro, Item.ItemType.None, tweenUpdate: true);
        return true;
    }
}
