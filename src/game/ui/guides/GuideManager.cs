using GuideStep = Kerbside.Game.UIGuideManager.GuideStep;

namespace Kerbside.Game;

/// <summary>
/// What both menu tutorials do to show a sub-step: darken the screen, and lift copies of its own widgets above the mask,
/// so that they are all that the player can touch.
/// </summary>
public abstract class GuideManager : Component, MsgMediator
{
    /// <summary>Seconds for which touches are ignored after every advance.</summary>
    const float InputLockTime = 0.5f;

    const float NoDelay = 0.05f;

    /// <summary>Seconds for which the mask stays up without the widgets that it is to point out.</summary>
    const float LiftPatience = 3;

    public GuideStep[] guides = [];
    public Node? maskBg;

    protected GuideStep? curGuide;

    readonly List<Node> lastHighLightUI = [];
    Routine? lifting;

    public UIGuideManager.SubGuideStep? curSubGuide { get; private set; }

    public abstract void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2);

    public void updateEventSystemState(bool state) => Ui.InputEnabled = state;

    /// <summary>Takes the mask and the copies away, and leaves only the current step's panel.</summary>
    public void resetUIElement()
    {
        maskBg?.Active = false;
        foreach (var step in guides)
            step.guidePanel?.Active = isCurrent(step);

        lifting?.Stop();
        foreach (var copy in lastHighLightUI)
            copy.Hidden().Destroy();
        lastHighLightUI.Clear();
    }

    public void highLightUIElement(Node guidePanel, Func<Node?>[] uiElement)
    {
        maskBg?.Active = true;
        guidePanel.Active = true;
        lifting = StartRoutine(lift(guidePanel, uiElement, curSubGuide?.uiDelayShowTime ?? 0));
    }

    protected abstract bool isCurrent(GuideStep step);

    protected void showSubStep(GuideStep step, Node panel, int index, bool lockOnRealTime)
    {
        updateEventSystemState(false);
        DelayInvoke.delayDo(() => updateEventSystemState(true), InputLockTime, lockOnRealTime);

        curSubGuide = step.subStep[index];
        step.guideAnim?.SetInt(step.animIntParam, curSubGuide.animParamValue);
        highLightUIElement(panel, curSubGuide.highLightUI);
    }

    protected override void OnWake() => MsgFacade.registorMediator(this);

    protected override void OnDestroy()
    {
        MsgFacade.removeMediator(this);
        updateEventSystemState(true);
    }

    IEnumerable<Wait> lift(Node panel, Func<Node?>[] widgets, float delay)
    {
        if (delay > NoDelay)
            yield return Wait.Seconds(delay);

        // A widget may be made late, or not be on offer at all. With nothing lifted, the mask would lock the player out.
        for (var deadline = Time.RealNow + LiftPatience; widgets.Any(find => find().Alive() == null);)
        {
            maskBg?.Active = Time.RealNow < deadline;
            yield return Wait.Frame;
        }
        maskBg?.Active = true;

        foreach (var widget in widgets.Select(find => find()).OfType<RectNode>().ToList())
        {
            Ui.LayOut(widget.Root);
            var copy = Tools.instantiateGuideUI(widget, widget.Parent ?? panel, false);
            copy.SetParent(panel);
            copy.SiblingIndex = lastHighLightUI.Count;
            copy.Active = true;
            lastHighLightUI.Add(copy);
        }
    }
}
