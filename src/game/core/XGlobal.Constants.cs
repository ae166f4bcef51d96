/*
 * Gives the cloud names, limits, tuning values and display texts one definition, so the other
 * parts of XGlobal and their callers agree on them. The nested XReadOnly needs no instance or
 * set-up call: most values are compile-time constants, copied into the code that uses them, so
 * another assembly must be rebuilt to see a change. Colours and arrays cannot be constants and are
 * static readonly instead. The follow-us address and its check are computed at each read, from a
 * host setting. Several numbers drive rules elsewhere, such as wear, the daily tasks and the
 * online rewards, so a change here alters those too.
 */
namespace Kerbside.Game;

public partial class XGlobal
{
    /// <summary>Seconds to regain one point of stamina.</summary>
    public const int SP_RESUME_TIME = 300;
    /// <summary>
    /// At SP_RESUME_TIME seconds a point, going from 0 to 8 takes 8 × 300 = 2400 seconds, or 40
    /// minutes.
    /// </summary>
    public const int SP_MAX_VALUE = 8;

    // Tables and row keys of the cloud.
    public const string UserTable = "U2323", EventTable = "E2323_", RevengeTable = "R2323_";
    public const string KeyCreatedAt = "createdAt", KeyUpdatedAt = "updatedAt", KeyObjectId = "objectId";
    public const int RankDataCountLimit = 100;
    public const int OnceQueryUserDataCountLimit = 20;

    public const string SkippedVideoTag = "video1";

    /// <summary>Numbers, names and texts shared across the game. Times are seconds unless noted; amounts are plain.</summary>
    public static class XReadOnly
    {
        // Driving.
        public const float KMH2Acc = 27.78f;
        /// <summary>
        /// The two factors are reciprocals and must change together: 180 km/h × 0.2777778 is 50
        /// m/s, and 50 × 3.6 is 180 again.
        /// </summary>
        public const float Kph2Mps = 0.2777778f, Mps2Kph = 3.6f;
        /// <summary>
        /// A full 100 times the rate gives 1, so a new maximum needs a new rate to keep that
        /// product.
        /// </summary>
        public const float MAX_NITRO = 100, NITRO_RATE = 0.01f;
        public const float AI_OFFSET_MIN_X = -10, AI_OFFSET_MAX_X = 10;
        public const float FLASH_TIME = 2, FLASH_INTERVAL = 0.15f;
        public const float CAR_LIGHT_FRONT_DISTANCE = 150, CAR_LIGHT_FRONT_ANGLE = 75;
        public const float CAR_LIGHT_REAR_DISTANCE = 100, CAR_LIGHT_REAR_ANGLE = 75;
        /// <summary>
        /// Both thresholds are in km/h; a speed in m/s must go through Mps2Kph before it is
        /// compared with them.
        /// </summary>
        public const float PLAYER_CRASH_SPEED_KPH = 180, PLAYER_DESTROY_AI_SPEED_KPH = 180;
        public const float MAX_CRIT_VALUE = 100;
        public static readonly Color PLAYER_MAP_COLOR = new(0, 0.82f, 1, 1);
        public static readonly Color RACER_MAP_COLOR = Color.Yellow;

        // Layers, tags, and the names of scenes and assets.
        public const string CAR_NORMAL_LAYER = "Vehicle", CAR_FLASH_LAYER = "Flash";
        public const string ROAD_LAYER = "Road", ITEM_LAYER = "Item", REGION_LAYER = "Region", SPEED_BAR_LAYER = "SpeedBar";
        public const string ROAD_SIDE_TAG = "RoadSide";
        public const string GARAGE_SCENE_NAME = "Garage", GUIDE_SCENE = "London";
        public const string CAR_NITRO_FX_PREFAB = "NitroFx", AI_CAR_NITRO_FX_PREFAB = "NitroFxAI";
        public const string CAR_FAST_FX_PREFAB = "FastSpeedFx";
        public const string EventOpponentCameraPath = "EventOpponentStartCameraPath";
        public const string EventMyselfCameraPath = "EventMyselfStartCameraPath";
        public const string EventReadyCameraPath = "EventReadyCameraPath";
        /// <summary>
        /// chooseNextFreeGroup loads this asset as text and parses a JSON array, each entry a comma
        /// list of car names. A missing asset or an empty array yields no group.
        /// </summary>
        public const string LIMIT_TIME_FREE_CAR_DATA_PATH = "Data/LimitTFreeCar";
        /// <summary>
        /// Spell these exactly as in the car table: getCarIdxByName answers car 0 for a name it
        /// does not find, rather than failing.
        /// </summary>
        public const string LOGIN_DAY_3_CAR = "Zid", LOGIN_DAY_7_CAR = "Dizevavoz";

