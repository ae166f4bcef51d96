using GuideStep = Kerbside.Game.UIGuideManager.GuideStep;

namespace Kerbside.Content;

/// <summary>One sub-step of a menu tutorial: what the coach says, and the widgets that are lifted above the mask.</summary>
/// <param name="Lifts">Names, or the ends of paths. Each is looked for among the shown nodes when its turn comes.</param>
public sealed record Hint(string Text, params string[] Lifts)
{
    /// <summary>Seconds before the widgets are lifted: by then their screen must have finished entering.</summary>
    public float Delay { get; init; } = 0.35f;

    /// <summary>In a dynamic tutorial: the widgets are only pointed out, and a click anywhere goes on.</summary>
    public bool AnyClick { get; init; }

    /// <summary>The card goes on the far side of the widgets from the middle, off the dialog that holds them.</summary>
    public bool Outside { get; init; }

    /// <summary>Finds widgets that no path can tell apart, such as the first row of a list.</summary>
    public Func<Node?>[] Finders { get; init; } = [];
}

/// <summary>
/// The mask and panels of the menu tutorials, for example
/// <c>TutorialLayer.Dynamic(TutorialLayer.Coached(UIGuideType.ModGuide, new Hint("Try a new colour.", "BtnColor")))</c>.
/// </summary>
public static class TutorialLayer
{
    public static RectNode Forced(params GuideStep[] steps) => Layer("UIGuide", new UIGuideManager(), steps);

    public static RectNode Dynamic(params GuideStep[] tutorials)
    {
        var manager = new UIDynamicGuideManager();
        return Layer("UIDynamicGuide", manager, tutorials).OnClick(manager.onClick);
    }

    /// <summary>A step in which the coach speaks and points. The forced tutorial's steps have the type Force.</summary>
    public static GuideStep Coached(XGlobal.UIGuideType type, params Hint[] hints)
    {
        var state = new Animator();
        return new GuideStep
        {
            guideType = type,
            guideAnim = state,
            guidePanel = Group($"{type}Panel", state, TutorialCoach.Build(state, hints)),
            subStep = [.. hints.Select((hint, index) => new UIGuideManager.SubGuideStep
            {
                animParamValue = index + 1,
                uiDelayShowTime = hint.Delay,
                highLightUI = [.. hint.Lifts.Select(Finder), .. hint.Finders],
            })],
        };

        static Func<Node?> Finder(string path) => () => Scenes.Find(path);
    }

    /// <summary>A dynamic tutorial of one dialog, whose button goes on and opens the driver card.</summary>
    public static GuideStep Announcement(XGlobal.UIGuideType type, Words title, Words text)
    {
        var guide = new NewVersionGuide();
        var panel = Dialog($"{type}Panel", title, new DialogFrame { Dims = false }, guide,
            Icon("Icon", Icons.Licence, 96).Tinted(Ink.Cyan),
            Body("Content", text),
            Primary("CloseBtn", "Show me", guide.onClick));
        return new GuideStep { guideType = type, guidePanel = panel, subStep = [new()] };
    }

    static RectNode Layer(string name, GuideManager manager, GuideStep[] steps)
    {
        // The mask does not fade in: it is switched off and on again between any two sub-steps.
        manager.maskBg = Block("GuideMask", Ink.Night.WithAlpha(0.72f)).Fill().Blocking().Node.Hidden();
        manager.guides = steps;
        return CanvasRoot(name, UiOrder.Tutorial,
            [manager, manager.maskBg, .. steps.Select(step => step.guidePanel?.Hidden())]).Fill();
    }
}
