/*
 * Walks the survey's stations once and, for each side, lays quads from one station to the next.
 * Build sets from, to and side, which the other methods read, so they work only within its loop.
 * Strip turns two points of the cross-section into a quad: the first number counts outward from
 * the road's edge, negative over the road, and the second is height. Meshes keep their last paint,
 * so a Strip on a bare mesh takes the colour set before it.
 */
namespace Kerbside.Content;

/// <summary>What runs unbroken along both edges of the road: kerbs, barriers, verges, quays and tunnel walls.</summary>
sealed class Roadside(Site site)
{
    public const float BarrierHeight = 1.05f, TunnelHeight = 8;
    const float PavementWidth = 1.9f, Promenade = 6, VergeWidth = 44;

    Station from;
    Station to;
    int side;

    StreetTiles Tiles => site.Tiles;

    public void Build()
    {
        site.MoveTo(Vector3.Zero);
        // On the last pass i + 1 equals the station count, so stations are read through the
        // survey's own indexer, not the array.
        for (var i = 0; i < site.Survey.Stations.Length; i++)
        {
            (from, to) = (site.Survey[i], site.Survey[i + 1]);
            for (side = -1; side <= 1; side += 2)
            {
                Kerb();
                Barrier(i);
                Beyond(i);
            }
        }
    }

    /// <summary>
    /// Indoors is baked with a fixed tunnel light in place of sun and sky.
    /// </summary>
    MeshBuilder Near => from.District == District.Tunnel ? site.Indoors : site.Fine;

    void Kerb()
    {
        // Bends tighter than a radius of 205 get the hazard kerb: a radius of 150 gives 0.0067,
        // above the limit of 0.0049.
        if (MathF.Abs(from.Curvature) < 1 / 205f)
        {
            Strip(Near.Use(Tiles.Pavement), (-PavementWidth, 0.03f), (0, 0.05f));
            return;
        }

        // This strip runs inward, from -0.9 to -1.9, so flip is needed to keep it facing up.
        Strip(Near.Use(Tiles.Hazard), (-PavementWidth + 1, 0.04f), (-PavementWidth, 0.03f), flip: true);
        Strip(site.Plain(Near, 0x8C8A86), (-PavementWidth + 1, 0.04f), (0, 0.05f));
    }

    void Barrier(int index)
    {
        // On a straight the product is 0, so neither side counts as outer.
        var isOuter = from.Curvature * side < 0;
        if (!isOuter && (from.HasWater(side) || from.District == District.Park))
        {
            Strip(site.Leaves.Use(Tiles.Railing, site.City.Ironwork), (0, 0), (0, BarrierHeight));
            return;
        }

        // The first 8 of every 24 stations carry a banner, and each 24 move on to the next: index
        // 50 gives 50 / 8 % 3 = 0 and banner 2.
        var sponsored = index / 8 % 3 == 0;
        var tile = isOuter ? Tiles.Hazard : sponsored ? Tiles.Banners[index / 24 % Tiles.Banners.Length] : Tiles.Concrete;
        Strip(Near.Use(tile, glow: isOuter || sponsored ? 0.3f : 0), (0, 0), (0.15f, BarrierHeight));
        Strip(site.Plain(Near, 0xC9C8C4), (0.15f, BarrierHeight), (0.55f, BarrierHeight));
    }

    void Beyond(int index)
    {
        var city = site.City;
        switch (from.District)
        {
            case District.Tunnel:
                TunnelHalf(index);
                break;
            case District.Bridge or District.Viaduct:
                Strip(site.Plain(site.Solid, 0x77777C), (0, 0), (3, 0));
                Strip(site.Solid, (3, 0), (3, -2));
                break;
            case District.Waterfront when side < 0:
                Strip(site.Solid.Use(Tiles.Slabs), (0, 0), (Promenade, 0));
                Strip(site.Plain(site.Solid, city.Shore), (Promenade, 0),
                    (Promenade + city.ShoreWidth, Survey.WaterLevel - from.Ground - 0.2f));
                break;
            default:
                var green = from.District == District.Park;
                Strip(green ? site.Solid.Use(Tiles.Lawn, city.Grass) : site.Solid.Use(Tiles.Slabs), (0, 0), (Promenade, 0));
                if (!green)
                    site.Plain(site.Solid, city.Paving);
                // Ground is turned into a height relative to the road, less 0.2 to tuck the edge
                // under: road at 5 and ground at 2 give -3.2.
                Strip(site.Solid, (Promenade, 0), (VergeWidth, from.Ground - from.Pose.Position.Y - 0.2f));
                break;
        }
    }

    void TunnelHalf(int index)
    {
        const float Shoulder = 5.5f;
        var mesh = site.Indoors;
        Strip(mesh.Use(Tiles.TunnelWall), (0.55f, 0), (0.55f, Shoulder));
        Strip(site.Plain(mesh, index % 2 == 0 ? 0x6A6A70u : 0x5A5A62), (0.55f, Shoulder), (-3, TunnelHeight));
        Strip(site.Plain(mesh, index % 2 == 0 ? 0x45464Du : 0x3A3B42), (-3, TunnelHeight),
            (-CentreLine.DriftWidth / 2, TunnelHeight + 0.3f));
        if (index % 2 != 0)
            return;

        // Lies just below the sloping panel, which would otherwise cover it.
        Strip(site.Plain(mesh, site.City.TunnelLamps, glow: 1.5f), (-0.9f, Shoulder + 0.9f), (-1.5f, Shoulder + 1.3f));
        Strip(mesh, (-7, TunnelHeight - 0.1f), (-7.6f, TunnelHeight - 0.1f));
        if (index % 4 == 0)
            site.Shine(from.Pose.Beside(side, -5.5f, 5), site.City.TunnelLamps, 3, 16);
    }

    /// <summary>
    /// A quad from this station to the next between two points of the cross-section, facing the road or the sky.
    /// </summary>
    void Strip(MeshBuilder mesh, (float Beyond, float Up) foot, (float Beyond, float Up) head, bool flip = false)
    {
        // Swapping the stations on the right side keeps the winding, and so the visible face, the
        // same on both sides; flip reverses that.
        var (left, right) = side > 0 != flip ? (to.Pose, from.Pose) : (from.Pose, to.Pose);
        mesh.Quad(
            left.Beside(side, foot.Beyond, foot.Up), left.Beside(side, head.Beyond, head.Up),
            right.Beside(side, head.Beyond, head.Up), right.Beside(side, foot.Beyond, foot.Up));
    }
}