        // Online names and tags.
        public const string DEFAULT_PLAYER_NAME = "NoneQor";
        /// <summary>
        /// Each shorter flag is the beginning of the longer ones, so a test for "^_^" also matches
        /// names carrying the other two. Code that tells them apart must try the longest first.
        /// </summary>
        public const string DECODE_USER_NAME_FLAG1 = "^_^qor^_^", DECODE_USER_NAME_FLAG2 = "^_^qor";
        public const string DECODE_USER_NAME_FLAG3 = "^_^";
        public const string sorraChatAppID = "2323";
        public const string REWARD_AD_TAG1 = "rewardvideo", REWARD_AD_TAG2 = "mediationvideo";
        public const string PID2323_NATIVE_AD = "Pid2323", PID2639_NATIVE_AD = "Pid2639", PID2642_NATIVE_AD = "Pid2642";
        public const string PID2501_SELECT_LEVEL_NATIVE_AD = "Pid2501SL", PID2501_RACE_OVER_NATIVE_AD = "Pid2501RO";
        public const string EVENT_REWARD_MAIL_TITLE_PRE = "Event_", EVENT_REWARD_MAIL_AD = "VideoTimes_";

        /// <summary>Stands for "no id yet"; the cloud clients treat it as an empty one.</summary>
        public const string DEFAULT_CLOUD_UID = "NoCloudUid";

        // The game has no store yet: these are reserved example addresses.
        public const string MARKET_URL = "https://kerbside.example/store?referrer=cross-promotion";
        public const string FACEBOOK_SHARE_URL = "https://kerbside.example/share";

        /// <summary>The game's social page, a host setting; its buttons are hidden while it is not a web address.</summary>
        public static string FACEBOOK_FOLLOW_US_URL => Host.App.GetSetting(HostSetting.FollowUsUrl);

        /// <summary>
        /// Checked afresh at each read, because the address is too; a cached answer could disagree
        /// with the setting.
        /// </summary>
        public static bool hasFollowUsPage => Http.IsWebAddress(FACEBOOK_FOLLOW_US_URL);

        // Races, events and timing.
        public const int SAFE_DRIVE_TIME = 20, ELIMINATION_TIME = 15;
        /// <summary>
        /// The wear at which isReadyToRace turns a car away unless a repair has been started. As a
        /// float it keeps the division in getCarReducedLevel fractional: wear 85 gives 0.85, which
        /// costs two levels.
        /// </summary>
        public const float MAX_MAINTAIN_NUM = 100;
        /// <summary>
        /// pickTasks draws this many without repeats, so the daily table needs at least as many
        /// rows. Raising it makes readStoredTasks reject a shorter saved list, and a new set is
        /// drawn.
        /// </summary>
        public const int ONE_DAY_TASK_NUM = 6;
        public const int SORT_CAR_INTERVAL = 5;
        public const int RANK_LIST_COUNT = 100;
        public const int CHANGE_NAME_INTERVAL = 30, SYNC_SERVER_DELAY_TIME = 5, GARAGE_PAGE_ADPUSH_CD = 20;
        public const int HOME_AD_MIN_PAUSE_TIME = 30000; // milliseconds
        public const int RevengeAddScore = 5;
        public const int CDKEY_SUCCESS = 200;
        /// <summary>
        /// The readonly keyword guards the array references, not their elements; writing to an
        /// element would change it for every reader.
        /// </summary>
        public static readonly int[] ChallengeDisScore = [0, 5, 10], ChallengeAddScore = [5, 10, 15];

