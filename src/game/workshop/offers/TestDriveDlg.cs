/*
 * Offers the current car for one race, by video or by purchase, before the race starts. show
 * displays the car and stores the price that doBuy later charges. Closing puts the player's
 * previous car back, while the video keeps the offered one and marks the race as a test drive.
 * These paths end by sending StartRace, after the car and the flag are settled. Each step is also
 * reported, labelled as an event or a chapter race.
 */
using PriceType = Kerbside.Game.XGameConfigs.PriceType;

namespace Kerbside.Game;

/// <summary>At the start line, offers a better car for this one race. The garage has already made it the current car.</summary>
public class TestDriveDlg : CarOfferPopup
{
    const float ButtonRestTime = 3;

    public required Node diamondsIcon, goldsIcon;
    public required Text priceText;

    /// <param name="data">The car's index.</param>
    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        // Without an index in the data, the current car is shown.
        var car = present(data as int? ?? LocalDB.curCarIdx);
        goldsIcon.Active = car.unlockPrice.priceType == PriceType.Gold;
        diamondsIcon.Active = car.unlockPrice.priceType == PriceType.Diamond;
        priceNum = Till.carPrice(car);
        priceText.Value = priceNum.ToString("N0");
        report("Show");
    }

    public void commomClick(Node go)
    {
        switch (go.Name)
        {
            case "CloseBtn": raceOwnCar(go); break;
            case "TestBtn": raceOfferedCar(go); break;
            case "BuyBtn": doBuy(); break;
        }
    }

    public void doBuy()
    {
        report("BuyClick");
        // A refused payment stops here, with no success report and no race started.
        if (carData == null || !buyAndSelect(carData))
            return;

        report("BuySuccess");
        MsgFacade.sendMsg(MsgType.StartRace);
    }

    public void watchVideoTestDrive() => lendForVideo(null);

    static void raceOwnCar(Node button)
    {
        report("Close");
        rest(button);
        XGlobal.canTestDrive = false;
        // The offered car is current by now, so the earlier index is restored before StartRace is
        // sent.
        LocalDB.updateCurCarIdx(LocalDB.lastCarIdx);
        MsgFacade.sendMsg(MsgType.StartRace);
    }

    static void raceOfferedCar(Node button)
    {
        report("TestDrive");
        rest(button);
        if (!Host.Adverts.IsRewardedVideoReady)
            return;

        XGlobal.showRewardAd(() =>
        {
            // Set in the reward callback, so only a rewarded video makes this a test drive. The
            // car index needs no change, as the offered car is already current.
            XGlobal.canTestDrive = true;
            MsgFacade.sendMsg(MsgType.StartRace);
        });
    }

    static void rest(Node go)
    {
        var button = go.Require<Button>();
        // Blocks a second tap while the video or the race is being started; the delayed call makes
        // the button usable again.
        button.Interactable = false;
        DelayInvoke.delayDo(() => button.Interactable = true, ButtonRestTime);
    }

    static void report(string action) => XGlobal.TrackEvent_Velk("TestDrive", XGlobal.eventRacing ? "Event" : "Chapter", action);
}
