namespace Kerbside.Harness;

// What a player can see. Nodes are named by the end of their path.
public sealed partial class GameDriver
{
    public bool IsShown(string path) => Matching(path).Any();

    /// <summary>Active, on a canvas that is switched on, and not faded out.</summary>
    public bool IsShown(Node node) =>
        node.ActiveInScene && node.GetInParents<Canvas>() is { IsShown: true } && !IsFadedOut(node);

    public void WaitUntilShown(string path, float seconds = 30) => WaitUntil(() => IsShown(path), seconds, $"\"{path}\" to show");

    public void WaitUntilHidden(string path, float seconds = 30) => WaitUntil(() => !IsShown(path), seconds, $"\"{path}\" to go");

    /// <summary>The shown node of that name; of several, the last in tree order.</summary>
    public Node Shown(string path) =>
        Matching(path).LastOrDefault() ?? throw new InvalidOperationException($"\"{path}\" is not shown.");

    /// <summary>The text on a shown node, or the first one below it.</summary>
    public string TextOf(string path) =>
        Shown(path).GetInChildren<Text>()?.Value ?? throw new InvalidOperationException($"\"{path}\" has no text.");

    /// <summary>Every text that is shown, on the whole screen or below one node.</summary>
    public IReadOnlyList<string> Texts(string? path = null) =>
    [
        .. (path is null ? ShownNodes() : Shown(path).Tree().Where(IsShown))
            .Select(node => node.Get<Text>() is { Enabled: true } text ? text.Value : "")
            .Where(text => text != ""),
    ];

    /// <summary>Every text with words that is shown, and the height in pixels that its letters are drawn at.</summary>
    public IReadOnlyList<(Text Text, float Pixels)> TextSizes() =>
    [
        .. ShownNodes().Select(node => node.Get<Text>()).OfType<Text>().Where(text => text is { Enabled: true, Value.Length: > 0 })
            .Select(text => (text, text.FittedSize * Canvas.PixelsPerUnit
                * MathF.Sqrt(MathF.Abs(text.Node.WorldMatrix.M11 * text.Node.WorldMatrix.M22 - text.Node.WorldMatrix.M12 * text.Node.WorldMatrix.M21)))),
    ];

    /// <summary>Where the rectangle of a shown node lies on the canvas.</summary>
    public Rect AreaOf(string path) => AreaOf((RectNode)Shown(path));

    public static Rect AreaOf(RectNode rect)
    {
        Vector2 low = rect.PointToWorld(new Vector3(rect.Area.Min, 0)).AsVector2(),
            high = rect.PointToWorld(new Vector3(rect.Area.Max, 0)).AsVector2();
        return Rect.FromCorners(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    public static bool Overlap(Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    // What has only just begun to enter counts as shown.
    static bool IsFadedOut(Node? node) => node is not null
        && (IsFadedOut(node.Parent)
            || (node.Get<CanvasGroup>() is { Enabled: true, Alpha: <= 0 } && node.Get<Animator>()?.CurrentClip != Motions.EnterClip));

    IEnumerable<Node> Matching(string path)
    {
        string name = path[(path.LastIndexOf('/') + 1)..];
        return CanvasNodes().Where(node => node.Name == name && $"/{node.Path}".EndsWith($"/{path}") && IsShown(node));
    }

    IEnumerable<Node> ShownNodes() => CanvasNodes().Where(IsShown);

    static IEnumerable<Node> CanvasNodes() => Canvas.Running.ToList().SelectMany(canvas => ActiveTree(canvas.Node));

    static IEnumerable<Node> ActiveTree(Node node) =>
        node.Children.Where(child => child.Active && child.Get<Canvas>() is null).SelectMany(ActiveTree).Prepend(node);
}
