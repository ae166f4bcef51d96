namespace Kerbside.Game;

/// <summary>A component that restyles a widget by its state.</summary>
public abstract class WidgetEx : Component;
