namespace Kerbside.Content;

/// <summary>How many cells a hull has on its flat parts and on each half of a rounded edge.</summary>
public readonly record struct HullGrid(int Across, int Up, int Along, int Edge, bool WithCreases = true);

/// <summary>How finely a car is built.</summary>
/// <param name="LaidOnUpTo">
/// In metres: an inlay no deeper than this is laid on the body rather than sunk into it, where the walls of its hollow and the
/// cut around it would cost more triangles than they show.
/// </param>
public sealed record CarDetail(HullGrid Body, HullGrid Cabin, int WheelSides, int ArchSteps, float LaidOnUpTo = 0)
{
    public static readonly CarDetail Showroom = new(new(11, 10, 46, 3), new(7, 7, 16, 3), WheelSides: 36, ArchSteps: 24);
    public static readonly CarDetail Race = new(new(5, 4, 20, 2), new(3, 3, 6, 2), WheelSides: 18, ArchSteps: 12);

    /// <summary>For a car about a hundred pixels wide: every part that the race mesh has, on a coarser grid.</summary>
    /// <remarks>Its lamps and plates are laid on, the deeper ducts and grilles still sunk.</remarks>
    public static readonly CarDetail Middle =
        new(new(4, 3, 14, 2), new(2, 2, 4, 2), WheelSides: 12, ArchSteps: 8, LaidOnUpTo: 0.012f);

    /// <summary>For a car a few dozen pixels wide: its shape, its mirrors, its dark openings and its lights.</summary>
    /// <remarks>Ducts and grilles are laid on as well, but not a load bed, whose hollow shows from any distance.</remarks>
    public static readonly CarDetail Distant =
        new(new(3, 3, 12, 1, WithCreases: false), new(2, 2, 4, 1), WheelSides: 10, ArchSteps: 6, LaidOnUpTo: 0.04f);

    /// <summary>
    /// For a car a dozen pixels or two wide: its outline, colours and lights, with its stock wheels part of its body, as a wheel
    /// that small no longer shows turning and would cost a draw of its own.
    /// </summary>
    public static readonly CarDetail Far =
        new(new(2, 2, 8, 1, WithCreases: false), new(1, 1, 2, 1), WheelSides: 6, ArchSteps: 4, LaidOnUpTo: 0.04f);

    public bool IsFine => this == Showroom;

    /// <summary>Whether inlays are simplified, windows cut once and opaque, and wheels have no spokes.</summary>
    public bool IsDistant => this == Distant || this == Far;

    public bool HasWheelsInBody => this == Far;
}
