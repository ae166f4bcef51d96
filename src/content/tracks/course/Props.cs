/*
 * Builds the meshes, materials and nodes that give items, ramps, signs and banners their look.
 * Static fields hold the shared meshes and materials, and most public methods wrap them in
 * renderers through Draw, so a change to a material shows wherever it is used. Banner and SnowMan
 * build a new mesh at each call instead. The pad sizes and RampCorners also shape the colliders in
 * Pickups, which keeps what is seen and what is hit alike.
 */
namespace Kerbside.Content;

/// <summary>The looks of the things on the road. Meshes and pictures are made when first drawn, and shared.</summary>
static class Props
{
    /// <summary>
    /// RampLength also decides which straights take a ramp, and 2 m over 14 gives a climb of about
    /// 8 degrees.
    /// </summary>
    public const float RampLength = 14, RampHeight = 2, RampWidth = 6, PadLength = 12, PadWidth = 6, ArrowHeight = 2.9f;

    static readonly Material Lit = new(Shaders.Lit);
    static readonly Material Bright = new(Shaders.Unlit) { TwoSided = true };
    static readonly Material Glow = new(Shaders.Additive) { MainTexture = Texture.SoftDot };

    static readonly Material Chevrons = new(Shaders.Unlit)
    {
        MainTexture = Texture.FromFunction(256, 128, ChevronAt),
        ["_Scroll"] = new Vector2(0, 2),
    };

    static readonly Mesh YellowBottle = Bottle(0xFFA80F), BlueBottle = Bottle(0x1690FF);
    static readonly Mesh YellowPool = Pool(0x6A4A08), BluePool = Pool(0x0A4078);

    /// <summary>
    /// Panel takes half extents, hence the divisions by 2. The sheet lies 4 cm up so that it does
    /// not coincide with the road, and shows the picture twice, once per 6 m.
    /// </summary>
    static readonly Mesh PadSheet = new("Pad", mesh =>
        mesh.Panel(new(0, 0.04f, 0), Vector3.UnitX * PadWidth / 2, Vector3.UnitZ * PadLength / 2, new Rect(0, 0, 1, 2)));

    static readonly Mesh RampDeck =
        new("RampDeck", mesh => mesh.Quad(RampCorners[0], RampCorners[1], RampCorners[2], RampCorners[3], new Rect(0, 0, 1, 3)));

    /// <summary>
    /// Closes the ramp below the deck: the upright face under the lip, then a side wall and an edge
    /// beam given for the right and mirrored to the left.
    /// </summary>
    static readonly Mesh RampFrame = new("RampFrame", mesh => mesh.Paint(Color.Hex(0xFFB020), glow: 0.3f)
        .Quad(RampCorners[2] with { Y = 0 }, RampCorners[2], RampCorners[1], RampCorners[1] with { Y = 0 })
        .BothSides(half => half.Triangle(RampCorners[3], RampCorners[2], RampCorners[2] with { Y = 0 }).Beam(RampCorners[3],
            RampCorners[2], 0.3f)));

    static readonly Mesh ConeShape = new("Cone", mesh =>
    {
        mesh.Paint(Color.Hex(0xFF5A14), glow: 0.3f).Box(new(0, 0.04f, 0), new(0.8f, 0.08f, 0.8f))
            .Lathe([new(0.32f, 0.08f), new(0.05f, 1.1f)], 8);
        // The band must stand proud of the cone to be seen: at height 0.5 the cone's radius is
        // about 0.209 and the band's 0.22.
        mesh.Paint(Color.White, glow: 0.4f).Lathe([new(0.22f, 0.5f), new(0.155f, 0.75f)], 8);
    });

    static readonly Mesh BarrelShape = new("Barrel", mesh =>
    {
        mesh.Paint(Color.Hex(0xD0302A), glow: 0.25f).Cylinder(Vector3.Zero, new(0, 1.1f, 0), 0.4f, sides: 8);
        mesh.Paint(Color.Hex(0xE8E8E8)).Cylinder(new(0, 0.4f, 0), new(0, 0.7f, 0), 0.41f, sides: 8, caps: false);
    });

    static readonly Mesh[] Arrows = [Arrow(0xFFF6B0), Arrow(0xFFC21F), Arrow(0xFF8A14), Arrow(0xE85A10)];

    /// <summary>A bright arrow that trails off into deep blue, between white borders. Its edges are eased: a ramp fills the view.</summary>
    static Color ChevronAt(float u, float v)
    {
        var aside = MathF.Abs(u - 0.5f);
        // Points with equal v - aside form a V, and the wrap to 0..1 lets the picture repeat along
        // v without a seam.
        var behind = Scalar.Repeat(v - aside, 1);
        // The front edge rises within 0.025; the second step has its limits reversed and so falls,
        // from 1 at 0.12 through a half at 0.36 to 0 at 0.6.
        var arrow = Scalar.SmoothStep(0, 0.025f, behind) * Scalar.SmoothStep(0.6f, 0.12f, behind);
        var deck = Color.Lerp(Color.Hex(0x06348C), Color.Hex(0x5CF0FF), arrow);
        return Color.Lerp(deck, Color.White, Scalar.SmoothStep(0.445f, 0.455f, aside));
    }

    /// <summary>Foot left, lip left, lip right and foot right, for a car that drives along +Z.</summary>
    public static Vector3[] RampCorners =>
    [
        new(-RampWidth / 2, 0, 0), new(-RampWidth / 2, RampHeight, RampLength),
        new(RampWidth / 2, RampHeight, RampLength), new(RampWidth / 2, 0, 0),
    ];

