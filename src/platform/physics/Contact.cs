using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Kerbside.Platform;

/// <summary>A solid contact, as one of its two sides sees it.</summary>
public struct Contact
{
    const int Capacity = 8;

    [InlineArray(Capacity)]
    struct PointBuffer
    {
        Vector3 first;
    }

    PointBuffer points;
    int pointCount;

    /// <summary>The owner of the other side's body, or the collider's own node when it has no body.</summary>
    public Node Other { get; internal set; }

    /// <summary>Points toward the receiver.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>The other's velocity minus the receiver's, before the contact changed either.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public readonly Vector3 Point => points[0];

    [UnscopedRef]
    public readonly ReadOnlySpan<Vector3> Points => ((ReadOnlySpan<Vector3>)points)[..pointCount];

    internal void ClearPoints() => pointCount = 0;

    internal void AddPoint(Vector3 point)
    {
        if (pointCount < Capacity)
            points[pointCount++] = point;
    }

    internal readonly Contact SeenFromOtherSide(Node other) =>
        this with { Other = other, Normal = -Normal, RelativeVelocity = -RelativeVelocity };
}

/// <summary>
/// A component that hears of solid contacts, even while it is disabled. It sits on the node of the body, or on the
/// collider's node when there is no body.
/// </summary>
public interface IContactHandler
{
    void OnContactEnter(in Contact contact) { }

    void OnContactStay(in Contact contact) { }

    void OnContactExit(in Contact contact) { }
}

/// <summary>A component that hears of bodies passing through a trigger. Both sides are told of the other's collider.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
