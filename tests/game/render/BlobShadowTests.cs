/*
 * Checks the flat shadows under objects by their corners, their colour and the number of quads in
 * the shared batch meshes. Caster builds a shadow and adds it to the scene, a frame is run to
 * project it on the ground, and Quads reads the batch.
 */
namespace Kerbside.Tests;

public class BlobShadowTests
{
    /// <summary>
    /// A null alpha stands for no shadow at all: the batch must hold no quad and the colour must be
    /// fully transparent.
    /// </summary>
    [Theory]
    [InlineData(10, 0.902f)]
    [InlineData(0.1f, 1f)]
    [InlineData(101, null)]
    public void A_shadow_fades_with_height_and_is_gone_beyond_its_reach(float height, float? alpha) => Play.InEngine(game =>
    {
        PhysicsProps.Floor();
        var shadow = Caster(new(0, height, 0));
        game.RunFrames(1);

        Assert.Equal(alpha is null ? 0 : 1, Quads("ShadowMesh_"));
        Assert.Equal(alpha ?? 0, shadow.color.A, 0.001f);
    });

    [Fact]
    public void A_shadow_lies_on_a_slope_and_keeps_its_aspect_when_its_girth_changes() => Play.InEngine(game =>
    {
        Node.Spawn(
            "Slope", new MeshCollider { Vertices = [new(-50, -10, -50), new(0, 10, 50), new(50, -10, -50)], Triangles = [0, 1, 2] });
        var shadow = Caster(new(0, 3, 0), shadow => shadow.aspectRatio = 0.5f);
        game.RunFrames(1);
        shadow.setGirth(2);

        // The slope rises one unit in five along z, and the shadow floats 0.2 above it: at z = 2
        // that gives 0.4 + 0.2 = 0.6, at z = -2 it gives -0.2. Girth 2 is the half length, and the
        // aspect of 0.5 makes the half width 1.
        Vector3[] expected = [new(-1, 0.6f, 2), new(1, 0.6f, 2), new(1, -0.2f, -2), new(-1, -0.2f, -2)];
        Assert.Equal(expected, shadow.corners, (a, b) => Vector3.Distance(a, b) < 0.001f);
    });

    [Fact]
    public void A_lamp_overhead_spreads_the_shadow_and_culling_drops_one_behind_the_camera() => Play.InEngine(game =>
    {
        PhysicsProps.Floor();
        var lamp = Scenes.Add(new Node("Lamp") { Position = new(0, 10.2f, 0) });
        var shadow = Caster(new(0, 5.2f, 0), shadow => (shadow.useLightSource, shadow.lightSource) = (true, lamp));
        shadow.isPerspectiveProjection = shadow.doVisibilityCulling = true;
        game.RunFrames(1);
        // Above the shadow's plane at 0.2 the lamp is 10 up and the caster 5, so the rays spread
        // the half size from 1 to 10 / 5 = 2.
        Assert.True(Vector3.Distance(new(2, 0.2f, 2), shadow.corners[1]) < 0.001f);
        Assert.Equal(1, Quads("ShadowMesh_"));

        Scenes.Add(new Node("Camera", new Camera()) { Tag = Camera.MainTag, Position = new(0, 1, 20) });
        game.RunFrames(1);
        Assert.Equal(0, Quads("ShadowMesh_"));
    });

    [Fact]
    public void A_static_caster_is_drawn_once_and_leaves_the_static_batch_when_it_starts_to_move() => Play.InEngine(game =>
    {
        PhysicsProps.Floor();
        var shadow = Caster(Vector3.Up, shadow => shadow.isStatic = true);
        Caster(new(5, 1, 0));
        // Resizing a static caster before the first frame must not add a second quad to the static
        // batch.
        shadow.setGirth(3);
        game.RunFrames(2);
        Assert.Equal((1, 1), (Quads("ShadowMeshStatic_"), Quads("ShadowMesh_")));

        shadow.isStatic = false;
        game.RunFrames(1);
        Assert.Equal((0, 2), (Quads("ShadowMeshStatic_"), Quads("ShadowMesh_")));
    });

    [Fact]
    public void Cloned_cars_share_one_batch_and_a_hidden_shadow_leaves_it() => Play.InEngine(game =>
    {
        PhysicsProps.Floor().OnLayer("Road");
        var cars = CarCatalogue.All[..3].Select(design => new RaceCarModel(design).Root.Clone()).ToArray();
        game.RunFrames(1);
        Assert.Equal(3, Quads("ShadowMesh_"));

        cars[1].Child("CarBody/Shadow").Active = false;
        game.RunFrames(1);
        Assert.Equal(2, Quads("ShadowMesh_"));
    });

    /// <summary>
    /// Applies the settings before the node enters the scene, so that the shadow starts with them.
    /// </summary>
    static IceShadow Caster(Vector3 position, Action<IceShadow>? setUp = null)
    {
        BlobShadow.Register();
        var shadow = new IceShadow();
        setUp?.Invoke(shadow);
        Scenes.Add(new Node("Caster", shadow) { Position = position });
        return shadow;
    }

    /// <summary>
    /// A quad is two triangles, and a missing batch or mesh counts as zero. SingleOrDefault throws
    /// if two batches share the prefix, so a count also proves that the casters share one.
    /// </summary>
    static int Quads(string batchPrefix) =>
        Scenes.FindAll<MeshRenderer>().SingleOrDefault(batch => batch.Node.Name.StartsWith(batchPrefix))
            ?.Mesh?.TriangleCount / 2 ?? 0;
}
