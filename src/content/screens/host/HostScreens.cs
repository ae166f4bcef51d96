namespace Kerbside.Content;

// TODO: draw these with the theme kit.
public static class HostScreens
{
    public static Node Toast(string text) => new("HostToast");

    public static Node VideoNotice(float seconds) => new("VideoNotice");

    public static Node ExitDialog(Action<Node> stay, Action<Node> quit) => new("ExitDialog");
}
