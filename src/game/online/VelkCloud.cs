/*
 * Turns each call into a form with a command name and hands it to VelkHttpHelper for one
 * configured address. Most calls go through send, which puts the social or device identity before
 * the command's own fields, then through post, which adds the version, command and app id. Sign-in
 * goes straight to post, since it is what the device identity calls to obtain a uid. The listener
 * gets the reply's text, or null when the request fails. The country and address lookups bypass
 * this path and use AddressLookup.
 */
namespace Kerbside.Game;

/// <summary>The older client of the publisher's service, which posts every command to one address. No feature uses it.</summary>
public class VelkCloud
{
    public static readonly VelkCloud Instance = new();

    public string UserData = """{"id":"ff","name":"TestUser","picture":"none"}""";

    VelkCloud() { }

    static string appid => Host.App.GetSetting(HostSetting.AppId);

    /// <summary>
    /// Builds the same four fields that SignInCloud posts, without sending them.
    /// </summary>
    public FormFields GetUidHeadDictionary() => Form.of([("v", 1), ("a", "uid"), ("unicode", deviceCode()), ("appid", appid)]);

    /// <summary>
    /// Must not go through send: with no real uid stored, deviceIdentity calls this method, and the
    /// two would call each other without end.
    /// </summary>
    public void SignInCloud(Action<string?>? listener) => post("uid", reply =>
    {
        LogManager.LogInfo("GetUid: " + reply);
        listener?.Invoke(reply);
    }, [("unicode", deviceCode())]);

    public void RequestLeaderBoardsData(string rankTag, int start, int end, Action<string?>? listener,
        bool asc = false, bool facebook = false, string? userdata = null, string? uidliststring = null) =>
        send("rank", facebook, listener,
            ("tag", rankTag), ("start", start), ("end", end), ("asc", asc ? 1 : 0), ("friends", Form.optional(uidliststring)));

    public void SubmitScore(string rankTag, long score, string json, bool facebook, Action<string?>? listener) =>
        send("submit", facebook, listener, ("tag", rankTag), ("score", score), ("info", json));

    /// <summary>
    /// Shares the command "name" with RequestCloudName; the two requests differ by the name field
    /// alone.
    /// </summary>
    public void SubmitName(string name, bool facebook, Action<string?>? listener) =>
        send("name", facebook, listener, ("name", name));

    public void RequestCloudName(bool facebook, Action<string?>? listener) => send("name", facebook, listener);

    public void GetUserData(
        Action<string?>? listener, bool facebook = false, string? userdata = null, string? uidliststring = null) =>
        send("userdata", facebook, listener, ("friends", Form.optional(uidliststring)));

    /// <summary>
    /// Uses the same command as GetUserData, with a data field in place of friends.
    /// </summary>
    public void SetUserData(string data, bool facebook, Action<string?>? listener) =>
        send("userdata", facebook, listener, ("data", data));

    public void GetNotice(bool facebook, Action<string?>? listener) => send("notice", facebook, listener);

    public void VerifyCode(string code, bool facebook, Action<string?>? listener) =>
        send("verify", facebook, listener, ("code", code));

    public void RequestMSecTime(bool facebook, Action<string?>? listener) => send("msectime", facebook, listener);

    public void VerifyCloudMail(string mailId, bool facebook, Action<string?>? listener) =>
        send("mail_get", facebook, listener, ("mid", mailId));

    public IEnumerable<Wait> RequestCountryCode(string ipStr, Action<string?>? listener) =>
        AddressLookup.country(ipStr, listener, LogManager.LogInfo);

    public IEnumerable<Wait> RequestIpAddress(Action<string?>? listener) => AddressLookup.ownAddress(listener, LogManager.LogInfo);

    static string deviceCode()
    {
        if (Host.App.DeviceId != "")
            return Host.App.DeviceId;
        // Without a device id, the seed is the day of the year, so repeated calls on one day give
        // the same number, between 667 and 1888885.
        var today = new Random(Clock.Now.DayOfYear);
        return $"{today.Next(1, 999999) + today.Next(666, 888888)}";
    }

    void send(string command, bool facebook, Action<string?>? listener, params (string, object?)[] fields) =>
        post(command, listener, [.. facebook ? socialIdentity() : deviceIdentity(), .. fields]);

    /// <summary>
    /// The address is read anew for each request. When it is empty, the listener gets null before
    /// this returns.
    /// </summary>
    static void post(string command, Action<string?>? listener, (string, object?)[] fields) => VelkHttpHelper.Instance.MakeRequest(
        Host.App.GetSetting(HostSetting.ServiceUrl), listener, Form.of([("v", 1), ("a", command), ("appid", appid), .. fields]));

    // Both identities fetch a missing id for the next request; this one still goes out with the old value.
    (string, object?)[] socialIdentity()
    {
        var uid = LocalDB.facebookUid;
        if (!QorCloud.isRealUid(uid))
            LocalDB.updateFacebookUid(UserData = Host.Social.Profile);
        return [("uid", uid), ("sns", 1)];
    }

    (string, object?)[] deviceIdentity()
    {
        // Read before the sign-in starts, so the request under way does not wait for it. A null or
        // empty reply leaves the stored uid alone, and the next device request tries again.
        var uid = LocalDB.deviceCloudUid;
        if (!QorCloud.isRealUid(uid))
        {
            SignInCloud(reply =>
            {
                if (!string.IsNullOrEmpty(reply))
                    LocalDB.updateDeviceCloudUid(reply);
            });
        }
        return [("uid", uid)];
    }
}

/// <summary>A scene marker without behaviour.</summary>
public class VelkTest : Component;
