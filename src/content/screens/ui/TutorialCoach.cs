namespace Kerbside.Content;

/// <summary>Says a tutorial's current hint from a card that keeps clear of the lifted widgets, and points at them.</summary>
sealed class TutorialCoach : UiComponent
{
    const float RingMargin = 10, CardGap = 72, OutsideGap = 24;
    const float BobDistance = 6, BobsPerSecond = 1.4f;

    /// <summary>How often the hand looks whether a text came under it, such as that of a dialog that has just entered.</summary>
    const float HandCheckSeconds = 0.5f;

    /// <summary>The side of the widgets that the hand stands on, and the widgets' area when it was chosen.</summary>
    Vector2 handSide;
    Rect handTarget;
    float handCheckAt;

    // What the hand's looks fill, kept between them. Only the main thread lays out the screens.
    static readonly List<Rect> obstacles = [];
    static readonly Stack<Node> pending = new();

    public required Animator State { get; init; }
    public required Hint[] Hints { get; init; }
    public required Text Speech { get; init; }
    public required RectNode SpeechCard { get; init; }
    public required RectNode Ring { get; init; }
    public required RectNode Hand { get; init; }

    /// <summary>The touch area, and the line that tells of it.</summary>
    public required Node[] AnyClickParts { get; init; }

    /// <summary>The tutorial puts its copies before this node, in the same panel.</summary>
    IEnumerable<RectNode> Lifted =>
        (Node.Parent?.Children ?? []).Take(Node.SiblingIndex).Where(copy => copy.Active).OfType<RectNode>();

    public static RectNode Build(Animator state, Hint[] hints)
    {
        var ring = new Shape { Radius = 12, Fill = Color.Clear, Border = 3, BorderColor = Ink.Cyan };
        var prompt = Label("Prompt", "Click to continue").FontSize(15).Tinted(Ink.Cyan);
        var speech = Body("Speech").FontSize(22).Tinted(Ink.White).Wide(400).Aligned(Align.Left);
        var touchArea = TouchArea("TouchArea");
        var coach = new TutorialCoach
        {
            State = state,
            Hints = hints,
            Speech = speech,
            SpeechCard = Row("Card", Space.Large,
                    Avatar("Coach", 96, Avatars.All[2]),
                    Column(Space.Small, Label("Name", "Crew chief").Tinted(Ink.Amber), speech, prompt).Aligned(Align.Left))
                .Padded(Space.Large).On(Plates.Dialog with { BorderColor = Ink.Cyan }),
            Ring = Plate("Ring", ring).Rect,
            Hand = Icon("Hand", Icons.Hand, 56).Rect,
            AnyClickParts = [touchArea.Node, prompt.Node],
        };
        return Group("Coach", coach, coach.SpeechCard, coach.Ring, coach.Hand, touchArea);
    }

    protected override void OnLateFrame()
    {
        var hint = Hints.ElementAtOrDefault(State.GetInt("State") - 1);
        var target = LiftedArea();
        var isWaiting = hint is null || (target is null && hint.Lifts.Length + hint.Finders.Length > 0);
        var anyClick = hint is { AnyClick: true };

        SpeechCard.Active = !isWaiting && hint?.Text != "";
        Ring.Active = target is not null;
        Hand.Active = target is not null && !anyClick;
        foreach (var part in AnyClickParts)
            part.Active = anyClick;

        Speech.Value = hint?.Text ?? "";
        Ui.LayOut(SpeechCard);
        SpeechCard.LocalPosition = new Vector3(target is { } area ? PlaceBeside(area, hint is { Outside: true }) : Vector2.Zero, 0);
        if (target is { } pointedAt)
            PointAt(pointedAt);
    }

    Rect? LiftedArea() => Lifted.Any() ? Lifted.Select(AreaOf).Aggregate(Union) : null;

    static Rect Union(Rect a, Rect b) => Platform.Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    Rect AreaOf(RectNode copy)
    {
        var half = copy.Size * copy.LocalScale.XY / 2;
        var center = Node.PointToLocal(copy.WorldCenter).XY;
        return Platform.Rect.FromCorners(center - half, center + half);
    }

