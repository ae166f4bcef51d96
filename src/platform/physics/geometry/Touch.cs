namespace Kerbside.Platform;

/// <summary>One point where a box meets something. The normal points toward the box; depth is negative across a gap.</summary>
readonly record struct Touch(Vector3 Point, Vector3 Normal, float Depth)
{
    /// <summary>Shapes nearer than this (metres) count as touching, so that a solved contact does not flicker.</summary>
    public const float Skin = 0.02f;
}
