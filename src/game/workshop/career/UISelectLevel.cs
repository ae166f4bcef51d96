/*
 * Shows one chapter's matches behind a row of chapter tabs, and sells chapters that are still
 * closed. Opening the screen switches on the tab of the stored chapter, which leads through
 * onClickLevelBtn to openChapter. That sets XGlobal.curBigLv, refills the reused cards, and then
 * either stores the chapter as current or puts up the sale panel. After a purchase onUnlock opens
 * the same chapter again, now as an unlocked one. Scrolling and the "New" badges are also updated
 * by delayed calls, which go through Alive because the screen may be gone by then.
 */
namespace Kerbside.Game;

/// <summary>The first step of a career race: a tab for each chapter, and the grid of the chosen chapter's matches.</summary>
public class UISelectLevel : BaseUI
{
    /// <summary>
    /// Matches in a row of the grid; scrollToLastPos divides by it to find a match's row.
    /// </summary>
    const int Columns = 3;
    const float WornShare = 0.7f;
    const float BadgeDelay = 0.3f, ScrollDelay = 0.02f, UnlockEffectTime = 1.6f;

    /// <summary>Where the grid shows the match that the upgrade tutorial points at.</summary>
    const float UpgradeGuideScroll = -107;

    static readonly string[] purchaseParts = ["BG/Btn-Unlock", "BG/Text 1", "BG/Text 2", "BG/Icon-Diamond"];

    /// <summary>The cars whose wear has been pointed out since the game started.</summary>
    public static readonly List<int> tippedMaintainCarList = [];

    /// <summary>The tabs, by chapter.</summary>
    public required List<Node> levelItems;

    /// <summary>The panel that sells a closed chapter.</summary>
    public required Node unlockedBigLevel;

    public required Text NumStartNeed, LockNeedDiamond;
    public ScrollView? scrollRect;
    public required Node matchPanel;

    /// <summary>The chapter on sale.</summary>
    public int CurSelectBigLevel;

    /// <summary>
    /// Cards are added as needed and never removed; a card's position is the match's place in the
    /// chapter.
    /// </summary>
    public readonly List<UIMatchListItemNew> matchItemList = [];

    static bool teachesUpgrade => XGlobal.curDynamicGuideType == XGlobal.UIGuideType.Upgrade;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        init();

