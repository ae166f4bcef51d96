/*
 * Builds interface screens out of the theme's widgets, with made-up contents, and photographs
 * them. A page method composes a tree of nodes and hands it to Show, which puts it on a canvas and
 * lets the game run for half a second; the method then poses the screen through the driver and
 * takes a screenshot. The driver finds nodes by the names they were built with, so Show has to
 * come before a click, a hover, typing or scrolling. The remaining methods build parts of a screen
 * and return them without touching the scene.
 */
using SkiaSharp;
using static Kerbside.Content.Theme;

namespace Kerbside.Tools;

/// <summary>The theme kit, its art, and a sample page and dialog.</summary>
static class ThemePages
{
    [GalleryPage]
    static void ThemeWidgets(GameDriver game)
    {
        Show(game, Page("Kit", "Theme kit", BackButton().At(Align.TopLeft, Space.Edge, 12),
            Column(Space.Large, Buttons(), Inputs(), Displays()).Fill(0, Space.TopBar, 0, 0)));
        // "Name" and "Hovered" are the names given in Inputs and Buttons, so a rename there has to
        // be repeated here. The typed text mixes Chinese and Latin letters, which puts both
        // scripts into one field of the picture.
        game.Type("Name", "车手 Ada");
        game.Hover("Hovered");
        game.Screenshot("theme-widgets");
    }

    [GalleryPage]
    static void ThemeArt(GameDriver game)
    {
        // The grids and the row are filled from the theme's own lists, so a picture added to a
        // list appears here by itself. Flags.World is appended by hand and comes last.
        Show(game, Page("Art", "", Column(
            Grid("Icons", 18, new Vector2(52), [.. Icons.All.Select(icon => Icon(icon.Name, icon))]),
            Row([.. Avatars.All.Select(avatar => Avatar(avatar.Name, 104, avatar))]),
            Grid("Flags", 13, new Vector2(54, 36), [.. Flags.All.Append(Flags.World).Select(flag => Icon(flag.Name, flag))]))
                .Fill()));
        game.Screenshot("theme-art");
    }

    [GalleryPage]
    static void ThemeSamples(GameDriver game)
    {
        // The canvas is kept because the dialog is later laid over this same page.
        var canvas = Show(game, SamplePage());
        game.Click("Cup1");
        game.Screenshot("theme-page");

        // Attached only after the page has been photographed alone. Show's run is over by now, so
        // the dialog needs a run of its own before its picture.
        canvas.Attach(SampleDialog());
        game.RunFor(0.5f);
        game.Screenshot("theme-dialog");
    }

    [GalleryPage]
    static void ThemeDrawing(GameDriver game)
    {
        // Each direction is combined with each of these amounts, grouped by direction: the first
        // three pictures are one direction at 15, 50 and 80 percent.
        float[] amounts = [0.15f, 0.5f, 0.8f];
        // A negative inset makes a child larger than its box, so that the mask has something to
        // cut: 96 with -24 on both sides gives 144, and 96 with -16 gives 128. The variable around
        // is assigned while this tree is being built and can be used only after it.
        Show(game, Page("Drawing", "Fills and masks", Column(Space.Huge,
            Row([.. Enum.GetValues<FillFrom>().SelectMany(from => amounts.Select(amount => Filled(from, amount)))]),
            Row(Space.Huge,
                Box("Round", 128, 128, Icon("Face", Avatars.All[1]).Fill()).Masked(Plates.Round),
                Box("Turned", 96, 96, Icon("Face", Avatars.All[2]).Fill(-24)).Masked().Rotated(20),
                Box("Hole", 96, 96, Block("Around", Ink.Cyan).Fill(-16).As(out var around)).Masked(Plates.Round),
                Sunburst("Rays", 220).Holding(Icon("Chest", Icons.OpenChest, 96).At(Align.Center)),
                Row(Title("Outlined", "Outlined").Outlined()).Padded(Space.Large).On(Plates.Slanted).Tinted(Ink.Ice)),
            ScrollRow("Cups", [.. Enumerable.Range(1, 9).Select(Cup)]).Sized(900, 228)).Fill(0, Space.TopBar, 0, 0)));
        // Turns the cut round: the block shows outside the circle instead of inside it. With 128
        // over a box of 96, that leaves the corners and a rim of 16.
        around.InvertsMask = true;
        // Debug widgets are drawn by handlers of this event and are not nodes of the page, so they
        // must be subscribed before the screenshot.
        DebugGui.Drawing += () => DebugGui.Button(new Rect(1100, 20, 150, 30), "Debug button");
        // Nine cups of 180 need at least 1620 in a view 900 wide, so there is something to scroll.
        game.Scroll("Cups", -1);
        game.Screenshot("theme-drawing");
    }

