/*
 * Builds the main menu, hidden, and returns its UIMainMenu component. The component is created
 * first because the buttons take their click handlers from it, and all the widgets are then placed
 * in one overlay with it.
 */
namespace Kerbside.Content;

/// <summary>The first screen: the logo and a few buttons on the left, and the showroom's poster car on the right.</summary>
static class StartMenu
{
    const float Margin = 72, ButtonWidth = 344;

    public static UIMainMenu Build()
    {
        // The wait mask is made here but added to the overlay last, so that it comes after the
        // buttons it has to cover.
        var menu = new UIMainMenu { maskBtn = Dim("WaitMask").Holding(Spinner("Spinner").At(Align.Center)).Node.Hidden() };
        var logo = Picture("Logo", Logo.Wordmark, Logo.Width * 1.25f, Logo.Height * 1.25f);
        logo.Material = new Material(Shaders.InterfaceFlash) { ["_Period"] = 4f };

        // With nobody signed in, starting is playing as a guest.
        var guest = Secondary("BtnGuest", "Play as guest", icon: Icons.Person).Wide(ButtonWidth).OnClick(menu.onTouristLogin);
        // Sign in and Quit are 168 wide each, 336 together, which leaves 8 of ButtonWidth for the
        // gap between them.
        var signIn = Secondary("BtnSignIn", LanguageTerm.Login, icon: Icons.Friends).Small().Wide(168).OnClick(menu.onFBLogin);
        // The follower keeps the guest button in step with the login state, so it is present only
        // while someone is signed in.
        var follow = new Follower(() => guest.Node.Active = Host.Social.IsLoggedIn);

        Overlay("MainMenu", menu, follow,
            Plate("Shade", Plates.Fade(Ink.Night.WithAlpha(0.88f), sideways: true)).Along(Align.Left, 720),
            Halo("LogoShade", 760, Ink.Night).At(Align.TopLeft, 0, -216),
            logo.At(Align.TopLeft, Margin - 8, 88).Enters(Entrance.FromLeft, 0.05f),
            Label("Motto", "Four cities. One racing line.").FontSize(22).Tinted(Ink.Soft).At(Align.TopLeft, Margin, 216)
                .Enters(Entrance.Fade, 0.2f),
            Column("Buttons", Space.Medium,
                    Primary("BtnStart", "Start", icon: Icons.Play).Large().Wide(ButtonWidth).OnClick(menu.onStart)
                        .Holding(KeyShortcut.Confirm()),
                    guest,
                    Secondary("BtnSetting", "Settings", icon: Icons.Settings).Wide(ButtonWidth).OnClick(menu.onSetting),
                    Row(Space.Small, signIn,
                        Secondary("BtnQuit", "Quit", icon: Icons.Exit).Small().Wide(168).OnClick(menu.onBack)))
                .At(Align.BottomLeft, Margin, 88).Enters(Entrance.FromLeft, 0.12f),
            menu.maskBtn).Hidden();
        return menu;
    }
}
