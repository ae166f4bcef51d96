namespace Kerbside.Server;

sealed partial class CloudApi
{
    // Addresses are relative, so that stored rows stay right when the server moves to another host or port.
    const string FilesPath = "/files/";

    /// <summary>Bytes of a file that a download reads from the database and hands to the connection at a time.</summary>
    const int DownloadPieceBytes = 64 * 1024;

    void MapFiles(Routes routes)
    {
        MapWrite(routes, "/Upload", (uid, request) =>
            FilesPath + storage.Files.Put(uid, request.Key("file_name"), request.File("file"), Lifetime(request)));
        MapRead(routes, "/Upload/getFile", request =>
            storage.Files.IdOf(request.Key("user_id"), request.Key("file_name")) is { } id ? FilesPath + id : "");
        routes.MapFolder(FilesPath, (http, id) => Download(http, id, routes.Log));
    }

    /// <summary>Writes a file as it reads it, a piece at a time, so that a client that reads slowly holds back little.</summary>
    async Task Download(HttpContext http, string id, ILogger log)
    {
        try
        {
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
            // The client has gone.
        }
        catch (Exception error)
        {
            log.Failed(FilesPath, error);
            if (http.Response.HasStarted)
                http.Abort();
            else
                http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    bool IsLiveFile(string address) =>
        address.StartsWith(FilesPath, StringComparison.Ordinal) && storage.Files.Exists(address[FilesPath.Length..]);
}
