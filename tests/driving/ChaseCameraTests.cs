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

    /// <summary>Down a steep hill, a rival close behind stands higher than the player, whose height the rig follows.</summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(0, 0)]
    [InlineData(0, 0.9f)]
    public void The_lens_never_sits_inside_a_rival_that_runs_close_behind(int mode, float rise) => Play.Game(game =>
    {
        const float Gap = 4.8f;
        var ground = new ProvingGround(game, Routes.RioA, rivals: 1).Start();
        var (player, rival, lens) = (ground.Player, ground.Rivals[0], XCarCamera.instance!.sceneCam);
        XCarCamera.instance.updateModeSet(mode);
        ground.Launch(player, 200, kph: 90);
        game.HoldKey(Key.Up);

        var deepest = float.MinValue;
        for (var frame = 0; frame < 90; frame++)
        {
            (rival.Node.Position, rival.Node.Rotation) = (player.Node.Position - player.Node.Forward * Gap + Vector3.Up * rise, player.Node.Rotation);
            rival.rigid.Velocity = player.rigid.Velocity;
            game.RunFrames(1);
            if (frame > 30)
                deepest = MathF.Max(deepest, Depth(rival, lens.Node.Position, lens.Near));
        }
        Assert.True(deepest <= 0, $"The lens went {deepest:0.00} m into the rival.");

        // Right under the lens the rival's roof would fill the bottom of the picture; once it drops back it is drawn again.
        Assert.Equal([rival.Node], lens.Unseen);
        rival.Node.Position -= player.Node.Forward * 6;
        game.RunFrames(1);
        Assert.Empty(lens.Unseen);
    });

    /// <summary>How far a point lies inside a car's body, a hull as high as the tallest cabin, grown by a margin.</summary>
    static float Depth(XCarController car, Vector3 point, float margin)
    {
        var local = car.Node.PointToLocal(point);
        var (low, high) = (new Vector3(-0.95f, 0, -2.2f) - new Vector3(margin), new Vector3(0.95f, 1.45f, 2.2f) + new Vector3(margin));
        return new[] { local.X - low.X, high.X - local.X, local.Y - low.Y, high.Y - local.Y, local.Z - low.Z, high.Z - local.Z }.Min();
    }
}
