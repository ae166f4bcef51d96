using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

/// <summary>
/// Sees presses of the left mouse button in the X server's queue. The window library reports only the button's state at
/// each frame, and so loses a click that is shorter than one, as a touchpad's tap or a remote desktop's click can be.
/// </summary>
sealed unsafe class X11Clicks(nint display)
{
    const int ButtonPress = 4;
    const int LeftButton = 1;

    /// <summary>Null on other window systems.</summary>
    public static X11Clicks? Open() =>
        OperatingSystem.IsLinux() && Environment.Is64BitProcess && glXGetCurrentDisplay() is var display and not 0
            ? new(display)
            : null;

    /// <summary>Where the button went down since the events were last taken, if it did. The events stay queued.</summary>
    public Vector2? PeekPress()
    {
        ButtonEvent unused, press = default;
        XCheckIfEvent(display, &unused, &NotePress, &press);
        return press.Type == ButtonPress ? new Vector2(press.X, press.Y) : null;
    }

    [UnmanagedCallersOnly]
    static int NotePress(nint display, ButtonEvent* queued, ButtonEvent* press)
    {
        if (queued->Type == ButtonPress && queued->Button == LeftButton)
            *press = *queued;
        return 0;
    }

    [DllImport("libGL.so.1")]
    static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    static extern int XCheckIfEvent(
        nint display, ButtonEvent* taken,
        delegate* unmanaged<nint, ButtonEvent*, ButtonEvent*, int> matches, ButtonEvent* argument);

    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ButtonEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(84)] public int Button;
    }
}
