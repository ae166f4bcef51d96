using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;

namespace Kerbside.Platform;

/// <summary>
/// Keeps long sounds that take long to make from one launch and one scene to the next. Losing one, or finding it damaged,
/// only means making it again.
/// </summary>
public static class SoundCache
{
    const string Extension = ".sound", Draft = ".part";
    const uint Magic = 0x444E534B; // "KSND"

    // The magic, the number of samples and a digest of the samples.
    const int HeaderLength = 8 + SHA256.HashSizeInBytes;

    /// <summary>Bytes checked per read: small enough to stay out of the large objects' heap.</summary>
    const int CheckedAtOnce = 1 << 16;

    /// <summary>Null when there is no cache folder, when the kept file is damaged or of another length, or when it is missing.</summary>
    /// <param name="edition">Differs whenever the sound would; another edition of the name is not read.</param>
    /// <param name="length">How many samples the sound has.</param>
    public static Half[]? Load(string name, Guid edition, int length)
    {
        using var file = Open(name, edition, length);
        if (file is null)
            return null;
        var samples = new Half[length];
        try
        {
            file.Read(0, samples);
            return samples;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Like <see cref="Load"/>, but leaves the samples in the file to be read a piece at a time. The whole file is checked
    /// first, and what is read later is what was checked, even once another edition has replaced it.
    /// </summary>
    public static SoundFile? Open(string name, Guid edition, int length)
    {
        if (PathOf(name, edition) is not { } path)
            return null;
        SafeFileHandle? handle = null;
        var buffer = ArrayPool<byte>.Shared.Rent(CheckedAtOnce);
        try
        {
            var file = new FileInfo(path);
            // A link could lead out of the folder.
            if (!file.Exists || file.LinkTarget is not null || file.Length != HeaderLength + 2L * length)
                return null;

            // A store may replace or delete the file while it is read.
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
            Span<byte> header = stackalloc byte[HeaderLength];
            if (RandomAccess.GetLength(handle) != HeaderLength + 2L * length || RandomAccess.Read(handle, header, 0) != HeaderLength
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != length)
                return null;

            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            for (long offset = HeaderLength, read; offset < HeaderLength + 2L * length; offset += read)
            {
                read = RandomAccess.Read(handle, buffer.AsSpan(0, CheckedAtOnce), offset);
                if (read == 0)
                    return null;
                hash.AppendData(buffer, 0, (int)read);
            }
            Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
            hash.GetHashAndReset(digest);
            if (!digest.SequenceEqual(header[8..]))
                return null;

            var kept = new SoundFile(handle, HeaderLength, length);
            handle = null;
            return kept;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            handle?.Dispose();
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Replaces all other editions of the name. A load never sees a file half written.</summary>
    public static void Store(string name, Guid edition, Half[] samples)
    {
        if (PathOf(name, edition) is not { } path)
            return;
        var draft = $"{path}.{Guid.NewGuid():N}{Draft}";
        try
        {
            // Also what a game that stopped while writing left behind.
            var folder = Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            foreach (var stale in folder.GetFiles($"{name}.*{Extension}").Concat(folder.GetFiles($"{name}.*{Draft}")))
                stale.Delete();

            var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
            Span<byte> header = stackalloc byte[HeaderLength];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], samples.Length);
            SHA256.HashData(bytes, header[8..]);
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(header);
                stream.Write(bytes);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    // Names are the game's own, but one that would lead out of the folder is never used.
    static string? PathOf(string name, Guid edition) =>
        PersistentFolder.OpenPath is { } root && name.Length > 0 && name.IndexOfAny(['/', '\\', '.', ':']) < 0
            ? Path.Combine(root, "cache", $"{name}.{edition:N}{Extension}")
            : null;
}
