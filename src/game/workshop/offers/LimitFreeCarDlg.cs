namespace Kerbside.Game;

/// <summary>Shows which cars may be raced this week without being owned. No button of the game opens it.</summary>
public class LimitFreeCarDlg : BasePopupUI
{
    /// <summary>Each holds "Group1", "Group2" and so on.</summary>
    public required Node limitCarNamePanel, limitCarPicPanel;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        updateLimitCarState();
    }

    public void updateLimitCarState()
    {
        foreach (var group in limitCarNamePanel.Children.Concat(limitCarPicPanel.Children))
            group.Active = group.Name == $"Group{LocalDB.getLimitFreeCarGroupIdx() + 1}";
    }

    public void onClose() => hide();
}
