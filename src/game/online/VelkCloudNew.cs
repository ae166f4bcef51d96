/*
 * Builds the requests of the publisher's service and passes them to VelkHttpHelper, which answers
 * each listener with the reply's text or null. A public method names a RequestCommand and its own
 * fields; send then takes the address from GetUrl and the shared fields from GetUrlDic, both
 * chosen by that command. Replies reach the listener as they came, some logged on the way, except
 * that a leaderboard list may first gain the player's own entry. The service address and app id
 * are kept once the host knows them, while the uid and version are read for each request.
 */
using System.Text.Json.Nodes;

namespace Kerbside.Game;

/// <summary>The client of the publisher's service: the time, names, gift codes, mail, notices and level tracking.</summary>
public class VelkCloudNew
{
    /// <summary>
    /// The order carries meaning. GetUrlDic adds uid and app id up to PullList, and those plus the
    /// version from TrackEvent on; GetUrl sends the range TrackEvent to TrackLevel_Failed to the
    /// tracking address. GetUserName, just after PullList, gets nothing added. A new command
    /// therefore belongs inside the family whose fields it needs, and also needs a path in pathOf,
    /// which otherwise gives an empty one.
    /// </summary>
    public enum RequestCommand
    {
        Register, PushScore, PullList, GetUserName, GetServerTime, UpdateUserName, VerifyCDKey,
        GetMail, DelMail, GetNotice, GetActivity,
        TrackEvent, TrackLevel_Start, TrackLevel_Success, TrackLevel_Failed,
    }

    public static readonly VelkCloudNew Instance = new();

    VelkCloudNew() { }

    // The host may not know these yet when they are first asked for.
    public string LeaderBoardUrl => field is { Length: > 0 } ? field : field = Host.App.GetSetting(HostSetting.ServiceUrl);
    /// <summary>
    /// The first answer that is not empty is kept for the life of the instance; an empty one is
    /// asked for again at the next read.
    /// </summary>
    public string appid => field is { Length: > 0 } ? field : field = Host.App.GetSetting(HostSetting.AppId);

    static (string, object?) version => ("version", Host.App.GetSetting(HostSetting.VersionCode));

    public string GetUid() => QorCloud.GetDeviceUid();

    /// <summary>Empty while the service's address is not known.</summary>
    public string GetUrl(RequestCommand command)
    {
        var root = command is >= RequestCommand.TrackEvent and <= RequestCommand.TrackLevel_Failed
            ? Host.App.GetSetting(HostSetting.TrackingUrl)
            : LeaderBoardUrl;
        // Joining an empty root to "/index/gettime" would give text that passes MakeRequest's test
        // for a missing address. Returning an empty string makes it call the listener with null
        // instead.
        return root == "" ? "" : root + pathOf(command);
    }

    /// <summary>The reply is the server's time in seconds, as bare digits.</summary>
    public void RequestServerSecTime(Action<string?>? listener) =>
        send(RequestCommand.GetServerTime, logged("RequestSecTime: ", listener));

    /// <summary>
    /// This command lies outside the families that GetUrlDic fills in, so it passes the app id
    /// itself, and the uid under the key "uuid" rather than "uid".
    /// </summary>
    public void SubmitName(string name, Action<string?>? listener) =>
        send(RequestCommand.UpdateUserName, logged("SubmitName: ", listener), ("uuid", GetUid()), ("appid", appid), ("nick", name));

    public void RequestCloudName(Action<string?>? listener) =>
        send(RequestCommand.GetUserName, logged("RequestCloudName: ", listener), ("uuid", GetUid()), ("appid", appid));

    /// <summary>An accepted code is answered with status 200 and its goods.</summary>
    public void VerifyCDKey(string cdkey, Action<string?>? listener) =>
        send(RequestCommand.VerifyCDKey, logged("VerifyCDKey: ", listener), ("uid", GetUid()), ("redcode", cdkey));

