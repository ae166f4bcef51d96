namespace Kerbside.Content;

/// <summary>
/// Works sun, shadow, sky and lamps into a site's vertex colours and into a light map for its road. Disposing of it lets go
/// of its shadows, after which it bakes no more.
/// </summary>
sealed class LightBaker : IDisposable
{
    /// <summary>The light map holds light divided by this, to leave room above white.</summary>
    public const float LightMapRange = 2;

    const float LampCell = 24, CanyonHeight = 30, CanyonShade = 0.74f, TunnelMouth = 24;

    static readonly Vector3 TunnelLight = new(0.62f, 0.56f, 0.5f);

    readonly Site site;
    readonly Daylight daylight;
    readonly Vector3 toSun;
    readonly ShadowMap? shadows;
    readonly Dictionary<(int, int), List<Lamp>> lamps = [];

    public LightBaker(Site site, Daylight daylight)
    {
        (this.site, this.daylight, toSun) = (site, daylight, daylight.ToSun);
        if (!daylight.IsNight)
        {
            shadows = new ShadowMap(site.Survey.Min, site.Survey.Max, toSun);
            shadows.Cast(site.Solid);
            shadows.Cast(site.Fine);
            shadows.Cast(site.Leaves, site.City.Atlas.Texture);
        }

        site.Lamps.ForEach(Register);
    }

    public void Dispose() => shadows?.Dispose();

    public void Bake(MeshBuilder mesh, bool indoors = false)
    {
        foreach (ref var vertex in mesh.Vertices)
        {
            var light =
                (indoors ? TunnelLight : Outdoors(vertex.Position, vertex.Normal)) + Lamplight(vertex.Position, vertex.Normal);

            // What shines by itself takes less of the light around it, or signs would burn out by day.
            light = light * MathF.Max(0, 1 - vertex.Light.X * 0.8f) + vertex.Light;
            vertex.Color *= Rgb.ToColor(light);
            vertex.Light = default;
        }
    }

    /// <summary>The light on the road: u runs from the left edge to the right, v around the clockwise lap.</summary>
    public Texture RoadLight()
    {
        const int Across = 48, Along = 4096;
        var route = site.Route;
        var rows = new (RoadPose Pose, float Open)[Along];
        for (var i = 0; i < Along; i++)
        {
            var distance = (i + 0.5f) / Along * route.Length;
            var open = Enumerable.Range(-4, 9)
                .Count(step => route.DistrictAt(distance + step * TunnelMouth / 8) != District.Tunnel);
            rows[i] = (route.Line.PoseAt(distance), open / 9f);
        }

        return Texture.FromFunction(Across, Along, (u, v) =>
        {
            var (pose, open) = rows[(int)(v * Along)];
            var point = pose.Point((u - 0.5f) * pose.Width);
            var light = Vector3.Lerp(TunnelLight, Outdoors(point, Vector3.UnitY), open) + Lamplight(point, Vector3.UnitY);
            return Rgb.ToColor(light / LightMapRange);
        });
    }

    static (int, int) CellOf(Vector3 point) => ((int)MathF.Floor(point.X / LampCell), (int)MathF.Floor(point.Z / LampCell));

    Vector3 Outdoors(Vector3 point, Vector3 normal)
    {
        var sky = Vector3.Lerp(daylight.GroundLight, daylight.SkyLight, normal.Y * 0.5f + 0.5f);
        sky *= float.Lerp(CanyonShade, 1.08f, Math.Clamp(point.Y / CanyonHeight + MathF.Max(normal.Y, 0) * 0.6f, 0, 1));

        // Walls in shade still differ by which way they face, or their corners would vanish.
        var facing = Vector3.Dot(normal, toSun);
        sky *= 1 + 0.12f * facing + 0.07f * (normal.X * toSun.Z - normal.Z * toSun.X);
        if (facing <= 0)
            return sky;

        var sunlight = shadows?.Sunlight(point + normal * (normal.Y > 0.9f ? 0.1f : 1.4f)) ?? 1;
        return sky + daylight.Sun * MathF.Sqrt(facing) * sunlight;
    }

    Vector3 Lamplight(Vector3 point, Vector3 normal)
    {
        var light = Vector3.Zero;
        if (!lamps.TryGetValue(CellOf(point), out var near))
            return light;

        foreach (var lamp in near)
        {
            var toLamp = lamp.Position - point;
            var distance = toLamp.Length() + 0.01f;
            if (distance >= lamp.Range)
                continue;

            var fade = 1 - distance / lamp.Range;
            light += lamp.Color * (fade * fade * (0.35f + 0.65f * MathF.Max(0, Vector3.Dot(normal, toLamp) / distance)));
        }

        // Where many lamps meet they would burn everything white.
        return light / (1 + 0.3f * light.Length());
    }

    void Register(Lamp lamp)
    {
        var ((left, back), (right, front)) =
            (CellOf(lamp.Position - new Vector3(lamp.Range)), CellOf(lamp.Position + new Vector3(lamp.Range)));
        for (var x = left; x <= right; x++)
        {
            for (var z = back; z <= front; z++)
            {
                if (!lamps.TryGetValue((x, z), out var cell))
                    lamps[(x, z)] = cell = [];
                cell.Add(lamp);
            }
        }
    }
}
