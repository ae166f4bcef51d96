/*
 * Keeps the player's id, name, picture and friends in step with the social network, and copies
 * them to the player's cloud row. initMyFbData does the whole pass: friends, then profile, then an
 * upload if the row differs. Login and logout first set fbLoginState, which decides whether the
 * network or the save is read, and later send FacebookLoginResult. A successful social login also
 * starts the cloud login again, so that it can carry the social id.
 */
namespace Kerbside.Game;

// The player's online profile: from the social network while logged in there, otherwise from the save.
public partial class XGlobal
{
    const float SocialResultDelay = 0.5f;
    /// <summary>
    /// Texts under six characters, such as "{}" or "[]", count as no data, and an own id under five
    /// characters as no id.
    /// </summary>
    const int MinOwnSocialIdLength = 5, MinSocialTextLength = 6;

    /// <summary>
    /// An empty myRealFbUid means no usable social id, and the cloud login then goes out without a
    /// platform.
    /// </summary>
    public string myRealFbUid = "", myFbName = "", myFbImgUrl = "";
    public readonly List<string> friendList = [];

    /// <summary>
    /// Holds one action: a second loginFB before the result replaces the first.
    /// </summary>
    Action? loginFBCallBack;

    public static string getPlayerName() => fbLoginState ? instance.myFbName : LocalDB.playerChangedName;

    /// <summary>Refreshes the profile and, with <paramref name="asyncPlayer"/>, uploads it when the cloud's differs.</summary>
    public void initMyFbData(bool asyncPlayer)
    {
        // Friends come first because matchesProfile looks at friendList.
        checkFriends(false);
        readSocialProfile();
        if (asyncPlayer && myselfPlayer != null && !matchesProfile(myselfPlayer))
            uploadProfile(myselfPlayer);
    }

    public void useTouristInfo() => (myRealFbUid, myFbName, myFbImgUrl) = ("", LocalDB.playerChangedName, "");

    public void checkFriends(bool savePlayer)
    {
        if (fbLoginState)
            readSocialFriends();
        else
            friendList.Clear();

        // An empty list is neither given to the player's row nor saved.
        if (friendList.Count == 0 || myselfPlayer == null)
            return;
        myselfPlayer.friendList = friendList;
        if (savePlayer)
            myselfPlayer.saveUserFriendList(null);
    }

    /// <summary>The action runs after the network's next result; none follows when the account is logged in already.</summary>
    public void loginFB(Action? action)
    {
        // Stored before Login is called, so that it is in place whenever the result comes.
        loginFBCallBack = action;
        LogManager.LogInfo($"loginFB, fbLoginState: {fbLoginState}, logged in: {Host.Social.IsLoggedIn}");
        if (Host.Social.IsLoggedIn)
            setSocialLoginState(true);
        else
            Host.Social.Login();
    }

    public void logoutFB(Action? action)
    {
        // Must precede the delayed refresh, which then falls back to the name in the save.
        setSocialLoginState(false);
        Host.Social.Logout();
        DelayInvoke.delayDo(() =>
        {
            initMyFbData(userSigned);
            action?.Invoke();
            MsgFacade.sendMsg(MsgType.FacebookLoginResult);
        }, SocialResultDelay, false);
    }

    public void onSnsResult(SocialEvent type, int count)
    {
        LogManager.LogInfo($"onSnsResult: {type}, fbLoginState: {fbLoginState}, logged in: {Host.Social.IsLoggedIn}");
        if (type == SocialEvent.LoginSucceeded)
        {
            setSocialLoginState(true);
            // loginQorCloud returns early while either flag is set, so both are cleared to let a
            // new login go out.
            userSigning = userSigned = false;
            loginQorCloud();
        }
        else if (type == SocialEvent.LoginFailed)
        {
            setSocialLoginState(false);
        }

        DelayInvoke.delayDo(() =>
        {
            var waiting = loginFBCallBack;
            // Cleared before the call, so an action that calls loginFB again does not lose its new
            // callback.
            loginFBCallBack = null;
            waiting?.Invoke();
            MsgFacade.sendMsg(MsgType.FacebookLoginResult);
        }, SocialResultDelay, false);
    }

    static void setSocialLoginState(bool loggedIn)
    {
        fbLoginState = loggedIn;
        LocalDB.updateFbUserState(loggedIn);
    }

    void readSocialProfile()
    {
        var text = Host.Social.Profile;
        if (!fbLoginState || text.Length < MinSocialTextLength || Json.ParseObject(text) is not { } profile)
        {
            useTouristInfo();
            return;
        }

        LogManager.LogInfo("XGlobal, initMyFbData: " + text);
        // A profile without an id keeps the last one known. An id such as "1234", with four
        // characters, becomes empty.
        var id = profile["id"].AsText() ?? myRealFbUid;
        myRealFbUid = id.Length >= MinOwnSocialIdLength ? id : "";
        myFbName = profile["name"].AsText() ?? LocalDB.playerChangedName;
        myFbImgUrl = profile["picture"].AsText() ?? "";
    }

    void readSocialFriends()
    {
        var text = Host.Social.Friends;
        LogManager.LogInfo("checkFriends: " + text);
        if (text.Length < MinSocialTextLength || Json.ParseArray(text) is not { Count: > 0 } friends)
            return;

        // Reached only with a new list in hand; short, unreadable or empty data leaves the earlier
        // friends in place.
        friendList.Clear();
        friendList.AddRange(friends
            .Select(friend => friend.Member("id").AsText() ?? "")
            .Where(id => id.Length >= QorUserTable.MinFriendIdLength));
    }

    /// <summary>
    /// An empty social id is not compared, so it does not by itself cause an upload. Any friend in
    /// the list counts as a difference, so a player with friends is uploaded at each pass that asks
    /// for it.
    /// </summary>
    bool matchesProfile(ParsePlayer player) =>
        (myRealFbUid == "" || myRealFbUid == player.fbUid)
        && (player.name, player.avatarUrl, player.countryCode) == (myFbName, myFbImgUrl, LocalDB.countryCode)
        && friendList.Count == 0;

    void uploadProfile(ParsePlayer player)
    {
        (player.fbUid, player.name, player.avatarUrl, player.countryCode) =
            (myRealFbUid, myFbName, myFbImgUrl, LocalDB.countryCode);
        player.saveAllUserInfo(() =>
            LogManager.LogInfo($"XGlobal, myself user data upload completed, uid: {player.uid}, fbUid: {myRealFbUid}"));
    }
}
