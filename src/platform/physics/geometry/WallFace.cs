namespace Kerbside.Platform;

/// <summary>An upright panel standing on the line between two points, solid from both sides and without end faces.</summary>
sealed class WallFace(Collider owner, Vector3 from, Vector3 to, float height, float thickness)
    : Face(owner, from, Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to - from)))
{
    /// <summary>Panels reach this far (metres) past their ends, which closes the wedge on the outside of a joint.</summary>
    const float Overlap = 0.1f;

    /// <summary>Panels also reach this far below their foot, so that nothing slips under where the road dips.</summary>
    const float Footing = 2f;

    readonly Vector3 span = to - from;
    readonly Vector3 along = (to - from).Flat.Normalized;
    readonly float length = (to - from).Flat.Length();
    readonly float halfThickness = thickness / 2;

    public override Bounds Bounds
    {
        get
        {
            var margin = new Vector3(halfThickness + Overlap, 0, halfThickness + Overlap);
            return new Bounds(
                Vector3.Min(Origin, Origin + span) - margin - Vector3.UnitY * Footing,
                Vector3.Max(Origin, Origin + span) + margin + Vector3.UnitY * height);
        }
    }

    public static bool HasLength(Vector3 from, Vector3 to) => (to - from).Flat.LengthSquared() > 1e-6f;

    public override bool IsWithinReach(in OrientedBox box, Vector3 travel, float margin) =>
        base.IsWithinReach(box, travel, margin + halfThickness);

    public override void Collide(in OrientedBox box, Vector3 cameFrom, List<Touch> touches)
    {
        var normal = HeightOf(cameFrom) < 0 ? -Normal : Normal;
        var surface = Origin + normal * halfThickness;
        if (Vector3.Dot(box.Centre - surface, normal) - box.ReachAlong(normal) > Touch.Skin)
            return;

        for (int i = 0; i < OrientedBox.CornerCount; i++)
        {
            var point = box.Corner(i);
            float gap = Vector3.Dot(point - surface, normal);
            if (gap <= Touch.Skin && Covers(point))
                touches.Add(new Touch(point - normal * gap, normal, -gap));
        }

        // On the inside of a bend a joint can press into the box's side between two corners.
        if (Covers(box.Centre))
        {
            CollideWithJoint(box, surface, normal, touches);
            CollideWithJoint(box, surface + span, normal, touches);
        }
    }

    public override bool Raycast(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal)
    {
        float offset = HeightOf(origin);
        normal = offset < 0 ? -Normal : Normal;
        float approach = -Vector3.Dot(direction, normal);
        distance = (MathF.Abs(offset) - halfThickness) / approach;
        return approach > 0 && distance >= 0 && distance <= reach && Covers(origin + direction * distance);
    }

    static void CollideWithJoint(in OrientedBox box, Vector3 joint, Vector3 normal, List<Touch> touches)
    {
        var point = joint with { Y = box.Centre.Y };
        float entry = float.MinValue, exit = float.MaxValue;
        if (box.Clip(point, -normal, 0, ref entry, ref exit) && entry <= 0 && exit >= -Touch.Skin)
            touches.Add(new Touch(point, normal, exit));
    }

    bool Covers(Vector3 point)
    {
        float distance = Vector3.Dot(point - Origin, along);
        float aboveFoot = point.Y - (Origin.Y + span.Y * distance / length);
        return distance >= -Overlap && distance <= length + Overlap && aboveFoot >= -Footing && aboveFoot <= height;
    }
}
