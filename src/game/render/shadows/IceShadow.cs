/*
 * Works out where a caster's blob shadow falls and hands it to the batch that draws it.
 * CalculateShadowGeometry picks the light's direction, casts a ray from a child frame node, lays a
 * plane just off the surface it hits, and projects the frame's four corner markers onto that
 * plane. Only then does it register with IceShadowManager, whose batch later reads corners, normal
 * and color. Moving casters repeat this in OnFrame; static ones do it on waking, through a setter,
 * or when isStatic is switched on.
 */
namespace Kerbside.Game;

/// <summary>A blob shadow: one textured quad, laid on the surface that a ray along the light finds below the caster.</summary>
public class IceShadow : Component
{
    public const string DefaultMaterialPath = "Shadow/IceShadowMaterial";

    const string FrameName = "IceShadow";

    /// <summary>The share of the way that the frame turns toward the light at each projection.</summary>
    const float FrameTurnRate = 0.01f;

    /// <summary>Each corner's place along the frame's right and forward axes.</summary>
    static readonly Vector2[] cornerSigns = [new(-1, 1), new(1, 1), new(1, -1), new(-1, -1)];

    /// <summary>The reach of the ray, and the distance over which the shadow fades out.</summary>
    public float maxProjectionDistance = 100;

    /// <summary>Half the quad's length.</summary>
    public float girth = 1;
    public float shadowHoverHeight = 0.2f;
    public int layerMask = Layers.All;
    public Material? shadowMaterial;
    public bool isStatic;
    public bool useLightSource;
    public Node? lightSource;
    public Vector3 lightDirection = Vector3.Down;
    public bool isPerspectiveProjection;
    public bool doVisibilityCulling;
    public Rect uvs = new(0, 0, 1, 1);

    /// <summary>The quad's width over its length.</summary>
    public float aspectRatio = 1;
    public Vector3 offset;

    readonly Vector3[] _corners = new Vector3[4];
    float _girth;
    bool _isStatic;
    Vector3 _lightDirection;
    Color _color = new(1, 1, 1, 0);
    Vector3 _normal;
    Node[] cornerGOs = [];
    Node? shadowCaster;
    Plane shadowPlane;
    IceShadowMeshKey? meshKey;

    public IReadOnlyList<Vector3> corners => _corners;
    public Color color => _color;
    public Vector3 normal => _normal;

    public void setGirth(float value) => change(ref girth, value);

    /// <summary>
    /// Use the setters for aspect ratio and offset: both are applied only in rebuildFrame, and a
    /// direct write to the fields does not trigger it, as one to girth does.
    /// </summary>
    public void setAspectRatio(float value) => change(ref aspectRatio, value);

    public void setOffset(Vector3 value) => change(ref offset, value);

    /// <summary>
    /// An early return leaves the caster unregistered. A moving shadow then vanishes for that
    /// frame, because its batch starts empty each time; a static one already in its batch stays
    /// there.
    /// </summary>
    public void CalculateShadowGeometry(bool force)
    {
        if (shadowMaterial == null || findLightDirection() is not { } light)
            return;
        if (shadowCaster.Alive() is not { } frame || force || girth != _girth)
            frame = rebuildFrame(light);

        if (maxProjectionDistance <= 0 || !Physics.Raycast(frame.Position, light, out var hit, maxProjectionDistance, layerMask))
            return;
        // An early test around the hit point. A lamp can spread the quad well beyond this box, so
        // projectFrom tests the projected corners instead.
        if (!isPerspectiveProjection && isCulled(Bounds.Around(hit.Point, new Vector3(2 * girth))))
            return;

        // The frame is a child and turns with the caster at once; this only eases it toward the
        // light by one hundredth of the remaining way. A rebuild turns it fully.
        frame.Rotation = Quaternion.LerpClamped(frame.Rotation, facing(light), FrameTurnRate);
        // With a hover height of 0.2 and a reach of 100, a hit at 50.2 gives 1 - 50 / 100 = 0.5. A
        // hit closer than the hover height gives more than 1, hence the clamp.
        var fade = 1 - (hit.Distance - shadowHoverHeight) / maxProjectionDistance;
        if (fade < 0)
            return;
        _color.A = Scalar.Clamp01(fade);
        _normal = hit.Normal;
        // The plane passes through a point moved back from the hit against the light, which keeps
        // the quad off the surface: light straight down on ground at y = 3 gives a plane at y =
        // 3.2.
        shadowPlane = new Plane(hit.Normal, -Vector3.Dot(hit.Normal, hit.Point - shadowHoverHeight * light));

        var isGoodPlaneIntersect = useLightSource && isPerspectiveProjection && lightSource is { } lamp
            ? projectFrom(lamp.Position, hit.Point)
            : projectAlong(light);
        // The key is remembered because changeBatch needs to know which batch holds the caster,
        // even if shadowMaterial has changed since.
        if (isGoodPlaneIntersect)
            IceShadowManager.Manager().registerGeometry(this, (meshKey = new IceShadowMeshKey(shadowMaterial, isStatic)).Value);
    }

    protected override void OnWake()
    {
        _isStatic = isStatic;
        shadowMaterial ??= Resources.Load<Material>(DefaultMaterialPath);
        if (shadowMaterial == null)
            Log.Warning("Shadow Material is not set for " + Node.Name);
        if (isStatic)
            CalculateShadowGeometry(force: false);
    }

    protected override void OnFrame()
    {
        if (isStatic != _isStatic && shadowMaterial != null)
            changeBatch(shadowMaterial);
        _isStatic = isStatic;
        if (!isStatic)
            CalculateShadowGeometry(force: false);
    }

