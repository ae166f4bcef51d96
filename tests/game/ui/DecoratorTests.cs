using static Kerbside.Content.Theme;

namespace Kerbside.Tests;

/// <summary>The small components that are put beside a widget, and the developers' aids.</summary>
public class DecoratorTests
{
    /// <summary>
    /// A clip of length 10 whose sample source returns nothing. The length matters to the ambience
    /// test, which has to run past it.
    /// </summary>
    static AudioClip Silence(string name) => new(name, 10, () => []);

    /// <summary>
    /// ButtonEx and the audio source are separate components on the button's node. Holding starts
    /// the looping hum and the pressed colour; letting go must undo both and still count as one
    /// click.
    /// </summary>
    [Fact]
    public void A_held_button_hums_and_changes_colour_and_still_clicks() => Play.InEngine(game =>
    {
        var (hum, label, clicks) = (new AudioSource { Clip = Silence("hum") }, Body("Text", "Rev"), 0);
        var button = new ButtonPress { Clicked = _ => clicks++ };
        var colours = new ButtonEx { btn = button, useStateTxt = true, stateTxts = [new(label, Color.White, Color.Red)] };
        game.Show(Box("Rev", 100, 100, button, hum, colours, label));

        game.Press("Rev");
        Assert.Equal((true, true, Color.Red), (hum.IsPlaying, hum.Loop, label.Color));
        game.Release();
        Assert.Equal((false, Color.White, 1), (hum.IsPlaying, label.Color, clicks));
    });

    /// <summary>
    /// The sound is due after 1 s, so it is silent at first and playing at 1.1 s. Switching the
    /// panel off has to stop a sound that has already begun, as well as hide the background.
    /// </summary>
    [Fact]
    public void A_panels_background_and_delayed_sound_come_and_go_with_it() => Play.InEngine(game =>
    {
        var player = Node.Spawn("Audio").Add(new AudioPlayer { sounds = [new() { clip = Silence("open") }] });
        var ground = Node.Spawn("Ground").Hidden();
        var panel = Node.Spawn("Panel",
            new ShowUIBg { bg = ground }, new UIActiveSound { activeSoundNames = ["open"], delayTime = 1 });

        Assert.Equal((true, false), (ground.Active, player.isSoundPlaying("open")));
        game.RunFor(1.1f);
        Assert.True(player.isSoundPlaying("open"));
        panel.Active = false;
        Assert.Equal((false, false), (ground.Active, player.isSoundPlaying("open")));
    });

    [Fact]
    public void An_ambience_loops_all_its_clips() => Play.InEngine(game =>
    {
        var ambience = Node.Spawn("Street").Add(new Audio { clips = [Silence("wind"), Silence("crowd")] });
        // One second longer than the clips, so a source that did not loop would have stopped by
        // now.
        game.RunFor(11);

        Assert.Equal([true, true], ambience.sources.Select(source => source.IsPlaying));
    });

    [Fact]
    public void A_new_font_reaches_hidden_texts_too_and_only_once() => Play.InEngine(game =>
    {
        var hidden = Body("Hidden", "b");
        var texts = Column("Texts", Body("Shown", "a"), hidden.Hidden());
        var changer = new ChangeFont { changeFontRoot = texts, newFont = new Font(["Serif"]) };
        game.Show(texts, changer);
        // Three frames, yet the count must stay at 2, one for each text. Replacing the fonts on
        // each frame would bring it to 6.
        game.RunFrames(3);

        Assert.Equal((changer.newFont, 2), (hidden.Font, changer.cout));
    });

    /// <summary>
    /// The same spot is checked in two spaces: the marker must cover its projection on the screen,
    /// and the line's second point must lie on the spot itself in the world.
    /// </summary>
    [Fact]
    public void A_boards_line_ends_on_the_point_of_the_world() => Play.InEngine(game =>
    {
        var camera = Scenes.Add(new Node("Camera", new Camera()) { Tag = Camera.MainTag }).Require<Camera>();
        var (spot, marker, line) = (Node.Spawn("Spot"), Box("End", 4, 4), new LineRenderer());
        var board = Box("Board", 100, 40, line).At(Align.TopLeft);
        spot.Position = new Vector3(2, -1, 10);
        game.Show(board.Holding(new UICommentBoard { lineStart = board, lineEnd = marker, worldEndpoint = spot }), marker);
        game.RunFrames(1);

        Assert.InRange(Vector2.Distance(camera.WorldToScreen(spot.Position).XY, Canvas.WorldToScreen(marker.Position)), 0, 0.1f);
        Assert.InRange(Vector3.Distance(spot.Position, line.Points[1]), 0, 0.01f);
    });

    [Fact]
    public void The_test_buttons_show_and_hide_their_screen() => Play.InEngine(game =>
    {
        var screen = Node.Spawn("Shop").Hidden().Add(new BaseUI());
        Node.Spawn("Tester", new TestDlgAnim { testDlg = screen });
        game.RunFrames(1);

        foreach (var (fromTop, shown) in new[] { (115, true), (155, false) })
        {
            // The places are given from the top edge, but screen height counts from the bottom,
            // hence the subtraction. A click 115 down shows the screen and one 155 down hides it.
            game.ClickAt(new Vector2(170, Screen.Height - fromTop));
            Assert.Equal(shown, screen.Node.Active);
        }
    });

    [Fact]
    public void The_auto_scrollers_move_their_lists_and_the_sideways_one_starts_over() => Play.InEngine(game =>
    {
        var strip = ScrollRow("Strip", Box("Wide", 2000, 50)).Sized(300, 80).Holding(new TestScroll());
        var list = RecycledRows("List", Box("Row", 200, 50)).Sized(200, 200);
        list.Count = 100;
        game.Show(strip, list, new ListAutoScrollTest { scrollRect = list });

        game.RunFor(2);
        // 0.6 after 2 s is a speed of 0.3 a second. After 4 s that would be 1.2, past the end at
        // 1, so the strip has started over and stands near 0.2.
        Assert.Equal(0.6f, strip.HorizontalPosition, 0.02f);
        Assert.Equal(18 * 120, list.ScrolledDistance, 0.1f);
        game.RunFor(2);
        Assert.Equal(0.2f, strip.HorizontalPosition, 0.03f);
    });
}
