using System.Text.Json.Nodes;

namespace Kerbside.Game;

// The extra-data document: the event schedule, the promotion and the video gift. The newest one seen is kept for offline use.
public static partial class LocalDB
{
    const int NoVersion = -1;

    public static string extraData = "";
    public static string promotionUrl = "", promotionImgUrl = "";

    /// <summary>Gets the accepted document, once. A later request replaces it.</summary>
    public static Action<string>? getExtraDataCallBack;

    static Routine? extraDataRequest;

    static void loadExtraData()
    {
        extraData = Prefs.GetString("ExtDt");
        promotionUrl = Prefs.GetString("MktUrl");
        promotionImgUrl = Prefs.GetString("MktImgUrl");
    }

    public static int getExtraDataVersion() => Prefs.GetInt("VerExtDt");
    public static void updateExtraDataVersion(int version) => Prefs.SetInt("VerExtDt", version);

    public static void updatePromotionUrl(string url) => Prefs.SetString("MktUrl", promotionUrl = url);
    public static void updatePromotionImgUrl(string url) => Prefs.SetString("MktImgUrl", promotionImgUrl = url);

    /// <summary>Takes the host's document after the first delay, or else the stored one, and reads it after the second.</summary>
    public static void requestExtraData(Action<string>? callBack, float delay1Time, float delay2Time)
    {
        getExtraDataCallBack = callBack;
        try
        {
            // An earlier request would finish first, and answer this one with the older text that it took.
            DelayInvoke.stopCoroutine(extraDataRequest);
            extraDataRequest = DelayInvoke.instance.StartRoutine(fetchAndRead());
        }
        catch (Exception error)
        {
            Log.Error("initExtraData error\n" + error.StackTrace);
        }

        IEnumerable<Wait> fetchAndRead()
        {
            yield return Wait.Seconds(delay1Time);
            var fetched = Host.App.ExtraData;
            yield return Wait.Seconds(delay2Time);
            initExtraDataServerResult(fetched != "" ? fetched : extraData);
        }
    }

    /// <summary>Whatever the text holds, the callback is then called with the newest accepted document.</summary>
    public static void initExtraDataServerResult(string? serverData)
    {
        var data = string.IsNullOrEmpty(serverData) ? Host.App.ExtraData : serverData;
        try
        {
            var document = acceptNewestDocument(data);
            updatePromotionImgUrl(textOf(document?["PromotionImg"]));
            updatePromotionUrl(textOf(document?["PromotionUrl"]));
            AnalyticalVideoGiftData(document?["VideoGift"]?.AsObject());
        }
        catch (Exception error)
        {
            LogManager.LogError($"initExtraDataServerResult error, serverData: {data}\n{error.StackTrace}");
        }

        var callBack = getExtraDataCallBack;
        getExtraDataCallBack = null;
        callBack?.Invoke(extraData);
    }

    /// <summary>Stores the text if it is newer than the stored one, and returns the document to read the rest from.</summary>
    static JsonObject? acceptNewestDocument(string data)
    {
        var storedVersion = getExtraDataVersion();
        var document = parseDocument(data);
        var version = versionOf(document);

        // The host may have received a better one while this waited.
        if (version < storedVersion && Host.App.ExtraData is { Length: > 0 } latest)
        {
            document = parseDocument(latest);
            if (versionOf(document) >= storedVersion)
                (data, version) = (latest, versionOf(document));
        }

        if (version > storedVersion || extraData == "")
        {
            Prefs.SetString("ExtDt", extraData = data);
            updateExtraDataVersion(version);
        }
        return document;
    }

    /// <summary>Takes over the gift if it is running by the server's clock; otherwise one read earlier stays.</summary>
    public static void AnalyticalVideoGiftData(JsonObject? data)
    {
        if (data == null)
            return;

        try
        {
            var start = textOf(requiredField(data, "StartTime"));
            var finish = textOf(requiredField(data, "FinishTime"));
            var (startStamp, finishStamp) = (Tools.convertDateTimeToSecond(start), Tools.convertDateTimeToSecond(finish));
            if (serverTime <= startStamp || serverTime >= finishStamp)
                return;

            if (isOwnKey(textOf(data["id"])))
                throw new FormatException("The gift's id is one of the save's own keys.");

            XGlobal.instance.videoGift = new XGlobal.VideoGift
            {
                videoGiftStartTime = start,
                videoGiftEndTime = finish,
                videoGiftId = textOf(data["id"]),
                totalCount = (int?)data["count"] ?? 0,
                imgUrl = textOf(data["img"]),
                goodsList = [.. data["goods"]?.AsArray().Select(readGoods) ?? []],
            };
            XGlobal.instance.videoGift.InitState();
        }
        catch (Exception error)
        {
            XGlobal.instance.videoGift = null;
            Log.Error("AnalyticalVideoGiftData" + error);
        }
    }

    static XGlobal.GoodsData readGoods(JsonNode? goods) => new()
    {
        goodsType = XGlobal.instance.getGoodsTypeByName(textOf(requiredField(goods, "goods_type"))),
        goodsId = XGlobal.instance.getGoodsIdByName(textOf(requiredField(goods, "goods_id"))),
        goodsNum = (int)(double)requiredField(goods, "goods_num"),
    };

    static JsonObject? parseDocument(string text) => text == "" ? null : JsonNode.Parse(text)?.AsObject();

    static int versionOf(JsonObject? document) => (int?)(double?)document?["Version"] ?? NoVersion;

    static JsonNode requiredField(JsonNode? owner, string name) =>
        owner?[name] ?? throw new FormatException($"{name} is missing.");

    /// <summary>The document's strings arrive with stray backslashes.</summary>
    static string textOf(JsonNode? field) => ((string?)field)?.Replace("\\", "") ?? "";
}
