/*
 * Three ways lead to resetItems, which rebuilds the list for the chapter in XGlobal.curBigLv:
 * opening the screen, an arrow press and a successful chapter purchase. Each rebuild destroys the
 * old entries, makes one per match and switches on the toggle of the next match to play. That
 * toggle, like a later tap, reaches OnSelectChanged, which fills in the match details and writes
 * the choice to XGlobal.curSubLv. Two delayed calls end the rebuild: one scrolls an unlocked
 * chapter to its selection, the other clears tweening.
 */
namespace Kerbside.Game;

/// <summary>A career screen that pages through the chapters and lists their matches. No button of the game opens it.</summary>
public class UISelectMatch : BaseUI
{
    /// <summary>
    /// RebuildTime outlasts ScrollDelay, so the arrows cannot change XGlobal.curBigLv before
    /// scrollToSelection has read it.
    /// </summary>
    const float ScrollDelay = 0.15f, RebuildTime = 0.2f;

    /// <summary>How many entries stay in view to the left of the selected one.</summary>
    const float EntriesBefore = 1.5f;

    /// <summary>
    /// Only tested for being alive, which decides whether show fills the list; scrolling moves
    /// uiMatchItemRoot itself.
    /// </summary>
    public ScrollView? uiMatchListScrollView;

    /// <summary>The list's content, which carries the toggle group.</summary>
    public required RectNode uiMatchItemRoot;

    public required Text uiLevelName, modeInfo, bestTime, limitCarInfo;
    public required Node clockwiseObj, antiClockwiseObj;

    /// <summary>One mark per chapter.</summary>
    public required Image[] pageIcons;

    public required Node unlockPanel;
    public Animator? panelAnim;

    /// <summary>
    /// Keeps its last value when a rebuilt chapter selects nothing, so check selectedItem before
    /// relying on it.
    /// </summary>
    public int matchIndex;
    public UIMatchListItem? selectedItem;

    /// <summary>The list is being rebuilt, and the arrows wait.</summary>
    public bool tweening;

    ToggleGroup matchListToggleGroup => uiMatchItemRoot.Require<ToggleGroup>();

