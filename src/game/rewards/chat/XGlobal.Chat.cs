namespace Kerbside.Game;

public partial class XGlobal
{
    /// <summary>For whoever starts the chat service: until this hears of success, the garage offers no chat.</summary>
    public static void onSorraChatSdkInit(string state)
    {
        // A state, not a fault: the stack that led here would only fill the log's list at every launch.
        Log.Error(state, withStackTrace: false);
        initChatSuccess = state == "0";
        MsgFacade.sendMsg(MsgType.UpdateOperateMenuBtn);
    }
}
