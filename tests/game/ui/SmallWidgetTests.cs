/*
 * Tries single widgets on a bare canvas: bar, picker, typewriters, cloned toggle, fade, hole and
 * polygon image. Box makes a sized node around the parts and Show puts it on a canvas of its own,
 * after which the test runs time or frames and reads the widget's state. Many of the expected
 * numbers follow from sizes and speeds, so changing a size in a test means working them out again.
 */
namespace Kerbside.Tests;

public class SmallWidgetTests
{
    static RectNode Box(string name, float width, float height, params ReadOnlySpan<SceneObject?> parts) =>
        new(name, parts) { Size = new(width, height) };

    static void Show(params ReadOnlySpan<SceneObject?> parts) => Scenes.Add(new RectNode("Canvas", new Canvas()).With(parts));

    /// <summary>
    /// The value 500 is capped at the maximum of 360, a full width of 200. The fill is about 105
    /// wide after 0.35 s, so it grows by roughly 300 a second and is full before the last check at
    /// 0.71 s. It is red while short and green when full.
    /// </summary>
    [Fact]
    public void A_bar_moves_at_a_constant_speed_changes_colour_and_stands_still_while_hidden() => Play.InEngine(game =>
    {
        var fill = new Image();
        var bar = new UIProgressBar { imgFill = fill, changeColor = true, MaxValue = 360 };
        Show(Box("Bar", 200, 10, bar, Box("Fill", 200, 10, fill)));

        bar.Value = 500;
        game.RunFor(0.15f);
        Assert.Equal(Color.Red, fill.Color);
        game.RunFor(0.2f);
        Assert.InRange(fill.Rect.Width, 100, 110);
        game.RunFor(0.36f);
        Assert.Equal((360, 200, Color.Green), (bar.Value, MathF.Round(fill.Rect.Width), fill.Color));

        bar.Node.Active = false;
        // 90 of 360 would be a width of 50. Set while the bar is hidden, it must not move the
        // fill, not even in the second after the bar is back.
        bar.Value = 90;
        bar.Node.Active = true;
        game.RunFor(1);
        Assert.Equal(200, fill.Rect.Width, 0.01f);
    });

    [Fact]
    public void A_picker_settles_with_one_item_on_its_mark() => Play.InEngine(game =>
    {
        var content = Box("Content", 200, 400,
            new StackLayout { Vertical = true }, new ToggleGroup(), new GridAndLoop { maxIndex = 4 });
        for (var id = 0; id < 5; id++)
            content.Attach(Box($"Item{id}", 200, 80, new Toggle(), new FirstItem { FirstItmeId = id }));
        Show(Box("Picker", 200, 400,
            new SnapScrollView { Content = content, Inertia = false }, content, Box("Checkmark", 200, 80)));
        game.RunFor(1);

        game.Click("Item1");
        AssertPicked(1);
        // Items are 80 high, so 140 is 1.75 items: from 1 to 2.75, which settles on 3. The next
        // drag of 300 would reach 6.75 and stops at the last item, 4.
        game.Drag("Item1", new Vector2(0, 140));
        AssertPicked(3);
        game.Drag("Item3", new Vector2(0, 300));
        AssertPicked(4);

        void AssertPicked(int id)
        {
            // Leaves time for the list to glide to rest, since the picked item must sit on the
            // mark and not merely be switched on.
            game.RunFor(1.5f);
            var picked = Assert.Single(content.Children, item => item.Require<Toggle>().IsOn);
            Assert.Equal($"Item{id}", picked.Name);
            Assert.Equal(0, picked.Position.Y, 0.2f);
        }
    });

    [Fact]
    public void The_typewriter_keeps_its_line_breaks_runs_while_paused_and_completes_once() => Play.InEngine(game =>
    {
        var (text, completed) = (new Text { Value = "ab\ncd" }, 0);
        // Each character takes two frames. After 1 + 8 frames four of the five are out, counting
        // the line break, and the cursor stands in for the last; two frames later the text is
        // whole and the callback has run.
        var writer = new TW_Regular { pointer = 2, onCompleteAction = () => completed++ };
        // Time stands still for the whole test, so the writer must count frames and not scaled
        // time.
        Time.Scale = 0;
        Show(Box("Tip", 200, 80, text, writer));

        game.RunFrames(1);
        // Letters not yet typed are held open by blanks and the line break is there from the
        // start, so the text does not jump between lines as it fills.
        Assert.Equal("_ \n   ", text.Value);
        game.RunFrames(8);
        Assert.Equal(("ab\nc_", 0), (text.Value, completed));
        game.RunFrames(2);
        Assert.Equal(("ab\ncd", 1), (text.Value, completed));

        writer.StartTypewriter();
        // Skipping a restarted text shows it whole but must not report completion a second time.
        writer.SkipTypewriter();
        game.RunFrames(3);
        Assert.Equal(("ab\ncd", 1), (text.Value, completed));
    });

