/*
 * Turns each cloud operation into a command with named form fields. The login goes straight to
 * send; the others go through sendSigned, which puts the signing fields in front and decides
 * whether the command must wait its turn. From there send adds the app id and version and passes
 * the form to VelkHttpHelper. The login comes first, since its reply supplies the uniqueUid that
 * the other commands sign with.
 */
namespace Kerbside.Game;

// One operation per command. Lifetimes are in seconds. On the row reads, uniqueUid may be several uids joined by commas.
public partial class QorCloud
{
    /// <summary>
    /// Any lifetime of zero or less does the same wherever expiry builds the field: expire is left
    /// out of the form.
    /// </summary>
    public const int NoExpiry = -1;

    const int DefaultRankCount = 100, MaxRankCount = 1000;

    /// <summary>
    /// Sent unsigned, as there is no uid to sign with yet. The platform fields go together or not
    /// at all: a platform without an id, or an id with none, logs in by device alone.
    /// </summary>
    public void UserLogin(Action<string?>? listener, PlatFormType platForm, string? platUid)
    {
        (string, object?)[] account =
            platForm != PlatFormType.none && !string.IsNullOrEmpty(platUid) ? [("plat", platForm), ("plat_id", platUid)] : [];
        // GetDeviceUid stores the id it makes, so a later login sends the same uuid.
        send(RequestCommand.GetUniqueUid, logged("UserLogin: ", listener), [("uuid", GetDeviceUid()), .. account]);
    }

    /// <summary>
    /// Waits behind earlier commands only when uniqueUid is the player's own stored uid; writes to
    /// other rows go out at once.
    /// </summary>
    public void UploadStringData(Action<string?>? listener, string? uniqueUid, string? deviceUid, string dataTag,
        string stringData, int expireTimeSeconds) =>
        sendSigned(RequestCommand.UploadStringData, logged("UploadStringData: ", listener), uniqueUid, deviceUid,
            [("rk", dataTag), ("rv", stringData), expiry(expireTimeSeconds)]);

    /// <summary>The cloud merges the members into the row; fields that are not sent keep their values.</summary>
    public void UploadJsonData(Action<string?>? listener, string? uniqueUid, string? deviceUid, string dataTag,
        string jsonDataValue, int expireTimeSeconds) =>
        sendSigned(RequestCommand.UploadJsonData, logged("UploadJsonData: ", listener), uniqueUid, deviceUid,
            [("rk", dataTag), ("json", jsonDataValue), expiry(expireTimeSeconds)]);

    /// <summary>
    /// A joined list such as "a,b" never equals the player's own uid "a", so such a read does not
    /// wait for the player's pending writes.
    /// </summary>
    public void RequestStringData(Action<string?>? listener, string? uniqueUid, string? deviceUid, string dataTag) =>
        sendSigned(RequestCommand.GetStringData, logged("RequestStringData: ", listener), uniqueUid, deviceUid, [("rk", dataTag)]);

    public void RequestJsonData(
        Action<string?>? listener, string? uniqueUid, string? deviceUid, string dataTag, string jsonDataKey) =>
        sendSigned(RequestCommand.GetJsonData, logged("RequestJsonData: ", listener), uniqueUid, deviceUid,
            [("rk", dataTag), ("sk", jsonDataKey)]);

    public void RequestAllJsonData(Action<string?>? listener, string? uniqueUid, string? deviceUid, string dataTag) =>
        sendSigned(RequestCommand.GetAllInnerJsonData, logged("RequestAllJsonData: ", listener), uniqueUid, deviceUid,
            [("rk", dataTag)]);

    /// <summary>
    /// Kept in order whatever the uid, so a score or rank request made afterwards waits for this
    /// one.
    /// </summary>
    public void SubmitScore(
        Action<string?>? listener, string? uniqueUid, string? deviceUid, string rankTag, int score, int expireTimeSeconds) =>
        sendSigned(RequestCommand.UploadScore, logged("SubmitScore: ", listener), uniqueUid, deviceUid,
            [("rank_key", rankTag), ("score", score), expiry(expireTimeSeconds)]);

