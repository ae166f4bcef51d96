/*
 * Fills one cell of the list of times with the strings that RankDlg has parsed, each time the list
 * gives the cell an index.
 */
namespace Kerbside.Game;

/// <summary>One row of the leaderboard of times.</summary>
public class RankItemScrollCallBack : ScrollCellCallBack
{
    public RankDlg? rankDlg;
    public required Text rankNumTxt, playerNameTxt, playerTimeTxt, carNameTxt;
    public required Image countryImg;

    public override void ScrollCellIndex(int idx)
    {
        // The grid begins with the player's own entry.
        var row = idx + 1;
        // Without a dialog, a grid or such a row, the cell keeps its former content and the base
        // class does not receive the index.
        if (rankDlg?.getRankInfoData() is not { } grid || row >= grid.GetLength(0))
            return;

        base.ScrollCellIndex(idx);
        rankNumTxt.Value = grid[row, RankDlg.RANK] ?? "";
        playerNameTxt.Value = XGlobal.decodeUserName(grid[row, RankDlg.NAME]);
        playerTimeTxt.Value = grid[row, RankDlg.SCORE] ?? "";
        carNameTxt.Value = grid[row, RankDlg.CAR] ?? "";
        countryImg.Sprite = XGlobal.instance.getCountryIconSprite(grid[row, RankDlg.COUNTRY]);
    }
}
