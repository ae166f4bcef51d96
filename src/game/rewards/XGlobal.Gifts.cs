namespace Kerbside.Game;

// TODO
public partial class XGlobal
{
    public static ReturnGift? returnGift;
    public VideoGift? videoGift;

    public class ReturnGift
    {
        public string giftID = "";
    }

    public class VideoGift
    {
        public string videoGiftId = "", videoGiftStartTime = "", videoGiftEndTime = "", imgUrl = "";
        public int totalCount;
        public List<GoodsData> goodsList = [];

        public void InitState() { }
    }
}