    /// <summary>
    /// AutoRotate sits on the bottle's own node, so the pool of light does not turn with it.
    /// </summary>
    public static Node Nitro(bool blue) => new("Model",
        new Node("Bottle", Draw(blue ? BlueBottle : YellowBottle, Lit), new AutoRotate { angularSpeed = 160 }),
        new Node("Pool", Draw(blue ? BluePool : YellowPool, Glow)));

    public static MeshRenderer Pad() => Draw(PadSheet, Chevrons);

    public static Node Ramp() => new("Model", Draw(RampFrame, Lit), new Node("Deck", Draw(RampDeck, Chevrons)));

    public static MeshRenderer Obstacle(bool barrel) => Draw(barrel ? BarrelShape : ConeShape, Lit);

    /// <summary>A sign in its YZ plane that points along +Z. Neighbours differ in colour, so that a row seems to run.</summary>
    public static MeshRenderer ArrowSign(int place) => Draw(Arrows[place % Arrows.Length], Bright);

    /// <summary>A board that hangs under the finish gantry and faces -Z.</summary>
    public static Node Banner(string name, string text, uint color)
    {
        var atlas = new Atlas(512, 160);
        var tile = atlas.Add(10, 2, 48, brush =>
        {
            brush.Fill(color);
            brush.Text(text, 5, 1, 1.3f, 9, Rgb.White, slant: 0.2f);
        });
        // The 13 by 2.6 m board keeps the 10 to 2 shape of the tile, so the letters are not
        // stretched.
        var board = new Mesh(name, mesh => mesh.Use(tile).Panel(new(0, 7.6f, -0.9f), Vector3.UnitX * 6.5f, Vector3.UnitY * 1.3f));
        return new Node(name, new MeshRenderer(board, new Material(Shaders.Unlit) { MainTexture = atlas.Texture }));
    }

    public static MeshRenderer SnowMan() => Draw(new Mesh("SnowMan", mesh =>
    {
        mesh.Paint(Color.Hex(0xF4F8FF), glow: 0.25f).Sphere(new(0, 0.8f, 0), 0.95f, 10).Sphere(new(0, 2.05f, 0), 0.62f, 10);
        mesh.Paint(Color.Hex(0xE02030), glow: 0.2f).Cylinder(new(0, 1.5f, 0), new(0, 1.72f, 0), 0.62f, sides: 10);
        mesh.Paint(Color.Hex(0xFF7A14), glow: 0.3f).Rod(new(0, 2.05f, -0.55f), new(0, 2, -1.1f), 0.11f, 0);
        // The eyes, mirrored by BothSides, sit on the head's surface: they are about 0.616 from
        // its centre, against a radius of 0.62.
        mesh.Paint(Color.Hex(0x1A1C24)).Cylinder(new(0, 2.5f, 0), new(0, 2.56f, 0), 0.62f)
            .Cylinder(new(0, 2.5f, 0), new(0, 3.1f, 0), 0.38f)
            .BothSides(half => half.Sphere(new(0.22f, 2.25f, -0.54f), 0.08f, 4).Rod(new(0.7f, 1.2f, 0), new(1.7f, 1.9f, 0),
                0.06f));
    }), Lit);

    static MeshRenderer Draw(Mesh mesh, Material material) => new(mesh, material) { DrawDistance = 420 };

    static Mesh Bottle(uint color) => new("Nitro", mesh =>
    {
        // The tilt holds until the builder ends and disposes it, so it applies to each part below.
        using var tilted = mesh.At(new Vector3(0.3f, 0.5f, 0), roll: 20);
        mesh.Paint(Color.Hex(color), glow: 0.4f)
            .Lathe([new(0, 0), new(0.42f, 0.08f), new(0.42f, 1.3f), new(0.33f, 1.56f), new(0.13f, 1.72f)], 10);
        mesh.Paint(Color.White, glow: 0.5f).Lathe([new(0.44f, 0.8f), new(0.44f, 1.05f)], 10);
        mesh.Paint(Color.Hex(0xC8D0D8), glow: 0.3f).Rod(new(0, 1.7f, 0), new(0, 2, 0), 0.13f)
            .Beam(new(-0.25f, 2, 0), new(0.25f, 2, 0), 0.12f);
    });

    /// <summary>
    /// One glow lies flat on the road and one stands upright 0.6 m behind the bottle, since a flat
    /// one alone would hardly show from low down.
    /// </summary>
    static Mesh Pool(uint color) => new("Pool", mesh => mesh.Paint(Color.Hex(color))
        .Panel(new(0, 0.06f, 0), Vector3.UnitX * 2.4f, Vector3.UnitZ * 3.5f)
        .Panel(new(0, 1.4f, 0.6f), Vector3.UnitX * 2, Vector3.UnitY * 2));

    static Mesh Arrow(uint color) => new("Arrow", mesh =>
    {
        const float Half = ArrowHeight / 2 - 0.2f;
        mesh.Paint(Color.Hex(0x12151E)).Panel(Vector3.Zero, Vector3.UnitZ * 2.6f, Vector3.UnitY * ArrowHeight / 2);
        mesh.Paint(Color.Hex(color));
        foreach (var x in (float[])[-0.06f, 0.06f])
        {
            // Each quad is one arm of the arrow; the two meet at y = 0, where the point reaches z
            // = 2.2. They sit 6 cm off the dark board, once on each side.
            foreach (var tip in (float[])[-Half, Half])
                mesh.Quad(new(x, tip, -2.1f), new(x, 0, 0.1f), new(x, 0, 2.2f), new(x, tip, 0));
        }
    });
}
