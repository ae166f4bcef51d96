namespace Kerbside.Content;

/// <summary>The parts that the reward screens share.</summary>
static class RewardParts
{
    const float StampSeconds = 0.35f, StampScale = 2.6f;

    /// <summary>From these amounts on, money is drawn as a pile.</summary>
    const int GoldInAPile = 800, DiamondsInAPile = 5;

    public static readonly Shape LitCard = Plates.Card with
    {
        Fill = Ink.Amber.WithAlpha(0.3f),
        FillEnd = Ink.Amber.WithAlpha(0.04f),
        Border = 2,
        BorderColor = Ink.Amber,
    };

    /// <summary>Lies over a card whose reward is taken.</summary>
    public static readonly Shape Veil = Plates.Locked(Plates.Card) with { Fill = Ink.Night.WithAlpha(0.66f) };

    /// <summary>Binds the frame's buttons, hides it, and gives the screen that it carries.</summary>
    public static T Wired<T>(this RectNode frame, T screen, Action<Node> onClick) where T : BaseUI
    {
        frame.OnClick(onClick).Hidden();
        return screen;
    }

    public static Money Of(XGlobal.GoodsData goods) => new(goods.goodsId == XGlobal.GoodsId.Diamond, goods.goodsNum);

    /// <summary>A sunken plate with turning rays, on which something precious stands.</summary>
    public static RectNode Stage(float width, float height, Color light, params ReadOnlySpan<SceneObject?> parts) =>
        Box("Stage", width, height, Sunburst("Rays", 1.3f * MathF.Max(width, height), light.WithAlpha(0.4f)).At(Align.Center))
            .With(parts).On(Plates.Well).Masked(Plates.Well);

    /// <summary>A green tick in a disc.</summary>
    public static RectNode Tick(string name, float size) =>
        Box(name, size, size, Icon("Icon", Icons.Check, size * 0.58f).At(Align.Center))
            .On(Looks.Video.Normal with { Slant = 0, Radius = size / 2, Border = 2 });

    /// <summary>Slams a child of its node down when its state is set.</summary>
    public static Animator Stamping(string child = "Tick") => new Animator(
            new Clip("Rest", 0, (node, _) => node.Child(child).LocalScale = Vector3.One),
            new Clip("Stamp", StampSeconds, (node, progress) =>
                node.Child(child).LocalScale = new Vector3(float.Lerp(StampScale, 1, Ease.CubicIn.Apply(progress)))))
        .When(ClaimMark.StateParameter, true, "Stamp");

    /// <summary>A list of entries beside the one that is being read.</summary>
    public static class Reader
    {
        public const float Height = 424, ListWidth = 344, PaneWidth = 584, TextWidth = PaneWidth - 2 * Space.Large;
        public const float TabWidth = ListWidth - Space.Large;

        public static readonly DialogFrame Frame =
            new() { Width = ListWidth + PaneWidth + Space.Medium + 2 * Space.Huge, Close = "Btn-Close" };

        public static ScrollView List(params ReadOnlySpan<SceneObject?> tabs) =>
            ScrollColumn("Tabs", tabs).Sized(ListWidth, Height).On(Plates.Well).Holding(new ToggleGroup());

        /// <summary>The parts stand directly on the view's content, which is given the name.</summary>
        public static ScrollView Pane(string name, params ReadOnlySpan<SceneObject?> parts)
        {
            var pane = ScrollColumn("Pane", parts).Sized(PaneWidth, Height).On(Plates.Well);
            pane.Content.Named(name).Padded(Space.Large).Aligned(Align.Top).Require<StackLayout>().Gap = Space.Medium;
            pane.Content.Require<ContentFit>().MinSize = new Vector2(0, Height);
            return pane;
        }

        public static Text Headline(string name) =>
            Heading(name).WithoutMarkup().Wrapped(TextWidth).Aligned(Align.Left).Tinted(Ink.Cyan);

        public static Text Passage(string name) => Body(name).WithoutMarkup().Wide(TextWidth).Aligned(Align.TopLeft);
    }

    public readonly record struct Money(bool IsDiamonds, int Amount)
    {
        public static Money Gold(int amount) => new(false, amount);
        public static Money Diamonds(int amount) => new(true, amount);

        public Sprite Coin => IsDiamonds ? Icons.Diamond : Icons.Gold;
        public Sprite Pile => IsDiamonds ? Icons.DiamondPile : Icons.GoldPile;
        public Sprite Picture => Amount >= (IsDiamonds ? DiamondsInAPile : GoldInAPile) ? Pile : Coin;
        public Color Color => Icons.InkOf(Coin);
        public Color Light => IsDiamonds ? Ink.Cyan : Ink.Amber;
        public string Digits => Amount.ToString("N0");
        public string Currency => IsDiamonds ? "Diamonds" : "Gold";

        public RectNode Line(string name, float size = 26) => Theme.Amount(name, Coin, Digits, size);
    }
}
