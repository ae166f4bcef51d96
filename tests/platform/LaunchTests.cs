/*
 * Launches the engine and the game in one process and checks what outlives a launch: statics start
 * afresh, captured locals carry values out, and the scene can be collected.
 */
namespace Kerbside.Tests;

public class LaunchTests
{
    [Fact]
    public void Each_launch_has_fresh_statics_and_can_pass_values_on()
    {
        var frames = new List<int>();
        var last = 0;
        for (var launch = 0; launch < 2; launch++)
        {
            Play.InEngine(game =>
            {
                game.RunFrames(3);
                // A frame count left over from the first launch would make the second entry 6.
                frames.Add(last = Time.FrameCount);
            });
        }
        Assert.Equal([3, 3], frames);
        Assert.Equal(3, last);
    }

    // A test run makes hundreds of launches in one process.
    [Fact]
    public void A_finished_launch_lets_go_of_its_scene()
    {
        var garage = new WeakReference(null);
        // The garage is touched only inside the lambda, so no local of this method keeps it alive
        // through the collection.
        Play.Game(game => garage.Target = game.Garage);

        GC.Collect();
        Assert.False(garage.IsAlive);
    }
}
