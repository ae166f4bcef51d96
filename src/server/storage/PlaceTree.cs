namespace Kerbside.Server;

/// <summary>
/// The places of one leaderboard in order of score, then seniority, then uid, where each node knows the size of its subtree, so
/// that counting the places above any one takes a walk from the root: about 2 log2(n) steps at any depth. The shape is a treap,
/// kept balanced by random priorities.
/// </summary>
sealed class PlaceTree
{
    Node? root;

    public int Count => SizeOf(root);

    public void Add(string uid, long score, long seniority)
    {
        var node = new Node(uid, score, seniority, Random.Shared.Next());
        var (below, above) = Split(root, node, keepEqualBelow: false);
        root = Join(Join(below, node), above);
    }

    public void Remove(string uid, long score, long seniority)
    {
        var place = new Node(uid, score, seniority, 0);
        var (below, rest) = Split(root, place, keepEqualBelow: false);
        var (_, above) = Split(rest, place, keepEqualBelow: true);
        root = Join(below, above);
    }

    /// <summary>The places whose score, or whose seniority at an equal score, is higher; the uid does not count.</summary>
    public long CountAbove(long score, long seniority)
    {
        var count = 0L;
        for (var node = root; node != null;)
        {
            if ((node.Score, node.Seniority).CompareTo((score, seniority)) > 0)
            {
                count += 1 + SizeOf(node.Right);
                node = node.Left;
            }
            else
            {
                node = node.Right;
            }
        }
        return count;
    }

    static int SizeOf(Node? node) => node?.Size ?? 0;

    /// <summary>Cuts a tree into the places before <paramref name="place"/> and those after, with the equal one where asked.</summary>
    static (Node? Below, Node? Above) Split(Node? node, Node place, bool keepEqualBelow)
    {
        if (node == null)
            return (null, null);
        var order = node.CompareTo(place);
        if (order < 0 || (order == 0 && keepEqualBelow))
        {
            var (below, above) = Split(node.Right, place, keepEqualBelow);
            node.Right = below;
            return (node.Update(), above);
        }
        else
        {
            var (below, above) = Split(node.Left, place, keepEqualBelow);
            node.Left = above;
            return (below, node.Update());
        }
    }

    /// <summary>Joins two trees, where every place of <paramref name="below"/> comes before every place of the other.</summary>
    static Node? Join(Node? below, Node? above)
    {
        if (below == null)
            return above;
        if (above == null)
            return below;
        if (below.Priority > above.Priority)
        {
            below.Right = Join(below.Right, above);
            return below.Update();
        }
        above.Left = Join(below, above.Left);
        return above.Update();
    }

    sealed class Node(string uid, long score, long seniority, int priority)
    {
        public string Uid => uid;
        public long Score => score;
        public long Seniority => seniority;
        public int Priority => priority;
        public Node? Left, Right;
        public int Size = 1;

        public int CompareTo(Node other) =>
            (Score, Seniority).CompareTo((other.Score, other.Seniority)) is var order and not 0
                ? order
                : string.CompareOrdinal(Uid, other.Uid);

        public Node Update()
        {
            Size = 1 + SizeOf(Left) + SizeOf(Right);
            return this;
        }
    }
}
