/*
 * Checks which part of the interface a press, click or scroll reaches, and which it must not
 * reach. GameDriver plays the pointer, either by a part's name, where Click throws if something
 * prevents it, or at a bare position, where nothing is thrown and the click may simply hit
 * nothing. Handlers count or note what they hear, so a test can compare both the number of events
 * and their order. Pointer positions have y upwards from the bottom of the window, while DebugGui
 * rectangles measure y down from the top.
 */
using static Kerbside.Content.Theme;

namespace Kerbside.Tests;

public class PointerTests
{
    static Vector2 Middle => Screen.Size / 2;

    /// <summary>
    /// Keeps events in the order they arrive. Note records a node's path instead, which tells a
    /// button from its clone.
    /// </summary>
    sealed class Listener : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");

        public void Note(Node clicked) => Heard.Add(clicked.Path);
    }

    [Fact]
    public void Every_component_hears_a_click_even_when_the_button_hides_itself() => Play.InEngine(game =>
    {
        var listener = new Listener();
        // The button's own handler deactivates the node in the middle of the click. The listener
        // on the same node must still get its click, so delivery may not stop when the node goes
        // inactive.
        game.Show(TouchArea("Button", node => node.Active = false).Holding(listener, Block("Face", Color.White).Fill().Blocking()));

        game.Click("Button");

        Assert.Equal(["down", "up", "click"], listener.Heard);
        Assert.False(game.IsShown("Button"));
    });

    [Fact]
    public void A_press_survives_a_new_parent_and_letting_go_elsewhere_is_no_click() => Play.InEngine(game =>
    {
        var listener = new Listener();
        var button = Box("Button", 100, 50, listener).At(Align.TopLeft, 10, 10);
        game.Show(button, Box("Other", 300, 300).At(Align.BottomRight).As(out var other));
        var place = button.WorldCenter;

        game.Press("Button");
        // Moving to another parent between press and release must neither shift the button on
        // screen nor lose the click.
        button.SetParent(other);
        game.Release();
        game.Press("Button");
        // The pointer leaves the button, which sits in the top left corner, before letting go. The
        // pressed part still hears "up", but no "click".
        InputFeed.PointerPosition = Middle;
        game.Release();

        Assert.Equal(place, button.WorldCenter);
        Assert.Equal(["down", "up", "click", "down", "up"], listener.Heard);
    });

    [Fact]
    public void A_click_fails_with_what_is_in_the_way() => Play.InEngine(game =>
    {
        int clicks = 0;
        var canvas = game.Show(Primary("Go", "Go", _ => clicks++).As(out var button), Dim("Cover").As(out var cover));
        // Checks one obstacle in three ways: Click throws with the reason, a raw click on the
        // middle, where the button is, changes nothing, and Clickables lists nothing. The raw
        // clicks are judged later, when the count must still be 0.
        void AssertRefused(string reason)
        {
            Assert.Contains(reason, Assert.Throws<InvalidOperationException>(() => game.Click("Go")).Message);
            game.ClickAt(Middle);
            Assert.Empty(game.Clickables());
        }

        AssertRefused("\"Canvas/Cover\" covers it");
        // Each step lifts the previous obstacle while setting the next, so only one reason applies
        // at a time.
        cover.Node.Active = button.Interactable = false;
        AssertRefused("not interactable");
        (button.Interactable, Ui.InputEnabled) = (true, false);
        AssertRefused("switched off");
        (Ui.InputEnabled, canvas.Require<Canvas>().ReceivesInput) = (true, false);
        AssertRefused("takes no input");
        Assert.Equal(0, clicks);

        canvas.Require<Canvas>().ReceivesInput = true;
        game.Click("Go", times: 2);
        Assert.Equal(2, clicks);
    });

    [Fact]
    public void A_higher_canvas_is_hit_before_a_later_one() => Play.InEngine(game =>
    {
        // Tips is added first but has order 5, and Show's canvas has order 0, so the order
        // outweighs the time of adding. Within one canvas the later sibling, Second, lies on top.
        Scenes.Add(CanvasRoot("Tips", 5, TouchArea("High")));
        game.Show(TouchArea("First"), TouchArea("Second"));
        Assert.Equal("High", Ui.HitTest(Middle)?.Name);

        game.Shown("Tips").Require<Canvas>().Enabled = false;
        Assert.Equal("Second", Ui.HitTest(Middle)?.Name);
    });

    [Fact]
    public void A_lifted_clone_keeps_its_place_and_acts_through_the_cover() => Play.InEngine(game =>
    {
        var listener = new Listener();
        var button = Secondary("Buy", "Buy", listener.Note);
        game.Show(listener, Row(Secondary("Other", "Other"), button).At(Align.BottomRight, 20, 20), Dim("Guide").As(out var guide));

        var copy = button.Node.Clone(button.Node.Parent).Rect;
        // The clone starts in the button's row and moves under the guide, in front of the cover.
        // SetParent has to keep its place and size on screen, though the new parent has a
        // different rectangle.
        copy.SetParent(guide.Node);
        game.Click("Guide/Buy");

        // The listener also sits on the canvas and may note pointer events, so only entries with a
        // slash, the paths, are compared. The path shows that the handler got the clone's node,
        // not the button's.
        Assert.Equal(["Canvas/Guide/Buy"], listener.Heard.Where(heard => heard.Contains('/')));
        Assert.Equal((button.Rect.WorldCenter, button.Rect.Size), (copy.WorldCenter, copy.Size));
    });

    [Fact]
    public void A_debug_button_takes_the_click_from_the_interface_from_the_frame_the_pointer_reaches_it() => Play.InEngine(game =>
    {
        int debugClicks = 0, clicks = 0;
        game.Show(TouchArea("Behind", _ => clicks++));
        DebugGui.Drawing += () => debugClicks += DebugGui.Button(new Rect(0, 0, 100, 100), "Show") ? 1 : 0;
        // This is 50 below the top, inside the debug button's rectangle. The frame that follows
        // lets the debug interface notice the pointer before the click.
        InputFeed.PointerPosition = new Vector2(50, Screen.Height - 50);
        game.RunFrames(1);

        game.ClickAt(InputFeed.PointerPosition);
        Assert.Equal((1, 0), (debugClicks, clicks));

        // A click that comes in the same frame as the move goes where the pointer lands.
        game.ClickAt(Middle);
        game.ClickAt(new Vector2(50, Screen.Height - 50));
        Assert.Equal((2, 1), (debugClicks, clicks));
    });

    [Fact]
    public void A_debug_scroll_area_lets_clicks_through_and_scrolls_by_its_bar() => Play.InEngine(game =>
    {
        int clicks = 0;
        var position = Vector2.Zero;
        game.Show(TouchArea("Behind", _ => clicks++));
        // The bar is a strip 12 wide to the left of the area, with the same top and height.
        Rect area = new(12, 100, 800, Screen.Height - 100), bar = area with { X = 0, Width = 12 };
        DebugGui.Drawing += () =>
        {
            position = DebugGui.BeginScroll(area, bar, position, new Vector2(790, 2000));
            DebugGui.Label(new Rect(0, 0, 800, 2000), "a line");
            DebugGui.EndScroll();
        };
        game.RunFrames(1);

        game.ClickAt(new Vector2(100, Screen.Height - 120));
        // Dragging down by a quarter of the bar's height scrolls a quarter of the 2000 high
        // content, hence 500. The click before it, inside the area, went through to the button
        // behind; the drag on the bar must not.
        game.DragAt(new Vector2(6, Screen.Height - 150), new Vector2(6, Screen.Height - 150 - bar.Height / 4));
        Assert.Equal((1, 500), (clicks, MathF.Round(position.Y)));

        InputFeed.PointerPosition = new Vector2(6, Screen.Height / 2);
        // One notch scrolls back by 60, from 500 to 440, with the pointer over the bar.
        InputFeed.Scroll(1);
        game.RunFrames(1);
        Assert.Equal((1, 440), (clicks, MathF.Round(position.Y)));
    });
}
