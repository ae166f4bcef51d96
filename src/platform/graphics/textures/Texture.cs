using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kerbside.Platform;

public enum TextureWrap { Repeat, Clamp }

public enum TextureFilter { Smooth, Nearest }

/// <summary>
/// A picture for materials and the interface: premultiplied RGBA, top row first, so that uv (0, 0) is the top left
/// corner as painted. The pixels are made when they are first needed, which without a window is never.
/// </summary>
public class Texture
{
    /// <summary>Pixels for the device to take at once: a region's rows one after another.</summary>
    public readonly ref struct Change(SKRectI region, ReadOnlySpan<byte> source)
    {
        public SKRectI Region { get; } = region;
        public ReadOnlySpan<byte> Source { get; } = source;
    }

    const int BytesPerPixel = 4;

    readonly Lock gate = new();

    /// <summary>Makes the pixels. It is kept for as long as it would make the same ones again.</summary>
    Action<Texture>? fill;
    NativeBlock<byte>? pixels;
    volatile bool isMade;
    (int First, int End) changedRows;

    /// <summary>Regions painted since the pixels went to the device, each with pixels of its own.</summary>
    readonly Queue<(SKRectI Region, byte[] Pixels)> paintedRegions = [];

    /// <summary>A transparent picture, or one that <paramref name="paint"/> draws on first use.</summary>
    public Texture(int width, int height, Action<SKCanvas>? paint = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        if (paint != null)
            fill = texture => texture.Paint(paint);
    }

    public static Texture White { get; } = FromFunction(1, 1, (_, _) => Color.White);

    /// <summary>A white disc that fades to its edge: the default of particles and flares.</summary>
    public static Texture SoftDot { get; } = FromFunction(64, 64, (u, v) =>
    {
        float nearness = Math.Clamp(1 - 2 * Vector2.Distance(new(u, v), new(0.5f)), 0, 1);
        return new Color(1, 1, 1, nearness * nearness * (3 - 2 * nearness));
    });

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public TextureWrap Wrap { get; set; }
    public TextureFilter Filter { get; set; }

    /// <summary>Turn off for pictures that change often or are never shown smaller than they are.</summary>
    public bool Mipmaps { get; set; } = true;

    /// <summary>It is opaque and has no colour, so the device may keep it in a quarter of the memory.</summary>
    public bool IsGrey { get; set; }

    /// <summary>
    /// Once the device has its copy, the pixels are let go for good and cannot be read. Each later
    /// <see cref="Paint(SKRectI, Action{SKCanvas})"/> starts from a transparent region of its own, which only the device's
    /// copy receives: for a large picture that is only ever painted into places that are still empty.
    /// </summary>
    public bool KeepsNoCopy { get; init; }

    /// <summary>The device holds the only copy of the pixels.</summary>
    public bool IsOnDeviceOnly { get; private set; }

    /// <summary>
    /// The pixels, which any thread may ask for. After writing to them, call <see cref="MarkChanged(int, int)"/>. They are not
    /// kept on the collected heap, and a span of them is good until the device has taken its copy.
    /// </summary>
    public Span<byte> Pixels => isMade && pixels is { } made ? made.GetSpan() : IsOnDeviceOnly ? throw OnlyOnDevice() : Make();

    /// <summary>The pixels are not there, and making them is work.</summary>
    public bool IsPending => !isMade && fill != null;

    SKImageInfo Layout => LayoutOf(Width, Height);

    /// <summary>A picture computed on first use from the uv of each pixel's centre.</summary>
    public static Texture FromFunction(int width, int height, Func<float, float, Color> colorAt) =>
        new(width, height) { fill = texture => texture.Fill(colorAt) };

    /// <summary>Reads a PNG, JPEG or WebP file; null when the bytes are none of these.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // A small file may claim a picture of gigabytes.
        const int MaxSide = 4096;
        if (codec is not { Info: { Width: <= MaxSide, Height: <= MaxSide } })
            return null;

