/*
 * Builds the licence card, the avatar chooser and the panel for a new grade, and gathers their
 * widgets in one DriverInfo. Build makes the three parts, looks up the widgets by name or
 * position, fills the component and then attaches its handlers. The card and the avatar chooser
 * are animated by clips that set the alpha and pointer handling of a CanvasGroup, and the grades'
 * colours and art come from LicenceLooks. The whole group starts hidden, and the avatar chooser
 * and the new grade panel are hidden separately inside it.
 */
using Reward = Kerbside.Game.XGameConfigs.Reward;

namespace Kerbside.Content;

/// <summary>The driving licence as a card, with its list of avatars and the panel that awards a new grade.</summary>
public static class DriverCard
{
    /// <summary>
    /// AvatarSize sets both the avatar item and the grid cell that receives it, so the two cannot
    /// drift apart.
    /// </summary>
    const float AvatarSize = 96, RightColumn = 288;

    /// <summary>
    /// The order matters: LevelUpPanel pairs these grades with a list of looks by position.
    /// </summary>
    static readonly DrivingLicense[] Grades = [DrivingLicense.C, DrivingLicense.B, DrivingLicense.A, DrivingLicense.S];

    /// <summary>
    /// Portrait and selection picture start without a sprite. Select is added after Mask, so the
    /// dark cover does not come over it.
    /// </summary>
    public static RectNode AvatarItem() => Box("AvatarItem", AvatarSize, AvatarSize, new Image(), new Button(),
        new UITapSound { tapSoundName = Sounds.Click },
        Picture("Avatar", null, 0, 0).Fill(3), Block("Mask", Ink.Night.WithAlpha(0.35f)).Fill(),
        Picture("Select", null, 0, 0).Fill());

    public static DriverInfo Build()
    {
        var face = Face();
        var done = Primary("BackBtn", "Done").Wide(200).At(Align.BottomRight, Space.Edge, Space.Edge);
        // Turning's clips need what is gathered here: the CanvasGroup on this node and a child
        // named BG, which is the card's face.
        var stage = Group("Stage", new CanvasGroup(), Turning(),
            Block("Dim", Ink.Night.WithAlpha(0.55f)).Fill().Blocking(), face, done);
        var (avatars, levelUp) = (AvatarList(), LevelUpPanel());
        // Values are taken in the order of the Figure calls in Face: career races, stars, cars,
        // achievements, time driven, wins. Reordering those calls without changing the indexes
        // below would put numbers under the wrong labels.
        var figures = face.Child("Figures").Children.Select(figure => figure.Child<Text>("Value")).ToList();

        var card = new DriverInfo
        {
            bg = face,
            bgAnimator = stage.Require<Animator>(),
            closeBtn = done,
            careerTxt = figures[0],
            starTxt = figures[1],
            carTxt = figures[2],
            achieveTxt = figures[3],
            drivingTimeTxt = figures[4],
            get1stTxt = figures[5],
            expText = face.Child<Text>("Exp"),
            expFillImg = face.Child<Image>("XPBar/FG"),
            expIcon = face.Child<Image>("ExpIcon"),
            inputTxt = face.Child<TextField>("NameField"),
            avatarImg = face.Child<Image>("AvatarImg"),
            avatarSelectIcon = face.Child<Image>("AvatarImg/Change/Icon"),
            avatarPanel = avatars,
            avatarSelectAnimator = avatars.Require<Animator>(),
            colorChangeTextList = [face.Child<Text>("Exp")],
            colorChangeTransformList = [.. face.Child("Figures").Children.Select(figure => figure.Child<Image>("Icon"))],
            DrivingLicenseUIInfo_C = LicenceLooks.C,
            DrivingLicenseUIInfo_B = LicenceLooks.B,
            DrivingLicenseUIInfo_A = LicenceLooks.A,
            DrivingLicenseUIInfo_S = LicenceLooks.S,
            DrivingLicenseUpgradePanel = levelUp,
            DrivingLicenseReward_B = new Reward { gold = 2000, diamond = 5 },
            DrivingLicenseReward_A = new Reward { gold = 5000, diamond = 10 },
            DrivingLicenseReward_S = new Reward { gold = 10_000, diamond = 20 },
        };
        // The event's own argument is ignored and the field itself is passed on. This comes after
        // the initialiser because it reads card.inputTxt.
        card.inputTxt.EditEnded = _ => card.onEndEdit(card.inputTxt);
        // The handler is attached to the panel's root, not looked up on BtnContinue.
        levelUp.OnClick(card.onContinueClick);
        Group("DriverInfo", card, stage, avatars, levelUp).OnClick(card.commonClick).Hidden();
        return card;
    }

