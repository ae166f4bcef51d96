namespace Kerbside.Game;

/// <summary>Logs the rendering stages of the renderer and the camera on its object.</summary>
public class TestMat : Component
{
    protected override void OnWake()
    {
        Node.Get<Camera>()?.StageReached += stage => report(stage.ToString());
        Node.Get<Renderer>()?.WillRender += _ => report("WillRender");
        Node.Get<Renderer>()?.VisibilityChanged += visible => report(visible ? "BecameVisible" : "BecameInvisible");
    }

    void report(string stage)
    {
        if (!IsDestroyed)
            Log.Error("++++++++++++++++++++++\n" + stage);
    }
}
