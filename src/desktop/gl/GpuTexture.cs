using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

/// <summary>A texture's copy on the device, kept up to date whenever it is bound.</summary>
sealed unsafe class GpuTexture : GpuResource
{
    const uint Anisotropy = 8;

    static readonly ConditionalWeakTable<Texture, GpuTexture> all = [];

    readonly uint kind;
    (TextureWrap, TextureFilter, bool)? sampling;
    bool mipmapsStale = true;
    int lastUse;

    GpuTexture(Texture texture)
    {
        kind = texture is CubeMap ? Gl.TextureCube : Gl.Texture2D;
        Gl.BindTexture(kind, Name);

        // First, so that the driver makes room for the smaller levels at once instead of moving the picture later.
        SetSampling(texture);
        if (texture is RenderTexture target)
            Allocate(target);
        else
            Upload(texture);
    }

    public uint Name { get; } = Gl.Generate(Gl.GenTextures);

    public static GpuTexture Of(Texture texture) => all.GetValue(texture, static texture => new GpuTexture(texture));

    /// <summary>The copy of a texture that a pass tests against, which counts as a use though the texture is not bound.</summary>
    public static GpuTexture Attach(Texture texture)
    {
        var copy = Of(texture);
        copy.lastUse = Time.FrameCount;
        return copy;
    }

    public static bool Holds(Texture texture) => all.TryGetValue(texture, out _);

    /// <summary>The textures that have a copy which no frame has used since the given one began.</summary>
    public static List<Texture> IdleSince(int frame) =>
        [.. all.Where(entry => entry.Value.lastUse < frame).Select(entry => entry.Key)];

    public static void Release(Texture texture)
    {
        if (all.Remove(texture, out var copy))
            copy.Free();
    }

    public static void Bind(Texture texture, int unit)
    {
        Gl.ActiveTexture(Gl.FirstTextureUnit + (uint)unit);
        var copy = Of(texture);
        Gl.BindTexture(copy.kind, copy.Name);
        copy.Refresh(texture);
        copy.lastUse = Time.FrameCount;
    }

    public void MarkDrawnInto() => mipmapsStale = true;

    protected override void Delete() => Gl.Delete(Gl.DeleteTextures, Name);

    void Allocate(RenderTexture texture)
    {
        uint storage = texture.Format switch
        {
            PixelFormat.RgbaFloat => Gl.Rgba32F,
            PixelFormat.SingleFloat => Gl.R32F,
            PixelFormat.Depth => Gl.Depth24,
            _ => Gl.Rgba8,
        };
        uint format = texture.Format == PixelFormat.Depth ? Gl.DepthComponent : Gl.Rgba;

        // New memory holds whatever was there, and a texture may be shown before anything has drawn into it. A depth buffer
        // is cleared before every pass, and so is made without sending the device a picture's worth of zeros.
        bool isCleared = texture.Format == PixelFormat.Depth;
        void* zeros = isCleared ? null : NativeMemory.AllocZeroed((nuint)(texture.Width * texture.Height), 4);
        Gl.TexImage2D(kind, 0, storage, texture.Width, texture.Height, 0, format, Gl.UnsignedByte, zeros);
        NativeMemory.Free(zeros);
    }

    void Upload(Texture texture)
    {
        int faces = texture is CubeMap ? CubeMap.FaceCount : 1, width = texture.Width, height = texture.Height / faces;
        uint firstFace = texture is CubeMap ? Gl.FirstCubeFace : kind, storage = texture.IsGrey ? Gl.R8 : Gl.Rgba8;
        fixed (byte* pixels = texture.Pixels)
            for (uint face = 0; face < faces; face++)
                Gl.TexImage2D(
                    firstFace + face, 0, storage, width, height, 0, Gl.Rgba, Gl.UnsignedByte, pixels + face * width * height * 4);
        if (texture.IsGrey)
        {
            Gl.TexParameteri(kind, Gl.GreenSource, Gl.Red);
            Gl.TexParameteri(kind, Gl.BlueSource, Gl.Red);
        }
        texture.CopiedToDevice();
    }

    void Refresh(Texture texture)
    {
        bool changed = false;
        while (texture.TryTakeChange(out var change))
        {
            changed = true;
            if (texture is not CubeMap)
                Update(change);
        }
        if (changed)
        {
            // The faces lie one above another in the pixels, but are six pictures to the device.
            if (texture is CubeMap)
                Upload(texture);
            mipmapsStale = true;
        }
        if (texture.Mipmaps && mipmapsStale)
        {
            Gl.GenerateMipmap(kind);
            mipmapsStale = false;
        }
        if (sampling != (texture.Wrap, texture.Filter, texture.Mipmaps))
            SetSampling(texture);
    }

    void Update(in Texture.Change change)
    {
        var region = change.Region;
        fixed (byte* rows = change.Source)
            Gl.TexSubImage2D(kind, 0, region.Left, region.Top, region.Width, region.Height, Gl.Rgba, Gl.UnsignedByte, rows);
    }

    void SetSampling(Texture texture)
    {
        sampling = (texture.Wrap, texture.Filter, texture.Mipmaps);
        uint wrap = texture.Wrap == TextureWrap.Repeat ? Gl.Repeat : Gl.ClampToEdge;
        uint magnify = texture.Filter == TextureFilter.Nearest ? Gl.Nearest : Gl.Linear;
        uint minify = !texture.Mipmaps ? magnify : GlDevice.IsSoftware ? Gl.Bilinear : Gl.Trilinear;
        Gl.TexParameteri(kind, Gl.WrapS, wrap);
        Gl.TexParameteri(kind, Gl.WrapT, wrap);
        Gl.TexParameteri(kind, Gl.MagFilter, magnify);
        Gl.TexParameteri(kind, Gl.MinFilter, minify);
        if (texture.Mipmaps && !GlDevice.IsSoftware)
            Gl.TexParameteri(kind, Gl.MaxAnisotropy, Anisotropy);
    }
}
