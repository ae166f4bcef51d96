/*
 * Softens a quarter-sized copy of the frame and a picture from the shader's depth pass, then mixes
 * them with the sharp source. Apply drives the passes, and blur does the softening for both small
 * pictures. They all run on one material, so each blit sees the properties set last before it.
 * OnFirstFrame has the camera on the same node provide depth.
 */
namespace Kerbside.Game;

/// <summary>Depth of field: blurs whatever lies nearer or further than the middle of the picture.</summary>
public class Defocus : ImageEffect
{
    const string Shader_Defocus = "Hidden/Defocus";
    const int BlurPass = 0;
    const int MixPass = 1;
    const int DepthPass = 2;

    public int Iterations = 4;
    public int Downsampling = 4;
    public float _EdgeSpread = 1;
    public float _Blur = 1;

    Material Material_Defocus = new(Shader_Defocus);
    int ScreenX = 1280;
    int ScreenY = 720;

    public override void Apply(RenderTexture source, RenderTexture destination)
    {
        (ScreenX, ScreenY) = (source.Width, source.Height);
        Material_Defocus["_EdgeSpread"] = _EdgeSpread;
        Material_Defocus["_Blur"] = _Blur;
        Material_Defocus["_Offset"] = new Vector2(1f / ScreenX, 1f / ScreenY);

        // Integer division sizes the copy: 1280 x 720 with Downsampling 4 gives 320 x 180.
        var blurred = RenderTexture.Borrow(ScreenX / Downsampling, ScreenY / Downsampling, source.Format);
        Graphics.Blit(source, blurred, Material_Defocus, BlurPass);
        // _Blur counts twice, as pixels and as scale: 2 gives a reach of 2 * 2 = 4, and (2 + 1) *
        // 2 = 6 in the last iteration.
        blur(blurred, _Blur, scale: _Blur);

        var outOfFocus = RenderTexture.Borrow(blurred.Width, blurred.Height, PixelFormat.SingleFloat);
        Graphics.Blit(null, outOfFocus, Material_Defocus, DepthPass);
        blur(outOfFocus, _EdgeSpread, scale: 1);

        Material_Defocus["_BlurTex"] = blurred;
        Material_Defocus["_zBlurred"] = outOfFocus;
        Graphics.Blit(source, destination, Material_Defocus, MixPass);
        blurred.Return();
        outOfFocus.Return();
    }

    protected override void OnEnable()
    {
        if (Graphics.Device?.HasShader(Shader_Defocus) == false)
            Log.Info("#ERROR# Hidden/Defocus Shader not found");
        Material_Defocus = new Material(Shader_Defocus);
    }

    protected override void OnFirstFrame() => Set();

    void Set() => Node.Require<Camera>().ProvidesDepth = true;

    /// <summary>Down and then across, once for each iteration; the last one reaches a pixel further.</summary>
    void blur(RenderTexture picture, float pixels, float scale)
    {
        // Two blits an iteration bring the result back into the caller's picture; zero iterations
        // leave it unchanged.
        var between = RenderTexture.Borrow(picture.Width, picture.Height, picture.Format);
        for (var i = 1; i <= Iterations; i++)
        {
            var reach = (pixels + (i == Iterations ? 1 : 0)) * scale;
            // The reach counts in pixels of the full frame, so at Downsampling 4 a reach of 1 is a
            // quarter of a texel here.
            Material_Defocus["_Offset"] = new Vector2(0, reach / ScreenY);
            Graphics.Blit(picture, between, Material_Defocus, BlurPass);
            Material_Defocus["_Offset"] = new Vector2(reach / ScreenX, 0);
            Graphics.Blit(between, picture, Material_Defocus, BlurPass);
        }
        between.Return();
    }
}
