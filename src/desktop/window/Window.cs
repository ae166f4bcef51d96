using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>The game's window and its OpenGL context.</summary>
public sealed unsafe class Window : IDisposable
{
    const int MinimumWidth = 640;
    const int MinimumHeight = 360;
    const string NoOpenGl = "Kerbside needs OpenGL 3.3, which this display does not offer.";

    /// <summary>No OpenGL at all, and not this version of it.</summary>
    static readonly string[] ContextErrors = ["GLFW: Error: 65542", "GLFW: Error: 65543"];

    bool hadFocus = true;

    /// <summary>Without a display or OpenGL 3.3 this ends the process with one line and exit code 1.</summary>
    public Window(int width, int height, bool hidden = false, bool waitsForDisplay = false)
    {
        GlDevice.LeaveCoresToTheGame();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryMessage);
        // Without "always run" the library's poll blocks while the window is minimised, deaf to closing and to signals.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow
            | (hidden ? ConfigFlags.HiddenWindow : 0) | (waitsForDisplay ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(width, height, "Kerbside");
        if (!Raylib.IsWindowReady())
            Refuse(NoOpenGl);

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        Screen.Resize(width, height);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>Whether the window now has the focus; null when that has not changed since the last call.</summary>
    public bool? TakeFocusChange()
    {
        bool hasFocus = Raylib.IsWindowFocused() && !IsMinimised;
        return hasFocus == hadFocus ? null : hadFocus = hasFocus;
    }

    public void ToggleFullScreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Brings a minimised window back, with the focus.</summary>
    public void Restore()
    {
        Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
    }

    /// <summary>Takes the system's events, and the window's size from them.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        if (!IsMinimised)
            Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Present() => Raylib.SwapScreenBuffer();

    public void Dispose() => Raylib.CloseWindow();

    /// <summary>
    /// The library goes on after failing to open a window and then crashes, so its warning is the last chance to leave.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLibraryMessage(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (message.Contains("Failed to initialize GLFW"))
            Refuse("Kerbside needs a display, and none could be opened.");
        if (ContextErrors.Any(message.StartsWith))
            Refuse(NoOpenGl);
    }

    static void Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
