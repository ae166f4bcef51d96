namespace Kerbside.Game;

/// <summary>Shows a render texture, such as a view from above, on its material and in the corner of the screen.</summary>
public class RenderTextureShadow : Component
{
    public required RenderTexture t;

    Renderer? r;

    protected override void OnEnable() => DebugGui.Drawing += drawPreview;

    protected override void OnDisable() => DebugGui.Drawing -= drawPreview;

    protected override void OnFirstFrame() => r = Node.Get<Renderer>();

    protected override void OnFrame() => r?.Material.MainTexture = t;

    void drawPreview() => DebugGui.Picture(new Rect(0, 0, 100, 100), t);
}
