/*
 * Builds rows of key caps, an arrow key beside its letter or named key, for the cards and films of
 * the tutorial to show.
 */
namespace Kerbside.Content;

/// <summary>The caps of the keys that the tutorial names.</summary>
static class KeyHints
{
    public static RectNode Left() => Either(Arrow(0), "A");

    public static RectNode Right() => Either(Arrow(180), "D");

    public static RectNode Brake() => Either(Arrow(90), "S");

    public static RectNode Nitro() => Either(Arrow(270), "Space");

    public static RectNode Continue() => Row("Continue", Space.Small,
        KeyCap("Enter"), Label("Text", "or click to continue").FontSize(15).Tinted(Ink.Cyan));

    /// <summary>Anticlockwise from pointing left.</summary>
    public static RectNode Arrow(float degrees)
    {
        var cap = KeyCap(Icons.Back);
        // Only the icon turns, so the cap stays upright. From left, 90 degrees points down and 270
        // points up.
        cap.Child("Icon").Rotated(degrees);
        return cap;
    }

    static RectNode Either(RectNode arrow, string key) => Row("Keys", 6, arrow, Caption("Or", "/"), KeyCap(key));
}