    void PointAt(Rect area)
    {
        var bob = BobDistance * (0.5f + 0.5f * MathF.Sin(Time.RealNow * BobsPerSecond * MathF.Tau));
        Ring.Size = area.Size + new Vector2(2 * RingMargin + bob);
        Ring.LocalPosition = new Vector3(area.Center, 0);

        if (area != handTarget || Time.RealNow >= handCheckAt)
            (handSide, handTarget, handCheckAt) = (HandSide(area), area, Time.RealNow + HandCheckSeconds);
        // The hand points along its side, towards the widgets: an upright hand points up.
        Hand.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(-handSide.X, handSide.Y) * 180 / MathF.PI + 180);
        Hand.LocalPosition = new Vector3(HandCenter(area, handSide, 2 * bob), 0);
    }

    Vector2 HandCenter(Rect area, Vector2 side, float bob) =>
        area.Center + side * (MathF.Abs(Vector2.Dot(area.Size, side)) / 2 + Hand.Height / 2 + bob);

    /// <summary>
    /// The side of the widgets that the hand comes from: first that towards the middle of the screen, then the one away from
    /// it, then those beside them, whichever covers no text or button and stays on screen; or else the one that covers the
    /// least.
    /// </summary>
    Vector2 HandSide(Rect area)
    {
        var towards = new Vector2(area.Center.X > 0 ? -1 : 1, area.Center.Y > 0 ? -1 : 1);
        Span<Vector2> sides = [new(0, towards.Y), new(0, -towards.Y), new(towards.X, 0), new(-towards.X, 0)];
        var obstacles = Obstacles();
        var limit = Area.Size / 2;
        var (best, least) = (sides[0], float.MaxValue);
        foreach (var side in sides)
        {
            var center = HandCenter(area, side, 2 * BobDistance);
            var half = new Vector2(Hand.Height / 2);
            var hand = Platform.Rect.FromCorners(center - half, center + half);
            var covered = 0f;
            foreach (var obstacle in obstacles)
                covered += Overlap(hand, obstacle);
            if (MathF.Abs(center.X) + half.X > limit.X || MathF.Abs(center.Y) + half.Y > limit.Y)
                covered += hand.Width * hand.Height;
            if (covered < least)
                (best, least) = (side, covered);
            if (covered <= 0)
                break;
        }
        return best;
    }

    static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.X, b.X)) * MathF.Max(0, MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Y, b.Y));

    /// <summary>
    /// Where every text and every button on screen stands, this tutorial's card included, in the coach's space. What spans
    /// half the screen or more is a backdrop that takes the clicks around a dialog, and stands in nobody's way.
    /// </summary>
    /// <remarks>The list is the same one at every call, as the hand looks again while it points.</remarks>
    List<Rect> Obstacles()
    {
        var found = obstacles;
        found.Clear();
        if (SpeechCard.Active)
            found.Add(Platform.Rect.FromCorners(SpeechCard.LocalPosition.XY - SpeechCard.Size / 2, SpeechCard.LocalPosition.XY + SpeechCard.Size / 2));
        var canvases = Canvas.Running;
        for (var c = 0; c < canvases.Count; c++)
        {
            if (!canvases[c].IsShown)
                continue;
            pending.Push(canvases[c].Node);
            while (pending.TryPop(out var node))
            {
                for (var i = node.Children.Count - 1; i >= 0; i--)
                    pending.Push(node.Children[i]);
                if (node is RectNode rect && node.ActiveInScene && !node.IsWithin(Node)
                    && (node.Get<Text>() is { Enabled: true, IsEmpty: false } || node.Get<IPressHandler>() is Component { Enabled: true }))
                {
                    Vector3 low = Node.PointToLocal(rect.PointToWorld(new Vector3(rect.Area.Min, 0))),
                        high = Node.PointToLocal(rect.PointToWorld(new Vector3(rect.Area.Max, 0)));
                    var area = Platform.Rect.FromCorners(Vector2.Min(low.XY, high.XY), Vector2.Max(low.XY, high.XY));
                    if (area.Width < Area.Width / 2 || area.Height < Area.Height / 2)
                        found.Add(area);
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Above or below the widgets, towards the middle; beside them when they are too tall for that. Asked to keep off the
    /// widgets' dialog, it goes away from the middle, or else beside them. The hand comes from the middle where it can, so only
    /// that side needs the wide gap.
    /// </summary>
    Vector2 PlaceBeside(Rect area, bool outside)
    {
        var reach = (area.Size + SpeechCard.Size) / 2 + new Vector2(CardGap);
        var limit = (Area.Size - SpeechCard.Size) / 2 - new Vector2(Space.Edge);
        var away = area.Center.Y + (area.Center.Y > 0 ? 1 : -1) * ((area.Height + SpeechCard.Height) / 2 + OutsideGap);
        var beside = area.Center with { X = area.Center.X + (area.Center.X > 0 ? -reach.X : reach.X) };
        if (outside)
            return Vector2.Clamp(MathF.Abs(away) <= limit.Y ? area.Center with { Y = away } : beside, -limit, limit);

        var stacked = area.Center.Y + (area.Center.Y > 0 ? -reach.Y : reach.Y);
        var place = MathF.Abs(stacked) <= limit.Y ? area.Center with { Y = stacked } : beside;
        return Vector2.Clamp(place, -limit, limit);
    }
}
