namespace Kerbside.Game;

/// <summary>The quick shop of a race scene. Shown with a message, it sends that when it has closed, to reopen its caller.</summary>
public class InnerShop : BasePopupUI
{
    const MsgType NoMessage = MsgType.UpdateNums;

    public required Node diamondContent;

    /// <summary>Said when the exchange has paid.</summary>
    public string exchangedTip = "";

    MsgType hideMsg = NoMessage;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        hideMsg = data switch { null => NoMessage, MsgType message => message, _ => hideMsg };
    }

    public override void HideAnimationEnd()
    {
        base.HideAnimationEnd();
        (var message, hideMsg) = (hideMsg, NoMessage);
        if (message != NoMessage)
            MsgFacade.sendMsg(message);
    }

    public void commonClick(Node btn)
    {
        switch (btn.Name)
        {
            case ShopOffers.VideoItem: ShopOffers.watchVideo(LocalDB.updateGold); break;
            case ShopOffers.ExchangeItem: ShopOffers.tryExchange(exchangedTip); break;
            case "BtnClose": hide(); break;
        }
    }
}
