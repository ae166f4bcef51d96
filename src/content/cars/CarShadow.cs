namespace Kerbside.Content;

/// <summary>The soft patch of shade that seats a car on the ground.</summary>
public static class CarShadow
{
    const float Margin = 0.42f;

    static readonly Material Shade = new(Shaders.Decal)
    {
        MainTexture = Texture.FromFunction(32, 64, (u, v) =>
        {
            var beyond = Vector2.Max(Vector2.Zero, new Vector2(MathF.Abs(u - 0.5f) - 0.2f, (MathF.Abs(v - 0.5f) - 0.34f) * 1.9f));
            return new Color(0, 0, 0, 0.88f * Scalar.SmoothStep(0.29f, 0.04f, beyond.Length()));
        }),
    };

    public static Node Under(CarDesign design, string name)
    {
        var body = design.Body;
        var mesh = new MeshBuilder().Panel(new(0, 0.015f, (body.Nose + body.Tail) / 2),
            Vector3.UnitX * (body.HalfWidth + Margin), Vector3.UnitZ * ((body.Nose - body.Tail) / 2 + Margin));
        return new Node(name, new MeshRenderer(mesh.ToMesh(name), Shade));
    }
}
