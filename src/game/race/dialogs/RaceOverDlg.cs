namespace Kerbside.Game;

/// <summary>The finishing order of a career race. It records the best time and place, and leads on to the rating.</summary>
public class RaceOverDlg : BasePopupUI
{
    public const string ExitClip = "RaceOverOut";
    public const float ExitSeconds = 0.5f;

    const string AdvertSlot = "loading";

    /// <summary>The labels of a row; the time is the second.</summary>
    static readonly string[] rowLabels = ["Lab-Player", "Lab-Time", "Lab-Car", "Lab-Rank"];

    const int TimeLabel = 1;

    public required Text bestRankTxt, bestTimeTxt;

    /// <summary>One row for each possible place, in order.</summary>
    public required List<Node> rankList;

    /// <summary>The look of the player's own row, which also shows its child "Own".</summary>
    public required Font ownFont;

    public Color ownColor = Color.Green;

    /// <summary>The time of a car whose clock still runs, so that it is not taken for one that has finished.</summary>
    public Color runningClockColor = Color.Gray;

    bool hiding;

    /// <summary>The field in race order when the player finished, and in the order that the rows list it now.</summary>
    XCarController[] standings = [], listed = [];

    /// <summary>The car whose name, car and time each row shows.</summary>
    XCarController?[] rowCars = [];

    /// <summary>The look of each row's labels as the row was made, for when it is not the player's.</summary>
    (Font Font, Color Color)[][] plainLooks = [];

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        if (XGlobal.race_over_native)
            showNativeAd();
        hiding = false;

        if (!LocalDB.hasInnerGameForceGuide)
        {
            LocalDB.updateLevelBestTime(XGlobal.curBigLv, XGlobal.curSubLv, RaceResult.player.totalRunTime);
            LocalDB.updateLevelBestRank(XGlobal.curBigLv, XGlobal.curSubLv, RaceResult.place);
        }
        showRecords();
        prepareRows();
        updateRows();

        if (LocalDB.hasInnerGameForceGuide)
            LocalDB.trackUmengFirstEvent("FlowPath_1_2_Level0_RaceOver");
        else if (LocalDB.curUIForceGuideIdx == 1)
            LocalDB.trackUmengFirstEvent("FlowPath_2_6_Level1_RaceOver");
        Host.Adverts.CloseBanner();
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        Node.Get<Animator>()?.Play(ExitClip);
        After(ExitSeconds, finishHiding);

        void finishHiding()
        {
            hiding = false;
            closeNativeAd();
            base.hide(hideCompleteEvent);
        }
    }

    public void onClick(Node button)
    {
        if (button.Name == "BtnShare")
            Host.Social.Share();
        else if (button.Name == "BtnNext" && !hiding)
            goOn();
    }

    public static void showNativeAd()
    {
        (int x, int y)? position = XGlobal.curScreenRatio switch
        {
            XGlobal.ScreenRatio.Config2_1 => (27, 97),
            XGlobal.ScreenRatio.Config16_9 => (27, 94),
            XGlobal.ScreenRatio.Config8_5 => (0, 125),
            XGlobal.ScreenRatio.Config3_2 => (0, 170),
            XGlobal.ScreenRatio.Config4_3 => (0, 260),
            _ => null,
        };
        if (position is var (x, y))
            Host.Adverts.ShowNative(AdvertSlot, x, y, $"Ych7589{XGlobal.curScreenRatio}_{XGlobal.native_ad_ab_config}");
    }

    public static void closeNativeAd() => Host.Adverts.CloseNative(AdvertSlot);

    protected override void OnFrame() => updateRows();

    void goOn()
    {
        hiding = true;
        if (!LocalDB.hasInnerGameForceGuide)
        {
            setHideEvent(() => MsgFacade.sendMsg(MsgType.ShowRatingDlg));
            hide();
            return;
        }

        closeNativeAd();
        if (XGlobal.tutorial_over_ad_config)
            XGlobal.instance.showAd("passlevel", false, true);
        LocalDB.updateGold(InnerGameGuideManager.TutorialGold);
        MsgFacade.sendMsg(MsgType.BackToGarage);
    }

    void showRecords()
    {
        var place = LocalDB.getLevelBestRank(XGlobal.curBigLv, XGlobal.curSubLv);
        var seconds = LocalDB.getLevelBestTime(XGlobal.curBigLv, XGlobal.curSubLv);
        bestRankTxt.Value = $"{Localization.Get(LanguageTerm.BestRank)}  {(place < 0 ? "-" : place.ToString())}";
        bestTimeTxt.Value = $"{Localization.Get(LanguageTerm.BestTime)}  {Tools.raceTimeText(seconds)}";
    }

    /// <summary>
    /// Rankings stop at the player's finish while the rivals drive on, so the rows follow the field from there: each rival
    /// that crosses the line takes its place by its time, ahead of those still racing.
    /// </summary>
    void prepareRows()
    {
        standings = [.. RaceScene.instance?.rankedCars.OfType<XCarController>() ?? []];
        listed = new XCarController[standings.Length];
        for (var last = rankList.Count - 1; last >= standings.Length; last--)
        {
            rankList[last].Active = false;
            rankList.RemoveAt(last);
        }
        rowCars = new XCarController?[rankList.Count];
        if (plainLooks.Length == 0)
            plainLooks = [.. rankList.Select(lookOf)];
    }

    /// <summary>The clocks of the cars that are still driving keep running.</summary>
    void updateRows()
    {
        RaceResult.finishingOrder(standings, listed);
        for (var place = 0; place < rowCars.Length; place++)
        {
            var car = listed[place];
            if (rowCars[place] != car)
                fillRow(place, car);
            var time = rankList[place].Child<Text>("Lab-Time");
            Tools.writeRaceTime(time, RaceResult.shownTime(car));
            if (car != RaceResult.player)
                time.Color = car.isClockRunning ? runningClockColor : plainLooks[place][TimeLabel].Color;
        }
    }

    static (Font, Color)[] lookOf(Node row) =>
        [.. rowLabels.Select(label => row.Child<Text>(label)).Select(text => (text.Font, text.Color))];

    void fillRow(int place, XCarController car)
    {
        var (row, isOwn) = (rankList[place], car == RaceResult.player);
        rowCars[place] = car;
        row.Active = true;
        row.Child<Text>("Lab-Player").Value = isOwn ? XGlobal.getPlayerName() : car.playerName;
        row.Child<Text>("Lab-Car").Value = car.carName;
        row.Find("Own")?.Active = isOwn;
        for (var label = 0; label < rowLabels.Length; label++)
        {
            var text = row.Child<Text>(rowLabels[label]);
            (text.Font, text.Color) = isOwn ? (ownFont, ownColor) : plainLooks[place][label];
        }
    }
}
