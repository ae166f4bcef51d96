namespace Kerbside.Platform;

/// <summary>The glare around a lamp or the sun: a glow that faces the camera and is hidden by what stands before it.</summary>
public sealed class Flare : Renderer
{
    static readonly MeshBuilder Builder = new();

    [NotCloned] Mesh? mesh;

    public Flare() => Material = new Material(Shaders.Additive) { ["_Fog"] = 0f };

    public Color Color { get; set; } = Color.White;
    public float Brightness { get; set; } = 1;

    /// <summary>Across, in metres.</summary>
    public float Size { get; set; } = 0.6f;

    /// <summary>The length of a thin level streak through the glow, in multiples of its size; 0 for none.</summary>
    public float Streak { get; set; }

    /// <summary>Shines only along the node's forward axis, as a car's lamp does.</summary>
    public bool Directional { get; set; }

    /// <summary>How many lens reflections are strung from the glow through the middle of the picture.</summary>
    public int Ghosts { get; set; }

    public override Texture DefaultTexture => Texture.SoftDot;

    public override Bounds? WorldBounds => Bounds.Around(Node.Position, new Vector3(Size * MathF.Max(1, Streak)));

    public override Mesh? MeshFor(in View view)
    {
        var away = view.DirectionTo(Node.Position);
        float strength = Brightness * (Directional ? Scalar.SmoothStep(0, 0.6f, -Vector3.Dot(away, Node.Forward)) : 1);
        if (strength <= 0)
            return null;

        // Drawn a little nearer than the lamp, so that the surface around the lamp does not cut the glow.
        var center = Node.Position - away * Size / 2;
        Builder.Clear().Color = Color.Shaded(strength);
        Builder.Panel(center, view.Right * Size / 2, view.Up * Size / 2);
        if (Streak > 0)
            Builder.Panel(center, view.Right * Size * Streak / 2, view.Up * Size / 14);
        for (int i = 1; i <= Ghosts; i++)
            AddGhost(view, center, i, strength);
        return Builder.WriteTo(mesh ??= new Mesh());
    }

    void AddGhost(in View view, Vector3 center, int number, float strength)
    {
        const float Faintness = 0.12f;

        // Ghosts keep the flare's depth, so the skyline that hides a far flare hides them too.
        var onAxis = view.Position + (center - view.Position).ProjectedOn(view.Forward);
        float radius = Size * (0.04f + 0.05f * (number * 2 % 3));
        var tint = number % 2 == 0 ? new Color(0.5f, 0.8f, 1) : new Color(1, 0.8f, 0.5f);
        Builder.Color = (Color * tint).Shaded(strength * Faintness);
        Builder.Panel(Vector3.Lerp(center, onAxis, 1.4f * number / Ghosts), view.Right * radius, view.Up * radius);
    }
}
