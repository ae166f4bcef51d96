namespace Kerbside.Game;

// The cloud login, which gives the player a uid and the rows of myselfPlayer. Nothing is sent to the cloud before it.
public partial class XGlobal
{
    const float LoginDelay = 1, LoginGuardSeconds = 5, LoginTraceDelay = 10, MailAfterLoginDelay = 2.5f;

    static readonly List<string> likedPlayerList = [];

    /// <summary>What waits for the login under way, told whether the player is logged in once it has answered.</summary>
    readonly List<Action<bool>> loginWaiters = [];

    /// <summary>The player's own rows, from the first login on, and the opponent of the coming event race.</summary>
    public ParsePlayer? myselfPlayer, opponentPlayer;

    public bool userSigning, userSigned;

    bool initParseTracked;

    public void loginQorCloud()
    {
        if (userSigning || userSigned || !Host.App.IsNetworkConnected)
        {
            if (!userSigning)
                answerLoginWaiters();
            return;
        }

        userSigning = true;
        initMyFbData(false);
        DelayInvoke.delayDo(sendLogin, LoginDelay, false);
    }

    /// <summary>
    /// Runs then once the player is logged in, logging in first when that has not happened yet, as the publisher pays only a
    /// player that the cloud knows; then gets false when the login fails or cannot be tried.
    /// </summary>
    public void afterLogin(Action<bool> then)
    {
        if (userSigned)
        {
            then(true);
            return;
        }
        loginWaiters.Add(then);
        loginQorCloud();
    }

    void answerLoginWaiters()
    {
        var waiting = loginWaiters.ToArray();
        loginWaiters.Clear();
        foreach (var then in waiting)
            then(userSigned);
    }

    /// <summary>The local player's rank on a leaderboard, by its full key; -1 when unranked or on any failure.</summary>
    public void queryMyselfRankIdx(string rankTag, Action<int>? callBack) => QorCloud.Instance.RequestUserRankIdx(
        reply => callBack?.Invoke(CloudReply.read(reply).data.ParseInt() ?? -1),
        LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, rankTag);

    /// <summary>Likes are remembered only until the game ends.</summary>
    public static void likePlayer(string playerTag)
    {
        if (!isPlayerLiked(playerTag))
            likedPlayerList.Add(playerTag);
    }

    public static bool isPlayerLiked(string playerTag) => likedPlayerList.Contains(playerTag);

    void sendLogin()
    {
        if (!Host.App.IsNetworkConnected)
        {
            userSigning = false;
            answerLoginWaiters();
            return;
        }

        DelayInvoke.delayDo(endLoginGuard, LoginGuardSeconds, false);
        var social = fbLoginState && myRealFbUid != "";
        QorCloud.Instance.UserLogin(onLoginReply, social ? PlatFormType.facebook : PlatFormType.none, social ? myRealFbUid : "");

        if (initParseTracked)
            return;
        initParseTracked = true;
        DelayInvoke.delayDo(() => ADManager.LogMsg("function:TrackEvent"), LoginTraceDelay, false);
    }

    /// <summary>A login asked for while an answered one still holds the guard is tried once the guard ends.</summary>
    void endLoginGuard()
    {
        userSigning = false;
        if (loginWaiters.Count > 0)
            loginQorCloud();
    }

    void onLoginReply(string? reply)
    {
        if (myselfPlayer != null)
        {
            userSigned |= myselfPlayer.updateUid(reply);
            initMyFbData(true);
        }
        else if (QorUserTable.createMyselfUserTable(reply) is { } row)
        {
            completeFirstLogin(row);
        }
        answerLoginWaiters();
    }

    void completeFirstLogin(QorUserTable row)
    {
        userSigned = true;
        myselfPlayer = new ParsePlayer(row, 0, isMe: true, isRevenge: false);
        QorCloud.Instance.RequestAllJsonData(profile =>
        {
            LogManager.LogInfo("query myself user data back");
            row.updateUserData(profile);
            initMyFbData(true);
        }, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, CloudRow.UserTag);

        DelayInvoke.delayDo(() => requestMailData(null), MailAfterLoginDelay, false);
        MsgFacade.sendMsg(MsgType.SyncServerSuccess);
    }
}
