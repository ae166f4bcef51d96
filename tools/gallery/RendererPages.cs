/*
 * Each page opens a stage through TestYard, puts its subjects on it with TestYard.Put or
 * Node.Spawn, and takes its pictures through the GameDriver it is given. The pages keep no fields
 * of their own, but two of them look up the node that TestYard names Floor and change its
 * material, so that name has to stay. Changes to the stage are made in place and not undone, so a
 * picture that needs the plain stage has to be taken first.
 */
namespace Kerbside.Tools;

/// <summary>The renderer's own shapes, shaders and effects.</summary>
static class RendererPages
{
    [GalleryPage]
    static void Shapes(GameDriver game)
    {
        TestYard.Open(new(0, 5, -9), new(0, 0.5f, 1));
        // The outline goes up the left of the shaft, round the head to the tip at 1.8 and down the
        // right, without repeating its first point.
        Vector2[] arrow = [new(-0.3f, 0), new(-0.3f, 1), new(-0.7f, 1), new(0, 1.8f), new(0.7f, 1), new(0.3f, 1), new(0.3f, 0)];
        Vector3[] bend = [new(-0.8f, 0.2f, 0), new(-0.5f, 1.2f, 0), new(0, 1.5f, 0), new(0.5f, 1.2f, 0), new(0.8f, 0.2f, 0)];
        Action<MeshBuilder>[] shapes =
        [
            mesh => mesh.Box(new(0, 0.7f, 0), new(1.4f)),
            mesh => mesh.Sphere(new(0, 0.8f, 0), 0.8f, 24),
            mesh => mesh.Cylinder(Vector3.Zero, new(0, 1.6f, 0), 0.7f, 0.4f),
            mesh => mesh.Lathe([new(0.7f, 0), new(0.7f, 0.2f), new(0.2f, 0.3f), new(0.3f, 0.9f), new(0.6f, 1.4f), new(0, 1.4f)]),
            mesh => mesh.Extrude(arrow, -0.2f, 0.2f),
            mesh => mesh.Tube(bend, 0.2f, 10, caps: true),
            mesh => mesh.BothSides(side => side.Beam(new(0.8f, 0, 0), new(0.1f, 1.6f, 0), 0.25f)),
            mesh => mesh.Surface(12, 12, (u, v) => new(2 * u - 1, 0.4f + 0.2f * MathF.Sin(7 * u), 1 - 2 * v)),
            mesh => mesh.Disc(new(0, 0.1f, 0), 0.9f, 0.3f),
            mesh => mesh.Panel(new(0, 0.9f, 0), new(0.8f, 0, 0), new(0, 0.8f, 0)),
        ];
        // The column is i % 5 and the row i / 5, so the order of the array is the order on screen.
        // Shape 7 lands at x = 2 * 2.6 - 5.2 = 0 and z = 3 - 4 = -1. An eleventh shape would begin
        // a third row at z = -5, closer to the eye at z = -9.
        for (int i = 0; i < shapes.Length; i++)
            TestYard.Put(
                new(i % 5 * 2.6f - 5.2f, 0, 3 - i / 5 * 4), shapes[i], new Material(Shaders.Lit) { MainTexture = TestYard.Signpost });
        game.Screenshot("all");
    }

