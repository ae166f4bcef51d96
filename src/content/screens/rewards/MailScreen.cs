/*
 * Builds the mail dialog, with a list of tabs beside a reading pane and a row of buttons under
 * both. Build makes the pane first, since its content becomes the dialog's mailPanel, then the
 * dialog with its hidden templates and empty notes, and last the frame that holds them. MailTab
 * makes the one tab that serves as template for the list.
 */
using static Kerbside.Content.RewardParts;

namespace Kerbside.Content;

/// <summary>The mail box: the list on the left, the selected mail on the right.</summary>
public static class MailScreen
{
    public static MailDlg Build()
    {
        // This slot goes both into the RewardGroup row and into rewardPrefab, so it has to be made
        // before the two.
        var slot = TipLayer.GoodsSlot().Hidden();
        var pane = Reader.Pane("MailPanel",
            Column("ScrollText", Reader.Headline("Title")),
            Divider(),
            Reader.Passage("Text"),
            Spacer(),
            Row("RewardGroup", slot));

        var dialog = new MailDlg
        {
            prefabTab = MailTab().Hidden(),
            rewardPrefab = slot,
            mailPanel = pane.Content,
            noMailTab = Caption("NoMailTab", "Inbox empty").FontSize(18).At(Align.Center).Node,
            noMailPanel = EmptyNote("NoMailPanel", Icons.Mail,
                "No mail yet. When an event that you raced in ends, its prize arrives here."),
            noMessagePanel = EmptyNote("NoMessagePanel", Icons.OpenMail, "Pick a mail to read it."),
            receivedTip = Row("ReceivedTip", Space.Small, Tick("Tick", 32), Heading("Text", "Claimed").Tinted(Ink.Green)).Hidden(),
            readAllBtn = Secondary("Btn-AllRead", "Read and claim all").Wide(Reader.ListWidth),
            receiveBtn = Primary("Btn-Receive", "Claim").Hidden(),
        };

        // The two empty notes are held by the pane and are not parts of mailPanel, so they do not
        // depend on whether that panel is shown.
        return Dialog("MailDlg", "Mail", Reader.Frame, dialog,
            Row(Reader.List(dialog.prefabTab).Holding(dialog.noMailTab), pane.Holding(dialog.noMailPanel, dialog.noMessagePanel)),
            Row("BtnGroup",
                dialog.readAllBtn, Caption("Hint", "Claim a prize before its mail expires."), Spacer(),
                dialog.receivedTip, dialog.receiveBtn).Stretched().Tall(56))
            .Wired(dialog, dialog.onClick);
    }

    /// <summary>
    /// The read and unread icons share one spot, so a tab should show one of them at a time. The
    /// subject's insets keep 64 free for the icon and 36 for the captions below, and its mask cuts
    /// off a long subject.
    /// </summary>
    static Toggle MailTab() => CardToggle("MailTab", Reader.TabWidth, 76,
        Icon("MailUnread", Icons.Mail).Tinted(Ink.Amber).At(Align.Left, Space.Medium),
        Icon("MailRead", Icons.OpenMail).Tinted(Ink.Muted).At(Align.Left, Space.Medium),
        Group("ScrollText", PlayerName("Subject").Aligned(Align.Left).Fill()).Fill(64, 8, 12, 36).Masked(),
        Caption("Time").FontSize(15).At(Align.BottomLeft, 64, 12),
        Caption("DayLeft").FontSize(15).Tinted(Ink.Soft).At(Align.BottomRight, Space.Medium, 12));
}
