/*
 * Feeds hand-built event definitions to the parser and checks which become current, what opponent
 * each gets, and what points and rewards follow. Run builds one valid definition, Slot groups
 * several, and Read parses the slots as of 10 March and returns the chosen tags in slot order.
 * Read sets the server time first, because the choice within a slot depends on it.
 */
using System.Text.Json.Nodes;

namespace Kerbside.Tests;

public class EventScheduleTests
{
    /// <summary>
    /// Bounds of the rank tiers, both inclusive; the 0 in the last one stands for no upper limit,
    /// as rank 1001 shows below.
    /// </summary>
    static readonly string[] Tiers = ["1_3", "4_10", "11_50", "51_100", "101_500", "501_1000", "1001_0"];

    /// <summary>A run between two days of March 2030. Each tier pays its own number in gold.</summary>
    static JsonObject Run(string tag, int start, int finish, string changes = "{}")
    {
        var run = Json.ParseObject($$"""
            {"RankTag":"{{tag}}","StartTime":"2030-03-{{start}}","FinishTime":"2030-03-{{finish}}","LoadScene":"Rio","ShowName":"Rio",
             "RoadNameSuffix":"A","AntiClockwise":0,"Lap":1,"PlayerStartIdx":4,"NeedCarIdx":-1,"NeedCarRank":"None","ImgUrl":""}
            """) ?? [];
        run["Reward"] = new JsonObject(Tiers.Select((tier, index) =>
            KeyValuePair.Create($"Reward{tier}", Json.Parse($$"""{"Gold":{{index + 1}},"Diamond":0}"""))));
        // A change replaces the whole top-level value, so a test can break a single field. The
        // value is cloned because a JsonNode can have only one parent.
        foreach (var (key, value) in Json.ParseObject(changes) ?? [])
            run[key] = value?.DeepClone();
        return run;
    }

    /// <summary>Reads the slots at the first second of 10 March, and gives the current events' tags.</summary>
    static string Read(params JsonNode?[] slots)
    {
        LocalDB.serverTime = XUtils.Tools.convertDateTimeToSecond("2030-03-10");
        XGlobal.instance.parseEventData(new JsonObject { ["EventsData"] = new JsonArray(slots) }.ToJsonString());
        Assert.Equal(XGlobal.eventsMatchList.Count, XGlobal.instance.dummyAIParsePlayer.Count);
        return string.Join(' ', XGlobal.eventsMatchList.Select(match => match.newRankTag));
    }

    static JsonArray Slot(params JsonNode?[] runs) => new(runs);

    [Fact]
    public void Each_slot_gives_its_first_running_or_coming_event_or_else_its_last() => BareGame.Run(_ =>
    {
        // Over runs are passed by, and list order decides among the rest: coming is chosen
        // although running is already under way. With both runs over, the last one stays. The null
        // slot is skipped.
        Assert.Equal("next over2 coming edge", Read(
            Slot(Run("last", 1, 8), Run("next", 11, 18)),
            null,
            Slot(Run("over1", 1, 2), Run("over2", 3, 4)),
            Slot(Run("coming", 20, 27), Run("running", 8, 15)),
            Slot(Run("edge", 10, 17))));
        // Only next follows an earlier run as a running or coming event; over2, chosen as a last
        // resort, gets no predecessor.
        Assert.Equal(["last", "", "", ""], XGlobal.eventsMatchList.Select(match => match.lastRankTag));
        // The run named edge starts at this very second and does not count as open yet.
        Assert.DoesNotContain(XGlobal.eventsMatchList, XGlobal.isEventOpen);

        // Unlike a null slot, an empty one ends the reading, so unread is never reached.
        Assert.Equal("a", Read(Slot(Run("a", 8, 15)), Slot(), Slot(Run("unread", 8, 15))));
        // A run that was not chosen, from the earlier Read, can still be found by its tag.
        Assert.NotNull(XGlobal.instance.getEventMatchByRankTag("over1"));
    });

    [Fact]
    public void A_definition_that_cannot_be_read_is_left_out_whole() => BareGame.Run(_ =>
    {
        string[] faults =
        [
            """{"Lap":1.5}""", """{"LoadScene":null}""", """{"NeedCarsIdx":"1|x"}""", """{"NeedCarsIdx":"99"}""", """{"TimeStar":[1,2]}""",
            """{"AiRacers":[{"CarName":"Zid"}]}""", """{"ObstacleAiCars":7}""", """{"Reward":[]}""", """{"NeedCarRank":"D"}""",
            """{"LoadScene":{}}""", """{"RankTag":true}""", """{"ShowName":["Rio"]}""",
        ];
        // The good slot after the bad one shows that a fault costs only its own definition.
        foreach (var fault in faults)
            Assert.Equal("good", Read(Slot(Run("bad", 8, 15, fault)), Slot(Run("good", 8, 15))));
    });

    [Fact]
    public void The_generated_opponent_drives_the_first_admitted_car_and_races_in_it() => BareGame.Run(_ =>
    {
        // No car has index 99, so it is passed over and 7 is the first admitted.
        Read(Slot(Run("a", 8, 15, """{"NeedCarsIdx":"99|7|3","EventType":1}""")));
        var (global, match) = (XGlobal.instance, XGlobal.eventsMatchList[0]);
        var opponent = global.dummyAIParsePlayer[0];
        Assert.Equal((global.getCarNameByIdx(7), 5, 0), (opponent.carName, opponent.curEventScore, XGlobal.getThisTypeEvent(match.eType)));
        Assert.InRange(opponent.accLv, -6, -5);

        global.lineUpOpponent(match, opponent);
        Assert.Equal(7, match.racers.Single().carIndex);
        // An opponent without a name also clears the racer lined up before.
        global.lineUpOpponent(match, new ParsePlayer(null, 0, false, false));
        Assert.Empty(match.racers);
    });

    [Fact]
    public void Points_follow_the_score_gap_and_rewards_the_rank() => BareGame.Run(_ =>
    {
        var global = XGlobal.instance;
        // The gaps sit on the edges of the steps: 0 to 4 earn 5 points, 5 to 9 earn 10, and from
        // 10 on 15.
        int[] gaps = [-1, 0, 4, 5, 9, 10, 250];
        Assert.Equal([0, 5, 5, 10, 10, 15, 15], gaps.Select(gap => global.getEventAddScore(true, false, gap)));
        Assert.Equal((5, 0), (global.getEventAddScore(true, true, -1), global.getEventAddScore(false, true, 10)));

        Read(Slot(Run("a", 8, 15)));
        // Both ends of each tier are tried, and since a tier pays its own number, the gold tells
        // which one was found. Rank 0 has no reward.
        int[] ranks = [0, 1, 3, 4, 10, 11, 50, 51, 100, 101, 500, 501, 1000, 1001];
        Assert.Equal([0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7],
            ranks.Select(rank => global.getRewardByEventRank(XGlobal.eventsMatchList[0].newRewardSet, rank)?.gold ?? 0));
    });
}
