/*
 * Checks the life of nodes and components: the order of their hooks, cloning, scene loads,
 * routines, paths, pooling and transforms. Probe writes each hook it gets into a list that probes
 * share, so a test compares the order across nodes as one sequence. Wired holds the kinds of
 * reference that a clone has to sort out, and also serves as a plain counter for the routine test.
 * Tests that need hooks or frames run in Play.InEngine; those on bare nodes and rotations do
 * without.
 */
namespace Kerbside.Tests;

public class SceneGraphTests
{
    sealed class Probe(List<string> calls) : Component
    {
        public Action<Probe>? Woken { get; init; }

        protected override void OnWake()
        {
            // Noted before the callback runs, so a callback that throws or destroys the node still
            // leaves "wake" in the list.
            Note("wake");
            Woken?.Invoke(this);
        }

        protected override void OnEnable() => Note("enable");
        protected override void OnFirstFrame() => Note("first");
        protected override void OnStep() => Note("step");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        void Note(string hook) => calls.Add($"{Node.Name}.{hook}");
    }

    /// <summary>
    /// A clone gets a Slot of its own: the copy's slot leads to the copied child while the
    /// original's still leads to the first one.
    /// </summary>
    [Owned]
    sealed class Slot
    {
        public Node? Node;
    }

    sealed class Wired : Component
    {
        public Node? Inside, Outside;
        public List<Slot> Slots = [];
        public Dictionary<Node, int> Ranks = [];
        public Action? Clicked;
        public int Clicks;
        /// <summary>
        /// Stays at its default in a clone, where the other fields are carried over.
        /// </summary>
        [NotCloned] public int Registration;

        public void Click() => Clicks++;
    }

    [Fact]
    public void A_scene_wakes_whole_before_any_first_frame_and_those_come_before_any_step() => Play.InEngine(game =>
    {
        var calls = new List<string>();
        // A disabled component wakes with its scene, but its enable and first frame wait until it
        // is switched on.
        var late = new Probe(calls) { Enabled = false };
        Scenes.Register("Test", () =>
        [
            new Node("a", new Probe(calls), new Node("hidden", new Probe(calls)).Hidden()),
            new Node("late", late),
            new Node("b", new Probe(calls)),
        ]);

        Scenes.Load("Test");
        game.RunFrames(2);
        // Each probe is enabled straight after its own wake, before the next one wakes. "hidden"
        // is missing because a node that is not active gets no wake.
        Assert.Equal(["a.wake", "a.enable", "late.wake", "b.wake", "b.enable", "a.first", "b.first", "a.step", "b.step"], calls);

        calls.Clear();
        late.Enabled = true;
        game.RunFrames(1);
        // Only the first two are compared, as the steps of that frame follow them.
        Assert.Equal(["late.enable", "late.first"], calls[..2]);
    });

    [Fact]
    public void A_failing_hook_ends_only_itself_and_destroying_in_a_wake_stops_the_rest() => Play.InEngine(game =>
    {
        var calls = new List<string>();
        var faults = game.CatchFaults(() => Node.Spawn("a", new Probe(calls) { Woken = _ => throw new FormatException() }));
        Assert.IsType<FormatException>(Assert.Single(faults));
        // The throw costs only the rest of OnWake; the component is still enabled.
        Assert.Equal(["a.wake", "a.enable"], calls);

        calls.Clear();
        // The node carries two probes. The first destroys it while waking, so the second never
        // wakes, and as it never woke it gets no destroy either: the list holds one of each.
        var doomed = Node.Spawn("b", new Probe(calls) { Woken = probe => probe.Node.DestroyNow() }, new Probe(calls));
        Assert.Equal(["b.wake", "b.destroy"], calls);
        Assert.Null(doomed.Alive());
    });

    [Fact]
    public void A_clone_takes_inner_references_and_bindings_along_and_leaves_outer_ones() => Play.InEngine(_ =>
    {
        var (inside, outside, stranger) = (new Node("In "), new Node("Out"), new Wired());
        var original = new Wired { Inside = inside, Outside = outside, Slots = [new() { Node = inside }], Registration = 7 };
        original.Ranks[inside] = 3;
        // Three kinds of handler: one bound to the component being cloned, one to a component
        // outside the tree, and a lambda that has captured a node inside it.
        original.Clicked = original.Click;
        original.Clicked += stranger.Click;
        original.Clicked += () => inside.Tag = "clicked";

        var copy = Node.Spawn("Root", original, inside.Hidden()).Clone().Require<Wired>();
        copy.Clicked!();

        var copiedInside = copy.Node.Child("In ");
        // References into the cloned tree now lead to the copied child, also through the list of
        // slots, while the one to a node outside it is unchanged.
        Assert.Equal((copiedInside, outside, copiedInside), (copy.Inside, copy.Outside, copy.Slots[0].Node));
        Assert.Same(inside, original.Slots[0].Node);
        // Only the copy's event was raised. Its own handler counted on the copy, and the stranger,
        // being outside the tree, was shared and counted 1.
        Assert.Equal((0, 1, 1), (original.Clicks, copy.Clicks, stranger.Clicks));
        // The tag landed on the copied child, so the captured variable was redirected as well, and
        // so was the dictionary key that finds the rank 3.
        Assert.Equal(("", "clicked", 3, 0), (inside.Tag, copiedInside.Tag, copy.Ranks[copiedInside], copy.Registration));
    });

