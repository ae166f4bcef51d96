using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>Plays the mixer on the sound device. Without a device the game runs silent.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    const uint FloatBits = 32;

    static volatile bool isHeld;

    readonly AudioStream? stream;

    public SoundOutput()
    {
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
