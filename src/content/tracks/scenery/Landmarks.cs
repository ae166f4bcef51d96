/*
 * Builds a route's sights as coloured primitives in the site's shared meshes. Build sets the
 * site's local frame first and then runs one builder, which works in coordinates relative to that
 * frame. Gates moves the frame again for each gate, to poses on the road. Peaks and CableCar share
 * two summit positions, and Peak also recolours the vertices it has just added. Colours set here
 * are only a base, since the baked light is multiplied into them once the sights stand.
 */
namespace Kerbside.Content;

/// <summary>The sights by which a city is known. Each is built around its own origin.</summary>
static partial class Landmarks
{
    /// <summary>How far ordinary buildings keep away, in metres.</summary>
    public static float Clearing(Landmark landmark) => landmark switch
    {
        Landmark.Peaks => 420,
        Landmark.LatticeTower or Landmark.Wheel => 75,
        Landmark.Dome or Landmark.ClockTower => 66,
        Landmark.Spire or Landmark.Pagoda => 48,
        _ => 0,
    };

    public static void Build(Site site, Sight sight)
    {
        var place = new Vector3(sight.X, 0, sight.Z);
        var spot = site.Survey.Locate(place);
        // Where Reach is under 150 the sight stands on the located station's ground, otherwise at
        // height 0. The frame must be set before the builder runs.
        site.MoveTo(place with { Y = spot.Reach < 150 ? spot.Station.Ground : 0 }, float.DegreesToRadians(sight.Yaw),
            Scale(sight.Landmark));
        // Gates takes a distance along the route, so a gate's X and Z serve only to find a station
        // and its yaw has no effect. A landmark without an arm of its own is built as the Dome.
        Action<Site> build = sight.Landmark switch
        {
            Landmark.LatticeTower => LatticeTower,
            Landmark.Gate => _ => Gates(site, spot.Station.Distance),
            Landmark.Pagoda => Pagoda,
            Landmark.Peaks => Peaks,
            Landmark.CableCar => CableCar,
            Landmark.Spire => Spire,
            Landmark.ClockTower => ClockTower,
            Landmark.Wheel => _ => Wheel(site, float.DegreesToRadians(sight.Yaw)),
            _ => Dome,
        };
        build(site);
    }

    // Larger than life where a sight would otherwise be lost at the end of a long straight.
    static float Scale(Landmark landmark) => landmark is Landmark.ClockTower or Landmark.Dome or Landmark.LatticeTower ? 1.3f : 1;

    static void LatticeTower(Site site)
    {
        const int Levels = 14;
        const float Height = 200;
        static Vector3 Leg(int level, int corner)
        {
            // The multiplier falls from 44.2 at level 0 to about 3.2 at level 14, fastest near the
            // ground, which curves the legs. Corner 4 is a whole turn from corner 0, so callers
            // may pass corner + 1 without wrapping it.
            var flat = CentreLine.Along((corner + 0.5f) * MathF.PI / 2) * (2.2f + 42 * MathF.Exp(-level * 0.27f));
            return new Vector3(flat.X, level * Height / Levels, flat.Y);
        }

        for (var level = 0; level < Levels; level++)
        {
            var mesh = site.Plain(site.Solid, level is 7 or 10 or 12 ? 0xFFF0D8u : 0xFF6A1E, glow: 1.25f);
            for (var corner = 0; corner < 4; corner++)
            {
                mesh.Rod(Leg(level, corner), Leg(level + 1, corner), 1.7f - level * 0.07f)
                    .Rod(Leg(level + 1, corner), Leg(level + 1, corner + 1), 0.7f)
                    .Rod(Leg(level, corner), Leg(level + 1, corner + 1), 0.5f)
                    .Rod(Leg(level, corner + 1), Leg(level + 1, corner), 0.5f);
            }
        }

        foreach (var (y, width) in (ReadOnlySpan<(float, float)>)[(78, 27), (150, 13)])
        {
            site.Plain(site.Solid, 0x3A2438, glow: 0.8f).Ledge(new(0, y, 0), width, width, width * 0.36f);
            // The bright band fills the middle third of the deck's height and stands out 0.3 on
            // each side, or the deck would hide it.
            site.Plain(site.Solid, 0xBFF4FF, glow: 1.4f)
                .Stand(new(0, y + width * 0.12f, 0), width + 0.6f, width + 0.6f, width * 0.12f);
        }

        site.Plain(site.Solid, 0xFFF0D8, glow: 1.3f).Rod(new(0, Height, 0), new(0, Height + 42, 0), 1.4f, 0.4f);
    }

