/*
 * Follows a block of native memory from its zeroed start through a full write to its release, and
 * reads an empty block too.
 */
namespace Kerbside.Tests;

public class NativeBlockTests
{
    [Fact]
    public void A_block_comes_zeroed_for_each_of_its_elements_and_cannot_be_read_once_freed()
    {
        var block = new NativeBlock<ushort>(70_000);
        var span = block.GetSpan();
        Assert.Equal(70_000, span.Length);
        // The search gives -1 only if all 70,000 elements are zero.
        Assert.Equal(-1, span.IndexOfAnyExcept((ushort)0));
        span.Fill(ushort.MaxValue);
        Assert.Equal(-1, span.IndexOfAnyExcept(ushort.MaxValue));

        block.Dispose();
        Assert.Throws<ObjectDisposedException>(() => block.GetSpan());
        // Freeing after Dispose must do nothing, not throw.
        block.Free();
        Assert.Empty(new NativeBlock<ushort>(0).GetSpan().ToArray());
    }
}
