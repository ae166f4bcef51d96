namespace Kerbside.Game;

/// <summary>
/// A vertical picker: whichever <see cref="FirstItem"/> comes to rest near the child "Checkmark" glides onto it. It needs
/// at least two items. Heights and speeds are in world units, on real time.
/// </summary>
public class SnapScrollView : ScrollView
{
    // Shares of the remaining way that are covered per second.
    const float GlideRate = 15, ReboundRate = 40;
    const float GlideArrived = 0.1f;
    const float UnknownSpeed = 100000;

    public Node? FirstMark;
    public float FirstScroolSpeed;

    /// <summary>The item last sent to the mark.</summary>
    public int CurFirstId;

    /// <summary>A glide runs.</summary>
    public bool firstMove;

    /// <summary>Half the distance from one item to the next.</summary>
    public float ItemToItem_Dis;

    public bool IsOnDragEndNow = true;

    float FirstTargetPos;
    float? FirstPreY;

    /// <summary>The first and the last item must be able to reach the mark, so the view keeps its own bounds.</summary>
    public SnapScrollView() => Clamped = false;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        IsOnDragEndNow = false;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        IsOnDragEndNow = true;
    }

    /// <summary>The items are the content's children, so their number need not be given.</summary>
    public void InitSrollView(int MaxCount) { }

    public void MoveFirstPanel(int curIdx)
    {
        StopMovement();
        CurFirstId = curIdx;
        FirstTargetPos = heightThatMarks(Content.Children[curIdx]);
        firstMove = true;
    }

    /// <summary>Pulls the content back once the first or the last item has passed the mark.</summary>
    public void ResticteScroll(Node panel)
    {
        var lastIndex = panel.Get<GridAndLoop>()?.maxIndex ?? panel.Children.Count - 1;
        var (lower, upper) = (heightThatMarks(panel.Children[0]), heightThatMarks(panel.Children[lastIndex]));
        approach(panel, Scalar.Clamp(panel.Position.Y, lower, upper), ReboundRate);
    }

    public float GetFirstSpeed()
    {
        var before = FirstPreY;
        FirstPreY = Content.Position.Y;
        return before is { } height && Time.RealDelta > 0
            ? FirstScroolSpeed = MathF.Abs(Content.Position.Y - height) / Time.RealDelta
            : UnknownSpeed;
    }

    protected override void OnWake()
    {
        Ui.LayOut(Node);
        ItemToItem_Dis = MathF.Abs(Content.Children[1].Position.Y - Content.Children[0].Position.Y) / 2;
    }

    protected override void OnFirstFrame()
    {
        FirstMark = Node.Find("Checkmark");
        if (FirstMark == null)
            Log.Error("Checkmark is null");
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (FirstMark == null)
            return;

        if (firstMove)
            glide();
        ResticteScroll(Content);
        GetFirstSpeed();
    }

    void glide()
    {
        approach(Content, FirstTargetPos, GlideRate);
        if (MathF.Abs(Content.Position.Y - FirstTargetPos) < GlideArrived)
            (firstMove, Vertical) = (false, true);
    }

    float heightThatMarks(Node item) => (FirstMark ?? item).Position.Y - (item.Position.Y - Content.Position.Y);

    static void approach(Node node, float height, float rate) =>
        node.Position = node.Position with { Y = Scalar.Lerp(node.Position.Y, height, rate * Time.RealDelta) };
}

/// <summary>On a picker's content: says how far its items go.</summary>
public class GridAndLoop : Component
{
    public int maxIndex;
}