    [GalleryPage]
    static void ThemeOddments(GameDriver game)
    {
        // The casts split each side into thirds numbered 0 to 2, and equal parity gives amber: the
        // corners and the centre are amber, the middles of the edges cyan. A third of 48 is 16,
        // the same as the sprite's border below, so each slice is one plain square and a wrong
        // slice shows as a colour in the wrong place. Change 48, 3 and 16 together.
        var chequers = Texture.FromFunction(48, 48, (u, v) => (int)(u * 3) % 2 == (int)(v * 3) % 2 ? Ink.Amber : Ink.Cyan);
        // Held in a variable because its value is changed once the page is up.
        var bar = GlidingBar("Gliding", 300);
        Show(game, Page("Oddments", "Slices, grids and tools", Column(Space.Huge,
            Row(Space.Huge,
                Box("Sliced", 300, 120, new Image { Sprite = new Sprite(chequers, new SpriteBorder(16, 16, 16, 16)) }),
                Box("Raw", 120, 120, new RawImage { Texture = chequers }),
                bar),
            ScrollGrid("Faces", new Vector2(96), [.. Avatars.All.Select(face => Icon("Face", face, 96))]).Sized(480, 240))
            .Fill(0, Space.TopBar, 0, 0)));
        // Set after Show, so the change reaches a bar that is already on the screen and not one
        // still being built.
        bar.Value = 0.7f;
        DebugGui.Drawing += () =>
        {
            DebugGui.Slider(new Rect(1100, 20, 150, 12), 0.3f, 0, 1);
            DebugGui.Picture(new Rect(1100, 44, 48, 48), chequers);
        };
        game.Scroll("Faces", -1);
        game.Screenshot("theme-oddments");
    }

    /// <summary>
    /// The pictures made here share one name, which works because the driver never has to find one
    /// of them.
    /// </summary>
    static Image Filled(FillFrom from, float amount)
    {
        var image = Icon("Filled", Icons.Chip, 52);
        (image.FillFrom, image.FillAmount) = (from, amount);
        return image;
    }