    /// <summary>
    /// Becoming static means registering first and then asking for a rebuild, since a static batch
    /// does not rebuild by itself. Becoming moving means leaving the old static batch; OnFrame then
    /// registers the caster with the moving one. The old key must be read before meshKey is
    /// replaced.
    /// </summary>
    void changeBatch(Material material)
    {
        var oldKey = meshKey ?? new IceShadowMeshKey(material, _isStatic);
        meshKey = new IceShadowMeshKey(material, isStatic);
        if (isStatic)
        {
            CalculateShadowGeometry(force: false);
            IceShadowManager.Manager().RecalculateStaticGeometry(null, meshKey.Value);
        }
        else
            IceShadowManager.Manager().RecalculateStaticGeometry(this, oldKey);
    }

    void change<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;
        setting = value;
        CalculateShadowGeometry(force: true);
    }

    /// <summary>Null while the caster sits on its light.</summary>
    Vector3? findLightDirection()
    {
        if (useLightSource && lightSource.Alive() is { } lamp)
            return Node.Position == lamp.Position ? null : (Node.Position - lamp.Position).Normalized;
        if (useLightSource)
        {
            // Switching the flag off makes the warning come once, and the direction vector serves
            // from then on. A lamp assigned later needs the flag set again.
            useLightSource = false;
            Log.Warning("No light source object given using light direction vector.");
        }

        if (lightDirection == Vector3.Zero)
        {
            Log.Warning("Light Direction vector cannot be zero. assuming -y.");
            lightDirection = Vector3.Down;
        }
        // Normalizes only when the vector has changed, and writes the unit vector back to the
        // public field.
        if (lightDirection != _lightDirection)
            _lightDirection = lightDirection = lightDirection.Normalized;
        return lightDirection;
    }

    Node rebuildFrame(Vector3 light)
    {
        if (shadowCaster.Alive() is not { } frame)
        {
            Node.Find(FrameName)?.DestroyNow();
            cornerGOs = [new("c0"), new("c1"), new("c2"), new("c3")];
            Node.Attach(shadowCaster = frame = new Node(FrameName, cornerGOs));
        }

        // The markers are placed in world space, so an earlier aspect ratio must be gone by then.
        frame.LocalScale = Vector3.One;
        frame.Rotation = facing(light);
        // Girth 1 puts the first marker one unit left and one forward of the frame, so the quad
        // starts 2 units on each side.
        for (var i = 0; i < cornerGOs.Length; i++)
            cornerGOs[i].Position = frame.Position + girth * (frame.Right * cornerSigns[i].X + frame.Forward * cornerSigns[i].Y);

        _girth = girth;
        // Offset and scale come after the markers are placed, so that as children they follow: an
        // aspect ratio of 0.5 narrows a width of 2 to 1 and leaves the length.
        frame.LocalPosition = offset;
        frame.LocalScale = new Vector3(aspectRatio, 0, 1);
        return frame;
    }

    /// <summary>Square to the light, and turned as the caster is.</summary>
    Quaternion facing(Vector3 light)
    {
        // Within about 26 degrees of the light's line, forward would shrink to almost nothing when
        // projected and give no steady heading, so up takes over.
        var axis = MathF.Abs(Vector3.Dot(Node.Forward, light)) < 0.9f ? Node.Forward : Node.Up;
        return Quaternion.Looking(axis.ProjectedOnPlane(light), -light);
    }

    /// <summary>
    /// Follows a line from the lamp through each marker. A lamp at height 10 and a marker at height
    /// 5, one unit aside, give a corner two units aside on the ground. It fails if any line misses
    /// the plane or meets it behind the lamp.
    /// </summary>
    bool projectFrom(Vector3 lamp, Vector3 hitPoint)
    {
        // Corners gather here first, so that a failure halfway leaves the earlier quad whole.
        Span<Vector3> projected = stackalloc Vector3[_corners.Length];
        var bounds = new Bounds(hitPoint, hitPoint);
        for (var i = 0; i < projected.Length; i++)
        {
            var direction = (cornerGOs[i].Position - lamp).Normalized;
            if (distanceToPlane(lamp, direction) is not (> 0 and var distance))
                return false;
            projected[i] = lamp + distance * direction;
            bounds = bounds.Including(projected[i]);
        }
        projected.CopyTo(_corners);
        return !isCulled(bounds);
    }

    /// <summary>A marker that has sunk below the surface is pulled back up onto it.</summary>
    bool projectAlong(Vector3 light)
    {
        for (var i = 0; i < _corners.Length; i++)
        {
            var marker = cornerGOs[i].Position;
            if (distanceToPlane(marker, light) is not { } distance)
                return false;
            _corners[i] = marker + distance * light;
        }
        return true;
    }

    /// <summary>Null for a ray that runs along the plane.</summary>
    float? distanceToPlane(Vector3 origin, Vector3 direction)
    {
        // The result is signed and counts in lengths of the direction: from y = 5 straight down to
        // a plane at y = 3.2 it is -1.8 / -1 = 1.8, and from below the plane it is negative.
        var approach = Plane.DotNormal(shadowPlane, direction);
        return MathF.Abs(approach) < 1e-6f ? null : -Plane.DotCoordinate(shadowPlane, origin) / approach;
    }

    /// <summary>
    /// Without a main camera there is no frustum, and nothing is culled.
    /// </summary>
    bool isCulled(in Bounds bounds) =>
        doVisibilityCulling && IceShadowManager.Manager().getCameraFustrumPlanes() is { } frustum && !frustum.Touches(bounds);
}
