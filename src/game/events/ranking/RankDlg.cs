/*
 * Turns a JSON array of race times into a grid of strings and shows it, the player's entry in the
 * header and the others in a recycling list. setRankInfo only fills the grid and redraws nothing;
 * show calls initRankList, which draws the header and sets the number of cells. The cells then
 * read the grid through getRankInfoData, using the column constants.
 */
using System.Text.Json.Nodes;

namespace Kerbside.Game;

/// <summary>The older leaderboard, of race times. Nothing opens it; whatever does must call <see cref="setRankInfo"/> first.</summary>
public class RankDlg : BasePopupUI
{
    /// <summary>The columns of <see cref="rankInfo"/>.</summary>
    public const int RANK = 0, NAME = 1, SCORE = 2, CAR = 3, COUNTRY = 4;

    public const string ITEM_OBJ_POOL = "RankItem";

    public required Node panel;
    public required RecyclingList verticalScrollRect;

    public bool globalRankGetting, friendRankGetting;

    /// <summary>Row 0 is the player's own entry, and the leaderboard follows. Null without data.</summary>
    string?[,]? rankInfo;

    /// <summary>
    /// Hands out the grid itself, not a copy, so a write by the caller changes what the dialog
    /// shows.
    /// </summary>
    public string?[,]? getRankInfoData() => rankInfo;

    /// <summary>A malformed entry ends the reading; the rows before it stay.</summary>
    public void setRankInfo(string? dataStr)
    {
        // Cleared first, so that input without a usable array, or with an empty one, leaves no
        // data rather than the rows of an earlier call.
        rankInfo = null;
        if (Json.ParseArray(dataStr) is not { Count: > 0 } entries)
            return;

        // The field gets the full-sized array before reading starts, which is why rows survive a
        // failure. If "i" is malformed in the third of 5 entries, rows 0 and 1 are whole, row 2
        // has only rank and score, rows 3 and 4 are null, and the row count is still 5.
        var grid = rankInfo = new string?[entries.Count, COUNTRY + 1];
        try
        {
            foreach (var (row, entry) in entries.Index())
                readEntry(grid, row, entry);
        }
        catch (FormatException error)
        {
            Log.Error("parse rank json data error\n" + error.StackTrace);
        }
    }

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        globalRankGetting = friendRankGetting = false;
        initRankList();
        XGlobal.instance.checkPlayerName();
        VelkCloudNew.Instance.RequestServerSecTime(reply =>
        {
            if (long.TryParse(reply, out var seconds))
                LocalDB.updateServerTime(seconds);
        });
        if (LocalDB.countryCode == "NONE")
            LocalDB.checkCountryCode();
        verticalScrollRect.Node.Find("OriginItem")?.Active = false;
        Node.Child<Toggle>("RankTab/Btn-Global").IsOn = true;
    }

    public void initRankList()
    {
        var totalCount = rankInfo?.GetLength(0) ?? 0;
        LogManager.LogInfo("totalCount: " + totalCount);
        panel.Active = totalCount > 0;
        panel.Parent?.Child("RankFailed").Active = totalCount == 0;

        // With data, the name comes decoded from row 0 and is also stored as the driver's name;
        // without data, the local name is only displayed.
        var name = rankInfo == null ? XGlobal.getPlayerName() : XGlobal.decodeUserName(rankInfo[0, NAME]);
        if (rankInfo != null)
            LocalDB.updateDriverName(name);
        Node.Child<Text>("BG/Player/Name").Value = name;
        Node.Child<Text>("BG/Player/RankNum").Value = rankInfo?[0, RANK] ?? "-1";
        Node.Child<Text>("BG/Player/Time").Value = rankInfo?[0, SCORE] ?? "00:00:00";

        // Row 0 is already in the header, so 51 grid rows give 50 cells, if RANK_LIST_COUNT allows
        // that many. Without data the difference is -1, which the clamp raises to 0.
        verticalScrollRect.Count = Math.Clamp(totalCount - 1, 0, XGlobal.XReadOnly.RANK_LIST_COUNT);
        verticalScrollRect.Refill();
    }

    public void commonClick(Node btn)
    {
        // Either flag, while set, blocks both buttons, Close included; show clears them.
        if (globalRankGetting || friendRankGetting)
            return;

        if (btn.Name == "Close")
            onBack();
        else if (btn.Name == "Change" && GameUI.instance == null)
            MsgFacade.sendMsg(MsgType.ShowChangeNameDlg);
    }

    public override void onBack()
    {
        base.onBack();
        hide();
        if (GameUI.instance != null)
            MsgFacade.sendMsg(MsgType.ShowMaintainDlg);
    }

    static void readEntry(string?[,] grid, int row, JsonNode? entry)
    {
        grid[row, RANK] = $"{entry.number("r")}";
        grid[row, SCORE] = Tools.convertToMinuteTime(entry.number("s"));

        var infoText = entry.text("i");
        // An empty "i" counts as an object without keys and keeps its row. Text that is no object
        // throws, which ends the loop in setRankInfo.
        var info = infoText == "" ? [] : Json.ParseObject(infoText) ?? throw new FormatException("\"i\" is not an object.");
        grid[row, NAME] = info["nick"].AsText();
        // The car recorded for the current event's rank tag goes before the general one: for the
        // tag "abc", the key "abc_car" is tried, then "car".
        grid[row, CAR] = (info[$"{XGlobal.curEvent?.newRankTag}_car"] ?? info["car"]).AsText();
        grid[row, COUNTRY] = info["cid"].AsText() is { Length: > 0 } country ? country : XGlobal.instance.globalCountry?.Name;
    }
}
