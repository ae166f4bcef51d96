/*
 * Loads the player's mails into mailDataList and works out the rewards of finished events.
 * requestMailData clears the list, and readMailReply passes each entry to readMail. An ordinary
 * mail is listed at once; an event's mail goes through offerEventReward, which asks the cloud for
 * score and then rank, and is listed only if a reward comes back. Malformed entries throw, and
 * readServiceList catches that.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kerbside.Game;

// The player's mail. The rank reward of a finished event comes as a mail too, whose goods are worked out here.
public partial class XGlobal
{
    const string MailTimeFormat = "yyyy-MM-dd HH:mm";

    public class MailData
    {
        /// <summary>Also the key of its read flag in the save.</summary>
        public string mailId = "";

        public string mailTitle = "", mailContent = "", mailFrom = "", mailStartTime = "", mailEndTime = "";
        public List<GoodsData>? goodsList;

        /// <summary>For a mail with goods: claimed.</summary>
        public bool hasRead;

        /// <summary>
        /// A null list and an empty one both mean a plain mail.
        /// </summary>
        public bool hasGoods => goodsList is { Count: > 0 };

        /// <summary>The event whose reward this is; null for an ordinary mail.</summary>
        public string? rankTag => mailFrom.StartsWith(XReadOnly.EVENT_REWARD_MAIL_TITLE_PRE, StringComparison.Ordinal)
            ? mailFrom.Replace(XReadOnly.EVENT_REWARD_MAIL_TITLE_PRE, "")
            : null;

        public void initReadState() => hasRead = Prefs.GetInt(mailId) > 0;

        /// <summary>
        /// Sets the field and the save together; a mail with goods must not rely on this flag for
        /// its claim.
        /// </summary>
        public void updateReadState(bool state) => Prefs.SetInt(mailId, LocalDB.boolToInt(hasRead = state));
    }

    public readonly List<MailData> mailDataList = [];

    public bool checkHasUnreadMail() => mailDataList.Exists(mail => !mail.hasRead);

    /// <summary>Event rewards join the list later than the callback, each when the cloud has told the player's rank.</summary>
    public void requestMailData(Action? emailCallBack)
    {
        // Cleared before the reply arrives, so readers find the list empty meanwhile.
        mailDataList.Clear();
        VelkCloudNew.Instance.RequestMail(LocalDB.localLanguage, reply =>
        {
            readMailReply(reply);
            emailCallBack?.Invoke();
        });
    }

    public void readMailReply(string? reply) =>
        readServiceList(reply, readMail, "XGlobal, requestMailData, parse mail data error: \n");

    /// <summary>Calls back with the goods, the rank and the score, and only when the player has earned a reward.</summary>
    public void queryEventRewardMailGoods(XGameConfigs.Match match, Action<List<GoodsData>, int, int> callBack)
    {
        var board = EventTable + match.newRankTag;
        // The rank is asked for only after a score of 0 or more; a missing or negative score ends
        // the query without a callback.
        QorCloud.Instance.RequestUserScore(reply =>
        {
            if ((int?)CloudReply.read(reply).data.AsInteger() is int score and >= 0)
                queryMyselfRankIdx(board, rank => reward(rank, score));
        }, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, board);

        void reward(int rank, int score)
        {
            // A rank of 0 or below, or one outside the reward tiers, earns nothing, and callBack
            // isn't run.
            if (rank > 0 && getRewardByEventRank(match.newRewardSet, rank) is { } tier)
                callBack([GoodsData.gold(tier.gold), GoodsData.diamonds(tier.diamond)], rank, score);
        }
    }

    /// <summary>
    /// A missing or unreadable date makes DateTime.Parse throw, which ends the reading of the whole
    /// reply; mails listed before it stay.
    /// </summary>
    void readMail(string id, JsonObject entry)
    {
        // The id becomes a key in the save, so an id that LocalDB counts as its own is skipped to
        // keep the read flag from overwriting it.
        if (LocalDB.isOwnKey(id))
            return;

        var mail = new MailData
        {
            mailId = id,
            mailFrom = presentText(entry, "efrom"),
            mailStartTime = DateTime.Parse(presentText(entry, "stime")).ToString(MailTimeFormat),
            mailEndTime = DateTime.Parse(presentText(entry, "etime")).ToString(MailTimeFormat),
        };
        mail.initReadState();

        if (entry.present("emails") is { } texts)
        {
            (mail.mailTitle, mail.mailContent) = (presentText(texts, "eTitle"), presentText(texts, "eContent"));
            if (mail.rankTag is { } rankTag)
            {
                // Returns before "goods" is read: an event mail's goods come from the player's
                // rank, not from the entry.
                offerEventReward(mail, rankTag);
                return;
            }
        }
        mail.goodsList = readMailGoods(entry.present("goods"));
        listMail(mail);
    }

    /// <summary>
    /// An empty array, a missing value and false all give null, a plain mail. Array items that
    /// aren't objects are dropped; any other value, such as a text, throws.
    /// </summary>
    List<GoodsData>? readMailGoods(JsonNode? goods) => goods switch
    {
        JsonArray { Count: > 0 } items => [.. items.OfType<JsonObject>().Select(readGoods)],
        null or JsonArray => null,
        _ => goods.GetValueKind() == JsonValueKind.False ? null : throw new FormatException("\"goods\" is not a list."),
    };

    void offerEventReward(MailData mail, string rankTag)
    {
        // Whether an event's reward was claimed is kept under its rank tag, so the flag under the
        // mail's id is reset to unread.
        mail.updateReadState(false);
        if (myselfPlayer == null || getEventMatchByRankTag(rankTag) is not { } match || !isRewardDue(match))
            return;

        queryEventRewardMailGoods(match, (goods, rank, score) =>
        {
            // The text is a template filled in here: with rank 3, "{rank}" becomes " 3 ".
            mail.mailContent = mail.mailContent
                .Replace("{time}", $" {mailTime(match.startTime)} ~ {mailTime(match.finishTime)} ")
                .Replace("{score}", $" {score} ")
                .Replace("{name}", $" {match.newShowSceneName} ")
                .Replace("{rank}", $" {rank} ");
            mail.goodsList = goods;
            listMail(mail);
            // readServiceList sends this message when it has gone through the reply, which can be
            // before this mail is listed, so it is sent again.
            MsgFacade.sendMsg(MsgType.UpdateMailNoticeActivityState);
        });

        static string mailTime(string eventTime) => Tools.convertDateTimeToDateTime(eventTime).ToString(MailTimeFormat);
    }

    /// <summary>
    /// The event must be over by the server's clock, and strictly so: a finish at second 1000 is
    /// not due at 1000 but is at 1001. The reward must also have a tag and be unclaimed.
    /// </summary>
    static bool isRewardDue(XGameConfigs.Match match) =>
        Tools.convertDateTimeToSecond(match.startTime) < LocalDB.serverTime
        && Tools.convertDateTimeToSecond(match.finishTime) < LocalDB.serverTime
        && match.newRankTag != "" && !LocalDB.getRewardReceivedState(match.newRankTag);

    /// <summary>Two requests may overlap, and then both replies bring the same mail.</summary>
    void listMail(MailData mail)
    {
        if (!mailDataList.Exists(listed => listed.mailId == mail.mailId))
            mailDataList.Add(mail);
    }
}
