using System.Globalization;

namespace Kerbside.Server;

/// <summary>The chat rooms' commands, each signed as a cloud command is: only a device that has logged in may chat.</summary>
/// <param name="nameOf">The driver name that a device has stored, if any.</param>
sealed class ChatApi(ChatRooms rooms, Func<Request, string> authenticate, Func<string, string?> nameOf, ServerClock clock)
{
    /// <summary>What the game writes around the speaker's name at the head of a line, and shows as the name in colour.</summary>
    const string NameOpening = " <color=red>", NameClosing = "</color>: ";

    public void Map(Routes routes)
    {
        Map(routes, "/Chat/join", (uid, request) =>
        {
            var room = request.Key("room");
            rooms.Join(uid, room);
            return room;
        });
        Map(routes, "/Chat/leave", (uid, request) =>
        {
            rooms.Leave(uid, request.Key("room"));
            return true;
        });
        Map(routes, "/Chat/talk", (uid, request) =>
        {
            var content = request.Text("content");
            CheckName(request.Key("uuid"), content);
            rooms.Talk(uid, request.Client, request.Key("room"), content);
            return true;
        });
        Map(routes, "/Chat/history", (_, request) => History(request));
        routes.MapWaitingCommand("/Chat/listen", async (request, aborted) =>
        {
            var uid = authenticate(request);
            var (last, lines) = await rooms.Listen(uid, Stamp(request, "after"), aborted).ConfigureAwait(false);
            return new JsonObject { ["last"] = last, ["lines"] = Lines(lines, shift: 0) };
        });
    }

    /// <summary>
    /// A line that names its speaker as the game does names the driver name that the speaking device stored, so that nobody
    /// can say a line under another player's name. Read as the game reads it: the name ends where its colour is first closed.
    /// A line without a name, or with an empty one, shows none.
    /// </summary>
    void CheckName(string device, string content)
    {
        if (!content.StartsWith(NameOpening, StringComparison.Ordinal))
            return;
        var end = content.IndexOf(NameClosing, NameOpening.Length, StringComparison.Ordinal);
        if (end > NameOpening.Length && content[NameOpening.Length..end] != nameOf(device))
            throw new RefusedException("The line names someone other than the driver name that this device stored.");
    }

    void Map(Routes routes, string path, Func<string, Request, JsonNode> answer) =>
        routes.MapCommand(path, request => answer(authenticate(request), request));

    /// <summary>
    /// The times are the device's: with "now", its clock at the time of asking, they are moved onto the server's clock and back,
    /// so that a device whose clock or zone is off still gets the lines of the hours that it means.
    /// </summary>
    JsonArray History(Request request)
    {
        var shift = request.Has("now") ? Stamp(request, "now") - clock.Seconds : 0;
        var lines = rooms.History(request.Key("room"), Stamp(request, "start") - shift, Stamp(request, "end") - shift);
        return Lines(lines, shift);
    }

    static JsonArray Lines(List<ChatLine> lines, long shift) =>
        [.. lines.Select(line => new JsonObject
        {
            ["room"] = line.Room,
            ["client"] = line.Speaker,
            ["content"] = line.Content,
            ["time"] = line.Time + shift,
        })];

    static long Stamp(Request request, string name) =>
        long.TryParse(
            request.Text(name, Limits.KeyLength), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new RefusedException($"\"{name}\" is not a whole number.");
}
