/*
 * Takes the rectangle of the finished quad and refills the mesh with the sprite's vertices, scaled
 * into it.
 */
namespace Kerbside.Game;

/// <summary>Draws the image on its object with the sprite's own polygon in place of the plain quad.</summary>
public class PolygonImage : Component, IMeshModifier
{
    const int QuadVertices = 4, QuadIndices = 6;

    public void Modify(UiMesh mesh)
    {
        // A sprite with six indices gains nothing over the quad, and a mesh without exactly four
        // vertices is left alone.
        if (Node.Get<Image>() is not { Sprite: PolygonSprite sprite } image
            || sprite.Triangles.Length == QuadIndices
            || mesh.Vertices.Count != QuadVertices)
        {
            return;
        }

        // Opposite corners, read before Clear discards them.
        var area = Rect.FromCorners(mesh.Vertices[0].Position, mesh.Vertices[2].Position);
        mesh.Clear();
        foreach (var vertex in sprite.Vertices)
        {
            var share = vertex / sprite.Region.Size;
            // The height is flipped: a share of 0 lands on the area's upper Y bound.
            var position = area.Min + area.Size * new Vector2(share.X, 1 - share.Y);
            mesh.AddVertex(position, sprite.Uv.Min + sprite.Uv.Size * share, image.Color);
        }
        mesh.Indices.AddRange(sprite.Triangles);
    }
}
