/*
 * Photographs the popups of the tip layer and the steps of a menu tutorial over a plain garage
 * page. Both pages begin with OpenPage, which registers the content, builds the scene and returns
 * the layer's TipManager. Tips then shows one popup after another and clears the layer after each
 * picture, while MenuTutorial moves its guides on by sending messages. The popups also read global
 * state in LocalDB and XGlobal, so Tips fills that in before the first one is shown.
 */
using static Kerbside.Content.Theme;
using static Kerbside.Game.TipManager;

namespace Kerbside.Tools;

/// <summary>The toast, every popup of the tip layer, the flying coins and the tutorial's coach, over a plain page.</summary>
static class TipPages
{
    [GalleryPage]
    static void Tips(GameDriver game)
    {
        var tips = OpenPage(game);
        LocalDB.updateSnowBall(60);
        // The end is counted from the present, so the time left is the same on any day: 53 hours,
        // or 2 days and 5 hours, less the seconds that the format drops.
        XGlobal.instance.videoGift = new()
        {
            videoGiftEndTime = Clock.Now.AddHours(53).ToString("yyyy-MM-dd-HH-mm"),
            totalCount = 3,
            watchCount = 1,
            hasVideoGift = true,
            isCoolDown = true,
        };
        (XGlobal.curBigLv, XGlobal.curSubLv) = (1, 3);
        List<XGlobal.GoodsData> goods = [new() { goodsNum = 2400 }, new() { goodsId = XGlobal.GoodsId.Diamond, goodsNum = 15 }];

        (string Name, TipMode Mode, object? Data)[] pictures =
        [
            ("got-car", TipMode.GetCar, 5),
            ("rating", TipMode.RatePush, null),
            ("no-gold", TipMode.NoMoney, XGameConfigs.PriceType.Gold),
            ("no-diamonds", TipMode.NoMoney, XGameConfigs.PriceType.Diamond),
            ("gift-code", TipMode.CDKeyError, null),
            ("events-closed", TipMode.EventClosed, null),
            ("server-failure", TipMode.EventServerCrashed, null),
            ("licence", TipMode.LicenseTip, null),
            ("no-car", TipMode.NoCar, "Dizevavoz"),
            ("recommend-upgrade", TipMode.RecommendTip, new RecommendTipValue(true, null, true, null, false, null, null)),
            ("recommend-car", TipMode.RecommendTip, new RecommendTipValue(false, null, false, null, true, null, null)),
            ("video-gift", TipMode.VideoGift, null),
            ("snow-store", TipMode.SnowStore, null),
            ("claim", TipMode.ClaimReward, goods),
            ("network", TipMode.NetError, null),
        ];
        // The data is passed as a plain object, so the compiler doesn't check it against the mode;
        // a new entry must carry the type that its mode expects.
        foreach (var (name, mode, data) in pictures)
        {
            showTip(mode, data, true);
            Photograph(name);
        }

        // This one is switched on directly and not through showTip, so the mask behind it has to
        // be brought up by hand.
        tips.suggestion.Active = true;
        tips.setMaskBgShown();
        Photograph("suggestion");

        showTip(TipMode.Normal, "Task complete: Clocking In");
        showTip(TipMode.GetExp, 250);
        CoinsAnimation.Play(fly_type.Coin, new Vector3(-200, -60, 0), new Vector3(480, 324, 0));
        Photograph("toast-and-coins", after: 0.7f);

        // Lets the popup run, takes the picture, then switches off the layer's direct children, so
        // that nothing of this popup is left in the next picture.
        void Photograph(string name, float after = 0.4f)
        {
            game.RunFor(after);
            game.Screenshot(name);
            foreach (var shown in tips.Node.Children)
                shown.Active = false;
        }
    }

    [GalleryPage]
    static void MenuTutorial(GameDriver game)
    {
        OpenPage(game);
        // The hints point at "Race" and "Gold", which are names of nodes that OpenPage puts on the
        // page.
        Scenes.Add(TutorialLayer.Dynamic(
            TutorialLayer.Coached(XGlobal.UIGuideType.Upgrade,
                new Hint("Your car is ready. Let's see what it can do on the street!", "Race"),
                new Hint("This is your gold. Races and missions fill it up.", "Gold") { AnyClick = true }),
            TutorialLayer.Announcement(XGlobal.UIGuideType.DriverLicense, "Your licence", "Every driver starts with a class C licence.")));

        Advance(XGlobal.UIGuideType.Upgrade, "button");
        Advance(XGlobal.UIGuideType.Upgrade, "any-click");
        // Sent directly and not through Advance, so this step between the two guides gets no
        // picture.
        MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.UIGuideType.None);
        Advance(XGlobal.UIGuideType.DriverLicense, "announcement");

        void Advance(XGlobal.UIGuideType type, string picture)
        {
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, type);
            game.RunFor(0.6f);
            game.Screenshot(picture);
        }
    }

    /// <summary>
    /// Has to run before a tip or a guide is shown, since both need the content and the scene that
    /// it sets up. The short run at the end lets the new nodes start before the caller uses the
    /// manager.
    /// </summary>
    static TipManager OpenPage(GameDriver game)
    {
        GameBoot.RegisterContent();
        Scenes.Add(WholeRun.Build());
        LocalDB.updateUpgradeGuideState(false);
        Scenes.Add(CanvasRoot("Canvas", 0, Page("Sample", "Garage",
            Counter("Gold", Icons.Gold, "12,500").At(Align.TopRight, Space.Edge, Space.Medium),
            Primary("Race", "Race", icon: Icons.Flag).Large().At(Align.BottomRight, Space.Edge, Space.Edge))));
        Scenes.Add(FlyingCoins.Build());
        var layer = Scenes.Add(TipLayer.Build());
        game.RunFor(0.3f);
        return layer.Require<TipManager>();
    }
}
