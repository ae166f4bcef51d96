namespace Kerbside.Desktop;

/// <summary>
/// Where a pass draws: a texture, one face of a cube map, or the window when there is neither. The area is in pixels
/// from the lower left corner of the picture.
/// </summary>
readonly record struct Surface(Texture? Texture, Rect Area, int Face = 0)
{
    public static Surface Window => new(null, new Rect(0, 0, Screen.Width, Screen.Height));

    public static implicit operator Surface(RenderTexture texture) => new(texture, new Rect(0, 0, texture.Width, texture.Height));

    public static Surface FaceOf(CubeMap cube, int face) => new(cube, new Rect(0, 0, cube.Width, cube.Width), face);

    /// <summary>The size of the whole picture.</summary>
    public (int Width, int Height) Size => Texture switch
    {
        null => (Screen.Width, Screen.Height),
        CubeMap => (Texture.Width, Texture.Width),
        _ => (Texture.Width, Texture.Height),
    };
}
