namespace Kerbside.Game;

/// <summary>Baked colours, one for each vertex of a mesh.</summary>
public class VertexColor
{
    public Color[]? colors;
}

/// <summary>
/// Paints its object's mesh with baked colours. Colliders keep no colours, so it is the drawn mesh that takes them.
/// </summary>
public class VertexColorInitializer : Component
{
    public VertexColor? vertexColor;

    protected override void OnFirstFrame()
    {
        if (Node.Get<MeshRenderer>()?.Mesh is not { } mesh || vertexColor?.colors is not [_, ..] colors)
            return;

        var vertices = mesh.Vertices;
        for (var i = 0; i < Math.Min(vertices.Length, colors.Length); i++)
            vertices[i].Color = colors[i];
        mesh.MarkChanged();
    }
}