    /// <summary>
    /// Build finds these widgets by name, so the names are part of the contract between the two
    /// methods. Exp is inset from the right by CardWidth - RightColumn - ExpBarWidth, which puts
    /// its right edge at RightColumn + ExpBarWidth, exactly where the experience bar ends.
    /// </summary>
    static RectNode Face()
    {
        var account = Secondary("Btn-ChangeName", LanguageTerm.Login, icon: Icons.Friends).Small().Wide(208)
            .At(Align.BottomLeft, 40, 32);
        // The button is created with the login term; the follower below swaps the term by name, to
        // Logout while fbLoginState is true and back to Login otherwise.
        var words = account.Node.Child<LocalizedText>("Text");
        return Box("BG", LicenceLooks.CardWidth, LicenceLooks.CardHeight, new Image(),
            new Follower(() => words.Term = XGlobal.fbLoginState ? nameof(LanguageTerm.Logout) : nameof(LanguageTerm.Login)),
            Title("Title", "Driving licence").FontSize(34).At(Align.TopLeft, 40, 16),
            Picture("Logo", Logo.Wordmark, 176, 36).At(Align.TopRight, 32, 20),
            Avatar("AvatarImg", 208).At(Align.TopLeft, 40, 100).Holding(
                new Button(),
                new UITapSound { tapSoundName = Sounds.Click },
                Box("Change", 40, 40, Icon("Icon", null, 22).At(Align.Center)).On(Plates.Round).Tinted(Ink.Navy)
                    .At(Align.BottomRight, 8, 8)),
            InputField("NameField", "Your name", DriverInfo.NameLimit).Sized(208, 48).At(Align.TopLeft, 40, 322),
            account,
            Box("Level-Effect", 96, 96, [.. Grades.Select(GradeMark)]).At(Align.TopRight, 40, 92),
            Icon("ExpIcon", null, 32).At(Align.TopLeft, RightColumn, 106),
            Label("ExpLabel", "Experience").At(Align.TopLeft, RightColumn + 40, 112),
            Number("Exp", "", 22).At(Align.TopRight, LicenceLooks.CardWidth - RightColumn - DriverInfo.ExpBarWidth, 110),
            Box("XPBar", DriverInfo.ExpBarWidth, 16, Block("FG", Ink.White).Sized(0, 16).At(Align.Left))
                .On(Plates.Track).Masked(Plates.Slanted).At(Align.TopLeft, RightColumn, 148),
            Grid("Figures", 2, new Vector2(228, 64),
                Figure(Icons.Flag, "Career races"), Figure(Icons.Podium, "Stars"), Figure(Icons.Car, "Cars"),
                Figure(Icons.Trophy, "Achievements"), Figure(Icons.Clock, "Time driven"), Figure(Icons.Crown, "Wins"))
                    .At(Align.BottomLeft, RightColumn, 32),
            Shine()).At(Align.Center);
    }

    /// <summary>
    /// All four marks are centred in the same box, so they overlap unless only one is shown. The
    /// grade's number picks the badge, as it does for the car classes.
    /// </summary>
    static Image GradeMark(DrivingLicense grade) => Icon($"{grade}", Icons.ClassBadges[(int)grade], 88).At(Align.Center);

    /// <summary>
    /// The label text also names the box, while Build relies on the children being called Icon and
    /// Value.
    /// </summary>
    static RectNode Figure(Sprite icon, string name) => Box(name, 0, 0, Icon("Icon", icon).At(Align.Left, 14),
        Label("Label", name).FontSize(14).At(Align.TopLeft, 60, 9), Number("Value", "", 26).At(Align.BottomLeft, 58, 5))
            .On(Plates.Well);

    static RectNode Shine()
    {
        // An upright band 220 wide leaves an 800 wide card once its centre is 400 + 110 = 510 from
        // the middle. Travelling from -600 to 600 therefore starts and ends outside, where the
        // mask hides it.
        var sweep = new Clip("Sweep", 0.7f,
            (band, progress) => band.Rect.AnchoredPosition = new Vector2(float.Lerp(-600, 600, progress), 0));
        return Group("Shine", Plate("Band", Plates.Slanted).Tinted(Ink.White.WithAlpha(0.16f)).Sized(220, LicenceLooks.CardHeight)
            .Holding(new Animator(sweep))).Masked().Hidden();
    }

