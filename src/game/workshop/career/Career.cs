using static Kerbside.Game.XGameConfigs;
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Game;

/// <summary>The rules and wordings that the chapter screen, the match list and the match detail share.</summary>
public static class Career
{
    /// <summary>How a car measures up to a match.</summary>
    public static readonly Color green = Color.Hex(0x3FE089), yellow = Color.Hex(0xFFD54A), red = Color.Hex(0xFF4456);

    public static readonly Color grey = Color.Hex(0x7C89A6);

    /// <summary>A car this far short of a match's required performance still has a chance, and may start.</summary>
    public const float CloseMargin = 10;

    public static MatchLevel[] chapters => XGameConfigs.instance.matchLevels;

    public static Match matchAt(int bigLv, int subLv) => chapters[bigLv].matches[subLv];

    /// <summary>A match's place in the whole career, from 0.</summary>
    public static int indexOf(int bigLv, int subLv) => chapters.Take(bigLv).Sum(chapter => chapter.matches.Length) + subLv;

    /// <summary>A bought chapter has all its matches open, a closed one none.</summary>
    public static bool isMatchOpen(int bigLv, int subLv) => LocalDB.isBigLevelForceUnlocked(bigLv)
        || (LocalDB.isBigLevelUnlocked(bigLv) && LocalDB.totalStar >= matchAt(bigLv, subLv).unlockStarNum);

    /// <summary>Returns whether it was paid for. The item names the purchase in the analytics.</summary>
    public static bool buyChapter(int bigLv, string item)
    {
        var (type, price) = (chapters[bigLv].unlockPrice.priceType, (int)chapters[bigLv].unlockPrice.price);
        if (!Till.payOrOpenShop(type, price))
            return false;

        Till.reportSpend(item, type, price);
        LocalDB.updateBigLevelUnlocked(bigLv, true);
        LocalDB.updateBigLevelForceUnlocked(bigLv, true);
        MsgFacade.sendMsg(MsgType.UpdateNums);
        return true;
    }

    /// <summary>The match to pre-select: the one raced last or, once after each race, the next one if that is open.</summary>
    public static (int bigLv, int subLv) autoCheckNextLevel(bool bigLvForceUnlocked)
    {
        var lastMatch = LocalDB.lastPlaySubLv is [_, .. var digits] && int.TryParse(digits, out var number) ? number : 0;
        var last = (bigLv: LocalDB.lastPlayBigLv, subLv: lastMatch);
        if (!LocalDB.canAutoNextLevel(last.bigLv, last.subLv))
            return last;

        LocalDB.updateAutoNextLevel(last.bigLv, last.subLv, false);
        var (bigLv, subLv) =
            last.subLv + 1 < chapters[last.bigLv].matches.Length ? (last.bigLv, last.subLv + 1)
            : last.bigLv + 1 < chapters.Length ? (last.bigLv + 1, 0)
            : last;
        var open = LocalDB.isBigLevelUnlocked(bigLv)
            && (bigLvForceUnlocked || LocalDB.totalStar >= matchAt(bigLv, subLv).unlockStarNum);
        return open ? (bigLv, subLv) : last;
    }

    /// <summary>Stars won in a chapter, out of all that it holds.</summary>
    public static string starCount(int bigLv) =>
        $"{LocalDB.getBigLevelStar(bigLv)}/{LocalDB.StarsPerMatch * chapters[bigLv].matches.Length}";

    public static string bestTime(int bigLv, int subLv) =>
        Tools.raceTimeText(LocalDB.getLevelBestTime(bigLv, subLv));

    public static Color carLimitColor(int bigLv, int subLv) =>
        XGlobal.instance.checkPlayerCanPlayThisMatch(bigLv, subLv) ? Color.White : red;

    /// <summary>Empty for a type that has no name.</summary>
    public static string typeTerm(Match match) =>
        match.type <= MatchType.TestDrive ? $"{LanguageTerm.MatchType1 + (int)match.type}" : "";

    public static Sprite? typeIcon(Match match) => match.type switch
    {
        MatchType.Classic => XGlobal.instance.matchSprite.classic,
        MatchType.Elimination => XGlobal.instance.matchSprite.elimination,
        MatchType.OneVsOne => XGlobal.instance.matchSprite.oneVsOne,
        MatchType.TimeTrail => XGlobal.instance.matchSprite.timeTrail,
        MatchType.TestDrive => XGlobal.instance.matchSprite.testDrive,
        _ => null,
    };

    public static Sprite? roadMap(Match match) => XGlobal.instance.getRoadSprite(match.scene, match.roadNameSuffix);

    /// <summary>A city without a picture leaves the image as it is.</summary>
    public static void showCity(Image? image, Match match, string variant = "") =>
        image?.Sprite = Resources.Load<Sprite>($"RaceFieldTextures/{match.newShowSceneName}{variant}") ?? image.Sprite;

    public static void showRules(Text modeInfo, Match match)
    {
        if ((int)match.type < XGlobal.instance.matchModeInfo.Length)
            modeInfo.setTerm($"{LanguageTerm.MatchTypeDesc}{(int)match.type + 1}");
    }

    public static void setTerm(this Text text, string term) =>
        (text.Node.Get<LocalizedText>() ?? text.Node.Add(new LocalizedText(term))).Term = term;
}
