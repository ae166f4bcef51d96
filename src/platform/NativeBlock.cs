using System.Runtime.InteropServices;

namespace Kerbside.Platform;

/// <summary>
/// A large block of scratch or pixels, held outside the collected heap so that letting go of it gives its memory back at
/// once: a texture's pixels the moment the device has its copy, a map that is only needed while a scene is built once that
/// is done. On the collected heap either would stay until a collection came round, and while a scene loads that is late.
/// Pages that are never written take no memory.
/// </summary>
public sealed unsafe class NativeBlock<T> : IDisposable
    where T : unmanaged
{
    readonly int length;
    T* address;

    /// <summary>Zeroed, as the pixels of a new picture are.</summary>
    public NativeBlock(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        this.length = length;
        address = (T*)NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(T));
        if (Bytes > 0)
            GC.AddMemoryPressure(Bytes);
    }

    ~NativeBlock() => Release();

    public int Length => length;

    long Bytes => (long)length * sizeof(T);

    /// <summary>Gives the memory back now. Spans taken before must not be used again.</summary>
    public void Free()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    public void Dispose() => Free();

    /// <summary>Valid for as long as the block is reachable and not freed.</summary>
    public Span<T> GetSpan() =>
        address != null ? new Span<T>(address, length) : throw new ObjectDisposedException(nameof(NativeBlock<T>));

    void Release()
    {
        var freed = address;
        address = null;
        if (freed == null)
            return;

        NativeMemory.Free(freed);
        if (Bytes > 0)
            GC.RemoveMemoryPressure(Bytes);
    }
}
