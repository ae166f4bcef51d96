/*
 * Checks what the interface draws by reading the vertices and batches that Ui.Draw returns,
 * without comparing pictures. Each test shows a few parts through game.Show, which runs one frame,
 * then changes them and draws again. Shapes are measured by Coverage, which adds up triangles,
 * while text is counted in quads of six vertices. The remaining tests watch the batches, the
 * texture they use and the memory a steady frame allocates.
 */
using static Kerbside.Content.Theme;

namespace Kerbside.Tests;

public class DrawingTests
{
    /// <summary>
    /// The last two numbers are the centre of the filled part, measured from the middle of the
    /// image with y upwards. A quarter from the left covers x from -50 to -25, so its centre is
    /// -37.5. Three quarters anticlockwise leave out the top right quadrant, whose centre is (25,
    /// 25): -25 * 2500 / 7500 gives -8.33 on both axes.
    /// </summary>
    [Theory]
    [InlineData(FillFrom.Left, 0.25f, -37.5f, 0)]
    [InlineData(FillFrom.Top, 0.5f, 0, 25)]
    [InlineData(FillFrom.Clockwise, 0.25f, 25, 25)]
    [InlineData(FillFrom.Anticlockwise, 0.75f, -8.33f, -8.33f)]
    public void A_filled_image_covers_its_share(FillFrom from, float amount, float x, float y)
    {
        int origin = (int)from;
        Play.InEngine(game =>
        {
            game.Show(Box("Image", 100, 100, new Image { FillFrom = (FillFrom)origin, FillAmount = amount }));

            var (area, center) = Coverage();
            Assert.Equal(10_000 * amount, area, 1f);
            Assert.True(Vector2.Distance(new Vector2(x, y), center) < 0.1f, $"{center}");
        });
    }

    [Fact]
    public void Masks_nest_and_an_inverted_image_leaves_a_hole() => Play.InEngine(game =>
    {
        // The image is larger than both masks, so only their overlap limits it: 100 of the inner
        // width by 50 of the outer height.
        var image = Block("Image", Color.White).Sized(300);
        game.Show(Box("Outer", 200, 50, Box("Inner", 100, 100, image).Masked()).Masked());
        Assert.Equal(100 * 50, Coverage().Area, 1f);

        // Now the image shows where the inner mask is not, still within the outer one: 200 less
        // the hole of 40 leaves 160, at a height of 50.
        image.InvertsMask = true;
        image.Node.Parent!.Rect.Width = 40;
        Assert.Equal(160 * 50, Coverage().Area, 1f);
    });

    [Fact]
    public void Markup_colours_glyphs_unless_it_is_off_and_groups_fade_them() => Play.InEngine(game =>
    {
        // With markup on, the two complete tags vanish and a, b, < and c remain, since "<c" is no
        // complete tag. With markup off, all 27 characters are drawn. The group's alpha of 0.5
        // reaches the coloured glyph as well as the white ones.
        const string Marked = "a<color=#00FF00>b</color><c";
        game.Show(Group("Faded", new CanvasGroup { Alpha = 0.5f }, Number("Text", Marked).As(out var text)));
        Vector4[] GlyphColors() => [.. Ui.Draw().Vertices.ToArray().Chunk(6).Select(quad => quad[0].Color)];
        Vector4 white = new(1, 1, 1, 0.5f), green = new(0, 1, 0, 0.5f);

        Assert.Equal([white, green, white, white], GlyphColors());
        text.Markup = false;
        Assert.Equal(Enumerable.Repeat(white, Marked.Length), GlyphColors());
    });

    [Fact]
    public void A_screen_is_one_batch_and_a_still_frame_allocates_nothing() => Play.InEngine(game =>
    {
        game.Show(Dialog("Dialog", "Title", Body("Text", "Some words"), Primary("Go", "Go", icon: Icons.Flag).Wide(120),
            ScrollColumn("List", Amount("Gold", Icons.Gold, "12"), Switch("Switch"), Bar("Bar", 100, out _, 0.5f))));
        game.Hover("Go");
        // Lets a second pass after the pointer arrives, so that the frames measured below are
        // still ones.
        game.RunFor(1);
        Assert.Equal(1, Ui.Draw().Batches.Length);

        game.AssertNoSteadyAllocation(eachFrame: () => Ui.Draw());
    });

