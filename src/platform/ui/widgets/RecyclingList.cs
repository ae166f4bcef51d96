namespace Kerbside.Platform;

/// <summary>A component on a row of a <see cref="RecyclingList"/>.</summary>
public interface IListCell
{
    void ShowIndex(int index);

    /// <summary>Follows <see cref="ShowIndex"/> when the list has data; null for an index outside it.</summary>
    void ShowContent(object? data) { }

    /// <summary>The row has left the view and waits to be used again.</summary>
    void Recycle() { }
}

/// <summary>
/// A vertical list of equal rows, of which only those in view exist. The content hangs from the view's top edge,
/// so its anchored y is the distance scrolled.
/// </summary>
public class RecyclingList : ScrollView
{
    readonly Dictionary<int, RectNode> rows = [];
    readonly List<RectNode> idle = [];

    /// <summary>The row to clone.</summary>
    public required RectNode Template { get; init; }

    public float Gap { get; set; }
    public int Count { get; set; }
    public IReadOnlyList<object?>? Data { get; set; }

    /// <summary>From the top of one row to the top of the next.</summary>
    public float RowPitch => Template.Height + Gap;

    public float ScrolledDistance
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Content.AnchoredPosition with { Y = value };
    }

    /// <summary>The row that shows an index, while it is in view.</summary>
    public RectNode? RowOf(int index) => rows.GetValueOrDefault(index);

    /// <summary>Binds every row anew, with the given one at the top as far as the list's length allows.</summary>
    public void Refill(int firstIndex = 0)
    {
        StopMovement();
        ScrolledDistance = firstIndex * RowPitch;
        Rebind();
    }

    /// <summary>Binds every row anew without scrolling.</summary>
    public void Rebind()
    {
        RecycleOutside(0, 0);
        if (Node.ActiveInScene)
            AfterLayout();
    }

    public override void AfterLayout()
    {
        Content.Height = MathF.Max(0, Count * RowPitch - Gap);
        base.AfterLayout();

        int first = Math.Max(0, (int)(ScrolledDistance / RowPitch));
        int end = Math.Min(Count, (int)MathF.Ceiling((ScrolledDistance + Viewport.Height) / RowPitch));
        RecycleOutside(first, end);
        for (int index = first; index < end; index++)
        {
            if (!rows.ContainsKey(index))
                Bind(rows[index] = TakeRow(), index);
        }
    }

    void RecycleOutside(int first, int end)
    {
        foreach (var (index, row) in rows)
        {
            if (index >= first && index < end)
                continue;
            rows.Remove(index);
            row.Get<IListCell>()?.Recycle();
            row.Active = false;
            idle.Add(row);
        }
    }

    RectNode TakeRow()
    {
        if (idle is not [.., var row])
            return Template.Clone(Content).Rect;
        idle.RemoveAt(idle.Count - 1);
        return row;
    }

    void Bind(RectNode row, int index)
    {
        (row.AnchorMin, row.AnchorMax) = (Vector2.UnitY, Vector2.One);
        row.SetOffsets(new Vector2(0, -index * RowPitch - Template.Height), new Vector2(0, -index * RowPitch));
        row.Active = true;
        if (row.Get<IListCell>() is not { } cell)
            return;
        cell.ShowIndex(index);
        if (Data is not null)
            cell.ShowContent(Data.ElementAtOrDefault(index));
    }
}
