using static Kerbside.Game.GuideItem;

namespace Kerbside.Harness;

/// <summary>What a first-time player answers the tutorial with.</summary>
public enum Hands { KeysInTouchMode, KeysInTiltMode, MouseAlone }

/// <summary>Plays the first-race tutorial: does what each step asks for, and leaves the car alone in between.</summary>
public sealed class Learner(GameDriver game, Hands hands)
{
    /// <summary>The steps of a first race, in order.</summary>
    public static readonly GuideType[] Lessons =
    [
        GuideType.Welcome, GuideType.SelectControl, GuideType.TurnRight, GuideType.TurnLeft, GuideType.AutoDriftRight,
        GuideType.DriftVideo, GuideType.DriftRight, GuideType.Nitro1, GuideType.DriftLeft, GuideType.Nitro2,
        GuideType.GenerateCrashingAI, GuideType.CrashAI,
    ];

    const float ReadingSeconds = 0.5f;
    const int MostTaps = 5;

    int nextLesson;

    /// <summary>Called while a step waits for its answer. The drift to the right waits twice.</summary>
    public Action<GuideType>? Prompted { get; init; }

    /// <summary>How long a steering key or button stays down to answer a turn.</summary>
    public float TurnSeconds { get; init; } = 0.55f;

    /// <summary>How long the steering stays down in a drift after the tap on the brake.</summary>
    public float DriftSeconds { get; init; } = 0.8f;

    /// <summary>How long the steering stays down to ram the rival.</summary>
    public float RamSeconds { get; init; } = 0.9f;

    bool UsesMouse => hands == Hands.MouseAlone;

    /// <summary>From the loading screen, or from where an earlier call stopped, until the race is over.</summary>
    public void PlayToFinish()
    {
        while (nextLesson < Lessons.Length)
            Answer(AwaitPrompt(Lessons[nextLesson++]));
        game.WaitUntil(() => GameUI.levelComplete);
    }

    /// <summary>Stops when that step is waiting for its answer.</summary>
    public void PlayUntil(GuideType step)
    {
        while (Lessons[nextLesson] != step)
            Answer(AwaitPrompt(Lessons[nextLesson++]));
        AwaitPrompt(step);
    }

    GuideType AwaitPrompt(GuideType step)
    {
        game.WaitUntil(() => curGuideType == step && GameUI.gamePaused, what: $"the tutorial to ask for {step}");
        game.RunFor(ReadingSeconds);
        Prompted?.Invoke(step);
        return step;
    }

    void Answer(GuideType step)
    {
        switch (step)
        {
            case GuideType.SelectControl: ChooseControl(); break;
            case GuideType.TurnRight: Steer(Key.Right, TurnSeconds); break;
            case GuideType.TurnLeft: Steer(Key.Left, TurnSeconds); break;
            case GuideType.DriftRight:
                ReadOn();
                AwaitPrompt(step);
                Drift(Key.Right);
                break;
            case GuideType.DriftLeft: Drift(Key.Left); break;
            case GuideType.Nitro1: Use(Key.Space, "BtnNitroL"); break;
            case GuideType.Nitro2:
                Use(Key.Space, "BtnNitroL");
                Use(Key.Space, "BtnNitroL");
                break;
            case GuideType.CrashAI: Steer(Key.Right, RamSeconds); break;
            default: ReadOn(); break;
        }
    }

    void Use(Key key, string button)
    {
        if (UsesMouse)
            game.Click(button);
        else
            game.PressKey(key);
    }

    void ReadOn()
    {
        // The text may complete itself at any moment, so a click goes to whichever of the two areas lies on top.
        var page = curGuideType;
        for (var taps = 0; game.IsShown("TapToContinue") && curGuideType == page; taps++)
        {
            if (taps == MostTaps)
                throw new InvalidOperationException($"The text of {page} does not go away.");
            if (UsesMouse)
                game.ClickAt(Screen.Size / 2);
            else
                game.PressKey(Key.Enter);
        }
    }

    void ChooseControl()
    {
        if (!UsesMouse)
            game.PressKey(hands == Hands.KeysInTiltMode ? Key.Right : Key.Left);
        Use(Key.Enter, "Control-Option/Touch");
    }

    void Steer(Key side, float seconds)
    {
        if (UsesMouse)
            game.Press(side == Key.Left ? "BtnL" : "BtnR");
        else
            game.HoldKey(side);
        game.RunFor(seconds);
        game.ReleaseKey(UsesMouse ? Key.Pointer : side);
    }

    /// <summary>One pointer cannot hold two buttons, so a mouse waits for the tutorial to take the wheel.</summary>
    void Drift(Key side)
    {
        if (UsesMouse)
            return;

        game.HoldKey(side);
        game.RunFor(0.25f);
        game.HoldKey(Key.Down, 0.1f);
        game.RunFor(DriftSeconds);
        game.ReleaseKey(side);
    }
}
