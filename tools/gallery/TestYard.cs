/*
 * Open lays out sky, fog, floor and main camera, and OpenStreet adds the towers and lamps to that.
 * Pages call one of them first and then place their own things with Put, or with PutRoad where the
 * surface has to be solid. Some pages find the nodes Floor and Atmosphere by name to change or
 * remove them, so those names are part of the contract. The two textures are static and shared by
 * all the materials that use them.
 */
using SkiaSharp;

namespace Kerbside.Tools;

/// <summary>A small sunlit stage for pages that show one effect.</summary>
static class TestYard
{
    /// <summary>Shows which way is up and which is left: an arrow, and a red top left corner.</summary>
    public static readonly Texture Signpost = new(128, 128, canvas =>
    {
        canvas.Clear(new SKColor(235, 225, 200));
        using var paint = new SKPaint { Color = SKColors.Red, IsAntialias = true, StrokeWidth = 10 };
        canvas.DrawRect(0, 0, 32, 32, paint);
        paint.Color = SKColors.Navy;
        // Lines mode takes the points in pairs, so the tip at (64, 20) is repeated for the shaft
        // and both strokes of the head. Y grows downwards on the canvas.
        canvas.DrawPoints(
            SKPointMode.Lines, [new(64, 110), new(64, 20), new(64, 20), new(40, 54), new(64, 20), new(88, 54)], paint);
    });

    /// <summary>
    /// Quarters where u and v fall in the same half get 0.5, the others 0.42: u = 0.2 with v = 0.7
    /// gives 0.42.
    /// </summary>
    static readonly Texture Checks =
        Texture.FromFunction(64, 64, (u, v) => Color.White.Shaded(u < 0.5f == v < 0.5f ? 0.5f : 0.42f));

    public static Camera Open(Vector3 eye, Vector3 lookAt)
    {
        // Horizon, ground and fog share this colour, so the floor fades into the sky without an
        // edge.
        var haze = new Color(0.72f, 0.84f, 0.95f);
        var sky = new Material(Shaders.Sky) { ["_Horizon"] = haze, ["_Ground"] = haze, ["_SunColor"] = new Color(1, 0.9f, 0.7f) };
        Node.Spawn("Atmosphere", new Atmosphere { Sky = sky, FogColor = haze, FogStart = 20, FogEnd = 200 });
        // Centred at -1 with a height of 2, the box has its top at 0, which is the ground level
        // that the pages count on.
        PutRoad("Floor", mesh => mesh.Box(new(0, -1, 0), new(400, 2, 400), BoxFaces.Top, new(4)));

        var camera = new Camera { FieldOfView = 50 };
        Scenes.Add(new Node("Camera", camera) { Tag = Camera.MainTag, Position = eye }).LookAt(lookAt);
        return camera;
    }

    /// <summary>The yard with two rows of coloured towers and glowing lamps that run into the distance.</summary>
    public static Camera OpenStreet()
    {
        var camera = Open(new(0, 2.5f, -8), new(0, 2, 0));
        for (int i = 0; i < 10; i++)
        {
            // Runs through red, halfway and blue: i = 4 gives 1 / 2 = 0.5.
            var wall = Color.Lerp(new(0.7f, 0.25f, 0.2f), new(0.15f, 0.4f, 0.7f), i % 3 / 2f);
            // Heights go 6, 9, 12, 15 and round again. The box below is centred at half its
            // height, so it stands on the ground.
            float height = 6 + i % 4 * 3;
            Put(new(0, 0, i * 12), mesh => mesh.BothSides(side => side
                .Paint(wall).Box(new(10, height / 2, 4), new(5, height, 8))
                .Paint(Color.Gray).Cylinder(new(5.5f, 0, 0), new(5.5f, 4, 0), 0.08f)
                .Paint(new(1, 0.8f, 0.3f), glow: 2).Sphere(new(5.5f, 4.2f, 0), 0.35f)), new(Shaders.Lit));
        }
        return camera;
    }

    /// <summary>A chequered surface that is solid too.</summary>
    public static void PutRoad(string name, Action<MeshBuilder> build)
    {
        var mesh = new Mesh(name, build);
        // Built from the drawn mesh's own vertices and indices, so what is solid matches what is
        // seen.
        var collider = new MeshCollider
        {
            Vertices = [.. mesh.Vertices.ToArray().Select(vertex => vertex.Position)],
            Triangles = mesh.Indices.ToArray(),
        };
        Scenes.Add(new Node(name, new MeshRenderer(mesh, new(Shaders.Lit) { MainTexture = Checks }), collider).OnLayer("Road"));
    }

    /// <summary>
    /// The shape is built around its own origin and then moved to the position. Unlike PutRoad it
    /// adds no collider.
    /// </summary>
    public static Node Put(Vector3 position, Action<MeshBuilder> build, Material material) =>
        Scenes.Add(new Node("Prop", new MeshRenderer(new Mesh("Prop", build), material)) { Position = position });
}
