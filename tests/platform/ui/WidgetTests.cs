/*
 * Checks the widgets as a player uses them: toggles, text fields, sliders, scroll views and
 * recycling lists. GameDriver types, clicks, drags and scrolls, and the tests compare the widget's
 * state or a list of the callbacks it made. The order in that list matters as much as its content,
 * since one action often causes several callbacks.
 */
using static Kerbside.Content.Theme;

namespace Kerbside.Tests;

public class WidgetTests
{
    /// <summary>
    /// Renames its node after the index it is given, so a test can read from the names which rows
    /// the list shows.
    /// </summary>
    sealed class Cell : Component, IListCell
    {
        public void ShowIndex(int index) => Node.Name = $"Row{index}";
    }

    [Fact]
    public void Toggles_report_changes_at_once_and_the_old_one_first() => Play.InEngine(game =>
    {
        var heard = new List<string>();
        var first = Tab("A", "A", on => heard.Add($"A {on}"), isOn: true);
        var second = Tab("B", "B", on => heard.Add($"B {on}")).Disabled();
        game.Show(Tabs("Tabs", first, second));

        game.Click("A");
        // Neither the initial state, a click on the tab that is already on, nor setting the same
        // value counts as a change.
        first.IsOn = true;
        Assert.Empty(heard);

        // B is disabled for the player, yet code can still switch it on, and A reports its loss
        // first. Setting the only active tab to false from code is allowed too and leaves none on.
        second.IsOn = true;
        game.Click("A");
        first.IsOn = false;
        Assert.Equal(["A False", "B True", "B False", "A True", "A False"], heard);
    });

    [Fact]
    public void An_edit_ends_before_the_click_that_took_the_focus() => Play.InEngine(game =>
    {
        var heard = new List<string>();
        var field = InputField("Name", limit: 6);
        field.EditEnded = heard.Add;
        game.Show(Column(field, Primary("Save", "Save", _ => heard.Add("saved"))));

        // The caret moves before x, and one Backspace removes the whole emoji, though it is two
        // chars in UTF-16. Of "1\n2345" the line break is dropped and 1, 2 and 3 fill the limit of
        // six; 4 and 5 find no room.
        game.Type("Name", "车手😀x");
        game.PressKey(Key.Left);
        game.PressKey(Key.Backspace);
        game.Type("1\n2345");
        game.Click("Save");

        Assert.Equal(["车手123x", "saved"], heard);
    });

    [Fact]
    public void A_field_selects_with_Control_A_and_Shift_replaces_the_selection_and_shows_its_count_once_full() =>
        Play.InEngine(game =>
        {
            var field = InputField("Name", limit: 12);
            game.Show(field);
            field.Value = "33号车";
            game.Click("Name");

            Combine(game, Key.Control, Key.A);
            // Ten of twelve characters is past four fifths of the limit, 9.6, so the count
            // appears.
            game.Type("Tester One");
            // The count shows in the last fifth of the room.
            Assert.Equal(("Tester One", "10/12", Ink.Muted), (field.Value, game.TextOf("Name/Count"), field.Count!.Color));

            // Shift and Home select back to the start; a Backspace takes the selection alone.
            game.PressKey(Key.Left);
            // The caret stands before the final e, so the selection is "Tester On" and only "e"
            // outlives the Backspace.
            Combine(game, Key.Shift, Key.Home);
            Assert.True(game.IsShown("Name/TextArea/Text/Selection"));
            game.PressKey(Key.Backspace);
            Assert.Equal("e", field.Value);

            // The limit stops the typing, and the field says so.
            game.Type("Ada Lovelace Byron");
            // The caret is in front of the old "e", so eleven typed characters, "Ada Lovelac",
            // fill the field and that "e" completes the name. The rest of the typing is dropped.
            Assert.Equal(("Ada Lovelace", "12/12", Ink.Red), (field.Value, game.TextOf("Name/Count"), field.Count.Color));
            Combine(game, Key.Control, Key.A);
            game.Type("Ada");
            Assert.Equal("Ada", field.Value);
            Assert.False(game.IsShown("Name/Count"));
        });

    /// <summary>
    /// The held key must go down before the other and be released after it; left down, it would
    /// alter the keys that follow.
    /// </summary>
    static void Combine(GameDriver game, Key held, Key key)
    {
        game.HoldKey(held);
        game.PressKey(key);
        game.ReleaseKey(held);
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_stops_at_its_ends() => Play.InEngine(game =>
    {
        game.Show(SliderBar("Volume").As(out var slider));

        game.Click("Volume");
        Assert.Equal(0.5f, slider.Value, 0.01f);
        // The drag starts at the middle and goes well past the right end, so the value must stop
        // at 1.
        game.Drag("Volume", new Vector2(400, 0));
        Assert.Equal(1, slider.Value);
    });

    [Fact]
    public void A_scroll_view_drags_without_clicking_coasts_and_clamps() => Play.InEngine(game =>
    {
        int clicks = 0;
        var view = ScrollColumn("List", [.. Enumerable.Range(0, 30).Select(i => Secondary($"Item{i}", "Item", _ => clicks++))]);
        game.Show(view);
        Assert.False(game.CanClick("Item6"));

        // The drag starts on a button, but must move the list without clicking it. The content
        // follows by about 100, then coasts at least 100 further and comes to a full stop within
        // four seconds.
        game.Drag("Item3", new Vector2(0, 100));
        float released = view.Content.AnchoredPosition.Y;
        game.RunFor(4);
        Assert.InRange(released, 90, 120);
        Assert.True(view.Content.AnchoredPosition.Y > released + 100);
        Assert.Equal((0, Vector2.Zero), (clicks, view.Velocity));

        // Puts the content beyond its top edge; the next frame has to bring it back to 0.
        view.Content.AnchoredPosition = new Vector2(0, -107);
        game.RunFrames(1);
        Assert.Equal(0, view.Content.AnchoredPosition.Y, 0.01f);

        // Scrolls far past the end, where VerticalPosition is 0. Clicks need their target in view,
        // so the click on Item12 also shows that Reveal worked.
        game.Scroll("List", -100);
        game.Click("Item29");
        Assert.Equal(0, view.VerticalPosition, 0.001f);
        view.Reveal(game.Shown("Item12").Rect);
        game.Click("Item12");
    });

    [Fact]
    public void A_recycling_list_holds_only_the_rows_in_view() => Play.InEngine(game =>
    {
        var list = RecycledRows("List", Box("Row", 100, 92, new Cell())).Sized(400, 300);
        game.Show(list);
        // Spare rows stay in the content as inactive nodes, so they are left out. The children's
        // order says nothing about their place, hence the sorting from top to bottom.
        string[] Rows() => [.. list.Content.Children.Where(row => row.Active).OrderBy(row => -row.Position.Y)
            .Select(row => row.Name)];

        list.Count = 1000;
        list.Refill(500);
        Assert.Equal(["Row500", "Row501", "Row502"], Rows());

        // Far more than a thousand rows of 92 can fill, so the list must stop at its last row.
        list.ScrolledDistance = 1e6f;
        game.RunFrames(1);
        Assert.Equal(["Row996", "Row997", "Row998", "Row999"], Rows());

        list.Count = 1;
        game.RunFrames(1);
        Assert.Equal(["Row0"], Rows());
        // Four rows were the most ever in view at once. They are kept and reused, even when only
        // one has something to show.
        Assert.Equal(4, list.Content.Children.Count);
    });
}
