namespace Kerbside.Game;

/// <summary>
/// Sits on the root of every showroom model and names the parts that the workshop and the event screens change.
/// </summary>
public class CarInGarage : Component
{
    public required MeshRenderer bodyRenderer;
    public List<MeshRenderer> colorModRenderers = [], decalModRenderers = [];
    public MeshRenderer? frontLightGlass;

    /// <summary>The point about which the model turns.</summary>
    public required Node centerAxis;

    public Flare? frontLightL, frontLightR, tailLightL, tailLightR;
    public Node? projector, shadow;

    /// <summary>Shows a roster car's paint: its colour, over the sticker's texture when it wears one.</summary>
    public void showPaint(XUser.CarData data)
    {
        bodyRenderer.Material.MainTexture = data.cfg.bodyTexture(data.carColor);
        tint(data.color);
    }

    public void tint(Color color, bool withParts = true)
    {
        bodyRenderer.Material.Color = color;
        foreach (var part in withParts ? colorModRenderers : [])
            part.Material.Color = color;
    }

    public void updateProjectorState(bool state)
    {
        projector?.Active = state;
        shadow?.Active = state;
    }

    /// <summary>Moves the turning centre onto the turntable's axis.</summary>
    public void resetPosion()
    {
        Node.LocalPosition -= centerAxis.LocalPosition;
        Enabled = false;
    }

    protected override void OnWake()
    {
        projector ??= Node.Find("Projector");
        shadow ??= Node.Find("Shadow");
        updateProjectorState(false);
    }
}
