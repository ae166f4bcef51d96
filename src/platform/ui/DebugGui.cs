namespace Kerbside.Platform;

/// <summary>
/// An immediate-mode interface for developers' tools, drawn over everything. Subscribe to <see cref="Drawing"/> and call
/// the controls from there, every frame. Rectangles are in pixels from the window's upper left corner.
/// </summary>
public static class DebugGui
{
    const float DefaultTextSize = 14;
    const float ThumbSize = 12;
    const float WheelStep = 60;

    static readonly Color Ground = new(0, 0, 0, 0.6f), Face = new(0.25f, 0.25f, 0.28f, 0.9f), Lit = new(0.45f, 0.45f, 0.5f, 0.9f);

    static readonly List<Rect> claimed = [];

    static int used;
    static Vector2 pressedAt, origin;
    static Rect? scrollArea;

    public static event Action? Drawing;

    /// <summary>The texts drawn in the last pass.</summary>
    public static IEnumerable<string> Texts => Root.GetAllInChildren<Text>().Select(text => text.Value).Where(text => text != "");

    /// <summary>A detached tree with one reused node for each call.</summary>
    internal static RectNode Root { get; } = new("DebugGui");

    static Vector2 Pointer => new(Input.PointerPosition.X, Screen.Height - Input.PointerPosition.Y);

    /// <returns>The height that the wrapped text takes.</returns>
    public static float Label(Rect area, string text, float size = DefaultTextSize) =>
        Add(area, Color.Clear, text, Align.TopLeft, size).Require<Text>().PreferredSize.Y;

    public static void Box(Rect area, string text = "") => Add(area, Ground, text, Align.Top);

    public static void Picture(Rect area, Texture texture) => Add(area, Color.Clear).Require<RawImage>().Texture = texture;

    /// <returns>Whether it was clicked.</returns>
    public static bool Button(Rect area, string text)
    {
        bool hovered = Claim(area);
        Add(area, hovered ? Lit : Face, text, Align.Center);
        return hovered && Input.WentUp(Key.Pointer) && area.Contains(pressedAt - origin);
    }

    /// <returns>The value after the player's dragging.</returns>
    public static float Slider(Rect area, float value, float min, float max)
    {
        Claim(area);
        if (IsDragged(area))
            value = min + (max - min) * Scalar.Clamp01((Pointer.X - origin.X - area.X) / area.Width);
        Add(area with { Y = area.Y + ThumbSize / 3, Height = ThumbSize / 3 }, Ground);
        float x = area.X + (area.Width - ThumbSize) * Scalar.Clamp01((value - min) / (max - min));
        Add(new Rect(x, area.Y, ThumbSize, ThumbSize), Lit);
        return value;
    }

    /// <summary>
    /// Until <see cref="EndScroll"/>, rectangles count from the content's corner and are cut to the area. Only the bar takes
    /// the pointer, so that a click on the content reaches what lies under it: dragging the bar or turning the wheel over it
    /// scrolls.
    /// </summary>
    /// <returns>The scroll position after the player's dragging and wheeling.</returns>
    public static Vector2 BeginScroll(Rect area, Rect bar, Vector2 position, Vector2 contentSize)
    {
        if (Claim(bar))
            position.Y -= Input.Wheel * WheelStep;
        if (IsDragged(bar) && !Input.WentDown(Key.Pointer))
            position.Y -= Input.PointerDelta.Y * contentSize.Y / bar.Height;
        position = Vector2.Clamp(position, Vector2.Zero, Vector2.Max(Vector2.Zero, contentSize - area.Size));

        float share = MathF.Min(1, area.Height / contentSize.Y);
        Add(bar, Ground);
        Add(bar with { Y = bar.Y + position.Y * bar.Height / contentSize.Y, Height = bar.Height * share }, Lit);

        (scrollArea, origin) = (area, area.Min - position);
        return position;
    }

    public static void EndScroll() => (scrollArea, origin) = (null, Vector2.Zero);

    internal static void RunPass()
    {
        if (Input.WentDown(Key.Pointer))
            pressedAt = Pointer;
        used = 0;
        claimed.Clear();
        if (Drawing is not null)
            Faults.Guard(Drawing);
        EndScroll();

        Root.LocalScale = new Vector3(1 / Canvas.PixelsPerUnit);
        Root.Size = Screen.Size;
        for (int i = 0; i < Root.Children.Count; i++)
            Root.Children[i].Active = i < used;
    }

    /// <summary>
    /// A control of the last pass lies at a pixel, counted from the window's lower left corner, so the game's own interface
    /// does not get the pointer there. The pointer of this frame counts: a click that comes with the move onto a control, or
    /// off one, goes where it lands.
    /// </summary>
    internal static bool Covers(Vector2 pixel)
    {
        // A loop, as the router asks every frame and a predicate would allocate its closure each time.
        var point = new Vector2(pixel.X, Screen.Height - pixel.Y);
        foreach (var area in claimed)
        {
            if (area.Contains(point))
                return true;
        }
        return false;
    }

    static bool Claim(Rect area)
    {
        var onScreen = area with { X = area.X + origin.X, Y = area.Y + origin.Y };
        if (scrollArea is { } clip)
            onScreen = Rect.FromCorners(Vector2.Max(onScreen.Min, clip.Min), Vector2.Min(onScreen.Max, clip.Max));
        claimed.Add(onScreen);
        return area.Contains(Pointer - origin);
    }

    static bool IsDragged(Rect area) => Input.IsHeld(Key.Pointer) && area.Contains(pressedAt - origin);

    static RectNode Add(Rect area, Color ground, string text = "", Align align = Align.Center, float size = DefaultTextSize)
    {
        if (used == Root.Children.Count)
            Root.Attach(new RectNode("Clip", new Mask(),
                new RectNode("Control", new Image(), new RawImage(), new Text { Wrap = true })));
        var clip = Root.Children[used++].Rect;
        var clipArea = scrollArea ?? new Rect(0, 0, Screen.Width, Screen.Height);
        Place(clip, clipArea, Vector2.Zero);

        var control = clip.Children[0].Rect;
        Place(control, area, origin - clipArea.Min);
        control.Require<Image>().Color = ground;
        control.Require<RawImage>().Texture = null;
        var label = control.Require<Text>();
        (label.Value, label.Align, label.Size) = (text, align, size);
        return control;
    }

    static void Place(RectNode node, Rect area, Vector2 shift)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.UnitY;
        node.SizeDelta = area.Size;
        node.AnchoredPosition = (area.Min + shift) * new Vector2(1, -1);
    }
}
