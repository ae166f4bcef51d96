namespace Kerbside.Platform;

/// <summary>Shows a texture as it is, such as a download or a camera's picture. Without one it draws nothing.</summary>
public class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part shown, in fractions from the texture's top left corner.</summary>
    public Rect Uv { get; set; } = new(0, 0, 1, 1);

    protected internal override void Build(UiMesh mesh)
    {
        if (Texture is null)
            return;
        mesh.Texture = Texture;
        mesh.AddQuad(Area.Min, Area.Max, new Vector2(Uv.X, Uv.Max.Y), new Vector2(Uv.Max.X, Uv.Y), Color);
    }
}
