/*
 * Takes the particle mesh that the node's ParticleSystem makes for a fixed, unrotated view and
 * hands it to UiPainter as an ordinary graphic.
 */
namespace Kerbside.Platform;

/// <summary>Draws the <see cref="ParticleSystem"/> on its node in the interface instead of the world, in the interface's units.</summary>
public sealed class UiParticles : Graphic
{
    static readonly View HeadOn = new(Vector3.Zero, Quaternion.Identity, Matrix4x4.Identity);

    public UiParticles() => Material = new Material(Shaders.InterfaceAdditive);

    protected override void OnWake() => Node.Require<ParticleSystem>().DrawDistance = -1;

    protected internal override void Build(UiMesh mesh)
    {
        var system = Node.Require<ParticleSystem>();
        // A node scaled to zero has no inverse matrix, and its mesh stays empty.
        if (!system.IsPlaying || !Matrix4x4.Invert(Node.WorldMatrix, out var toLocal))
            return;

        var particles = system.MeshFor(HeadOn);
        mesh.Texture = system.SharedMaterial.MainTexture ?? system.DefaultTexture;
        // The painter will apply the node's world matrix to the mesh, so the vertices are first
        // taken back into the node's own space.
        foreach (ref var vertex in particles.Vertices)
            mesh.AddVertex(Vector3.Transform(vertex.Position, toLocal).XY, vertex.Uv, vertex.Color * Color);
        // The indices fit unchanged because the painter hands over an empty mesh, so numbering
        // starts at 0.
        mesh.Indices.AddRange(particles.Indices);
    }
}
