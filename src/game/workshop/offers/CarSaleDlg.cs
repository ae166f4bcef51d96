/*
 * Offers one car for sale, at the full price or at a share of it. updateContent chooses the panel,
 * the car and the share, and offer fills the panel and stores the car index and rounded price. A
 * later click reaches commonClick, which charges those stored values through doBuy and, once paid,
 * hands the car over. An offer therefore has to be set up before its buy button is pressed.
 * Declining drops the reward listeners, returns to the garage and runs the back action.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;

namespace Kerbside.Game;

/// <summary>Offers the car on the turntable, at a reduced price after a test drive.</summary>
public class CarSaleDlg : BaseUI
{
    public enum CarSaleFrom { None, SelectMatch, TestDrive, LastLevel, TestDriveNew }

    /// <summary>The share of the price asked after a test-drive match, and after a test drive for a video.</summary>
    public const float TestDriveShare = 0.8f, TestDriveNewShare = 0.5f;

    public required Node onlyCarPanel, testDrivePanel, levelCarPanel, newTestDrivePanel;
    public required Text goldTxt, diamondTxt;
    public Text? carNameText;

    /// <summary>Runs once, when the offer is declined.</summary>
    public Action? backAction;

    public int curCarIdx;
    /// <summary>
    /// Set by offer alone. The same number is shown as "PriceAfter", charged by doBuy and reported
    /// by handOverCar, so the three agree.
    /// </summary>
    public int carPriceNum = -1;

    /// <summary>
    /// Looked up again on each read, so it follows curCarIdx; offer has to set the index before it
    /// reads the car.
    /// </summary>
    XGameConfigs.Car car => XGameConfigs.instance.cars[curCarIdx];

    static int chapterSaleCar => XGlobal.instance.getCarIdxByName(Career.chapters[XGlobal.curBigLv].saleCarName);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        updateNums();
    }

    /// <param name="carIdx">For an offer at the full price; negative for the chapter's sale car.</param>
    public void updateContent(CarSaleFrom from, int carIdx)
    {
        // All four go off first, so a panel left from an earlier offer cannot stay beside the one
        // that offer turns on.
        onlyCarPanel.Active = testDrivePanel.Active = levelCarPanel.Active = newTestDrivePanel.Active = false;
        Node.Child("BG/ads").Active = from == CarSaleFrom.SelectMatch;
        switch (from)
        {
            case CarSaleFrom.TestDrive:
                offer(testDrivePanel, XGlobal.instance.curCfgMatch.needCarIdx, TestDriveShare);
                break;
            case CarSaleFrom.TestDriveNew:
                offer(newTestDrivePanel, LocalDB.curCarIdx, TestDriveNewShare);
                break;
            case CarSaleFrom.SelectMatch or CarSaleFrom.LastLevel:
                offer(onlyCarPanel, carIdx >= 0 ? carIdx : chapterSaleCar, share: 1);
                break;
            default:
                curCarIdx = carIdx;
                break;
        }
    }

    /// <summary>
    /// Buttons are told apart by node name, so renaming one in the scene needs the same change
    /// here.
    /// </summary>
    public void commonClick(Node btn)
    {
        switch (btn.Name)
        {
            case "Btn-NotBuy": decline(); break;
            case "OnlyCar" or "TestCar" or "RandomTestCar": doBuy(car.unlockPrice.priceType, carPriceNum, handOverCar); break;
            case "LevelCar": MsgFacade.sendMsg(MsgType.ShowGarage); break;
        }
    }

    public void onGetFreeTrialCar()
    {
        XGlobal.statisticsRewardAdClick();
        XGlobal.getFreeTrialCar(curCarIdx);
    }

    public void setBackAction(Action? action) => backAction = action;

    public void updateNums()
    {
        goldTxt.Value = ((int)LocalDB.plainGold).ToString("N0");
        diamondTxt.Value = ((int)LocalDB.plainDiamond).ToString("N0");
    }

    public void doBuy(PriceType priceType, float price, Action? buySuccess, Action? buyFailed = null)
    {
        if (Till.tryPay(priceType, price))
        {
            MsgFacade.sendMsg(MsgType.UpdateNums);
            updateNums();
            buySuccess?.Invoke();
            return;
        }

        // Only a currency has a shop to open, and the reward listeners are removed before it does.
        // buyFailed runs after any refused payment, whether or not a shop was opened.
        if (Till.isCurrency(priceType))
        {
            XGlobal.removeAllRewardListener();
            Till.openShop(priceType);
        }
        buyFailed?.Invoke();
    }

    public void test(object[] args) { }

    void offer(Node panel, int carIdx, float share)
    {
        curCarIdx = carIdx;
        // Rounded to a whole number once, before display and charge: a list price of 1,001 at the
        // share 0.8 gives 800.8, asked as 801.
        carPriceNum = Scalar.RoundToInt(Till.carPrice(car) * share);
        carNameText?.Value = car.name;

        var forDiamonds = car.unlockPrice.priceType == PriceType.Diamond;
        panel.Active = true;
        panel.Child("IconDiamond").Active = forDiamonds;
        panel.Child("IconGold").Active = !forDiamonds;
        // Optional: a panel that has no "PriceBefore" shows just the price asked.
        panel.Find("PriceBefore")?.Require<Text>().Value = Till.carPrice(car).ToString("N0");
        panel.Child<Text>("PriceAfter").Value = carPriceNum.ToString("N0");
    }

    void handOverCar()
    {
        LocalDB.updateCarUnlocked(curCarIdx, car.name, true, true);
        MsgFacade.sendMsg(MsgType.ShowGarage);
        Till.reportSpend(car, carPriceNum);
    }

    void decline()
    {
        XGlobal.removeAllRewardListener();
        MsgFacade.sendMsg(MsgType.ShowGarage);
        (var action, backAction) = (backAction, null);
        // The field was cleared before this call, so a back action that sets a new one does not
        // have it wiped.
        action?.Invoke();
    }
}
