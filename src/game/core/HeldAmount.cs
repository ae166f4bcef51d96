namespace Kerbside.Game;

/// <summary>
/// Currency, car prices and event times are held, in memory and in the save, shifted by a fixed offset, so that the number on
/// screen cannot be searched for and edited. Mod, chapter and mission prices are plain.
/// </summary>
public static class HeldAmount
{
    /// <summary>What a plain 0 is held as. Saves depend on it.</summary>
    public const int Offset = -7919;

    public static float toHeld(float plain) => plain + Offset;
    public static int toHeld(int plain) => plain + Offset;

    public static float toPlain(float held) => held - Offset;
    public static int toPlain(int held) => held - Offset;
}
