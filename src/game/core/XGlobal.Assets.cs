namespace Kerbside.Game;

// The designer's shared pictures, templates and tuning, and the look-ups into them.
public partial class XGlobal
{
    /// <summary>Perks as fractions: -0.2 is a fifth off.</summary>
    public class VipSet
    {
        public float levelReward = 0.4f;
        public float upgradeFeeOff = -0.2f, carBuyOff = -0.1f, carDamageOff = -0.2f;
        public float taskReward, achievementReward;
        public bool paintForFree;
    }

    public class SceneRoad
    {
        public string sceneName = "";
        public Sprite? defaultRoadSprite;
        public RoadNameSprite[] roadSprite = [];
    }

    public class RoadNameSprite
    {
        public string roadSuffix = "";
        public Sprite? sprite;
    }

    public class MatchTypeSprite
    {
        public Sprite? classic, elimination, oneVsOne, timeTrail, testDrive;
    }

    /// <summary>A value that the designer attaches to a widget.</summary>
    [Owned]
    public class XVariant
    {
        public bool boolValue;
        public int intValue;
        public float floatValue;
        public string stringValue = "";
    }

    /// <summary>The race HUD.</summary>
    public Node? gameUIPrefab, iPadGameUIPrefab;

    /// <summary>The pieces of the flying coin, gem and experience bursts.</summary>
    public Node? coinsAnmationPrefab, gemsAnimationPrefab, expAnimationPrefab;

    public List<Sprite> defAvatarSpriteList = [];

    /// <summary>The paint palette; a stored paint is an index into it.</summary>
    public Color[] carColors = [];

    /// <summary>Class badges, D first.</summary>
    public Sprite[] carRangeImg = [];

    public Sprite[] carWheelImgs = [], carSpoilerImgs = [], carIconImgs = [];

    /// <summary>Flags, each named beginning with its country code.</summary>
    public Sprite[] countryImgs = [], majorCountryImgs = [];

    public Sprite? globalCountry;
    public MatchTypeSprite matchSprite = new();
    public string[] matchModeInfo = [];
    public SceneRoad[] roadPics = [];

    /// <summary>The first-race tutorial.</summary>
    public XGameConfigs.Match guideMatch = new();

    public List<XGameConfigs.Match> casinoMatchList = [];

    /// <summary>Every player has the perks of the last entry.</summary>
    public VipSet[] vipSet = [new(), new(), new(), new(), new()];

    public int crashAIAddNitro = 30;
    public float flatSpinForceCoefficient = 20, minFlatSpinForce = 100, maxFlatSpinForce = 200;
    public float barrelRollForceCoefficient = 80, minBarrelRollForce = 100, maxBarrelRollForce = 250;

    public int getCountryIconIdx(string? countryCode) => string.IsNullOrEmpty(countryCode)
        ? -1
        : Array.FindIndex(countryImgs, flag => flag.Name.StartsWith(countryCode, StringComparison.Ordinal));

    public Sprite? getCountryIconSprite(string? countryCode) =>
        countryImgs.ElementAtOrDefault(getCountryIconIdx(countryCode)) ?? globalCountry;

    /// <summary>The map of a scene's road variant. Later entries of the table win.</summary>
    public Sprite? getRoadSprite(string sceneName, string roadSuffixName) => Enumerable.Reverse(roadPics)
        .Where(scene => scene.sceneName == sceneName)
        .SelectMany(scene => scene.roadSprite)
        .FirstOrDefault(road => road.roadSuffix == roadSuffixName)?.sprite;

    public Sprite getDefAvatar(int avatarIdx) => defAvatarSpriteList.ElementAtOrDefault(avatarIdx) ?? defAvatarSpriteList[0];

    public Sprite getPlayerLocalAvatar() => getDefAvatar(LocalDB.defAvatarIdx);
}
