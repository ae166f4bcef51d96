/*
 * Holds the bodies and colliders of the simulation, splits the colliders into boxes and an index
 * of faces, and answers rays against both. Adding or removing only edits the lists and raises a
 * flag; the sorting waits for Refresh, which Raycast calls itself. Boxes are located anew for each
 * ray, while the faces of the other colliders sit in a tree that is replaced when that group
 * changes. RestorePoses and ShowBlend switch the bodies between true and blended poses.
 */
namespace Kerbside.Platform;

/// <summary>The enabled bodies and colliders, sorted into what moves and what is indexed once.</summary>
sealed partial class PhysicsWorld
{
    readonly List<RigidBody> bodies = [];
    readonly List<Collider> colliders = [];

    /// <summary>The boxes that are measured anew in every step: all but fence panels.</summary>
    readonly List<BoxCollider> boxes = [];

    readonly List<Collider> indexed = [], toIndex = [];
    readonly List<Face> nearbyFaces = [];
    FaceTree faces = new([]);
    bool hasChanged, isIndexStale;

    public void Add(RigidBody body) => Change(bodies, body, isPresent: true);

    public void Remove(RigidBody body) => Change(bodies, body, isPresent: false);

    public void Add(Collider collider) => Change(colliders, collider, isPresent: true);

    public void Remove(Collider collider)
    {
        Change(colliders, collider, isPresent: false);
        // The count check in Refresh can't see a swap: with one indexed collider removed and
        // another added, 5 stays 5, so the removal is noted here.
        isIndexStale |= indexed.Remove(collider);
    }

    /// <summary>Sorts the colliders again after any came or went. The index is rebuilt only when its own share changed.</summary>
    public void Refresh()
    {
        if (!hasChanged)
            return;

        hasChanged = false;
        boxes.Clear();
        toIndex.Clear();
        // Shapes are emptied before the sort, since AddShape appends and takes the inertia from
        // the first box it gets.
        foreach (var body in bodies)
            body.ClearShape();
        foreach (var collider in colliders)
            Sort(collider);

        if (isIndexStale || toIndex.Count != indexed.Count)
        {
            isIndexStale = false;
            indexed.Clear();
            indexed.AddRange(toIndex);
            faces = new FaceTree(indexed.SelectMany(collider => collider.Faces()));
        }
    }

    public void RestorePoses()
    {
        foreach (var body in bodies)
        {
            // The true pose has to be back first, because ForgetPoses records the node's current
            // pose as the start of the next blend.
            body.RestorePose();
            body.ForgetPoses();
        }
    }

    public void ShowBlend(float progress, float step)
    {
        foreach (var body in bodies)
            body.ShowBlend(progress, step);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float reach, int layerMask, out RayHit hit)
    {
        Refresh();
        hit = default;
        var end = origin + direction * reach;
        var region = new Bounds(origin, origin).Including(end);
        faces.Query(region, nearbyFaces);
        foreach (var face in nearbyFaces)
        {
            // Each hit shortens the reach that later faces and boxes are tested with, so the
            // nearest one is left at the end.
            if (IsIn(layerMask, face.Owner) && face.Raycast(origin, direction, reach, out float distance, out var normal))
                (reach, hit) = (distance, new RayHit(origin + direction * distance, normal, distance, face.Owner));
        }

        foreach (var box in boxes)
        {
            if (box.IsTrigger || !IsIn(layerMask, box))
                continue;

            box.Locate();
            if (box.Sweep.Overlaps(region) && box.Shape.Raycast(origin, direction, reach, out float distance, out var normal))
                (reach, hit) = (distance, new RayHit(origin + direction * distance, normal, distance, box));
        }

        return hit.Collider is not null;
    }

    static bool IsIn(int layerMask, Collider collider) => Layers.Includes(layerMask, collider.Node.Layer);

    void Change<T>(List<T> list, T item, bool isPresent)
    {
        if (isPresent)
            list.Add(item);
        else
            list.Remove(item);
        hasChanged = true;
    }

    void Sort(Collider collider)
    {
        collider.Body = collider is BoxCollider ? collider.Node.GetInParents<RigidBody>() : null;
        if (collider is not BoxCollider { IsFencePanel: false } box)
        {
            toIndex.Add(collider);
            return;
        }

        boxes.Add(box);
        box.Body?.AddShape(box);
    }
}
