namespace Kerbside.Game;

/// <summary>What the rows of an event's leaderboard have in common, in the garage and after a race.</summary>
public abstract class RankRow : ScrollCellCallBack
{
    public required Text rankNumTxt, nameTxt, scoreTxt;
    public required Image countryImg, avatarImg, bgImg;
    public required Shape normalBg, myselfBg;
    public required Node num1Icon, num2Icon, num3Icon;

    /// <summary>The index of the row shown last.</summary>
    public int itemIdx;

    protected static bool isMyself(ParsePlayer player) => player.uid == XGlobal.instance.myselfPlayer?.uid;

    /// <param name="medal">1, 2 or 3; anything else shows none.</param>
    protected void draw(ParsePlayer player, int rank, int medal)
    {
        var isMine = isMyself(player);
        rankNumTxt.Value = $"{rank}";
        nameTxt.Value = isMine ? XGlobal.getPlayerName() : player.name;
        scoreTxt.Value = $"{player.curEventScore}";
        countryImg.Sprite = XGlobal.instance.getCountryIconSprite(player.countryCode);
        AvatarLoader.show(avatarImg, player.avatarUrl, isMine ? LocalDB.defAvatarIdx : player.defAvatar);
        bgImg.Shape = isMine ? myselfBg : normalBg;
        (num1Icon.Active, num2Icon.Active, num3Icon.Active) = (medal == 1, medal == 2, medal == 3);
        rankNumTxt.Node.Active = medal is < 1 or > 3;
    }
}
