namespace Kerbside.Platform;

/// <summary>
/// A still of a 3D model, for icons and cards. The model is built and drawn when the picture is first shown, without
/// joining the scene, so none of its components wake. Without a window it is never built and the picture stays empty.
/// </summary>
public sealed class ModelPicture(int width, int height, Func<Node> buildModel)
{
    /// <summary>Drawn this much larger than asked for, and so with smooth edges when it is shown.</summary>
    public const int Oversampling = 2;

    public required Vector3 Eye { get; init; }
    public Vector3 LookAt { get; init; }
    public float FieldOfView { get; init; } = 30;
    public int Mask { get; init; } = Layers.All;

    /// <summary>The light, and with a sky the background; without a sky the background is transparent.</summary>
    public Atmosphere Atmosphere { get; init; } = new();

    public RenderTexture ToTexture(string name) =>
        new(width * Oversampling, height * Oversampling) { Name = name, Mipmaps = true, DrawOnFirstUse = Draw };

    public Sprite ToSprite(string name) => new(ToTexture(name)) { PixelsPerUnit = Oversampling };

    public void Draw(RenderTexture target)
    {
        var camera = new Camera
        {
            Subject = buildModel(),
            Atmosphere = Atmosphere,
            FieldOfView = FieldOfView,
            Mask = Mask,
            Background = Color.Clear,
            SmoothEdges = false,
        };
        new Node("PictureCamera", camera) { Position = Eye }.LookAt(LookAt);
        camera.RenderTo(target);
    }
}
