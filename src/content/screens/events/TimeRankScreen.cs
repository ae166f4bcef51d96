/*
 * Builds the dialog of best times, hidden, and returns its RankDlg component. One row is made
 * first and its widgets are stored in a row component; that row becomes the hidden template of a
 * recycled list, and the list is handed to the dialog component. The frame then takes that
 * component, the player's own row, the list box and a single tab.
 */
namespace Kerbside.Content;

/// <summary>The leaderboard of race times: the player's own entry over the list.</summary>
public static class TimeRankScreen
{
    /// <summary>
    /// ListWidth is what remains of 800 after a Space.Huge on both sides.
    /// </summary>
    const float Width = 800, ListWidth = Width - 2 * Space.Huge, ListHeight = 344;

    public static RankDlg Build()
    {
        var row = new RankItemScrollCallBack
        {
            rankNumTxt = Number("RankNum").Sized(56, 32),
            countryImg = Picture("Flag", Flags.World, 36, 26),
            playerNameTxt = PlayerName("Name").Aligned(Align.Left).Tall(32).Grow(),
            carNameTxt = Label("Car").WithoutMarkup().Sized(160, 28),
            playerTimeTxt = Number("Time"),
        };
        var template = ListRow("OriginItem", 48, row, row.rankNumTxt, row.countryImg, row.playerNameTxt, row.carNameTxt, row.playerTimeTxt);
        var list = RecycledRows("Panel", template).Holding(template.Hidden()).Fill();
        // Row and dialog need each other, so the row's rankDlg is set here, once the list that the
        // dialog refers to exists.
        var dialog = row.rankDlg = new RankDlg { panel = list.Node, verticalScrollRect = list };

        Dialog("RankDlg", "Best times", new DialogFrame { Width = Width, Panel = "BG", Close = "Close" }, dialog,
            ListRow("Player", 56, Number("RankNum").Sized(56, 32), PlayerName("Name"), IconButton("Change", Icons.Edit).Sized(56, 40),
                Spacer(), Number("Time")).On(Plates.OwnRow),
            Box("List", ListWidth, ListHeight, list, EmptyNote("RankFailed", Icons.Offline, "The times could not be fetched.")))
            .With(Tabs("RankTab", Tab("Btn-Global", "Everyone", icon: Icons.Globe)).At(Align.Center, 200, 241))
            .OnClick(dialog.commonClick).Hidden();
        return dialog;
    }
}
