namespace Kerbside.Game;

#pragma warning disable CS8981 // An established name.

/// <summary>For a button that quits.</summary>
public class closedemo : Component
{
    public void CloseDemo() => Engine.Quit();
}
