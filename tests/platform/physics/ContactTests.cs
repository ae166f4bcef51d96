/*
 * Drives boxes into walls, fences, floors and triggers and checks what stops them and what both
 * sides are told. Each test builds its props inside a running engine, lets frames pass, then reads
 * positions, velocities or the ContactLog of the nodes involved. A Motor sets its body's velocity
 * anew on every step, so a collision can't slow it for good and it keeps pressing on the wall.
 * BuildRing makes the same circle as one wall collider or as separate panels, and both must behave
 * alike.
 */
using static Kerbside.Tests.PhysicsProps;

namespace Kerbside.Tests;

public class ContactTests
{
    const float ArenaRadius = 90;

    /// <summary>
    /// 72 corners, 5 degrees apart; the straight runs between them are about 7.85 m long and come
    /// as near as 89.91 m to the centre.
    /// </summary>
    static readonly Vector3[] Ring =
        [.. Enumerable.Range(0, 72).Select(i => Quaternion.Euler(0, i * 5, 0) * Vector3.Forward * ArenaRadius)];

    /// <summary>Holds a body's speed as a car does, whatever it runs into.</summary>
    sealed class Motor(Func<Vector3, Vector3> velocityAt) : Component
    {
        protected override void OnStep() => Node.Require<RigidBody>().Velocity = velocityAt(Node.Position);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 200)]
    [InlineData(true, 0)]
    [InlineData(true, 200)]
    public void A_box_at_130_metres_a_second_never_passes_a_wall_or_the_road(bool isFence, float startRadius) => Play.InEngine(game =>
    {
        Floor();
        BuildRing(isFence);
        var box = Box("Car", default);
        var heading = Vector3.Zero;
        // The lambda reads heading anew on each step, so every attempt below steers this same
        // motor.
        box.Node.Add(new Motor(_ => heading * 130));

        for (int attempt = 0; attempt < 150; attempt++)
        {
            var outward = Quaternion.Euler(0, Rng.Range(0f, 360f), 0) * Vector3.Forward;
            // startRadius only picks the side: 0 starts inside the ring, 200 outside.
            bool isInside = startRadius < ArenaRadius;
            heading = Quaternion.Euler(0, Rng.Range(-85f, 85f), 0) * (isInside ? outward : -outward) + Vector3.Down * Rng.Value;
            // Half the box's diagonal is 2.44 m, so at least 4 m from the ring and 3 m up it
            // starts clear of wall and road at any angle.
            box.Node.Position = outward * (ArenaRadius + (isInside ? -1 : 1) * Rng.Range(4f, 9f)) + Vector3.Up * 3;
            box.Node.EulerAngles = new(Rng.Range(0f, 360f), Rng.Range(0f, 360f), Rng.Range(0f, 360f));
            box.AngularVelocity = default;
            box.MaxAngularSpeed = 7;

            for (int frame = 0; frame < 30; frame++)
            {
                game.RunFrames(1);
                Assert.Equal(isInside, box.Node.Position.Flat.Length() < ArenaRadius);
                Assert.True(box.Node.Position.Y > 0);
            }
        }
    });

    /// <summary>
    /// The box starts about half a metre from the face it will press on. Its half width is 0.95 m,
    /// and a fence panel's face lies 0.5 m further in than the wall's, hence 88 instead of 88.5.
    /// </summary>
    [Theory]
    [InlineData(false, 88.5f, 1)]
    [InlineData(true, 88f, 1)]
    [InlineData(false, 91.5f, -1)]
    public void A_run_of_wall_is_one_contact_with_side_normals(bool isFence, float radius, float press) => Play.InEngine(game =>
    {
        BuildRing(isFence);
        var box = Box("Car", new(0, 1, radius));
        box.Node.Add(new Motor(position =>
        {
            var along = Vector3.Cross(Vector3.Up, position.Flat.Normalized);
            (box.Node.Forward, box.AngularVelocity) = (along, default);
            return along * 60 + position.Flat.Normalized * press * 8;
        }));

        game.RunFor(5);

        // In 5 s at 60 m/s the box slides past some 38 panels, which must count as one contact.
        Assert.Single(box.Log().Events, text => text.StartsWith("enter"));
        Assert.DoesNotContain(box.Log().Events, text => text.StartsWith("exit"));
        // The normal points from the wall to the box: inward when press is 1, outward when it is
        // -1.
        Assert.All(box.Log().Contacts, contact =>
            Assert.InRange(Vector3.Dot(contact.Normal, contact.Point.Flat.Normalized) * -press, 0.99f, 1.01f));
    });

    [Fact]
    public void Both_sides_hear_of_a_head_on_crash_from_their_own_point_of_view() => Play.InEngine(game =>
    {
        var heavy = Box("Heavy", new(0, 0, -10), new(0, 0, 130), mass: 3000);
        var light = Box("Light", new(0, 0, 10), new(0, 0, -50), mass: 1000);
        // A disabled component must still be told of contacts, as the check on Light's log shows.
        light.Log().Enabled = false;

        game.RunFor(0.2f);

        static (Node, Vector3, Vector3) View(Contact contact) => (contact.Other, contact.Normal, contact.RelativeVelocity);
        // Each side's normal points towards itself, and the relative velocity is the other's minus
        // its own: -50 - 130 = -180 for Heavy.
        Assert.Equal((light.Node, Vector3.Back, new Vector3(0, 0, -180)), View(heavy.Log().Contacts[0]));
        Assert.Equal((heavy.Node, Vector3.Forward, new Vector3(0, 0, 180)), View(light.Log().Contacts[0]));
        // Neither bounces off: (3000 * 130 - 1000 * 50) / 4000 = 85 for both.
        Assert.Equal(85, heavy.Velocity.Z, 0.5f);
        Assert.Equal(85, light.Velocity.Z, 1.5f);
    });

    [Theory]
    [InlineData("layer")]
    [InlineData("teleport")]
    [InlineData("deactivation")]
    public void A_contact_ends_by(string cause) => Play.InEngine(game =>
    {
        Physics.Restrict("Ghost");
        var floorLog = Floor().Add(new ContactLog());
        // The collider sits on a child, yet the events must name Car, the node with the body.
        var shell = new Node("Shell", new BoxCollider());
        var car = Scenes.Add(new Node("Car", new RigidBody(), new ContactLog(), shell) { Position = new(0, 0.5f, 0) });
        game.RunFor(0.2f);

        if (cause == "layer")
            shell.OnLayer("Ghost");
        else if (cause == "teleport")
            car.Position = new(0, 50, 0);
        else
            car.Active = false;
        game.RunFor(0.2f);

        Assert.Equal(["enter Car", "stay Car", "exit Car"], floorLog.Events);
        Assert.Equal(["enter Floor", "stay Floor", "exit Floor"], car.Require<ContactLog>().Events);
    });

    /// <summary>
    /// At 130 m/s a step of 0.02 s covers 2.6 m, so the box goes from z = -1.2 to 1.4 in one step
    /// and doesn't overlap the gate at the end of either; testing end positions alone would miss
    /// it.
    /// </summary>
    [Fact]
    public void A_thin_trigger_notices_a_small_fast_body_once_and_lets_it_pass() => Play.InEngine(game =>
    {
        var gate = Node.Spawn("Gate", new BoxCollider { Size = new(20, 5, 0.1f), IsTrigger = true }, new ContactLog());
        var box = Box("Box", new(0, 0, -9), new(0, 0, 130), size: new(0.5f));

        game.RunFor(0.5f);

        Assert.Equal(["in Box", "out Box"], gate.Require<ContactLog>().Events);
        Assert.Equal(["in Gate", "out Gate"], box.Log().Events);
        Assert.Equal(130, box.Velocity.Z);
    });

    static void BuildRing(bool isFence)
    {
        if (!isFence)
        {
            Node.Spawn("Wall", new WallCollider { Points = Ring, IsClosed = true });
            return;
        }

        var fence = Node.Spawn("Fence");
        for (int i = 0; i < Ring.Length; i++)
        {
            var (from, to) = (Ring[i], Ring[(i + 1) % Ring.Length]);
            // The extra 0.5 m makes neighbouring panels overlap at the corners, so no gap opens
            // between them.
            var panel = new BoxCollider { Size = new(1, 10, Vector3.Distance(from, to) + 0.5f), Center = new(0, 5, 0) };
            fence.Attach(new Node("Wall", panel) { Position = (from + to) / 2, Forward = to - from }.OnLayer("Wall"));
        }
    }
}
