namespace Kerbside.Game;

/// <summary>Keeps a cube map of its surroundings up to date, at six more scene renders a frame.</summary>
public class cubeMapRealTime : Component
{
    public required Camera camera_cubeMapRealTime;
    public required CubeMap cubeMap;

    public void UpdateCubemap()
    {
        camera_cubeMapRealTime.Node.Position = Node.Position;
        camera_cubeMapRealTime.RenderTo(cubeMap);
    }

    protected override void OnFirstFrame() => UpdateCubemap();

    protected override void OnLateFrame() => UpdateCubemap();
}
