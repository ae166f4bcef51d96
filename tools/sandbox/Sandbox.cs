/*
 * Opens the window on a small scene built by hand and prints what happens to it. Run passes Build
 * to the game loop; Build sets up a box with a body and a collider, and a canvas with a button and
 * a name field. The component sits on the box itself, so contacts, the escape key, pauses and the
 * end of the run all report from there.
 */
using Kerbside.Desktop;
using static Kerbside.Content.Theme;

namespace Kerbside.Tools;

/// <summary>The engine without the game, in the real window: a falling box and a few widgets. It prints what happens.</summary>
public sealed class Sandbox : Component, IContactHandler
{
    public const string Usage = "[game options]   a small scene for trying the window, the devices and the renderer";
    public const string NameKey = "SandboxName";

    /// <summary>
    /// Arguments that do not parse end with code 2, and no window opens.
    /// </summary>
    public static int Run(string[] arguments) => LaunchOptions.Parse(arguments) is { } options ? GameLoop.Run(options, Build) : 2;

    public void OnContactEnter(in Contact contact)
    {
        Node.Require<AudioSource>().Play();
        Console.WriteLine($"landed on {contact.Other.Name}");
    }

    /// <summary>
    /// The interface requires it; only the first touch is reported.
    /// </summary>
    public void OnContactStay(in Contact contact) { }

    public void OnContactExit(in Contact contact) { }

    protected override void OnFrame()
    {
        if (Input.WentDown(Key.Escape))
            Console.WriteLine($"back at {Screen.Width}x{Screen.Height}");
    }

    protected override void OnPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

    protected override void OnQuit() => Console.WriteLine($"ran {Time.FrameCount} frames in {Time.RealNow.ToText()} s");

    static IDisposable? Build()
    {
        TestYard.Open(new(2, 2.5f, -5), new(0, 0.7f, 0)).Node.Add(new AudioListener());
        var crate = new Sandbox();
        var material = new Material(Shaders.Lit) { MainTexture = TestYard.Signpost };
        // Mesh and collider share the size 1.4; change both together, or the box lands where it
        // does not seem to touch.
        TestYard.Put(new(0, 2, 0), mesh => mesh.Box(default, new(1.4f)), material)
            .Attach(new RigidBody { Friction = 0.6f }, new BoxCollider { Size = new(1.4f) }, crate);
        // OnContactEnter requires this source on the same node, so it must be there before the
        // first landing.
        crate.Node.Add(new AudioSource { Clip = Sounds.Impact });

        var name = InputField("Name", "Your name").At(Align.TopLeft, 40, 220);
        name.Submitted = Keep;
        Scenes.Add(CanvasRoot("Canvas", 0,
            Title("Title", "Sandbox").At(Align.TopLeft, 40, 24),
            Primary("Drop", "Drop", crate.Drop).At(Align.TopLeft, 40, 120),
            name));
        return null;
    }

    static void Keep(string name)
    {
        Prefs.SetString(NameKey, name);
        Console.WriteLine($"named {name}");
    }

    void Drop(Node button)
    {
        // Node is the box here, not the button passed in. It goes up to 3, above its starting
        // height of 2, to fall again.
        Node.Position = new(0, 3, 0);
        Console.WriteLine("dropped");
    }
}
