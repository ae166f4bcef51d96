/*
 * Fills the loading overlay's rows with the racers and their cars. A career race lists its field
 * in one pass, while an event starts with the opponent's row waiting and the player's ready. Names
 * given to racers here are written back into the current match, so filling a row also changes the
 * data that the race uses.
 */
namespace Kerbside.Game;

/// <summary>Who is about to race, and in what.</summary>
public partial class UILoading
{
    public const string PlayerLabel = "You";
    const float EarliestArrival = 0.2f, LatestArrival = 3;

    /// <summary>The chapter and the city.</summary>
    public required Text levelTxt, sceneTxt;

    /// <summary>The rows of a career race.</summary>
    public required Node[] playerList;

    /// <summary>The opponent's row, then the player's.</summary>
    public required Node[] eventPlayerList;

    static string playerCarName => XGlobal.instance.getCarNameByIdx(LocalDB.curCarIdx);

    /// <summary>Lets the event's racers arrive one by one, under made-up names.</summary>
    public void eventRandomLoadOk()
    {
        // Zip stops at the shorter list, so a row without a racer stays as it is. Each row draws
        // its own delay of 0.2 to 3 seconds, so the delays and not the list decide who arrives
        // first.
        foreach (var (row, racer) in eventPlayerList.Zip(XGlobal.instance.curCfgMatch.racers).Reverse())
            After(Rng.Range(EarliestArrival, LatestArrival), () => arrive(row, racer));

        static void arrive(Node row, XGameConfigs.Racer racer)
        {
            // Drawing the range first varies the length of the numbers: a least of 500 and a span
            // of 2,000 give a name between about Player500 and Player2500.
            var (least, span) = (Rng.Range(1, 99_999), Rng.Range(999, 9_999_999));
            racer.name = $"Player{Rng.Range(least, least + span)}";
            row.Child("Car").Active = row.Child("Name").Active = true;
            fillEventRow(row, racer.carName, racer.name, Rng.Pick(XGlobal.instance.majorCountryImgs), isReady: true);
        }
    }

    /// <summary>The name goes into the match, so that the car on the track carries the same one.</summary>
    static string rename(XGameConfigs.Racer racer) => racer.name = XGlobal.instance.generateAIRacerName();

    /// <summary>
    /// Takes a localization key, not the text to show, and the label's node must carry a
    /// LocalizedText.
    /// </summary>
    static void setTerm(Node label, string term) => label.Require<LocalizedText>().Term = term;

    static void fillRow(Node row, string car, string name) =>
        (row.Active, row.Child<Text>("Car").Value, row.Child<Text>("Name").Value) = (true, car, name);

    static void fillEventRow(Node row, string car, string name, Sprite? flag, bool isReady)
    {
        fillRow(row, car, name);
        row.Child<Image>("IconCountry").Sprite = flag;
        markReady(row, isReady);
    }

    /// <summary>
    /// The two pairs are always opposite, so a row never shows waiting and ready together.
    /// </summary>
    static void markReady(Node row, bool isReady)
    {
        row.Child("TextWaiting").Active = row.Child("IconWaiting").Active = !isReady;
        row.Child("TextReady").Active = row.Child("IconReady").Active = isReady;
    }

    void showLineUp(bool show) => Node.Child("Loading/Title").Active = Node.Child("Loading/Player").Active = show;

    void initNormalState()
    {
        var (global, racers) = (XGlobal.instance, XGlobal.instance.curCfgMatch.racers);
        // The chapter index counts from 0, so index 0 gives the key that ends in 1.
        setTerm(levelTxt.Node, $"{LanguageTerm.Chapter}{XGlobal.curBigLv + 1}");
        setTerm(sceneTxt.Node, global.getSceneNameKey(global.curCfgMatch));
        showLineUp(true);
        // Racers come first, the player takes the row after the last of them, and the rest are
        // hidden. With 3 racers and 6 rows, rows 0 to 2 are rivals, row 3 is the player, and rows
        // 4 and 5 go dark. If the racers fill every row, the player gets none.
        for (var index = playerList.Length - 1; index >= 0; index--)
        {
            if (index < racers.Length)
                fillRow(playerList[index], global.getCarNameByIdx(racers[index].carIndex), rename(racers[index]));
            else if (index == racers.Length)
                fillRow(playerList[index], playerCarName, PlayerLabel);
            else
                playerList[index].Active = false;
        }
        // Only a career race is remembered as the last one played; the event path leaves these
        // records alone.
        LocalDB.updateLastPlaySubLv(XGlobal.curBigLv, XGlobal.curSubLv);
        LocalDB.updateLastPlayBigLv(XGlobal.curBigLv);
    }

    void initEventState()
    {
        var (global, opponent) = (XGlobal.instance, XGlobal.instance.opponentPlayer);
        // The key is the member's name, not its value, so renaming the member would change which
        // text is looked up.
        setTerm(eventPanel.Child("Text"), nameof(LanguageTerm.Loading));
        eventDownloadingProgressTxt.Value = "";
        // With no opponent the row still appears, with an empty car and name. It waits until
        // eventLoadComplete marks it ready.
        fillEventRow(eventPlayerList[0], opponent?.carName ?? "", opponent?.name ?? "", flagOf(opponent), isReady: false);
        fillEventRow(eventPlayerList[1], playerCarName, PlayerLabel, flagOf(global.myselfPlayer), isReady: true);

        Sprite? flagOf(ParsePlayer? driver) => global.getCountryIconSprite(driver?.countryCode);
    }
}
