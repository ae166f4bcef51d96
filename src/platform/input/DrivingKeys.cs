namespace Kerbside.Platform;

/// <summary>The keys and gamepad buttons that stand in for each driving control.</summary>
public static class DrivingKeys
{
    public static readonly Key[] SteerLeft = [Key.Left, Key.A, Key.PadLeft, Key.StickLeft];
    public static readonly Key[] SteerRight = [Key.Right, Key.D, Key.PadRight, Key.StickRight];
    public static readonly Key[] Brake = [Key.Down, Key.S, Key.PadWest, Key.PadLeftTrigger];
    public static readonly Key[] Nitro = [Key.Space, Key.Up, Key.PadSouth, Key.PadRightTrigger];

    public static bool Steers(Key key) => Array.IndexOf(SteerLeft, key) >= 0 || Array.IndexOf(SteerRight, key) >= 0;
}
