/*
 * Builds landmarks by stacking simple solids, mostly in the site's Solid mesh. Measurements are
 * metres from the landmark's foot, so the site's frame must be set to the sight before a builder
 * runs. Heights are largely written out as numbers that continue from the piece below, so a change
 * to one piece usually means moving those above it. The wheel alone also makes a mesh of its own,
 * which it hands to the site's rotors.
 */
namespace Kerbside.Content;

// The landmarks of New York and London.
static partial class Landmarks
{
    const uint Sandstone = 0xE2C690, Slate = 0x46525E, Gilt = 0xE8B83C;

    static void Spire(Site site)
    {
        // Each tier starts where the last one ended; the five add up to 206.
        var (stone, y) = (site.City.Monument, 0f);
        foreach (var (width, height) in (ReadOnlySpan<(float, float)>)[(58, 34), (44, 34), (33, 102), (25, 22), (18, 14)])
        {
            site.Solid.Use(stone).Block(new(0, y, 0), width, width, height, stone);
            // Only the 102 m tier passes. Two crossed blocks give it wings that stand out 3 m on
            // each side and stop 17 m below its top.
            if (height > 100)
                site.Solid.Block(new(0, y, 0), width / 2, width + 6, height - 17, stone)
                    .Block(new(0, y, 0), width + 6, width / 2, height - 17, stone);
            y += height;
        }

        // Four pieces, 16, 12.5, 9 and 5.5 wide. Each is 10 tall but the next starts 8 up, so they
        // overlap by 2, and the mast likewise starts inside the last.
        for (var width = 16f; width > 3; width -= 3.5f, y += 8)
        {
            site.Plain(site.Solid, 0xDDE4EA, glow: 0.3f).Taper(new(0, y, 0), width, width, 10, 2.6f);
        }

        site.Solid.Rod(new(0, y, 0), new(0, y + 40, 0), 1.1f, 0.25f);
    }

    static void ClockTower(Site site)
    {
        // Only the pieces up to the belfry follow these two. The belfry ends at 57.8 + 13 + 1 +
        // 6.8 = 78.6, where the roof's written heights begin, so changing either constant means
        // changing those and the corner pinnacles too.
        const float Shaft = 57.8f, Dial = 13;
        var stone = site.City.Monument;
        var mesh = site.Solid.Use(stone, glow: 0.15f).Block(Vector3.Zero, 12.8f, 12.8f, Shaft, stone)
            .Block(new(0, Shaft + Dial + 1, 0), 12.4f, 12.4f, 6.8f, stone).Block(new(0, 0, 17), 64, 18, 20.4f, stone);
        site.Plain(mesh, Sandstone).Ledge(new(0, Shaft - 1.5f, 0), 15.6f, 15.6f, 1.5f).Ledge(new(0, Shaft + Dial, 0), 16, 16, 1);
        mesh.Use(site.Tiles.ClockFace, glow: 0.6f).Stand(new(0, Shaft, 0), 14.4f, 14.4f, Dial);
        site.Plain(mesh, Slate).Taper(new(0, 78.6f, 0), 13.6f, 13.6f, 8, 3.8f).Taper(new(0, 90.6f, 0), 7, 7, 15, 3.5f)
            .Taper(new(0, 20.4f, 17), 64, 18, 6, 7);
        site.Plain(mesh, Gilt, glow: 0.3f).Stand(new(0, 86.6f, 0), 5.6f, 5.6f, 4).Rod(new(0, 104, 0), new(0, 111, 0), 0.35f);
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            Pinnacle(site, new(x * 6.6f, 0, z * 6.6f), 1.7f, 76);
        }

