/*
 * Runs the built executables as child processes on an X server of the test's own, steers them with
 * xdotool, and judges them by what can be seen from outside: printed lines, pixels of the screen,
 * exit codes, error output and the files they leave. A wait for a line throws away the lines
 * before its match, so the waits in a test must follow the order in which the program prints.
 * Saved values are read back through Play.InEngine only after the process has ended. Positions are
 * in pixels, so they hold only for the window size that a test starts with.
 */
using System.Globalization;
using Kerbside.Tools;

namespace Kerbside.Tests;

public class WindowTests
{
    internal const string Game = "Kerbside.Desktop", Tools = "Kerbside.Tools";

    [Fact]
    public void The_real_window_draws_a_scene_answers_mouse_and_keys_and_saves_when_terminated()
    {
        // The constructor skips the test anywhere but on Linux, before a server or a folder is
        // made.
        using var screen = new VirtualScreen();
        using var save = new SaveFolder();
        var sandbox = screen.Start(Tools, "sandbox", "--data", save.Path);

        sandbox.WaitForLine("landed on Floor");
        screen.WaitForPixel(new(480, 240, 160, 110), IsRed, "the red corner at the top left of the box");
        screen.WaitForPixel(
            new(560, 330, 120, 110), pixel => pixel is { R: < 0.1f, G: < 0.1f, B: > 0.25f }, "the arrow on the box");
        screen.WaitForPixel(new(40, 30, 150, 36), pixel => pixel is { R: > 0.9f, G: > 0.9f }, "the title");

        screen.Do("mousemove 100 145 click 1");
        sandbox.WaitForLine("dropped");
        // The first landing was used up by the wait above, so this can only match a landing
        // printed after the drop.
        sandbox.WaitForLine("landed on Floor");

        // In xdotool, "type" takes all the arguments that follow it as text, so it has to come
        // last, and the Return key needs a call of its own.
        screen.Do("mousemove 100 245 mousedown 1 sleep 0.5 mouseup 1 sleep 0.5 type Ada");
        screen.Do("sleep 0.5 key Return");
        sandbox.WaitForLine("named Ada");
        screen.Do("search --name Kerbside windowsize 1000 600 sleep 0.5 key Escape");
        sandbox.WaitForLine("back at 1000x600");

        // A process that the signal simply killed would give a code other than 0, so 0 shows that
        // the program caught it and ended by itself.
        Assert.Equal(0, sandbox.Terminate());
        Play.InEngine(save, _ => Assert.Equal("Ada", Prefs.GetString(Sandbox.NameKey)));
    }

    [Fact]
    public void The_window_pauses_while_minimised_keeps_to_60_frames_a_second_and_can_be_closed()
    {
        using var screen = new VirtualScreen();
        // Minimising and activating a window are requests that a window manager carries out; the
        // bare server would leave them unanswered.
        screen.StartWindowManager();
        var sandbox = screen.Start(Tools, "sandbox", "--data", Path.Combine(screen.Folder, "save"), "--size", "640x360");
        sandbox.WaitForLine("landed on Floor");

        screen.Do("search --name ^Kerbside$ windowminimize");
        sandbox.WaitForLine("paused");
        screen.Do("search --name ^Kerbside$ windowactivate --sync");
        sandbox.WaitForLine("resumed");
        screen.Do("sleep 2");

        // On a busy machine the window manager may not yet count the window as the active one, and ignore the keys. Once
        // the window has gone, the search fails, and there is only the report to wait for.
        string? closing = null;
        // A close that was sent gets 20 seconds to bring the report before it is sent again. A
        // null also comes back at once when the program's output has ended, so a crash uses up the
        // attempts quickly instead of waiting them out.
        for (int attempt = 0; attempt < 5 && closing is null; attempt++)
        {
            bool asked = screen.TryDo("search --name ^Kerbside$ windowactivate --sync key alt+F4");
            closing = sandbox.TryWaitForLine("frames in", asked ? TimeSpan.FromSeconds(20) : RunningProgram.Patience);
        }
        var report = Assert.IsType<string>(closing).Split(' ');
        // Split at spaces, the report has the frame count at index 1, "frames in" at 2 and 3, and
        // the seconds at 4: 300 frames in 5.0 gives 60. The invariant culture reads the decimal
        // point alike on every machine.
        Assert.InRange(int.Parse(report[1]) / float.Parse(report[4], CultureInfo.InvariantCulture), 1, 61);
        Assert.Equal(0, sandbox.WaitForExit());
    }

