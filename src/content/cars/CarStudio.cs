namespace Kerbside.Content;

/// <summary>The light in which cars are shown off the road.</summary>
public static class CarStudio
{
    /// <summary>A dark room with a soft box overhead, long strip lights and a bright horizon that draws the flanks.</summary>
    public static readonly CubeMap Reflection = new(128, direction =>
    {
        float up = direction.Y, around = MathF.Atan2(direction.X, direction.Z);
        float softBox = Scalar.SmoothStep(0.8f, 0.86f, up);
        float strips = Bar(up, 0.42f, 0.05f) * Scalar.SmoothStep(-0.3f, 0, MathF.Cos(around * 3));
        float horizon = Scalar.SmoothStep(-0.02f, 0.02f, up) * Scalar.SmoothStep(0.4f, 0, up);
        return Color.Lerp(Color.Lerp(Color.Hex(0x0B0E15), Color.Hex(0x8296B8), horizon * 0.8f), Color.White,
            MathF.Max(softBox * 0.75f, strips));
    });

    public static Atmosphere Light(Vector3 sunFrom) => new()
    {
        Reflection = Reflection,
        SunDirection = -sunFrom.Normalized,
        AmbientEquator = new(0.72f, 0.73f, 0.78f),
        AmbientGround = new(0.34f, 0.34f, 0.38f),
    };

    static float Bar(float value, float middle, float halfWidth) =>
        Scalar.SmoothStep(halfWidth, halfWidth * 0.6f, MathF.Abs(value - middle));
}
