using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kerbside.Platform;

/// <summary>A kept sound, checked whole when it was opened and then read a piece at a time, from any one thread.</summary>
public sealed class SoundFile : IDisposable
{
    readonly SafeFileHandle handle;
    readonly long start;

    internal SoundFile(SafeFileHandle handle, long start, int length) => (this.handle, this.start, Length) = (handle, start, length);

    /// <summary>How many samples it has.</summary>
    public int Length { get; }

    /// <summary>Fills the span with the samples from the given one on.</summary>
    public void Read(int from, Span<Half> into)
    {
        var bytes = MemoryMarshal.AsBytes(into);
        var offset = start + 2L * from;
        while (bytes.Length > 0)
        {
            var read = RandomAccess.Read(handle, bytes, offset);
            if (read == 0)
                throw new EndOfStreamException();
            bytes = bytes[read..];
            offset += read;
        }
    }

    public void Dispose() => handle.Dispose();
}