    /// <summary>
    /// The app id travels in the address, from pathOf, so the fields hold just the uid, the
    /// language as its enum number and the version.
    /// </summary>
    public void RequestMail(LanguageId lanId, Action<string?>? listener) =>
        send(RequestCommand.GetMail, listener, ("uid", GetUid()), ("lid", (int)lanId), version);

    public void DeleteMail(string mailId, Action<string?>? listener) =>
        send(RequestCommand.DelMail, listener, ("uid", GetUid()), ("id", mailId));

    /// <summary>
    /// Unlike the mail request, this carries no uid.
    /// </summary>
    public void RequestNotice(LanguageId lanId, Action<string?>? listener) =>
        send(RequestCommand.GetNotice, listener, ("lid", (int)lanId), version);

    public void RequestActivity(LanguageId lanId, Action<string?>? listener) =>
        send(RequestCommand.GetActivity, listener, ("lid", (int)lanId), version);

    /// <summary>
    /// The app id, uid and version are added by GetUrlDic, as for the other tracking commands.
    /// </summary>
    public void TrackLevel_Start(string level_id, string level_name, Action<string?>? listener) =>
        send(RequestCommand.TrackLevel_Start, listener, ("level_id", level_id), ("level_name", level_name));

    public void TrackLevel_Success(string level_id, Action<string?>? listener) =>
        send(RequestCommand.TrackLevel_Success, listener, ("level_id", level_id));

    public void TrackLevel_Failed(string level_id, Action<string?>? listener) =>
        send(RequestCommand.TrackLevel_Failed, listener, ("level_id", level_id));

    public void TrackEvent(string event1, string event2, string event3, Action<string?>? listener) =>
        send(RequestCommand.TrackEvent, listener, ("event1", event1), ("event2", event2), ("event3", event3));

    /// <summary>
    /// Sends the same command as UpdateUserInfo, with an info text that holds nothing but the name.
    /// </summary>
    public void RegisterUser(string userName, Action<string?>? listener) =>
        send(RequestCommand.Register, logged("RegisterUser: ", listener), ("info", nickInfo(userName)));

    public void UpdateUserInfo(string? infoStr, Action<string?>? listener)
    {
        // A plain text search, not a parse: "nick" anywhere in the text is enough. Null or text
        // without it sends nothing, and the listener gets null before this returns.
        if (infoStr?.Contains("nick") == true)
            send(RequestCommand.Register, logged("UpdateUserInfo: ", listener), ("info", infoStr));
        else
            listener?.Invoke(null);
    }

    /// <summary>
    /// At most one of month, week and day is sent, as period chooses.
    /// </summary>
    public void SubmitScore(string rankTag, int score, string? infoJsonStr, Action<string?>? listener,
        string? month = null, string? week = null, string? day = null) =>
        send(RequestCommand.PushScore, logged("SubmitScore: ", listener),
            ("tag", rankTag), ("score", score), ("info", Form.optional(infoJsonStr)), period(month, week, day));

    /// <summary>The list that the listener gets always begins with the player's own entry, unranked if need be.</summary>
    public void RequestLeaderBoardsData(string rankTag, int startIdx, int endIdx, Action<string?>? listener,
        string? month = null, string? week = null, string? day = null) =>
        send(RequestCommand.PullList, reply =>
        {
            // Done before logging, so the log shows the list that the listener gets. A failed
            // request stays null.
            var list = withOwnEntryFirst(reply);
            LogManager.LogInfo("RequestLeaderBoardsData: " + list);
            listener?.Invoke(list);
        }, ("tag", rankTag), ("start", startIdx), ("end", endIdx), period(month, week, day));

    public IEnumerable<Wait> RequestCountryCode(string ipStr, Action<string?>? listener) =>
        AddressLookup.country(ipStr, listener, Log.Info);

    public IEnumerable<Wait> RequestIpAddress(Action<string?>? listener) => AddressLookup.ownAddress(listener, Log.Info);

