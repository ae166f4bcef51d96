namespace Kerbside.Platform;

/// <summary>A shape that bodies and rays can meet. What it meets is decided by the layer of its own node.</summary>
public abstract class Collider : Component
{
    /// <summary>The body that carries this collider; none for a static one.</summary>
    [field: NotCloned]
    internal RigidBody? Body { get; set; }

    /// <summary>The node that stands for this collider in contacts and hears of them.</summary>
    internal Node Owner => Body?.Node ?? Node;

    /// <summary>Colliders that share a run are one contact to whatever slides along them.</summary>
    internal virtual object Run => this;

    /// <summary>The faces that this collider adds to the static world, in world space.</summary>
    internal abstract IEnumerable<Face> Faces();

    protected override void OnEnable() => Physics.World.Add(this);

    protected override void OnDisable() => Physics.World.Remove(this);
}
