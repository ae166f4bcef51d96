namespace Kerbside.Platform;

/// <summary>The state of the keys, the pointer and the tilt sensor, fixed for the length of a frame.</summary>
public static class Input
{
    internal const int KeyCount = (int)Key.Pointer + 1;

    const float FullTilt = 0.5f; // g
    const float TiltRampSeconds = 0.2f;
    const float StickDeadZone = 0.12f;
    const float TypingDelay = 0.4f;
    const float TypingInterval = 0.04f;

    struct KeyState
    {
        public bool Held, WentDown, WentUp, Typed;
        public float UntilTypedAgain;
    }

    static readonly KeyState[] keys = new KeyState[KeyCount];
    static float keyTilt;

    /// <summary>
    /// While this answers true, a held steering key goes down again in every frame, so that it still steers
    /// after the game has let go of the controls (the countdown, a crash, a reset).
    /// </summary>
    public static Func<bool> SteeringRepeats { get; set; } = () => true;

    /// <summary>In pixels from the window's lower left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Pixels that the pointer moved since the last frame.</summary>
    public static Vector2 PointerDelta { get; private set; }

    public static float Wheel { get; private set; }
    public static string TypedText { get; private set; } = "";

    /// <summary>The tilt sensor's sideways acceleration in g, positive to the right.</summary>
    public static float Tilt { get; private set; }

    public static bool IsHeld(Key key) => keys[(int)key].Held;

    public static bool WentUp(Key key) => keys[(int)key].WentUp;

    public static bool WentDown(Key key) =>
        keys[(int)key].WentDown || (IsHeld(key) && DrivingKeys.Steers(key) && SteeringRepeats());

    /// <summary>The key went down, or has been held long enough to repeat as it does in a text editor.</summary>
    public static bool WasTyped(Key key) => keys[(int)key].Typed;

    internal static void BeginFrame(float realSeconds)
    {
        AgeKeys(realSeconds);
        TakeKeyChanges();
        PointerDelta = InputFeed.PointerPosition - PointerPosition;
        PointerPosition = InputFeed.PointerPosition;
        Wheel = InputFeed.Wheel;
        InputFeed.Wheel = 0;
        TypedText = InputFeed.Typed.ToString();
        InputFeed.Typed.Clear();
        UpdateTilt(realSeconds);
    }

    static void AgeKeys(float realSeconds)
    {
        foreach (ref var key in keys.AsSpan())
        {
            key.WentDown = key.WentUp = false;
            key.Typed = key.Held && (key.UntilTypedAgain -= realSeconds) <= 0;
            if (key.Typed)
                key.UntilTypedAgain = TypingInterval;
        }
    }

    /// <summary>
    /// A key changes at most once a frame, so a tap shorter than a frame is still seen as a down and then an up. Its next
    /// change waits for the next frame, and the changes of other keys go on past it: letters tapped faster than the frames
    /// come would otherwise hold back every key behind them, and the Enter that ends a long typed line would come seconds
    /// after its text. A modifier changes only ahead of the other keys in a frame, with everything after it waiting, so
    /// that a key goes down in a frame where the modifiers are as they were when it was pressed.
    /// </summary>
    static void TakeKeyChanges()
    {
        bool isHeldBack = false, hasChanged = false, isAllHeldBack = false;
        for (int count = InputFeed.Changes.Count; count > 0; count--)
        {
            var change = InputFeed.Changes.Dequeue();
            ref var key = ref keys[(int)change.Key];
            bool isModifier = change.Key is Key.Shift or Key.Control;
            if (isAllHeldBack || key.WentDown || key.WentUp || (isModifier && (isHeldBack || hasChanged)))
            {
                // Behind the changes held back before it, in their order.
                InputFeed.Changes.Enqueue(change);
                isHeldBack = true;
                isAllHeldBack |= isModifier;
                continue;
            }
            hasChanged |= !isModifier;
            key.Held = key.WentDown = key.Typed = change.Down;
            key.WentUp = !change.Down;
            key.UntilTypedAgain = TypingDelay;
        }
    }

    static void UpdateTilt(float realSeconds)
    {
        float target = FullTilt * (Steering(DrivingKeys.SteerRight) - Steering(DrivingKeys.SteerLeft));
        float step = FullTilt / TiltRampSeconds * realSeconds;
        keyTilt += Math.Clamp(target - keyTilt, -step, step);

        bool stickPushed = MathF.Abs(InputFeed.Stick) > StickDeadZone;
        Tilt = stickPushed ? InputFeed.Stick * FullTilt : keyTilt;
    }

    static int Steering(Key[] side)
    {
        foreach (var key in side)
        {
            if (IsHeld(key) && key is not (Key.StickLeft or Key.StickRight))
                return 1;
        }
        return 0;
    }
}
