namespace Kerbside.Platform;

/// <summary>The spatial index of the static world: a bounding-volume tree, split at the median of its longest side.</summary>
sealed class FaceTree
{
    /// <summary>Branches lie in depth-first order; <paramref name="End"/> is the index just past a branch's descendants.</summary>
    readonly record struct Branch(Bounds Bounds, int End, Face? Leaf);

    readonly record struct Entry(Face Face, Bounds Bounds);

    readonly Branch[] branches;

    public FaceTree(IEnumerable<Face> faces)
    {
        var entries = faces.Select(face => new Entry(face, face.Bounds)).ToArray();
        branches = new Branch[Math.Max(0, entries.Length * 2 - 1)];
        if (entries.Length > 0)
            Build(entries, new float[entries.Length], 0);
    }

    /// <summary>Replaces the content of <paramref name="found"/> with the faces whose bounds meet the region.</summary>
    public void Query(in Bounds region, List<Face> found)
    {
        found.Clear();
        for (int i = 0; i < branches.Length;)
        {
            ref readonly var branch = ref branches[i];
            if (!branch.Bounds.Overlaps(region))
            {
                i = branch.End;
                continue;
            }

            if (branch.Leaf is { } face)
                found.Add(face);
            i++;
        }
    }

    int Build(Span<Entry> entries, Span<float> keys, int index)
    {
        var bounds = entries[0].Bounds;
        foreach (var entry in entries)
            bounds = bounds.Including(entry.Bounds);

        int end = index + 1;
        if (entries.Length > 1)
        {
            var size = bounds.Size;
            int axis = size.X > size.Y && size.X > size.Z ? 0 : size.Y > size.Z ? 1 : 2;
            for (int i = 0; i < entries.Length; i++)
                keys[i] = entries[i].Bounds.Center[axis];
            keys.Sort(entries);

            int half = entries.Length / 2;
            end = Build(entries[..half], keys[..half], end);
            end = Build(entries[half..], keys[half..], end);
        }

        branches[index] = new Branch(bounds, end, entries.Length == 1 ? entries[0].Face : null);
        return end;
    }
}
