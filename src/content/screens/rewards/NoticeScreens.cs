/*
 * Builds the news dialog and the separate gift code dialog. In the news dialog, a list of tabs
 * stands beside a pane that carries both the text of a notice and a panel for typing a code. Both
 * dialogs take their present, code field and follow button from the same small helpers, so a
 * change to one of these shows in both.
 */
using static Kerbside.Content.RewardParts;

namespace Kerbside.Content;

/// <summary>The publisher's notices, and the two places that take a gift code.</summary>
public static class NoticeScreens
{
    const int LongestCode = 32;
    const string Invitation = "Got a gift code? Type it in to collect your reward.";

    public static ActivityDlg Activity()
    {
        var pane = Reader.Pane("NoticePanel", Reader.Headline("Title"), Divider(), Reader.Passage("Text"));
        // Both are made ahead of the dialog because each is used twice, as a part of the code
        // panel and as a field.
        var (input, redeem) = (CodeField(), Primary("Btn-CDKey", "Redeem"));
        var dialog = new ActivityDlg
        {
            prefabTab = EntryTab("NoticeTab", Icons.Notice).Hidden(),
            cdKeyTab = EntryTab("CDKeyTab", Icons.Ticket, "Gift code"),
            noticePanel = pane.Content,
            cdKeyPanel = Column("CDKeyPanel", Space.Large, Present(), Body("Content", Invitation), input, redeem).Fill(),
            cdKeyInputTxt = input,
            requestCDKeyBtn = redeem,
            fbFollowUsBtn = FollowButton("Btn-FB").At(Align.TopRight, 80, 12).Node,
        };
        // Wired binds clicks on buttons only, so the tab's change of value is connected by hand.
        dialog.cdKeyTab.ValueChanged = dialog.onCDKeyToggle;
        // Submitting the field passes the redeem button's node to the click handler, so typing and
        // clicking take the same path.
        input.Submitted = _ => dialog.onClick(redeem.Node);

        return Dialog("ActivityDlg", "News", Reader.Frame, dialog,
            Row(Reader.List(dialog.prefabTab, dialog.cdKeyTab), pane.Holding(dialog.cdKeyPanel)),
            dialog.fbFollowUsBtn)
            .Wired(dialog, dialog.onClick);
    }

    public static CDKeyDlg GiftCode()
    {
        var dialog = new CDKeyDlg
        {
            inputTxt = CodeField(),
            fbFollowUsBtn = FollowButton("FaceBook").At(Align.TopRight, 80, 12).Node,
        };
        // The dialog has no field for this button; its handler gets to know it only by the node
        // that it is passed.
        var redeem = Primary("Confirm", "Redeem");
        dialog.inputTxt.Submitted = _ => dialog.commonClick(redeem.Node);

        return Dialog("CDKeyDlg", "Gift code", new DialogFrame { Close = "Btn-Close" }, dialog,
            Present(), Body("Content", Invitation), dialog.inputTxt, redeem, dialog.fbFollowUsBtn)
            .Wired(dialog, dialog.commonClick);
    }

    static RectNode Present() => Box("Present", 120, 120,
        Halo("Halo", 200, Ink.Amber.WithAlpha(0.4f)).At(Align.Center),
        Icon("Icon", Icons.Present, 112).At(Align.Center));

    static TextField CodeField() => InputField("Input", "Gift code", LongestCode);

    static Button FollowButton(string name) => Secondary(name, "Follow us", icon: Icons.Like).Small();

    /// <summary>
    /// The left inset of 64 keeps the label clear of the icon, and the mask cuts off a title that
    /// is too long.
    /// </summary>
    static Toggle EntryTab(string name, Sprite icon, Words words = default) => CardToggle(name, Reader.TabWidth, 64,
        Icon("Icon", icon).Tinted(Ink.Soft).At(Align.Left, Space.Medium),
        Group("ScrollText", PlayerName("Label", words).Aligned(Align.Left).Fill()).Fill(64, 0, 12, 0).Masked());
}
