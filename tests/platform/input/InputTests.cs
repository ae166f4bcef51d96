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

    /// <summary>As the window reports them: each key that went down since the last frame, down then up.</summary>
    static void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            InputFeed.SetKey(key, true);
            InputFeed.SetKey(key, false);
        }
    }

    [Fact]
    public void Letters_typed_faster_than_the_frames_hold_back_only_their_own_next_change() => Play.InEngine(game =>
    {
        // Three keys a frame for a second, as a quick typist or a typing tool goes: each is seen going down once, and the
        // Enter after them goes down at once.
        int spaces = 0;
        for (int frame = 0; frame < 60; frame++)
        {
            Tap(Key.A + frame % 26, Key.A + (frame + 7) % 26, Key.Space);
            game.RunFrames(1);
            spaces += Input.WentDown(Key.Space) ? 1 : 0;
        }
        Tap(Key.Enter);
        game.RunFrames(1);
        Assert.True(Input.WentDown(Key.Enter), "Enter waits behind the letters typed before it.");

        for (int frame = 0; frame < 120; frame++, game.RunFrames(1))
            spaces += Input.WentDown(Key.Space) ? 1 : 0;
        Assert.Equal(60, spaces);
    });

    [Fact]
    public void A_modifier_and_the_keys_around_it_keep_their_order_within_a_frame() => Play.InEngine(game =>
    {
        // Control let go before V went down.
        Tap(Key.Control, Key.V);
        var pastes = new List<bool>();
        for (int frame = 0; frame < 4; frame++)
        {
            game.RunFrames(1);
            if (Input.WentDown(Key.V))
                pastes.Add(Input.IsHeld(Key.Control));
        }

        // Control let go in the frame that V went down, as a window can report a chord whose keys came between two frames.
        InputFeed.SetKey(Key.Control, true);
        game.RunFrames(1);
        InputFeed.SetKey(Key.V, true);
        InputFeed.SetKey(Key.Control, false);
        InputFeed.SetKey(Key.V, false);
        for (int frame = 0; frame < 4; frame++)
        {
            game.RunFrames(1);
            if (Input.WentDown(Key.V))
                pastes.Add(Input.IsHeld(Key.Control));
        }

        // Control held around V, and a letter held back before Control is let go.
        InputFeed.SetKey(Key.Control, true);
        Tap(Key.B, Key.B);
        game.RunFrames(1);
        Tap(Key.V);
        InputFeed.SetKey(Key.Control, false);
        for (int frame = 0; frame < 4; frame++)
        {
            game.RunFrames(1);
            if (Input.WentDown(Key.V))
                pastes.Add(Input.IsHeld(Key.Control));
        }
        Assert.Equal([false, true, true], pastes);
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
