/*
 * Gathers input once a frame and passes it to InputFeed. BeforePoll has to run before the window
 * takes its events, because it looks for a click still in the queue; Read follows the poll and
 * collects the struck keys, and Report sends everything on. The struck keys and the click's
 * position last until the next frame's calls replace them, and WasPressed and
 * WantsFullScreenToggled answer from them even when Report is not called.
 */
using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>Reports the mouse, the keyboard and the first gamepad to the engine.</summary>
sealed class InputDevices
{
    const int GamepadSlots = 4;

    /// <summary>
    /// Any one of a key's sources is enough to hold it down. The letters are made by counting on
    /// from A, so both enums must keep them in alphabetical order without gaps.
    /// </summary>
    static readonly (Key Key, KeyboardKey[] Sources)[] Keys =
    [
        .. Enumerable.Range(0, 26).Select(letter => (Key.A + letter, new[] { KeyboardKey.A + letter })),
        (Key.Left, [KeyboardKey.Left]), (Key.Right, [KeyboardKey.Right]),
        (Key.Up, [KeyboardKey.Up]), (Key.Down, [KeyboardKey.Down]),
        (Key.Space, [KeyboardKey.Space]), (Key.Escape, [KeyboardKey.Escape]), (Key.Tab, [KeyboardKey.Tab]),
        (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (Key.Backspace, [KeyboardKey.Backspace]), (Key.Delete, [KeyboardKey.Delete]),
        (Key.Home, [KeyboardKey.Home]), (Key.End, [KeyboardKey.End]),
        (Key.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        (Key.Control, [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper]),
    ];

    static readonly (Key Key, GamepadButton Source)[] Buttons =
    [
        (Key.PadLeft, GamepadButton.LeftFaceLeft), (Key.PadRight, GamepadButton.LeftFaceRight),
        (Key.PadUp, GamepadButton.LeftFaceUp), (Key.PadDown, GamepadButton.LeftFaceDown),
        (Key.PadSouth, GamepadButton.RightFaceDown), (Key.PadEast, GamepadButton.RightFaceRight),
        (Key.PadWest, GamepadButton.RightFaceLeft), (Key.PadNorth, GamepadButton.RightFaceUp),
        (Key.PadLeftBumper, GamepadButton.LeftTrigger1), (Key.PadRightBumper, GamepadButton.RightTrigger1),
        (Key.PadLeftTrigger, GamepadButton.LeftTrigger2), (Key.PadRightTrigger, GamepadButton.RightTrigger2),
        (Key.PadStart, GamepadButton.MiddleRight), (Key.PadSelect, GamepadButton.MiddleLeft),
    ];

    readonly X11Clicks? clicks = X11Clicks.Open();
    readonly List<KeyboardKey> struck = [];
    /// <summary>
    /// Null when no click was seen in the queue, and on systems where X11Clicks is not available.
    /// </summary>
    Vector2? pressedAt;

    public InputDevices() => InputFeed.Clipboard = () => Raylib.GetClipboardText_() ?? "";

    public bool WantsFullScreenToggled => struck.Contains(KeyboardKey.F11);

    /// <summary>A key or the mouse button went down since the last frame.</summary>
    public bool WasPressed => struck.Count > 0 || pressedAt != null || Raylib.IsMouseButtonPressed(MouseButton.Left);

    public void BeforePoll() => pressedAt = clicks?.PeekPress();

    public void Read()
    {
        // Cleared and refilled even for a frame that is not reported, so old keystrokes do not
        // surface in a later one.
        struck.Clear();
        while (Raylib.GetKeyPressed() is var code and not 0)
            struck.Add((KeyboardKey)code);
    }

    /// <summary>Only for a frame that will run: the wheel and the gamepad also move while another window has the focus.</summary>
    public void Report()
    {
        ReportMouse();
        ReportKeyboard();
        ReportGamepad();
    }

    void ReportMouse()
    {
        // A click counts where it happened, as the pointer may have moved on since.
        var position = pressedAt ?? Raylib.GetMousePosition();
        // At least 1 by 1, so that a window without a size does not divide by zero.
        var share = position / Vector2.Max(Vector2.One, new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        // The window counts y from the top and the game from the bottom: (320, 180) in a window of
        // 1280 by 720 is a share of (0.25, 0.25), and so lands at 0.25 of the screen's width and
        // 0.75 of its height.
        InputFeed.PointerPosition = new Vector2(share.X, 1 - share.Y) * Screen.Size;
        InputFeed.Scroll(Raylib.GetMouseWheelMoveV().Y);
        Report(Key.Pointer, wentDown: pressedAt != null, Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    void ReportKeyboard()
    {
        // One code point may need two chars, hence a string.
        while (Raylib.GetCharPressed() is var character and not 0)
            InputFeed.Type(char.ConvertFromUtf32(character));

        // A chord such as Control+A, pressed and let go between two frames, reaches the game as one: the modifiers go down
        // before the other keys and up after them.
        foreach (var (key, sources) in Keys)
        {
            // Only new strikes matter here; a modifier that is still held went down in an earlier
            // frame.
            if (IsModifier(key) && WasStruck(sources))
                Report(key, wentDown: true, isDown: true);
        }
        foreach (var (key, sources) in Keys)
        {
            if (!IsModifier(key))
                Report(key, WasStruck(sources), IsDown(sources));
        }
        foreach (var (key, sources) in Keys)
        {
            if (IsModifier(key))
                InputFeed.SetKey(key, IsDown(sources));
        }
    }

    static bool IsModifier(Key key) => key is Key.Shift or Key.Control;

    // Loops rather than queries, which would allocate in every frame.
    bool WasStruck(KeyboardKey[] sources)
    {
        foreach (var source in sources)
        {
            if (struck.Contains(source))
                return true;
        }
        return false;
    }

    static bool IsDown(KeyboardKey[] sources)
    {
        foreach (var source in sources)
        {
            if (Raylib.IsKeyDown(source))
                return true;
        }
        return false;
    }

    /// <summary>A tap that began and ended between two frames still counts.</summary>
    static void Report(Key key, bool wentDown, bool isDown)
    {
        // Letting go first makes a fresh press even of a key that the feed still holds down. A tap
        // already over gives up, down, up; one still held ends down.
        if (wentDown)
        {
            InputFeed.SetKey(key, false);
            InputFeed.SetKey(key, true);
        }
        InputFeed.SetKey(key, isDown);
    }

    static void ReportGamepad()
    {
        int pad = 0;
        while (pad < GamepadSlots && !Raylib.IsGamepadAvailable(pad))
            pad++;
        // Without a gamepad the loop ends at 4. Each button is then reported as up and the stick
        // as 0, so unplugging it in mid-press leaves nothing held.
        bool present = pad < GamepadSlots;

        foreach (var (key, source) in Buttons)
            InputFeed.SetKey(key, present && Raylib.IsGamepadButtonDown(pad, source));
        InputFeed.SetStick(present ? Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX) : 0);
    }
}
