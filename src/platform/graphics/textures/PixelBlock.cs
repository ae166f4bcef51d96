using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>
/// A texture's pixels, held outside the collected heap so that letting go of them gives their memory back at once: a large
/// picture is let go the moment the device has its copy, and would otherwise stay until a collection came round.
/// </summary>
sealed unsafe class PixelBlock
{
    readonly int length;
    byte* address;

    /// <summary>Transparent, as the pixels of a new picture are.</summary>
    public PixelBlock(int length)
    {
        this.length = length;
        address = (byte*)NativeMemory.AllocZeroed((nuint)length);
        GC.AddMemoryPressure(length);
    }

    ~PixelBlock() => Release();

    /// <summary>Gives the memory back now. Spans taken before must not be used again.</summary>
    public void Free()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    /// <summary>Valid for as long as the block is reachable and not freed.</summary>
    public Span<byte> GetSpan() =>
        address != null ? new Span<byte>(address, length) : throw new ObjectDisposedException(nameof(PixelBlock));

    void Release()
    {
        var freed = address;
        address = null;
        if (freed == null)
            return;

        NativeMemory.Free(freed);
        GC.RemoveMemoryPressure(length);
    }
}
