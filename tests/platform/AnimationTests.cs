/*
 * Runs tweens, timers, an animator, a spline and a camera flight against end values worked out by
 * hand. The spline test is pure maths; the others go through Play.InEngine, set up their nodes,
 * run the game for a stretch and then look at what has moved or been heard. Time.Scale is set to 0
 * in places to tell game time from real time.
 */
namespace Kerbside.Tests;

public class AnimationTests
{
    sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Clip and flight events name this method by the string "Hear", so renaming it means
        /// changing those strings too.
        /// </summary>
        public void Hear(string word) => Heard.Add(word);
    }

    [Fact]
    public void A_chain_reads_each_start_when_its_turn_comes_and_lands_exactly() => Play.InEngine(game =>
    {
        var node = Node.Spawn("Mover");
        var done = false;
        Tween.Chain(
            new Tween(node, 0.5f).MoveTo(new(10, 0, 0)).Eased(Ease.BackOut),
            new Tween(node, 1).MoveTo(new(10, 4, 0)).Then(() => done = true));

        // The first tween takes 0.5 s, which leaves the second half way through its 1 s: Y is
        // about 4 / 2 = 2. Its start must be read only then, as X was still 0 when the chain was
        // built.
        game.RunFor(1);
        // Compared with no tolerance: BackOut runs past 10 before it settles, so the last step has
        // to write the exact end.
        Assert.Equal(10, node.Position.X);
        Assert.Equal(2, node.Position.Y, 0.1f);

        game.WaitUntil(() => done);
        Assert.Equal(new Vector3(10, 4, 0), node.Position);
    });

    [Fact]
    public void Timers_obey_length_zero_killing_destruction_and_the_time_scale() => Play.InEngine(game =>
    {
        var (node, killed, destroyed) = (Node.Spawn("A"), Node.Spawn("B"), Node.Spawn("C"));
        var fired = new List<string>();
        // A timer of length zero fires inside the call, before a frame has run.
        Tween.Timer(node, 0, () => fired.Add("at once"));
        Assert.Equal(["at once"], fired);

        Tween.Timer(node, 0.1f, () => fired.Add("game time"));
        new Tween(node, 0.2f).OnRealTime().Then(() => fired.Add("real time")).Play();
        Tween.Timer(killed, 0.1f, () => fired.Add("killed"));
        Tween.Timer(destroyed, 0.1f, () => fired.Add("destroyed"));
        Tween.KillAll(killed);
        destroyed.Destroy();

        // While the scale is 0 only the tween on real time moves on, so its 0.2 s end before the
        // 0.1 s timer, which has to wait for the scale of 1.
        Time.Scale = 0;
        game.RunFor(1);
        Time.Scale = 1;
        game.RunFor(1);
        Assert.Equal(["at once", "real time", "game time"], fired);
    });

    [Fact]
    public void An_animator_follows_its_parameter_raises_events_once_and_starts_over_when_shown_again() => Play.InEngine(game =>
    {
        var enter = new Clip("Enter", 0.2f, (node, t) => node.LocalScale = new(t)) { Events = [new(0.2f, "Hear", "in")] };
        var template = new Node("Panel", new Listener(), new Animator(new Clip("Idle"), enter).When("State", 1, "Enter"));
        var panel = template.Clone();
        var animator = panel.Require<Animator>();

        animator.SetInt("State", 1);
        // Enter scales the node by t, so zero here shows that its first pose is applied within
        // SetInt, without a frame.
        Assert.Equal(Vector3.Zero, panel.LocalScale);
        game.RunFor(1);
        // Setting the value it already has must not play Enter again, or "in" would be heard
        // twice.
        animator.SetInt("State", 1);
        game.RunFor(1);
        Assert.Equal(["in"], panel.Require<Listener>().Heard);

        panel.Active = false;
        panel.Active = true;
        Assert.Equal(("Idle", 0), (animator.CurrentClip, animator.GetInt("State")));

        (animator.OnRealTime, Time.Scale) = (true, 0);
        animator.SetInt("State", 1);
        // 0.3 s outlasts the 0.2 s clip although game time stands still, so t ends at 1.
        game.RunFor(0.3f);
        Assert.Equal(Vector3.One, panel.LocalScale);
    });

    [Fact]
    public void A_closed_spline_is_addressed_by_length_however_its_points_are_spaced()
    {
        static Vector3 OnCircle(float degrees) => Quaternion.Euler(0, degrees, 0) * Vector3.Forward * 100;
        // The gaps run from 10 to 40 degrees, so a share counted in points instead of length would
        // miss the place by far.
        var spline = new Spline(new float[] { 0, 10, 40, 50, 90, 120, 150, 180, 190, 230, 270, 300, 330 }.Select(OnCircle), closed: true);

        Assert.Equal(200 * MathF.PI, spline.Length, 2f);
        // Shares outside 0 to 1 go round the loop: -0.2 is -72 degrees, the same place as 288.
        for (var share = -0.2f; share < 1.2f; share += 0.07f)
        {
            Assert.True(Vector3.Distance(OnCircle(share * 360), spline.PositionAt(share)) < 1);
            // The direction of travel on a circle is a quarter turn ahead of the place.
            Assert.True(Vector3.Angle(OnCircle(share * 360 + 90), spline.DirectionAt(share)) < 2);
        }
    }

    [Fact]
    public void A_camera_flight_carries_its_passenger_and_raises_each_event_once() => Play.InEngine(game =>
    {
        var (camera, listener) = (Node.Spawn("Camera"), new Listener());
        var flight = new CameraFlight { Path = new Spline([Vector3.Zero, new(0, 0, 10)]), Seconds = 1, Passenger = camera };
        var path = Node.Spawn("Path", flight, listener);
        path.Position = new(5, 0, 0);
        flight.Events.Add(new() { Position = 0.6f, Receiver = path, Name = "Hear", Argument = "passed" });
        flight.Finished += () => listener.Hear("end");

        flight.Seek(0);
        flight.Play();
        // Twice the length of the flight, so an event or an end raised again would be heard.
        game.RunFor(2);

        Assert.Equal(["passed", "end"], listener.Heard);
        // The spline is in the path's own space: its end (0, 0, 10) moves by the path's (5, 0, 0).
        Assert.True(Vector3.Distance(new(5, 0, 10), camera.Position) < 1e-3f);
    });
}
