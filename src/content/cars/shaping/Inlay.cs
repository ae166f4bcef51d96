namespace Kerbside.Content;

/// <summary>A lamp, grille or vent: a figure sunk into the body, or laid on it, with further figures on its floor.</summary>
/// <param name="Depth">How far the floor lies below the surface; 0 lays the figure on top and leaves the body whole.</param>
public sealed record Inlay(Aspect Aspect, Figure Figure, Finish Finish, float Depth)
{
    const float LayerGap = 0.003f;

    Finish Walls { get; init; } = Finish.Plastic;
    (Figure Figure, Finish Finish)[] Layers { get; init; } = [];

    public static Inlay Lamp(Aspect aspect, Figure figure) => new(aspect, figure, Finish.Trim(0x20242C, 0.6f), 0.007f);

    public static Inlay Lens(Figure figure) => new(Aspect.Rear, figure, Finish.RedLens, 0.01f);

    public static Inlay Panel(Aspect aspect, Figure figure, Finish finish) => new(aspect, figure, finish, 0);

    public static Inlay Duct(Aspect aspect, Figure figure) => new(aspect, figure, Finish.Soot, 0.04f);

    /// <summary>A duct with level slats.</summary>
    public static Inlay Grille(Aspect aspect, Figure figure, double pitch = 0.04, Finish? slats = null)
    {
        Vector2 min = figure.Min, max = figure.Max;
        var slat = Figure.Rect(min.X, min.Y + pitch * 0.6, max.X, min.Y + pitch * 0.9);
        return Duct(aspect, figure).With(slat.Repeat((int)((max.Y - min.Y) / pitch), 0, pitch), slats ?? Finish.Graphite);
    }

    /// <summary>The rear number plate, centred at the given height.</summary>
    public static Inlay Plate(double y) =>
        new Inlay(Aspect.Rear, Figure.Rect(-1, y - 0.065, 0.22, y + 0.065), Finish.Plastic, 0.012f)
            .With(Figure.Rect(-1, y - 0.05, 0.2, y + 0.05), Finish.Trim(0xCFD3D6, 0.1f, glow: 0.15f))
            .With(Registration(y + 0.028, y, y - 0.028), Finish.Plastic);

    /// <summary>Adds a figure on top of those so far; it is trimmed to the inlay.</summary>
    public Inlay With(Figure figure, Finish finish) => this with { Layers = [.. Layers, (figure, finish)] };

    /// <summary>Adds a glowing ring around a dark centre.</summary>
    public Inlay WithRing(double x, double y, double radius, Finish light) =>
        With(Figure.Disc(x, y, radius), light).With(Figure.Disc(x, y, radius * 0.62), Finish);

    public Inlay Edged(Finish walls) => this with { Walls = walls };

    /// <summary>Only the lights stay on the floor.</summary>
    public Inlay Simplified() =>
        this with { Layers = [.. Layers.Where(layer => layer.Finish.Glow > 0 || layer.Finish == Finish)] };

    public void Apply(Skin skin, PartBuilder part)
    {
        if (Depth == 0)
        {
            LaidOn(skin, part, LayerGap);
            return;
        }

        var floor = skin.Cut(Aspect, Figure);
        foreach (var (from, to, inward) in floor.Rim(Aspect, Figure))
            part.Flat(Walls, inward, from.Position, to.Position, to.Lifted(-Depth), from.Lifted(-Depth));
        AddLayers(floor, part, -Depth);
    }

    /// <summary>Lays the inlay over the skin whatever its depth: a part from the workshop cannot cut the shared body.</summary>
    public void LaidOn(Skin skin, PartBuilder part, float lift) => AddLayers(skin.Copy(Aspect, Figure), part, lift);

    /// <summary>Half an 8, an X and a V: characters that read the same in the mirrored left half.</summary>
    static Figure Registration(double top, double middle, double foot)
    {
        static Figure Pen(params double[] pairs) => Figure.Stroke(0.011, pairs);
        return Pen(-1, top, 0.02, top, 0.02, foot, -1, foot) + Pen(-1, middle, 0.02, middle)
            + Pen(0.075, top, 0.11, foot) + Pen(0.11, top, 0.075, foot) + Pen(0.135, top, 0.153, foot, 0.171, top);
    }

    void AddLayers(Skin floor, PartBuilder part, float level)
    {
        part.Add(floor, Finish, level);
        foreach (var layer in Layers)
            part.Add(floor.Copy(Aspect, layer.Figure), layer.Finish, level += LayerGap);
    }
}
