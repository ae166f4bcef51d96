/*
 * Most pages call Open once, which sets up the content, the run and a backdrop, and then Add for
 * each further screen. Picture shows a screen, lets it settle, shoots it and hides it, so that the
 * next one has the ground to itself. Between pictures the pages write straight to LocalDB and
 * XGlobal, so the order of those writes and the pictures decides what is seen. RewardsInGarage
 * goes another way: it enters the garage and opens the dialogs by their buttons.
 */
using static Kerbside.Content.Theme;
using static Kerbside.Game.XGlobal;

namespace Kerbside.Tools;

/// <summary>Every reward page and side dialog, over a plain ground.</summary>
static class RewardPages
{
    [GalleryPage]
    static void Missions(GameDriver game)
    {
        var missions = Open(game, MissionScreen.Build());
        var global = XGlobal.instance;
        global.reportMission(XGameConfigs.MissionType.TotalMatch, 7);
        global.reportMission(XGameConfigs.MissionType.Rank1st, 2);
        global.reportMission(XGameConfigs.MissionType.TotalStar, 34);
        global.reportMission(XGameConfigs.MissionType.DriftDistance, 900);
        // Progress and the claimed achievement are both set before the first show, so the two tabs
        // are drawn from the same state.
        LocalDB.updateMissionRewardGetted(XGameConfigs.MissionType.TotalStar, MissionDlg.ContentType.Achieve, 5, true);
        Picture(game, missions, "tasks");
        // Picture has just hidden the screen, so it is shown again for the click to reach the tab
        // button. The last call passes reopen: false so that show does not run again after the tab
        // was chosen.
        missions.show();
        game.Click("AchieveBtn");
        Picture(game, missions, "achievements", reopen: false);
    }

    [GalleryPage]
    static void Shops(GameDriver game)
    {
        Picture(game, Open(game, ShopScreens.Shop()), "page");
        Picture(game, Add(ShopScreens.QuickShop()), "quick");
        // This has to run before the next line, which builds and shows the page in one go.
        LocalDB.startFreeDiamondTime();
        Picture(game, Add(ShopScreens.FreeCoins()), "free");
    }

    [GalleryPage]
    static void LoginCalendar(GameDriver game)
    {
        var calendar = Open(game, LoginRewardScreen.Build());
        // One calendar serves both pictures. The values below change while it is hidden, so the
        // second picture relies on show reading them again.
        Picture(game, calendar, "first-day");
        (LocalDB.loginDay, LocalDB.hasLoginReward, LocalDB.hasSubscriptionReward) = (5, false, false);
        LocalDB.updateCarUnlocked(0, XReadOnly.LOGIN_DAY_7_CAR, true, false);
        Picture(game, calendar, "claimed");
    }

    [GalleryPage]
    static void SideDialogs(GameDriver game)
    {
        Picture(game, Open(game, SettingsScreen.Build()), "settings");
        Picture(game, Add(ProfileScreens.ChangeName()), "name");
        Picture(game, Add(ProfileScreens.ChangeAvatar()), "avatar");

        var chat = Add(ChatScreen.Build());
        chat.show();
        chat.addMyChat(" <color=red>Ada</color>: Has anyone beaten 1:22 in Tokyo this week?");
        chat.addMyChat(" <color=red>Driver 42</color>: Close. Save the nitro for the tunnel and take the ramp after it.");
        Picture(game, chat, "chat");
        // As long a line as the field takes, with a word too long for a line of its own; then a line sent, and the next one
        // typed during the pause, near the field's limit.
        chat.show();
        chat.addMyChat(" <color=red>Bob the Fast</color>: Rematch? Same track, same cars, loser buys the nitro. N" + new string('o', 120) + "! In?");
        // Lap 3, for example, reads "83.32 s".
        for (int i = 1; i <= 8; i++)
            chat.addMyChat($" <color=red>Ada</color>: Lap {i} was {80 + i}.{i}2 s");
        chat.chatInput.Value = "Any time";
        // The message is sent before the field gets its next text, so the picture has both the
        // sent line and the one still being typed.
        chat.send();
        // The sentence has 56 characters, so four of them make 224 and the cut at 186 falls inside
        // the fourth. Three would make only 168, and the range would throw.
        chat.chatInput.Value = string.Concat(Enumerable.Repeat("Tokyo at night, tunnel first, no nitro before the gate. ", 4))[..186];
        Picture(game, chat, "chat-long-line", reopen: false);
    }

