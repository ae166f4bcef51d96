using System.IO.Pipelines;
using System.Text.Json;

namespace Kerbside.Server;

/// <summary>Writes a reply's JSON onto its body, where it may hand what it has written to the connection as it goes.</summary>
delegate ValueTask JsonContent(ReplyWriter reply);

/// <summary>The reply envelope, and the one place where a failed request becomes a refusal.</summary>
static class Replies
{
    public const int Accepted = 1;

    // Never -1: the game takes that for a broken server and stops all networking until it is restarted.
    const int Refused = 0;

    /// <summary>Answers form posts to a path with what <paramref name="answer"/> gives as the envelope's data.</summary>
    public static void MapCommand(this Routes routes, string path, Func<Request, JsonNode?> answer, int status = Accepted) =>
        routes.MapPost(path, Json(routes, path, (request, _) => new(Envelope(status, Whole(answer(request))))));

    /// <summary>
    /// As <see cref="MapCommand"/>, for data that may be too large to hold whole: the answer checks the request and gives what
    /// writes the data as it reads it.
    /// </summary>
    /// <remarks>Each such reply waits for a turn of its client's (see <see cref="StreamedReplies"/>) before it reads the request.</remarks>
    public static void MapStreamedCommand(this Routes routes, string path, Func<Request, JsonContent> answer)
    {
        var reply = Json(routes, path, (request, _) => new(Envelope(Accepted, answer(request))));
        routes.MapPost(path, async http =>
        {
            StreamedReplies.Turn turn;
            try
            {
                turn = await routes.Streamed.Enter(http);
            }
            catch (OperationCanceledException)
            {
                // The client has gone.
                return;
            }
            catch (RefusedException refusal)
            {
                await Json(routes, path, (_, _) => new(Refusal(refusal.Message)))(http);
                return;
            }
            using (turn)
                await reply(http);
        });
    }

    /// <summary>As <see cref="MapCommand"/>, for an answer that may wait; it ends its wait when the token is cancelled.</summary>
    public static void MapWaitingCommand(
        this Routes routes, string path, Func<Request, CancellationToken, Task<JsonNode?>> answer) =>
        routes.MapPost(
            path,
            Json(routes, path, async (request, aborted) => Envelope(Accepted, Whole(await answer(request, aborted)))));

    /// <summary>As <see cref="MapCommand"/>, for a form that the answer reads itself, as it arrives.</summary>
    public static void MapFormReader(this Routes routes, string path, Func<HttpContext, Task<JsonNode?>> answer) =>
        routes.MapPost(path, Json(routes, path, async http => Envelope(Accepted, Whole(await answer(http)))));

    /// <summary>Answers plain requests to a path with a document that has no envelope.</summary>
    public static void MapDocument(this Routes routes, string path, Func<Request, JsonNode> answer) =>
        routes.MapGet(path, Json(routes, path, (request, _) => new(Whole(answer(request)))));

    /// <summary>
    /// Logs a request that failed. A failure of the storage, such as every write meets on a full disk, is a warning of one
    /// line with its reason, since its stack says nothing more; anything else is an error, with its stack.
    /// </summary>
    public static void Failed(this ILogger log, string path, Exception error)
    {
        if (error is DatabaseException failure)
            log.LogWarning("{Path} failed: {Reason}", path, failure.Message);
        else
            log.LogError(error, "{Path} failed.", path);
    }

    static JsonContent Envelope(int status, JsonContent data) => async reply =>
    {
        reply.Json.WriteStartObject();
        reply.Json.WriteNumber("status", status);
        reply.Json.WritePropertyName("data");
        await data(reply);
        reply.Json.WriteEndObject();
    };

    static JsonContent Whole(JsonNode? data) => reply =>
    {
        if (data is null)
            reply.Json.WriteNullValue();
        else
            data.WriteTo(reply.Json);
        return ValueTask.CompletedTask;
    };

    static JsonContent Refusal(string reason) => reply =>
    {
        reply.Json.WriteStartObject();
        reply.Json.WriteNumber("status", Refused);
        reply.Json.WriteString("reason", reason);
        reply.Json.WriteEndObject();
        return ValueTask.CompletedTask;
    };

    // The path logged is the route's own, never the one that the request spelled.
    static RequestDelegate Json(Routes routes, string path, Func<Request, CancellationToken, ValueTask<JsonContent>> answer) =>
        Json(routes, path, async http => await answer(await Request.ReadAsync(http.Request, routes.Proxies), http.RequestAborted));

    static RequestDelegate Json(Routes routes, string path, Func<HttpContext, ValueTask<JsonContent>> answer) =>
        async http =>
        {
            var log = routes.Log;
            JsonContent content;
            try
            {
                content = await answer(http);
            }
            catch (RefusedException refusal)
            {
                content = Refusal(refusal.Message);
            }
            catch (UnreadableException unreadable)
            {
                log.LogWarning("{Path} refused: {Reason}", path, unreadable.Message);
                http.Response.StatusCode = unreadable.HttpStatus;
                return;
            }
            catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
            {
                log.Failed(path, error);
                content = Refusal("The server could not answer.");
            }

            http.Response.ContentType = "application/json; charset=utf-8";
            var reply = new ReplyWriter(http.Response.BodyWriter, http.RequestAborted);
            try
            {
                await content(reply);
                reply.Json.Flush();
            }
            catch (OperationCanceledException)
            {
                // The client has gone: nobody is left to tell.
            }
            catch (Exception error)
            {
                // Part of the reply may be on its way, so it cannot become a refusal any more: the client sees a broken reply
                // rather than a wrong one.
                log.Failed(path, error);
                http.Abort();
            }
        };
}

/// <summary>JSON written straight onto a reply's body, without a copy of the whole reply in memory.</summary>
sealed class ReplyWriter(PipeWriter body, CancellationToken aborted)
{
    public Utf8JsonWriter Json { get; } = new(body);

    /// <summary>
    /// Hands what is written so far to the connection, and waits while the client has yet to take in most of it, so that a
    /// client that reads slowly, or not at all, holds back no more than a little of its reply.
    /// </summary>
    public async ValueTask FlushAsync()
    {
        Json.Flush();
        var flushed = await body.FlushAsync(aborted);
        if (flushed.IsCanceled || flushed.IsCompleted)
            throw new OperationCanceledException(aborted);
    }
}