        // The two end pinnacles, at -32 and 32, are thick and 31 tall; the seven between them are
        // thin and 22 tall.
        for (var x = -32f; x <= 32; x += 8)
            Pinnacle(site, new(x, 0, 7.6f), MathF.Abs(x) > 30 ? 5 : 1.2f, MathF.Abs(x) > 30 ? 31 : 22);
    }

    /// <summary>
    /// The cap sits at Y = height whatever the foot's Y, so the foot must be at 0 for the height to
    /// be the shaft's own.
    /// </summary>
    static void Pinnacle(Site site, Vector3 foot, float width, float height) =>
        site.Plain(site.Solid, Sandstone)
            .Stand(foot, width, width, height).Taper(foot with { Y = height }, width, width, 3 + width, width);

    static void Dome(Site site)
    {
        const uint Marble = 0xE9E4D6;
        var mesh = site.Solid.Use(site.City.Monument).Block(Vector3.Zero, 70, 44, 27.2f, site.City.Monument);
        site.Plain(mesh, Marble).Ledge(new(0, 27.2f, 0), 72, 46, 2).Lathe([new(20, 29), new(20, 36), new(16, 36)], 20)
            .Lathe([new(16, 48), new(20.5f, 48), new(20.5f, 50), new(16.5f, 50), new(16.5f, 57)], 20)
            .Cylinder(new(0, 75, 0), new(0, 86, 0), 3.4f, 2.6f, 8, caps: false);
        // The 24 columns, 15 degrees apart, fill the open ring from 36 to 48 between the two
        // lathed parts.
        for (var column = 0; column < 24; column++)
        {
            var flat = CentreLine.Along(column * MathF.Tau / 24) * 19;
            mesh.Rod(new(flat.X, 36, flat.Y), new(flat.X, 48, flat.Y), 1.1f);
        }

        site.Plain(mesh, 0x6C6A66).Cylinder(new(0, 36, 0), new(0, 48, 0), 16, sides: 16, caps: false);
        // Its radius of 16.5 meets the top of the lathed wall at 57. The shell peaks at 77, so the
        // lantern, which starts at 75, is rooted in it.
        site.Plain(mesh, 0x7FA6A4).Ellipsoid(new(0, 57, 0), new(16.5f, 20, 16.5f), 20);
        site.Plain(mesh, Gilt, glow: 0.4f).Cylinder(new(0, 86, 0), new(0, 98, 0), 2.8f, 0, 6, caps: false);
        foreach (var x in (float[])[-30, 30])
        {
            site.Plain(mesh, Marble)
                .Stand(new(x, 29, 0), 10, 10, 13).Cylinder(new(x, 42, 0), new(x, 50, 0), 3.6f, sides: 8, caps: false);
            site.Plain(mesh, 0x7FA6A4).Ellipsoid(new(x, 50, 0), new(3.8f, 5.5f, 3.8f), 8);
        }
    }

    static void Wheel(Site site, float heading)
    {
        const int Cabins = 28;
        const float Radius = 58, HubHeight = 66;
        var night = site.Route.IsNight;
        var hub = new Vector3(0, HubHeight, 0);
        site.Plain(site.Solid, 0xE8ECF0, glow: 0.3f)
            .Rod(new(-24, -4, 12), hub, 1.7f).Rod(new(24, -4, 12), hub, 1.7f).Sphere(hub, 4, 8);
        site.Plain(site.Solid, site.City.Paving).Stand(new(0, -4, 6), 70, 26, 5);

        // Built around its own centre, not the site's frame, so that it can turn about the hub.
        // The cabins reach 62.8 from the hub at 66, so the lowest passes 3.2 above the foot and
        // clears the base, whose top is at 1.
        var wheel = new MeshBuilder();
        // Takes fractions of a cabin: the inner ring's joints lie half a step from the outer ones,
        // so the braces zigzag. Cabin 28 falls on cabin 0, which closes the ring.
        static Vector3 Rim(float cabin, float radius) => new(CentreLine.Along(cabin * MathF.Tau / Cabins) * radius, 0);
        for (var i = 0; i < Cabins; i++)
        {
            site.Plain(wheel, !night ? 0xF4F7FAu : i % 2 == 0 ? 0xFF4FC8u : 0x3FE4FF)
                .Rod(Rim(i, Radius), Rim(i + 1, Radius), 0.65f).Rod(Rim(i - 0.5f, Radius - 5), Rim(i + 0.5f, Radius - 5), 0.5f)
                .Rod(Rim(i, Radius), Rim(i + 0.5f, Radius - 5), 0.3f).Rod(Rim(i, Radius), Rim(i - 0.5f, Radius - 5), 0.3f)
                .Rod(Vector3.Zero, Rim(i + 0.5f, Radius - 5), 0.26f);
            site.Plain(wheel, night ? 0xFFF0C0u : 0x5E93B8).Ellipsoid(Rim(i, Radius + 2.6f), new(2.2f, 2.2f, 3.8f), 6);
        }

        // The wheel's mesh has no placement of its own, so the hub's world position and the
        // heading go with it. Solid's transform must still be this landmark's.
        site.Rotors.Add((wheel, Vector3.Transform(hub, site.Solid.Transform), heading));
    }
}
