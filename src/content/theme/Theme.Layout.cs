namespace Kerbside.Content;

/// <summary>
/// The words in which screens are written; see docs/screens.md. Wherever a builder takes parts, a node or a component
/// that has one becomes a child, and a new component goes on the node itself.
/// </summary>
public static partial class Theme
{
    /// <summary>An invisible node that covers its parent.</summary>
    public static RectNode Group(string name, params ReadOnlySpan<SceneObject?> parts) => new RectNode(name, parts).Fill();

    /// <summary>An invisible rectangle in which parts are placed by hand.</summary>
    public static RectNode Box(string name, float width, float height, params ReadOnlySpan<SceneObject?> parts) =>
        new RectNode(name, parts).Sized(width, height);

    /// <summary>As large as its items, until it is given a size.</summary>
    public static RectNode Row(string name, float gap, params ReadOnlySpan<SceneObject?> parts) =>
        new(name, [new StackLayout { Gap = gap }, new ContentFit(), .. parts]);

    public static RectNode Row(string name, params ReadOnlySpan<SceneObject?> parts) => Row(name, Space.Medium, parts);

    public static RectNode Row(float gap, params ReadOnlySpan<SceneObject?> parts) => Row("Row", gap, parts);

    public static RectNode Row(params ReadOnlySpan<SceneObject?> parts) => Row("Row", parts);

    /// <summary>As large as its items, until it is given a size.</summary>
    public static RectNode Column(string name, float gap, params ReadOnlySpan<SceneObject?> parts) =>
        new(name, [new StackLayout { Vertical = true, Gap = gap }, new ContentFit(), .. parts]);

    public static RectNode Column(string name, params ReadOnlySpan<SceneObject?> parts) => Column(name, Space.Medium, parts);

    public static RectNode Column(float gap, params ReadOnlySpan<SceneObject?> parts) => Column("Column", gap, parts);

    public static RectNode Column(params ReadOnlySpan<SceneObject?> parts) => Column("Column", parts);

    public static RectNode Grid(string name, int columns, Vector2 cell, params ReadOnlySpan<SceneObject?> parts) =>
        new(name, [new GridLayout { Columns = columns, CellSize = cell, Gap = new(Space.Medium) }, new ContentFit(), .. parts]);

    /// <summary>Pushes its neighbours apart, in a row or column that has a size.</summary>
    public static RectNode Spacer() => new RectNode("Spacer").Grow();

    /// <summary>A thin line across a column.</summary>
    public static Image Divider() => Block("Divider", Ink.Steel.WithAlpha(0.55f)).Tall(1).Stretched();

    /// <summary>A column on a panel's plate, as large as its items until it is given a size.</summary>
    public static RectNode Panel(string name, params ReadOnlySpan<SceneObject?> parts) =>
        Column(name, parts).Padded(Space.Large).On(Plates.Panel).Blocking();

    /// <summary>A plate on which parts are placed by hand.</summary>
    public static RectNode Card(string name, float width, float height, params ReadOnlySpan<SceneObject?> parts) =>
        Box(name, width, height, parts).On(Plates.Card);

    /// <summary>One line of a list: a row on a plate, as wide as the list.</summary>
    public static RectNode ListRow(string name, float height, params ReadOnlySpan<SceneObject?> parts) =>
        Row(name, parts).Sized(SentenceWidth, height).Stretched().Padded(Space.Medium, 0).Aligned(Align.Left).On(Plates.ListRow);

    /// <summary>The items go under its child "Content". Give it a size.</summary>
    public static ScrollView ScrollColumn(string name, params ReadOnlySpan<SceneObject?> items) =>
        Scrolling(name, new ScrollView { Content = HangFromTop(Column("Content", Space.Small, items).Padded(ScrollPadding)) });

    /// <summary>The items go under its child "Content", in as many columns as fit.</summary>
    public static ScrollView ScrollGrid(string name, Vector2 cell, params ReadOnlySpan<SceneObject?> items)
    {
        var content = Grid("Content", 0, cell, items).Padded(ScrollPadding).Aligned(Align.Top);
        return Scrolling(name, new ScrollView { Content = HangFromTop(content) });
    }

    /// <summary>The items go under its child "Content". The wheel scrolls it sideways.</summary>
    public static ScrollView ScrollRow(string name, params ReadOnlySpan<SceneObject?> items)
    {
        var content = Row("Content", items).Padded(ScrollPadding).Along(Align.Left, 0);
        (content.Pivot, content.Require<ContentFit>().Width) = (new Vector2(0, 0.5f), true);
        return Scrolling(name, new ScrollView { Content = content, Horizontal = true, Vertical = false });
    }

    /// <summary>A long list that clones <paramref name="template"/> for the rows in view.</summary>
    public static RecyclingList RecycledRows(string name, RectNode template)
    {
        var content = HangFromTop(new RectNode("Content"));
        content.OffsetMax = content.OffsetMax with { X = -ScrollPadding.Right };
        return Scrolling(name, new RecyclingList { Content = content, Template = template, Gap = Space.Small });
    }

    // Room for a selected card's glow, and for the scroll bar.
    static Insets ScrollPadding => new(Space.Small + 4, Space.Small);

    static RectNode HangFromTop(RectNode content)
    {
        content.Along(Align.Top, 0).Pivot = new Vector2(0.5f, 1);
        content.Get<ContentFit>()?.Height = true;
        return content;
    }

    static T Scrolling<T>(string name, T view) where T : ScrollView
    {
        const float BarWidth = 4;
        var thumb = Plate("Thumb", Plates.Round).Tinted(Ink.Muted).Fill();
        var bar = Plate("ScrollBar", Plates.Round).Tinted(Ink.Slate).Holding(thumb).Hidden();
        view.Thumb = thumb.Rect;
        Box(name, SentenceWidth, 320, view, new Mask(), view.Content,
            bar.Along(view.Vertical ? Align.Right : Align.Bottom, BarWidth));
        return view;
    }
}
