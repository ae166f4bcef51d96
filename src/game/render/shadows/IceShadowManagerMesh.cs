/*
 * Gathers casters through registerGeometry and copies their quads into one mesh with
 * _CreateGeometry. A moving batch does so each late frame, after casters have registered in
 * OnFrame, and then empties its list. A static batch keeps its list and builds in its first frame,
 * then only when recreateStaticGeometry is called. The vertex and index arrays are reused between
 * builds.
 */
namespace Kerbside.Game;

/// <summary>Draws all shadows of one material as one mesh. Moving casters register again every frame.</summary>
public class IceShadowManagerMesh : Component
{
    const int VertexLimit = 65000;
    const int blockGrowSize = 64;

    public required Material shadowMaterial;
    public bool isStatic;

    readonly List<IceShadow> shadows = [];
    int numShadows;
    Mesh? _mesh1;
    Mesh? _mesh2;
    bool pingPong;
    MeshRenderer? _ren;
    Vertex[] _verts = [];
    int[] _indices = [];

    public int getNumShadows() => numShadows;

    public void registerGeometry(IceShadow s)
    {
        if (s.shadowMaterial != shadowMaterial)
            Log.Error("Shadow did not have the same material");
        // A static list outlives its builds, so a caster that registers again must not be added
        // twice.
        if (!isStatic || !shadows.Contains(s))
            shadows.Add(s);
    }

    public void removeShadow(IceShadow ss) => shadows.Remove(ss);

    /// <summary>
    /// The mesh holds copies of the corners, so a static caster's later changes show only after
    /// this call.
    /// </summary>
    public void recreateStaticGeometry() => _CreateGeometry();

    protected override void OnFirstFrame()
    {
        if (isStatic)
            _CreateGeometry();
    }

    protected override void OnLateFrame()
    {
        if (!isStatic)
            _CreateGeometry();
    }

    /// <summary>Two meshes take turns, so that the one being filled is never the one that was drawn last.</summary>
    Mesh _GetMesh()
    {
        pingPong = !pingPong;
        return pingPong ? _mesh1 ??= new Mesh("shadow mesh") : _mesh2 ??= new Mesh("shadow mesh");
    }

    void _removeDestroyedShadows() => shadows.RemoveAll(static shadow => shadow.IsDestroyed);

    void _CreateGeometry()
    {
        // Must come first: the code below reads each caster's node, corners and colour.
        _removeDestroyedShadows();
        numShadows = shadows.Count;
        if (numShadows > 0)
            Node.Layer = shadows[0].Node.Layer;

        _ren ??= Node.Get<MeshRenderer>() ?? Node.Add(new MeshRenderer(material: shadowMaterial));
        _ren.Mesh = _GetMesh();
        // The test is strict: 16249 shadows make 64996 vertices and fit, while 16250 reach 65000
        // and clear the mesh.
        if (4 * numShadows < VertexLimit)
            fill(_ren.Mesh);
        else
        {
            _ren.Mesh.Clear();
            Log.Error("Too many shadows. limit is " + VertexLimit / 4);
        }

        if (!isStatic)
            shadows.Clear();
    }

    void fill(Mesh mesh)
    {
        var vertexCount = 4 * numShadows;
        // Arrays grow and shrink in blocks of 64 vertices, to avoid allocating at each small
        // change. 20 shadows need 80 vertices and get 128, which then serve 16 to 32 shadows.
        if (_verts.Length < vertexCount || _verts.Length > vertexCount + blockGrowSize)
        {
            _verts = new Vertex[blockGrowSize * (vertexCount / blockGrowSize + 1)];
            _indices = new int[_verts.Length / 4 * 6];
        }

        for (var i = 0; i < numShadows; i++)
        {
            var (shadow, first) = (shadows[i], 4 * i);
            var (min, max) = (shadow.uvs.Min, shadow.uvs.Max);
            ReadOnlySpan<Vector2> uvs = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
            // Two triangles share the diagonal from corner 0 to corner 2: shadow 2 starts at
            // vertex 8 and writes 8, 9, 10, 10, 11, 8 from index 12.
            ReadOnlySpan<int> triangles = [first, first + 1, first + 2, first + 2, first + 3, first];
            for (var corner = 0; corner < 4; corner++)
                _verts[first + corner] = new Vertex(shadow.corners[corner], shadow.normal, uvs[corner], shadow.color);
            triangles.CopyTo(_indices.AsSpan(6 * i));
        }
        // Only the filled part is passed on, as the rest may hold quads of an earlier build.
        mesh.Set(_verts.AsSpan(0, vertexCount), _indices.AsSpan(0, 6 * numShadows));
    }
}
