namespace Kerbside.Game;

/// <summary>A marker without behaviour.</summary>
public class Buildanglemesh : Component;
