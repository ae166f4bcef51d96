using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Kerbside.Server;

sealed partial class CloudApi
{
    // Addresses are relative, so that stored rows stay right when the server moves to another host or port.
    const string FilesPath = "/files/";

    /// <summary>Bytes of a file that a download reads from the database and hands to the connection at a time.</summary>
    const int DownloadPieceBytes = 64 * 1024;

    /// <summary>How long an upload may send slower than <see cref="LimitSettings.UploadBytesPerSecond"/> at first.</summary>
    static readonly TimeSpan UploadGrace = TimeSpan.FromSeconds(5);

    readonly UploadGate uploads = new(settings.Limits.UploadsAtOnce);

    void MapFiles(Routes routes)
    {
        routes.MapFormReader("/Upload", http => Upload(http, routes.Proxies));
        MapRead(routes, "/Upload/getFile", request =>
            storage.Files.IdOf(request.Key("user_id"), request.Key("file_name")) is { } id ? FilesPath + id : "");
        routes.MapFolder(FilesPath, (http, id) => Download(http, id, routes));
    }

    /// <summary>
    /// Takes a file once the gate lets it in, so that uploads that wait for their turn hold no more than their connections, and
    /// waits for the database without a thread.
    /// </summary>
    async Task<JsonNode?> Upload(HttpContext http, Proxies proxies)
    {
        // A client that holds a turn must send its file at a pace; the time spent waiting for the turn does not count.
        if (settings.Limits.UploadBytesPerSecond is > 0 and var least
            && http.Features.Get<IHttpMinRequestBodyDataRateFeature>() is { } pace
            && (HttpProtocol.IsHttp11(http.Request.Protocol) || HttpProtocol.IsHttp10(http.Request.Protocol)))
        {
            pace.MinDataRate = new MinDataRate(least, UploadGrace);
        }

        UploadGate.Turn? turn = null;
        try
        {
            var request = await Request.ReadUploadAsync(http.Request, proxies, async (fields, aborted) =>
            {
                // One at a time for each player, who is known when the signature comes before the file, as the game sends it,
                // or else for the address that it comes from.
                var sender = fields.Has("token") ? Owner(fields) : $"{fields.Client}";
                turn = await uploads.EnterAsync(sender, aborted);
                return turn.Buffer;
            });
            var uid = Owner(request);
            return FilesPath + await storage.Files.PutAsync(
                uid, request.Key("file_name"), request.File(), Lifetime(request), http.RequestAborted);
        }
        finally
        {
            turn?.Dispose();
        }
    }

    /// <summary>
    /// Writes a file as it reads it, a piece at a time, so that a client that reads slowly holds back little, once it is the
    /// client's turn (see <see cref="StreamedReplies"/>).
    /// </summary>
    async Task Download(HttpContext http, string id, Routes routes)
    {
        try
        {
            using var turn = await routes.Streamed.Enter(http);
            if (storage.Files.Find(id) is not var (version, length))
            {
                http.Response.StatusCode = StatusCodes.Status404NotFound;
                return;
            }

            http.Response.ContentType = "application/octet-stream";
            http.Response.ContentLength = length;
            var body = http.Response.BodyWriter;
            for (var offset = 0; offset < length;)
            {
                var piece = Math.Min(DownloadPieceBytes, length - offset);
                if (!storage.Files.Read(id, version, offset, body.GetMemory(piece)[..piece]))
                {
                    // Replaced or expired on the way: what has gone out is not that file any more.
                    http.Abort();
                    return;
                }
                body.Advance(piece);
                offset += piece;
                if ((await body.FlushAsync(http.RequestAborted)).IsCompleted)
                    return;
            }
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The client has gone, or its time has.
        }
        catch (RefusedException)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
        catch (Exception error)
        {
            routes.Log.Failed(FilesPath, error);
            if (http.Response.HasStarted)
                http.Abort();
            else
                http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    bool IsLiveFile(string address) =>
        address.StartsWith(FilesPath, StringComparison.Ordinal) && storage.Files.Exists(address[FilesPath.Length..]);
}
