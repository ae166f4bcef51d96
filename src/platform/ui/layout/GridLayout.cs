/*
 * Counts the children that ItemAt accepts, derives a block of rows and columns from that count,
 * and places the block in the padded area according to Align.
 */
namespace Kerbside.Platform;

/// <summary>Equal cells, filled row by row from the upper left.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Gap { get; set; }

    /// <summary>0 for as many as the width holds.</summary>
    public int Columns { get; set; }

    public override Vector2 PreferredSize => BlockSize + Padding.Total;

    /// <summary>
    /// A row of n cells has n - 1 gaps, so one gap is added to the width before dividing: 320 wide
    /// with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.01 absorbs rounding errors.
    /// </summary>
    int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Inner.Width + Gap.X + 0.01f) / (CellSize.X + Gap.X)));

    Vector2 BlockSize
    {
        get
        {
            int count = 0;
            for (int i = 0; i < Node.Children.Count; i++)
                count += ItemAt(i) is null ? 0 : 1;
            // Rounds the rows up: 7 items in 3 columns take 9 / 3 = 3 rows.
            var cells = new Vector2(ColumnCount, (count + ColumnCount - 1) / ColumnCount);
            return Vector2.Max(Vector2.Zero, cells * (CellSize + Gap) - Gap);
        }
    }

    protected internal override void Arrange()
    {
        var (block, columns) = (BlockSize, ColumnCount);
        // y points up, so the first cell lies at the top of the block and later rows go down.
        var firstCell = Inner.Min + (Inner.Size - block) * Align.Fraction() + new Vector2(0, block.Y - CellSize.Y);
        for (int i = 0, cell = 0; i < Node.Children.Count; i++)
        {
            if (ItemAt(i) is not { } item)
                continue;
            // The cell dictates the size, so the item's own fit must not change it again.
            item.Get<ContentFit>()?.Enabled = false;
            Place(item, firstCell + new Vector2(cell % columns, -(cell / columns)) * (CellSize + Gap), CellSize);
            cell++;
        }
    }
}