    /// <summary>A picture that first shows after the interface's atlas went to the device, in four coloured quarters.</summary>
    [GalleryPage]
    static void InterfaceAtlas(GameDriver game)
    {
        var canvas = Show(game, Page("Atlas", "Interface atlas"));
        // This screenshot has to come before the new sprite is made: it gets the interface drawn
        // once without it. Creating the sprite earlier would lose the case that this page is for.
        game.Screenshot("before");

        var quarters = new VectorSprite("Quarters", 2, 2, picture =>
        {
            SKColor[] colors = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow];
            using var paint = new SKPaint();
            // The remainder gives the column and the quotient the row: 0 is red at (0, 0), 1 lime
            // at (1, 0), 2 blue at (0, 1), 3 yellow at (1, 1). Four different colours make a
            // flipped or misplaced picture easy to see.
            for (int i = 0; i < colors.Length; i++)
            {
                paint.Color = colors[i];
                picture.DrawRect(i % 2, i / 2, 1, 1, paint);
            }
        });
        canvas.Attach(Icon("Quarters", quarters, 200).At(Align.Center));
        game.RunFor(0.1f);
        game.Screenshot("after");
    }

    /// <summary>
    /// Returns the canvas and not the screen, so that a caller can attach more on top of what is
    /// shown.
    /// </summary>
    static RectNode Show(GameDriver game, RectNode screen)
    {
        var canvas = Scenes.Add(CanvasRoot("Canvas", 0, screen)).Rect;
        game.RunFor(0.5f);
        return canvas;
    }

    static RectNode Buttons() => Column(
        Row(Primary("Race", "Race", icon: Icons.Flag).Large(), Secondary("Later", "Later"), Secondary("Hovered", "Hovered"),
            VideoButton("Double", "Double"), PriceButton("Gold", Icons.Gold, "12,500"), Primary("Off", "Disabled").Disabled()),
        Row(MenuButton("Upgrade", Icons.Upgrade, "Upgrade").Holding(Dot("New")), MenuButton("Repair", Icons.Wrench, "Repair"),
            MenuButton("Paint", Icons.Paint, "Paint").Holding(LockCover("Lock", Plates.Slanted)),
            IconButton("Settings", Icons.Settings), IconButton("Mail", Icons.Mail).Holding(Dot("New")), CloseButton(),
            PriceButton("Diamond", Icons.Diamond, "80").Small(), Danger("Quit", "Give up").Small(),
            Secondary("Tight", "A very long caption").Small().Wide(150)));

    /// <summary>
    /// One field receives text from ThemeWidgets and the other is left alone, so a single picture
    /// holds both states.
    /// </summary>
    static RectNode Inputs() => Column(
        Row(Tabs("Tabs", Tab("Daily", "Daily", isOn: true), Tab("Career", "Career"), Tab("Revenge", "Revenge").Disabled()),
            Switch("Music", isOn: true), Switch("Blur"), SliderBar("Volume", value: 0.6f)),
        Row(InputField("Name"), InputField("Code", "Gift code").Wide(220), KeyCap("Space"), KeyCap("A"), KeyCap(Icons.Left),
            Badge("New", "New"), Badge("Sale", "-50%", Ink.Cyan), Counter("Gold", Icons.Gold, "128,400"), Spinner("Busy", 36)));

    static RectNode Displays()
    {
        var stars = Stars("Stars", out var lit);
        // Index 2 is the third star; switching it off shows a dark star beside lit ones.
        lit[2].Active = false;
        return Row(Space.Large,
            Panel("Type", Title("Title", "Title"), Heading("Heading", "Heading"), Label("Label", "Label"),
                Body("Body", "A sentence with <color=red>markup</color>, which wraps at its width.").Wide(240)),
            Panel("Stats",
                StatLine("Speed", Icons.Speed, "Top speed", Bar("Bar", 240, out _, 0.8f), "286 km/h"),
                StatLine("Pull", Icons.Acceleration, "Acceleration", Bar("Bar", 240, out _, 0.55f), "4.2 s"),
                StatLine("Grip", Icons.Handling, "Handling", Bar("Bar", 240, out _, 0.35f), "1.18")),
            Column(stars, Amount("Gems", Icons.Diamond, "350"), RewardSlot("Slot", Icons.Chest, "x1")),
            Card("Empty", 380, 220, EmptyNote("Note", Icons.Mail, "No mail yet. Rewards arrive here.")));
    }

    /// <summary>
    /// The list's right inset of 440 keeps it clear of the cups, whose two columns take 360 before
    /// gaps and the edge. The cups share one ToggleGroup, so choosing one releases another.
    /// </summary>
    static RectNode SamplePage() => Page("Leaderboard", "Leaderboard",
        BackButton().At(Align.TopLeft, Space.Edge, 12),
        Row(Space.Small, Counter("Gold", Icons.Gold, "128,400"), Counter("Diamond", Icons.Diamond, "350"),
            IconButton("Settings", Icons.Settings))
            .At(Align.TopRight, Space.Edge, 12),
        Tabs("Tabs", Tab("World", "World", isOn: true), Tab("Friends", "Friends")).At(Align.TopLeft, Space.Edge + 8, 96),
        ScrollColumn("Ranks", [.. Enumerable.Range(0, 10).Select(RankRow)]).Fill(Space.Edge - 8, 148, 440, Space.Edge),
        Grid("Cups", 2, new Vector2(180, 200), new ToggleGroup(), Cup(1), Cup(2), Cup(3), Cup(4).Holding(
            LockCover("Lock", null, Amount("Needs", Icons.Star, "36", 20)))).At(Align.TopRight, Space.Edge, 156),
        Primary("Race", "Race", icon: Icons.Flag).Large().Wide(376).At(Align.BottomRight, Space.Edge, Space.Edge));

    /// <summary>
    /// Made for indexes 0 to 9. The badge index 4 - index / 2 falls from 4 to 0 over those ten
    /// rows, and an index of 10 would give -1. The other figures are derived too: row 2 is "Driver
    /// 285" with the time 1:28.40 and 76 likes. Row 3 gets the plate of the player's own row.
    /// </summary>
    static RectNode RankRow(int index) => ListRow($"Row{index}", 68,
        index < Icons.Medals.Length ? Icon("Medal", Icons.Medals[index], 44) : Number("Rank", $"{index + 1}").Wide(44),
        Avatar("Avatar", 48, Avatars.All[index]), Picture("Flag", Flags.All[index], 33, 22),
        PlayerName("Name", index == 1 ? "车手 1024" : $"Driver {index * 137 + 11}").Aligned(Align.Left).Grow(),
        Icon("Class", Icons.ClassBadges[4 - index / 2]), Number("Time", $"1:{22 + index * 3}.40").Wide(120),
        Secondary("Like", $"{90 - index * 7}", icon: Icons.Like).Small().Wide(104)).On(index == 3 ? Plates.OwnRow : Plates.ListRow);

    /// <summary>
    /// The number becomes part of the node's name, and ThemeSamples clicks "Cup1" by it.
    /// </summary>
    static Toggle Cup(int number) => CardToggle($"Cup{number}", 180, 200,
        Halo("Halo", 150, Ink.Amber.WithAlpha(0.3f)).At(Align.Top), Icon("Icon", Icons.Cup, 88).At(Align.Top, 0, Space.Large),
        Heading("Name", $"Cup {number}").At(Align.Bottom, 0, 48), Stars("Stars", out _, 24).At(Align.Bottom, 0, Space.Medium));

    static RectNode SampleDialog() => Dialog("Reward", "Race reward", new DialogFrame { Close = "CloseBtn" },
        Body("Content", "You finished first in Rio. Watch a short video to take twice as much."),
        Row(RewardSlot("Gold", Icons.GoldPile, "2,400"), RewardSlot("Diamond", Icons.DiamondPile, "15"),
            RewardSlot("Exp", Icons.Experience, "120")),
        Row(VideoButton("BtnDouble", "Double"), Primary("BtnClaim", "Claim")));
}
