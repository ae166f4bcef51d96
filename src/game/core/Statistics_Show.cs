namespace Kerbside.Game;

/// <summary>Reports that a rewarded-video button has come into view.</summary>
public class Statistics_Show : Component
{
    /// <summary>Of the form "VideoBtn_Repair_Show".</summary>
    public string statisticsValue = "";

    protected override void OnEnable()
    {
        if (XGlobal.exists)
            XGlobal.TrackEvent_Velk("VideoBtn", statisticsValue.Replace("VideoBtn_", "").Replace("_Show", ""), "Show");
    }
}
