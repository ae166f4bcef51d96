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

        for (int round = 0; round < 2; round++)
        {
            bool shown = false, hidden = false;
            popup.show(() => shown = true, () => hidden = true);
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
        game.RunFrames(4);
        screen.hide();
        screen.show();
        game.WaitUntil(() => !screen.isDelay, seconds: 0.3f);
        screen.show();
        game.WaitUntil(() => !screen.isDelay, seconds: 0.3f);

        Assert.Equal(30, part.AnchoredPosition.X, 0.01f);
        Assert.Equal(1, CanvasGroup.AlphaOf(part));
    });

    [Fact]
    public void Every_picture_paints_something() => Play.InEngine(_ =>
        Assert.All([.. Icons.All, .. Avatars.All, .. Flags.All], sprite => Assert.Contains(sprite.Texture.Pixels, value => value > 0)));
}
