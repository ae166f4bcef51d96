namespace Kerbside.Game;

/// <summary>An invisible area that catches the pointer.</summary>
public class Empty4Raycast : Graphic
{
    public Empty4Raycast() => CatchesPointer = true;

    protected override void Build(UiMesh mesh) { }
}
