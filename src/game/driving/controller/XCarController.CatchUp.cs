namespace Kerbside.Game;

/// <summary>Where an AI racer tries to be, relative to the player.</summary>
public enum AiType { None, Advanced, Middle, Lowest, Follower }

// Keeps the field around the player by tuning each AI racer up or down a notch at a time.
public partial class XCarController
{
    const float SpeedPerNotch = 3, AccelerationPerNotch = 0.25f, SteerAnglePerNotch = 1;

    /// <summary>A leader or a tail-ender within 150 m of the player is where it should be.</summary>
    const float NearDistanceSquared = 22500;

    public AiType AiType;
    public float extraSpeed, extraAcceleration, extraSteerAngle;

    /// <summary>Seconds between adjustments.</summary>
    public float adjustArugmentInterval = 3;

    /// <summary>The most notches either way.</summary>
    public int adjustArugmentCount = 10;

    /// <summary>Notches taken: positive is faster.</summary>
    public int adjustCount;

    public float adjustTimer;

    public void setAIType(AiType type)
    {
        AiType = type;
        var counts = XGlobal.curMatchAiType switch
        {
            XGlobal.AiType.Crazy => XGlobal.ai_adjust_arugment_count_crazy_config,
            XGlobal.AiType.Fool => XGlobal.ai_adjust_arugment_count_fool_config,
            _ => XGlobal.ai_adjust_arugment_count_normal_config,
        };
        (adjustArugmentInterval, adjustArugmentCount) = type switch
        {
            AiType.Advanced => (XGlobal.ai_adjust_arugment_interval_advanced_config, counts.advancedValue),
            AiType.Follower => (XGlobal.ai_adjust_arugment_interval_follower_config, counts.followerValue),
            AiType.Middle => (XGlobal.ai_adjust_arugment_interval_middle_config, counts.middleValue),
            AiType.Lowest => (XGlobal.ai_adjust_arugment_interval_lowest_config, counts.lowestValue),
            _ => (adjustArugmentInterval, adjustArugmentCount),
        };
    }

    public void dynamticAdjustAIArguments()
    {
        if (!isAI || RaceScene.instance?.playerCarEngine is not { } player || player == this)
            return;

        var distanceSquared = Vector3.DistanceSquared(Node.Position, player.Node.Position);
        switch (AiType)
        {
            case AiType.Advanced:
                keepToSide(1, player.curLap < curLap, rankIdx < player.rankIdx, distanceSquared);
                break;
            case AiType.Lowest:
                keepToSide(-1, player.curLap > curLap, rankIdx > player.rankIdx, distanceSquared);
                break;
            case AiType.Middle or AiType.Follower:
                takeNotch(rankIdx > player.rankIdx ? 1 : -1);
                break;
        }
    }

    /// <param name="side">1 to stay a little ahead of the player, -1 a little behind.</param>
    void keepToSide(int side, bool isLapAway, bool isOnSide, float distanceSquared)
    {
        if (isLapAway || isOnSide && distanceSquared > NearDistanceSquared)
            takeNotch(-side);
        else if (!isOnSide || distanceSquared <= 0)
            takeNotch(side);
        else if (adjustCount != 0)
            (adjustCount, extraSpeed, extraAcceleration, extraSteerAngle) = (0, 0, 0, 0);
    }

    void takeNotch(int direction)
    {
        if (adjustCount * direction >= adjustArugmentCount)
            return;

        adjustCount += direction;
        extraSpeed += SpeedPerNotch * direction;
        extraAcceleration += AccelerationPerNotch * direction;
        extraSteerAngle += SteerAnglePerNotch * direction;
    }

    void countDownToCatchUp()
    {
        if (adjustTimer < adjustArugmentInterval)
        {
            adjustTimer += Time.StepLength;
            return;
        }

        dynamticAdjustAIArguments();
        adjustTimer = 0;
    }
}
