using SkiaSharp;

namespace Kerbside.Desktop;

/// <summary>The built-in image effects that are enabled on a camera.</summary>
readonly struct CameraEffects(Node node)
{
    public Bloom? Bloom { get; } = Enabled<Bloom>(node);
    public PhotoFilter? Filter { get; init; } = Enabled<PhotoFilter>(node);
    public float Streaks { get; init; } = Enabled<RadialBlur>(node)?.Amount ?? 0;
    public float Blur { get; } = Enabled<Blur>(node)?.Amount ?? 0;
    public float Vignette { get; } = Enabled<Vignette>(node)?.Amount ?? 0;
    public float Grey { get; init; } = Enabled<Greyscale>(node)?.Amount ?? 0;
    public bool HasCustom { get; } = node.Get<ImageEffect>() != null;

    public bool ReadsScene => Bloom != null || Streaks > 0 || Blur > 0;
    public bool NeedsLens => ReadsScene || Vignette > 0;
    public bool Any => NeedsLens || Grey > 0 || Filter != null || HasCustom;

    static T? Enabled<T>(Node node) where T : Component => node.Get<T>() is { Enabled: true } effect ? effect : null;
}

/// <summary>Turns a drawn scene into the camera's picture. All but the last pass work at low resolution.</summary>
sealed class PostProcess(Blitter blitter)
{
    /// <summary>The height of the soft effects' pictures. It is fixed so that they look alike in any window.</summary>
    const int SmallHeight = 180;

    static readonly Texture LensDirt = new(320, SmallHeight, PaintLensDirt) { Mipmaps = false };

    readonly Material lens = new("Hidden/Lens") { ["_Dirt"] = LensDirt };
    readonly Material finish = new("Hidden/Finish");

    public static RenderTexture Shrunk(RenderTexture scene)
    {
        int height = Math.Min(SmallHeight, scene.Height);
        var small = RenderTexture.Borrow(scene.Width * height / scene.Height, height);
        ImageFilters.Shrink(scene, small);
        return small;
    }

    /// <summary>Runs the camera's own effects. Takes a borrowed texture and gives one.</summary>
    public static RenderTexture ApplyCustom(Node node, RenderTexture scene)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not ImageEffect { Enabled: true } effect)
                continue;
            var result = RenderTexture.Borrow(scene.Width, scene.Height);
            Faults.Guard((effect, scene, result), static step => step.effect.Apply(step.scene, step.result));
            scene.Return();
            scene = result;
        }
        return scene;
    }

    /// <param name="small">The shrunk scene, for the effects that read it.</param>
    public void Finish(RenderTexture scene, RenderTexture? small, in CameraEffects effects, bool smoothEdges, in Surface target)
    {
        var layer = effects.NeedsLens ? DrawLensLayer(small, effects) : null;
        finish["_Lens"] = layer;
        finish["_Smooth"] = smoothEdges ? new Vector2(1f / scene.Width, 1f / scene.Height) : default;
        finish["_Grey"] = Scalar.Clamp01(effects.Grey);
        finish["_Filter"] = effects.Filter is { } filter ? filter.Color.WithAlpha(Scalar.Clamp01(filter.Density)) : default;
        blitter.Blit(scene, target, finish);
        layer?.Return();
    }

    /// <summary>For each mix of effects that a race can come to, a step that runs it on a stage of a few pixels.</summary>
    public IEnumerable<Action<RenderTexture>> Rehearsals()
    {
        if (Camera.Main is not { } camera || camera.Node.Get<RadialBlur>() is null)
            yield break;

        var usual = new CameraEffects(camera.Node);
        foreach (var effects in new[] { usual, usual with { Streaks = 1 }, usual with { Grey = 1 } })
        {
            yield return stage => Rehearse(effects, stage);
            yield return stage => Rehearse(effects with { Filter = camera.Node.Get<PhotoFilter>() }, stage);
        }
    }

    void Rehearse(in CameraEffects effects, RenderTexture stage)
    {
        // The driver compiles the last pass for the window's own format, so it goes there; the frame will cover it.
        var corner = Surface.Window with { Area = new Rect(0, 0, stage.Width, stage.Height) };
        Finish(stage, stage, effects, smoothEdges: GlDevice.IsSoftware, corner);
    }

    RenderTexture DrawLensLayer(RenderTexture? small, in CameraEffects effects)
    {
        var glow = small != null && effects.Bloom is { } bloom ? Spread(small, bloom.Threshold) : null;
        var blurred = small != null && effects.Blur > 0 ? Spread(small, threshold: null) : null;
        lens["_Glow"] = glow;
        lens["_GlowAmount"] = effects.Bloom?.Intensity ?? 0;
        lens["_DirtAmount"] = effects.Bloom?.LensDirtIntensity ?? 0;
        lens["_Blurred"] = blurred;
        lens["_BlurAmount"] = effects.Blur;
        lens["_Streaks"] = MathF.Max(effects.Streaks, 0);
        lens["_Vignette"] = effects.Vignette;

        var layer = RenderTexture.Borrow(small?.Width ?? SmallHeight, small?.Height ?? SmallHeight);
        blitter.Blit(small, layer, lens);
        glow?.Return();
        blurred?.Return();
        return layer;
    }

    static RenderTexture Spread(RenderTexture small, float? threshold)
    {
        var spread = RenderTexture.Borrow(small.Width / 2, small.Height / 2);
        if (threshold is { } level)
            ImageFilters.KeepBright(small, spread, level);
        else
            Graphics.Blit(small, spread);
        ImageFilters.Blur(spread, 1.2f);
        return spread;
    }

    static void PaintLensDirt(SKCanvas canvas)
    {
        var chance = new Random(7);
        var size = canvas.DeviceClipBounds;
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f) };
        for (int i = 0; i < 70; i++)
        {
            paint.Color = new SKColor(255, (byte)chance.Next(215, 256), (byte)chance.Next(190, 256), (byte)chance.Next(15, 60));
            canvas.DrawCircle(chance.Next(size.Width), chance.Next(size.Height), 2 + 11 * MathF.Pow(chance.NextSingle(), 3), paint);
        }
    }
}
