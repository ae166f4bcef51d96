/*
 * Checks the order and the fault handling of MsgFacade's broadcasts. Register spawns a component
 * that passes each message to a test's own delegate, handing over itself so that it can leave
 * during the call. Handlers run from the last registered to the first.
 */
namespace Kerbside.Tests;

public class MessageBusTests
{
    [Fact]
    public void Handlers_are_called_last_first_and_may_leave_or_be_destroyed() => Play.InEngine(_ =>
    {
        var calls = new List<string>();
        var first = Register(_ => calls.Add("first"));
        Register(_ => calls.Add("destroyed")).Node.DestroyNow();
        Register(self =>
        {
            calls.Add("leaving");
            MsgFacade.removeMediator(self);
        });
        // Registering again neither doubles the handler nor moves it to the front: it is still
        // called after the leaving one, once for each message.
        MsgFacade.registorMediator(first);

        MsgFacade.sendMsg(MsgType.OnBack);
        MsgFacade.sendMsg(MsgType.OnBack);

        Assert.Equal(["leaving", "first", "first"], calls);
        Assert.Equal([first], MsgFacade.mediators);
    });

    [Fact]
    public void An_error_ends_the_broadcast_without_reaching_the_sender_or_the_log() => Play.InEngine(game =>
    {
        var heard = new List<string>();
        Log.Written += entry => heard.Add(entry.Text);
        Register(_ => heard.Add("earlier handler"));
        Register(_ => throw new InvalidOperationException());

        Assert.Single(game.CatchFaults(() => MsgFacade.sendMsg(MsgType.OnBack)));
        // The throwing handler runs first, so the earlier one is never reached. The same list
        // collects log entries, and one assertion covers both.
        Assert.Empty(heard);
    });

    static Handler Register(Action<Handler> handle)
    {
        var handler = Node.Spawn("Handler").Add(new Handler(handle));
        MsgFacade.registorMediator(handler);
        return handler;
    }

    sealed class Handler(Action<Handler> handle) : Component, MsgMediator
    {
        public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2) => handle(this);
    }
}