    /// <summary>
    /// Both counts go out unchanged as start and end; the limits in count do not apply here.
    /// </summary>
    public void RequestRankListAroundUser(Action<string?>? listener, string? uniqueUid, string? deviceUid, string rankTag,
        int myRankIdxUpCount, int myRankIdxDownCount, RankOrder order) =>
        sendSigned(RequestCommand.GetDynamicRankList, logged("RequestDynamicRankList: ", listener), uniqueUid, deviceUid,
            [("rank_key", rankTag), ("start", myRankIdxUpCount), ("end", myRankIdxDownCount), ("order", (int)order)]);

    public void RequestRankList(
        Action<string?>? listener, string? uniqueUid, string? deviceUid, string rankTag, RankOrder order, int rankCount) =>
        sendSigned(RequestCommand.GetRankList, logged("RequestRankList: ", listener), uniqueUid, deviceUid,
            [("rank_key", rankTag), ("order", (int)order), count(rankCount)]);

    /// <summary>
    /// The listener is passed on unwrapped, so this reply is not logged here.
    /// </summary>
    public void RequestRankListWithScore(Action<string?>? listener, string? uniqueUid, string? deviceUid, string rankKey,
        RankOrder order, int startScore, int endScore, int rankCount) =>
        sendSigned(RequestCommand.GetRankListWithScore, listener, uniqueUid, deviceUid,
            [("rank_key", rankKey), ("order", (int)order), count(rankCount), ("start_score", startScore), ("end_score", endScore)]);

    public void RequestUserScore(Action<string?>? listener, string? uniqueUid, string? deviceUid, string rankTag) =>
        sendSigned(
            RequestCommand.GetUserScore, logged("RequestUserScore: ", listener), uniqueUid, deviceUid, [("rank_key", rankTag)]);

    public void RequestUserRankIdx(Action<string?>? listener, string? uniqueUid, string? deviceUid, string rankTag) =>
        sendSigned(RequestCommand.GetUserRankIdx, logged("RequestUserRankIdx: ", listener), uniqueUid, deviceUid,
            [("rank_key", rankTag)]);

    /// <summary>
    /// The lifetime skips expiry and is sent as given, so NoExpiry goes out as -1.
    /// </summary>
    public void UploadUserFile(
        Action<string?>? listener, string? uniqueUid, string? deviceUid, string fileNameTag, byte[] fileBytes, int expireSeconds) =>
        sendSigned(RequestCommand.UploadFile, logged("UploadUserFile: ", listener), uniqueUid, deviceUid,
            [("file_name", fileNameTag), ("expire", expireSeconds)], fileBytes);

    /// <summary>
    /// File commands are not kept in order; ask for the address only after the upload's listener
    /// has run.
    /// </summary>
    public void RequestUserFileUrl(Action<string?>? listener, string? uniqueUid, string? deviceUid, string fileNameTag) =>
        sendSigned(
            RequestCommand.GetFileUrl, logged("GetUserFileUrl: ", listener), uniqueUid, deviceUid, [("file_name", fileNameTag)]);

    /// <summary>
    /// The ids travel as fb_id whichever platform platType names.
    /// </summary>
    public void RequestFriendRankList(Action<string?>? listener, string? uniqueUid, string? deviceUid, string rankTag,
        RankOrder order, string platIds, PlatFormType platType) =>
        sendSigned(RequestCommand.GetFriendRankList, logged("RequestRankList: ", listener), uniqueUid, deviceUid,
            [("rank_key", rankTag), ("order", (int)order), ("fb_id", platIds), ("plat", platType)]);

    /// <summary>
    /// sendSigned drops null fields: 3600 is sent as 3600, while 0 and -1 send no expire.
    /// </summary>
    static (string, object?) expiry(int seconds) => ("expire", seconds > 0 ? seconds : null);

    /// <summary>
    /// 100 sends no num, leaving the length to the server; otherwise 0 becomes 1 and 5000 becomes
    /// 1000.
    /// </summary>
    static (string, object?) count(int rankCount) =>
        ("num", rankCount == DefaultRankCount ? null : Math.Clamp(rankCount, 1, MaxRankCount));
}
