/*
 * Walks the route's stretches and builds only for tunnels and bridges: a portal at each end of a
 * tunnel, and two towers with cables along a bridge. Both builders place their parts through the
 * site's current frame, so each MoveTo must come before the parts that are laid out relative to
 * it.
 */
namespace Kerbside.Content;

/// <summary>What a whole stretch is built as: the mouths of tunnels, and suspension bridges.</summary>
static class Structures
{
    public static void Build(Site site)
    {
        var stretches = site.Route.Stretches;
        for (var i = 0; i < stretches.Length; i++)
        {
            // A stretch stores only its start, so it ends where the next begins, and the last at
            // the route's length.
            var (from, to) = (stretches[i].From, i + 1 < stretches.Length ? stretches[i + 1].From : site.Route.Length);
            if (stretches[i].District == District.Bridge)
                Bridge(site, from, to);
            if (stretches[i].District != District.Tunnel)
                continue;

            // Rounds up to a whole station: with a step of 6, a distance of 100 gives station 17,
            // at 102.
            RoadPose FirstStationPast(float distance) => site.Survey[(int)MathF.Ceiling(distance / site.Survey.Step)].Pose;
            Portal(site, FirstStationPast(from));
            // Reversed, so that the sign and lamp, which Portal puts at negative Z, face out of
            // this end too.
            Portal(site, FirstStationPast(to).Reversed);
        }
    }

    static void Portal(Site site, RoadPose pose)
    {
        const float Wing = 30, Top = Roadside.TunnelHeight + 4;
        var half = pose.HalfWidth + 0.5f;
        site.MoveTo(pose.Position, pose.Heading);
        var (mesh, slabs) = (site.Solid, site.Tiles.Slabs);
        // The wings start 2 below the road and are Top + 2 high, so they finish level with the
        // lintel.
        mesh.Use(slabs).Block(new(0, 6.8f, 0), 2 * half, 3, Top - 6.8f, slabs)
            .BothSides(wing => wing.Block(new(half + Wing / 2, -2, 0), Wing, 3, Top + 2, slabs));
        site.Plain(mesh, 0x6E6C68).Ledge(new(0, 6.7f, 0), 2 * half, 2.9f, 0.2f).Ledge(new(0, Top, 0), 2 * (half + Wing), 4, 0.7f);
        mesh.Use(site.Tiles.Hazard, glow: 0.5f).Wall(new(-half, 6.8f, -1.6f), new(half, 6.8f, -1.6f), 1, site.Tiles.Hazard);
        mesh.Use(site.Dice.Pick(site.City.Directions), glow: 0.7f)
            .Panel(new(0, 9.9f, -1.6f), Vector3.UnitX * 4, Vector3.UnitY * 1.7f);
        site.Shine(new(0, 9, -9), site.City.TunnelLamps, 0.9f, 34);
        foreach (var x in (float[])[-27, 0, 27])
        {
            site.MoveTo(pose.Point(x, Top), pose.Heading);
            site.City.Backdrop(site, new Lot(District.Tunnel, 27, 24, 45));
        }
    }

    static void Bridge(Site site, float from, float to)
    {
        var (first, second) = (float.Lerp(from, to, 0.24f), float.Lerp(from, to, 0.76f));
        var height = site.City.BridgeHeight;
        foreach (var distance in (float[])[first, second])
        {
            var pose = site.Route.Line.PoseAt(distance);
            site.MoveTo(pose.Position, pose.Heading);
            site.City.BridgeTower(site, pose.HalfWidth + 1, height);
        }

        // Height of the cable above the road, as parabolas: share is 0 at both ends and mid-span,
        // giving 2, and 1 or -1 at the towers, giving height - 3.
        float Sag(float distance)
        {
            var share = distance < first ? (distance - from) / (first - from)
                : distance > second ? (to - distance) / (to - second)
                : 2 * (distance - first) / (second - first) - 1;
            return 2 + (height - 5) * share * share;
        }

        // The cable points below are already world positions, so the frame must leave the last
        // tower.
        site.MoveTo(Vector3.Zero);
        // With 50 pieces the towers fall on joints, 12/50 = 0.24 and 38/50 = 0.76, so no straight
        // rod cuts off a peak.
        const int Pieces = 50;
        for (var i = 0; i < Pieces; i++)
        {
            var (near, far) = (float.Lerp(from, to, (float)i / Pieces), float.Lerp(from, to, (i + 1f) / Pieces));
            foreach (var side in (int[])[-1, 1])
            {
                Vector3 At(float distance, float up) => site.Route.Line.PoseAt(distance).Beside(side, 2.4f, up);
                site.Plain(site.Solid, site.City.Cables).Rod(At(near, Sag(near)), At(far, Sag(far)), 0.55f);
                site.Plain(site.Fine, site.City.Cables).Rod(At(near, 0), At(near, Sag(near)), 0.13f);
            }
        }
    }
}
