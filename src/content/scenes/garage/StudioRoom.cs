/*
 * Generates the studio's meshes in code and assembles them into a room around the Y axis. Revolve
 * turns a list of radius, height and colour into rings, which gives the floor, the wall with its
 * ceiling, and the ring of light. ForEachBay repeats a flat group of slanted strips around the
 * wall, once for the strips and once for their glows, so both get the same colours and heights.
 * Build places floor, wall and glows, while the table marks and the ring are left to the showroom,
 * which puts them on its own nodes.
 */
namespace Kerbside.Content;

/// <summary>
/// The dark, round room in which the cars are shown: a polished floor, and a wall of slanted lights that it mirrors.
/// </summary>
static class StudioRoom
{
    /// <summary>
    /// The floor's rings, the table marks and the ring of light are all measured from this radius,
    /// so changing it moves them together.
    /// </summary>
    public const float TableRadius = 2.9f;

    /// <summary>
    /// The showroom's farthest camera view stands 12 from the centre, and the strips stand at 12.4,
    /// so a smaller wall would leave that camera behind the lights.
    /// </summary>
    const float WallRadius = 13, WallHeight = 9;
    /// <summary>
    /// A side spans 5 degrees and a bay 15, or three sides. Bays must stay a multiple of 4, or the
    /// four-bay colour pattern would not close where the circle ends.
    /// </summary>
    const int Sides = 72, Bays = 24;

    static readonly Color Blue = Color.Hex(0x2A8CFF), Ice = Color.Hex(0xBFE9FF), Ember = Color.Hex(0xFF9A2E);

    /// <summary>
    /// Static fields are set in the order of the text, and the builders read the colours above, so
    /// the meshes belong below them.
    /// </summary>
    static readonly Mesh Floor = new("StudioFloor", BuildFloor), Wall = new("StudioWall", BuildWall),
        Glows = new("StudioGlows", BuildGlows);

    /// <summary>
    /// The marks are shared by the turntable and the poster's table, each with its own node and
    /// material.
    /// </summary>
    public static readonly Mesh TableMarks = new("TableMarks", BuildTableMarks), RingOfLight = new("RingOfLight", BuildRing);

    /// <summary>
    /// The wall is two-sided so that it shows from inside whichever way its quads wind. The glows
    /// need a node of their own because they are blended additively, unlike the wall.
    /// </summary>
    public static Node Build() => new("Studio",
        CarStudio.Light(sunFrom: new Vector3(-0.35f, 1, -0.6f)),
        new Node("Floor", new MeshRenderer(Floor, new Material(Shaders.Mirror) { ["_Reflection"] = 0.5f }), new FloorMirror()),
        new Node("Wall", new MeshRenderer(Wall, new Material(Shaders.Unlit) { TwoSided = true })),
        new Node("Glows", new MeshRenderer(Glows, new Material(Shaders.Additive))));

    /// <summary>The alpha of each ring is how much it mirrors.</summary>
    static void BuildFloor(MeshBuilder mesh) => Revolve(mesh,
        (0, 0, Color.Hex(0x3A465E, 0.75f)), (TableRadius - 0.6f, 0, Color.Hex(0x273146, 0.75f)),
        (TableRadius, 0, Color.Hex(0x1B2335, 0.75f)),
        (TableRadius + 0.01f, 0, Color.Hex(0x04060B, 0.3f)), (TableRadius + 0.25f, 0, Color.Hex(0x04060B, 0.3f)),
        (TableRadius + 0.26f, 0, Color.Hex(0x131B2D, 0.55f)), (6.5f, 0, Color.Hex(0x090E1A, 0.5f)),
        (WallRadius, 0, Color.Hex(0x0A1428, 0.9f)));

    static void BuildWall(MeshBuilder mesh)
    {
        // The circles climb the wall and darken with height; the last one has radius 0 at full
        // height, which closes the room with a ceiling.
        Revolve(mesh, (WallRadius, 0, Color.Hex(0x14305E)), (WallRadius, 1.2f, Color.Hex(0x0C1B3A)),
            (WallRadius, 3.4f, Color.Hex(0x060C1C)),
            (WallRadius, WallHeight, Color.Hex(0x020409)), (0, WallHeight, Color.Hex(0x020409)));
        // A second call keeps this thin line of light, 0.04 high, from being joined to the
        // ceiling's last circle. It stands 0.1 inside the wall so that the two surfaces do not
        // coincide.
        Revolve(mesh, (WallRadius - 0.1f, 0.1f, Blue.Shaded(1.3f)), (WallRadius - 0.1f, 0.14f, Blue.Shaded(1.3f)));
        ForEachBay(mesh, (colour, height) =>
        {
            // At a distance of 12.4, half a bay is about 1.63 wide, so this dark bar at 1.62
            // stands on the seam between two neighbouring bays.
            SlantedBar(mesh, 1.62f, 0.5f, 0, WallHeight, Color.Hex(0x050912), Color.Hex(0x020409));
            // The main strip is nearly white at its foot and fades upwards. The thinner one beside
            // it reaches 60% of the height: 2.52 in a blue bay, 1.98 in the others.
            SlantedBar(mesh, 0, 0.035f, 0.55f, height, Color.Lerp(colour, Color.White, 0.55f), colour.Shaded(0.2f));
            SlantedBar(mesh, 0.3f, 0.014f, 0.55f, height * 0.6f, colour, colour.Shaded(0.3f));
        });
    }