    static void Gates(Site site, float distance)
    {
        const uint Vermilion = 0xE8341C;
        for (var i = -1; i <= 1; i++)
        {
            // A fresh pose for each gate, 34 apart, lets the row follow a bend. The extra 2 keeps
            // the posts off the road.
            var pose = site.Route.Line.PoseAt(distance + i * 34);
            var half = pose.HalfWidth + 2;
            site.MoveTo(pose.Position, pose.Heading);
            site.Plain(site.Solid, Vermilion, glow: 0.65f)
                .Ledge(new(0, 12, 0), 2 * half + 7, 0.9f, 1.4f).Stand(new(0, 13.4f, 0), 1.4f, 0.8f, 2.4f);
            // Each half is described from x = 0 outward, so that the beams meet over the middle of
            // the road. Outer beams start 0.2 inside the end of the inner ones, to close the joint
            // where the slope steepens.
            site.Solid.BothSides(mesh =>
            {
                site.Plain(mesh, Vermilion, glow: 0.65f)
                    .Cylinder(new(half, 0, 0), new(half - 0.6f, 16, 0), 1.15f, 0.95f, 10, caps: false)
                    .Beam(new(0, 16.2f, 0), new(half, 16.5f, 0), 1.4f)
                    .Beam(new(half - 0.2f, 16.45f, 0), new(half + 5, 17.3f, 0), 1.4f);
                site.Plain(mesh, 0x20202A).Cylinder(new(half, 0, 0), new(half, 2.2f, 0), 1.35f, sides: 10, caps: false)
                    .Beam(new(0, 17.2f, 0), new(half, 17.5f, 0), 2.2f, 0.7f)
                    .Beam(new(half - 0.2f, 17.45f, 0), new(half + 6, 18.6f, 0), 2.2f, 0.7f);
                site.Plain(mesh, 0xFFE2A8, glow: 1.3f).Ellipsoid(new(half * 0.3f, 10.9f, 0), new(0.7f, 1, 0.7f), 6)
                    .Ellipsoid(new(half * 0.7f, 10.9f, 0), new(0.7f, 1, 0.7f), 6);
            });
            site.Shine(new(0, 9, 0), 0xFF7040, 1.2f, 26);
        }
    }

    static void Pagoda(Site site)
    {
        for (var tier = 0; tier < 5; tier++)
        {
            var (y, width) = (tier * 10f, 19 - tier * 2.2f);
            site.Plain(site.Solid, 0xD8381E, glow: 0.7f).Stand(new(0, y, 0), width, width, 8);
            site.Plain(site.Solid, 0xFFD890, glow: 1.2f)
                .Stand(new(0, y + 3, 0), width * 0.6f, width + 0.3f, 3).Stand(new(0, y + 3, 0), width + 0.3f, width * 0.6f, 3);
            site.Plain(site.Solid, 0xFF9A48, glow: 0.75f).Ledge(new(0, y + 7.4f, 0), width + 12, width + 12, 0.5f);
            // A lower roof ends 0.2 narrower than the next tier, inside its walls: 19 + 12.6 - 2 *
            // 7.5 = 16.6 against 16.8. Changing the width step or the inset alone could open a
            // gap. The last roof draws in to 0.8, nearly a point.
            site.Plain(site.Solid, 0x28505A, glow: 0.3f)
                .Taper(new(0, y + 7.9f, 0), width + 12.6f, width + 12.6f, tier == 4 ? 6 : 3.6f, tier == 4 ? 11 : 7.5f);
        }

        site.Plain(site.Solid, 0xFFC850, glow: 1.1f).Rod(new(0, 52, 0), new(0, 68, 0), 0.7f, 0.2f);
    }

