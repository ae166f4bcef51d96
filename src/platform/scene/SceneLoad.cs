namespace Kerbside.Platform;

/// <summary>A scene being built over several frames while the old one runs on, or has gone behind a loading screen.</summary>
public sealed class SceneLoad
{
    // A builder does not say how many roots it has, so each one closes a share of the way that is left.
    const float ProgressBeforeSwap = 0.9f;
    const float SharePerRoot = 0.25f;

    readonly IEnumerator<Node> builder;

    internal SceneLoad(string name, IEnumerator<Node> builder) => (Name, this.builder) = (name, builder);

    public string Name { get; }

    /// <summary>Stays below 0.9 until the new scene has woken, and is 1 from then on.</summary>
    public float Progress { get; private set; }

    public bool IsDone => Progress >= 1;

    internal List<Node> Roots { get; } = [];

    internal bool HasReleasedOld { get; set; }

    internal bool BuildNext()
    {
        if (!builder.MoveNext())
            return false;

        Roots.Add(builder.Current);
        Progress += (ProgressBeforeSwap - Progress) * SharePerRoot;
        return true;
    }

    internal void Finish()
    {
        Roots.Clear();
        Progress = 1;
    }
}