    /// <summary>The light that each strip throws on the wall around it.</summary>
    static void BuildGlows(MeshBuilder mesh) => ForEachBay(mesh, (colour, height) =>
    {
        const int Rays = 16;
        // The centre lies halfway up the strip, at 2.375 for a height of 4.2, and 0.1 in front of
        // it so that the glow does not coincide with the strip.
        var middle = OnWall(0, (0.55f + height) / 2, 0.1f);
        // The centre has alpha 0.3 and the rim 0, so interpolation across each triangle makes the
        // glow fade outwards.
        int centre = mesh.AddVertex(middle, Vector3.UnitY, default, colour.WithAlpha(0.3f));
        for (int ray = 0; ray < Rays; ray++)
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * ray / Rays);
            mesh.AddVertex(OnWall(1.1f * sine, middle.Y + height * 0.62f * cosine, 0.1f), Vector3.UnitY, default,
                colour.WithAlpha(0));
            // The third corner is the rim vertex that the next turn adds, so indices run ahead of
            // the vertices. On ray 15 the remainder brings it back to the first rim vertex and
            // closes the ellipse.
            mesh.AddTriangle(centre, centre + 1 + ray, centre + 1 + (ray + 1) % Rays);
        }
    });

    static void ForEachBay(MeshBuilder mesh, Action<Color, float> build)
    {
        for (int bay = 0; bay < Bays; bay++)
        {
            // The half step puts the first bay at 7.5 degrees. The turn applies only inside the
            // using block, so bays do not add up their angles. Colours repeat as blue, ember,
            // blue, ice, and blue bays are the taller ones.
            using (mesh.At(Vector3.Zero, yaw: 360f * (bay + 0.5f) / Bays))
                build(bay % 4 == 1 ? Ember : bay % 2 == 0 ? Blue : Ice, bay % 2 == 0 ? 4.2f : 3.3f);
        }
    }

    static void SlantedBar(MeshBuilder mesh, float x, float halfWidth, float from, float to, Color bottom, Color top)
    {
        // Adds one corner and returns its index; side is -1 for the left edge and 1 for the right.
        // The slant comes from OnWall, which shifts x with height.
        int At(float side, float y, Color colour) =>
            mesh.AddVertex(OnWall(x + side * halfWidth, y, 0), Vector3.UnitY, default, colour);
        mesh.AddQuad(At(-1, from, bottom), At(-1, to, top), At(1, to, top), At(1, from, bottom));
    }

    /// <summary>A point of a bay's flat face, which leans like the interface's plates.</summary>
    static Vector3 OnWall(float x, float y, float forward) => new(x + (y - 2) * Plates.Slant, y, WallRadius - 0.6f - forward);

    /// <summary>Ticks around the rim and a faint circle, by which the table is seen to turn.</summary>
    static void BuildTableMarks(MeshBuilder mesh)
    {
        // Raises the marks just above the floor, since surfaces at the same height would flicker.
        const float Lift = 0.004f;
        mesh.Paint(Ice.WithAlpha(0.1f)).Disc(Vector3.UnitY * Lift, TableRadius - 0.42f, TableRadius - 0.435f, Sides);
        for (int tick = 0; tick < Sides; tick++)
        {
            // Ticks are 5 degrees apart, so every sixth one marks 30 degrees and there are 12
            // bright, longer ones.
            bool major = tick % 6 == 0;
            using (mesh.At(Vector3.Zero, yaw: 360f * tick / Sides))
            {
                mesh.Paint(Ice.WithAlpha(major ? 0.5f : 0.16f))
                    .Panel(new(0, Lift, TableRadius - 0.2f), Vector3.UnitX * (major ? 0.022f : 0.012f),
                        Vector3.UnitZ * (major ? 0.12f : 0.06f));
            }
        }
    }

    static void BuildRing(MeshBuilder mesh)
    {
        // The middle is 3.02, so the bright core from 2.985 to 3.055 lies in the floor's dark
        // groove between 2.91 and 3.15. The lift is greater than that of the table marks because
        // the inner halo reaches in over them.
        const float Lift = 0.006f, Middle = TableRadius + 0.12f;
        // The ring is made in white so that the material's tint decides its colour; a core above 1
        // stays brighter than the halo.
        var (none, faint, core) = (Color.White.WithAlpha(0), Color.White.WithAlpha(0.3f), new Color(1.6f, 1.6f, 1.6f));
        Revolve(mesh, (Middle - 0.55f, Lift, none), (Middle - 0.06f, Lift, faint), (Middle - 0.035f, Lift, core),
            (Middle + 0.035f, Lift, core),
            (Middle + 0.06f, Lift, faint), (Middle + 0.35f, Lift, Color.White.WithAlpha(0.1f)), (Middle + 1.3f, Lift, none));
    }

    /// <summary>Joins circles about the Y axis, each of one colour.</summary>
    static void Revolve(MeshBuilder mesh, params (float Radius, float Y, Color Colour)[] circles)
    {
        // The mesh may already hold vertices, as on the wall's second call, so bands are counted
        // from here and never join an earlier shape.
        int first = mesh.VertexCount;
        foreach (var (radius, y, colour) in circles)
        {
            for (int side = 0; side < Sides; side++)
                mesh.AddVertex(Quaternion.Euler(0, 360f * side / Sides, 0) * new Vector3(0, y, radius), Vector3.UnitY, default,
                    colour);
        }
        // Stops one circle short, because each turn joins a circle to the next: five circles give
        // four bands of 72 quads, and a single circle gives none. The remainder joins the last
        // side to the first.
        for (int inner = first; inner < mesh.VertexCount - Sides; inner += Sides)
        {
            for (int side = 0; side < Sides; side++)
                mesh.AddQuad(inner + side, inner + Sides + side, inner + Sides + (side + 1) % Sides, inner + (side + 1) % Sides);
        }
    }
}