    /// <summary>
    /// Paths that end in an appid query belong to commands for which GetUrlDic adds no fields; the
    /// value is read when the path is built.
    /// </summary>
    string pathOf(RequestCommand command) => command switch
    {
        RequestCommand.Register => "/index/commit_info",
        RequestCommand.PushScore => "/index/commit",
        RequestCommand.PullList => "/index/mobile_sv",
        RequestCommand.GetUserName => "/index/getname",
        RequestCommand.GetServerTime => "/index/gettime",
        RequestCommand.UpdateUserName => "/index/upname",
        RequestCommand.VerifyCDKey => "/Redcode/authRedCode?appid=" + appid,
        RequestCommand.GetMail => "/Email/getEmailInfo?appid=" + appid,
        RequestCommand.DelMail => "/Email/delEmailInfo?appid=" + appid,
        RequestCommand.GetNotice => "/Notice/getNotInfo?appid=" + appid,
        RequestCommand.GetActivity => "/Active/getActiveInfo?appid=" + appid,
        RequestCommand.TrackEvent => "/api/Dot/OnEventVer",
        RequestCommand.TrackLevel_Start => "/api/Dot/StartLevelVer",
        RequestCommand.TrackLevel_Success => "/api/Dot/LevelSuccessVer",
        RequestCommand.TrackLevel_Failed => "/api/Dot/LevelFailedVer",
        _ => "",
    };

    /// <summary>
    /// Address and fields must come from the same command, as some commands carry the app id in the
    /// address and others in the fields.
    /// </summary>
    void send(RequestCommand command, Action<string?>? listener, params (string, object?)[] fields) =>
        VelkHttpHelper.Instance.MakeRequest(GetUrl(command), listener, Form.of(GetUrlDic(command, fields)));

    /// <summary>A request's own fields, with those that its whole family carries.</summary>
    (string, object?)[] GetUrlDic(RequestCommand command, (string, object?)[] fields) => command switch
    {
        <= RequestCommand.PullList => [("uid", GetUid()), ("appid", appid), .. fields],
        >= RequestCommand.TrackEvent => [("appid", appid), ("uid", GetUid()), .. fields, version],
        _ => fields,
    };

    string? withOwnEntryFirst(string? reply)
    {
        // A null reply, one with "status" anywhere in its text, and anything but an array with at
        // least one entry go back unchanged, so an empty list stays empty.
        if (reply == null || reply.Contains("status") || Json.ParseArray(reply) is not [var first, ..] entries)
            return reply;
        // Looks at the first entry alone. If it has no readable "u", or is already the player's,
        // the list is left as it came.
        if (first.Member("u").AsText() is not { } firstUid || firstUid == GetUid())
            return reply;

        // For player B, a list that starts with A's entry becomes B, A and so on, with B's "r" and
        // "s" at -1. The "i" value is JSON held as text, not a nested object.
        entries.Insert(0, new JsonObject { ["r"] = -1, ["u"] = GetUid(), ["i"] = nickInfo(LocalDB.getDriverName()), ["s"] = -1 });
        return entries.ToJsonString();
    }

    /// <summary>
    /// The month wins over the week, and the week over the day: given both month and week, only the
    /// month is sent. With neither, the field is "day", even when it has no value.
    /// </summary>
    static (string, object?) period(string? month, string? week, string? day) =>
        Form.optional(month) != null ? ("month", month)
        : Form.optional(week) != null ? ("week", week)
        : ("day", Form.optional(day));

    /// <summary>
    /// Built as a JSON object rather than by joining text, so quotes in a name are escaped.
    /// </summary>
    static string nickInfo(string name) => new JsonObject { ["nick"] = name }.ToJsonString();

    /// <summary>
    /// Logs before calling on, so the reply is in the log even if the listener throws. A null reply
    /// logs the prefix alone.
    /// </summary>
    static Action<string?> logged(string prefix, Action<string?>? listener) => reply =>
    {
        Log.Info(prefix + reply);
        listener?.Invoke(reply);
    };
}
