namespace Kerbside.Platform;

/// <summary>A component that knows how much room its node's content needs.</summary>
public interface IMeasured
{
    Vector2 PreferredSize { get; }
}

/// <summary>A component that places things once the sizes below its node are settled.</summary>
public interface ILayoutFollower
{
    void AfterLayout();
}

/// <summary>Sizes and places an active tree. It runs at the end of every frame, so nothing has to be marked as changed.</summary>
static class LayoutPass
{
    // Widths flow down and heights flow up, so a wrapping text in nested layouts needs more than one round.
    const int MostRounds = 4;

    public static void Run(Node root)
    {
        int rounds = 1;
        while (Arrange(root) && rounds < MostRounds)
            rounds++;
        if (Follow(root))
            Arrange(root);
    }

    /// <returns>Whether any node changed size to fit its content.</returns>
    static bool Arrange(Node node)
    {
        var layout = node.Get<Layout>() is { Enabled: true } found ? found : null;
        layout?.Arrange();

        bool resized = false;
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                resized |= Arrange(node.Children[i]);
        }
        if (node.Get<ContentFit>() is { Enabled: true } fit)
            resized |= fit.Apply();
        if (resized)
            layout?.Arrange();
        return resized;
    }

    /// <returns>Whether a list is among the followers: it may have made rows that are not laid out yet.</returns>
    static bool Follow(Node node)
    {
        bool hasList = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not (ILayoutFollower follower and Component { IsRunning: true }))
                continue;
            Faults.Guard(follower, static follower => follower.AfterLayout());
            hasList |= follower is RecyclingList;
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
                hasList |= Follow(node.Children[i]);
        }
        return hasList;
    }
}
