/*
 * Draws a camera's view in stages: Collect lists what is in view, Prepare lets those renderers get
 * ready and draws the floor's mirror image, and only then is the target bound and the list drawn
 * with the sky. The mirror image is a nested pass through the same Collect and DrawItems. Before
 * each mesh, Supply refills one shared material with what the surroundings give: light maps,
 * reflection and last frame. Rehearse and RehearseSky take a material through the same drawing
 * code on a small stage, without a camera.
 */
namespace Kerbside.Desktop;

/// <summary>Draws one view of the world into a surface.</summary>
sealed class ScenePass(GlDevice device, LazyPictures pictures)
{
    /// <summary>The "_Glossiness" above which a road counts as wet.</summary>
    const float WetGloss = 0.4f;

    static readonly Mesh Speck = new("Speck", mesh => mesh.Panel(default, Vector3.Zero, Vector3.Zero));

    // Drawing a view may first need others (a mirror, an icon), so each takes a list of its own.
    readonly Stack<DrawList> spareLists = [];
    /// <summary>
    /// Shared by all draws, so Supply has to run before each DrawMesh, or a mesh would get the
    /// light map and reflection of the one before it.
    /// </summary>
    readonly Material supplied = new("");
    /// <summary>
    /// Takes the last frame's place in Rehearse, so that a wet road's program is chosen with
    /// "_LastFrame" present.
    /// </summary>
    readonly RenderTexture standIn = new(3, 3);

    /// <summary>Set when a wet road was drawn, which would like the picture kept for the next frame.</summary>
    public bool WantsLastFrame { get; set; }

    public void Draw(Camera camera, in View view, in Surface surface, bool multisampled = false, Texture? lastFrame = null)
    {
        camera.Report(CameraStage.PreCull);
        var list = Collect(view, camera.Mask, camera.Subject, camera.Unseen);
        var mirror = Prepare(list, camera, view, surface);
        camera.Report(CameraStage.PreRender);

        if (multisampled)
            device.BeginMultisampled(surface);
        else
            device.Begin(surface, withDepth: true);
        device.Clear(camera.Clear == CameraClear.Depth ? null : camera.Background);
        // Set after Prepare, since this view's mirror image does not exist earlier. Null, when no
        // mirror is in view, also drops the previous view's picture.
        supplied["_Mirror"] = mirror;
        DrawItems(list, camera, view, lastFrame);
        if (multisampled)
            device.Resolve(surface, camera.ProvidesDepth);

        // DrawMirror borrowed it; it can go back only once the floor that shows it has been drawn.
        mirror?.Return();
        camera.Report(CameraStage.PostRender);
    }

    /// <summary>Draws next to nothing with a renderer's material, in the states in which it will really be drawn.</summary>
    public void Rehearse(Renderer renderer, RenderTexture stage)
    {
        // Rehearsal queues these calls and spreads them over frames, so the renderer may have gone
        // in the meantime.
        if (renderer.IsDestroyed)
            return;

        device.Begin(stage, withDepth: true);
        Supply(renderer, Atmosphere.Current, lastFrame: standIn);
        var queue = ShaderSource.Named(renderer.SharedMaterial.Shader).Queue;
        DrawMesh(Speck, renderer.SharedMaterial, queue, Matrix4x4.Identity, isMirrored: false);
    }

    public void RehearseSky(RenderTexture stage)
    {
        // A local copy, because DrawSky sets the variable it is given to null.
        var sky = Atmosphere.Current.Sky;
        device.Begin(stage, withDepth: true);
        DrawSky(ref sky);
    }

    DrawList Collect(in View view, int mask, Node? subject, List<Node> unseen)
    {
        // A list returns to the stack only at the end of DrawItems, so a mirror drawn while the
        // outer list is still in use gets a second one.
        var list = spareLists.Count > 0 ? spareLists.Pop() : new DrawList();
        list.Collect(view, mask, subject, unseen);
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
            // The first enabled floor mirror wins, and its one picture serves the whole view. It
            // has half the surface's width and height: 1280 by 720 gives 640 by 360.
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
        // Only layers that both the camera and the floor let through are mirrored.
        DrawItems(Collect(view, camera.Mask & floor.Mask, camera.Subject, camera.Unseen), camera, view, null, floor.Node.Position.Y);
        return picture;
    }

    /// <summary>With a floor height, draws only what rises above that floor. Hands the list back.</summary>
    void DrawItems(DrawList list, Camera camera, in View view, Texture? lastFrame, float? floorHeight = null)
    {
        const float FloorThickness = 0.05f;

        var atmosphere = camera.Atmosphere ?? Atmosphere.Current;
        device.Frame.SetView(view);
        device.Frame.SetLight(atmosphere);

        var sky = camera.Clear == CameraClear.Sky ? atmosphere.Sky : null;
        foreach (var item in list.Items)
        {
            // The first item queued after the sky triggers it, which counts on the list being in
            // queue order. DrawSky clears the variable, so later calls do nothing, and the call
            // after the loop serves a list without such items.
            if (item.Queue > DrawQueue.Sky)
                DrawSky(ref sky);
            // The mirror itself is left out of its own picture. With the floor at 2, a renderer
            // whose top is at 2.04 is skipped and one at 2.06 is drawn; one without bounds is
            // drawn, as a comparison with null is false.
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
        // Only ever raised here, so a dry renderer after a wet one does not undo it; lowering it
        // is up to the user of the property.
        WantsLastFrame |= isWet;

        // The cast turns -1 into 4294967295, so one comparison rules out negative indexes as well
        // as those past the end.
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
        DrawMesh(mesh, item.Renderer.SharedMaterial, item.Queue, item.Renderer.ToWorld, view.IsMirrored);
    }

    void DrawMesh(Mesh mesh, Material material, DrawQueue queue, in Matrix4x4 toWorld, bool isMirrored)
    {
        var shader = ShaderSource.Named(material.Shader);
        // A negative determinant turns the triangles' winding round, and so does a mirrored view.
        // Both together cancel out: a mesh scaled by -1 on one axis counts as unmirrored in the
        // floor's picture.
        device.SetState(queue, shader.TwoSided || material.TwoSided, mirrored: toWorld.GetDeterminant() < 0 != isMirrored);

        var properties = new PropertyLookup(material, supplied);
        var program = shader.ProgramFor(properties);
        program.Use(properties, device.Frame);
        program.SetModel(toWorld);
        GpuMesh.Draw(mesh);
        device.CountQueued(mesh.TriangleCount);
        FrameStatistics.CountDraw(mesh.TriangleCount);
    }
}
