namespace Kerbside.Platform;

/// <summary>The running scene, and the scenes that can take its place.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Func<IEnumerable<Node>>> Builders = [];
    static readonly List<Node> RootNodes = [];
    static readonly HashSet<Node> Kept = [];
    static SceneLoad? loading;
    static double loadedAt;

    /// <summary>Raised when a scene has been loaded and has woken.</summary>
    public static event Action? Loaded;

    public static string CurrentName { get; private set; } = "";

    /// <summary>Game time since the running scene was loaded; inside a physics step, up to that step.</summary>
    public static float SecondsSinceLoad => (float)(Time.PreciseNow - loadedAt);

    /// <summary>The roots of the running scene, and those kept from earlier ones.</summary>
    public static IReadOnlyList<Node> Roots => RootNodes;

    /// <param name="build">Yields the scene's detached roots in waking order. A background load takes one a frame.</param>
    public static void Register(string name, Func<IEnumerable<Node>> build) => Builders[name] = build;

    /// <summary>Replaces the running scene at once.</summary>
    public static void Load(string name) => Replace(name, [.. Build(name)]);

    /// <summary>
    /// Builds the scene over the next frames and then swaps it in. A later load abandons an earlier one. The old scene runs on
    /// until the swap, unless the interface hides it first.
    /// </summary>
    public static SceneLoad LoadInBackground(string name) => loading = new SceneLoad(name, Build(name).GetEnumerator());

    /// <summary>Brings a detached tree to life as a new root.</summary>
    public static Node Add(Node root)
    {
        if (root.InScene || root.Parent is not null)
            throw new InvalidOperationException($"\"{root.Path}\" is not a detached root.");

        AddRoot(root);
        Node.JoinScene(root);
        return root;
    }

    /// <summary>The first active node that a name or a path of names leads to, starting at any depth.</summary>
    public static Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        return ActiveNodes()
            .Where(node => node.Name == first)
            .Select(node => slash < 0 ? node : node.Find(path.AsSpan(slash + 1)))
            .FirstOrDefault(node => node is { ActiveInScene: true });
    }

    /// <summary>The first such component on an active node. This walks the scene: keep the answer.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static IEnumerable<T> FindAll<T>() where T : class => ActiveNodes().SelectMany(node => node.Components.OfType<T>());

    public static IEnumerable<Node> ActiveNodes() =>
        RootNodes.ToArray().SelectMany(root => root.Tree()).Where(node => node.ActiveInScene);

    internal static void AddRoot(Node root) => RootNodes.Add(root);

    internal static void RemoveRoot(Node root)
    {
        RootNodes.Remove(root);
        Kept.Remove(root);
    }

    internal static void Keep(Node root) => Kept.Add(root);

    internal static void ContinueLoading()
    {
        if (loading is not { } load)
            return;

        // Behind a screen that covers it the old scene shows nothing, so it goes first and the two never fill memory at once.
        if (!load.HasReleasedOld && Ui.HidesScene)
        {
            load.HasReleasedOld = true;
            DestroyRunning();
        }

        // Forgotten first, so that a builder that throws is not asked again.
        loading = null;
        if (load.BuildNext())
        {
            loading ??= load;
            return;
        }
        Replace(load.Name, [.. load.Roots]);
        load.Finish();
    }

    static void DestroyRunning()
    {
        foreach (var root in RootNodes.Except(Kept).ToArray())
            root.DestroyNow();
    }

    static IEnumerable<Node> Build(string name) =>
        Builders.TryGetValue(name, out var build) ? build() : throw new ArgumentException($"There is no scene \"{name}\".");

    static void Replace(string name, Node[] roots)
    {
        loading = null;
        DestroyRunning();

        CurrentName = name;
        loadedAt = Time.Seconds;
        RootNodes.AddRange(roots);
        Node.JoinScene(roots);
        Faults.Guard(Loaded);
    }
}
