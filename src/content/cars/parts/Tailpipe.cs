namespace Kerbside.Content;

/// <summary>The pipes of one side of an exhaust. All kinds leave at the design's exhaust point, where the flames start.</summary>
public sealed record Tailpipe(int Count, float Radius, Finish Finish)
{
    public float Length { get; init; } = 0.05f;
    public float Rise { get; init; }

    public void Build(Bodywork car, PartBuilder part)
    {
        var axis = Vector3.Normalize(new Vector3(0, Rise, -1));
        int corners = car.Detail.WheelSides / 2;
        var middle = car.Exhaust;
        for (int i = 0; i < Count; i++)
        {
            var origin = middle + Vector3.UnitX * (i - (Count - 1) / 2f) * Radius * 2.15f;
            part.Lathe(Finish, origin, axis, corners, new(-0.15f, Radius * 0.9f), new(Length - 0.008f, Radius),
                new(Length, Radius * 0.92f),
                new(Length - 0.004f, Radius * 0.76f));
            part.Flat(Finish.Soot, axis,
                PartBuilder.Ring(origin + axis * (Length - 0.006f), axis, Radius * 0.8f, Radius * 0.8f, corners));
        }
    }
}
