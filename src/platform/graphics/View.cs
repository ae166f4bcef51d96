namespace Kerbside.Platform;

/// <summary>One look at the world. Clip space is OpenGL's, with y up and depth growing along the forward axis.</summary>
public readonly record struct View(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward, Matrix4x4 Projection)
{
    public View(Vector3 position, Quaternion rotation, Matrix4x4 projection)
        : this(position, rotation * Vector3.UnitX, rotation * Vector3.UnitY, rotation * Vector3.UnitZ, projection)
    {
    }

    public bool IsOrthographic => Projection.M44 != 0;

    /// <summary>Seen in a mirror, which turns every triangle's winding around.</summary>
    public bool IsMirrored => Vector3.Dot(Vector3.Cross(Up, Forward), Right) < 0;

    public Matrix4x4 WorldToClip => Matrix4x4.CreateTranslation(-Position)
        * Matrix4x4.Transpose(Matrix4x4.Create(new Vector4(Right, 0), new(Up, 0), new(Forward, 0), Vector4.UnitW)) * Projection;

    public static Matrix4x4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        float zoom = 1 / MathF.Tan(verticalDegrees * Scalar.DegreesToRadians / 2);
        return new(
            zoom / aspect, 0, 0, 0,
            0, zoom, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
    }

    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far) =>
        Matrix4x4.CreateTranslation(0, 0, -(near + far) / 2)
        * Matrix4x4.CreateScale(1 / (halfHeight * aspect), 1 / halfHeight, 2 / (far - near));

    /// <summary>The unit direction of the line of sight through a point.</summary>
    public Vector3 DirectionTo(Vector3 point) => IsOrthographic ? Forward : (point - Position).Normalized;

    /// <summary>The same view from below a level mirror.</summary>
    public View MirroredAt(float height)
    {
        var flip = new Vector3(1, -1, 1);
        return new(Position with { Y = 2 * height - Position.Y }, Right * flip, Up * flip, Forward * flip, Projection);
    }
}
