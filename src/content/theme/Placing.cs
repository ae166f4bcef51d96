namespace Kerbside.Content;

/// <summary>
/// Anchors, sizes and places a part of a screen: a node, or a component standing for its node. Each gives the part back.
/// </summary>
public static class Placing
{
    extension<T>(T part) where T : SceneObject
    {
        /// <summary>
        /// Pins the part to a corner, an edge or the middle of its parent, outside any layout. From an edge the distance
        /// counts inward; from the middle it counts right or up.
        /// </summary>
        public T At(Align place, float x = 0, float y = 0)
        {
            var (rect, fraction) = (RectOf(part.Floating()), place.Fraction());
            var size = rect.SizeDelta;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = fraction;
            rect.SizeDelta = size;
            rect.AnchoredPosition = new Vector2(fraction.X == 1 ? -x : x, fraction.Y == 1 ? -y : y);
            return part;
        }

        /// <summary>Covers the parent, less the margins.</summary>
        public T Fill(Insets margin = default) => part.Between(Vector2.Zero, Vector2.One, margin);

        public T Fill(float left, float top, float right, float bottom) => part.Fill(new Insets(left, top, right, bottom));

        /// <summary>Runs along one edge of the parent (Top, Bottom, Left or Right).</summary>
        /// <param name="distance">From that edge.</param>
        /// <param name="ends">The margin at both ends.</param>
        public T Along(Align edge, float thickness, float distance = 0, float ends = 0)
        {
            float far = -distance - thickness;
            return edge switch
            {
                Align.Top => part.Between(Vector2.UnitY, Vector2.One, new Insets(ends, distance, ends, far)),
                Align.Bottom => part.Between(Vector2.Zero, Vector2.UnitX, new Insets(ends, far, ends, distance)),
                Align.Left => part.Between(Vector2.Zero, Vector2.UnitY, new Insets(distance, ends, far, ends)),
                Align.Right => part.Between(Vector2.UnitX, Vector2.One, new Insets(far, ends, distance, ends)),
                _ => throw new ArgumentOutOfRangeException(nameof(edge), edge, "Not an edge."),
            };
        }

        /// <summary>Spans two fractions of the parent, counted from its lower left corner.</summary>
        public T Between(Vector2 min, Vector2 max, Insets margin = default)
        {
            var rect = Unfit(part.Floating(), width: true, height: true);
            (rect.AnchorMin, rect.AnchorMax) = (min, max);
            rect.SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
            return part;
        }

        /// <summary>A text given a size shrinks to fit it.</summary>
        public T Sized(float width, float height) => part.Wide(width).Tall(height);

        public T Sized(float side) => part.Sized(side, side);

        public T Wide(float width)
        {
            Unfit(part, width: true).Width = width;
            return part;
        }

        public T Tall(float height)
        {
            Unfit(part, height: true).Height = height;
            return part;
        }

        /// <summary>In a row or column, takes a share of the length that the others leave over.</summary>
        public T Grow(float share = 1)
        {
            Ensure<LayoutItem>(part).Grow = share;
            return part;
        }

        /// <summary>In a column takes its full width, in a row its full height.</summary>
        public T Stretched()
        {
            Ensure<LayoutItem>(part).Stretch = true;
            return part;
        }

        /// <summary>Takes no room in the parent's layout.</summary>
        public T Floating()
        {
            Ensure<LayoutItem>(part).Ignored = true;
            return part;
        }

        /// <summary>Where a text sits in its rectangle, or a layout's items in theirs.</summary>
        public T Aligned(Align align)
        {
            RectOf(part).Get<Text>()?.Align = align;
            RectOf(part).Get<Layout>()?.Align = align;
            return part;
        }

        /// <summary>Room between a layout's edge and its items.</summary>
        public T Padded(Insets padding)
        {
            RectOf(part).Require<Layout>().Padding = padding;
            return part;
        }

        public T Padded(float horizontal, float vertical) => part.Padded(new Insets(horizontal, vertical));

        /// <summary>Puts a plate behind the part's children.</summary>
        public T On(Shape plate)
        {
            Ensure<Image>(part).Shape = plate;
            return part;
        }

        public T Tinted(Color color)
        {
            RectOf(part).Require<Graphic>().Color = color;
            return part;
        }

        /// <summary>Keeps clicks from what lies behind the part.</summary>
        public T Blocking()
        {
            var rect = RectOf(part);
            (rect.Get<Graphic>() ?? rect.Add(new Image { Color = Color.Clear })).CatchesPointer = true;
            return part;
        }

        /// <summary>Cuts the part's children to a shape, by default to its rectangle.</summary>
        public T Masked(Shape? shape = null) => part.Holding(shape is null ? new Mask() : new Mask { Shape = shape });

        /// <summary>Anticlockwise.</summary>
        public T Rotated(float degrees)
        {
            RectOf(part).LocalEulerAngles = new Vector3(0, 0, degrees);
            return part;
        }

        public T Named(string name)
        {
            RectOf(part).Name = name;
            return part;
        }

        /// <summary>Adds children and components to the part's node.</summary>
        public T Holding(params ReadOnlySpan<SceneObject?> parts)
        {
            RectOf(part).Attach(parts);
            return part;
        }

        /// <summary>Keeps the part in a variable in the middle of a tree, for wiring.</summary>
        public T As(out T variable) => variable = part;

        /// <summary>Binds every button in the part, itself included, that has no handler yet.</summary>
        public T OnClick(Action<Node> handler)
        {
            foreach (var button in RectOf(part).GetAllInChildren<Button>(includeInactive: true))
                button.Clicked ??= handler;
            return part;
        }

        public T OnClick(Action handler) => part.OnClick(_ => handler());
    }

    extension<T>(T part) where T : UiComponent
    {
        public T Hidden()
        {
            part.Node.Active = false;
            return part;
        }
    }

    internal static RectNode RectOf(SceneObject part) => (part as Node ?? ((Component)part).Node).Rect;

    internal static TComponent Ensure<TComponent>(SceneObject part) where TComponent : Component, new() =>
        RectOf(part).Get<TComponent>() ?? RectOf(part).Add(new TComponent());

    static RectNode Unfit(SceneObject part, bool width = false, bool height = false)
    {
        var rect = RectOf(part);
        if (rect.Get<ContentFit>() is { } fit)
            (fit.Width, fit.Height) = (fit.Width && !width, fit.Height && !height);
        return rect;
    }
}
