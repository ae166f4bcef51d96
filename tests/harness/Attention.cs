namespace Kerbside.Harness;

/// <summary>What a driver of some skill has in mind from moment to moment. Its dice are not the game's.</summary>
sealed class Attention(Skill skill, int seed)
{
    const float MomentSeconds = 0.5f;

    /// <summary>A drift is decided for a whole bend rather than for a moment.</summary>
    const int MomentsPerBend = 8;

    readonly Random dice = new(seed);
    readonly Queue<Vector3> seen = [];
    int frames;
    bool isLapsing;
    Vector3 lastSeen;

    public bool ThinksOfDrifting { get; private set; }
    public bool ThinksOfSecondStage { get; private set; }

    /// <summary>Takes this frame's direction to the aim, and gives the one that the driver steers for.</summary>
    public Vector3 Perceive(Vector3 direction)
    {
        var (moment, frame) = Math.DivRem(frames++, Frames(MomentSeconds));
        if (frame == 0)
            Wander(moment);

        seen.Enqueue(lastSeen = isLapsing ? lastSeen : direction);
        return seen.Count > Frames(skill.LateSeconds) ? seen.Dequeue() : seen.Peek();
    }

    static int Frames(float seconds) => Scalar.RoundToInt(seconds / GameDriver.FrameSeconds);

    void Wander(int moment)
    {
        isLapsing = moment > 0 && dice.NextSingle() < skill.LapseShare;
        ThinksOfSecondStage = dice.NextSingle() < skill.SecondStageShare;
        if (moment % MomentsPerBend == 0)
            ThinksOfDrifting = dice.NextSingle() < skill.DriftShare;
    }
}
