/*
 * Builds the leaderboard page for UIEventBattleRank. A hidden template serves the recycled list,
 * and two further lines made by the same method stand above and below it for the player's own row.
 * Build makes the controls first, then wires the tabs and buttons to the board, and last lays
 * everything out on a page that starts hidden.
 */
namespace Kerbside.Content;

/// <summary>An event's leaderboard on the right, and on the left what each rank will win and when.</summary>
static class LeaderboardScreen
{
    /// <summary>
    /// SideWidth fixes the rewards panel and, through ListLeft, where the tabs and the list begin,
    /// so widening the panel also narrows the list.
    /// </summary>
    const float SideWidth = 376, ListTop = 152;

    static readonly Shape PodiumRow =
        Plates.ListRow with { Fill = Color.Hex(0x3B3560, 0.95f), Border = 1, BorderColor = Ink.Amber.WithAlpha(0.5f) };

    /// <summary>Bright, because the player's own name is written in black.</summary>
    static readonly Shape OwnRow = Plates.OwnRow with { Fill = Color.Hex(0x4FDCFF), FillEnd = Color.Hex(0x12618F) };

    public static UIEventBattleRank Build()
    {
        // Made before the board because the initialiser needs it twice: as originItem and, through
        // its node, as the row the scroll view repeats. The link from the template back to the
        // board follows once the board exists.
        var template = Line("OriginItem");
        var board = new UIEventBattleRank
        {
            globalToggleBtn = Tab("Btn-Global", "Everyone", icon: Icons.Globe),
            friendToggleBtn = Tab("Btn-Friends", "Friends", icon: Icons.Friends),
            originItem = template,
            verticalScrollRect = RecycledRows("RankList", template.Node.Rect).Holding(template.Node.Hidden()),
            myExtraUpItem = Line("MyRowAbove"),
            myExtraDownItem = Line("MyRowBelow"),
            dataLoadingObj = EventParts.Waiting("Loading", "Fetching the ranks"),
            dataLoadFailedObj = EmptyNote("LoadFailed", Icons.Podium, "Nobody has a score here yet, or the ranks could not be fetched."),
            eventTimeTxt = Number("EventTime", size: 30),
            loginFbBtn = Secondary("Btn-Login", "Log in", icon: Icons.Person).Small().Node,
            inviteBtn = Secondary("Btn-Invite", "Invite", icon: Icons.Share).Small().Node,
            inviteFriendTip = Row("InviteFriendTip", Caption("Text", "Race your friends' runs")).At(Align.TopRight, Space.Edge, 98),
            rewardInfoList = EventParts.Brackets(SideWidth - 48, 52, 24),
        };
        template.battleRankDlg = board;
        // The tabs report their changes straight to the board, which decides what to load, so no
        // list is filled here.
        board.globalToggleBtn.ValueChanged = board.onGlobalToggleStateChange;
        board.friendToggleBtn.ValueChanged = board.onFriendToggleStateChange;
        // The two friend buttons are added to the tip's row, so they appear and vanish with the
        // tip.
        board.inviteFriendTip.With(board.loginFbBtn.OnClick(board.onLoginFb), board.inviteBtn.OnClick(board.onInviteFriend));

        // The outer margin, the rewards panel and a gap, added up from the left edge of the page.
        const float ListLeft = Space.Edge + SideWidth + Space.Large;
        // The rewards panel has both anchors on the left edge, so its width comes from the insets:
        // the left side lies at Space.Edge and the negative right inset puts the right side 376
        // beyond that. The extra rows share a column with the list, which grows into whatever
        // height they leave.
        Page("UIEventBattleRank", "Leaderboard", board,
            Panel("Rewards", Heading("Title", "Rank rewards"), Column("Brackets", Space.Small, [.. board.rewardInfoList]), Spacer(),
                Row("Time", 12, Icon("Icon", Icons.Clock, 26).Tinted(Ink.Cyan), Label("Label", "Ends in"), board.eventTimeTxt).Tall(40))
                .Between(Vector2.Zero, Vector2.UnitY, new Insets(Space.Edge, 96, -Space.Edge - SideWidth, Space.Large))
                .Enters(Entrance.FromLeft),
            Tabs("RankTab", board.globalToggleBtn, board.friendToggleBtn).At(Align.TopLeft, ListLeft, 96),
            board.inviteFriendTip,
            Column("Ranks", Space.Small, board.myExtraUpItem, board.verticalScrollRect.Grow().Stretched(), board.myExtraDownItem,
                board.dataLoadingObj, board.dataLoadFailedObj).Fill(ListLeft, ListTop, Space.Edge, Space.Large).Enters(Entrance.FromRight))
            .Hidden();
        return board;
    }

    /// <summary>
    /// Makes a ranked row with a like button and its count. It serves for the template and for both
    /// of the player's extra rows, so a change here shows in all three. The three backgrounds let
    /// the row mark the player and the top three.
    /// </summary>
    static UIEventBattleRankItem Line(string name)
    {
        var like = IconButton("Btn-Like", Icons.Like).Sized(56, 40);
        var likes = Number("LikeNum", size: 22).Outlined().Aligned(Align.Left).Sized(56, 32);
        var line = new RankLine(name, Row("Likes", Space.Small, like, likes));
        var row = line.Root.Add(new UIEventBattleRankItem
        {
            rankNumTxt = line.Rank,
            nameTxt = line.Name,
            scoreTxt = line.Score,
            countryImg = line.Flag,
            avatarImg = line.Portrait,
            num1Icon = line.Medals[0],
            num2Icon = line.Medals[1],
            num3Icon = line.Medals[2],
            likeBtn = like,
            likeNumTxt = likes,
            bgImg = line.Ground,
            normalBg = Plates.ListRow,
            topThreeBg = PodiumRow,
            myselfBg = OwnRow,
        });
        // The handler belongs to the row component, which itself refers to the button, so it can
        // be attached only after both exist.
        like.Clicked = row.onLikeClick;
        return row;
    }
}
