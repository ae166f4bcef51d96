using Kerbside.Desktop;

namespace Kerbside.Tools;

static class HostPages
{
    [GalleryPage("toast", "video", "exit", "unsaved", "exit-unsaved")]
    static void HostScreen(GameDriver game, string screen)
    {
        using var host = new DesktopHost(serverUrl: "");
        game.Boot();
        if (screen == "toast")
            Host.Social.Login();
        else if (screen == "video")
            Host.Activity.Call(nameof(ADManager.ADName.GeneralRewardVideo));
        else if (screen == "unsaved")
            SaveInVain(game);
        else if (screen == "exit-unsaved")
        {
            // The garage saves as it settles, which would raise a toast of its own over the dialog.
            game.RunFor(2);
            SaveInVain(game);
            Host.App.ShowExitDialog();
        }
        else
            Host.App.ShowExitDialog();

        game.RunFor(screen == "video" ? 3.6f : 1.2f);
        game.Screenshot(screen);
    }

    /// <summary>Without a browser the address is told in a toast, over the dialog with the button.</summary>
    [GalleryPage]
    static void FollowUs(GameDriver game)
    {
        using var host = new DesktopHost(serverUrl: "");
        GaragePages.Enter(game);
        game.Click("BtnActivity");
        game.RunFor(0.5f);
        Host.App.OpenUrl("https://kerbside.example/follow");
        game.RunFor(0.5f);
        game.Screenshot("no-browser");
    }

    /// <summary>The notice of a failed save, raised again by a save on each screen that the player must press through.</summary>
    [GalleryPage]
    static void SaveFailureNotice(GameDriver game)
    {
        using var host = new DesktopHost(serverUrl: "");
        game.ThroughTheFirstScreensWithSavesRefused(screen => SaveAgain(game, screen.Replace(' ', '-').Replace("'s", "")));
    }

    static void SaveAgain(GameDriver game, string name)
    {
        LocalDB.updateGold(1);
        LocalDB.save();
        game.RunFor(1);
        game.Screenshot(name);
    }

    /// <summary>What the window shows in place of the game on a folder that cannot be written.</summary>
    [GalleryPage]
    static void SaveFolderRefusal(GameDriver game)
    {
        var folder = "/home/player/.local/share/Kerbside";
        var cause = new IOException($"Read-only file system : '{folder}/game.lock'");
        DesktopGame.ShowRefusal(new SaveFolderException($"Kerbside cannot keep its saves in {folder}: {cause.Message}", folder, cause));
        game.RunFor(1);
        game.Screenshot("read-only");
    }

    /// <summary>A folder in the way of the new save stands for a full disk.</summary>
    static void SaveInVain(GameDriver game)
    {
        Directory.CreateDirectory(Path.Combine(game.Save.Path, PreferenceFile.FileName + ".tmp"));
        LocalDB.updateGold(1);
        LocalDB.save();
    }
}
