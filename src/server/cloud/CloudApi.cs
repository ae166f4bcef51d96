using System.Security.Cryptography;
using System.Text;

namespace Kerbside.Server;

/// <summary>The players' cloud: the login, and the checks that every other command passes first.</summary>
sealed partial class CloudApi(Storage storage, ServerSettings settings, NewPlayers newPlayers, ServerClock clock)
{
    public void Map(Routes routes)
    {
        routes.MapCommand("/User/myid", LogIn);
        MapRows(routes);
        MapBoards(routes);
        MapFiles(routes);
    }

    /// <summary>
    /// Gives the device's uid, making a player for a device that has none. A social account that another player has linked
    /// stays theirs: nothing checks an id with its network, so the first to link one keeps it, and the caller logs in without.
    /// </summary>
    JsonNode LogIn(Request request)
    {
        CheckApplication(request);
        var account = request.Has("plat") ? (request.Key("plat"), request.Key("plat_id")) : default;
        var device = request.Key("uuid");
        var uid = storage.Players.UidOf(device) ?? (newPlayers.TryAdmit(request.Client)
            ? storage.Players.LogIn(device)
            : throw new RefusedException("Too many new players from this address; try again later."));
        if (account is ({ } network, { } socialId))
            storage.Players.LinkSocialAccount(uid, network, socialId);
        return uid;
    }

    /// <summary>Maps a command that any known device may send, about any player.</summary>
    void MapRead(Routes routes, string path, Func<Request, JsonNode?> answer) => routes.MapCommand(path, request =>
    {
        Authenticate(request);
        return answer(request);
    });

    /// <inheritdoc cref="MapRead"/>
    void MapStreamedRead(Routes routes, string path, Func<Request, JsonContent> answer) => routes.MapStreamedCommand(path,
        request =>
        {
            Authenticate(request);
            return answer(request);
        });

    /// <inheritdoc cref="MapRead"/>
    /// <remarks>The answer has the uid of the device that asks.</remarks>
    void MapRead(Routes routes, string path, Func<string, Request, JsonNode?> answer) =>
        routes.MapCommand(path, request => answer(Authenticate(request), request));

    /// <summary>Maps a command that only the device that owns "user_id" may send.</summary>
    void MapWrite(Routes routes, string path, Func<string, Request, JsonNode?> answer) =>
        routes.MapCommand(path, request => answer(Owner(request), request));

    /// <summary>The uid of the sending device, which must own "user_id".</summary>
    string Owner(Request request)
    {
        var caller = Authenticate(request);
        return caller == request.Key("user_id") ? caller : throw NotYours();
    }

    /// <summary>Checks the token and gives the uid of the sending device.</summary>
    internal string Authenticate(Request request)
    {
        CheckApplication(request);
        var device = request.Key("uuid");

        // The stamp is the last server time that the game saw, which may be days old, so its age says nothing.
        var signed = request.Text("user_id") + settings.TokenKey + settings.AppId + device + request.Key("stamp");
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed)));
        if (!CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(expected), Encoding.UTF8.GetBytes(request.Key("token"))))
        {
            throw new RefusedException("Wrong token.");
        }

        return storage.Players.UidOf(device) ?? throw new RefusedException("This device has not logged in.");
    }

    void CheckApplication(Request request)
    {
        if (request.Key("app_id") != settings.AppId)
            throw new RefusedException("Unknown application.");
    }

    static int Lifetime(Request request) => request.Integer("expire", whenMissing: 0);

    static RefusedException NotYours() => new("That belongs to another player.");
}
