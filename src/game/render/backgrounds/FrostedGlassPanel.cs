namespace Kerbside.Game;

/// <summary>Fills its image with a tiny, and so blurred, picture of what a camera saw when the panel was first shown.</summary>
public class FrostedGlassPanel : Component
{
    /// <summary>
    /// The scene is drawn this much larger than the texture and averaged down; thin things would come and go otherwise.
    /// </summary>
    const int Oversampling = 4;

    public required Camera cam;

    /// <summary>The screen's size is divided by this.</summary>
    public int textureRate = 32;

    bool hasInit;
    int mScreenx;
    int mScreeny;

    public void RefreshBackground()
    {
        if (mScreenx <= 0)
            return;

        var small = new RenderTexture(mScreenx / textureRate, mScreeny / textureRate);
        var large = new RenderTexture(small.Width * Oversampling, small.Height * Oversampling);
        cam.RenderTo(large);
        ImageFilters.Shrink(large, small);
        ImageFilters.Blur(small, spread: 0.7f);
        Node.Require<Image>().Sprite = new Sprite(small.ReadPixels());
        large.Release();
        small.Release();
    }

    protected override void OnWake() => (mScreenx, mScreeny) = (Screen.Width, Screen.Height);

    protected override void OnEnable()
    {
        if (hasInit)
            return;
        hasInit = true;
        RefreshBackground();
    }
}
