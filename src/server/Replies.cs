namespace Kerbside.Server;

/// <summary>The reply envelope, and the one place where a failed request becomes a refusal.</summary>
static class Replies
{
    public const int Accepted = 1;

    // Never -1: the game takes that for a broken server and stops all networking until it is restarted.
    const int Refused = 0;

    /// <summary>Answers form posts to a path with what <paramref name="answer"/> gives as the envelope's data.</summary>
    public static void MapCommand(this Routes routes, string path, Func<Request, JsonNode?> answer, int status = Accepted) =>
        routes.MapPost(path, Json(routes.Log, path, (request, _) => new(Envelope(status, answer(request)))));

    /// <summary>As <see cref="MapCommand"/>, for an answer that may wait; it ends its wait when the token is cancelled.</summary>
    public static void MapWaitingCommand(
        this Routes routes, string path, Func<Request, CancellationToken, Task<JsonNode?>> answer) =>
        routes.MapPost(
            path, Json(routes.Log, path, async (request, aborted) => Envelope(Accepted, await answer(request, aborted))));

    /// <summary>Answers plain requests to a path with a document that has no envelope.</summary>
    public static void MapDocument(this Routes routes, string path, Func<Request, JsonNode> answer) =>
        routes.MapGet(path, Json(routes.Log, path, (request, _) => new(answer(request))));

    static JsonObject Envelope(int status, JsonNode? data) => new() { ["status"] = status, ["data"] = data };

    // The path logged is the route's own, never the one that the request spelled.
    static RequestDelegate Json(ILogger log, string path, Func<Request, CancellationToken, ValueTask<JsonNode>> answer) =>
        async http =>
        {
            JsonNode reply;
            try
            {
                reply = await answer(await Request.ReadAsync(http.Request), http.RequestAborted);
            }
            catch (RefusedException refusal)
            {
                reply = Refusal(refusal.Message);
            }
            catch (UnreadableException unreadable)
            {
                log.LogWarning("{Path} refused: {Reason}", path, unreadable.Message);
                http.Response.StatusCode = unreadable.HttpStatus;
                return;
            }
            catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
            {
                log.LogError(error, "{Path} failed.", path);
                reply = Refusal("The server could not answer.");
            }

            http.Response.ContentType = "application/json; charset=utf-8";
            await http.Response.WriteAsync(reply.ToJsonString());
        };

    static JsonObject Refusal(string reason) => new() { ["status"] = Refused, ["reason"] = reason };
}
