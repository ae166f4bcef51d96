namespace Kerbside.Platform;

/// <summary>Where a ray met a surface; the normal faces the ray.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider? Collider);

/// <summary>The simulation's settings and queries.</summary>
public static class Physics
{
    /// <summary>Stands in for an endless ray, in metres.</summary>
    const float LongestRay = 100_000f;

    internal static readonly PhysicsWorld World = new();

    static readonly int[] MaskByLayer = [.. Enumerable.Repeat(Layers.All, Layers.Capacity)];

    public static Vector3 Gravity { get; } = new(0, -9.81f, 0);

    /// <summary>Lets a layer meet only the named ones. Two layers meet unless either has ruled the other out.</summary>
    public static void Restrict(string layer, params ReadOnlySpan<string> meets) =>
        MaskByLayer[Layers.Of(layer)] = Layers.Mask(meets);

    public static bool LayersCollide(int a, int b) => Layers.Includes(MaskByLayer[a], b) && Layers.Includes(MaskByLayer[b], a);

    /// <summary>Finds the nearest solid surface within reach. Triggers, and boxes around the origin, are ignored.</summary>
    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RayHit hit, float reach = LongestRay, int layerMask = Layers.All) =>
        World.Raycast(origin, direction.Normalized, MathF.Min(reach, LongestRay), layerMask, out hit);

    internal static void BeginStep() => World.RestorePoses();

    internal static void Simulate() => World.Step(Time.StepLength);

    internal static void ShowBetweenSteps() => World.ShowBlend(Time.StepBlend, Time.StepLength);
}
