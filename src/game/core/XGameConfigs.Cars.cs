namespace Kerbside.Game;

public partial class XGameConfigs
{
    /// <summary>A car's class. A driving licence admits the classes up to its own number.</summary>
    public enum CarRange { D, C, B, A, S, None }

    /// <summary>A car priced in Money is not sold, and is listed only once owned.</summary>
    public enum PriceType { Gold, Diamond, Money, DailyGift, Video, None }

    public struct CarPrice(PriceType priceType, float price)
    {
        public PriceType priceType = priceType;
        public float price = price;
    }

    /// <summary>What one upgrade level of each stat costs.</summary>
    public struct Price
    {
        public PriceType priceType;
        public float topSpeed, acc, nosSpeed, handle;

        public readonly float this[CarStat stat] => stat switch
        {
            CarStat.TopSpeed => topSpeed,
            CarStat.Acc => acc,
            CarStat.NosSpeed => nosSpeed,
            _ => handle,
        };
    }

    /// <summary>One item of a body slot in the mod shop.</summary>
    public class ModConfig
    {
        public Sprite? sprite;
        public PriceType priceType = PriceType.Diamond;
        public int price = 2;
    }

    public class DecalModConfig : ModConfig
    {
        public Color color = Color.White;
        public Texture? decal;
    }

    /// <summary>One car. Once the table is registered, its unlock and upgrade prices are held amounts.</summary>
    public class Car
    {
        /// <summary>The paint indexes that follow the palette's.</summary>
        public const int FirstSticker = 10, SecondSticker = 11;

        /// <summary>Also the key of everything saved about the car.</summary>
        public required string name;
        public Sprite? title;

        /// <summary>The stats before any upgrade.</summary>
        public float topSpeed, acc, nosSpeed, handle;
        public float driftSteerRate;

        public CarPrice unlockPrice, unlockPrice2;

        /// <summary>One entry per level, so the length is the car's top level.</summary>
        public Price[] upgradePrices = [];
        public CarPrice fullUpgradePrice;

        /// <summary>The factory paint, until the roster replaces it with the player's.</summary>
        public Color color;

        /// <summary>The showroom model and the race model.</summary>
        public required Node standard, lowpoly;

        public Sprite? carRange;
        public CarRange carRangeId = CarRange.A;

        public Sprite? decalSprite, decalSprite2;
        public Color decalColor, decalColor2;
        public Texture? bodyNormalTex, bodyDecalTex, bodyDecalTex2;

        public ModConfig[] mod_Wheel = [], mod_Spoiler = [], mod_Hood = [], mod_BumpersF = [], mod_BumpersR = [];
        public ModConfig[] mod_Exhaust = [], mod_SideSkirts = [];
        public DecalModConfig[] mod_Decal = [];

        public float plainUnlockPrice => HeldAmount.toPlain(unlockPrice.price);
        public float plainFullUpgradePrice => HeldAmount.toPlain(fullUpgradePrice.price);

        public Color paintColor(int paint) =>
            paint < FirstSticker ? XGlobal.instance.carColors[paint] : paint == FirstSticker ? decalColor : decalColor2;

        public Texture? bodyTexture(int paint) =>
            paint < FirstSticker ? bodyNormalTex : paint == FirstSticker ? bodyDecalTex : bodyDecalTex2;

        /// <summary>The price of raising a stat from <paramref name="level"/> to the next.</summary>
        public float plainUpgradePrice(int level, CarStat stat) => HeldAmount.toPlain(upgradePrices[level][stat]);
    }
}
