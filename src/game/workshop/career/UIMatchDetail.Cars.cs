/*
 * Fills the row of car cards for the current match and rates the chosen car against the
 * performance that the match needs. The calls must run as InitCanUsetCars, InitCurrentCar,
 * updateCarNeedPerformance: the second searches the list that the first builds, and the third
 * rates the current car, which the second may replace. XGlobal.curMatchNeedPerformance has to be
 * set before them. A click on a card stores its car as the current one, moves the mark and repeats
 * the rating.
 */
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Game;

// The row of cars that may race the match, and how the chosen one measures up, which also sets the rivals' temper.
public partial class UIMatchDetail
{
    /// <summary>
    /// Horizontal step from one card to the next; slideTo multiplies it by a card's position to get
    /// the row's offset.
    /// </summary>
    public const float CardPitch = 154;

    const int CardsInView = 3;
    const float SlideTime = 1;

    static readonly string[] loanParts = ["Select", "CarIcon", "CarName", "CarScore", "TestDrive"];

    /// <summary>Holds the cards, and the card "Nocar".</summary>
    public required RectNode carItemParent;

    public List<XGameConfigs.Car> canUseCars = [];
    /// <summary>
    /// Grows but never shrinks, so cards are reused between matches. The card at a position shows
    /// the car at the same position in canUseCars.
    /// </summary>
    public readonly List<Node> carItemList = [];

    public void InitCanUsetCars()
    {
        canUseCars = XGlobal.instance.getCanUseCars(match);
        while (carItemList.Count < canUseCars.Count)
            addCard(carItemList.Count);

        foreach (var (position, card) in carItemList.Index())
        {
            // With 5 cards from an earlier match and 3 cars now, cards 3 and 4 are only hidden,
            // and must not be filled because canUseCars has no such entries.
            card.Active = position < canUseCars.Count;
            if (card.Active)
                fillCard(card, canUseCars[position]);
        }
        fillNoCarCard();
    }

    /// <summary>When the current car may not race here, the last one that may takes its place.</summary>
    public void InitCurrentCar()
    {
        // A slide still running from an earlier show would go on moving the row, so it is stopped
        // even when there are no cars to mark.
        Tween.KillAll(carItemParent);
        if (canUseCars.Count == 0)
            return;

        // IndexOf gives -1 when the current car is not among those allowed here.
        var position = canUseCars.IndexOf(XGameConfigs.instance.cars[LocalDB.curCarIdx]);
        if (position < 0)
        {
            position = canUseCars.Count - 1;
            LocalDB.updateCurCarIdx(XGlobal.instance.getCarIdx(canUseCars[position]));
        }
        markSelected(position);
        if (canUseCars.Count > CardsInView)
            slideTo(position);
    }

    public void updateCarNeedPerformance()
    {
        var (needed, own) = (XGlobal.curMatchNeedPerformance, performanceOf(LocalDB.curCarIdx));
        XGlobal.curCarPerformance = own;
        XGlobal.curCarMaxPerformance = XGlobal.instance.CalcCarMaxPerformance(LocalDB.curCarIdx);

        var testDrive = match.type == MatchType.TestDrive;
        // With 300 needed, a car at 300 or more gets green and Fool rivals, one at 290 gets yellow
        // and Normal, and one at 289 gets red and Crazy. A test drive is green whatever the
        // numbers.
        var (color, rivals, plate) =
            testDrive || own >= needed ? (Career.green, XGlobal.AiType.Fool, raceBtn_green)
            : needed <= own + Career.CloseMargin ? (Career.yellow, XGlobal.AiType.Normal, raceBtn_yellow)
            : (Career.red, XGlobal.AiType.Crazy, raceBtn_red);
        // The upgrade guide overrides only the rivals; the colour and the button plate still
        // follow the rating.
        XGlobal.curMatchAiType = LocalDB.upgradeGuideState ? XGlobal.AiType.Fool : rivals;

        // A test drive may lend a car, so an empty list does not lock its button.
        var (button, noCar) = (raceBtn.Node, !testDrive && canUseCars.Count == 0);
        button.Require<Image>().Sprite = plate;
        button.Child<Text>("Rank/Num").Value = needed.ToText();
        button.Child<Text>("Rank/Num").Color = button.Child<Text>("Rank/Text").Color = noCar ? Career.grey : color;
        button.Child("Lock").Active = noCar;
    }

