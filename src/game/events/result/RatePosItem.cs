namespace Kerbside.Game;

/// <summary>One row of the ranks around the player, shown after an event race.</summary>
public class RatePosItem : RankRow
{
    public EventRatingDlg? eventRatingDlg;

    public override void ScrollCellIndex(int idx)
    {
        base.ScrollCellIndex(idx);
        updateData(itemIdx = idx);
    }

    /// <summary>Medals show only when the list starts at the top of the leaderboard.</summary>
    public void updateData(int idx)
    {
        if (eventRatingDlg?.getRankPlayerData(idx) is { } player)
            draw(player, player.index, medal: player.index == idx + 1 ? player.index : 0);
        else
            Node.Active = false;
    }
}
