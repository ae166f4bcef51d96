namespace Kerbside.Harness;

// What a player can do. A widget is named by the end of its path: "BtnBuy", or "CarDetail/BtnBuy" when that is ambiguous.
public sealed partial class GameDriver
{
    const float PatienceSeconds = 3;
    const int DragFrames = 10;

    // A widget's middle may be covered by a part with a handler of its own, so a few other spots are tried too.
    static readonly Vector2[] Spots =
        [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f), new(0.05f, 0.05f)];

    /// <summary>Waits a little for the widget to be within reach, as a player would, and fails with what is in the way.</summary>
    public void Click(string path, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Press(path);
            Release();
        }
    }

    public void Click(Node node)
    {
        Press(node);
        Release();
    }

    /// <summary>Clicks whatever lies at a pixel, counted from the window's lower left corner.</summary>
    public void ClickAt(Vector2 pixel)
    {
        PressAt(pixel);
        Release();
    }

    public void Press(string path) => PressAt(Reach(path, () => Matching(path)));

    public void Press(Node node) => PressAt(Reach(node.Path, () => [node]));

    public void Release() => ReleaseKey(Key.Pointer);

    public void Hover(string path) => MovePointer(Reach(path, () => Matching(path)));

    /// <param name="distance">In canvas units, y up.</param>
    public void Drag(string path, Vector2 distance)
    {
        var from = Reach(path, () => Matching(path));
        DragAt(from, from + distance * Canvas.PixelsPerUnit);
    }

    public void DragAt(Vector2 fromPixel, Vector2 toPixel)
    {
        PressAt(fromPixel);
        for (int i = 1; i <= DragFrames; i++)
            MovePointer(Vector2.Lerp(fromPixel, toPixel, (float)i / DragFrames));
        Release();
    }

    /// <summary>Turns the wheel over a widget; negative notches scroll down.</summary>
    public void Scroll(string path, float notches)
    {
        Hover(path);
        InputFeed.Scroll(notches);
        RunFor(0.5f);
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        InputFeed.Type(text);
        RunFrames(1);
    }

    /// <summary>Clicks a field, deletes what it holds and types.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        PressKey(Key.End);
        for (int i = TextField.Focused?.Value.Length ?? 0; i > 0; i--)
            PressKey(Key.Backspace);
        Type(text);
    }

    /// <summary>Holds a key down until <see cref="ReleaseKey"/>.</summary>
    public void HoldKey(Key key)
    {
        InputFeed.SetKey(key, true);
        RunFrames(1);
    }

    public void HoldKey(Key key, float seconds)
    {
        HoldKey(key);
        RunFor(seconds);
        ReleaseKey(key);
    }

    public void ReleaseKey(Key key)
    {
        InputFeed.SetKey(key, false);
        RunFrames(1);
    }

    public void PressKey(Key key) => HoldKey(key, 0);

    /// <summary>The usable widgets that a click would reach right now.</summary>
    public IReadOnlyList<Node> Clickables() =>
        [.. ShownNodes().Where(node => node.Get<IPressHandler>() is Component { IsRunning: true } && SpotOn(node) is not null)];

    public bool CanClick(string path) => Matching(path).Any(node => SpotOn(node) is not null);

    void PressAt(Vector2 pixel)
    {
        InputFeed.PointerPosition = pixel;
        HoldKey(Key.Pointer);
    }

    void MovePointer(Vector2 pixel)
    {
        InputFeed.PointerPosition = pixel;
        RunFrames(1);
    }

    // The spot has to hold still for a frame, or a widget that is sliding in would be gone by the release.
    Vector2 Reach(string name, Func<IEnumerable<Node>> candidates)
    {
        Vector2? spot = null;
        bool IsSteady()
        {
            var before = spot;
            spot = candidates().Select(SpotOn).LastOrDefault(found => found is not null);
            return (spot - before)?.Length() < 2;
        }

        if (RunUntil(IsSteady, PatienceSeconds) && spot is { } reached)
            return reached;
        throw new InvalidOperationException($"Cannot click \"{name}\": {Obstacle(candidates().LastOrDefault())}.");
    }

    string Obstacle(Node? node)
    {
        if (node is null || !IsShown(node))
            return $"it is not shown. Within reach are: {string.Join(", ", Clickables().Select(other => other.Name))}";
        if (!Ui.InputEnabled)
            return "the interface's input is switched off";
        if (node.Get<Widget>() is { IsUsable: false })
            return "it is not interactable";

        var hit = Ui.HitTest(Canvas.WorldToScreen(node.Rect.WorldCenter));
        return hit is null ? "it is out of view or takes no input"
            : hit.IsWithin(node) ? "it keeps moving"
            : $"\"{hit.Path}\" covers it";
    }

    /// <summary>A pixel at which a click would reach the node right now.</summary>
    public static Vector2? SpotOn(Node node)
    {
        if (!Ui.InputEnabled || node is not RectNode rect || node.Get<Widget>() is { IsUsable: false })
            return null;
        var window = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var fraction in Spots)
        {
            var pixel = Canvas.WorldToScreen(rect.PointToWorld(new Vector3(rect.Area.Min + rect.Size * fraction, 0)));
            if (window.Contains(pixel) && Reaches(Ui.HitTest(pixel), node))
                return pixel;
        }
        return null;
    }

    static bool Reaches(Node? hit, Node target)
    {
        if (hit is null || !hit.IsWithin(target))
            return false;
        return target.Get<IPressHandler>() is null || (hit.GetInParents<IPressHandler>() as Component)?.Node == target;
    }
}
