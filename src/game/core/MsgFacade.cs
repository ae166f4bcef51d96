namespace Kerbside.Game;

/// <summary>The synchronous message bus, by which anything can reach the scene controllers without knowing them.</summary>
public static class MsgFacade
{
    public static readonly List<MsgMediator> mediators = [];

    public static void registorMediator(MsgMediator mediator)
    {
        if (!mediators.Contains(mediator))
            mediators.Add(mediator);
    }

    public static void removeMediator(MsgMediator mediator) => mediators.Remove(mediator);

    /// <summary>Calls the handlers from the last registered to the first. An error in one quietly ends the broadcast.</summary>
    public static void sendMsg(MsgType msgId, object? body = null, Action? action1 = null, Action? action2 = null)
    {
        try
        {
            // Handlers come and go while they are called, so the list is read afresh, and may have shrunk past the position.
            for (var position = mediators.Count - 1; position >= 0 && position < mediators.Count; position--)
            {
                var mediator = mediators[position];
                if (mediator is Component { IsDestroyed: true })
                    mediators.RemoveAt(position);
                else
                    mediator.handleMsg(msgId, body, action1, action2);
            }
        }
        catch (Exception error)
        {
            Faults.ReportUnlogged(error);
        }
    }
}
