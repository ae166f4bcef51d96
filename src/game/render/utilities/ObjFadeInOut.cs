namespace Kerbside.Game;

/// <summary>Holds the materials of a fade, but fades nothing. It removes an object that has no renderer.</summary>
public class ObjFadeInOut : Component
{
    public Material? targetMat;
    public Material? fadeInMat;
    public Material? fadeOutMat;
    public Renderer? objRender;
    public bool fadingIn;
    public bool fadingOut;

    protected override void OnWake()
    {
        objRender = objRender.Alive() ?? Node.Get<Renderer>();
        if (objRender == null)
        {
            Node.DestroyNow();
            return;
        }
        fadingIn = fadingOut = false;
        objRender.VisibilityChanged += visible => LogManager.LogError((visible ? "Visible : " : "Invisible : ") + Node.Name);
    }
}
