namespace Kerbside.Game;

/// <summary>
/// The forced tutorial of the garage's first operations, advanced one sub-step by each message. The step is saved; the
/// sub-step is not, so a player who leaves sees the step again from its start.
/// </summary>
public class UIGuideManager : GuideManager
{
    public class SubGuideStep
    {
        /// <summary>Given to the panel's animator while this sub-step shows.</summary>
        public int animParamValue = 1;

        /// <summary>Finds the widgets to lift, when they are lifted: some are made at run time.</summary>
        public Func<Node?>[] highLightUI = [];

        /// <summary>Seconds of game time before the widgets are lifted, for a screen that is still entering.</summary>
        public float uiDelayShowTime = -1;
    }

    public class GuideStep
    {
        /// <summary>Holds the step's pictures and texts, and takes the lifted copies as its first children.</summary>
        public Node? guidePanel;

        public Animator? guideAnim;
        public string animIntParam = "State";

        /// <summary>Which dynamic tutorial this is.</summary>
        public XGlobal.UIGuideType guideType;

        public SubGuideStep[] subStep = [];
    }

    /// <summary>The stored step of a tutorial that is over.</summary>
    const int Finished = -1;

    /// <summary>-1 before a step's first sub-step.</summary>
    public static int curSubGuideIdx = -1;

    public static UIGuideManager? instance { get => field.Alive(); private set; }

    GuideStep? storedStep => guides.ElementAtOrDefault(LocalDB.curUIForceGuideIdx);

    public override void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
    {
        if (msgId == MsgType.UIForceGuideNextStep)
            forceGuideNextStep();
    }

    /// <summary>The message after a step's last sub-step only finishes that step; the one after it shows the next.</summary>
    public void forceGuideNextStep()
    {
        resetUIElement();
        curGuide = storedStep;
        if (curGuide != null)
        {
            if (++curSubGuideIdx < curGuide.subStep.Length && curGuide.guidePanel is { } panel)
            {
                showSubStep(curGuide, panel, curSubGuideIdx, lockOnRealTime: true);
                return;
            }
            curSubGuideIdx = -1;
            LocalDB.updateCurUIGuideIdx(LocalDB.curUIForceGuideIdx + 1);
        }
        endIfOver();
    }

    protected override bool isCurrent(GuideStep step) => step == storedStep;

    protected override void OnWake()
    {
        instance = this;
        base.OnWake();
    }

    protected override void OnFirstFrame() => endIfOver();

    // Everything else reads a stored step of 0 or more as a running tutorial, so one beyond the list must not stay.
    void endIfOver()
    {
        if (storedStep != null)
            return;

        if (LocalDB.curUIForceGuideIdx != Finished)
            LocalDB.updateCurUIGuideIdx(Finished);
        updateEventSystemState(true);
        Node.Destroy();
    }
}
