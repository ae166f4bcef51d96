/*
 * Shows, hides and rearranges the nodes of the tutorial panel for the steps. To stand in front of
 * the mask, a real control button is moved out of its control panel by bringForward and returned
 * by giveBack; in between, lookups in the control panel do not find it. Pause tips and normal tips
 * each have a Touch and a Tilt group, of which showGroup opens the one for the current mode.
 * Circles and labels are laid over a button after it has been brought forward.
 */
using static Kerbside.Game.GuideItem;

namespace Kerbside.Game;

// The operations on the tutorial panel and the control panels that the steps are made of.
public partial class InnerGameGuideManager
{
    /// <summary>So many of the panel's last children stay in front of a button that is brought forward.</summary>
    public const int FrontChildren = 6;

    /// <summary>
    /// Node names shared by both control panels; a button keeps its name while it is in the
    /// tutorial panel, which is how giveBack finds it again.
    /// </summary>
    const string BtnL = "BtnL", BtnR = "BtnR", BtnBrakeL = "BtnBrakeL", BtnBrakeR = "BtnBrakeR";
    const string BtnNitroL = "BtnNitroL", BtnNitroR = "BtnNitroR";

    static readonly string[] touchNitroButtons = [BtnNitroL, BtnNitroR], tiltNitroButtons = [BtnNitroL];

    readonly List<Node> highlights = [];
    TW_Regular? curTypewriterTip;

    /// <summary>
    /// Looked up at each use, since the player picks the mode during the tutorial.
    /// </summary>
    Node controls => isTouch ? ctrlTouch : ctrlTilt;

    static string[] nitroButtons => isTouch ? touchNitroButtons : tiltNitroButtons;

    /// <summary>
    /// Reaches only buttons that are in the control panel now, so a step gives its buttons back
    /// before calling this. With show false, showNitro has no effect.
    /// </summary>
    public void setGuideBtnActive(bool show, bool showNitro)
    {
        for (var i = controls.Children.Count - 1; i >= 0; i--)
            controls.Children[i].Active = show;
        if (show && !showNitro)
            showButtons(false, nitroButtons);
    }

    public void setGuideBtnInteractable(bool show)
    {
        foreach (var control in controls.Children)
            control.Get<Button>()?.Interactable = show;
    }

    /// <summary>
    /// Null elements are skipped. All get the same index, so a later one pushes the earlier ones a
    /// place further on.
    /// </summary>
    public static void setRectTransParent(Node parentPanel, Node?[] uiElement, int blingIdx)
    {
        parentPanel.Active = true;
        foreach (var element in uiElement.OfType<Node>())
        {
            element.Active = true;
            element.SetParent(parentPanel);
            element.SiblingIndex = blingIdx;
        }
    }

    /// <summary>
    /// Copies the layout but not the parent, so the two match on screen only under parents of the
    /// same rectangle.
    /// </summary>
    public static void setRectTransPos(RectNode curRectTrans, RectNode targetRectTrans)
    {
        curRectTrans.Active = true;
        (curRectTrans.AnchorMax, curRectTrans.AnchorMin) = (targetRectTrans.AnchorMax, targetRectTrans.AnchorMin);
        curRectTrans.Pivot = targetRectTrans.Pivot;
        curRectTrans.SetOffsets(targetRectTrans.OffsetMin, targetRectTrans.OffsetMax);
    }

    /// <summary>
    /// Works on copies, so the originals keep their place and state. The copies take places 0, 1, 2
    /// and so on, behind the panel's other children, and stay until destroyHighLightUI.
    /// </summary>
    public void highLightUIElement(Node guidePanel, RectNode[]? uiElement)
    {
        guidePanel.Active = true;
        foreach (var (index, element) in (uiElement ?? []).Index())
        {
            var copy = Tools.instantiateGuideUI(element, element.Parent ?? guidePanel, active: false);
            setRectTransParent(guidePanel, [copy], index);
            highlights.Add(copy);
        }
    }

    public void destroyHighLightUI()
    {
        highlights.ForEach(copy => copy.Destroy());
        highlights.Clear();
    }

    /// <summary>The guide types out a text; the first tap completes it and the second continues.</summary>
    public void showPauseTipBeforeGuide(GuideType guideType)
    {
        tapToContinueBtn.Active = tapToSkipBtn.Active = true;
        // Tips are found by the step's enum name, so renaming a value means renaming its node;
        // AutoDriftRight is the exception.
        var tip = showGroup(guidePauseTips).Child(guideType == GuideType.AutoDriftRight ? "AutoDrift" : guideType.ToString());
        tip.Active = true;
        showGirl?.Play(TalkingClip);
        curTypewriterTip = tip.Require<TW_Regular>();
        // Once the text is complete the skip area goes, and the next tap reaches the continue
        // area.
        curTypewriterTip.addOnCompleteEvent(() => tapToSkipBtn.Active = false);
    }