    /// <summary>The card turns edge-on as the stage fades; once it is leaving, clicks reach the garage again.</summary>
    static Animator Turning()
    {
        // Both clips use the same pose. Closing passes 1 - progress, so a quarter of the way
        // through it the presence is 0.75.
        return new(new Clip("DriverBgOpen", 0.3f, (stage, progress) => Pose(stage, progress, open: true)),
            new Clip("DriverBgClose", 0.2f, (stage, progress) => Pose(stage, 1 - progress, open: false)));

        static void Pose(Node stage, float presence, bool open)
        {
            var group = stage.Require<CanvasGroup>();
            (group.Alpha, group.CatchesPointer) = (presence, open);
            // Only the face is narrowed; the dimmed ground and the Done button just fade. With the
            // cubic ease, half presence already gives 1 - 0.5³ = 0.875 of the width.
            stage.Child("BG").LocalScale = new Vector3(Ease.CubicOut.Apply(presence), 1, 1);
        }
    }

    static RectNode AvatarList()
    {
        var panel = Dialog("AvatarPanel", "Choose your driver",
            new DialogFrame { Width = 640, Panel = "BG", Close = "AvatarSelectBackBtn" },
            Column("Panel", Grid("Content", 5, new Vector2(AvatarSize))));
        return panel.With(new CanvasGroup(), new Animator(Fade("AvatarSelectIn", true), Fade("AvatarSelectOut", false))).Hidden();

        // Opening does not ramp: it sets the alpha to 1 from its first step, undoing the 0 that
        // the closing clip left behind. Closing runs from 1 down to 0 and stops catching the
        // pointer at once.
        static Clip Fade(string name, bool open) => new(name, Motions.ExitSeconds, (node, progress) =>
            (node.Require<CanvasGroup>().Alpha, node.Require<CanvasGroup>().CatchesPointer) = (open ? 1 : 1 - progress, open));
    }

    static RectNode LevelUpPanel()
    {
        const float BarWidth = 280;
        // The clip changes the width of the bar itself, from 0 to 280. The glow box is anchored to
        // its right edge and so travels with the tip.
        var fill = Block("FG", Ink.White).Sized(BarWidth, 16).At(Align.Left).Holding(
            new Animator(new Clip("Fill", 0.8f, (node, progress) => node.Rect.Width = BarWidth * Ease.CubicOut.Apply(progress))),
            Box("ui_shengji", 0, 0, Halo("glow", 96, Ink.White), Halo("glow02", 48, Ink.White).Pulsing(0.5f)).At(Align.Right));
        // Zip pairs by position and stops silently at the shorter list, so a new grade must be
        // added to both, in the same place.
        var rays = Grades.Zip([LicenceLooks.C, LicenceLooks.B, LicenceLooks.A, LicenceLooks.S],
            (grade, look) => Sunburst($"{grade}", 460, look.targetColor1.WithAlpha(0.4f)));

        // The bar spans -172 to 108 around its centre at -32, which leaves 28 to the small icon on
        // its left and to the large one on its right. Their inner names, level_icon and
        // level_Icon, differ only in case, so a lookup must use the exact spelling.
        return Group("LevelUp", Backdrop().Holding(Block("Cover", Ink.Night.WithAlpha(0.35f)).Fill()),
            Box("LevelIcon_upgrade", 168, 168, Icon("level_Icon", null, 168).Holding(Group("Effect", [.. rays])))
                .At(Align.Center, 220, 64).Enters(Entrance.Pop, 0.5f),
            Title("Title", "New licence").FontSize(60).Tinted(Ink.Amber).At(Align.Center, 0, 224).Enters(Entrance.FromTop),
            Box("LevelIcon", 104, 104, Icon("level_icon", null, 104)).At(Align.Center, -252, 64),
            Box("UpgradeBar", BarWidth, 16, fill).On(Plates.Track).At(Align.Center, -32, 64),
            Column("UpgradeReward", Space.Medium,
                Row("UnlockText", 10, Heading("Lead", "Now on sale to you:"), Heading("CanUnlockCar")),
                Row("Prizes", Space.Huge, Amount("Gold", Icons.Gold, size: 36), Amount("Diamond", Icons.Diamond, size: 36)))
                .At(Align.Center, 0, -112).Enters(Entrance.FromBottom, 0.6f),
            Primary("BtnContinue", "Continue").Large().At(Align.Center, 0, -252)).Hidden();
    }
}
