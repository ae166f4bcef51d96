namespace Kerbside.Platform;

/// <summary>
/// A whole number in the world, ending at its node and read from the node's -Z side. The material's texture holds the
/// digits 0 to 9 in one row of equal cells.
/// </summary>
public sealed class DigitRenderer : MeshRenderer
{
    static readonly MeshBuilder Builder = new();

    [NotCloned] Mesh? digits;
    [NotCloned] int written;

    /// <summary>The sign is not shown.</summary>
    public int Number { get; set; }

    /// <summary>Of one cell, in metres.</summary>
    public required Vector2 CellSize { get; init; }

    /// <summary>From one digit to the next, in metres.</summary>
    public required float Advance { get; init; }

    public override Bounds? WorldBounds => MeshFor(default).Bounds.Transformed(ToWorld);

    public override Mesh MeshFor(in View view)
    {
        if (digits is not null && written == Number)
            return digits;
        Builder.Clear();
        var rest = Math.Abs((long)(written = Number));
        for (var place = 0; place == 0 || rest > 0; place++, rest /= 10)
        {
            var centre = Vector3.Left * Advance * (place + 0.5f);
            Builder.Panel(centre, Vector3.Right * CellSize.X / 2, Vector3.Up * CellSize.Y / 2, new Rect(rest % 10 / 10f, 0, 0.1f, 1));
        }
        return Builder.WriteTo(digits ??= new Mesh());
    }
}
