namespace Kerbside.Game;

/// <summary>The opponent's car: a whole one for the intro, and then only its body, which nothing can touch.</summary>
public partial class PlayerRecord
{
    const float GlassAlpha = 0.3f, MapMarkerHeight = 130;
    const string MapMarker = "MapCarPoint";

    public Node? brakeLightL, brakeLightR;
    public Node[] exhaustPipePos = [];

    /// <summary>For each exhaust: the puffs, which a ghost never shows, and the flame of each stage.</summary>
    public Node[] fxRunNitro = [], fxAccNitro1 = [], fxAccNitro2 = [];

    /// <summary>The values last applied; -1 before the first.</summary>
    public int curLightState = -1, curNitroState = -1;

    // The parts that wear the paint, and the glass, which keeps its own tint.
    readonly HashSet<Renderer?> paintedParts = [];
    Renderer? glass;

    /// <summary>The ghost's root; null when there is no ghost.</summary>
    public Node? opponentCarTrans { get => field.Alive(); private set; }

    /// <summary>The colour of the opponent's paint or livery.</summary>
    public Color opponentColor { get; private set; }

    public Node? getOpponentCarTrans() => opponentCarTrans;

    public void initCar()
    {
        if (RaceScene.instance is not { playerCarEngine: not null } race || XGlobal.instance.opponentPlayer is not { } opponent)
            return;
        opponentCarTrans?.DestroyNow();
        Log.Info($"init car, timeList count: {timeList.Count}");
        var config = XGameConfigs.instance.cars[XGlobal.instance.getCarIdxByName(opponent.carName)];
        var ghost = opponentCarTrans = config.lowpoly.Clone();
        var car = ghost.Require<XCarController>();
        // As anything but an AI car it would report to the display as the player's.
        (car.isAI, car.nightLightOn) = (true, race.isNight);
        initLampsAndFlames(car);
        initCarDetail(car, config, opponent);
        if (ghost.Find(MapMarker) is { } marker)
        {
            marker.Get<Renderer>()?.Material.Color = XGlobal.XReadOnly.RACER_MAP_COLOR;
            (marker.Active, marker.LocalPosition) = (true, marker.LocalPosition with { Y = MapMarkerHeight });
        }
        ghost.Active = true;
    }

    /// <param name="changeRoot">Keeps only the body, and destroys the chassis after the delay.</param>
    /// <param name="shaderName">Empty leaves the shaders alone.</param>
    public void setOpponentCarShader(bool changeRoot, Color color, string shaderName, bool setWheel, float destoryRootDelayTime)
    {
        if (changeRoot && opponentCarTrans is { } chassis && chassis.Find("CarBody") is { } body)
        {
            body.SetParent(null);
            chassis.Find(MapMarker)?.SetParent(body, keepWorldPose: false);
            opponentCarTrans = body;
            destroyCollider(body);
            chassis.Active = false;
            DelayInvoke.delayDo(() => chassis.Alive()?.Destroy(), destoryRootDelayTime);
        }
        setBodyColor(color, shaderName, setWheel);
    }

    public void updateOpponentCarColor(Color color, bool setWheel) => setBodyColor(color, "", setWheel);

    /// <summary>Does nothing: the ghost fades by the alpha of its colour.</summary>
    public void updateOpponentCarAlpha(float alpha) { }

    public void updateFx(int brake, int nitro)
    {
        if (brake != curLightState && brakeLightL is not null && brakeLightR is not null)
        {
            curLightState = brake;
            brakeLightL.Active = brakeLightR.Active = brake == 1;
        }
        if (nitro == curNitroState)
            return;
        curNitroState = nitro;
        for (var pipe = 0; pipe < fxAccNitro1.Length; pipe++)
            (fxAccNitro1[pipe].Active, fxAccNitro2[pipe].Active) = (nitro == 1, nitro == 2);
    }

    static void destroyCollider(Node root)
    {
        foreach (var collider in root.GetAllInChildren<Collider>(includeInactive: true))
            collider.DestroyNow();
    }

    void initLampsAndFlames(XCarController car)
    {
        curLightState = curNitroState = -1;
        (brakeLightL, brakeLightR) = (car.brakeLightL?.Node.Hidden(), car.brakeLightR?.Node.Hidden());
        exhaustPipePos = car.exhaustPipePos;
        var flames = Resources.Load<Node>(XGlobal.XReadOnly.CAR_NITRO_FX_PREFAB) is { } template
            ? Array.ConvertAll(exhaustPipePos, pipe =>
                Tools.Instantiate(template, pipe, Vector3.Zero).OnLayer(XGlobal.XReadOnly.CAR_NORMAL_LAYER))
            : [];
        (fxRunNitro, fxAccNitro1, fxAccNitro2) = (hidden("Fire"), hidden("Nitro1"), hidden("Nitro2"));

        Node[] hidden(string name) => Array.ConvertAll(flames, flame => flame.Child(name).Hidden());
    }

    void initCarDetail(XCarController car, XGameConfigs.Car config, ParsePlayer opponent)
    {
        // The row is another player's, and may hold any number.
        var palette = XGlobal.instance.carColors;
        var plain = palette[Math.Clamp(opponent.colorIdx, 0, palette.Length - 1)];
        opponentColor = RaceScene.wearPaint(car, config, opponent.colorIdx, plain).WithAlpha(1);
        car.bodyRenderer?.Material.Shader = Shaders.CarPaint;
        glass = car.glassRenderer;
        glass?.Material.Color = glass.Material.Color.WithAlpha(GlassAlpha);
        paintedParts.Clear();
        paintedParts.UnionWith([car.bodyRenderer, .. car.colorModRenderers]);
        RaceScene.fitWheels(car, opponent.wheelIdx);
        XGlobal.setCarMod(LocalDB.UpStateCar.TAIL, opponent.tailIdx, car.Node, isCarForShow: false);
    }

    /// <summary>Trim and wheels stay white, so that they show their own colours; everything takes the alpha.</summary>
    void setBodyColor(Color color, string shaderName, bool setWheel)
    {
        var body = opponentCarTrans?.Find("CarBody") ?? opponentCarTrans;
        foreach (var group in setWheel ? (string[])["Meshes", "Mod", "Wheels"] : ["Meshes", "Mod"])
        {
            foreach (var part in body?.Find(group)?.GetAllInChildren<MeshRenderer>() ?? [])
            {
                if (shaderName != "")
                    part.Material.Shader = shaderName;
                var tint = part == glass ? part.Material.Color : paintedParts.Contains(part) ? color : Color.White;
                RaceScene.setMaterialColor(part, tint.WithAlpha(color.A));
            }
        }
    }
}