        // The grid pre-selects nothing, but the last race's mark is used up all the same.
        Career.autoCheckNextLevel(LocalDB.isBigLevelForceUnlocked(XGlobal.curBigLv));
        pointOutWear();
        DelayInvoke.delayDo(() => this.Alive()?.updateBigLevelNewState(), BadgeDelay);
        checkBigLvUnlockEffect();
        // The delayed scrollToLastPos returns early during this guide, so it does not undo this
        // position.
        if (teachesUpgrade)
            scrollTo(UpgradeGuideScroll);
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        closeNativeAd();
    }

    /// <summary>Told of every change of a tab, off as well as on.</summary>
    public void onClickLevelBtn(int levelId)
    {
        if (levelId >= levelItems.Count)
            return;

        // Moving from tab 0 to tab 2 reports both, and only tab 2, being on, opens its chapter.
        // While a forced guide runs, the tab's state is not asked.
        if (LocalDB.curUIForceGuideIdx >= 0 || levelItems[levelId].Require<Toggle>().IsOn)
            openChapter(levelId);
        updateBigLevelNewState();
    }

    public void onClose() => unlockedBigLevel.Active = false;

    public void onUnlock()
    {
        // openChapter set CurSelectBigLevel when it put up the panel. If the payment fails, the
        // panel stays open.
        if (!Career.buyChapter(CurSelectBigLevel, "UnlockLevel"))
            return;

        // The purchase has marked the chapter unlocked, so this call takes the other branch: it
        // stores the chapter as current and closes the panel.
        openChapter(CurSelectBigLevel);
        checkBigLvUnlockEffect();
    }

    public void onMatchClick(int matchIdx) => Log.Error($"{matchIdx}");

    public void onClickLevel(Toggle tg, int levelId) { }

    public void showNativeAd() { }

    public void closeNativeAd() => Host.Adverts.CloseNative("loading");

    void init()
    {
        foreach (var (bigLv, tab) in levelItems.Index())
        {
            var chapter = Career.chapters[bigLv];
            tab.Child<Text>("Name").Value = chapter.name;
            tab.Child<Image>("Car").Sprite = XGlobal.instance.carIconImgs[XGlobal.instance.getCarIdxByName(chapter.saleCarName)];
            tab.Child<Text>("Stars/Text").Value = Career.starCount(bigLv);
        }

        // Off first, so that the handler runs even when this tab was already on.
        var current = levelItems[LocalDB.curLevelIdx].Require<Toggle>();
        current.IsOn = false;
        current.IsOn = true;
    }

    static void pointOutWear()
    {
        var wear = LocalDB.getCarReducedMaintainNum(XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx));
        // A car at exactly WornShare is not pointed out; one above it is, unless its index is
        // already listed.
        if (wear / XGlobal.XReadOnly.MAX_MAINTAIN_NUM <= WornShare || tippedMaintainCarList.Contains(LocalDB.curCarIdx))
            return;

        tippedMaintainCarList.Add(LocalDB.curCarIdx);
        MsgFacade.sendMsg(MsgType.ShowTipMaintain);
    }

    void openChapter(int bigLv)
    {
        // Set for a closed chapter too, since the cards, colours and scrolling read it; its
        // matches are then listed along with the sale panel.
        XGlobal.curBigLv = bigLv;
        generateMatchItem();
        if (LocalDB.isBigLevelUnlocked(bigLv))
        {
            // Only an unlocked chapter is stored, so a look at a closed one does not change the
            // tab that the next show starts on.
            LocalDB.updateCurLevelIdx(bigLv);
            // Marks the chapter as seen, which takes off its "New" badge at the next
            // updateBigLevelNewState.
            LocalDB.updateBigLevelRedPointState(bigLv, true);
            onClose();
        }
        else
        {
            // Must come before InitUnlockBigLevelData, which reads the price and star count of
            // this chapter.
            CurSelectBigLevel = bigLv;
            InitUnlockBigLevelData();
            showUnlock();
        }
    }

    void generateMatchItem()
    {
        var count = Career.chapters[XGlobal.curBigLv].matches.Length;
        while (matchItemList.Count < count)
        {
            var card = Tools.instantiateUI(XGamePrefabs.instance.uiMatchListItemNew, matchPanel);
            card.Name = $"Match{matchItemList.Count}";
            matchItemList.Add(card.Require<UIMatchListItemNew>());
        }

        foreach (var (subLv, item) in matchItemList.Index())
        {
            item.Node.Active = subLv < count;
            // A card beyond the chapter's matches has to be skipped, as showMatch would index past
            // the end of the array.
            if (subLv >= count)
                continue;

            item.showMatch(subLv);
            // showMatch writes the text of the car limit but not its colour.
            item.limitCarInfo.Color = Career.carLimitColor(XGlobal.curBigLv, subLv);
        }
        DelayInvoke.delayDo(() => this.Alive()?.scrollToLastPos(), ScrollDelay);
    }

    /// <summary>To the bottom when the match last entered lies in the last row, otherwise to the top.</summary>
    void scrollToLastPos()
    {
        var bigLv = XGlobal.curBigLv;
        if (scrollRect == null || teachesUpgrade || !(LocalDB.isBigLevelUnlocked(bigLv) || LocalDB.isBigLevelForceUnlocked(bigLv)))
            return;

        // Integer division gives rows from 0. With 8 matches the last row is 7 / 3 = 2, so match 6
        // scrolls to the bottom and match 5, in row 1, to the top.
        var inLastRow = LocalDB.getLastEnterSubLv(bigLv) / Columns >= (Career.chapters[bigLv].matches.Length - 1) / Columns;
        // A content height of 600 gives 300 for the bottom and -300 for the top.
        scrollTo(scrollRect.Content.SizeDelta.Y * (inLastRow ? 0.5f : -0.5f));
        // Momentum from an earlier drag would otherwise carry the list away from the new position.
        scrollRect.StopMovement();
    }

    void scrollTo(float y) => scrollRect?.Content.AnchoredPosition = scrollRect.Content.AnchoredPosition with { Y = y };

    void checkBigLvUnlockEffect()
    {
        // Starts at 1, so the first chapter's tab needs no "Lockbg" child.
        for (var bigLv = 1; bigLv < levelItems.Count; bigLv++)
        {
            var cover = levelItems[bigLv].Child("Lockbg");
            // The cover stays until the unlock effect has been recorded, even if the chapter is
            // already unlocked.
            cover.Active = !LocalDB.getBigLevelUnLockEffect(bigLv);
            if (!cover.Active || !(LocalDB.isBigLevelUnlocked(bigLv) || LocalDB.isBigLevelForceUnlocked(bigLv)))
                continue;

            cover.Child<Animator>("Lock").SetTrigger("Trigger");
            Tween.Timer(this, UnlockEffectTime, () => cover.Active = false);
            // Recorded at once, not when the timer ends, so the effect plays a single time. A
            // second call within those 1.6 seconds finds it recorded and hides the cover
            // immediately.
            LocalDB.updateBigLevelUnlockEffect(bigLv, true);
        }
    }

    void updateBigLevelNewState()
    {
        foreach (var (bigLv, tab) in levelItems.Index())
            tab.Child("New").Active = LocalDB.isBigLevelUnlocked(bigLv) && !LocalDB.getBigLevelRedPointState(bigLv);
    }

    void InitUnlockBigLevelData()
    {
        var chapter = Career.chapters[CurSelectBigLevel];
        // The cast drops any fraction, as buyChapter does, so the price shown is the price
        // charged. N0 adds group separators, such as 1,500.
        LockNeedDiamond.Value = ((int)chapter.unlockPrice.price).ToString("N0");
        NumStartNeed.Value = $"{chapter.unlockStarNum}";
        // During the upgrade guide the button, texts and diamond icon of the purchase are hidden,
        // leaving the number of stars needed.
        foreach (var path in purchaseParts)
            unlockedBigLevel.Child(path).Active = !LocalDB.upgradeGuideState;
    }

    void showUnlock()
    {
        unlockedBigLevel.Active = true;
        closeNativeAd();
    }
}
