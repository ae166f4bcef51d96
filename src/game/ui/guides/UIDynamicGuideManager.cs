using GuideStep = Kerbside.Game.UIGuideManager.GuideStep;
using UIGuideType = Kerbside.Game.XGlobal.UIGuideType;

namespace Kerbside.Game;

/// <summary>The short tutorials that start when a feature first matters. A message names the one to start or advance.</summary>
public class UIDynamicGuideManager : GuideManager
{
    /// <summary>Seconds before the touch area answers again.</summary>
    const float TouchRestTime = 1.5f;

    public static int curSubGuideIdx = -1;

    public bool touchEnable = true;

    public static UIDynamicGuideManager? instance { get => field.Alive(); private set; }

    /// <summary>Another type than the running one takes over at the next sub-step; one without an entry ends it silently.</summary>
    public override void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId != MsgType.UIDynamicGuideNextStep || body == null)
            return;

        var type = (UIGuideType)body;
        if (curGuide == null || XGlobal.curDynamicGuideType == UIGuideType.None)
            curSubGuideIdx = -1;
        curGuide = getGuideByType(type);
        dynamicGuideNextStep();
    }

    public GuideStep? getGuideByType(UIGuideType type) =>
        Array.Find(guides, step => step.guidePanel != null && step.guideType == type);

    public void dynamicGuideNextStep()
    {
        resetUIElement();
        if (curGuide is not { guidePanel: { } panel, subStep.Length: > 0 } guide || curSubGuideIdx >= guide.subStep.Length)
        {
            end(announce: false);
        }
        else if (++curSubGuideIdx < guide.subStep.Length)
        {
            XGlobal.curDynamicGuideType = guide.guideType;
            showSubStep(guide, panel, curSubGuideIdx, lockOnRealTime: false);
        }
        else
        {
            end(announce: true);
        }
    }

    public void onClick(Node go)
    {
        if (go.Name != "TouchArea" || !touchEnable)
            return;

        touchEnable = false;
        Tween.Timer(this, TouchRestTime, () => touchEnable = true);
        MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
    }

    protected override bool isCurrent(GuideStep step) => step.guideType == curGuide?.guideType;

    protected override void OnWake()
    {
        instance = this;
        base.OnWake();
    }

    protected override void OnFirstFrame()
    {
        foreach (var step in guides.Where(step => !isCurrent(step)))
            step.guidePanel?.Active = false;
    }

    /// <summary>
    /// The announcement goes out while the finished type is still the current one. A silent end leaves the panels as the
    /// reset before it left them: the panel of a type that had no step left for the carried-over index stays up, without
    /// mask or copies, until the next message.
    /// </summary>
    void end(bool announce)
    {
        curGuide = null;
        curSubGuideIdx = -1;
        if (announce)
            MsgFacade.sendMsg(MsgType.DynamicGuidePlayOver, XGlobal.curDynamicGuideType);
        XGlobal.curDynamicGuideType = UIGuideType.None;
        if (announce)
            resetUIElement();
        updateEventSystemState(true);
    }
}
