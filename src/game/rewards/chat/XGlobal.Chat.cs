namespace Kerbside.Game;

public partial class XGlobal
{
    /// <summary>For whoever starts the chat service: until this hears of success, the chat room joins nothing.</summary>
    public static void onSorraChatSdkInit(string state)
    {
        Log.Error(state);
        initChatSuccess = state == "0";
    }
}
