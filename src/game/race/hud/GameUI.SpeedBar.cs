namespace Kerbside.Game;

/// <summary>The gauge that the car carries beside it, with its speed and its nitro.</summary>
public partial class GameUI
{
    const string FillProperty = "_Fill";
    const float RefillSeconds = 0.5f, LeastNitroToHighlight = 0.5f;

    /// <summary>A flat gauge, which stays hidden: the one on the car replaces it.</summary>
    public required RectNode speedBar;

    /// <summary>The share of the tank that the gauge shows.</summary>
    public float lastNitroNum;

    /// <summary>The glow of the nitro buttons.</summary>
    public Node? newBtnNitroRImg, newBtnNitroLImg;

    Node? carSpeedBar;
    DigitRenderer? speedTxtMesh, speedTxtShadowMesh;
    Material? speedBarMaterial;
    Tween? nitroTween;

    Image nitroBar => speedBar.Child<Image>("NosBar/Fill");

    public void updateSpeedBarPos()
    {
        speedTxtMesh?.Number = (int)player.currentSpeedKPH;
        speedTxtShadowMesh?.Number = (int)player.currentSpeedKPH;
    }

    /// <param name="nitroNum">The tank, 0..100.</param>
    public void updateNitroBar(float nitroNum, bool tween)
    {
        nitroTween?.Kill();
        nitroTween = null;
        var target = nitroNum * XGlobal.XReadOnly.NITRO_RATE;
        if (tween)
            nitroTween = refill(target);
        else
            fillGauge(target);
        updateNitroImgState();
    }

    // A method of its own: the lambdas' hold on the target would otherwise be allocated on every call, many a second in a drift.
    Tween refill(float target) =>
        new Tween(this, RefillSeconds)
            .EachFrame(() => fillGauge(Scalar.Lerp(lastNitroNum, target, Time.Delta)))
            .Then(() => fillGauge(target))
            .Play();

    public void updateNitroImgState()
    {
        var hasNitro = race.playerCarEngine?.totalNitro > LeastNitroToHighlight;
        newBtnNitroRImg?.Active = hasNitro;
        newBtnNitroLImg?.Active = hasNitro;
    }

    public void showNitro1Bg(bool show) => showBackdrop("Nos1_BG", show);

    public void showNitro2Bg(bool show) => showBackdrop("Nos2_BG", show);

    void showBackdrop(string stage, bool show) => (baseUI.Child(stage).Active, baseUI.Child("BG").Active) = (show, !show);

    void fillGauge(float share)
    {
        lastNitroNum = share;
        speedBarMaterial?.SetFloat(FillProperty, share);
    }

    void initSpeedBar()
    {
        nitroBar.FillAmount = 0;
        if (Resources.Load<Node>("SpeedBar") is not { } template)
            return;
        carSpeedBar = Tools.Instantiate(template, player.speedBarPos, Vector3.Zero, template.LocalRotation, Vector3.One).Hidden();
        (speedTxtMesh, speedTxtShadowMesh) =
            (carSpeedBar.Child<DigitRenderer>("Text"), carSpeedBar.Child<DigitRenderer>("TextShadow"));
        speedBarMaterial = carSpeedBar.Child<Renderer>("Quad").Material;
        fillGauge(0);
        speedBar.Active = false;
    }
}
