using System.Text.Json.Nodes;

namespace Kerbside.Game;

// The publisher's notices, and the answer to a gift code.
public partial class XGlobal
{
    const int ShortestGiftCode = 3;
    const int GiftCodeDiamonds = 20, GiftCodeGold = 10_000;

    public class NoticeData
    {
        public string noticeId = "", bigTitle = "", content = "";

        /// <summary>The range as it was sent, and its two ends.</summary>
        public string date = "", startDate = "", endDate = "";
    }

    public readonly List<NoticeData> noticeDataList = [];

    public void requestNoticeData(Action? noticeCallBack)
    {
        noticeDataList.Clear();
        VelkCloudNew.Instance.RequestNotice(LocalDB.localLanguage, reply =>
        {
            readNoticeReply(reply);
            noticeCallBack?.Invoke();
        });
    }

    public void readNoticeReply(string? reply) =>
        readServiceList(reply, readNotice, "XGlobal, requestNoticeData, parse notice data error: \n\n");

    public static bool couldBeGiftCode(string code) => code.Length >= ShortestGiftCode;

    /// <summary>The goods of an accepted code; null when it was refused, or when any of the reply cannot be read.</summary>
    public List<GoodsData>? readGiftCodeReply(string? reply)
    {
        if (CloudReply.read(reply) is not { status: XReadOnly.CDKEY_SUCCESS, body: JsonArray goods })
            return null;

        try
        {
            return [.. goods.Select(readGoods)];
        }
        catch (Exception error) when (isUnreadable(error))
        {
            Log.Error($"The goods of an accepted gift code cannot be read: {error.Message}");
            return null;
        }
    }

    // Entry points for a host that verifies codes itself; ours does not.

    public void getCDKeyReward(string code) { }

    public void cdKeyResult(bool accepted)
    {
        if (!accepted)
            return;

        LocalDB.updateDiamond(GiftCodeDiamonds);
        LocalDB.updateGold(GiftCodeGold);
    }

    void readNotice(string id, JsonObject entry)
    {
        var notice = new NoticeData
        {
            noticeId = id,
            bigTitle = presentText(entry, "big_title"),
            content = presentText(entry, "content"),
            date = presentText(entry, "saedate"),
        };
        if (notice.date.Split('-', StringSplitOptions.TrimEntries) is [var first, var last, ..])
            (notice.startDate, notice.endDate) = (first + " 00:00", last + " 23:59");

        // Two requests may overlap.
        if (!noticeDataList.Exists(listed => listed.noticeId == id))
            noticeDataList.Add(notice);
    }
}
