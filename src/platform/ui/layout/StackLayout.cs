/*
 * Lines up the children that ItemAt accepts along one axis. Measure adds up their lengths, gaps
 * and Grow shares; Arrange then gives the spare length to the growing items or, if there are none,
 * uses it to align the whole line. Both axes go through the same code by indexing vectors with
 * Along and Across.
 */
namespace Kerbside.Platform;

/// <summary>A row from left to right, or a column from top to bottom. Items keep their own sizes unless told to grow.</summary>
public sealed class StackLayout : Layout
{
    public bool Vertical { get; set; }
    public float Gap { get; set; }

    /// <summary>Every item spans the layout crosswise.</summary>
    public bool Stretch { get; set; }

    public override Vector2 PreferredSize => Measure(out _) + Padding.Total;

    int Along => Vertical ? 1 : 0;
    int Across => Vertical ? 0 : 1;

    protected internal override void Arrange()
    {
        var inner = Inner;
        var align = Align.Fraction();
        float spare = inner.Size[Along] - Measure(out float shares)[Along];
        // In a column, used counts down from the top while align.Y counts up from the bottom,
        // hence the 1 - align.Y. Growing items take up the spare length, so nothing is left to
        // align.
        float used = shares > 0 ? 0 : spare * (Vertical ? 1 - align.Y : align.X);

        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (ItemAt(i) is not { } item)
                continue;
            var rule = item.Get<LayoutItem>();
            var size = item.Size;
            // With 90 to spare, items with Grow 1 and 2 get 30 and 60. If the others already
            // overflow, growing items shrink to 0.
            if (rule?.Grow > 0)
                size[Along] = MathF.Max(0, spare) * rule.Grow / shares;
            if (Stretch || rule?.Stretch == true)
                size[Across] = inner.Size[Across];
            StopFitting(item, along: rule?.Grow > 0, across: Stretch || rule?.Stretch == true);

            var corner = inner.Min + (inner.Size - size) * align;
            // Replaces the aligned value along the line; only the crosswise part of the line above
            // is kept.
            corner[Along] = Vertical ? inner.Max.Y - used - size.Y : inner.X + used;
            Place(item, corner, size);
            used += size[Along] + Gap;
        }
    }

    // A size that the layout dictates must not be fought over by the item's own fit.
    void StopFitting(RectNode item, bool along, bool across)
    {
        if ((!along && !across) || item.Get<ContentFit>() is not { } fit)
            return;
        // This only ever switches fitting off; a later change of the rule doesn't bring it back.
        fit.Width &= !(Vertical ? across : along);
        fit.Height &= !(Vertical ? along : across);
    }

    Vector2 Measure(out float shares)
    {
        var total = Vector2.Zero;
        int count = 0;
        shares = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (ItemAt(i) is not { } item)
                continue;
            var rule = item.Get<LayoutItem>();
            shares += rule?.Grow ?? 0;
            // A growing item adds no length of its own but still has its gap: 50, a growing item
            // and 30 with gaps of 10 measure 100.
            total[Along] += (rule?.Grow > 0 ? 0 : item.Size[Along]) + (count++ > 0 ? Gap : 0);
            // A stretched item takes its crosswise size from the layout, so counting it would feed
            // that size back into the measure.
            if (rule?.Stretch != true)
                total[Across] = MathF.Max(total[Across], item.Size[Across]);
        }
        return total;
    }
}
