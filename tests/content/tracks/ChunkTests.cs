namespace Kerbside.Tests;

public class ChunkTests
{
    /// <summary>
    /// Two meshes cut one after the other with one scratch, the second with fewer vertices than the first, come out as each
    /// does with a scratch of its own: every triangle once, in the chunk of its first corner's cell.
    /// </summary>
    [Fact]
    public void Splits_that_share_their_scratch_cut_each_mesh_as_alone() => Play.InEngine(_ =>
    {
        const float CellSize = 20;
        var shared = new Chunks.Scratch(26);
        foreach (var (quads, z) in new[] { (12, 0f), (5, 30f) })
        {
            var mesh = new MeshBuilder();
            for (var i = 0; i <= quads; i++)
            {
                mesh.AddVertex(new Vector3(i * 7, 0, z), Vector3.UnitY, new Vector2(i, 0));
                mesh.AddVertex(new Vector3(i * 7, 0, z + 4), Vector3.UnitY, new Vector2(i, 1));
                if (i > 0)
                    mesh.AddQuad(2 * i - 2, 2 * i, 2 * i + 1, 2 * i - 1);
            }

            var alone = Cut(mesh, null);
            Assert.Equal([.. alone.Select(Describe)], Cut(mesh, shared).Select(Describe));
            Assert.All(shared.Copies, copy => Assert.Equal(0, copy));
            Assert.Equal(2 * quads, alone.Sum(chunk => chunk.TriangleCount));
            Assert.All(alone, chunk => Assert.Single(
                chunk.Indices.ToArray().Chunk(3).Select(corners => Chunks.CellOf(chunk.Vertices[corners[0]].Position, CellSize)).Distinct()));
        }

        static Mesh[] Cut(MeshBuilder mesh, Chunks.Scratch? scratch) =>
        [
            .. Chunks.Split("Strip", mesh, new Material(Shaders.Unlit), CellSize, 100, scratch: scratch).Children
                .Select(node => node.Require<MeshRenderer>().Mesh!),
        ];

        static string Describe(Mesh chunk) =>
            $"{string.Join(",", chunk.Indices.ToArray())} | {string.Join(" ", chunk.Vertices.ToArray().Select(vertex => (vertex.Position, vertex.Uv)))}";
    });
}
