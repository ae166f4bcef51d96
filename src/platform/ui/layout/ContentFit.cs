namespace Kerbside.Platform;

/// <summary>Gives its node the width or the height that the node's text or layout needs.</summary>
public sealed class ContentFit : UiComponent
{
    const float Tolerance = 0.01f;

    public bool Width { get; set; } = true;
    public bool Height { get; set; } = true;
    public Vector2 MinSize { get; set; }

    /// <returns>Whether the size changed.</returns>
    internal bool Apply()
    {
        if ((!Width && !Height) || (Node.Get<Layout>() ?? Node.Get<IMeasured>()) is not { } content)
            return false;
        var wanted = Vector2.Max(MinSize, content.PreferredSize);
        var size = new Vector2(Width ? wanted.X : Rect.Width, Height ? wanted.Y : Rect.Height);
        if (Vector2.Distance(size, Rect.Size) < Tolerance)
            return false;
        Rect.Size = size;
        return true;
    }
}
