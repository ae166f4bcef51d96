namespace Kerbside.Content;

/// <summary>Builds the right half of a cabin: windows in their surrounds, pillars, roof and the door mirror.</summary>
static class Glasshouse
{
    /// <summary>
    /// Glass as it looks from afar, opaque and in the trim: nothing behind it is built at that level, and glass would cost
    /// every distant car a translucent draw of its own, sorted among the others.
    /// </summary>
    static readonly Finish DistantGlass = Finish.Trim(0x0D1522, 0.8f);

    public static void Build(Bodywork car, PartBuilder part)
    {
        var shape = car.Design.Cabin;
        var skin = car.Cabin.Tessellate(car.Detail.Cabin);
        float edge = 1 - 0.085f * shape.Softness, top = 0.96f - 0.05f * shape.Softness;

        Window(car.Detail, skin, part, HullFace.Front, Finish.Piano, [], inset =>
            Figure.Rect(-1, inset * 3, edge + 0.04 - inset, top + 0.04 - inset));
        Window(car.Detail, skin, part, HullFace.Side, shape.Surround,
            [.. shape.Pillars.Select(at => Figure.Stroke(0.06, at, 0, at - 0.03, 1))],
            inset => Figure.Poly(shape.GlassEnd.Foot + inset, 0.06 + inset * 1.4, edge + 0.02 - inset * 0.7, 0.06 + inset * 1.4,
                edge + 0.02 - inset * 0.7, top - inset, shape.GlassEnd.Top + inset, top - inset));
        if (shape.BacklightFoot < 1)
            Window(car.Detail, skin, part, HullFace.Rear, Finish.Piano, Louvres(shape, top),
                inset => Figure.Rect(-1, shape.BacklightFoot + inset, edge - 0.04 - inset, top - inset));

        part.Add(skin, shape.Roof);
        Mirror(car, part, shape.Roof);
        if (shape.BacklightFoot < 1)
            HighBrakeLamp(car, part, top);
        if (car.Detail.IsDistant)
            return;

        Cockpit.Build(car, part);
        if (car.Detail.IsFine)
            part.Add(skin.InsideOut(), Finish.Plastic, lift: 0.012f);
    }

    static Figure[] Louvres(CabinShape shape, float top)
    {
        float pitch = (top - shape.BacklightFoot) / (shape.Louvres + 1), first = shape.BacklightFoot + pitch * 0.8f;
        return shape.Louvres == 0 ? [] : [Figure.Rect(-1, first, 1, first + pitch * 0.45).Repeat(shape.Louvres, 0, pitch)];
    }

    static void Window(
        CarDetail detail, Skin skin, PartBuilder part, HullFace face, Finish surround, Figure[] bars, Func<double, Figure> figure)
    {
        var aspect = Aspect.Of(face);
        // The outline keeps its rounded corners at every level, so that the opening does not change shape at a switch. Far
        // off, the surround is a few pixels at most, and the outline stands for it and the glass.
        var outline = skin.Cut(aspect, figure(0).Rounded(0.12));
        var pane = detail.IsDistant ? outline : outline.Cut(aspect, figure(0.035).Rounded(0.1));
        foreach (var bar in bars)
            part.Add(pane.Cut(aspect, bar), face == HullFace.Rear ? Finish.Graphite : Finish.Plastic);
        if (!detail.IsDistant)
            part.Add(outline, surround);
        part.Add(pane, detail.IsDistant ? DistantGlass : Finish.Glass);
    }

    static void HighBrakeLamp(Bodywork car, PartBuilder part, float top)
    {
        Vector3 At(float across, float up) => car.Cabin.At(HullFace.Rear, across, top + up) + new Vector3(0, 0.008f, -0.008f);
        part.Flat(Finish.RedLens, new Vector3(0, 1, -1), At(0, -0.03f), At(0.3f, -0.03f), At(0.3f, 0), At(0, 0));
    }

    static void Mirror(Bodywork car, PartBuilder part, Finish finish)
    {
        var root = car.Cabin.At(HullFace.Side, 0.7f, 0.1f);
        var centre = root + new Vector3(0.17f, 0.075f, -0.02f);
        int corners = car.Detail.WheelSides / 3;
        Vector3[] Section(float z, float scale) =>
            PartBuilder.Ring(centre + Vector3.UnitZ * z, Vector3.UnitZ, 0.092f * scale, 0.05f * scale, corners);

        part.Tube(Finish.Plastic, 0.015f, root - Vector3.UnitX * 0.02f, centre + new Vector3(-0.04f, -0.025f, 0.02f));
        part.Loft(finish, Section(-0.02f, 0.96f), Section(0.01f, 1), Section(0.05f, 0.78f), Section(0.075f, 0.3f));
        part.Flat(Finish.Gunmetal, -Vector3.UnitZ, Section(-0.023f, 0.84f));
    }
}
