/*
 * Switches the car's lamps, blinks the whole car after a reset, and sets what its paint reflects.
 * flashCar starts or ends the blinking, and updateBlinking counts it down in physics steps and
 * toggles the renderers gathered by collectRenderers. The front lights blink on a separate timer
 * that runs on frame time.
 */
namespace Kerbside.Game;

// The lamps, the paint's reflections, and the blinking of a car that has been put back on the road.
public partial class XCarController
{
    const float BlinkSeconds = 2, BlinkInterval = 0.15f, FrontLightInterval = 0.2f;
    const string ReflectionMapProperty = "_Cube";

    public Flare? nightLightL, nightLightR, brakeLightL, brakeLightR, frontLightL, frontLightR;

    /// <summary>The renderers that the car was made with; effects added later do not blink.</summary>
    public readonly List<Renderer> carAllRenders = [];

    public Node? shadow;

    /// <summary>The car blinks, and passes through other cars.</summary>
    public bool flashing;

    public float flashTime, flashInterval;

    /// <summary>The front lights blink.</summary>
    public bool flFlashing;

    float frontLightTimer;

    public void flashCar(bool flashState)
    {
        // Only starting can be refused. Ending always goes through, so the car cannot be left
        // hidden or on the flash layer.
        if (flashState && (GuideItem.forceGuiding || !GameUI.isReady))
            return;

        flashing = flashState;
        flashTime = BlinkSeconds;
        flashInterval = BlinkInterval;
        // Blinking begins with the car hidden and ends with it shown, whatever phase it was in.
        showCar(!flashState);
        carBody.Child("Meshes").Layer = flashState ? Layers.Of(XGlobal.XReadOnly.CAR_FLASH_LAYER) : carNormalLayer;
    }

    public void resetFLFlashState(bool flash)
    {
        flFlashing = flash;
        frontLightTimer = 0;
        showFrontLights(flash);
    }

    public void setReflectionProbes(bool st)
    {
        foreach (var renderer in carAllRenders)
            renderer.ReflectsSurroundings = st;
    }

    void collectRenderers(Node node)
    {
        // A node adds its own renderer before those of its children. The first entry matters,
        // because updateBlinking reads the blink phase from it.
        if (node.Get<Renderer>() is { } renderer)
            carAllRenders.Add(renderer);
        for (var i = node.Children.Count - 1; i >= 0; i--)
            collectRenderers(node.Children[i]);
    }

    void showCar(bool show)
    {
        foreach (var renderer in carAllRenders)
            renderer.Enabled = show;
        shadow?.Active = show;
    }

    void updateBlinking()
    {
        if (!flashing)
            return;

        // The total time is checked first: over 2 seconds the car toggles about every 0.15
        // seconds, and then flashCar(false) restores it.
        if ((flashTime -= Time.StepLength) < 0)
        {
            flashCar(false);
        }
        else if ((flashInterval -= Time.StepLength) < 0)
        {
            flashInterval = BlinkInterval;
            showCar(carAllRenders is [{ Enabled: false }, ..]);
        }
    }

    void applyReflectionMap()
    {
        var map = isAI ? null : RaceScene.instance?.cubemaps.FirstOrDefault();
        // A player's car without a map keeps the texture it has, while an AI car goes on and has
        // its map set to null.
        if (!isAI && map is null)
            return;

        bodyRenderer?.Material.SetTexture(ReflectionMapProperty, map);
        glassRenderer?.Material.SetTexture(ReflectionMapProperty, map);
    }

    void initLights()
    {
        nightLightL?.Node.Active = nightLightOn;
        nightLightR?.Node.Active = nightLightOn;
        showFrontLights(false);
    }

    void updateBrakeLights()
    {
        brakeLightL?.Node.Active = isBraking;
        brakeLightR?.Node.Active = isBraking;
    }

    void showFrontLights(bool show)
    {
        frontLightL?.Node.Active = show;
        frontLightR?.Node.Active = show;
    }

    void blinkFrontLights()
    {
        if (!flFlashing || (frontLightTimer += Time.Delta) <= FrontLightInterval)
            return;

        frontLightTimer = 0;
        // The left lamp's state decides for both, which keeps the pair in step.
        showFrontLights(frontLightL?.Node.Active != true);
    }
}