        // Rewards.
        public const int FREE_GOLD_NUM = 1000, FREE_DIAMOND_NUM = 2, REWARD_ADS_FREE_COIN_NUM = 500;
        public const int GOLD1_PRICE = 5, GOLD2_PRICE = 50;
        public const int FREE_COIN_INTERVAL = 120, FREE_DIAMOND_INTERVAL = 240, FREE_REPAIR_RATE = 300;
        public const int MAX_FREE_COIN_COUNT = 99999, MAX_FREE_REPAIR_COUNT = 99999, MAX_REWARD_ADS_FREE_DIAMOND_COUNT = 5;
        /// <summary>
        /// onlineRewardTimes lists these four in order, and the position there is the slot passed
        /// to LocalDB.checkHasOnlineReward, so keep the order. With 1000 seconds played, slots 0
        /// and 1 are reached.
        /// </summary>
        public const int ONLINE_REWARD_NEED_TIME = 300, ONLINE_REWARD_NEED_TIME1 = 900;
        public const int ONLINE_REWARD_NEED_TIME2 = 1800, ONLINE_REWARD_NEED_TIME3 = 3600;
        /// <summary>
        /// Level and reward pair up by their suffix. The reward per level climbs from 2 / 10 = 0.2
        /// through 0.25, 0.26 and 0.28 to 150 / 500 = 0.3; editing one number can break that climb.
        /// </summary>
        public const int SNOW_BALL_LEVEL_1 = 10, SNOW_BALL_REWARD_1 = 2;
        public const int SNOW_BALL_LEVEL_2 = 20, SNOW_BALL_REWARD_2 = 5;
        public const int SNOW_BALL_LEVEL_3 = 50, SNOW_BALL_REWARD_3 = 13;
        public const int SNOW_BALL_LEVEL_4 = 100, SNOW_BALL_REWARD_4 = 28;
        public const int SNOW_BALL_LEVEL_5 = 500, SNOW_BALL_REWARD_5 = 150;
        public const int FACEBOOK_FOLLOW_US_REWARD_COIN = 500, FACEBOOK_FOLLOW_US_REWARD_DIMAONDS = 10;

        // Tutorials.
        public const int GUIDE_PLAY_IDX = 0, GUIDE_UPGRADE_IDX = 1, GUIDE_MAINTAIN_IDX = 2;
        public const int GUIDE_PLAY_INIT_GOLD = 500, GUIDE_UPGRADE_INIT_GOLD = 100, GUIDE_MAINTAIN_INIT_DIAMOND = 5;
        public const int GUIDE_RACE_REWARD = 500;

        // Texts. "{tmp}" and "{num}" are replaced before display.
        public const string TASK_COMPLETE_TIP = "{tmp} Task Complete!";
        public const string ACHIEVE_COMPLETE_TIP = "{tmp} Achievement Complete!";
        public const string CAR_MAINTAIN_COMPLETE_TIP = "{tmp} Maintenance Complete!";
        public const string GET_COIN_TIP = "Get {tmp} Coins";
        public const string GET_DIAMOND_TIP = "Get {tmp} Diamonds";
        public const string NO_REWARD_VIDEO_TIP = "No Ad Video";
        public const string POS1_EVENT_INFO = "Finish in first position in this race.";
        public const string FINISH_EVENT_INFO = "Finish the race.";
        /// <summary>
        /// The rank is part of the wording, with no placeholder to fill, so a different bound needs
        /// its own text.
        /// </summary>
        public const string TOP10_EVENT_INFO = "Qualify within the top 10.";
        public const string TOP50_EVENT_INFO = "Qualify within the top 50.";
        public const string TOP100_EVENT_INFO = "Qualify within the top 100.";
        public const string ALL_EVENT_DAY_REWARD_RECEIVED = "All the rewards will be reset tomorrow.";
        public const string EVENT_DAY_REWARD_TIP_RECEIVE = "Tap icon to claim rewards.";
        /// <summary>
        /// This text carries "{num}" where the others with a placeholder use "{tmp}"; replacing the
        /// wrong one leaves the braces on screen.
        /// </summary>
        public const string EVENT_DAY_GAME_NOT_ENOUGH = "Claim rewards after participating in race {num} times.";
    }
}
