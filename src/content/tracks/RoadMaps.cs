/*
 * Turns a route's line into a painted sprite for the menus and a flat mesh above the road for the
 * map camera. Table groups the routes by scene and asks Picture for each one, and Picture hands
 * Paint to the texture that will show it. Both forms sample the line with Around and treat it as a
 * loop, joining the last point to the first.
 */
using SkiaSharp;

namespace Kerbside.Content;

/// <summary>A route seen from above: as a picture for the menus, and as the line that the race's map camera films.</summary>
public static class RoadMaps
{
    const int Width = 240, Height = 180, Oversampling = 2;
    /// <summary>
    /// The padding must stay above half the widest stroke in Paint, 7.5, or the outline's glow is
    /// cut off at the picture's edge.
    /// </summary>
    const float Padding = 14, MapLineWidth = 30, MapLineHeight = 60;

    /// <summary>
    /// One sprite for each route, so a city's first route gives the same sprite as the default and
    /// under its own suffix.
    /// </summary>
    static readonly Dictionary<Route, Sprite> Pictures = [];

    /// <summary>The table from which the menus take a match's road picture.</summary>
    public static XGlobal.SceneRoad[] Table() =>
    [
        .. Routes.All.GroupBy(route => route.Scene).Select(city => new XGlobal.SceneRoad
        {
            sceneName = city.Key,
            defaultRoadSprite = Picture(city.First()),
            roadSprite =
                [.. city.Select(route => new XGlobal.RoadNameSprite { roadSuffix = route.Suffix, sprite = Picture(route) })],
        }),
    ];

    /// <summary>A white line with an amber mark at the finish, 240 by 180 at its natural size.</summary>
    public static Sprite Picture(Route route)
    {
        if (Pictures.TryGetValue(route, out var known))
            return known;

        var texture = new Texture(Width * Oversampling, Height * Oversampling, canvas => Paint(canvas, route))
        {
            Name = $"{route} map",
            Wrap = TextureWrap.Clamp,
        };
        return Pictures[route] = new Sprite(texture) { PixelsPerUnit = Oversampling };
    }

    /// <summary>On the layer "Map", under the cars' markers.</summary>
    public static Node MapLine(Route route)
    {
        var mesh = new Mesh("MapLine", mesh =>
        {
            // The pale ribbon reaches 19 from the centre line and the dark one 12, so 7 of pale
            // edge shows on each side. The dark one lies 10 higher, so from above it covers the
            // pale one, and the amber panel is higher still.
            Ribbon(mesh.Paint(Color.Hex(0xE8F2FF)), route, MapLineWidth / 2 + 4, MapLineHeight);
            Ribbon(mesh.Paint(Color.Hex(0x41597A)), route, MapLineWidth / 2 - 3, MapLineHeight + 10);
            mesh.Paint(Color.Hex(0xFFB020)).Panel(new(0, MapLineHeight + 30, 0), Vector3.UnitX * 32, Vector3.UnitZ * 7);
        });
        return new Node("MapLine", new MeshRenderer(mesh, new Material(Shaders.Unlit) { ["_Fog"] = 0f })).OnLayer("Map");
    }

    static void Ribbon(MeshBuilder mesh, Route route, float halfWidth, float height)
    {
        var poses = route.Line.Around(18).ToArray();
        for (var i = 0; i < poses.Length; i++)
        {
            // The remainder wraps the last pose round to the first, which closes the loop.
            var (near, far) = (poses[i], poses[(i + 1) % poses.Length]);
            mesh.Quad(near.Point(-halfWidth, height), far.Point(-halfWidth, height), far.Point(halfWidth, height),
                near.Point(halfWidth, height));
        }
    }

    static void Paint(SKCanvas canvas, Route route)
    {
        // Z is negated because the canvas has y down, so that positive Z points up in the picture.
        var points = route.Line.Around(10).Select(pose => new Vector2(pose.Position.X, -pose.Position.Z)).ToArray();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        // The tighter direction sets one scale for both, so the shape keeps its proportions. A
        // route 1060 by 1520 gets the lesser of 212 / 1060 and 152 / 1520, which is 0.1, and is
        // drawn 106 by 152.
        var scale = MathF.Min((Width - 2 * Padding) / (max.X - min.X), (Height - 2 * Padding) / (max.Y - min.Y));
        SKPoint Place(Vector2 point) => (point - (min + max) / 2) * scale + new Vector2(Width, Height) / 2;

        using var outline = new SKPathBuilder();
        outline.AddPoly([.. points.Select(Place)], close: true);
        using var path = outline.Detach();
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
        canvas.Scale(Oversampling);
        // Widest first, since each pass covers the middle of the one before: a faint glow, a dark
        // casing, the white line. These colours carry alpha in their top byte.
        foreach (var (width, color) in (ReadOnlySpan<(float, uint)>)[(15, 0x3022CCFF), (10, 0xD00A1222), (5, 0xFFFFFFFF)])
        {
            (pen.StrokeWidth, pen.Color) = (width, color);
            canvas.DrawPath(path, pen);
        }

        // The pen still has the last pass's width of 5, so the mark is 20 by 5.
        var line = Place(points[0]);
        pen.Color = 0xFFFFB020;
        canvas.DrawLine(line.X - 10, line.Y, line.X + 10, line.Y, pen);
    }
}
