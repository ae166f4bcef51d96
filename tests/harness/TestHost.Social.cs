/*
 * Plays a social network with at most one account: Login posts its outcome to the main thread, and
 * the profile, friends and picture are read from Account through Current.
 */
using System.Text.Json.Nodes;

namespace Kerbside.Harness;

public sealed record SocialAccount(string Id, string Name, string Picture = "", params string[] FriendIds);

public sealed partial class TestHost : ISocialNetwork
{
    public event Action<SocialEvent, int>? Result;

    /// <summary>The account that a login reaches; without one every login fails.</summary>
    public SocialAccount? Account { get; set; }

    public bool IsLoggedIn { get; set; }

    /// <summary>
    /// Null also when IsLoggedIn was set without an Account; the three texts below are then empty.
    /// </summary>
    SocialAccount? Current => IsLoggedIn ? Account : null;

    public string Profile =>
        Current is { } me ? new JsonObject { ["id"] = me.Id, ["name"] = me.Name, ["picture"] = me.Picture }.ToJsonString() : "";
    public string Friends =>
        Current is { } me ? new JsonArray([.. me.FriendIds.Select(id => new JsonObject { ["id"] = id })]).ToJsonString() : "";
    public string PictureUrl => Current?.Picture ?? "";

    public void Login() => Later(() =>
    {
        // Account is read when the posted answer runs, not when Login is called.
        IsLoggedIn = Account is not null;
        Result?.Invoke(IsLoggedIn ? SocialEvent.LoginSucceeded : SocialEvent.LoginFailed, 0);
    });

    public void Logout() => IsLoggedIn = false;

    public void Share() => Calls.Add("Share");
}
