using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Kerbside.Platform;

/// <summary>The LZMA stream behind its standard 13-byte header: properties, dictionary size and plain length.</summary>
public static class Lzma
{
    public const int DefaultMaxLength = 32 << 20;

    const int PropertiesLength = 5, HeaderLength = 13;
    const int DeclaredDictionary = 16 << 20;
    const int FastBytes = 32;

    // The encoder allocates some twenty times its dictionary. A stream made with a smaller one than its header declares
    // reads the same everywhere.
    const int WorkingDictionary = 256 << 10;

    public static byte[] Compress(byte[] plain)
    {
        using var output = new MemoryStream();
        output.Write(stackalloc byte[HeaderLength]);

        byte properties;
        using (var encoder = LzmaStream.Create(new LzmaEncoderProperties(eos: false, WorkingDictionary, FastBytes), false, output))
        {
            properties = encoder.Properties[0];
            encoder.Write(plain);
        }

        var packed = output.ToArray();
        packed[0] = properties;
        BinaryPrimitives.WriteInt32LittleEndian(packed.AsSpan(1), DeclaredDictionary);
        BinaryPrimitives.WriteInt64LittleEndian(packed.AsSpan(PropertiesLength), plain.Length);
        return packed;
    }

    /// <summary>
    /// Null when the data is damaged, cut short, or would unpack to more than <paramref name="maxLength"/> bytes.
    /// </summary>
    public static byte[]? Decompress(byte[] packed, int maxLength = DefaultMaxLength)
    {
        if (packed.Length < HeaderLength)
            return null;
        var length = BinaryPrimitives.ReadInt64LittleEndian(packed.AsSpan(PropertiesLength));
        if (length < 0 || length > maxLength)
            return null;

        // No match reaches further back than the text is long, so the sender's dictionary size need not be trusted.
        var properties = packed[..PropertiesLength];
        BinaryPrimitives.WriteInt32LittleEndian(properties.AsSpan(1), Math.Max((int)length, 4096));
        try
        {
            using var input = new StrictInput(packed, HeaderLength);
            using var decoder = LzmaStream.Create(properties, input, input.Length, length);
            var plain = new byte[length];
            decoder.ReadExactly(plain);
            return plain;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The decoder reports damage with exception types that it does not make public.
            return null;
        }
    }

    /// <summary>Left alone, the decoder reads on past the end and makes up the rest of a truncated stream.</summary>
    sealed class StrictInput(byte[] bytes, int start) : MemoryStream(bytes, start, bytes.Length - start, writable: false)
    {
        public override int ReadByte() => base.ReadByte() is >= 0 and var value ? value : throw new EndOfStreamException();
    }
}
