namespace Kerbside.Game;

/// <summary>The base of a recycling list's rows, which are told what to show each time they are used again.</summary>
public class ScrollCellCallBack : Component, IListCell
{
    public virtual void ScrollCellIndex(int idx) { }

    public virtual void ScrollCellReturn() { }

    /// <summary>Follows the index when the list has data; null for an index outside it.</summary>
    public virtual void ScrollCellContent(object? data) { }

    void IListCell.ShowIndex(int index) => ScrollCellIndex(index);

    void IListCell.Recycle() => ScrollCellReturn();

    void IListCell.ShowContent(object? data) => ScrollCellContent(data);
}
