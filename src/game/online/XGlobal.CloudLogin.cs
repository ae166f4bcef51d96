namespace Kerbside.Game;

// The cloud login, which gives the player a uid and the rows of myselfPlayer. Nothing is sent to the cloud before it.
public partial class XGlobal
{
    const float LoginDelay = 1, LoginGuardSeconds = 5, LoginTraceDelay = 10, MailAfterLoginDelay = 2.5f;

    static readonly List<string> likedPlayerList = [];

    /// <summary>The player's own rows, from the first login on, and the opponent of the coming event race.</summary>
    public ParsePlayer? myselfPlayer, opponentPlayer;

    public bool userSigning, userSigned;

    bool initParseTracked;

    public void loginQorCloud()
    {
        if (userSigning || userSigned || !Host.App.IsNetworkConnected)
            return;

        userSigning = true;
        initMyFbData(false);
        DelayInvoke.delayDo(sendLogin, LoginDelay, false);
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
            return;
        }

        DelayInvoke.delayDo(() => userSigning = false, LoginGuardSeconds, false);
        var social = fbLoginState && myRealFbUid != "";
        QorCloud.Instance.UserLogin(onLoginReply, social ? PlatFormType.facebook : PlatFormType.none, social ? myRealFbUid : "");

        if (initParseTracked)
            return;
        initParseTracked = true;
        DelayInvoke.delayDo(() => ADManager.LogMsg("function:TrackEvent"), LoginTraceDelay, false);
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
