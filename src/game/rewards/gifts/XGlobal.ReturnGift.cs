namespace Kerbside.Game;

// The gift that the host pushes to a player who comes back after a while.
public partial class XGlobal
{
    public const int ReturnGiftPushType = 0;

    /// <summary>The gift that waits to be claimed. It does not outlast the run.</summary>
    public static ReturnGift? returnGift;

    /// <param name="giftID">Also the key of its claimed flag in the save.</param>
    public sealed record ReturnGift(string giftID, List<GoodsData> goods);

    public void onReceiveNotificationData(string text)
    {
        if (Json.ParseObject(text) is not { } push)
        {
            Log.Error("onReceiveNotificationData: the push is not a JSON object.");
            return;
        }
        if (push["mType"].ParseInt() != ReturnGiftPushType)
            return;

        requestReturnGift(text);
        if (LocalDB.hasReturnGift)
            MsgFacade.sendMsg(MsgType.ShowReturnGiftDlg);
    }

    /// <summary>Only a gift that is fully read and not claimed before takes the place of one that waits.</summary>
    public void requestReturnGift(string text)
    {
        var push = Json.ParseObject(text);
        var (id, goodsText) = (textOf("mID"), textOf("goods"));
        if (id == "" || LocalDB.isOwnKey(id) || Prefs.HasKey(id) || parseGoodsText(goodsText) is not [_, ..] goods)
            return;

        returnGift = new ReturnGift(id, goods);
        LocalDB.hasReturnGift = true;
        LocalDB.saveReturnGiftInfo(text);

        string textOf(string name) => push.Member(name).IsText() ? push.Member(name).AsText() ?? "" : "";
    }

    /// <summary>Reads "type:1,id:1,num:500;type:1,id:2,num:10". Entries without three fields are skipped.</summary>
    List<GoodsData>? parseGoodsText(string text)
    {
        try
        {
            return [.. text.Split(';').Select(entry => entry.Split(',')).Where(fields => fields.Length == 3)
                .Select(fields => parseGoods(valueOf(fields[0]), valueOf(fields[1]), valueOf(fields[2])))];
        }
        catch (Exception error) when (isUnreadable(error))
        {
            Log.Error($"requestReturnGift: {error.Message}");
            return null;
        }

        static string valueOf(string field) =>
            field.Split(':') is [_, var value, ..] ? value : throw new FormatException($"\"{field}\" has no value.");
    }
}
