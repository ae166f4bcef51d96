namespace Kerbside.Game;

/// <summary>The strength of a generated casino opponent, weakest first.</summary>
public enum DummyPlayerType { VegetableDog, Middle, LittleGood, Good, VeryGood }

// Generated opponents, dressed as online players.
public partial class XGlobal
{
    /// <summary>The performance of a racer whose levels decide.</summary>
    const float PerformanceFromLevels = -1;

    /// <summary>The generated opponent of each current event, at the event's index.</summary>
    public readonly List<ParsePlayer> dummyAIParsePlayer = [];

    public bool isDummyParsePlayer(ParsePlayer? player) => player != null && dummyAIParsePlayer.Contains(player);

    /// <summary>An opponent in the player's own car, some levels weaker or stronger than it is after wear.</summary>
    public ParsePlayer getDummyPlayer(DummyPlayerType type, string rankTag)
    {
        int? shift = type switch
        {
            DummyPlayerType.VegetableDog => -3,
            DummyPlayerType.Middle => -2,
            DummyPlayerType.LittleGood => 1,
            DummyPlayerType.Good => 3,
            DummyPlayerType.VeryGood => 5,
            _ => null,
        };
        var car = XUser.instance.GetCarData(LocalDB.curCarIdx);
        var racer = new XGameConfigs.Racer
        {
            topSpdLevel = car.realTopSpeedLevel + shift ?? 0,
            accLevel = car.realAccLevel + shift ?? 0,
            nosSpdLevel = car.realNosSpeedLevel + shift ?? 0,
            handleLevel = car.realHandleLevel + shift ?? 0,
            carName = car.cfg.name,
            name = generateAIRacerName(),
            performance = PerformanceFromLevels,
            carColor = Rng.Pick(carColors),
        };
        return makeDummyPlayer(racer, rankTag, score: 0);
    }

    /// <summary>Gives a racer a made-up uid, name and country, and a row in an event.</summary>
    public ParsePlayer makeDummyPlayer(XGameConfigs.Racer racer, string rankTag, int score)
    {
        var uid = "PlayerUid" + Rng.Range(0, 9999999);
        return new ParsePlayer(QorUserTable.createUserTableByUid(uid), 1, isMe: false, isRevenge: false)
        {
            eventTable = QorEventTable.createEventTableByUid(uid, CloudRow.eventTag(rankTag)),
            curEventScore = score,
            name = "Player" + (Rng.Range(6666, 888888) + Rng.Range(Rng.Range(66, 6666), 88888888)),
            carName = racer.carName,
            countryCode = majorCountryImgs.Length > 0 ? Rng.Pick(majorCountryImgs).Name[..2] : "",
            topSpdLv = racer.topSpdLevel,
            accLv = racer.accLevel,
            nosSpdLv = racer.nosSpdLevel,
            handleLv = racer.handleLevel,
            colorIdx = getColorIdx(racer.carColor),
        };
    }

    /// <summary>A colour index outside the palette, which another player's row may hold, gives the nearest end of it.</summary>
    public XGameConfigs.Racer getRacerByParsePlayer(ParsePlayer player) => new()
    {
        topSpdLevel = player.topSpdLv,
        accLevel = player.accLv,
        nosSpdLevel = player.nosSpdLv,
        handleLevel = player.handleLv,
        carName = player.carName,
        carIndex = getCarIdxByName(player.carName),
        name = player.name,
        performance = PerformanceFromLevels,
        carColor = carColors[Math.Clamp(player.colorIdx, 0, carColors.Length - 1)],
    };
}
