namespace Kerbside.Game;

/// <summary>One item of a <see cref="SnapScrollView"/>, beside a toggle that is on while the item is the one picked.</summary>
public class FirstItem : Component
{
    /// <summary>A list that moves faster than this is left to coast.</summary>
    const float SnapSpeed = 480;

    /// <summary>The item's place among the content's children.</summary>
    public int FirstItmeId;

    /// <summary>How near the mark the item must be to snap.</summary>
    public float ItemToMarkDis;

    SnapScrollView scrollView =>
        field ??= Node.GetInParents<SnapScrollView>() ?? throw new InvalidOperationException($"{this} is in no picker.");

    public void FitItemPosAll()
    {
        if (scrollView.FirstScroolSpeed >= SnapSpeed || !JundgePosFit())
            return;

        Node.Require<Toggle>().IsOn = true;
        scrollView.Vertical = false;
        scrollView.MoveFirstPanel(FirstItmeId);
    }

    public bool JundgePosFit() =>
        scrollView.FirstMark is { } mark && MathF.Abs(mark.Position.Y - Node.Position.Y) < ItemToMarkDis;

    public void OnClick() => scrollView.MoveFirstPanel(FirstItmeId);

    protected override void OnFirstFrame()
    {
        Node.Require<Toggle>().ValueChanged += onToggled;
        ItemToMarkDis = scrollView.ItemToItem_Dis;
    }

    protected override void OnFrame()
    {
        if (!scrollView.firstMove && scrollView.IsOnDragEndNow)
            FitItemPosAll();
    }

    void onToggled(bool isOn) => OnClick();
}
