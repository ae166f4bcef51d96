/*
 * Builds the dialogs for changing the driver's name and picture. Each creates its screen object
 * with the input or avatar, lays it out in a dialog, and lets Wired bind the clicks and hide the
 * result. The name dialog also connects its text field's events by hand.
 */
namespace Kerbside.Content;

/// <summary>The small dialogs for the driver's name and picture.</summary>
public static class ProfileScreens
{
    public static ChangeNameDlg ChangeName()
    {
        var dialog = new ChangeNameDlg { inputTxt = InputField("Input", "Your name", ChangeNameDlg.LongestName) };
        var submit = Primary("Submit", "Save");
        // The end of an edit and a submit are separate events: the first goes to onEndEdit, the
        // second acts like a click on Save.
        dialog.inputTxt.EditEnded = _ => dialog.onEndEdit();
        dialog.inputTxt.Submitted = _ => dialog.commonClick(submit.Node);

        return Dialog("ChangeNameDlg", "Driver name", dialog,
            Body("Content", $"Other drivers see this name on the leaderboards.\nUp to {ChangeNameDlg.LongestName} characters."),
            Row(dialog.inputTxt, IconButton("Reset", Icons.Replay).OnClick(dialog.ResetName)),
            submit)
            .Wired(dialog, dialog.commonClick);
    }

    public static ChangeAvatarDlg ChangeAvatar()
    {
        var dialog = new ChangeAvatarDlg { avatar = Avatar("Avatar", 192) };
        return Dialog("ChangeAvatarDlg", "Driver picture", new DialogFrame { Width = 520 }, dialog,
            Row(Space.Huge, IconButton("AvatarL", Icons.Left), dialog.avatar, IconButton("AvatarR", Icons.Right)),
            Primary("Submit", "Save"))
            .Wired(dialog, dialog.onClick);
    }
}
