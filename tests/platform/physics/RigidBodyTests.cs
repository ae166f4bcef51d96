/*
 * Checks how bodies move under gravity, forces, freezing, explosions and slow motion, and what
 * rays hit. Most tests place boxes, let game time pass and compare the result with a value worked
 * out by hand; the explosion and ray tests read theirs without running a frame. The expected
 * numbers rest on physics steps of 0.02 s and frames of 1/60 s, so a change to either moves them.
 */
using static Kerbside.Tests.PhysicsProps;

namespace Kerbside.Tests;

public class RigidBodyTests
{
    [Fact]
    public void A_tilted_box_falls_on_a_mesh_and_settles_flat() => Play.InEngine(game =>
    {
        Floor();
        var box = Box("Box", new(3, 40, 0), size: Vector3.One, mass: 15);
        (box.UseGravity, box.Friction, box.CanSleep) = (true, 0.6f, true);
        box.Node.EulerAngles = new(20, 0, 10);

        // Half a step past one second, so that exactly 50 steps are done: 50 * 0.02 * 9.81 = 9.81
        // m/s, with the box still in the air.
        game.RunFor(1.01f);
        Assert.Equal(-9.81f, box.Velocity.Y, 0.01f);

        game.WaitUntil(() => box.IsAsleep, 15);
        Assert.Equal(0.5f, box.Node.Position.Y, 0.03f);

        // The 1500 kg car must wake the sleeping 15 kg box and push it along at about 1500 * 100 /
        // 1515 = 99 m/s.
        Box("Car", box.Node.Position + new Vector3(0, 0.1f, -20), new(0, 0, 100));
        game.RunFor(0.3f);
        Assert.InRange(box.Velocity.Z, 80, 110);
    });

    [Fact]
    public void A_force_lasts_one_step_and_nothing_else_slows_a_sliding_body() => Play.InEngine(game =>
    {
        Floor();
        var box = Box("Box", new(0, 0.45f, 0));
        box.UseGravity = true;
        // Lasting one step, this adds 500 * 0.02 = 10 m/s, which must still be there after 3 s of
        // sliding on the floor.
        box.AddAcceleration(new(0, 0, 500));

        game.RunFor(3);

        Assert.Equal(10, box.Velocity.Z, 0.01f);
        Assert.Equal(0.45f, box.Node.Position.Y, 0.02f);
    });

    [Fact]
    public void Frozen_and_kinematic_bodies_hold_still() => Play.InEngine(game =>
    {
        var frozen = Box("Frozen", default, new(1, 5, 0));
        frozen.Frozen = FrozenAxes.PositionY | FrozenAxes.RotationY;
        frozen.AngularVelocity = new(0, 3, 0);
        var parked = Box("Parked", new(50, 0, 10), new(5, 0, 0));
        parked.IsKinematic = true;
        var rammer = Box("Rammer", new(50, 0, 0), new(0, 0, 30));

        game.RunFor(1.01f);

        Assert.Equal(0, Vector3.Distance(new(1, 0, 0), frozen.Node.Position), 0.001f);
        Assert.Equal(Quaternion.Identity, frozen.Node.Rotation);
        Assert.Equal(new Vector3(50, 0, 10), parked.Node.Position);
        // The rammer stops where the two boxes touch: 10 less two half lengths of 2.2 m is 5.6.
        Assert.Equal(5.6f, rammer.Node.Position.Z, 0.05f);
    });

    [Theory]
    [InlineData(0, 10)]
    [InlineData(2.5f, 5)]
    [InlineData(5.1f, 0)]
    public void An_explosion_fades_with_the_distance_to_the_nearest_point(float gap, float speed) => Play.InEngine(_ =>
    {
        var box = Box("Box", default);

        // The blast is straight below the bottom face, so gap is its distance to the box. The push
        // is 15,000 / 1500 = 10 m/s, times 1 - gap / 5: half at 2.5 m, nothing beyond the radius.
        box.AddExplosionImpulse(15_000, new(0, -0.45f - gap, 1), radius: 5, lift: 1);

        Assert.Equal(speed, box.Velocity.Y, 0.01f);
        // The push acts 1 m ahead of the centre, so the spin is speed * mass * 1 over the box's
        // inertia, mass * (height² + length²) / 12; the mass cancels out.
        Assert.Equal(-speed * 12 / (0.9f * 0.9f + 4.4f * 4.4f), box.AngularVelocity.X, 0.01f);
    });

    [Fact]
    public void Slow_motion_is_drawn_smoothly_and_a_teleport_is_not() => Play.InEngine(game =>
    {
        var box = Box("Box", default, new(0, 0, 60));
        box.Interpolates = true;
        game.RunFor(0.1f);
        Time.Scale = 0.1f;

        // At a tenth of the pace, 0.02 s of game time lasts 12 frames. Without interpolation the
        // box would stand still and then jump 1.2 m, instead of moving 0.1 m a frame.
        for (int frame = 0; frame < 40; frame++)
        {
            float before = box.Node.Position.Z;
            game.RunFrames(1);
            Assert.Equal(0.1f, box.Node.Position.Z - before, 0.001f);
        }

        box.Node.Position = new(0, 0, 500);
        game.RunFrames(1);
        // One step at 60 m/s may add up to 1.2 m. A blend with the old place, near 10 m, would
        // land far short of 500.
        Assert.InRange(box.Node.Position.Z, 499.99f, 501.3f);
    });

    [Fact]
    public void Rays_find_the_nearest_solid_surface_on_their_layers() => Play.InEngine(_ =>
    {
        var floor = Floor().OnLayer("Road");
        Scenes.Add(new Node("Trigger", new BoxCollider { IsTrigger = true }) { Position = new(0, 5, 0) });
        Scenes.Add(new Node("Crate", new BoxCollider()) { Position = new(0, 2, 0) });

        Assert.True(Physics.Raycast(new(0, 10, 0), Vector3.Down, out var hit));
        // The ray starts inside nothing, passes the trigger at 5 m, and meets the crate's top at
        // 2.5 m: 10 - 2.5 = 7.5.
        Assert.Equal(("Crate", 7.5f, Vector3.Up), (hit.Collider?.Node.Name, hit.Distance, hit.Normal));
        // The mask leaves out the crate, and the floor is 10 m down: a reach of 10.1 finds it, 9.9
        // does not.
        Assert.True(Physics.Raycast(new(0, 10, 0), Vector3.Down, out hit, 10.1f, Layers.Mask("Road")));
        Assert.Equal((Vector3.Zero, Vector3.Up), (hit.Point, hit.Normal));
        Assert.False(Physics.Raycast(new(0, 10, 0), Vector3.Down, out hit, 9.9f, Layers.Mask("Road")));

        floor.Active = false;
        Assert.False(Physics.Raycast(new(0, 10, 0), Vector3.Down, out hit, 20, Layers.Mask("Road")));
    });

    [Fact]
    public void Steps_full_of_contacts_allocate_nothing() => Play.InEngine(game =>
    {
        Floor();
        Node.Spawn("Wall", new WallCollider { Points = [new(2, 0, -500), new(2, 0, 500)] });
        for (int i = 0; i < 6; i++)
        {
            // The boxes drift into the wall at x = 2, and each is 1 m/s faster than the one ahead,
            // so they also run into each other.
            var box = Box("Box", new(0, 0.5f, i * 5), new(3, 0, 20 - i));
            box.UseGravity = true;
            // The log makes strings and grows lists on every contact, which would count as
            // allocation.
            box.Log().DestroyNow();
        }
        game.RunFor(4);

        game.AssertNoSteadyAllocation();
    });
}
