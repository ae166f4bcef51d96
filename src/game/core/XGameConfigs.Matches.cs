namespace Kerbside.Game;

public partial class XGameConfigs
{
    public enum MatchType { Classic, Elimination, OneVsOne, TimeTrail, TestDrive, DriftMode }

    public enum EventType { Normal, SnowMan }

    /// <summary>One chapter of the career.</summary>
    public class MatchLevel
    {
        public string name = "";
        public int unlockStarNum;

        /// <summary>The car of the chapter's sale offer.</summary>
        public string saleCarName = "";
        public int saleCarLevelIdx;
        public float saleCarOldPrice, saleCarNewPrice;

        /// <summary>The plain price of opening the chapter without the stars.</summary>
        public CarPrice unlockPrice;
        public Match[] matches = [];
    }

    /// <summary>One race, of the career or of an online event.</summary>
    public class Match
    {
        public MatchType type = MatchType.Classic;
        public string scene = "";

        /// <summary>The city shown for the scene, and for the event's previous run.</summary>
        public string newShowSceneName = "", lastShowSceneName = "";
        public int playerStartIdx;
        public int unlockStarNum;
        public int lap = 1;

        /// <summary>The only car allowed, or -1.</summary>
        public int needCarIdx = -1;
        public CarRange needCarRange = CarRange.None;

        /// <summary>The cars allowed when neither one car nor a class is asked for; empty admits all.</summary>
        public int[] needCarsIdx = [];
        public Racer[] racers = [];

        /// <summary>At 0 or less it follows from the match's place in the career.</summary>
        public int needPerformance = -999;
        public ObstacleAiCarSet[] obstacleAiCars = [];

        /// <summary>The seconds to beat for one, two and three stars.</summary>
        public float[] timeStar = new float[3];

        /// <summary>Picks the scene's road variant and its map.</summary>
        public string roadNameSuffix = "";

        public EventType eType = EventType.Normal;
        public EventBattleRewardSet? lastRewardSet;
        public EventBattleRewardSet newRewardSet = new();
        public string newMatchImgUrl = "", lastMatchImgUrl = "";

        /// <summary>Date texts, such as 2026-03-01-18-30.</summary>
        public string startTime = "", finishTime = "";
        public string lastRankTag = "", newRankTag = "";
        public int myNewRank = -1;

        public bool antiClockwise = true;
        public bool rainEffect;
    }

    /// <summary>One AI racer.</summary>
    public class Racer
    {
        public string? name;
        public int carIndex;
        public string carName = "";
        public Color carColor;

        /// <summary>Above 0, the four levels are derived from it.</summary>
        public float performance;
        public int topSpdLevel, accLevel, nosSpdLevel, handleLevel;
    }

    /// <summary>One traffic car.</summary>
    public class ObstacleAiCarSet
    {
        public bool clockwise = true;
        public bool detectable = true;
    }

    public class Reward
    {
        public int gold, diamond;
    }

    public class EventReward
    {
        public Reward firstPosReward = new(), finishReward = new();
        public Reward top10Reward = new(), top50Reward = new(), top100Reward = new();
    }

    /// <summary>What an event pays, by final rank.</summary>
    public class EventBattleRewardSet
    {
        public Reward? reward1_3, reward4_10, reward11_50, reward51_100, reward101_500, reward501_1000, reward1000More;
    }
}