    [GalleryPage]
    static void Materials(GameDriver game)
    {
        TestYard.Open(new(0, 4, -9), new(0, 1, 1));
        string[] shaders =
        [
            Shaders.Lit, Shaders.Glossy, Shaders.Plain, Shaders.CarPaint, Shaders.Glass, Shaders.Unlit,
            Shaders.Blended, Shaders.Additive, Shaders.Transparent, Shaders.Ghost, Shaders.Gauge, Shaders.Cutout,
        ];
        for (int i = 0; i < shaders.Length; i++)
        {
            // Colour and both properties are the same whichever shader is used, so that the balls
            // differ by shader. The alpha of 0.6 gives the see-through ones something to show.
            var material =
                new Material(shaders[i]) { Color = new(0.85f, 0.1f, 0.1f, 0.6f), ["_Glossiness"] = 0.7f, ["_Fill"] = 0.7f };
            material.MainTexture = shaders[i] == Shaders.Cutout ? Texture.SoftDot : null;
            // Six to a row here: shader 9 lands at x = 3 * 2.3 - 5.75 = 1.15 and z = -1.
            TestYard.Put(new(i % 6 * 2.3f - 5.75f, 1, 3 - i / 6 * 4), mesh => mesh.Sphere(Vector3.Zero, 0.95f, 40), material);
        }
        game.Screenshot("all");

        // PutRoad makes a new material for each road, so changing the floor's shader and colour
        // leaves the balls as they were.
        var floor = Scenes.Find("Floor")!;
        floor.Require<MeshRenderer>().Material.Shader = Shaders.Mirror;
        floor.Require<MeshRenderer>().Material.Color = Color.Gray;
        floor.Add(new FloorMirror());
        game.Screenshot("mirror");
    }

    [GalleryPage]
    static void ImageEffects(GameDriver game)
    {
        var camera = TestYard.OpenStreet();
        game.Screenshot("off");
        // The picture takes the name of the effect's class, so renaming a class renames its
        // picture.
        foreach (var effect in new Component[]
        {
            new Bloom { LensDirtIntensity = 1 }, new RadialBlur { Amount = 1 }, new Greyscale(),
            new PhotoFilter(), new Blur(), new Vignette(),
        })
        {
            camera.Node.Add(effect);
            game.Screenshot(effect.GetType().Name);
            // Without this the effects would pile up on the camera, and each picture would show
            // the earlier ones too.
            effect.DestroyNow();
        }

        // By now the loop has removed its effects, so this picture differs from "off" by the
        // road's shader and gloss alone.
        var road = Scenes.Find("Floor")!.Require<MeshRenderer>().Material;
        (road.Shader, road["_Glossiness"]) = (Shaders.Road, 1f);
        game.Screenshot("WetRoad");
    }

    [GalleryPage]
    static void Particles(GameDriver game)
    {
        TestYard.Open(new(0, 2, -8), new(0, 2, 0));
        Node.Spawn("Sparks", new ParticleSystem
        {
            Rate = 150,
            Direction = Vector3.Up,
            ConeAngle = 25,
            Speed = (5, 8),
            Gravity = 1,
            Size = 0.08f,
            Facing = ParticleFacing.Motion,
            StartColor = new(1, 0.7f, 0.3f),
        }).Position = new(-4, 0, 0);
        Node.Spawn("Smoke", new ParticleSystem
        {
            Material = new Material(Shaders.Blended),
            Rate = 12,
            Direction = Vector3.Up,
            ConeAngle = 15,
            Speed = 2,
            Lifetime = 2,
            SizeOverLife = new Curve((0, 0.5f), (1, 2.5f)),
            StartColor = new(0.2f, 0.2f, 0.2f, 0.6f),
            InWorldSpace = true,
        });
        Node.Spawn("Flare", new Flare { Size = 2.5f, Streak = 3, Ghosts = 4, Color = new(1, 0.5f, 0.2f) }).Position = new(4, 4, 0);
        Node.Spawn("Line", new LineRenderer { Points = [new(2, 0.2f, 0), new(3, 1.5f, 0), new(5, 1.5f, 0)], Color = Color.Red });
        // The box wears the Signpost, so a picture that came out upside down or mirrored on the
        // panel would show at once.
        var picture = new ModelPicture(128, 128, () => new Node("Model", new MeshRenderer(
            new MeshBuilder().Box(default, Vector3.One).ToMesh(), new Material(Shaders.Lit) { MainTexture = TestYard.Signpost })))
        {
            Eye = new(2, 1.5f, -3),
        };
        TestYard.Put(new(-2, 4.5f, 0), mesh => mesh.Panel(default, Vector3.Right, Vector3.Up),
            new Material(Shaders.Blended) { MainTexture = picture.ToTexture("Box") });
        // Two seconds equal the smoke's Lifetime, so the picture holds puffs from new to nearly
        // spent and shows the growth set by SizeOverLife.
        game.RunFor(2);
        game.Screenshot("all");
    }
}
