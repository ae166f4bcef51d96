using System.Text.Json.Nodes;

namespace Kerbside.Game;

// What the readers of mail, notices and gift codes share. They refuse a malformed part by throwing.
public partial class XGlobal
{
    static bool isUnreadable(Exception error) => error is FormatException or OverflowException;

    /// <summary>Hands over each entry of a reply, by its id, up to the first malformed one. Those before it stay accepted.</summary>
    static void readServiceList(string? reply, Action<string, JsonObject> readEntry, string errorPrefix)
    {
        try
        {
            var envelope = CloudReply.read(reply);
            if (envelope.status == null && reply?.Contains("status") == true)
                throw new FormatException("The reply has no readable status.");

            foreach (var (id, value) in envelope.members ?? [])
            {
                if (id != "" && value is JsonObject entry)
                    readEntry(id, entry);
            }
            MsgFacade.sendMsg(MsgType.UpdateMailNoticeActivityState);
        }
        catch (Exception error) when (isUnreadable(error))
        {
            Log.Error($"{errorPrefix}{error.Message}\n{error.StackTrace}");
        }
    }

    static string presentText(JsonNode? owner, string name) => owner.present(name).AsText() ?? "";

    GoodsData readGoods(JsonNode? item) =>
        parseGoods(presentText(item, "goods_type"), presentText(item, "goods_id"), presentText(item, "goods_num"));

    GoodsData parseGoods(string type, string id, string amount) =>
        new() { goodsType = getGoodsTypeByName(type), goodsId = getGoodsIdByName(id), goodsNum = int.Parse(amount) };
}
