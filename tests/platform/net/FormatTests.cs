/*
 * Checks the LZMA and JSON helpers on bytes and texts held in memory, without starting the engine.
 * Bad input is expected to come back as null, not as an exception.
 */
using System.Text;

namespace Kerbside.Tests;

public class FormatTests
{
    static readonly byte[] Record =
        Encoding.UTF8.GetBytes(string.Concat(Enumerable.Range(0, 30_000).Select(step => $"{step * 0.02f},{step % 977};")));

    [Fact]
    public void Lzma_writes_the_standard_header_and_reads_it_back()
    {
        var packed = Lzma.Compress(Record);

        // The header takes 13 bytes: one for the properties, four for the dictionary size with the
        // lowest byte first (0, 0, 0, 1 is 16,777,216), and eight for the unpacked length.
        Assert.Equal([93, 0, 0, 0, 1, .. BitConverter.GetBytes((long)Record.Length)], packed[..13]);
        Assert.InRange(packed.Length, 14, Record.Length / 3);
        Assert.Equal(Record, Lzma.Decompress(packed));
        // Null would mean failure, so a length of 0 shows that empty data survives the round trip.
        Assert.Equal(0, Lzma.Decompress(Lzma.Compress([]))?.Length);
    }

    [Fact]
    public void Lzma_gives_nothing_for_damaged_or_oversized_data()
    {
        var packed = Lzma.Compress(Record);

        Assert.Null(Lzma.Decompress(packed, maxLength: Record.Length - 1));
        Assert.All(
            [[], packed[..13], packed[..(packed.Length / 2)], packed[..^8], [255, .. packed[1..]], Record],
            (byte[] damaged) => Assert.Null(Lzma.Decompress(damaged)));
    }

    [Fact]
    public void Json_tells_integers_from_fractions_and_texts()
    {
        var values = Json.Parse("""{"whole":12,"fraction":12.0,"text":"12","none":null}""");

        Assert.Equal([12, null, null, null], values!.AsObject().Select(member => member.Value.AsInteger()));
        // Unlike AsInteger, ParseInt also reads digits inside a text; 12.0 is an integer to
        // neither.
        Assert.Equal([12, null, 12, null], values.AsObject().Select(member => member.Value.ParseInt()));
        Assert.Equal(["12", "12.0", "12", null], values.AsObject().Select(member => member.Value.AsText()));
    }

    /// <summary>
    /// In order: empty, cut short, a repeated name, and half of a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"a":""")]
    [InlineData("""{"a":1,"a":2}""")]
    [InlineData("""{"a":["\ud800"]}""")]
    public void Malformed_json_reads_as_nothing(string text) => Assert.Null(Json.Parse(text));
}
