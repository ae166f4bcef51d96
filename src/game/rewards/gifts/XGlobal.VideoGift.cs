namespace Kerbside.Game;

public partial class XGlobal
{
    /// <summary>The gift of the extra-data document, while one runs.</summary>
    public VideoGift? videoGift;

    /// <summary>Goods earned by watching a number of videos. Its state is saved under keys made from its id.</summary>
    public class VideoGift
    {
        static readonly TimeSpan waitBetweenVideos = TimeSpan.FromMinutes(2);

        public string videoGiftId = "", videoGiftTitle = "", videoGiftContent = "", imgUrl = "";
        public string videoGiftStartTime = "", videoGiftEndTime = "";
        public List<GoodsData> goodsList = [];
        public int totalCount, watchCount;

        /// <summary>The wait after the last video is over.</summary>
        public bool isCoolDown;

        /// <summary>Not claimed yet.</summary>
        public bool hasVideoGift;

        public DateTime nextCanWatchTime;

        string countKey => videoGiftId + "_count";
        string nextTimeKey => videoGiftId + "_nextTime";

        public void InitState()
        {
            hasVideoGift = Prefs.GetInt(videoGiftId, 0) <= 0;
            watchCount = Prefs.GetInt(countKey, 0);
            nextCanWatchTime = DateTime.TryParse(Prefs.GetString(nextTimeKey), out var stored) ? stored : Clock.Now.AddHours(-1);
            isCoolDown = nextCanWatchTime <= Clock.Now;
        }

        /// <summary>Marks the gift claimed, or else counts one more video.</summary>
        public void updateState(bool gotReward)
        {
            if (gotReward)
            {
                hasVideoGift = false;
                Prefs.SetInt(videoGiftId, 1);
                return;
            }

            Prefs.SetInt(countKey, ++watchCount);
            nextCanWatchTime = Clock.Now + waitBetweenVideos;
            Prefs.SetString(nextTimeKey, nextCanWatchTime.ToString());
            isCoolDown = false;
        }
    }
}
