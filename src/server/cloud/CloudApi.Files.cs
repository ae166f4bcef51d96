namespace Kerbside.Server;

sealed partial class CloudApi
{
    // Addresses are relative, so that stored rows stay right when the server moves to another host or port.
    const string FilesPath = "/files/";

    void MapFiles(Routes routes)
    {
        MapWrite(routes, "/Upload", (uid, request) =>
            FilesPath + storage.Files.Put(uid, request.Key("file_name"), request.File("file"), Lifetime(request)));
        MapRead(routes, "/Upload/getFile", request =>
            storage.Files.IdOf(request.Key("user_id"), request.Key("file_name")) is { } id ? FilesPath + id : "");
        routes.MapFolder(FilesPath, Download);
    }

    async Task Download(HttpContext http, string id)
    {
        if (storage.Files.Content(id) is not { } content)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = content.Length;
        await http.Response.Body.WriteAsync(content);
    }

    bool IsLiveFile(string address) =>
        address.StartsWith(FilesPath, StringComparison.Ordinal) && storage.Files.Exists(address[FilesPath.Length..]);
}