    [Fact]
    public void Typewriters_with_several_texts_go_round_them_whatever_their_look() => Play.InEngine(game =>
    {
        MultiStringTypewriter[] writers =
        [
            new TW_MultiStrings_Regular { pointer = 1 }, new TW_MultiStrings_RandomPointer(), new TW_MultiStrings_RandomText(),
            new TW_MultiStrings_All { style = TW_MultiStrings_All.RandomTextStyle },
        ];
        foreach (var writer in writers)
        {
            var text = new Text { Value = "first" };
            // The first entry is never shown: the text the widget already holds, "first", takes
            // its place. The empty entry is there to prove that a text without letters can be
            // typed and skipped too.
            writer.MultiStrings = ["unused", "", "last"];
            Show(Box("Tip", 200, 80, text, writer));
            game.RunFrames(2);
            // Shortly after the start the text already has its full length of 5 but not its
            // letters, whatever the look fills the gaps with.
            Assert.Equal(5, text.Value.Length);
            Assert.NotEqual("first", text.Value);

            (Action Step, string Shown)[] steps =
                [(writer.LastString, "last"), (writer.NextString, ""), (writer.SkipTypewriter, ""),
                    (() => writer.SkipToString(3), "first")];
            foreach (var (step, shown) in steps)
            {
                step();
                game.RunFor(0.5f);
                Assert.Equal(shown, text.Value);
            }
        }
    });

    /// <summary>
    /// ToggleEx holds references to its toggle and its mark. In the clone they must point to the
    /// clone's own parts, or clicking the copy would show the mark of the original. The bound value
    /// must be separate as well, so 7 on the copy leaves 0 on the original.
    /// </summary>
    [Fact]
    public void A_cloned_toggle_restyles_its_own_children_and_carries_its_own_value() => Play.InEngine(game =>
    {
        var (toggle, mark) = (new Toggle(), Box("Mark", 10, 10));
        var original = Box("Tab", 100, 40, toggle, mark, new UIButton(),
            new ToggleEx { toggle = toggle, useStateObj = true, stateObjs = [new(mark)] });
        Show(original);
        var copy = original.Clone(original.Parent);
        copy.Require<UIButton>().bindData.intValue = 7;
        var clicked = 0;
        copy.Require<UIButton>().onClick += button => clicked = button.bindData.intValue;

        game.Click(copy);

        Assert.Equal((true, false), (copy.Child("Mark").Active, mark.Active));
        Assert.Equal((7, 0), (clicked, original.Require<UIButton>().bindData.intValue));
    });

    /// <summary>
    /// Half faded after 0.05 s, the image is full well within the next second, and the component
    /// then switches itself off. Play has to set the alpha back at once, before a frame has run.
    /// </summary>
    [Fact]
    public void A_fade_plays_once_until_it_is_asked_again() => Play.InEngine(game =>
    {
        var (image, fade) = (new Image(), new UIFadeImage());
        Show(Box("Picture", 10, 10, image, fade));
        game.RunFor(0.05f);
        Assert.InRange(image.Alpha, 0.3f, 0.7f);

        game.RunFor(1);
        Assert.Equal((1, false), (image.Alpha, fade.Enabled));

        fade.Play();
        Assert.InRange(image.Alpha, 0, 0.3f);
    });

    /// <summary>
    /// The hole is 100 wide around the centre and the button 400. The second point, 80 off both
    /// ways, is outside the hole (50) but still over the button (200), so only the shade can be
    /// what stops it.
    /// </summary>
    [Fact]
    public void A_hole_lets_clicks_through_and_its_surroundings_do_not() => Play.InEngine(game =>
    {
        var shade = Box("Shade", 2000, 2000, new HoleImage { CatchesPointer = true });
        Show(Box("Button", 400, 400, new Button()), Box("Hole", 100, 100, new HoleMask(), shade));

        Assert.Equal("Button", Ui.HitTest(Screen.Size / 2)?.Name);
        Assert.Equal("Shade", Ui.HitTest(Screen.Size / 2 + new Vector2(80))?.Name);
    });

    [Fact]
    public void A_polygon_image_draws_only_its_sprites_outline() => Play.InEngine(game =>
    {
        var sprite = new PolygonSprite(new Texture(8, 8), new Rect(0, 0, 8, 8), [new(4, 0), new(8, 8), new(0, 8)], [0, 1, 2]);
        Show(Box("Arrow", 100, 100, new Image { Sprite = sprite }, new PolygonImage()));
        game.RunFrames(1);

        // The box covers 590 to 690 across and 310 to 410 down, so a sprite point is scaled by 100
        // / 8: (4, 0) becomes (640, 310). Three vertices and not four show that the plain
        // rectangle is no longer drawn.
        Assert.Equal([new(640, 310), new(690, 410), new(590, 410)],
            Ui.Draw().Vertices.ToArray().Select(vertex => vertex.Position));
    });
}
