/*
 * Fills the field with the saved name when the dialog is shown or enabled, and writes to the save
 * only on Submit, with the name trimmed and not blank.
 */
namespace Kerbside.Game;

/// <summary>Edits the driver name in the save. The online services learn of it later.</summary>
public class ChangeNameDlg : BasePopupUI
{
    public const int LongestName = 12;

    public required TextField inputTxt;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        showStoredName();
    }

    public void onEndEdit()
    {
        // Length counts UTF-16 units, so cutting at 12 could split a surrogate pair: 11 letters
        // and an emoji make 13 units, and just the 11 letters stay.
        if (inputTxt.Value is { Length: > LongestName } name)
            inputTxt.Value = name[..(char.IsHighSurrogate(name[LongestName - 1]) ? LongestName - 1 : LongestName)];
    }

    /// <summary>Only suggests a name.</summary>
    public void ResetName() => inputTxt.Value = LocalDB.randomDriverName();

    public void commonClick(Node btn)
    {
        if (btn.Name != "Submit")
            return;

        var name = inputTxt.Value.Trim();
        // Blank input leaves the save alone: the stored name returns and the dialog stays open.
        if (name == "")
        {
            showStoredName();
            TipManager.showTip(TipManager.TipMode.Normal, Localization.Get(LanguageTerm.NameEmpty));
            return;
        }

        LocalDB.updatePlayerChangedName(name);
        inputTxt.Value = "";
        hide();
        MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.nextDynamicGuideType);
    }

    protected override void OnEnable() => showStoredName();

    void showStoredName() => inputTxt.Value = LocalDB.playerChangedName;
}
