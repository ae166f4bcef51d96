namespace Kerbside.Game;

/// <summary>Shows a background elsewhere in the tree for as long as its own panel shows.</summary>
public class ShowUIBg : Component
{
    public Node? bg;

    protected override void OnEnable() => bg.Alive()?.Active = true;

    protected override void OnDisable() => bg.Alive()?.Active = false;
}
