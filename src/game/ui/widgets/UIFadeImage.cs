namespace Kerbside.Game;

/// <summary>Eases the alpha of the graphic on its object, once: it disables itself at the end.</summary>
public class UIFadeImage : Component
{
    const float Arrived = 0.0001f;

    public float start, end = 1;

    /// <summary>The share of the remaining way that is covered per second.</summary>
    public float speed = 10;

    float curValue;

    Graphic graph => Node.Require<Graphic>();

    public void Play()
    {
        if (!Enabled)
        {
            Enabled = true;
            return;
        }
        curValue = start;
        stepFade();
    }

    protected override void OnEnable() => Play();

    protected override void OnStep() => stepFade();

    void stepFade()
    {
        var arrived = Tools.FloatEqual(curValue, end, Arrived);
        curValue = arrived ? end : Scalar.Lerp(curValue, end, speed * Time.Delta);
        graph.Alpha = curValue;
        if (arrived)
            Enabled = false;
    }
}
