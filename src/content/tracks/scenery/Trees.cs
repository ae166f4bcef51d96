/*
 * Builds two kinds of tree at the site's current place, with wood in the fine mesh and foliage in
 * the leaf mesh. Shape and size vary with the site's dice, so the order of the draws is part of
 * the result. Each method notes the leaf mesh's vertex count before adding foliage, and afterwards
 * rewrites the normals from there on, which leaves earlier foliage alone.
 */
namespace Kerbside.Content;

static class Trees
{
    /// <summary>A trunk under a crown of leaf cards, which are lit as if they lay on a ball.</summary>
    public static void Broadleaf(Site site, Tile leaves, float height, float glow = 0)
    {
        const int Cards = 9;
        var dice = site.Dice;
        var (fork, crown) = (new Vector3(dice.Spread(0.3f), height * 0.36f, 0), new Vector3(0, height * 0.68f, 0));
        site.Plain(site.Fine, 0x5A4636).Rod(Vector3.Zero, fork, 0.34f, 0.25f)
            .Rod(fork, crown + new Vector3(1.4f, 0, 0.5f), 0.22f, 0.08f)
            .Rod(fork, crown - new Vector3(1.2f, 0, 0.7f), 0.2f, 0.08f);

        var mesh = site.Leaves.Use(leaves, Rgb.Scale(Rgb.White, dice.Between(0.85f, 1)), glow);
        var first = mesh.VertexCount;
        for (var i = 0; i < Cards; i++)
        {
            // Rise runs from 1 at the top card to -0.6 at the last. The square root is the radius
            // of a unit ball at that height: 0 for the first card, 0.8 for the last.
            var rise = 1 - 1.6f * i / (Cards - 1);
            var (around, across) = (CentreLine.Along(i * 2.4f) * MathF.Sqrt(1 - rise * rise), CentreLine.Along(i * 2.4f + 1.2f));
            var size = height * dice.Between(0.23f, 0.29f);
            var centre = crown + new Vector3(around.X, rise * 0.8f, around.Y) * height * 0.2f;
            mesh.Panel(centre, new Vector3(across.X, 0, across.Y) * size,
                new Vector3(-around.X * 0.45f, 0.95f, -around.Y * 0.45f) * size);
        }

        // Vertex positions are compared with the heart after the mesh's transform, so it has to go
        // through the same one.
        var heart = Vector3.Transform(crown - Vector3.UnitY, mesh.Transform);
        foreach (ref var vertex in mesh.Vertices[first..])
            vertex.Normal = (vertex.Position - heart).Normalized;
    }

    public static void Palm(Site site, Tile frond)
    {
        const int Fronds = 11, Joints = 3;
        var dice = site.Dice;
        var (height, lean) = (dice.Between(9, 13), dice.Between(0.6f, 2.2f));
        Vector3 Trunk(float share) => new(lean * share * share, height * share, 0);
        for (var i = 0; i < 3; i++)
        {
            // Each rod starts as thick as the one below ends: 0.33 to 0.285, then to 0.24, then to
            // 0.195.
            site.Plain(site.Fine, 0x9C8468).Rod(Trunk(i / 3f), Trunk((i + 1) / 3f), 0.33f - i * 0.045f, 0.285f - i * 0.045f);
        }

        var mesh = site.Leaves.Use(frond, glow: 0.15f);
        var first = mesh.VertexCount;
        for (var i = 0; i < Fronds; i++)
        {
            var flat = CentreLine.Along(i * 2.4f);
            // Later fronds climb less, from 5.5 down to 0.7. With the droop of 3.4 their tips end
            // between 2.1 above the trunk's top and 2.7 below it.
            var (outward, climb) = (new Vector3(flat.X, 0, flat.Y), 5.5f - i * 0.48f);
            var across = (Vector3.Cross(Vector3.UnitY, outward) + Vector3.UnitY * (i % 2 - 0.5f) * 1.3f) * 0.8f;
            Vector3 Spine(float share) =>
                Trunk(1) + outward * 4.8f * share + Vector3.UnitY * (climb * share - 3.4f * share * share);
            // The counter is a float so that joint / Joints gives thirds and not zero.
            for (var joint = 0f; joint < Joints; joint++)
            {
                var (near, far) = (Spine(joint / Joints), Spine((joint + 1) / Joints));
                mesh.Quad(near - across, near + across, far + across, far - across, new Rect(joint / Joints, 0, 1f / Joints, 1));
            }
        }

        foreach (ref var vertex in mesh.Vertices[first..])
            vertex.Normal = (vertex.Normal * 0.6f + Vector3.UnitY).Normalized;
    }
}
