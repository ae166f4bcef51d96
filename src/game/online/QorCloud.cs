namespace Kerbside.Game;

public enum RankOrder { Desc = 1, Asc = 2 }

public enum PlatFormType { none, facebook, twitter, google }

/// <summary>The client of the players' cloud: signs each command and hands the reply's text to the listener unread.</summary>
public partial class QorCloud
{
    public enum RequestCommand
    {
        GetUniqueUid,
        UploadStringData, UploadJsonData, GetStringData, GetJsonData, GetAllInnerJsonData,
        UploadScore, GetDynamicRankList, GetRankList, GetRankListWithScore, GetUserScore, GetUserRankIdx,
        UploadFile, GetFileUrl,
        GetFriendRankList,
    }

    public static readonly QorCloud Instance = new();

    string appid = "";

    QorCloud() { }

    public string ServerUrl => Host.App.GetSetting(HostSetting.CloudUrl);

    public string GetAppid() => appid != "" ? appid : appid = Host.App.GetSetting(HostSetting.AppId);

    public string GetUrl(RequestCommand cmd) => ServerUrl + cmd switch
    {
        RequestCommand.GetUniqueUid => "/User/myid",
        RequestCommand.UploadStringData => "/Appdata/commit",
        RequestCommand.UploadJsonData => "/Appdata/hcommit",
        RequestCommand.GetStringData => "/Appdata/get",
        RequestCommand.GetJsonData => "/Appdata/hget",
        RequestCommand.GetAllInnerJsonData => "/Appdata/hgetall",
        RequestCommand.UploadScore => "/Appdata/setRankList",
        RequestCommand.GetDynamicRankList => "/Appdata/getRankRange",
        RequestCommand.GetRankList => "/Appdata/getRankList",
        RequestCommand.GetRankListWithScore => "/Appdata/getRankList_withScore",
        RequestCommand.GetUserScore => "/Appdata/getScore",
        RequestCommand.GetUserRankIdx => "/Appdata/getLevel",
        RequestCommand.UploadFile => "/Upload",
        RequestCommand.GetFileUrl => "/Upload/getFile",
        RequestCommand.GetFriendRankList => "/Appdata/getFriendsRank",
        _ => "",
    };

    /// <summary>The id by which both online services know this player; made and stored on first use.</summary>
    public static string GetDeviceUid()
    {
        if (isRealUid(LocalDB.deviceCloudUid))
            return LocalDB.deviceCloudUid;

        var uid =
            Host.App.DeviceId is { Length: > 0 } deviceId ? deviceId : $"uid{(Clock.Now - DateTime.UnixEpoch).TotalSeconds:G15}";
        uid = uid.ToLowerInvariant();
        LogManager.LogError("GetDeviceUid: " + uid);
        LocalDB.updateDeviceCloudUid(uid);
        return uid;
    }

    internal static bool isRealUid(string? uid) => uid is not (null or "" or XGlobal.XReadOnly.DEFAULT_CLOUD_UID);

    /// <summary>
    /// The full address of an uploaded file, or null when it does not lie on our server. The address comes from another
    /// player's row, and must not be able to send this computer anywhere else.
    /// </summary>
    public string? ResolveFileUrl(string? address)
    {
        if (ServerUrl == "" || string.IsNullOrEmpty(address))
            return null;
        var url = address.StartsWith('/') ? ServerUrl + address : address;
        return url.StartsWith(ServerUrl + "/", StringComparison.Ordinal) ? url : null;
    }

    /// <summary>Fetches an uploaded file, a race record for one. The listener gets null when that fails.</summary>
    public void DownloadUserFile(Action<byte[]?> listener, string? address)
    {
        if (!XGlobal.serverCrashed && ResolveFileUrl(address) is { } url)
            Http.Get(url, reply => listener(reply.Failed ? null : reply.Body));
        else
            listener(null);
    }

    /// <summary>A field whose value is null is left out.</summary>
    void sendSigned(RequestCommand cmd, Action<string?>? listener, string? uniqueUid, string? deviceUid,
        (string name, object? value)[] fields, byte[]? file = null)
    {
        send(cmd, listener, [.. signature(uniqueUid, deviceUid, GetAppid()), .. fields], file,
            keepsOrder(cmd, uniqueUid));
    }

    /// <summary>The fields that prove a command to come from the device that logged in as the uid.</summary>
    public static (string name, object? value)[] signature(string? uniqueUid, string? deviceUid, string appId)
    {
        var stamp = LocalDB.serverTime;
        var token = Host.Md5($"{uniqueUid}{Host.App.GetSetting(HostSetting.TokenKey)}{appId}{deviceUid}{stamp}");
        return [("user_id", uniqueUid ?? ""), ("uuid", deviceUid ?? ""), ("stamp", stamp), ("token", token)];
    }

    void send(RequestCommand cmd, Action<string?>? listener, (string name, object? value)[] fields, byte[]? file = null,
        bool inOrder = false)
    {
        var form = Form.of([("app_id", GetAppid()), .. fields, ("version", Host.App.GetSetting(HostSetting.VersionCode))]);
        VelkHttpHelper.Instance.MakeRequest(ServerUrl == "" ? "" : GetUrl(cmd), listener, form, file, inOrder);
    }

    /// <summary>
    /// What the player writes of its own rows and scores, and reads back of them, waits for what went before it. The event
    /// result asks for the rank as soon as the event row is saved, without waiting for the score sent just before the row;
    /// the event screens read the player's row and score back as they open, maybe while a slow result still saves them,
    /// and a stale row would lower the score kept in the save. The later of two writes also stays. Other players' rows,
    /// the lists and the files go out at once.
    /// </summary>
    static bool keepsOrder(RequestCommand cmd, string? uniqueUid) => cmd switch
    {
        RequestCommand.UploadScore or RequestCommand.GetUserScore or RequestCommand.GetUserRankIdx => true,
        RequestCommand.UploadStringData or RequestCommand.UploadJsonData
            or RequestCommand.GetStringData or RequestCommand.GetJsonData or RequestCommand.GetAllInnerJsonData =>
            isRealUid(uniqueUid) && uniqueUid == LocalDB.uniqueCloudUid,
        _ => false,
    };

    static Action<string?> logged(string prefix, Action<string?>? listener) => reply =>
    {
        LogManager.LogError(prefix + reply);
        listener?.Invoke(reply);
    };
}
