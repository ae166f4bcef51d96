namespace Kerbside.Desktop;

/// <summary>What was drawn in the last frame, for benchmarks and for those who budget scenery.</summary>
public static class FrameStatistics
{
    public static int Draws { get; private set; }
    public static int Triangles { get; private set; }

    internal static void Reset() => (Draws, Triangles) = (0, 0);

    internal static void CountDraw(int triangles) => (Draws, Triangles) = (Draws + 1, Triangles + triangles);
}
