namespace Kerbside.Game;

/// <summary>A developer's two buttons for trying out a screen's entrance and exit.</summary>
public class TestDlgAnim : Component
{
    public BaseUI? testDlg;

    protected override void OnEnable() => DebugGui.Drawing += draw;

    protected override void OnDisable() => DebugGui.Drawing -= draw;

    void draw()
    {
        if (testDlg.Alive() is not { } screen)
            return;

        if (DebugGui.Button(new Rect(100, 100, 150, 30), $"Show {screen.Node.Name}"))
            screen.testShowAnim();
        else if (DebugGui.Button(new Rect(100, 140, 150, 30), $"Hide {screen.Node.Name}"))
            screen.hide();
    }
}
