namespace Kerbside.Platform;

/// <summary>
/// Angles are in degrees. Euler angles are (pitch, yaw, roll), applied as roll, then pitch, then yaw; positive yaw
/// turns +Z toward +X. In <c>a * b</c>, b applies first.
/// </summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion Euler(float pitch, float yaw, float roll) => Quaternion.CreateFromYawPitchRoll(
            yaw * Scalar.DegreesToRadians, pitch * Scalar.DegreesToRadians, roll * Scalar.DegreesToRadians);

        public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AroundAxis(Vector3 axis, float degrees) => axis.Normalized is var unit && unit != Vector3.Zero
            ? Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegreesToRadians)
            : Quaternion.Identity;

        public static Quaternion Looking(Vector3 forward) => Looking(forward, Vector3.UnitY);

        /// <summary>Turns +Z to <paramref name="forward"/>, keeping +Y as near to <paramref name="up"/> as it can.</summary>
        public static Quaternion Looking(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x == Vector3.Zero)
                return Between(Vector3.UnitZ, z);

            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(a, b);
            return cosine < -0.999999f
                ? AroundAxis(Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY), 180)
                : Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1 + cosine));
        }

        public static float Angle(Quaternion a, Quaternion b) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1)) * Scalar.RadiansToDegrees;

        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Scalar.Clamp01(t));

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Scalar.Clamp01(t));

        /// <summary>Each angle in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var (x, y, z, w) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
                var sine = 2 * (w * x - y * z);
                // Looking straight up or down, yaw and roll are the same turn; it all goes to yaw.
                var radians = MathF.Abs(sine) > 0.999999f
                    ? new Vector3(MathF.CopySign(MathF.PI / 2, sine), MathF.Atan2(2 * (w * y - x * z), 1 - 2 * (y * y + z * z)), 0)
                    : new Vector3(
                        MathF.Asin(sine),
                        MathF.Atan2(2 * (x * z + w * y), 1 - 2 * (x * x + y * y)),
                        MathF.Atan2(2 * (x * y + w * z), 1 - 2 * (x * x + z * z)));
                return new Vector3(PositiveDegrees(radians.X), PositiveDegrees(radians.Y), PositiveDegrees(radians.Z));
            }
        }
    }

    // Rounding noise just below zero must read as 0, not as 360.
    static float PositiveDegrees(float radians) =>
        radians * Scalar.RadiansToDegrees is var degrees && degrees < -1e-3f ? degrees + 360 : MathF.Max(degrees, 0);
}
