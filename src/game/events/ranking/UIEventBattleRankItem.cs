/*
 * Draws a player into a list cell or a pinned row and takes the likes. The list calls
 * ScrollCellIndex, which looks the player up in the dialog and goes on to updateData; the pinned
 * rows have updateData called directly.
 */
namespace Kerbside.Game;

/// <summary>One row of the event leaderboard. The top three can be liked, once each until the game restarts.</summary>
public class UIEventBattleRankItem : RankRow
{
    const int PodiumPlaces = 3;

    public static readonly Color otherPlayerNameColr = new(0.486f, 0.651f, 0.941f), myselfNameColr = Color.Black;

    /// <summary>None on the pinned rows, which show no likes.</summary>
    public UIEventBattleRank? battleRankDlg;

    public required Text likeNumTxt;
    public required Button likeBtn;
    public required Shape topThreeBg;

    static string rankTag => XGlobal.curEvent?.newRankTag ?? "";

    public override void ScrollCellIndex(int idx)
    {
        base.ScrollCellIndex(idx);
        itemIdx = idx;
        updateData(battleRankDlg?.getRankItemPlayer(idx), idx + 1);
    }

    public void updateData(ParsePlayer? player, int rankIdx)
    {
        // A null player leaves the row as it was. The dialog passes null to the pinned rows when
        // the player is not among the loaded ones.
        if (player == null)
            return;

        var (isMine, onPodium) = (isMyself(player), rankIdx is >= 1 and <= PodiumPlaces);
        draw(player, rankIdx, medal: rankIdx);
        nameTxt.Color = isMine ? myselfNameColr : otherPlayerNameColr;
        // Must follow draw, which sets the background too. The player's own row keeps its own
        // background even in the top three.
        if (onPodium && !isMine)
            bgImg.Shape = topThreeBg;

        likeNumTxt.Value = $"{player.likeNum}";
        // The player's own likes are visible at any rank, but the next line keeps the button
        // disabled there.
        likeBtn.Node.Active = likeNumTxt.Node.Active = battleRankDlg != null && (isMine || onPodium);
        likeBtn.Interactable = !isMine && !XGlobal.isPlayerLiked(rankTag + player.uid);
    }

    public void onLikeClick(Node btn)
    {
        likeBtn.Interactable = false;
        if (battleRankDlg == null)
            return;
        if (battleRankDlg.getRankItemPlayer(itemIdx) is not { } player)
        {
            Log.Info("Like Failed");
            return;
        }

        // The key joins rank tag and uid, so a like counts for one event only.
        XGlobal.likePlayer(rankTag + player.uid);
        // Raises the count in the player object that the dialog's list holds, so the cell still
        // shows it when scrolled back into view.
        likeNumTxt.Value = $"{++player.likeNum}";
        player.saveEventLikeNumInfo(null, rankTag);
    }
}
