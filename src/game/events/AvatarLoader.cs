namespace Kerbside.Game;

/// <summary>Puts players' pictures into one image. It sits on the image's node, and only its latest request counts.</summary>
public sealed class AvatarLoader : Component
{
    public const int PictureSize = 128;

    string lastAvatarUrl = "";

    /// <summary>The built-in avatar shows at once, and stays when there is no picture to be had.</summary>
    public static void show(Image image, string? url, int defAvatar) =>
        (image.Node.Get<AvatarLoader>() ?? image.Node.Add(new AvatarLoader())).load(image, url ?? "", defAvatar);

    void load(Image image, string url, int defAvatar)
    {
        lastAvatarUrl = url;
        image.Sprite = XGlobal.instance.getDefAvatar(defAvatar);

        // Anybody can write any text into their row, so only the player's own picture may be a file on this computer.
        if (Http.IsWebAddress(url))
            AsyncImageDownload.Instance.downloadImage(url, arrived, PictureSize, PictureSize);
        else if (url != "" && url == XGlobal.instance.myselfPlayer?.avatarUrl)
            AsyncImageDownload.Instance.loadLocalImage(url, arrived, PictureSize, PictureSize);

        void arrived(string path, Texture? texture)
        {
            if (texture != null && lastAvatarUrl == url)
                image.Sprite = new Sprite(texture);
        }
    }
}
