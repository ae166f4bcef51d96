namespace Kerbside.Desktop;

/// <summary>Draws one view of the world into a surface.</summary>
sealed class ScenePass(GlDevice device, LazyPictures pictures)
{
    /// <summary>The "_Glossiness" above which a road counts as wet.</summary>
    const float WetGloss = 0.4f;

    // Drawing a view may first need others (a mirror, an icon), so each takes a list of its own.
    readonly Stack<DrawList> spareLists = [];
    readonly Material supplied = new("");

    /// <summary>Set when a wet road was drawn, which would like the picture kept for the next frame.</summary>
    public bool WantsLastFrame { get; set; }

    public void Draw(Camera camera, in View view, in Surface surface, bool multisampled = false, Texture? lastFrame = null)
    {
        camera.Report(CameraStage.PreCull);
        var list = Collect(view, camera.Mask, camera.Subject);
        var mirror = Prepare(list, camera, view, surface);
        camera.Report(CameraStage.PreRender);

        if (multisampled)
            device.BeginMultisampled(surface);
        else
            device.Begin(surface, withDepth: true);
        device.Clear(camera.Clear == CameraClear.Depth ? null : camera.Background);
        supplied["_Mirror"] = mirror;
        DrawItems(list, camera, view, lastFrame);
        if (multisampled)
            device.Resolve(surface, camera.ProvidesDepth);

        mirror?.Return();
        camera.Report(CameraStage.PostRender);
    }

    DrawList Collect(in View view, int mask, Node? subject)
    {
        var list = spareLists.Count > 0 ? spareLists.Pop() : new DrawList();
        list.Collect(view, mask, subject);
        return list;
    }

    /// <summary>Does whatever may draw elsewhere, before the target is bound. Gives the floor's mirror image, if any.</summary>
    RenderTexture? Prepare(DrawList list, Camera camera, in View view, in Surface surface)
    {
        RenderTexture? mirror = null;
        foreach (var (renderer, queue, _, _) in list.Items)
        {
            if (queue != DrawQueue.GhostDepth)
                renderer.ReportInView(camera);
            pictures.Prepare(renderer.SharedMaterial);
            if (mirror is null && IsMirror(renderer) && renderer.Node.Get<FloorMirror>() is { Enabled: true } floor)
                mirror = DrawMirror(floor, camera, view.MirroredAt(floor.Node.Position.Y), surface.Area.Size / 2);
        }
        return mirror;
    }

    static bool IsMirror(Renderer renderer) => renderer.SharedMaterial.Shader == Shaders.Mirror;

    RenderTexture DrawMirror(FloorMirror floor, Camera camera, in View view, Vector2 size)
    {
        var picture = RenderTexture.Borrow((int)size.X, (int)size.Y);
        device.Begin(picture, withDepth: true);
        device.Clear(Color.Black);
        DrawItems(Collect(view, camera.Mask & floor.Mask, camera.Subject), camera, view, null, floor.Node.Position.Y);
        return picture;
    }

    /// <summary>With a floor height, draws only what rises above that floor. Hands the list back.</summary>
    void DrawItems(DrawList list, Camera camera, in View view, Texture? lastFrame, float? floorHeight = null)
    {
        const float FloorThickness = 0.05f;

        var atmosphere = camera.Atmosphere ?? Atmosphere.Current;
        device.Frame.SetView(view);
        device.Frame.SetLight(atmosphere, camera.Atmosphere is null ? DirectionalLight.Running : Array.Empty<DirectionalLight>());

        var sky = camera.Clear == CameraClear.Sky ? atmosphere.Sky : null;
        foreach (var item in list.Items)
        {
            if (item.Queue > DrawQueue.Sky)
                DrawSky(ref sky);
            if (floorHeight is { } height
                && (IsMirror(item.Renderer) || item.Renderer.WorldBounds?.Max.Y < height + FloorThickness))
                continue;
            Supply(item.Renderer, atmosphere, lastFrame);
            DrawItem(item, view);
        }
        DrawSky(ref sky);

        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>Comes after the solid things, so that only the sky that shows is shaded.</summary>
    void DrawSky(ref Material? sky)
    {
        if (sky is null)
            return;

        var properties = new PropertyLookup(sky, supplied);
        device.SetState(DrawQueue.Sky);
        ShaderSource.Named(sky.Shader).ProgramFor(properties).Use(properties, device.Frame);
        device.DrawScreenTriangle();
        sky = null;
    }

    void Supply(Renderer renderer, Atmosphere atmosphere, Texture? lastFrame)
    {
        var material = renderer.SharedMaterial;
        bool isWet =
            material.Shader == Shaders.Road && renderer.ReflectsSurroundings && material.GetFloat("_Glossiness") > WetGloss;
        WantsLastFrame |= isWet;

        var baked =
            (uint)renderer.LightMapIndex < atmosphere.LightMaps.Length ? atmosphere.LightMaps[renderer.LightMapIndex] : default;
        supplied.MainTexture = renderer.DefaultTexture;
        supplied["_Cube"] = renderer.ReflectsSurroundings ? atmosphere.Reflection : null;
        supplied["_LastFrame"] = isWet ? lastFrame : null;
        supplied["_LightMap"] = baked.Color;
        supplied["_LightMapDirection"] = atmosphere.LightMapMode == LightMapMode.Directional ? baked.Direction : null;
    }

    void DrawItem(in DrawItem item, in View view)
    {
        if (item.Renderer.MeshFor(view) is not { TriangleCount: > 0 } mesh)
            return;

        var material = item.Renderer.SharedMaterial;
        var shader = ShaderSource.Named(material.Shader);
        var toWorld = item.Renderer.ToWorld;
        device.SetState(
            item.Queue, shader.TwoSided || material.TwoSided, mirrored: toWorld.GetDeterminant() < 0 != view.IsMirrored);

        var properties = new PropertyLookup(material, supplied);
        var program = shader.ProgramFor(properties);
        program.Use(properties, device.Frame);
        program.SetModel(toWorld);
        GpuMesh.Draw(mesh);
        FrameStatistics.CountDraw(mesh.TriangleCount);
    }
}
