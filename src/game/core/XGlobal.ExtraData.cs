namespace Kerbside.Game;

// The extra-data document brings the events, the limited-free cars and the video gift. The host says when to read it.
public partial class XGlobal
{
    const float ExtraDataDelay = 0.5f;

    public bool aiGenerated;

    /// <summary>Needed once after start-up, with or without a document: it also fills the career with its AI racers.</summary>
    public void initExtraData()
    {
        Log.Info("加载额外的数据");
        requestExtraData(() =>
        {
            if (!aiGenerated)
            {
                aiGenerated = true;
                generateLevelsAI();
                initModData();
            }
            requestMailData(null);
            requestNoticeData(null);
        });
        Log.Info("额外的数据加载完成");
    }

    public void updateExtraData()
    {
        Log.Error("updateExtraData start");
        requestExtraData(() => Log.Error("updateExtraData complete"));
    }

    public void requestExtraData(Action? complete) => LocalDB.requestExtraData(document =>
    {
        parseEventData(document);
        complete?.Invoke();
        initLimitFreeCar(LocalDB.getLimitFreeCarData());
        MsgFacade.sendMsg(MsgType.GetExtraDataSuccess);
    }, ExtraDataDelay, ExtraDataDelay);
}
