namespace Kerbside.Platform;

/// <summary>A sprite that knows the outline of its picture, so that the clear part around it need not be drawn.</summary>
/// <param name="vertices">In pixels from the region's top left corner.</param>
public sealed class PolygonSprite(Texture texture, Rect region, Vector2[] vertices, int[] triangles) : Sprite(texture, region)
{
    public Vector2[] Vertices { get; } = vertices;
    public int[] Triangles { get; } = triangles;
}
