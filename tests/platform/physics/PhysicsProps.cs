/*
 * Builds the floor and the boxes that the physics tests share, and records what nodes are told.
 * Box gives each body a ContactLog, which Log fetches again, so that a test can compare the events
 * with an expected list.
 */
namespace Kerbside.Tests;

/// <summary>Props for the physics tests.</summary>
static class PhysicsProps
{
    public static readonly Vector3 CarSize = new(1.9f, 0.9f, 4.4f);

    /// <summary>
    /// Both triangles are wound the same way, so that the cross product of their edges points up.
    /// </summary>
    public static Node Floor(float halfSize = 500) => Node.Spawn("Floor", new MeshCollider
    {
        Vertices = [new(-halfSize, 0, -halfSize), new(-halfSize, 0, halfSize), new(halfSize, 0, halfSize), new(halfSize, 0, -halfSize)],
        Triangles = [0, 1, 2, 0, 2, 3],
    });

    /// <summary>
    /// Gravity and interpolation start off, so that a speed stays as given and a position is no
    /// blend between steps; tests switch them on as needed. Without a size the box takes CarSize.
    /// </summary>
    public static RigidBody Box(string name, Vector3 position, Vector3 velocity = default, Vector3? size = null, float mass = 1500)
    {
        var body = new RigidBody { Mass = mass, UseGravity = false, Velocity = velocity, Interpolates = false };
        Scenes.Add(new Node(name, body, new BoxCollider { Size = size ?? CarSize }, new ContactLog()) { Position = position });
        return body;
    }

    public static ContactLog Log(this RigidBody body) => body.Node.Require<ContactLog>();
}

/// <summary>Writes down what its node is told, with runs of "stay" as one entry.</summary>
sealed class ContactLog : Component, IContactHandler, ITriggerHandler
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Holds enters and stays in the order told but no exits, so the first item is the first
    /// impact.
    /// </summary>
    public List<Contact> Contacts { get; } = [];

    public void OnContactEnter(in Contact contact) => Note("enter", contact);

    public void OnContactStay(in Contact contact) => Note("stay", contact);

    public void OnContactExit(in Contact contact) => Events.Add($"exit {contact.Other.Name}");

    public void OnTriggerEnter(Collider other) => Events.Add($"in {other.Node.Name}");

    public void OnTriggerExit(Collider other) => Events.Add($"out {other.Node.Name}");

    void Note(string phase, Contact contact)
    {
        Contacts.Add(contact);
        var text = $"{phase} {contact.Other.Name}";
        // An enter must come before the first stay, which reads the last entry. Only stays in a
        // row with the same name merge.
        if (phase != "stay" || Events[^1] != text)
            Events.Add(text);
    }
}
