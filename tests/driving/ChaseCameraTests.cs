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
}