    [GalleryPage]
    static void MailAndNotices(GameDriver game)
    {
        var mail = Open(game, MailScreen.Build());
        // Taken before any mail is added, since the list is only filled afterwards.
        Picture(game, mail, "no-mail");
        XGlobal.instance.mailDataList.AddRange(
            Mail("Event reward", "The Tokyo event is over. You scored 240 points and finished at rank 3 - here is your prize!",
                [GoodsData.gold(8000), GoodsData.diamonds(25)]),
            Mail("Sorry for the wait", "The servers are back.", [GoodsData.gold(500)]),
            Mail("Welcome to Kerbside", "See you on the street.", null));
        // The last mail added is the welcome, so that is the one shown as read.
        XGlobal.instance.mailDataList[^1].hasRead = true;
        Picture(game, mail, "mail");

        var news = Add(NoticeScreens.Activity());
        Picture(game, news, "gift-code-tab");
        XGlobal.instance.noticeDataList.Add(new()
        {
            bigTitle = "Double prizes this weekend",
            content = "From Friday evening until Sunday night every event pays twice its usual rank reward.\n\nGood luck out there!",
        });
        Picture(game, news, "notice");
        Picture(game, Add(NoticeScreens.GiftCode()), "gift-code");

        // The title doubles as the id, so two mails with the same title would share one. Null
        // goods make a mail without a prize.
        static MailData Mail(string title, string text, List<GoodsData>? goods) => new()
        {
            mailId = title,
            mailTitle = title,
            mailContent = text,
            goodsList = goods,
            mailStartTime = Clock.Now.ToString("yyyy-MM-dd HH:mm"),
            mailEndTime = Clock.Now.AddDays(6).ToString("yyyy-MM-dd HH:mm"),
        };
    }

    [GalleryPage]
    static void Gifts(GameDriver game)
    {
        Picture(game, Open(game, GiftScreens.VersionGift()), "version");
        // returnGift comes from XGlobal through the static using. It is set before ReturnGift
        // builds its dialog on the next line.
        returnGift = new("Gift", [GoodsData.gold(3000), GoodsData.diamonds(15)]);
        Picture(game, Add(GiftScreens.ReturnGift()), "return");

        (LocalDB.onlineTime, LocalDB.hasOnlineReward) = (1300, true);
        LocalDB.updateOnlineRewardState(0, false);
        Picture(game, Add(ChestScreen.Build()), "chests");

        var wheel = Add(PrizeWheelScreen.Build());
        Picture(game, wheel, "wheel");
        // The wheel has to be open for the click. Picture then waits a second of its own, so the
        // shot falls 3 s after the click, and reopen: false keeps show from interrupting the spin.
        wheel.show();
        game.Click("WatchBtn");
        game.RunFor(2);
        Picture(game, wheel, "wheel-spinning", reopen: false);
    }

    [GalleryPage]
    static void RewardsInGarage(GameDriver game)
    {
        GaragePages.Enter(game);
        XGlobal.instance.reportMission(XGameConfigs.MissionType.TotalMatch, 5);
        // Both flags are set before the garage runs on, so the reward is on hand but already
        // counts as pushed.
        LocalDB.hasLoginReward = game.Garage.loginRewardPushed = true;
        game.RunFor(4);
        foreach (var button in new[] { "BtnDailyLogin", "BtnMission", "BtnShop", "Settings" })
        {
            game.Click(button);
            game.RunFor(1);
            game.Screenshot(button);
            // Closes the dialog, so that the next button is not covered when it is clicked.
            game.GoBack();
        }
    }

    /// <summary>
    /// The screen is an argument, so the caller has built it before the content is registered and
    /// the run is added. A frame then passes before the screen joins the scene.
    /// </summary>
    static T Open<T>(GameDriver game, T screen) where T : BaseUI
    {
        GameBoot.RegisterContent();
        Scenes.Add(WholeRun.Build());
        Scenes.Add(CanvasRoot("Ground", 0, Backdrop()));
        game.RunFrames(1);
        return Add(screen);
    }

    /// <summary>
    /// The 1 puts the screen's canvas above the ground, which has 0. Screens added later share that
    /// number, so they rely on Picture hiding the one before.
    /// </summary>
    static T Add<T>(T screen) where T : BaseUI
    {
        Scenes.Add(CanvasRoot("Canvas", 1, screen));
        return screen;
    }

    /// <summary>
    /// Pass reopen: false when the screen is already open in a state that another show could undo.
    /// No frame runs after hide, so a closing screen finishes during the wait of the next picture.
    /// </summary>
    static void Picture(GameDriver game, BaseUI screen, string name, bool reopen = true)
    {
        if (reopen)
            screen.show();
        game.RunFor(1);
        game.Screenshot(name);
        screen.hide();
    }
}