    /// <summary>
    /// The cable car's stations meet the rock only where its sight has the same place and yaw as
    /// the peaks.
    /// </summary>
    static readonly Vector3 HighPeak = new(130, 390, 0), LowPeak = new(-260, 200, -90);

    static void Peaks(Site site)
    {
        Peak(site, HighPeak, 175);
        Peak(site, LowPeak, 165);
        Peak(site, new(390, 150, 90), 230);
        Peak(site, new(-40, 85, -20), 330);
    }

    static void Peak(Site site, Vector3 summit, float radius)
    {
        var mesh = site.Plain(site.Solid, Rgb.White);
        // The mesh is shared, so first marks where this peak's vertices begin.
        var (first, phase, crags) = (mesh.VertexCount, site.Dice.Next() * 9, new Noise($"{summit}"));
        mesh.Surface(56, 20, (u, v) =>
        {
            var angle = -u * MathF.Tau;
            // Whole multiples of the angle make the sines agree where u = 1 meets u = 0; other
            // factors would leave a seam.
            var rough = 0.92f + 0.1f * MathF.Sin(3 * angle + phase) + 0.05f * MathF.Sin(8 * angle + 5 * v) + 0.16f * crags.At(u,
                v, 28, 7);
            var flat = CentreLine.Along(angle) * radius * rough * (0.72f * MathF.Sin(v * MathF.PI / 2) + 0.5f * v * v * v * v);
            // Height runs from summit.Y at v = 0 down to -8 at v = 1, which buries the uneven
            // foot. The 40 * v * v shifts the foot sideways, so that one flank is steeper.
            return new Vector3(summit.X + flat.X + 40 * v * v, (summit.Y + 8) * (1 - MathF.Pow(v, 1.8f)) - 8, summit.Z + flat.Y);
        }, creaseDegrees: 12);
        // Must follow Surface, whose normals and uvs it reads.
        foreach (ref var vertex in mesh.Vertices[first..])
        {
            // Forest holds on wherever the granite is low or flat enough.
            var point = vertex.Position;
            var patch = crags.Fractal(vertex.Uv.X, vertex.Uv.Y, cells: 12, octaves: 2) * 3 - 1.5f;
            // With patch at 0, level ground at height 0 scores 1.2 and is all forest; at height
            // 330 it scores 0.2 and is bare rock.
            var forest = Scalar.SmoothStep(0.4f, 0.7f, vertex.Normal.Y * 0.7f + 0.5f - point.Y / 330 + patch * 0.2f);
            vertex.Color = Color.Hex(Rgb.Mix(0x6E6058, 0x1A5424, forest)).Shaded(1 + 0.22f * patch);
        }
    }

    static void CableCar(Site site)
    {
        Vector3[] stops = [HighPeak + new Vector3(0, 8, 0), LowPeak + new Vector3(0, 8, 0), new(-520, 10, -260)];
        for (var i = 0; i < stops.Length; i++)
        {
            // The box reaches from 14 below the stop to 4 above it, so the cable ends inside it
            // and its foot sinks into the summit.
            site.Plain(site.Solid, 0xF0EEE6).Ledge(stops[i] - new Vector3(0, 14, 0), 24, 24, 18);
            if (i == 0)
                continue;

            site.Plain(site.Solid, 0x22262C).Rod(stops[i - 1], stops[i], 1.1f);
            site.Plain(site.Solid, 0xF03A2A, glow: 0.4f)
                .Ledge(Vector3.Lerp(stops[i - 1], stops[i], 0.55f) - new Vector3(0, 13, 0), 16, 10, 10);
        }
    }
}
