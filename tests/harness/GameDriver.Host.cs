namespace Kerbside.Harness;

public sealed partial class GameDriver
{
    /// <summary>The host services of this launch.</summary>
    public TestHost Host { get; } = new TestHost().Install();
}
