using Kerbside.Desktop;

namespace Kerbside.Tools;

static class HostPages
{
    [GalleryPage("toast", "video", "exit")]
    static void HostScreen(GameDriver game, string screen)
    {
        using var host = new DesktopHost(serverUrl: "");
        game.Boot();
        if (screen == "toast")
            Host.Social.Login();
        else if (screen == "video")
            Host.Activity.Call(nameof(ADManager.ADName.GeneralRewardVideo));
        else
            Host.App.ShowExitDialog();

        game.RunFor(1.2f);
        game.Screenshot(screen);
    }
}
