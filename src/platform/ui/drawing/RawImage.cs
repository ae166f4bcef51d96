namespace Kerbside.Platform;

/// <summary>Shows a texture as it is, such as a download or a camera's picture. Without one it draws nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    protected internal override void Build(UiMesh mesh)
    {
        if (Texture is null)
            return;
        mesh.Texture = Texture;
        mesh.AddQuad(Area.Min, Area.Max, Vector2.UnitY, Vector2.UnitX, Color);
    }
}
