namespace Kerbside.Game;

/// <summary>The page of today's tasks and all achievements. Both lists take turns in one scroll view.</summary>
public class MissionDlg : BasePopupUI
{
    /// <summary>Which list a mission is in. The names are part of the save's keys.</summary>
    public enum ContentType { Task, Achieve, None }

    const float ScrollDelay = 0.15f, ScrollSeconds = 0.5f;

    /// <summary>The rows are sliding under the pointer, so claims are ignored.</summary>
    public static bool autoScrolling;

    /// <summary>Its counters are where claimed rewards fly to.</summary>
    public GarageScene? garageScene;

    public required ScrollView scroll;
    public required RectNode taskPanel, achievePanel;
    public required MissionItem originItem;
    public required Toggle taskBtn, achieveBtn;

    List<MissionItem> taskItems = [], achieveItems = [];

    public void initItems()
    {
        originItem.Node.Active = true;
        taskItems = makeRows(taskPanel, XGlobal.instance.taskIdxes.Length);
        achieveItems = makeRows(achievePanel, XGameConfigs.instance.achievements.Length);
        originItem.Node.Active = false;
    }

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        setAutoScrolling(false);

        // A tab tells only of a change, and hiding switched both panels off behind their backs.
        achieveBtn.IsOn = true;
        taskBtn.IsOn = true;

        foreach (var (slot, row) in taskItems.Index())
            row.updateState(XGlobal.instance.taskIdxes[slot], slot, ContentType.Task);
        foreach (var (index, row) in achieveItems.Index())
            row.updateState(index, index, ContentType.Achieve);

        if (XGlobal.taskRewardNoGettedCount > 0 || XGlobal.achieveRewardNoGettedCount > 0)
            LocalDB.updateMissionAndMailClickCount();
        MsgFacade.sendMsg(MsgType.GoOhterPage);
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        base.hide(hideCompleteEvent);
        setAutoScrolling(false);
        onTaskTab(false);
        onAchieveTab(false);
        LocalDB.save();
    }

    public void onTaskTab(bool state)
    {
        showPanel(taskPanel, state);
        if (state)
            setAutoScrolling(false);
    }

    public void onAchieveTab(bool state)
    {
        showPanel(achievePanel, state);
        if (state)
            scrollToRewardItem();
    }

    public void updateNewRewardState()
    {
        taskBtn.Node.Child("New").Active = XGlobal.taskRewardNoGettedCount > 0;
        achieveBtn.Node.Child("New").Active = XGlobal.achieveRewardNoGettedCount > 0;
    }

    /// <summary>Brings the first unclaimed achievement to the top, if that list is on show a moment from now.</summary>
    public void scrollToRewardItem()
    {
        if (isShow)
            DelayInvoke.delayDo(() => this.Alive()?.startScrolling(), ScrollDelay);
    }

    protected override void OnWake() => initItems();

    // It is static, and must not outlast a scene that ends in mid-scroll.
    protected override void OnDisable() => autoScrolling = false;

    List<MissionItem> makeRows(Node panel, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => originItem.Node.Clone(panel).Require<MissionItem>())];

    void showPanel(RectNode panel, bool shown)
    {
        panel.Active = shown;
        if (shown)
        {
            scroll.StopMovement();
            scroll.Content = panel;
        }
        updateNewRewardState();
    }

    void startScrolling()
    {
        var index = XGlobal.firstAchieveRewardNoGettedIdx;
        if (!isShow || scroll.Content != achievePanel || index < 0)
            return;

        var end = MathF.Max(0, achievePanel.Height - scroll.Viewport.Height);
        var target = MathF.Min(achievePanel.Height / achieveItems.Count * index, end);
        setAutoScrolling(true);
        Tween.KillAll(achievePanel);
        new Tween(achievePanel, ScrollSeconds).Eased(Ease.QuadOut)
            .AnchoredMoveTo(achievePanel.AnchoredPosition with { Y = target })
            .Then(() => setAutoScrolling(false)).Play();
    }

    void setAutoScrolling(bool scrolling) => (autoScrolling, scroll.Vertical) = (scrolling, !scrolling);
}