    public void hidePauseTips()
    {
        // A drift can be answered before its text is complete, and the unseen area would go on covering the controls.
        tapToContinueBtn.Active = tapToSkipBtn.Active = false;
        hideGroups(guidePauseTips);
    }

    public void showNormalTipInGuide(GuideType guideType)
    {
        // A step without a text of its own is allowed here, unlike among the pause tips.
        var tip = showGroup(guideNormalTips).Find(guideType.ToString());
        tip?.Active = true;
        if (!isTouch)
            tiltHintOf(guideType)?.Active = true;
    }

    /// <param name="realHide">Otherwise only the tilt hint of the current step goes.</param>
    public void hideNormalTips(bool realHide)
    {
        if (realHide)
            hideGroups(guideNormalTips);
        else if (!isTouch)
            tiltHintOf(curGuideType)?.Active = false;
    }

    /// <summary>
    /// Acts on the two drift steps alone and clears the texts of both modes, whichever is in use.
    /// </summary>
    public void hideNormalTips(GuideType guideType)
    {
        if (guideType is not (GuideType.DriftRight or GuideType.DriftLeft))
            return;

        guideNormalTips.Active = false;
        guideNormalTips.Child($"Touch/{guideType}").Active = guideNormalTips.Child($"Tilt/{guideType}").Active = false;
    }

    /// <summary>
    /// Gives the picture of the phone for steps answered by tilting: TurnRight leads to
    /// Tilt/TurnRight/Guide_Phone_R. Other steps have none.
    /// </summary>
    Node? tiltHintOf(GuideType step) => step switch
    {
        GuideType.CrashAI or GuideType.TurnRight or GuideType.DriftRight => guideNormalTips.Find($"Tilt/{step}/Guide_Phone_R"),
        GuideType.TurnLeft or GuideType.DriftLeft => guideNormalTips.Find($"Tilt/{step}/Guide_Phone_L"),
        _ => null,
    };

    /// <summary>Gives the group of the player's control mode.</summary>
    static Node showGroup(Node tips)
    {
        var (touch, tilt) = (tips.Child("Touch"), tips.Child("Tilt"));
        (tips.Active, touch.Active, tilt.Active) = (true, isTouch, !isTouch);
        return isTouch ? touch : tilt;
    }

    static void hideGroups(Node tips)
    {
        tips.Active = false;
        foreach (var group in (ReadOnlySpan<Node>)[tips.Child("Touch"), tips.Child("Tilt")])
        {
            group.Active = false;
            // showGroup does not reset single tips, so one left active would reappear beside the
            // next step's tip.
            foreach (var tip in group.Children)
                tip.Active = false;
        }
    }

    void hidePointers()
    {
        guideHandL.Active = guideHandR.Active = btnClickTipCircle.Active = false;
        tapTip.Active = btnCircle.Active = tapTip2.Active = btnCircle2.Active = false;
    }

    /// <summary>Buttons that are in front of the mask are left alone.</summary>
    void showButtons(bool show, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
            controls.Find(name)?.Active = show;
    }

    /// <summary>
    /// In a panel of 20 children the button goes to place 14 and the last 6 stay in front of it.
    /// </summary>
    void bringForward(params string[] names) => moveButtons(names, from: controls, to: Node, Node.Children.Count - FrontChildren);

    void giveBack(params string[] names) => moveButtons(names, from: Node, to: controls, controls.Children.Count);

    /// <summary>All of them or none.</summary>
    static void moveButtons(string[] names, Node from, Node to, int siblingIndex)
    {
        // Buttons that were moved before are no longer found in the source, so showing a step
        // again leaves them where they are.
        var buttons = Array.ConvertAll(names, name => from.Find(name));
        if (Array.TrueForAll(buttons, button => button is not null))
            setRectTransParent(to, buttons, siblingIndex);
    }

    void markButton(string name, string words) => mark(name, btnCircle, tapTip, tapTipTxt, words);

    void markSecondButton(string name, string words) => mark(name, btnCircle2, tapTip2, tapTipTxt2, words);

    void mark(string name, RectNode circle, RectNode tip, Text label, string words)
    {
        // Searches the tutorial panel, so the button must have been brought forward; otherwise
        // circle and label stay as they were.
        if (Node.Find(name) is not RectNode button)
            return;

        label.Value = words;
        setRectTransPos(circle, button);
        setRectTransPos(tip, button);
    }
}
