/*
 * Each hook passes its own moment to showAt, which asks ADManager for the advert only if that
 * moment is the chosen ShowTime.
 */
namespace Kerbside.Game;

/// <summary>Requests an advert when its object starts, is shown or is clicked.</summary>
public class ADMaker : Component
{
    public enum ADShowPoint { Start, Enable, Click }

    public ADShowPoint ShowTime = ADShowPoint.Enable;
    public ADManager.ADName AD;

    protected override void OnWake()
    {
        // Checked once, on waking: a later change to Click attaches no handler.
        if (ShowTime == ADShowPoint.Click && Node.Get<Button>() is { } button)
            button.Clicked += onClick;
    }

    protected override void OnEnable() => showAt(ADShowPoint.Enable);

    protected override void OnFirstFrame() => showAt(ADShowPoint.Start);

    void onClick(Node go) => showAt(ADShowPoint.Click);

    void showAt(ADShowPoint moment)
    {
        if (moment == ShowTime)
            ADManager.ShowAD(AD, null);
    }
}