    [Fact]
    public void A_figure_written_in_place_reads_and_draws_as_its_value_and_changing_it_allocates_nothing() =>
        Play.InEngine(game =>
    {
        game.Show(Number("Clock", size: 24).Outlined().Sized(200, 40).As(out var clock));
        XUtils.Tools.writeRaceTime(clock, 0);
        game.RunFrames(1);
        Assert.Equal("00:00:00", clock.Value);
        // An outlined character takes several quads, so counts are compared with the eight
        // characters of "00:00:00": wide / 8 is the cost of one character.
        int Glyphs() => Ui.Draw().Vertices.Length / 6;
        var wide = Glyphs();
        clock.Write(7);
        Assert.Equal(("7", wide / 8), (clock.Value, Glyphs()));
        clock.Value = "12";
        Assert.Equal(2 * wide / 8, Glyphs());

        // Its digits were all painted at its first change, in every place within a pixel, so the clock can run.
        var seconds = 0f;
        // Each call changes the digits and moves the clock by a fraction of a pixel, so that
        // neither an unchanged text nor an unchanged place can hide an allocation.
        void Tick()
        {
            XUtils.Tools.writeRaceTime(clock, seconds += 0.137f);
            clock.Rect.AnchoredPosition += new Vector2(0.29f, 0);
            Ui.Draw();
        }
        // Runs once before the measurement, because the first change is where the painting, and
        // its allocation, happens.
        Tick();
        game.AssertNoSteadyAllocation(eachFrame: Tick, rounds: 1);
        Assert.Equal(XUtils.Tools.raceTimeText(seconds), clock.Value);
    });

    [Fact]
    public void A_full_atlas_is_emptied_and_the_frame_is_still_whole() => Play.InEngine(game =>
    {
        game.Show(Icon("Icon", Icons.Gold).As(out var icon));
        // Ten sizes from 600 to 672 crowd the atlas. Different texture coordinates at two corners
        // show that the icon still has an area of its own there after each change.
        for (int size = 600; size < 680; size += 8)
        {
            icon.Sized(size);
            var corners = Ui.Draw().Vertices;
            Assert.NotEqual(corners[0].Uv, corners[2].Uv);
        }
    });

    [Fact]
    public void Large_glyphs_of_many_sizes_fit_the_atlas_without_emptying_it() => Play.InEngine(game =>
    {
        // The countdown's numbers and the place in a race: each size gives its glyphs heights of their own.
        game.Show(Number("Count", "8", size: 96).Sized(900, 600).As(out var count));
        // The texture serves as the sign: as long as the same one comes back through all 38 sizes,
        // the test takes it that the atlas was not emptied.
        var texture = Ui.Draw().Batches[0].Texture;
        for (float size = 104; size <= 400; size += 8)
        {
            count.Size = size;
            Assert.True(texture == Ui.Draw().Batches[0].Texture, $"at {size}");
        }
    });

    /// <summary>
    /// Takes each three vertices as a triangle, whose area is half the cross product of two sides,
    /// and weights its centre by that area. Positions become relative to the middle of the window,
    /// and y is flipped at the end to point upwards. Overlapping triangles count twice, and with
    /// nothing drawn the centre is not a number.
    /// </summary>
    static (float Area, Vector2 Center) Coverage()
    {
        var (area, moment) = (0f, Vector2.Zero);
        foreach (var triangle in Ui.Draw().Vertices.ToArray().Select(corner => corner.Position - Screen.Size / 2).Chunk(3))
        {
            float part = MathF.Abs(Vector2.Cross(triangle[1] - triangle[0], triangle[2] - triangle[0])) / 2;
            area += part;
            moment += part * (triangle[0] + triangle[1] + triangle[2]) / 3;
        }
        return (area, moment / area * new Vector2(1, -1));
    }
}