    [Fact]
    public void The_game_starts_keeps_a_second_one_off_its_folder_and_ends_without_a_fault()
    {
        using var screen = new VirtualScreen();
        var folder = Path.Combine(screen.Folder, "save");
        var game = screen.Start(Game, "--data", folder, "--log");
        // One bright pixel is enough to show that the first game is up and drawing, so the second
        // launch meets a running game and not one still starting.
        screen.WaitForPixel(new(0, 0, VirtualScreen.Width, VirtualScreen.Height), pixel => pixel.G > 0.5f, "anything");

        var second = screen.Start(Game, "--data", folder);
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", second.Errors);

        // Nor a page of sound-library errors on a machine without a sound card.
        Assert.Equal(0, game.Terminate());
        // Terminate ends in a wait without a time limit, which returns only when the redirected
        // output has been read to its end, so no late error line can be missed here.
        Assert.Equal("", game.Errors);
    }

    // Started from an icon, the game has no terminal to say it in.
    [Fact]
    public void A_launch_on_a_read_only_folder_opens_the_window_to_say_so_and_quits_on_its_button()
    {
        // Locals are disposed in reverse order, so the screen, and the game with it, ends before
        // the disk is taken away. The disk must therefore be declared first.
        using var disk = SmallDisk.TryMount();
        Assert.SkipWhen(disk is null, "Only an administrator on Linux may mount a disk that can be made read-only.");
        disk.MakeReadOnly();
        var folder = Path.Combine(disk.Path, "saves");
        using var screen = new VirtualScreen();
        var game = screen.Start(Game, "--data", folder);

        screen.WaitForPixel(new(600, 460, 80, 40), pixel => pixel is { R: > 0.9f, G: > 0.5f, B: < 0.35f }, "the Quit button");
        // The middle of the area just checked: 600 + 80 / 2 and 460 + 40 / 2.
        screen.Do("mousemove 640 480 click 1");
        Assert.Equal(1, game.WaitForExit());
        Assert.Equal($"Kerbside cannot keep its saves in {folder}: Read-only file system : '{folder}'", game.Errors);
    }

    [Fact]
    public void The_close_button_asks_first_while_the_save_cannot_be_written_and_quits_at_once_while_it_holds_the_game()
    {
        using var disk = SmallDisk.TryMount();
        Assert.SkipWhen(disk is null, "Only an administrator on Linux may mount a disk that can fill up.");
        using var save = disk.Folder();
        using var screen = new VirtualScreen();
        screen.StartWindowManager();
        // Smaller than the screen, so that the window manager leaves its title bar in sight.
        var game = screen.Start(Game, "--data", save.Path, "--size", "1024x576", "--log");
        game.WaitForLine("GarageSceneInit");

        // The game writes its save as its window goes out of sight, and says then that it cannot.
        disk.Fill();
        screen.Do("search --name ^Kerbside$ windowminimize sleep 1");
        game.WaitForLine("could not be saved");

        // Closed while minimised, as from a taskbar, the window comes back to ask.
        screen.AskWindowToClose();
        // With --onlyvisible the search fails while the window is minimised, so its success is the
        // sign that the window is back.
        Assert.True(
            SpinWait.SpinUntil(() => screen.TryDo("search --onlyvisible --name ^Kerbside$"), RunningProgram.Patience),
            "The window stayed minimised at a close that it did not take.");
        // A game that wrongly took the close needs a moment to end; without the pause it could
        // still count as running.
        Thread.Sleep(2000);
        Assert.False(game.HasExited, "The game quit at a close while its save could not be written.");
        // "Keep racing", the dialog's first button, in the middle of the window.
        var corner = screen.WindowCorner();
        var keepRacing = new Rect(corner.X + 552, corner.Y + 363, 80, 20);
        static bool IsKeepRacing(Color pixel) => pixel is { R: > 0.9f, G: > 0.5f, B: < 0.35f };
        screen.WaitForPixel(keepRacing, IsKeepRacing, "the quit dialog");

        // The close asks once: "Keep racing" takes the dialog away for good, and the next close asks again.
        screen.Do($"mousemove {keepRacing.X + 40} {keepRacing.Y + 10} sleep 0.3 click 1");
        screen.WaitForNoPixel(keepRacing, IsKeepRacing, "the quit dialog gone");
        // The wait above is content with the first look that finds the button gone, so a second
        // look, a second later, catches a dialog that has come back to stay.
        Thread.Sleep(1000);
        screen.WaitForNoPixel(keepRacing, IsKeepRacing, "the quit dialog still gone");
        screen.ClickCloseButton();
        screen.WaitForPixel(keepRacing, IsKeepRacing, "the quit dialog again");
        Assert.False(game.HasExited, "The game quit at the second close while its save could not be written.");

        // Once a retry has written the save, the close button quits without a word.
        disk.Free();
        // A click before this line could still find the save unwritten and bring up the dialog
        // instead of ending the game.
        game.WaitForLine("saved again");
        screen.ClickCloseButton();
        Assert.Equal(0, game.WaitForExit());
    }

