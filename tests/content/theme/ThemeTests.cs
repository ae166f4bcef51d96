/*
 * Drives dialogs and pages through their motions in a running engine, and inspects how the screens
 * of both scenes are wired. The first two tests show and hide small screens built on the spot,
 * then wait for callbacks or for isDelay to clear. The screen test collects complaints from
 * ScreenFaults, which uses ShowsWith to find leads that cannot play. The last test looks only at
 * the pixels of the pictures.
 */
using static Kerbside.Content.Theme;

namespace Kerbside.Tests;

public class ThemeTests
{
    [Fact]
    public void A_dialog_completes_its_show_and_its_hide_while_the_game_is_paused() => Play.InEngine(game =>
    {
        var popup = new BasePopupUI();
        var frame = new DialogFrame { Close = "CloseBtn", Exits = true };
        game.Show(Dialog("Tip", "Tip", frame, popup, Body("Content", "Words")).OnClick(() => popup.hide()).Hidden());
        Time.Scale = 0;

        // The second round shows that a finished hide leaves the dialog fit to be shown again.
        for (int round = 0; round < 2; round++)
        {
            bool shown = false, hidden = false;
            popup.show(() => shown = true, () => hidden = true);
            // The callback must come from the motion's end and not from within show itself.
            Assert.False(shown);
            game.WaitUntil(() => shown, seconds: 0.3f);
            Assert.True(game.IsShown("Tip/MaskBg") && game.IsShown("Tip/Bg/Content"));

            game.Click("CloseBtn");
            Assert.False(hidden);
            game.WaitUntil(() => hidden, seconds: 0.3f);
        }
    });

    [Fact]
    public void A_page_that_is_shown_again_in_mid_motion_or_afterwards_still_comes_to_rest() => Play.InEngine(game =>
    {
        var screen = new BaseUI();
        var part = Box("Part", 10, 10).At(Align.Left, 30).Enters(Entrance.FromLeft);
        game.Show(Overlay("Page", screen, part).Hidden());

        screen.show();
        // A few frames put the entrance in mid motion, so the hide and show that follow interrupt
        // it.
        game.RunFrames(4);
        screen.hide();
        screen.show();
        game.WaitUntil(() => !screen.isDelay, seconds: 0.3f);
        screen.show();
        game.WaitUntil(() => !screen.isDelay, seconds: 0.3f);

        // The part must rest at the offset given to At; a motion that started from an interrupted
        // position could leave it elsewhere.
        Assert.Equal(30, part.AnchoredPosition.X, 0.01f);
        Assert.Equal(1, CanvasGroup.AlphaOf(part));
    });

    /// <summary>A screen that waits for a motion which nothing reports would never finish showing or hiding.</summary>
    [Fact]
    public void Every_screen_of_both_scenes_is_told_the_end_of_each_motion_that_it_waits_for() => Play.Game(game =>
    {
        // The spread runs the lazy query now. Left unevaluated, it would look at the roots present
        // after the race has loaded.
        List<string> faults = [.. Scenes.Roots.SelectMany(ScreenFaults)];
        game.LoadRace(XGlobal.instance.guideMatch);
        game.WaitUntil(() => GameUI.instance != null);
        faults.AddRange(Scenes.Roots.SelectMany(ScreenFaults));

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    });

    static IEnumerable<string> ScreenFaults(Node root)
    {
        foreach (var screen in root.GetAllInChildren<BaseUI>(includeInactive: true))
        {
            var elements = screen.Node.GetAllInChildren<AnimatorControler>(includeInactive: true).ToList();
            var (enters, exits) = (elements.Where(e => e.isLastEnter && e.ownerUI == screen).ToList(),
                elements.Where(e => e.isLastExit && e.ownerUI == screen).ToList());
            // A negative delay means no motion. Delays of -1, 0 and 0.2 call for exactly one lead,
            // and all at -1 call for none.
            if (enters.Count != (elements.Any(e => e.enterDelay >= 0) ? 1 : 0))
                yield return $"{screen.Node.Path} waits for its entrance and has {enters.Count} leads";
            if (exits.Count != (elements.Any(e => e.exitDelay >= 0) ? 1 : 0))
                yield return $"{screen.Node.Path} waits for its exit and has {exits.Count} leads";

            // A lead that is hidden inside the screen never plays its clip.
            foreach (var lead in enters.Concat(exits).Distinct().Where(lead => !ShowsWith(lead.Node, screen.Node)))
                yield return $"{screen.Node.Path} is led by {lead.Node.Path}, which is hidden";
        }
    }

    /// <summary>
    /// Climbs from the part and stops before the screen, whose own state is ignored because it may
    /// be hidden at the time. The part must be the screen or lie beneath it, or the climb runs out
    /// of parents.
    /// </summary>
    static bool ShowsWith(Node part, Node screen)
    {
        for (var node = part; node != screen; node = node.Parent!)
        {
            if (!node.Active)
                return false;
        }
        return true;
    }

    [Fact]
    public void Every_picture_paints_something() => Play.InEngine(_ =>
        Assert.All([.. Icons.All, .. Avatars.All, .. Flags.All], sprite => Assert.True(sprite.Texture.Pixels.ContainsAnyExcept((byte)0))));
}
