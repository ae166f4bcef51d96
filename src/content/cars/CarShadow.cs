namespace Kerbside.Content;

/// <summary>The shade that seats a car on the ground.</summary>
public static class CarShadow
{
    const float Margin = 0.45f;

    /// <summary>Finds the road below, so it stays there through jumps and rolls.</summary>
    public static Node Cast(CarDesign design)
    {
        var body = design.Body;
        return new Node("Shadow", BlobShadow.ForCar(body.Nose - body.Tail, 2 * body.HalfWidth))
        {
            LocalPosition = new(0, 0.5f, (body.Nose + body.Tail) / 2),
        };
    }

    /// <summary>A patch fixed under a car that stands on a level floor.</summary>
    public static Node Under(CarDesign design, string name)
    {
        var body = design.Body;
        var mesh = new MeshBuilder().Panel(new(0, 0.015f, (body.Nose + body.Tail) / 2),
            Vector3.UnitX * (body.HalfWidth + Margin), Vector3.UnitZ * ((body.Nose - body.Tail) / 2 + Margin));
        return new Node(name, new MeshRenderer(mesh.ToMesh(name), BlobShadow.Material));
    }
}
