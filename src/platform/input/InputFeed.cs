using System.Text;

namespace Kerbside.Platform;

/// <summary>Where the window or the harness reports the devices. What is reported shows in <see cref="Input"/> next frame.</summary>
public static class InputFeed
{
    const float StickButtonThreshold = 0.4f;

    static readonly bool[] reported = new bool[Input.KeyCount];

    /// <summary>Keys held since they went down while input was blocked.</summary>
    static readonly bool[] refused = new bool[Input.KeyCount];

    internal static readonly Queue<(Key Key, bool Down)> Changes = new();
    internal static readonly StringBuilder Typed = new();

    internal static float Wheel { get; set; }
    internal static float Stick { get; private set; }

    /// <summary>In pixels from the window's lower left corner.</summary>
    public static Vector2 PointerPosition { get; set; } = new(-1, -1);

    /// <summary>Reads the system's clipboard, for pasting into a text field.</summary>
    public static Func<string>? Clipboard { get; set; }

    /// <summary>
    /// While set, no key but the pointer goes down: the host is showing something that the game must not act behind, and
    /// which takes the clicks itself. A key pressed meanwhile reaches the game only once it has been released, and is told
    /// to <see cref="Refused"/>.
    /// </summary>
    public static bool IsBlocked { get; set; }

    /// <summary>A key that went down while input was blocked, for the host's screen to take.</summary>
    public static event Action<Key>? Refused;

    /// <summary>May be called every frame: only changes count.</summary>
    public static void SetKey(Key key, bool down)
    {
        if (!down)
            refused[(int)key] = false;
        else if (refused[(int)key])
            return;
        else if (IsBlocked && key != Key.Pointer && !reported[(int)key])
        {
            refused[(int)key] = true;
            Refused?.Invoke(key);
            return;
        }

        if (reported[(int)key] == down)
            return;
        reported[(int)key] = down;
        Changes.Enqueue((key, down));
    }

    /// <summary>Notches of the mouse wheel, positive away from the player.</summary>
    public static void Scroll(float notches) => Wheel += notches;

    public static void Type(string text) => Typed.Append(text);

    /// <summary>The left stick, from -1 (left) to 1.</summary>
    public static void SetStick(float x)
    {
        Stick = x;
        SetKey(Key.StickLeft, x < -StickButtonThreshold);
        SetKey(Key.StickRight, x > StickButtonThreshold);
    }
}