    [Fact]
    public void Control_A_in_the_name_field_selects_the_name_and_typing_replaces_it()
    {
        using var save = Saves.AfterTutorials().With(("ChangeN", "33号车"));
        var spots = default((Vector2 Start, Vector2 Driver, Vector2 Field));
        // A game run inside the test finds where the controls lie, since the real window cannot be
        // asked. It has a save of its own, so its clicks leave the tested one alone. Each spot is
        // taken while its control's page is open: the start button before the garage, the name
        // field after the click on Driver.
        using (var layout = Saves.AfterTutorials())
        {
            Play.Game(layout, game =>
            {
                var start = ChatWindowTests.Spot(game, "BtnStart");
                game.EnterGarage();
                var driver = ChatWindowTests.Spot(game, "Driver");
                game.Click("Driver");
                game.RunFor(1);
                spots = (start, driver, ChatWindowTests.Spot(game, "NameField"));
            });
        }

        using var screen = new VirtualScreen();
        var game = screen.Start(Game, "--data", save.Path, "--server", "http://127.0.0.1:9");
        screen.WaitForPixel(new(0, 0, VirtualScreen.Width, VirtualScreen.Height), pixel => pixel.G > 0.5f, "anything");
        Thread.Sleep(3000);
        ChatWindowTests.Click(screen, spots.Start);
        Thread.Sleep(3000);
        ChatWindowTests.Click(screen, spots.Driver);
        ChatWindowTests.Click(screen, spots.Field);
        screen.Do("key ctrl+a");
        // Do cuts its commands at every space, so a name with a space in it goes through Type,
        // which passes the text as one argument.
        screen.Type("Tester One");
        screen.Do("sleep 0.5 key Return sleep 0.5");

        Assert.Equal(0, game.Terminate());
        Play.InEngine(save, _ => Assert.Equal("Tester One", Prefs.GetString("ChangeN")));
    }

    /// <summary>
    /// A null display removes both display variables from the child's environment. "--fullscreen"
    /// is accepted and fails at opening the window, with 1, while an unknown option, or "--server"
    /// as the last argument without its value, fails with 2.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", 1, "Kerbside needs a display, and none could be opened.")]
    [InlineData("--turbo", 2, "Usage:")]
    [InlineData("--server", 2, "Usage:")]
    public void A_launch_that_cannot_work_says_why(string option, int exitCode, string message)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems always have a display.");
        using var save = new SaveFolder();
        using var game =
            new RunningProgram(Path.Combine(AppContext.BaseDirectory, Game), display: null, "--data", save.Path, option);

