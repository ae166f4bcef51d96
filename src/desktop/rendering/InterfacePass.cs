namespace Kerbside.Desktop;

/// <summary>Draws the interface's triangles over the cameras' picture.</summary>
sealed class InterfacePass(GlDevice device, LazyPictures pictures)
{
    readonly GpuMesh triangles = new(2, 2, 4);
    readonly Material plain = new(Shaders.Interface);
    readonly Material supplied = new("");

    /// <summary>
    /// Brings the device's copies of the interface's textures up to date, such as the atlas with the glyphs that this frame's
    /// text has added. Changed once a view has drawn with it, the atlas would first wait for all that view's pixels.
    /// </summary>
    public static void SendChanges(UiDrawList list)
    {
        foreach (var batch in list.Batches)
        {
            if (batch.Texture is { } texture and not RenderTexture)
                GpuTexture.Bind(texture, 0);
        }
    }

    public void Draw(UiDrawList list, in Surface surface)
    {
        foreach (var batch in list.Batches)
            pictures.Prepare(batch.Texture);

        device.Begin(surface);
        device.SetState(DrawQueue.Overlay);
        triangles.Stream(list.Vertices);
        foreach (var batch in list.Batches)
        {
            var material = batch.Material ?? plain;
            supplied.MainTexture = batch.Texture;
            var properties = new PropertyLookup(material, supplied);
            ShaderSource.Named(material.Shader).ProgramFor(properties).Use(properties, device.Frame);
            triangles.DrawRange(batch.First, batch.Count);
            FrameStatistics.CountDraw(batch.Count / 3);
        }
    }
}
