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
                frames.Add(last = Time.FrameCount);
            });
        }
        Assert.Equal([3, 3], frames);
        Assert.Equal(3, last);
    }

    // Any library that caches one of our types, as JsonSerializer does, would keep every launch of a test run in memory.
    [Fact]
    public void A_finished_launch_can_be_collected()
    {
        var launch = new WeakReference(null);
        Play.Game(game =>
        {
            game.RunFor(1);
            launch.Target = typeof(Engine).Assembly;
        });

        for (var attempt = 0; attempt < 30 && launch.IsAlive; attempt++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(launch.IsAlive);
    }
}
