namespace Kerbside.Game;

/// <summary>Takes a picture of one car for an image of the interface, with a camera of its own far from the showroom.</summary>
public class CarRenderHelper : Component
{
    const string RenderLayer = "CarRender";
    const float RigSpacing = 100, ExposureTime = 0.2f;

    static readonly Vector3 carPosition = new(0, -0.5f, 2.5f), carAngles = new(0, -90, 13);

    /// <summary>Rigs made in this run; each gets a place of its own.</summary>
    public static int curRenderTextureIdx;

    public required RawImage rawImage;
    public int carRenderMask = Layers.Mask(RenderLayer);
    public int width = 100, height = 100;

    public Node? renderGo, renderCar;
    RenderTexture? rTexture;

    /// <summary>The car keeps its factory paint, whatever the colour.</summary>
    public void renderingCar(int carIdx, int wheelIdx, int colorIdx)
    {
        renderGo ??= buildRig();
        renderCar?.DestroyNow();
        renderCar = Tools.Instantiate(XGameConfigs.instance.cars[carIdx].standard, renderGo, carPosition).OnLayer(RenderLayer);
        renderCar.LocalEulerAngles = carAngles;
        XGlobal.setCarMod(LocalDB.UpStateCar.WHEEL, wheelIdx, renderCar, isCarForShow: true);

        setState(true);
        Tween.Timer(Node, ExposureTime, () => setState(false));
    }

    public void setState(bool state) => renderGo?.Active = state;

    protected override void OnDestroy()
    {
        renderGo?.Destroy();
        rTexture?.Release();
    }

    Node buildRig()
    {
        rawImage.Texture = rTexture = new RenderTexture(width, height);
        var rig = Node.Spawn("RenderGo",
            new Camera { Mask = carRenderMask, Clear = CameraClear.Sky, SmoothEdges = false, Target = rTexture });
        rig.Position = Vector3.UnitX * RigSpacing * curRenderTextureIdx++;
        return rig;
    }
}