    [Fact]
    public void A_background_load_reports_progress_and_spares_only_kept_nodes() => Play.InEngine(game =>
    {
        var (kept, lost) = (Node.Spawn("Kept"), Node.Spawn("Lost"));
        kept.KeepAcrossScenes();
        Scenes.Register("Next", () => [new Node("A"), new Node("B")]);

        var load = Scenes.LoadInBackground("Next");
        // One frame gets the load under way but not finished, and the old scene must still be
        // there meanwhile.
        game.RunFrames(1);
        Assert.InRange(load.Progress, 0.01f, 0.9f);
        Assert.NotNull(lost.Alive());

        game.WaitUntil(() => load.IsDone);
        Assert.Equal(["Kept", "A", "B"], Scenes.Roots.Select(root => root.Name));
        Assert.Null(lost.Alive());
    });

    [Fact]
    public void A_background_load_behind_an_opaque_screen_lets_the_old_scene_go_before_building() => Play.InEngine(game =>
    {
        // The opaque canvas makes the difference from a plain background load, which keeps the old
        // scene alive while it is under way.
        var cover = Scenes.Add(new RectNode("Cover", new Canvas { IsOpaque = true }));
        cover.KeepAcrossScenes();
        var lost = Node.Spawn("Lost");
        var aliveWhileBuilding = new List<bool>();
        // An iterator runs only as far as the loader asks, so each check is made at the moment its
        // node is built.
        IEnumerable<Node> Build()
        {
            aliveWhileBuilding.Add(lost.Alive() != null);
            yield return new Node("A");
            aliveWhileBuilding.Add(lost.Alive() != null);
            yield return new Node("B");
        }
        Scenes.Register("Next", Build);

        var load = Scenes.LoadInBackground("Next");
        game.WaitUntil(() => load.IsDone);

        Assert.Equal([false, false], aliveWhileBuilding);
        Assert.Equal(["Cover", "A", "B"], Scenes.Roots.Select(root => root.Name));
    });

    [Fact]
    public void Routines_wait_a_frame_even_when_paused_outlast_disabling_and_die_with_deactivation() => Play.InEngine(game =>
    {
        // The component is disabled, yet its routine has to run.
        var owner = Node.Spawn("Owner").Add(new Wired { Enabled = false });
        IEnumerable<Wait> Count()
        {
            for (owner.Clicks = 1; ; owner.Clicks++)
                yield return Wait.Seconds(0);
        }

        Time.Scale = 0;
        owner.StartRoutine(Count());
        // StartRoutine runs up to the first yield at once, which gives 1. Each frame then resumes
        // it once, even with the scale at 0, so two frames make 3.
        Assert.Equal(1, owner.Clicks);
        game.RunFrames(2);
        Assert.Equal(3, owner.Clicks);

        owner.Node.Active = false;
        owner.Node.Active = true;
        // Switching the node back on must not revive the routine, so the count stays at 3.
        game.RunFrames(2);
        Assert.Equal(3, owner.Clicks);
    });

    [Fact]
    public void Paths_and_indices_count_hidden_children_and_keep_blanks()
    {
        var (hidden, last) = (new Node("Row ", new Node("Text")).Hidden(), new Node("Row"));
        var root = new Node("Root", hidden, last);

        // The names differ only in a trailing blank. "Row " is hidden and still found; "Row" has
        // no child called Text; and a path that ends in a slash finds nothing.
        Assert.Equal((hidden.Children[0], null, null), (root.Find("Row /Text"), root.Find("Row/Text"), root.Find("Row /")));
        Assert.Equal((2, 1), (root.Children.Count, last.SiblingIndex));
    }

    [Fact]
    public void A_pool_hands_out_each_copy_once_however_often_it_came_back() => Play.InEngine(_ =>
    {
        var pool = new ObjectPool("Coins", new Node("Coin"), Node.Spawn("Pools"), size: 2, PoolInflationType.INCREMENT);
        var first = pool.Take(activate: true);
        pool.Return(first.Require<PoolObject>());
        // If the second return put the same copy in the pool again, two later takes would get one
        // object.
        pool.Return(first.Require<PoolObject>());
        Assert.False(first.Active);

        // Five takes from a pool of size 2 force it to grow. The set drops repeats, so a count of
        // 5 means five different copies.
        var taken = Enumerable.Range(0, 5).Select(_ => pool.Take(activate: true)).ToHashSet();
        Assert.Equal((5, 5), (taken.Count(copy => copy.ActiveInScene), pool.InUse));
        Assert.Contains(first, taken);
    });

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        var parent = new Node("Parent") { LocalPosition = new(1, 2, 3), LocalEulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var child = new Node("Child") { LocalPosition = new(5, 2, 3) };

        child.SetParent(parent);

        // The child is (4, 0, 0) away from the parent. The parent's yaw of 90 lays its own Z along
        // the world's X, and its scale of 2 halves the distance, which gives (0, 0, 2).
        Assert.True(Vector3.Distance(new(0, 0, 2), child.LocalPosition) < 1e-5f);
        // The child was not turned in the world, so its local yaw undoes the parent's 90: -90,
        // read back as 270.
        Assert.Equal(270, child.LocalEulerAngles.Y, 1e-3f);
        Assert.Equal(new Vector3(0.5f), child.LocalScale);
    }

    /// <summary>
    /// At a pitch of 90 yaw and roll turn about the same axis, so many pairs give one rotation; the
    /// third case expects the whole turn as yaw and a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(350, 200, 30)]
    [InlineData(90, 40, 0)]
    public void Euler_angles_read_back_in_0_to_360(float pitch, float yaw, float roll)
    {
        var rotation = Quaternion.Euler(pitch, yaw, roll);

        Assert.True(Vector3.Distance(new(pitch, yaw, roll), rotation.EulerAngles) < 0.1f);
        Assert.True(Quaternion.Angle(rotation, Quaternion.Looking(rotation * Vector3.Forward, rotation * Vector3.Up)) < 0.1f);
    }
}
