/*
 * Fixes the order in which a screen shows, hides and calls back. A screen without animation does
 * it all inside the call, while a popup waits for the elements marked as last to report that their
 * clip has ended. AnimatedPopup builds the smallest such popup, and the tests let time run up to
 * just before and just after the moments that count.
 */
namespace Kerbside.Tests;

public class ScreenProtocolTests
{
    /// <summary>
    /// The animator plays In, Rest and Out for the states 1, 2 and 4. In and Out last 0.3 s and
    /// call the named method at their end, which is how the popup learns that its only element,
    /// marked last both ways, is done. onRealTime keeps the animator going when the time scale is
    /// 0.
    /// </summary>
    static BasePopupUI AnimatedPopup(bool onRealTime = false)
    {
        var popup = new BasePopupUI { maskBg = new Node("Mask").Hidden() };
        var animator = new Animator(new Clip("Idle"), new Clip("Rest"),
                Ending("In", "AllEnterAnimationsFinished"), Ending("Out", "AllExitAnimationsFinished"))
            .When("State", 1, "In").When("State", 2, "Rest").When("State", 4, "Out");
        animator.OnRealTime = onRealTime;
        var element =
            new AnimatorControler { ownerUI = popup, enterDelay = 0.2f, exitDelay = 0, isLastEnter = true, isLastExit = true };
        Scenes.Add(new Node("Popup", popup, popup.maskBg, new Node("Panel", animator, element)).Hidden());
        return popup;

        static Clip Ending(string name, string method) => new(name, 0.3f) { Events = [new(0.3f, method)] };
    }

    /// <summary>
    /// The second show passes no callbacks and must not wipe the first ones, and the second hide
    /// must not call again. When the hidden callback runs, the node is already inactive but isShow
    /// is still true; it turns false only afterwards.
    /// </summary>
    [Fact]
    public void A_screen_without_animation_completes_inside_the_call_and_keeps_earlier_callbacks() => Play.InEngine(_ =>
    {
        var screen = Node.Spawn("Screen").Add(new BaseUI());
        var seen = new List<string>();

        screen.show(() => seen.Add("shown"), () => seen.Add($"hidden {screen.Node.Active} {screen.isShow}"));
        screen.show();
        screen.hide();
        screen.hide();

        Assert.Equal(["shown", "hidden False True"], seen);
        Assert.False(screen.isShow);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_waits_for_its_last_element_and_drops_its_mask_first(bool paused) => Play.InEngine(game =>
    {
        Time.Scale = paused ? 0 : 1;
        var popup = AnimatedPopup(onRealTime: paused);
        var (shown, hidden) = (false, false);

        popup.show(() => shown = true);
        // The entrance takes 0.2 s of delay and 0.3 s of clip, 0.5 s in all, so at 0.45 s it is
        // still under way and at 0.9 s it is done.
        game.RunFor(0.45f);
        Assert.Equal((false, true), (shown, popup.isDelay));

        // The exit begins just before the element's switch to Normal is due.
        game.RunFor(0.45f);
        Assert.True(shown);
        popup.hide(() => hidden = true);
        // The mask goes within the hide call, while the popup itself stays for its 0.3 s exit
        // clip.
        Assert.Equal((false, true), (popup.maskBg!.Active, popup.Node.Active));

        game.RunFor(0.4f);
        Assert.Equal((true, false), (hidden, popup.Node.Active));
    });

    [Fact]
    public void Showing_leaves_an_element_without_entrance_or_rest_to_finish_its_press() => Play.InEngine(game =>
    {
        var screen = new BaseUI();
        // A delay of -1 means that the element has no such phase. With no entrance to wait for,
        // show completes inside the call and must leave the running press alone; it returns to
        // Normal by itself after 0.3 s.
        var pressed = new AnimatorControler { enterDelay = -1, normalDelay = -1, selectedDuration = 0.3f };
        var resting = new AnimatorControler { enterDelay = -1, normalDelay = 0.1f };
        Scenes.Add(new Node("Screen", screen, new Node("Pressed", new Animator(), pressed), new Node("Resting", new Animator(), resting)));
        var shown = false;
        pressed.curState = AnimatorControler.AnimState.Normal;
        pressed.OnPress(true);

        screen.show(() => shown = true);
        Assert.True(shown);
        game.RunFor(0.4f);

        Assert.Equal((AnimatorControler.AnimState.Normal, AnimatorControler.AnimState.Normal), (pressed.curState, resting.curState));
    });
}