    public void onCarItemClick(int itemIdx)
    {
        var car = canUseCars[itemIdx];
        // A car that is not ready leaves the current car and the mark as they were.
        if (!XGlobal.instance.isReadyToRace(car))
        {
            carItemList[itemIdx].Child<Animator>("MainTainMask/Maintain").SetTrigger("Trigger");
            AudioPlayer.Instance.playSound(XGlobal.GameSound.TapDenied);
            return;
        }

        LocalDB.updateCurCarIdx(XGlobal.instance.getCarIdx(car));
        markSelected(itemIdx);
        updateCarNeedPerformance();
    }

    static float performanceOf(int carIdx)
    {
        // The repair tip changes a car's wear without telling the roster.
        var car = XUser.instance.GetCarData(carIdx);
        car.updateCarProperty();
        return StatScale.realPerformance(car);
    }

    void addCard(int position)
    {
        var card = Tools.Instantiate(XGamePrefabs.instance.uiMatchDetailCarItem, carItemParent, Vector3.Zero);
        card.Name = $"Car{position}";
        // The handler keeps a position, not a car, and looks the car up when clicked, so a reused
        // card selects whatever it shows now.
        card.Require<Button>().Clicked = _ => onCarItemClick(position);
        carItemList.Add(card);
    }

    static void fillCard(Node card, XGameConfigs.Car car)
    {
        var (needed, own) = (XGlobal.curMatchNeedPerformance, showCar(card, XGlobal.instance.getCarIdx(car)));
        card.Child<Text>("CarScore").Color =
            own >= needed ? Career.green : needed < own + Career.CloseMargin ? Career.yellow : Career.red;
        // Clears the mark left by an earlier match; InitCurrentCar sets it again afterwards.
        card.Child("Select").Active = false;
        card.Child("Suggest").Active = own >= needed;
        card.Child("MainTainMask").Active = !XGlobal.instance.isReadyToRace(car);
    }

    /// <summary>The card shows the car that a test drive lends, or else says that the player has none for this match.</summary>
    void fillNoCarCard()
    {
        var card = carItemParent.Child("Nocar");
        // The pattern rejects a negative needCarIdx before it is used as an index.
        var lent = match is { type: MatchType.TestDrive, needCarIdx: >= 0 }
            && !XGlobal.isCarOwned(XGameConfigs.instance.cars[match.needCarIdx]);
        card.Active = lent || canUseCars.Count == 0;
        card.Child("Nocar").Active = !lent;
        foreach (var part in loanParts)
            card.Child(part).Active = lent;
        if (lent)
            showCar(card, match.needCarIdx);
    }

    /// <summary>Returns the performance shown.</summary>
    static float showCar(Node card, int carIdx)
    {
        var performance = performanceOf(carIdx);
        card.Child<Text>("CarName").Value = XGlobal.instance.getCarNameByIdx(carIdx);
        card.Child<Image>("CarIcon").Sprite = XGlobal.instance.carIconImgs[carIdx];
        card.Child<Text>("CarScore").Value = performance.ToText();
        return performance;
    }

    void markSelected(int position)
    {
        foreach (var (place, card) in carItemList.Index())
            card.Child("Select").Active = place == position;
    }

    /// <summary>The card goes to the left end of the view, or to its right end when too few follow it.</summary>
    void slideTo(int position)
    {
        var nearEnd = position >= CardsInView && canUseCars.Count - position < CardsInView;
        // With 6 cars, position 1 gives first 1 and an offset of -154. Position 5 has too few cars
        // after it, so first is 3 and the offset -462, which puts the card third in view.
        var first = nearEnd ? position - (CardsInView - 1) : position;
        new Tween(carItemParent, SlideTime).AnchoredMoveTo(carItemParent.AnchoredPosition with { X = -CardPitch * first }).Play();
    }
}
