/*
 * Sorts shadows into batches and keeps the one manager that casters reach through Manager. A key's
 * isStatic picks the dictionary and its material the batch, which is created as a child node at
 * first registration. Moving batches rebuild themselves every frame, while static ones wait for
 * RecalculateStaticGeometry. The camera's frustum is cached here so that casters share it within a
 * frame.
 */
namespace Kerbside.Game;

/// <summary>Which batch takes a shadow's quad.</summary>
public readonly record struct IceShadowMeshKey(Material mat, bool isStatic);

/// <summary>Owns a scene's shadow batches: one for each material, and apart for static casters.</summary>
public class IceShadowManager : Component
{
    static IceShadowManager? _manager;

    readonly Dictionary<Material, IceShadowManagerMesh> shadowMeshes = [];
    readonly Dictionary<Material, IceShadowManagerMesh> shadowMeshesStatic = [];
    int frameCalcedFustrum = -1;
    Frustum? fustrumPlanes;

    /// <summary>
    /// A cached manager that has been destroyed counts as none; the scene is then searched, and a
    /// new one is spawned only if that finds nothing.
    /// </summary>
    public static IceShadowManager Manager() => _manager =
        _manager.Alive() ?? Scenes.Find<IceShadowManager>() ?? Node.Spawn("IceShadowManager").Add(new IceShadowManager());

    public void registerGeometry(IceShadow s, IceShadowMeshKey meshKey)
    {
        var meshes = meshKey.isStatic ? shadowMeshesStatic : shadowMeshes;
        if (!meshes.TryGetValue(meshKey.mat, out var batch))
        {
            batch = meshes[meshKey.mat] = new IceShadowManagerMesh { shadowMaterial = meshKey.mat, isStatic = meshKey.isStatic };
            Node.Attach(new Node((meshKey.isStatic ? "ShadowMeshStatic_" : "ShadowMesh_") + meshKey.mat.Name, batch));
        }
        batch.registerGeometry(s);
    }

    /// <summary>
    /// Looks under the caster's current material. After a change of material, call the overload
    /// below with the old key.
    /// </summary>
    public void RecalculateStaticGeometry(IceShadow removeShadow)
    {
        if (removeShadow.shadowMaterial is { } material)
            RecalculateStaticGeometry(removeShadow, new IceShadowMeshKey(material, isStatic: true));
    }

    public void RecalculateStaticGeometry(IceShadow? removeShadow, IceShadowMeshKey meshKey)
    {
        if (!shadowMeshesStatic.TryGetValue(meshKey.mat, out var batch))
            return;
        // Null removes no caster and only rebuilds, as after a new registration.
        if (removeShadow != null)
            batch.removeShadow(removeShadow);
        batch.recreateStaticGeometry();
    }

    /// <summary>The main camera's view, worked out once a frame; null without such a camera.</summary>
    public Frustum? getCameraFustrumPlanes()
    {
        if (frameCalcedFustrum == Time.FrameCount)
            return fustrumPlanes;

        // Noted before the lookup, so that a missing camera is also remembered and warned of at
        // most once a frame.
        frameCalcedFustrum = Time.FrameCount;
        fustrumPlanes = Camera.Main is { } camera ? Frustum.Of(camera.View) : null;
        if (fustrumPlanes == null)
            Log.Warning("No main camera could be found for visibility culling.");
        return fustrumPlanes;
    }

    protected override void OnFirstFrame()
    {
        if (Scenes.FindAll<IceShadowManager>().Count() is var count and > 1)
            Log.Warning("There should only be one IceShadowManager in the scene. Found " + count);
    }

    protected override void OnQuit()
    {
        shadowMeshes.Clear();
        shadowMeshesStatic.Clear();
    }
}
