namespace Kerbside.Platform;

/// <summary>A key of the keyboard or a button of the gamepad. Escape is the back key.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Left, Right, Up, Down,
    Space, Escape, Enter, Tab, Backspace, Delete, Home, End, Shift, Control,
    PadLeft, PadRight, PadUp, PadDown,
    PadSouth, PadEast, PadWest, PadNorth,
    PadLeftBumper, PadRightBumper, PadLeftTrigger, PadRightTrigger,
    PadStart, PadSelect,

    /// <summary>The left stick, pushed far enough to count as a button.</summary>
    StickLeft, StickRight,

    /// <summary>The left mouse button, which is the touch.</summary>
    Pointer,
}
