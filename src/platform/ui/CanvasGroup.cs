namespace Kerbside.Platform;

/// <summary>Fades or switches off a node together with everything below it.</summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the widgets below are disabled, yet still cover what is behind them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through.</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>The product of the groups' alphas from a node up to the root.</summary>
    public static float AlphaOf(Node? node) =>
        node is null ? 1 : (node.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1) * AlphaOf(node.Parent);

    internal static bool AllowsInteraction(Node? node) =>
        node is null || (node.Get<CanvasGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(node.Parent));
}
