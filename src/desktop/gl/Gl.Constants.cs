/*
 * Gives names to the numbers that OpenGL fixes for its calls. They are public static fields to
 * reflection too, and Load passes over them only because their type is no function pointer.
 */
namespace Kerbside.Desktop;

static partial class Gl
{
    public const uint Triangles = 0x0004, UnsignedByte = 0x1401, UnsignedInt = 0x1405, Float = 0x1406, RendererName = 0x1F01;
    public const uint Blend = 0x0BE2, CullFace = 0x0B44, DepthTest = 0x0B71, ScissorTest = 0x0C11;
    public const uint PolygonOffsetFill = 0x8037, SeamlessCubeMaps = 0x884F;
    public const uint One = 1, OneMinusSourceAlpha = 0x0303, LessOrEqual = 0x0203, Clockwise = 0x0900, CounterClockwise = 0x0901;
    public const uint ArrayBuffer = 0x8892, IndexBuffer = 0x8893, StaticDraw = 0x88E4, StreamDraw = 0x88E0;
    /// <summary>
    /// Cube faces and texture units are numbered consecutively, so an index is added to the first:
    /// unit 2 is FirstTextureUnit + 2.
    /// </summary>
    public const uint Texture2D = 0x0DE1, TextureCube = 0x8513, FirstCubeFace = 0x8515, FirstTextureUnit = 0x84C0;
    public const uint MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, MaxAnisotropy = 0x84FE;
    /// <summary>
    /// The last two read mipmaps, so they are valid for MinFilter but not for MagFilter.
    /// </summary>
    public const uint Nearest = 0x2600, Linear = 0x2601, Bilinear = 0x2701, Trilinear = 0x2703;
    public const uint Repeat = 0x2901, ClampToEdge = 0x812F;
    public const uint Rgba = 0x1908, Rgba8 = 0x8058, Rgba32F = 0x8814, R32F = 0x822E, DepthComponent = 0x1902, Depth24 = 0x81A6;
    public const uint Red = 0x1903, R8 = 0x8229, GreenSource = 0x8E43, BlueSource = 0x8E44;
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, Renderbuffer = 0x8D41;
    public const uint ColorAttachment = 0x8CE0, DepthAttachment = 0x8D00;
    /// <summary>
    /// These are bit flags, to be combined with | in one Clear.
    /// </summary>
    public const uint ColorBit = 0x4000, DepthBit = 0x0100;
    public const uint VertexShader = 0x8B31, FragmentShader = 0x8B30, LinkStatus = 0x8B82, ActiveUniforms = 0x8B86;
    public const uint Vec2 = 0x8B50, Vec3 = 0x8B51, Vec4 = 0x8B52, Sampler2D = 0x8B5E, SamplerCube = 0x8B60;
}
