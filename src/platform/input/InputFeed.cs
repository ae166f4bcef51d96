using System.Text;

namespace Kerbside.Platform;

/// <summary>Where the window or the harness reports the devices. What is reported shows in <see cref="Input"/> next frame.</summary>
public static class InputFeed
{
    const float StickButtonThreshold = 0.4f;

    static readonly bool[] reported = new bool[Input.KeyCount];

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
    /// which takes the clicks itself.
    /// </summary>
    public static bool IsBlocked { get; set; }

    /// <summary>May be called every frame: only changes count.</summary>
    public static void SetKey(Key key, bool down)
    {
        if (reported[(int)key] == down || (down && IsBlocked && key != Key.Pointer))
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
