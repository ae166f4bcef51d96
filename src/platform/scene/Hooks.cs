/*
 * Keeps a list of the components that override a hook, and calls them in turn. Enlist puts a
 * component that starts running on the lists for its type, which reflection finds once per type.
 * Run first empties the shared first-frame list, then calls its own listeners, and last drops
 * those that have stopped. The Listed bits of a component mirror its membership, so they must
 * change together with the lists.
 */
using System.Reflection;

namespace Kerbside.Platform;

[Flags]
enum Hook { None = 0, FirstFrame = 1, Step = 2, Frame = 4, LateFrame = 8 }

/// <summary>The running components that override one hook, in the order in which they were enabled.</summary>
sealed class Hooks(Hook hook, string methodName, Action<Component> call)
{
    static readonly Hooks FirstFrame = new(Hook.FirstFrame, nameof(Component.OnFirstFrame), static each => each.OnFirstFrame());

    public static readonly Hooks Step = new(Hook.Step, nameof(Component.OnStep), static each => each.OnStep());
    public static readonly Hooks Frame = new(Hook.Frame, nameof(Component.OnFrame), static each => each.OnFrame());
    public static readonly Hooks LateFrame = new(Hook.LateFrame, nameof(Component.OnLateFrame), static each => each.OnLateFrame());

    static readonly Dictionary<Type, Hooks[]> OverriddenByType = [];

    readonly List<Component> listeners = [];

    public static void Enlist(Component component)
    {
        var type = component.GetType();
        if (!OverriddenByType.TryGetValue(type, out var overridden))
            overridden = OverriddenByType[type] = OverriddenBy(type);

        // A type without a first-frame override counts as having had it, else Run would keep
        // skipping it. FirstFrame leads the array, so looking at index 0 is enough.
        component.HadFirstFrame |= overridden is [] || overridden[0] != FirstFrame;
        foreach (var list in overridden)
            list.Add(component);
    }

    /// <summary>Calls the hook on every listener, after any first frames that are due.</summary>
    public void Run()
    {
        FirstFrame.RunOnceEach();

        // Components added during the pass lie beyond this count and wait for the next one.
        var count = listeners.Count;
        for (var i = 0; i < count; i++)
        {
            if (listeners[i] is { IsRunning: true, HadFirstFrame: true } component)
                Faults.Guard(component, call);
        }
        DropStopped();
    }

    static Hooks[] OverriddenBy(Type type) => Array.FindAll([FirstFrame, Step, Frame, LateFrame], list => list.IsOverriddenBy(type));

    bool IsOverriddenBy(Type type) =>
        type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(Component);

    void Add(Component component)
    {
        // A component switched off and on again between passes is still listed, and a second entry
        // would call it twice.
        if ((component.Listed & hook) != 0)
            return;

        component.Listed |= hook;
        listeners.Add(component);
    }

    void RunOnceEach()
    {
        // The list grows while it is walked: what a first frame spawns has its own in the same pass.
        for (var i = 0; i < listeners.Count; i++)
        {
            var component = listeners[i];
            component.Listed &= ~hook;
            if (component is { IsRunning: true, HadFirstFrame: false })
            {
                component.HadFirstFrame = true;
                Faults.Guard(component, call);
            }
        }
        listeners.Clear();
    }

    void DropStopped()
    {
        // Closes the gaps in place and keeps the order: of A, B, C with B stopped, C moves to
        // index 1 and one entry is cut.
        var kept = 0;
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i].IsRunning)
                listeners[kept++] = listeners[i];
            else
                listeners[i].Listed &= ~hook;
        }
        listeners.RemoveRange(kept, listeners.Count - kept);
    }
}
