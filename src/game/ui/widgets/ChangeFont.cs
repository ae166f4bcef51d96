namespace Kerbside.Game;

/// <summary>Gives every text of a tree another font, once, in its first frame.</summary>
public class ChangeFont : Component
{
    public Node? changeFontRoot;
    public Font? newFont;

    /// <summary>Texts changed so far.</summary>
    public int cout;

    public void changeFont()
    {
        Enabled = false;
        findFontText(changeFontRoot);
    }

    public void findFontText(Node? trans)
    {
        if (trans == null || newFont == null)
            return;

        foreach (var text in trans.GetAllInChildren<Text>(includeInactive: true))
        {
            text.Font = newFont;
            Log.Info($"Fonts changed: {++cout}");
        }
    }

    protected override void OnFrame() => changeFont();
}
