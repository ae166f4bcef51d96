namespace Kerbside.Game;

// The showroom camera, and the blurred still that stands in for it behind full-screen panels.
public partial class GarageScene
{
    const float CameraGlideTime = 0.2f;

    /// <summary>The still is taken first, and the camera is stopped once it is in place.</summary>
    const float BlurStepTime = 0.05f;

    Routine? blurSteps;

    public void setCamera(GarageCameraSet? set)
    {
        if (set == null)
            return;
        Tween.KillAll(Maincam.Node);
        new Tween(Maincam.Node, CameraGlideTime).LocalMoveTo(set.localPos).LocalRotateTo(Quaternion.Euler(set.localAngle))
            .Eased(Ease.QuadOut).Play();
    }

    public void setUIBlurBg(bool blur)
    {
        if (blur && BlurBG.Active)
            return;

        blurSteps?.Stop();
        currentCarTrans.Alive()?.Active = !blur;
        canvas.ReceivesInput = !blur;
        if (blur)
        {
            blurSteps = StartRoutine(raiseBlur());
            return;
        }

        Maincam.Node.Get<Blur>()?.Enabled = false;
        BlurBG.Active = false;
        Maincam.Enabled = true;
    }

    IEnumerable<Wait> raiseBlur()
    {
        yield return Wait.Seconds(BlurStepTime);
        BlurBG.Active = true;
        yield return Wait.Seconds(BlurStepTime);
        canvas.ReceivesInput = true;
        Maincam.Enabled = false;
    }
}
