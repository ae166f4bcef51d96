namespace Kerbside.Tests;

public class InputTests
{
    [Fact]
    public void A_tap_shorter_than_a_frame_is_seen_as_a_down_and_then_an_up() => Play.InEngine(game =>
    {
        InputFeed.SetKey(Key.Space, true);
        InputFeed.SetKey(Key.Space, false);

        game.RunFrames(1);
        Assert.Equal((true, false), (Input.WentDown(Key.Space), Input.WentUp(Key.Space)));
        game.RunFrames(1);
        Assert.Equal((false, true), (Input.WentDown(Key.Space), Input.WentUp(Key.Space)));
    });

    [Fact]
    public void Only_steering_keys_repeat_and_only_while_allowed() => Play.InEngine(game =>
    {
        Key[] keys = [Key.Left, Key.D, Key.Down, Key.Space];
        Array.ForEach(keys, game.HoldKey);
        game.RunFor(1);
        Assert.Equal([true, true, false, false], keys.Select(Input.WentDown));

        Input.SteeringRepeats = () => false;
        Assert.DoesNotContain(keys, Input.WentDown);
    });

    [Fact]
    public void The_tilt_ramps_to_half_a_g_in_real_time_and_follows_the_stick() => Play.InEngine(game =>
    {
        Time.Scale = 0;
        InputFeed.SetKey(Key.Right, true);
        game.RunFor(0.1f);
        Assert.Equal(0.25f, Input.Tilt, 0.001f);
        game.RunFor(0.2f);
        Assert.Equal(0.5f, Input.Tilt);

        game.ReleaseKey(Key.Right);
        InputFeed.SetStick(-0.6f);
        game.RunFrames(1);
        Assert.Equal(-0.3f, Input.Tilt, 0.001f);
    });
}
