namespace Kerbside.Platform;

/// <summary>The steps that image effects are made of.</summary>
public static class ImageFilters
{
    public const string Shader = "Hidden/Filter";

    const int AveragePass = 1;
    const int BlurPass = 2;
    const int BrightPass = 3;

    static readonly Material Filter = new(Shader);

    /// <summary>Copies into a smaller texture; down to a quarter of the size, every source pixel counts.</summary>
    public static void Shrink(Texture source, RenderTexture target)
    {
        Filter["_Offset"] = new Vector2(0.25f / target.Width, 0.25f / target.Height);
        Graphics.Blit(source, target, Filter, AveragePass);
    }

    /// <summary>Copies only what is brighter than the threshold.</summary>
    public static void KeepBright(Texture source, RenderTexture target, float threshold)
    {
        Filter["_Threshold"] = threshold;
        Graphics.Blit(source, target, Filter, BrightPass);
    }

    /// <summary>A Gaussian blur in place that reaches four times <paramref name="spread"/> pixels each way.</summary>
    public static void Blur(RenderTexture picture, float spread = 1)
    {
        var between = RenderTexture.Borrow(picture.Width, picture.Height);
        Smear(picture, between, new Vector2(spread, 0));
        Smear(between, picture, new Vector2(0, spread));
        between.Return();
    }

    /// <summary>Copies with a Gaussian blur along one direction, whose length is the spread.</summary>
    public static void Smear(Texture source, RenderTexture target, Vector2 direction)
    {
        Filter["_Offset"] = direction / new Vector2(source.Width, source.Height);
        Graphics.Blit(source, target, Filter, BlurPass);
    }
}
