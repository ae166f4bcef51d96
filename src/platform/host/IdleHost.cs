/*
 * Implements the host interfaces with one object that keeps no state. Host installs a single
 * shared instance as the starting value of its service properties, so the game can call them
 * before a launcher has replaced any, without testing for null. Queries answer false or empty
 * text, which the interfaces define as not known, logged out or none, and commands return at once.
 */
namespace Kerbside.Platform;

/// <summary>A host with no network, no adverts, no account and no chat: every request is dropped.</summary>
sealed class IdleHost : IHostApp, IHostActivity, IAdverts, IAnalytics, ISocialNetwork, IChatService
{
    public bool IsNetworkConnected => false;
    public string DeviceId => "";
    public string ExtraData => "";
    public string GetSetting(HostSetting setting) => "";
    public void Toast(string text) { }
    public void ShowExitDialog() { }
    public void Rate() { }
    public void OpenUrl(string url) { }

    /// <summary>
    /// No advert starts, so no HostMessage.VideoWatched follows through Host.Send; a caller must
    /// not wait for one.
    /// </summary>
    public void Call(string method) { }

    public bool IsRewardedVideoReady => false;
    public void CloseBanner() { }
    public void ShowNative(string slot, int x, int y, string configuration) { }
    public void CloseNative(string slot) { }

    public void Event(string id, string? label = null) { }
    public void Event(string category, string action, string label, int value) { }
    public void LevelStarted(string level) { }
    public void LevelFinished(string level) { }
    public void LevelFailed(string level) { }
    public void Purchase(string item, int count, double price) { }
    public void Use(string item, int count, double price) { }
    public void Bonus(string item, int count, double price, int trigger) { }

    /// <summary>
    /// The empty accessors discard the handler, here and in the chat events below. A subscription
    /// made on this object is therefore not carried over to a service installed later, and has to
    /// be made again there.
    /// </summary>
    public event Action<SocialEvent, int>? Result { add { } remove { } }
    public bool IsLoggedIn => false;
    public string Profile => "";
    public string Friends => "";
    public string PictureUrl => "";
    public void Login() { }
    public void Logout() { }
    public void Share() { }

    public event Action<string>? Initialized { add { } remove { } }
    public event Action<string>? RoomJoined { add { } remove { } }
    public event Action<string, string, string>? TalkReceived { add { } remove { } }
    public event Action<IReadOnlyList<ChatLine>>? HistoryReceived { add { } remove { } }
    public void Initialize(string appId) { }
    public void JoinRoom(string roomId) { }
    public void LeaveRoom(string roomId) { }
    public void Talk(string roomId, string content) { }
    public void RequestHistory(string roomId, long start, long end) { }
}
