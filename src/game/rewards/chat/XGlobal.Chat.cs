namespace Kerbside.Game;

public partial class XGlobal
{
    /// <summary>For whoever starts the chat service: until this hears of success, the garage offers no chat.</summary>
    public static void onSorraChatSdkInit(string state)
    {
        Log.Error(state);
        initChatSuccess = state == "0";
        MsgFacade.sendMsg(MsgType.UpdateOperateMenuBtn);
    }
}
