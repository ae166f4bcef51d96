namespace Kerbside.Platform;

/// <summary>A flat piece of the static world. Boxes are only ever pushed along its normal, never off its edges.</summary>
abstract class Face(Collider owner, Vector3 origin, Vector3 normal)
{
    public readonly Collider Owner = owner;
    public readonly Vector3 Normal = normal;
    protected readonly Vector3 Origin = origin;

    public abstract Bounds Bounds { get; }

    /// <summary>Whether a box could reach this face's plane while it moves by <paramref name="travel"/>.</summary>
    public virtual bool IsWithinReach(in OrientedBox box, Vector3 travel, float margin)
    {
        float height = HeightOf(box.Centre);
        float approach = MathF.Max(0, height < 0 ? Vector3.Dot(travel, Normal) : -Vector3.Dot(travel, Normal));
        return MathF.Abs(height) - box.ReachAlong(Normal) - approach < margin;
    }

    /// <summary>Adds the points where a box whose centre came from <paramref name="cameFrom"/> meets this face.</summary>
    public abstract void Collide(in OrientedBox box, Vector3 cameFrom, List<Touch> touches);

    public abstract bool Raycast(Vector3 origin, Vector3 direction, float reach, out float distance, out Vector3 normal);

    protected float HeightOf(Vector3 point) => Vector3.Dot(point - Origin, Normal);
}
