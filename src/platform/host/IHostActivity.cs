namespace Kerbside.Platform;

/// <summary>The bridge by which the game calls the host by name. The host answers through <see cref="Host.Send"/>.</summary>
public interface IHostActivity
{
    /// <summary>Shows the advert of that name. A rewarded one reports <see cref="HostMessage.VideoWatched"/> in a later frame.</summary>
    void Call(string method);
}

/// <summary>The names that cross the bridge.</summary>
public static class HostMessage
{
    public const string VideoWatched = "Video_CallBack";
    public const string InitExtraData = "initExtraData";
    public const string UpdateExtraData = "updateExtraData";
    public const string PushReceived = "onReceiveNotificationData";

    public static bool IsRewardedVideo(string method) => method is "GetDiamondVideo" or "GeneralRewardVideo" or "UnlockWheelVideo";
}
