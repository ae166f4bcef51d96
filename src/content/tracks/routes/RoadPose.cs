namespace Kerbside.Content;

/// <summary>A place on the centre line, the heading there (radians, clockwise from +Z) and the road's width.</summary>
public readonly record struct RoadPose(Vector3 Position, float Heading, float Width)
{
    public Vector3 Forward => new(MathF.Sin(Heading), 0, MathF.Cos(Heading));
    public Vector3 Right => new(MathF.Cos(Heading), 0, -MathF.Sin(Heading));
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Heading);
    public float HalfWidth => Width / 2;
    public RoadPose Reversed => this with { Heading = Heading + MathF.PI };

    /// <summary>A point in this pose's frame; "ahead" runs straight on, whatever the road does.</summary>
    public Vector3 Point(float right, float up = 0, float ahead = 0) =>
        Position + Right * right + Vector3.UnitY * up + Forward * ahead;

    /// <summary>A point some metres beyond the left (-1) or right (+1) edge of the road.</summary>
    public Vector3 Beside(int side, float beyond, float up = 0) => Point(side * (HalfWidth + beyond), up);
}
