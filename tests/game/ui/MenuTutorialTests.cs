/*
 * Steps through the menu tutorials, which lift a copy of the wanted button above a blocked screen
 * and show a hint beside it. Forced tutorials run in a stored order and move on with one message;
 * dynamic ones are started and moved on by a message that names their type. Advance sends the
 * fitting message and lets the hint's delay pass, and Clickables then tells what the player can
 * reach. The forced step number lives in the save under "UIGudId", where -1 means finished.
 */
using static Kerbside.Content.Theme;
using static Kerbside.Content.TutorialLayer;
using static Kerbside.Game.XGlobal.UIGuideType;

namespace Kerbside.Tests;

public class MenuTutorialTests
{
    /// <summary>A row of buttons that note their clicks.</summary>
    static List<string> OpenScreen(out RectNode row)
    {
        var clicks = new List<string>();
        row = Row(Primary("BtnBuy", "Buy"), Secondary("BtnOther", "Other")).At(Align.BottomRight, 32, 32)
            .OnClick(go => clicks.Add(go.Name));
        Scenes.Add(CanvasRoot("Screen", 0, row));
        return clicks;
    }

    /// <summary>
    /// The 0.6 s give a hint with the usual delay time to lift its widget, so callers can check the
    /// result straight away.
    /// </summary>
    static void Advance(GameDriver game, XGlobal.UIGuideType type = Force)
    {
        MsgFacade.sendMsg(type == Force ? MsgType.UIForceGuideNextStep : MsgType.UIDynamicGuideNextStep, type);
        game.RunFor(0.6f);
    }

    /// <summary>
    /// Clicks the place and not the widget, so whatever lies on top there takes the click, be it
    /// the lifted copy or the blocking layer.
    /// </summary>
    static void ClickOn(GameDriver game, Node widget) => game.ClickAt(Canvas.WorldToScreen(widget.Rect.WorldCenter));

