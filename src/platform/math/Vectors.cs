namespace Kerbside.Platform;

/// <summary>Space is left-handed and in metres: X right, Y up, Z forward.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector, or zero when there is no direction to speak of.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tiny ? vector / length : Vector3.Zero;

        /// <summary>The vector without its height.</summary>
        public Vector3 Flat => new(vector.X, 0, vector.Z);

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Like <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>, but never overshoots.</summary>
        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        /// <summary>The unsigned angle in degrees; 0 when either vector is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            return lengths < 1e-15f ? 0 : MathF.Acos(Scalar.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)) * Scalar.RadiansToDegrees;
        }

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        public Vector3 ProjectedOn(Vector3 direction) =>
            direction.LengthSquared() is var square and > Tiny * Tiny ? direction * (Vector3.Dot(vector, direction) / square) : default;

        public Vector3 ProjectedOnPlane(Vector3 normal) => vector - vector.ProjectedOn(normal);
    }
}
