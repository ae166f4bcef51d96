namespace Kerbside.Tests;

public class OptionsTests
{
    /// <summary>
    /// An option in the place of the folder, a mistyped one or "--help", is refused before anything is written. Taken for the
    /// folder, it would have the gallery draw its pages into it, and the flush loop rewrite a save there until killed.
    /// </summary>
    [Theory]
    [InlineData("gallery", "--multisampled", "TimedRace")]
    [InlineData("flush-loop", "--help")]
    public void An_option_in_the_place_of_the_folder_is_refused(string verb, string option, params string[] rest)
    {
        var tools = Path.Combine(AppContext.BaseDirectory, "Kerbside.Tools");
        var folder = Directory.CreateTempSubdirectory("kerbside-options-").FullName;
        try
        {
            // A folder that the option was taken for would lie where the program runs, so it runs in an empty one.
            string[] inFolder = ["-c", "cd \"$1\" && shift && exec \"$@\"", "sh", folder, tools, verb, option, .. rest];
            using (var program = new RunningProgram("sh", display: null, inFolder))
            {
                Assert.Equal(2, program.WaitForExit());
                Assert.Contains($"Usage: {verb}", program.Errors);
            }
            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
