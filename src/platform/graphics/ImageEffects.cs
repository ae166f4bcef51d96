namespace Kerbside.Platform;

/// <summary>An effect of a camera's own making, run in component order before the built-in ones.</summary>
public abstract class ImageEffect : Component
{
    /// <summary>Must fill the destination, with <see cref="Graphics.Blit"/>.</summary>
    public abstract void Apply(RenderTexture source, RenderTexture destination);
}

// The built-in effects hold only settings: the renderer applies all that are enabled on a camera's node in one pass.

/// <summary>Bright things bleed into their surroundings.</summary>
public sealed class Bloom : Component
{
    /// <summary>The brightness, 0..1, at which the glow starts.</summary>
    public float Threshold { get; set; } = 0.78f;

    public float Intensity { get; set; } = 0.7f;

    /// <summary>How strongly the glow lights up smudges on the lens; 0 to about 2.</summary>
    public float LensDirtIntensity { get; set; }
}

/// <summary>Motion blur: the edges of the picture streak away from its middle.</summary>
public sealed class RadialBlur : Component
{
    public float Amount { get; set; }

    /// <summary>The amount of a full boost, and the seconds that it takes to get there.</summary>
    public float MaxAmount { get; set; } = 1;

    public float BlurTime { get; set; } = 0.4f;
}

public sealed class Greyscale : Component
{
    public float Amount { get; set; } = 1;
}

/// <summary>Coloured glass before the lens, which keeps the picture's brightness.</summary>
public sealed class PhotoFilter : Component
{
    public Color Color { get; set; } = new(1, 0.55f, 0.2f);
    public float Density { get; set; } = 1;
}

/// <summary>Throws the whole picture out of focus.</summary>
public sealed class Blur : Component
{
    public float Amount { get; set; } = 1;
}

/// <summary>Darkens the corners.</summary>
public sealed class Vignette : Component
{
    public float Amount { get; set; } = 0.3f;
}
