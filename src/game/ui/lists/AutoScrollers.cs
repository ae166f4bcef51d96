namespace Kerbside.Game;

/// <summary>A developer's aid: scrolls the view on its object across its width, over and over.</summary>
public class TestScroll : Component
{
    const float WidthsPerSecond = 0.3f;

    protected override void OnFrame()
    {
        // The view clamps its position, so it reaches the end and never passes it.
        var rect = Node.Require<ScrollView>();
        var position = rect.HorizontalPosition;
        rect.HorizontalPosition = (position > 0.999f ? 0 : position) + WidthsPerSecond * Time.Delta;
    }
}

/// <summary>A developer's aid: scrolls a recycling list along one axis, by so many units a frame.</summary>
public class ListAutoScrollTest : Component
{
    public RecyclingList? scrollRect;
    public bool vertical = true, horizontal;
    public float scrollYSpeed = 18, scrollXSpeed = 18;

    int posIdx;

    protected override void OnFrame()
    {
        if (scrollRect == null)
            return;

        if (vertical != horizontal)
            scrollRect.Content.AnchoredPosition = (vertical ? new Vector2(0, scrollYSpeed) : new Vector2(scrollXSpeed, 0)) * posIdx;
        posIdx++;
    }
}
