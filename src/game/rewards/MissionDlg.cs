namespace Kerbside.Game;

// TODO
public partial class MissionDlg : BaseUI
{
    /// <summary>Which list a mission is in. The names are part of the save's keys.</summary>
    public enum ContentType { Task, Achieve, None }

    public void updateNewRewardState() { }

    public void scrollToRewardItem() { }
}
