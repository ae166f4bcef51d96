using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>Plays the mixer on the sound device. Without a device the game runs silent.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    const uint FloatBits = 32;
    const string AlsaLibrary = "libasound.so.2";

    static volatile bool isHeld;

    readonly AudioStream? stream;

    public SoundOutput()
    {
        QuietenAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;

        stream = Raylib.LoadAudioStream(Mixer.SampleRate, FloatBits, Mixer.Channels);
        Mixer.HasOutput = true;
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public static bool HasDevice => Raylib.IsAudioDeviceReady();

    /// <summary>Silences the device and keeps every sound where it is.</summary>
    public static bool IsHeld
    {
        set => isHeld = value;
    }

    public void Dispose()
    {
        if (stream is not { } playing)
            return;
        Raylib.UnloadAudioStream(playing);
        Raylib.CloseAudioDevice();
        Mixer.HasOutput = false;
    }

    /// <summary>
    /// Without a sound card the system's sound library writes a page of errors while the device is looked for, and the
    /// game runs silent all the same.
    /// </summary>
    static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(AlsaLibrary, out var alsa))
            return;
        // The handle stays open: the sound device loads the same library, which keeps the handler while it is loaded.
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
        {
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
            _ = setHandler(&IgnoreAlsaError);
        }
    }

    /// <summary>The library passes the message's arguments after these, which need not be read.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var block = new Span<float>(buffer, (int)frames * Mixer.Channels);
        if (isHeld)
            block.Clear();
        else
            Mixer.Mix(block);
    }
}