        var texture = new Texture(codec.Info.Width, codec.Info.Height) { Wrap = TextureWrap.Clamp };
        unsafe
        {
            fixed (byte* pixels = texture.Pixels)
                return codec.GetPixels(texture.Layout, (nint)pixels) == SKCodecResult.Success ? texture : null;
        }
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Layout, (ReadOnlySpan<byte>)Pixels);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Draws over the present pixels, at once.</summary>
    public void Paint(Action<SKCanvas> paint) => Paint(SKRectI.Create(Width, Height), paint);

    /// <summary>Draws within a region only, so that the device takes no more than that region again.</summary>
    public void Paint(SKRectI region, Action<SKCanvas> paint)
    {
        if (IsOnDeviceOnly)
        {
            PaintAlone(region, paint);
            return;
        }

        Draw(Pixels, SKRectI.Create(Width, Height), region, paint);
        MarkChanged(region.Top, region.Height);
    }

    public void MarkChanged(int firstRow, int rowCount)
    {
        if (gate.IsHeldByCurrentThread)
            return;

        fill = null;
        changedRows = changedRows.End == 0
            ? (firstRow, firstRow + rowCount)
            : (Math.Min(changedRows.First, firstRow), Math.Max(changedRows.End, firstRow + rowCount));
    }

    /// <summary>Makes the pixels now and for good, which lets go of all that they were made from.</summary>
    public void Settle()
    {
        _ = Pixels;
        fill = null;
    }

    /// <summary>
    /// For the renderer, once its copy holds all of the pixels: forgets the changes so far, and lets go of the pixels if
    /// they can be made again or the texture keeps no copy.
    /// </summary>
    public void CopiedToDevice()
    {
        changedRows = default;
        paintedRegions.Clear();
        lock (gate)
        {
            if (fill == null && !KeepsNoCopy)
                return;

            IsOnDeviceOnly = fill == null;
            pixels?.Free();
            (isMade, pixels) = (false, null);
        }
    }

    /// <summary>For the renderer: takes the next change since it last asked, and false when there is none.</summary>
    public bool TryTakeChange(out Change change)
    {
        if (changedRows is var (first, end) && end > first)
        {
            changedRows = default;
            var rows = Pixels.Slice(first * Width * BytesPerPixel, (end - first) * Width * BytesPerPixel);
            change = new Change(SKRectI.Create(0, first, Width, end - first), rows);
            return true;
        }
        if (paintedRegions.TryDequeue(out var painted))
        {
            change = new Change(painted.Region, painted.Pixels);
            return true;
        }
        change = default;
        return false;
    }

    /// <summary>The colour of one pixel, not premultiplied.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.Slice((y * Width + x) * BytesPerPixel, BytesPerPixel);
        float alpha = Math.Max(pixel[3], (byte)1);
        return new Color(pixel[0] / alpha, pixel[1] / alpha, pixel[2] / alpha, pixel[3] / 255f);
    }

    InvalidOperationException OnlyOnDevice() =>
        new($"The pixels of the texture \"{Name}\" are on the device only, which keeps no copy here.");

    static SKImageInfo LayoutOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    static uint Pack(Color color) => color.Shaded(Scalar.Clamp01(color.A)).Pack();

    private protected void FillLater(Func<float, float, Color> colorAt) => fill = texture => texture.Fill(colorAt);

    // A fill asks for the pixels itself, and gets them unfinished; other threads wait at the gate.
    Span<byte> Make()
    {
        lock (gate)
        {
            if (pixels != null)
                return pixels.GetSpan();

            (isMade, pixels) = (false, new NativeBlock<byte>(Width * Height * BytesPerPixel));
            fill?.Invoke(this);
            isMade = true;
            return pixels.GetSpan();
        }
    }

    /// <summary>Paints a region into pixels of its own, which wait for the device.</summary>
    void PaintAlone(SKRectI region, Action<SKCanvas> paint)
    {
        region = SKRectI.Intersect(region, SKRectI.Create(Width, Height));
        if (region.IsEmpty)
            return;

        var regionPixels = new byte[region.Width * region.Height * BytesPerPixel];
        Draw(regionPixels, region, region, paint);
        paintedRegions.Enqueue((region, regionPixels));
    }

    /// <summary>Paints within a region, in the picture's coordinates, on pixels that hold only its given area.</summary>
    static unsafe void Draw(Span<byte> target, SKRectI area, SKRectI region, Action<SKCanvas> paint)
    {
        fixed (byte* address = target)
        {
            using var surface = SKSurface.Create(LayoutOf(area.Width, area.Height), (nint)address, area.Width * BytesPerPixel);
            surface.Canvas.Translate(-area.Left, -area.Top);
            surface.Canvas.ClipRect(region);
            paint(surface.Canvas);
        }
    }

    void Fill(Func<float, float, Color> colorAt)
    {
        var packed = MemoryMarshal.Cast<byte, uint>(Pixels);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                packed[y * Width + x] = Pack(colorAt((x + 0.5f) / Width, (y + 0.5f) / Height));
    }
}
