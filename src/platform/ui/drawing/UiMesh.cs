namespace Kerbside.Platform;

/// <summary>A corner of a triangle. The colour has straight alpha; v is 0 at a texture's first row.</summary>
public record struct UiVertex(Vector2 Position, Vector2 Uv, Vector4 Color)
{
    public static UiVertex Lerp(in UiVertex a, in UiVertex b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Vector4.Lerp(a.Color, b.Color, t));
}

/// <summary>A component that alters the mesh of the graphic on its node before it is drawn.</summary>
public interface IMeshModifier
{
    void Modify(UiMesh mesh);
}

/// <summary>The triangles of one graphic, in its node's own space. Built anew for every frame that is drawn.</summary>
public sealed class UiMesh
{
    public List<UiVertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];

    /// <summary>None stands for the atlas.</summary>
    public Texture? Texture { get; set; }

    /// <summary>How many pixels of the window one unit covers; steady while the node's scale is animated a little.</summary>
    public float PixelsPerUnit { get; internal set; } = 1;

    /// <summary>Where the node's origin lies within its pixel, for whatever wants to line up with the pixel grid.</summary>
    internal Vector2 PixelPhase { get; set; }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        Vertices.Add(new UiVertex(position, uv, color.ToVector()));
        return Vertices.Count - 1;
    }

    /// <summary>Adds a vertex without a picture.</summary>
    public int AddVertex(Vector2 position, Color color) => AddVertex(position, UiAtlas.White, color);

    public void AddTriangle(int a, int b, int c) => Indices.AddRange(a, b, c);

    public void AddQuad(int a, int b, int c, int d) => Indices.AddRange(a, b, c, a, c, d);

    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color) => AddQuad(
        AddVertex(min, uvMin, color),
        AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color),
        AddVertex(max, uvMax, color),
        AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color));

    public void AddQuad(Rect area, Color color) => AddQuad(area.Min, area.Max, UiAtlas.White, UiAtlas.White, color);

    internal Vector2 ToPixels(Vector2 point) => point * PixelsPerUnit + PixelPhase;

    internal Vector2 FromPixels(Vector2 pixel) => (pixel - PixelPhase) / PixelsPerUnit;
}
