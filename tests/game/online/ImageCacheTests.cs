/*
 * Checks that AsyncImageDownload stores and reuses a good picture, gives no texture and keeps no
 * file for a bad one, and loads nothing from a file address.
 */
namespace Kerbside.Tests;

public sealed class ImageCacheTests
{
    [Fact]
    public void A_picture_is_fetched_once_and_anything_else_is_never_kept() => Play.InEngine(game =>
    {
        using var server = new CannedServer();
        var images = AsyncImageDownload.Instance;
        var picture = Texture.FromFunction(40, 30, (u, v) => new Color(u, v, u * v, 1)).EncodePng();
        (string Path, Texture? Texture) Load(string url) =>
            game.Await<(string, Texture?)>(done => images.downloadImage(url, (path, texture) => done((path, texture)), 128, 128));

        // Three bytes of junk, 500 zeros, a picture short of its last 60 bytes, and a whole
        // picture with 5 MiB behind it: a valid beginning is not enough.
        byte[][] unfit = [[1, 2, 3], new byte[500], picture[..^60], [.. picture, .. new byte[5 << 20]]];
        foreach (var body in unfit)
        {
            server.Body = body;
            Assert.Null(Load(server.Url).Texture);
        }
        Assert.Empty(Directory.GetFiles(AsyncImageDownload.defImgPath));

        server.Body = picture;
        var (first, second) = (Load(server.Url), Load(server.Url));
        Assert.Equal((40, 40), (first.Texture?.Width, second.Texture?.Width));
        Assert.Equal($"file:///{game.Save.Path}/imgcache/img/{Host.Md5(server.Url)}", second.Path);
        // Four unfit bodies and one good one make five requests, so the second good load came from
        // the cache.
        Assert.Equal(unfit.Length + 1, server.Requests.Count);

        Assert.Null(Load(first.Path).Texture);
        Assert.Null(Load("file://" + first.Path).Texture);
    });
}
