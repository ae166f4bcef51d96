namespace Kerbside.Tests;

public class ChaseCameraTests
{
    [Fact]
    public void The_photo_filter_fades_on_real_time_and_at_once_while_time_stands() => Play.Game(game =>
    {
        new ProvingGround(game, Routes.Tutorial).Start();
        var rig = XCarCamera.instance!;
        var filter = rig.sceneCam.Node.Require<PhotoFilter>();

        Time.Scale = 0.1f;
        rig.startPhotoFilter(2);
        game.RunFor(1);
        Assert.Equal(0.5f, filter.Density, 0.03f);

        Time.Scale = 0;
        rig.endPhotoFilter(2);
        game.RunFrames(1);
        Assert.Equal((0, false), (filter.Density, filter.Enabled));
    });

    [Theory]
    [InlineData(25, false, 0.6f)]
    [InlineData(60, false, 0.1f)]
    [InlineData(25, true, 0)]
    public void The_lens_dirt_lights_up_toward_the_sun_except_in_rain(float degrees, bool rain, float dirt) => Play.Game(game =>
    {
        XGlobal.instance.curCfgMatch = new() { newShowSceneName = "Rio", rainEffect = rain };
        var rig = Scenes.Add(ChaseCamera.Build("Rio", Quaternion.Euler(0, degrees, 0) * Vector3.Forward)).Require<XCarCamera>();
        game.RunFrames(2);
        LocalDB.updateBlurState(true);

        rig.updateBloom();

        Assert.Equal(dirt, rig.sceneCam.Node.Require<Bloom>().LensDirtIntensity, 0.001f);
        Assert.Equal(rain, rig.rainFx?.Active);
    });

    /// <summary>
    /// Down a steep hill, a rival close behind stands higher than the player, whose height the rig follows. The lens rises
    /// over it, and a rival under the lens is drawn as any other car.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(0, 0)]
    [InlineData(0, 0.9f)]
    [InlineData(1, 1.6f)]
    public void The_lens_never_sits_inside_a_rival_that_runs_close_behind(int mode, float rise) => Play.Game(game =>
    {
        var (ground, lens) = (Chase(game, mode), XCarCamera.instance!.sceneCam);
        var (player, rival) = (ground.Player, ground.Rivals[0]);

        var deepest = float.MinValue;
        for (var frame = 0; frame < 90; frame++)
        {
            Behind(player, rival, 4.8f, rise);
            game.RunFrames(1);
            if (frame > 30)
                deepest = MathF.Max(deepest, Depth(rival, lens.Node.Position, lens.Near));
        }
        Assert.True(deepest <= 0, $"The lens went {deepest:0.00} m into the rival.");
        Assert.Empty(lens.Unseen);
    });

    /// <summary>
    /// The lens begins to rise as a rival comes within a metre or so of where it would be, by little at first, so that a
    /// rival closing in lifts it smoothly rather than all at once.
    /// </summary>
    [Fact]
    public void The_lens_rises_only_a_little_over_a_rival_still_some_way_off() => Play.Game(game =>
    {
        var (ground, rig) = (Chase(game), XCarCamera.instance!);
        var (player, rival) = (ground.Player, ground.Rivals[0]);
        float Above() => rig.Node.Position.Y - player.Node.Position.Y;

        float clear = Held(game, player, rival, gap: 30, Above);
        float near = Held(game, player, rival, gap: 9.6f, Above);
        float over = Held(game, player, rival, gap: 4.8f, Above);
        Assert.InRange(near - clear, -0.02f, 0.12f);
        Assert.InRange(over - clear, 0.4f, 0.6f);
    });

    /// <summary>The highest that the rig stands over the player while the rival is held behind it for a second.</summary>
    static float Held(GameDriver game, XCarController player, XCarController rival, float gap, Func<float> above)
    {
        float highest = float.MinValue;
        for (var frame = 0; frame < 60; frame++)
        {
            Behind(player, rival, gap, rise: 0.5f);
            game.RunFrames(1);
            if (frame > 30)
                highest = MathF.Max(highest, above());
        }
        return highest;
    }

    /// <summary>Only a car that the rig could not rise over in time is left out, and only while the lens is inside it.</summary>
    [Fact]
    public void A_car_that_the_lens_is_inside_is_left_out_until_the_lens_is_clear_of_it() => Play.Game(game =>
    {
        var (ground, lens) = (Chase(game), XCarCamera.instance!.sceneCam);
        var (player, rival) = (ground.Player, ground.Rivals[0]);
        game.RunFrames(20);

        Behind(player, rival, 5.6f, rise: 0.75f);
        game.RunFrames(1);
        Assert.Equal([rival.Node], lens.Unseen);

        for (var frame = 0; frame < 30; frame++)
        {
            Behind(player, rival, 5.6f, rise: 0.75f);
            game.RunFrames(1);
        }
        Assert.True(Depth(rival, lens.Node.Position, lens.Near) <= 0);
        Assert.Empty(lens.Unseen);
    });

    static ProvingGround Chase(GameDriver game, int mode = 0)
    {
        var ground = new ProvingGround(game, Routes.RioA, rivals: 1).Start();
        XCarCamera.instance!.updateModeSet(mode);
        ground.Launch(ground.Player, 200, kph: 90);
        game.HoldKey(Key.Up);
        return ground;
    }

    /// <summary>Holds the rival <paramref name="gap"/> behind the player and <paramref name="rise"/> above, as down a hill.</summary>
    static void Behind(XCarController player, XCarController rival, float gap, float rise)
    {
        (rival.Node.Position, rival.Node.Rotation) = (player.Node.Position - player.Node.Forward * gap + Vector3.Up * rise, player.Node.Rotation);
        rival.rigid.Velocity = player.rigid.Velocity;
    }

    /// <summary>How far a point lies inside a car's body, a hull as high as the tallest cabin, grown by a margin.</summary>
    static float Depth(XCarController car, Vector3 point, float margin)
    {
        var local = car.Node.PointToLocal(point);
        var (low, high) = (new Vector3(-0.95f, 0, -2.2f) - new Vector3(margin), new Vector3(0.95f, 1.45f, 2.2f) + new Vector3(margin));
        return new[] { local.X - low.X, high.X - local.X, local.Y - low.Y, high.Y - local.Y, local.Z - low.Z, high.Z - local.Z }.Min();
    }
}