        Assert.Equal(exitCode, game.WaitForExit());
        Assert.StartsWith(message, game.Errors);
    }

    [Fact]
    public void A_display_without_OpenGL_is_refused_in_one_line()
    {
        using var screen = new VirtualScreen("-extension", "GLX");
        var game = screen.Start(Game, "--data", Path.Combine(screen.Folder, "save"));

        Assert.Equal(1, game.WaitForExit());
        Assert.Equal("Kerbside needs OpenGL 3.3, which this display does not offer.", game.Errors);
    }

    [Fact]
    public void The_shaders_compile_and_the_effects_change_the_picture_as_they_should()
    {
        using var screen = new VirtualScreen();
        foreach (var pages in (string[])["RendererPages", "SceneEffectPages"])
        {
            var gallery = screen.Start(Tools, "gallery", screen.Folder, pages, "--size", "640x360", "--multisample");
            Assert.True(gallery.WaitForExit() == 0, gallery.Errors);
        }

        Color At(string picture, int x, int y) =>
            Texture.Decode(File.ReadAllBytes(Path.Combine(screen.Folder, picture + ".png")))!.GetPixel(x, y);

        // The same spot has to be red without the effect, or equal red and blue in the greyscale
        // picture would prove nothing.
        Assert.True(IsRed(At("ImageEffects-off", 10, 180)));
        Assert.Equal(At("ImageEffects-Greyscale", 10, 180).R, At("ImageEffects-Greyscale", 10, 180).B, 0.01f);
        Assert.True(At("FrostedGlass-on", 320, 5) is var top && top.B > top.R + 0.2f, "The frosted sky is not at the top.");
        // Each "-off" picture is compared with its "-on" partner. ImageEffects is left out because
        // its pictures are named after the effect, as in "-Greyscale", and are checked above.
        foreach (var off in Directory.GetFiles(screen.Folder, "*-off.png").Where(file => !file.Contains("ImageEffects")))
            Assert.False(
                File.ReadAllBytes(off).SequenceEqual(File.ReadAllBytes(off.Replace("-off.", "-on."))), $"{off} shows no change.");
    }

    /// <summary>The gallery draws each of its race's pictures again and again, and says the most that one drawing allocated.</summary>
    [Fact]
    public void Redrawing_a_race_in_the_window_allocates_nothing()
    {
        using var screen = new VirtualScreen();
        var gallery = screen.Start(Tools, "gallery", screen.Folder, "TimedRace", "--size", "640x360", "--time");
        // The pictures are listed in the order of their lines. The comma and space before the 0
        // matter, as "120 bytes)" also ends in "0 bytes)".
        foreach (var picture in (string[])["start", "pack", "later"])
            Assert.EndsWith(", 0 bytes)", gallery.WaitForLine($"TimedRace-{picture}.png").Trim());
        Assert.True(gallery.WaitForExit() == 0, gallery.Errors);
    }

    /// <summary>The garage's floor mirror is drawn at half the screen's size, which nothing in the race is.</summary>
    [Fact]
    public void What_the_race_does_not_draw_with_leaves_the_device_and_the_garage_looks_the_same_when_it_comes_back()
    {
        using var screen = new VirtualScreen();
        var gallery = screen.Start(Tools, "gallery", screen.Folder, "RacePages.Start", "--size", "640x360");
        Assert.EndsWith("let go", gallery.WaitForLine("The loading screen's picture of the city").Trim());
        Assert.EndsWith("let go", gallery.WaitForLine("The depth buffer of the garage's mirror, once the race").Trim());
        Assert.EndsWith("on the device", gallery.WaitForLine("The loading screen's backdrop, back").Trim());
        Assert.EndsWith("on the device", gallery.WaitForLine("The depth buffer of the garage's mirror, back").Trim());
        Assert.True(gallery.WaitForExit() == 0, gallery.Errors);

        byte[] Shot(string name) => File.ReadAllBytes(Path.Combine(screen.Folder, $"Start-{name}.png"));
        Assert.True(
            Shot("garage-still").SequenceEqual(Shot("garage-depth-made-again")), "Depth buffers made again change the garage.");
    }

    [Fact]
    public void A_picture_painted_after_the_interface_atlas_went_to_the_device_shows_where_it_was_put()
    {
        using var screen = new VirtualScreen();
        var gallery = screen.Start(Tools, "gallery", screen.Folder, "InterfaceAtlas");
        Assert.True(gallery.WaitForExit() == 0, gallery.Errors);

        Color At(string picture, int x, int y) =>
            Texture.Decode(File.ReadAllBytes(Path.Combine(screen.Folder, $"InterfaceAtlas-{picture}.png")))!.GetPixel(x, y);

        // 200 pixels square in the middle of the 1280 by 720 screen, a quarter of each colour, and nothing new around it.
        Color[] quarters = [Color.Red, Color.Green, Color.Blue, new(1, 1, 0)];
        for (int i = 0; i < quarters.Length; i++)
        {
            // The quarters run left to right, then down: i = 3 gives left 640 and top 360, the
            // bottom right one.
            int left = 540 + i % 2 * 100, top = 260 + i / 2 * 100;
            // Had the colour been there before, finding it afterwards would not show that the
            // painting arrived.
            Assert.NotEqual(quarters[i], At("before", left + 50, top + 50));
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(left + 3, top + 3), (left + 96, top + 96)])
                Assert.Equal(quarters[i], At("after", x, y));
        }
        // Four pixels outside the square on each side, 540 - 4 and 740 + 4 across, where a picture
        // put down too large or out of place would spill over.
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(536, 256), (744, 256), (536, 464), (744, 464)])
            Assert.Equal(At("before", x, y), At("after", x, y));
    }

    /// <summary>
    /// Red is judged against the other channels, so shading does not matter: (0.6, 0.2, 0.1)
    /// passes, while the orange (0.9, 0.6, 0.1) fails, as 0.9 is not above 1.2.
    /// </summary>
    static bool IsRed(Color pixel) => pixel.R > 0.25f && pixel.R > 2 * MathF.Max(pixel.G, pixel.B);
}
