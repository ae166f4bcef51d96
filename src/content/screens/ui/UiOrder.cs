namespace Kerbside.Content;

/// <summary>The canvas orders of what lies over every screen. Screens and their dialogs stay below <see cref="Tips"/>.</summary>
public static class UiOrder
{
    public const int Tips = 100, Tutorial = 200, FlyingCoins = 300, Loading = 400, StartFlag = 410;

    /// <summary>The race's flashes, on its display, must cover the countdown.</summary>
    public const int Countdown = 5, RaceHud = 10;
}
