namespace Kerbside.Game;

/// <summary>A handler on the message bus. It ignores the messages that it does not know.</summary>
public interface MsgMediator
{
    /// <summary>As a rule the actions run when the screen that the message opens has finished showing, and hiding.</summary>
    void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2);
}
