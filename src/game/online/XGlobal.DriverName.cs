using System.Text;

namespace Kerbside.Game;

// The driver name as the publisher's service knows it.
public partial class XGlobal
{
    const float NameTimeOutSeconds = 5;

    public bool nameChanging;

    /// <summary>The social profile that the last name check saw.</summary>
    string? myFbData;

    /// <summary>Submits the player's name; while logged in to the social network, only when that has a new one.</summary>
    public void checkPlayerName()
    {
        if (!fbLoginState || adoptSocialName())
            submitDriverName(LocalDB.playerChangedName, null, true);
    }

    /// <summary>Within half a minute of the last submission this does nothing, and never calls back.</summary>
    public void submitDriverName(string nameStr, Action<bool>? completeEvent, bool showWaitMask)
    {
        if (nameChanging || !canChangeName)
            return;

        nameChanging = true;
        canChangeName = false;
        if (showWaitMask)
            MsgFacade.sendMsg(MsgType.ShowWaitMask);
        DelayInvoke.delayDo(() => canChangeName = true, XReadOnly.CHANGE_NAME_INTERVAL, false);
        DelayInvoke.delayDo(() => finish(false), NameTimeOutSeconds, false);
        VelkCloudNew.Instance.SubmitName(nameStr, reply => finish(CloudReply.read(reply).succeeded));

        void finish(bool success)
        {
            if (!nameChanging)
                return;
            nameChanging = false;
            MsgFacade.sendMsg(MsgType.HideWaitMask);
            completeEvent?.Invoke(success);
        }
    }

    /// <summary>The round trip through UTF-8 replaces halves of surrogate pairs.</summary>
    public static string decodeUserName(string? nameStr) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(nameStr ?? ""));

    public static bool IsNumAndEn(string? input) => !string.IsNullOrEmpty(input) && input.All(char.IsAsciiLetterOrDigit);

    public static string makeRankUserInfo(string? infoData, string rankTag)
    {
        var info = Json.ParseObject(infoData);
        var car = info.Member(rankTag + "_car") ?? info.Member("car");
        return makeRankUserInfo(info.Member("cid").AsText(), car.AsText(), decodeUserName(info.Member("nick").AsText()), rankTag);
    }

    /// <summary>Merges the values that are not empty into the stored leaderboard profile, and gives it.</summary>
    public static string makeRankUserInfo(string? countryCode, string? carName, string? userName, string rankTag)
    {
        var info = Json.ParseObject(LocalDB.rankUserInfo) ?? [];
        var changes = new[] { ("cid", countryCode), ("car", carName), (rankTag + "_car", carName), ("nick", userName) };
        foreach (var (key, value) in changes)
        {
            if (!string.IsNullOrEmpty(value))
                info[key] = value;
        }

        LocalDB.updateRankUserInfo(info.ToJsonString());
        return LocalDB.rankUserInfo;
    }

    bool adoptSocialName()
    {
        var profile = Host.Social.Profile;
        if (profile == "" || profile == myFbData)
            return false;

        myFbData = profile;
        if (Json.ParseObject(profile).Member("name").AsText() is not { } socialName)
            return false;

        var name = decodeUserName(socialName);
        if (name == LocalDB.getDriverName() && name == LocalDB.playerChangedName)
            return false;

        LocalDB.updateDriverName(name);
        LocalDB.updatePlayerChangedName(name);
        return true;
    }
}