    Node raceButton => Node.Child("Panel/Btn-RaceNow");

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        if (uiMatchListScrollView.Alive() != null)
            resetItems();
    }

    public void onLeftBtn() => turnPage(-1);

    public void onRightBtn() => turnPage(1);

    public void onUnlock()
    {
        if (Career.buyChapter(XGlobal.curBigLv, "UnlockMatch"))
            resetItems();
    }

    public void onClose() => unlockPanel.Active = false;

    /// <summary>By way of the match detail, which picks the car and the rivals' temper.</summary>
    public void onRaceNow() => MsgFacade.sendMsg(MsgType.ShowSelectMatch);

    /// <summary>Scrolling selects nothing.</summary>
    public void OnScroll(Vector2 contentPosition) { }

    /// <summary>
    /// Reads the choice from the toggle group, since the event does not say which entry raised it.
    /// Entries being switched off arrive with select false and are ignored, as is a repeat of the
    /// current entry.
    /// </summary>
    public void OnSelectChanged(bool select)
    {
        var item = matchListToggleGroup.Toggles.FirstOrDefault(toggle => toggle.IsOn)?.Node.Get<UIMatchListItem>();
        if (!select || item == null || item == selectedItem)
            return;

        selectedItem = item;
        XGlobal.curSubLv = matchIndex = item.index;
        raceButton.Get<Animator>()?.Play("Enter");
        enableRaceButton(item.unlockedState);

        var match = Career.matchAt(XGlobal.curBigLv, matchIndex);
        bestTime.Value = Career.bestTime(XGlobal.curBigLv, matchIndex);
        limitCarInfo.Value = XGlobal.getMatchLimitCarInfo(match);
        Career.showRules(modeInfo, match);
        clockwiseObj.Active = !match.antiClockwise;
        antiClockwiseObj.Active = match.antiClockwise;
    }

    void turnPage(int step)
    {
        if (tweening)
            return;

        // Adding the length keeps the sum from going negative, so the pages wrap both ways: with 5
        // chapters, 0 - 1 gives 4 and 4 + 1 gives 0.
        XGlobal.curBigLv = (XGlobal.curBigLv + step + Career.chapters.Length) % Career.chapters.Length;
        resetItems();
    }

    void resetItems()
    {
        var bigLv = XGlobal.curBigLv;
        tweening = true;
        panelAnim?.Node.Active = false;
        panelAnim?.Node.Active = true;
        panelAnim?.SetInt(AnimatorControler.StateParameter, (int)AnimatorControler.AnimState.Entering);
        // Has to precede makeEntries, whose initial selection may enable the button again. If
        // nothing gets selected, it stays grey.
        enableRaceButton(false);

        Node.Child<Text>("Panel/Title/BG/Lab-StarCount").Value = Career.starCount(bigLv);
        uiLevelName.setTerm($"{LanguageTerm.Chapter}{bigLv + 1}");
        foreach (var (page, icon) in pageIcons.Index())
            icon.Node.Active = page == bigLv;

        makeEntries(bigLv);
        unlockPanel.Active = !LocalDB.isBigLevelUnlocked(bigLv);
        if (unlockPanel.Active)
            offerChapter(Career.chapters[bigLv]);
        else
            DelayInvoke.delayDo(() => this.Alive()?.scrollToSelection(), ScrollDelay);
        DelayInvoke.delayDo(() => tweening = false, RebuildTime);
    }

    void makeEntries(int bigLv)
    {
        // The old entries last until the end of the frame, and must not count as selected meanwhile.
        matchListToggleGroup.SwitchAllOff();
        Tools.DestroyChildren(uiMatchItemRoot);
        // Left null when the next match lies in another chapter, and scrollToSelection then does
        // nothing.
        selectedItem = null;

        var next = Career.autoCheckNextLevel(LocalDB.isBigLevelForceUnlocked(bigLv));
        for (var subLv = 0; subLv < Career.chapters[bigLv].matches.Length; subLv++)
        {
            var item = Tools.instantiateUI(XGamePrefabs.instance.uiMatchListItem, uiMatchItemRoot).Require<UIMatchListItem>();
            item.Node.Name = $"Match{subLv}";
            item.showMatch(subLv);
            item.toggle.Group = matchListToggleGroup;
            item.toggle.ValueChanged += OnSelectChanged;
            // Set after the handler is attached, so that the initial selection also goes through
            // OnSelectChanged. The chapter is compared too, so at most one entry is switched on.
            item.toggle.IsOn = next == (bigLv, subLv);
        }
    }

    void offerChapter(XGameConfigs.MatchLevel chapter)
    {
        scrollTo(0);
        unlockPanel.Child<Text>("BG/StarNum").Value = $"{LocalDB.totalStar}/{chapter.unlockStarNum}";
        // The cast drops any fraction before formatting: 1999.9 shows as 1,999.
        unlockPanel.Child<Text>("BG/MoneyNum").Value = ((int)chapter.unlockPrice.price).ToString("N0");
    }

    void scrollToSelection()
    {
        // Takes the content's width as evenly shared by the matches. With a width of 1000 and 5
        // matches the pitch is 200, so match 3 scrolls to -200 * 1.5 = -300, while matches 0 and 1
        // stay at 0.
        var pitch = uiMatchItemRoot.Width / Career.chapters[XGlobal.curBigLv].matches.Length;
        if (selectedItem != null)
            scrollTo(-pitch * MathF.Max(0, matchIndex - EntriesBefore));
    }

    void scrollTo(float x) => uiMatchItemRoot.AnchoredPosition = uiMatchItemRoot.AnchoredPosition with { X = x };

    void enableRaceButton(bool enabled)
    {
        // Interactable only blocks the press; the grey look is a separate material, and null
        // removes it.
        raceButton.Require<Button>().Interactable = enabled;
        raceButton.Require<Image>().Material = enabled ? null : new Material(Shaders.InterfaceGrey);
    }
}
