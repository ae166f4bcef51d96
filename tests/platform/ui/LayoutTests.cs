/*
 * Checks where layouts put things and how large they make them, from window anchors to rows, grids
 * and texts that wrap or shrink. Most tests show parts, change one input such as the window, a
 * value or the language, run a single frame and read the result. That one frame is part of the
 * check: a change has to pass through all nested layouts within it.
 */
using static Kerbside.Content.Theme;

namespace Kerbside.Tests;

public class LayoutTests
{
    /// <summary>
    /// The box's centre lies 10 + 20 units from the right edge and 10 + 10 from the top. At 2560 by
    /// 1440 these distances appear doubled, as 60 and 40 pixels; a window that grows in one
    /// direction only keeps them at 30 and 20.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 2500, 1400)]
    [InlineData(1280, 1024, 1250, 1004)]
    [InlineData(1720, 720, 1690, 700)]
    public void Anchors_follow_the_window(int width, int height, float x, float y) => Play.InEngine(game =>
    {
        game.Show(Group("Page", Box("Corner", 40, 20).At(Align.TopRight, 10, 10)));

        Screen.Resize(width, height);
        game.RunFrames(1);

        Assert.Equal(new Vector2(x, y), Canvas.WorldToScreen(game.Shown("Corner").Rect.WorldCenter));
    });

    [Fact]
    public void Layouts_skip_hidden_items_and_share_out_what_is_left() => Play.InEngine(game =>
    {
        // The hidden box takes neither width nor gap, so 400 - 100 - 10 leaves 290. That part
        // spans 110 to 400 in the row, and its centre, 255, is 55 right of the middle.
        var grown = Box("Grown", 0, 10).Grow();
        // With A hidden, D is the third cell and opens the second row. Two cells of 50 and a gap
        // of 16 make 116, so D's centre is at -58 + 25 = -33 both ways.
        var grid = Grid("Grid", 2, new Vector2(50), Box("A", 0, 0).Hidden(), Box("B", 0, 0), Box("C", 0, 0), Box("D", 0, 0));
        game.Show(Row(10, Box("Hidden", 70, 10).Hidden(), Box("Fixed", 100, 10), grown).Wide(400), grid);

        Assert.Equal((290, 55), (grown.Width, grown.WorldCenter.X));
        Assert.Equal(new Vector2(116), grid.Size);
        Assert.Equal(new Vector3(-33, -33, 0), grid.Child("D").Position);
    });

    [Fact]
    public void A_wrapping_text_makes_its_panel_grow_within_one_frame() => Play.InEngine(game =>
    {
        var text = Body("Text", "Short").Stretched();
        game.Show(Panel("Panel", Column(text).Stretched()).Wide(200).As(out var panel));
        float oneLine = text.Rect.Height, before = panel.Height;

        // Without spaces, lines can only break between characters. Each line beyond the first must
        // add the height of one line to the panel.
        text.Value = "这是一个没有空格但是必须换行的很长的句子。";
        game.RunFrames(1);

        Assert.True(text.LineCount > 1);
        Assert.Equal(before + oneLine * (text.LineCount - 1), panel.Height, 0.1f);
    });

    [Fact]
    public void A_text_shrinks_to_its_rectangle_but_no_further_than_its_least_size() => Play.InEngine(game =>
    {
        var text = Heading("Text", "Championship");
        // Three quarters of the preferred width calls for three quarters of the size; the
        // tolerance leaves room for steps in the fitting. A width of 10 would need far less than
        // MinSize, so the size stops there.
        text.Sized(text.PreferredSize.X * 0.75f, 40);
        Assert.Equal(text.Size * 0.75f, text.FittedSize, 0.6f);

        text.Wide(10);
        Assert.Equal(text.MinSize, text.FittedSize);
    });

    [Fact]
    public void A_localised_text_follows_the_language() => Play.InEngine(game =>
    {
        Localization.Add("English", [new("Go", "Go")]);
        Localization.Add("German", [new("Go", "Los")]);
        game.Show(Label("Word", new Words(null, "Go")));
        Assert.Equal("Go", game.TextOf("Word"));

        Localization.CurrentLanguage = "German";
        game.RunFrames(1);
        Assert.Equal("Los", game.TextOf("Word"));
    });
}
