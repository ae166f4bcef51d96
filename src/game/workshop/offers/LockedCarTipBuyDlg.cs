namespace Kerbside.Game;

/// <summary>Names a car's price, and sells nothing. No button of the game opens it.</summary>
public class LockedCarTipBuyDlg : BasePopupUI
{
    public required Node goldObj, diamondObj;
    public required Text priceTxt;

    /// <param name="data">The car's index.</param>
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        var car = XGameConfigs.instance.cars[data as int? ?? 0];
        goldObj.Active = car.unlockPrice.priceType == XGameConfigs.PriceType.Gold;
        diamondObj.Active = car.unlockPrice.priceType == XGameConfigs.PriceType.Diamond;
        priceTxt.Value = Till.carPrice(car).ToString("N0");
    }

    public void onClose()
    {
        hide();
        MsgFacade.sendMsg(MsgType.OnBack);
    }

    public void onBuyCar() => hide();
}
