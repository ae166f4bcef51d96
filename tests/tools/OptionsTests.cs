using Kerbside.Tools;

namespace Kerbside.Tests;

public class OptionsTests
{
    /// <summary>A mistyped option where the folder goes once became the folder, and the pages were drawn into it.</summary>
    [Fact]
    public void An_option_that_the_gallery_does_not_know_is_refused_and_not_taken_for_its_folder()
    {
        const string Mistyped = "--multisampled";
        try
        {
            Assert.Equal(2, Gallery.Run([Mistyped, "TimedRace"]));
            Assert.False(Directory.Exists(Mistyped));
        }
        finally
        {
            if (Directory.Exists(Mistyped))
                Directory.Delete(Mistyped, recursive: true);
        }
    }
}