    [Fact]
    public void A_lifted_copy_takes_the_click_and_acts_and_nothing_else_does() => BareGame.Run(game =>
    {
        var clicks = OpenScreen(out var row);
        LocalDB.updateCurUIGuideIdx(0);
        Scenes.Add(Forced(Coached(Force, new Hint("Buy it.", "BtnBuy") { Delay = 0 })));
        game.RunFrames(1);

        MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);
        // Sent before a frame has passed. Even with a delay of 0 the copy is not up yet, and the
        // click must be swallowed instead of reaching the button below.
        ClickOn(game, row.Child("BtnBuy"));
        Assert.Empty(clicks);

        game.RunFor(0.5f);
        var copy = Assert.Single(game.Clickables());
        Assert.Equal("UIGuide/ForcePanel/BtnBuy", copy.Path);
        Assert.Equal((row.Child("BtnBuy").Position, row.Child("BtnBuy").Rect.Size), (copy.Position, copy.Rect.Size));
        Assert.Equal("Buy it.", game.TextOf("Speech"));

        ClickOn(game, row.Child("BtnOther"));
        game.ClickAt(Screen.Size / 2);
        // Aims at the place of the original, where the copy now lies. The single entry in clicks
        // shows that the copy acts for its button, and that the two clicks before it did nothing.
        ClickOn(game, row.Child("BtnBuy"));
        Assert.Equal(["BtnBuy"], clicks);
    });

    [Fact]
    public void A_step_is_saved_when_it_is_finished_and_the_last_one_ends_the_tutorial() => BareGame.Run(game =>
    {
        OpenScreen(out _);
        LocalDB.updateCurUIGuideIdx(0);
        Scenes.Add(Forced(
            Coached(Force, new Hint("One", "BtnBuy"), new Hint("Two", "BtnOther")),
            Coached(Force, new Hint("Three", "BtnBuy"))));

        const string Both = "BtnBuy BtnOther";
        // Each pair is the stored step and what can be clicked after one more message. Step 0
        // stays stored through its two hints; the third message closes it, stores 1 and frees the
        // screen. The fourth opens step 1, and the fifth ends the tutorial with -1.
        foreach (var (step, reachable) in new[] { (0, "BtnBuy"), (0, "BtnOther"), (1, Both), (1, "BtnBuy"), (-1, Both) })
        {
            Advance(game);
            Assert.Equal((step, reachable),
                (game.Save.Stored("UIGudId"), string.Join(' ', game.Clickables().Select(node => node.Name))));
            Assert.Equal(reachable != Both, game.IsShown("Speech"));
        }
        Assert.Null(UIGuideManager.instance);
    });

    /// <summary>
    /// With one step in the list only index 0 is valid. The stored 1 must end the tutorial at once,
    /// or it would be looked up again at each start.
    /// </summary>
    [Fact]
    public void A_stored_step_beyond_the_list_is_stored_as_finished() => BareGame.Run(game =>
    {
        LocalDB.updateCurUIGuideIdx(1);
        Scenes.Add(Forced(Coached(Force, new Hint("Only"))));
        game.RunFrames(1);

        Assert.Equal((-1, null), (game.Save.Stored("UIGudId"), UIGuideManager.instance));
    });

    [Fact]
    public void A_widget_is_lifted_once_it_exists_and_never_after_its_turn() => BareGame.Run(game =>
    {
        OpenScreen(out var row);
        // The first hint waits 1 s but is passed after 0.6 s. By the end of the second Advance, at
        // 1.2 s, its lift would have been due, so an empty list shows that it was dropped.
        Scenes.Add(Dynamic(Coached(ModGuide, new Hint("Skipped", "BtnBuy") { Delay = 1 }, new Hint("Late", "BtnLate"))));
        Advance(game, ModGuide);
        Advance(game, ModGuide);
        Assert.Empty(game.Clickables());

        row.Attach(Secondary("BtnLate", "Late"));
        game.RunFrames(2);
        Assert.Equal("BtnLate", Assert.Single(game.Clickables()).Name);
    });

    /// <summary>
    /// While the wanted widget is missing, the blocked screen has to open again within 3 s. The
    /// hint is not given up by that: once the button exists, it alone can be clicked.
    /// </summary>
    [Fact]
    public void A_widget_that_does_not_come_cannot_lock_the_player_out() => BareGame.Run(game =>
    {
        OpenScreen(out var row);
        Scenes.Add(Dynamic(Coached(Upgrade, new Hint("Upgrade it.", "BtnUpgrade"))));
        Advance(game, Upgrade);
        game.WaitUntil(() => game.CanClick("BtnOther"), seconds: 3);

        row.Attach(Secondary("BtnUpgrade", "Upgrade"));
        game.RunFrames(2);
        Assert.Equal("BtnUpgrade", Assert.Single(game.Clickables()).Name);
    });

    [Fact]
    public void A_tutorial_ended_by_a_step_it_does_not_have_leaves_its_panel_up_until_the_next_message() => BareGame.Run(game =>
    {
        var clicks = OpenScreen(out _);
        var bus = new BusLog();
        Scenes.Add(Dynamic(
            Coached(ModGuide, new Hint("Paint it.", "BtnBuy")),
            Coached(DriverLicensePart2, new Hint("First"), new Hint("Second"), new Hint("Third"))));
        Advance(game, ModGuide);
        Advance(game, ModGuide);
        Advance(game, DriverLicensePart2);
        Advance(game, DriverLicensePart2);

        // DriverLicensePart2 stands at its second hint, so this message moves on to a third
        // sub-step, which ModGuide with its single hint does not have. The tutorial ends there
        // with the input and mask released, but the panel still up.
        Advance(game, ModGuide);
        Assert.Equal((true, false), (game.IsShown("ModGuidePanel"), game.IsShown("GuideMask")));
        Assert.Equal((None, true, 1), (XGlobal.curDynamicGuideType, Ui.InputEnabled, bus.Count(MsgType.DynamicGuidePlayOver)));
        // The panel left standing must not block anything: both buttons of the screen still take
        // their clicks.
        game.Click("BtnBuy");
        game.Click("BtnOther");
        Assert.Equal(["BtnBuy", "BtnOther"], clicks);

        Advance(game, None);
        Assert.False(game.IsShown("ModGuidePanel"));
    });

    [Fact]
    public void Another_type_carries_on_at_the_next_sub_step_and_only_a_finished_tutorial_is_announced() => BareGame.Run(game =>
    {
        var bus = new BusLog();
        Scenes.Add(Dynamic(
            Coached(DriverLicense, new Hint("Card")),
            Coached(DriverLicensePart2, new Hint("First"),
                new Hint("Second") { AnyClick = true }, new Hint("Third") { AnyClick = true })));

        Advance(game, DriverLicense);
        // Type None breaks the tutorial off. No end may be announced for it, which the count of 0
        // further down includes.
        Advance(game, None);
        Assert.Equal((None, false), (XGlobal.curDynamicGuideType, game.IsShown("GuideMask")));

        Advance(game, DriverLicense);
        // The position carries over from the other type: DriverLicense was at 0, so this one
        // begins at 1 with "Second" and never shows "First".
        Advance(game, DriverLicensePart2);
        Assert.Equal("Second", game.TextOf("Speech"));

        // Two quick clicks may move only one step. If both counted, the tutorial would be over and
        // announced instead of standing at "Third".
        game.Click("TouchArea", times: 2);
        game.RunFor(1.5f);
        Assert.Equal(("Third", 0), (game.TextOf("Speech"), bus.Count(MsgType.DynamicGuidePlayOver)));

        game.Click("TouchArea");
        Assert.Contains((MsgType.DynamicGuidePlayOver, DriverLicensePart2), bus.Messages);
        Assert.Equal((None, false, true), (XGlobal.curDynamicGuideType, game.IsShown("GuideMask"), Ui.InputEnabled));
    });
}
