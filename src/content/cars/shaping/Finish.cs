namespace Kerbside.Content;

/// <summary>The three materials of a car. Everything that is neither paint nor glass shares one, to save draw calls.</summary>
public enum Coat { Paint, Glass, Trim }

/// <summary>What a surface of a car is made of. On paint the colour only shades the owner's choice.</summary>
/// <param name="Gloss">0 is matt, 0.5 a polished plastic, 1 a mirror tinted by the colour.</param>
/// <param name="Glow">How much of the colour shines by itself.</param>
public readonly record struct Finish(Coat Coat, Color Color, float Gloss = 0, float Glow = 0)
{
    /// <summary>The faint glow keeps a car's colour readable at night.</summary>
    public static readonly Finish Paint = new(Coat.Paint, Color.White, Gloss: 0.7f, Glow: 0.12f);

    public static readonly Finish Glass = new(Coat.Glass, Color.White, Gloss: 1);
    public static readonly Finish Soot = Trim(0x040406, 0);
    public static readonly Finish Plastic = Trim(0x222429, 0.14f);
    public static readonly Finish Rubber = Trim(0x26272B, 0.1f);
    public static readonly Finish Carbon = Trim(0x2B2F38, 0.42f);
    public static readonly Finish Piano = Trim(0x08090C, 0.5f);
    public static readonly Finish Graphite = Trim(0x484C56, 0.3f);
    public static readonly Finish Gunmetal = Trim(0x727987, 0.8f);
    public static readonly Finish Alloy = Trim(0xD2D7DF, 0.72f);
    public static readonly Finish Chrome = Trim(0xF0F4FA, 1);
    public static readonly Finish Gold = Trim(0xE5B143, 0.8f);
    public static readonly Finish Bronze = Trim(0xA9743F, 0.75f);
    public static readonly Finish Titanium = Trim(0x5468E0, 0.9f);
    public static readonly Finish White = Trim(0xEEF0F2, 0.35f);
    public static readonly Finish Red = Trim(0xE0201C, 0.4f);
    public static readonly Finish Yellow = Trim(0xFFC61A, 0.4f);
    public static readonly Finish RedLens = Trim(0x56060A, 0.5f, glow: 0.35f);
    public static readonly Finish RedLight = Trim(0xFF2018, 0.2f, glow: 1.5f);
    public static readonly Finish AmberLight = Trim(0xFF7A14, 0.2f, glow: 0.85f);
    public static readonly Finish WhiteLight = Trim(0xE4F2FF, 0.2f, glow: 1);
    public static readonly Finish CyanLight = Trim(0x2BE3FF, 0.2f, glow: 1);

    public static Finish Trim(uint rgb, float gloss, float glow = 0) => new(Coat.Trim, Color.Hex(rgb), gloss, glow);
}
