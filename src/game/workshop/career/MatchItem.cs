namespace Kerbside.Game;

/// <summary>One match of the current chapter, as a card in the grid or an entry of the list.</summary>
public abstract class MatchItem : Component
{
    /// <summary>The match's place in its chapter.</summary>
    public int index;

    public required Text fieldName, matchType, limitCarInfo;
    public required Image matchTypeImg;
    public Image? picture, minMap;
    public Text? number;

    /// <summary>Shown while the match is locked.</summary>
    public required Node lockImage;

    public required Node[] stars;
    public Image[] grayStars = [];
    public bool unlockedState;
    public int starCount;

    public int StarCount
    {
        get => starCount;
        set
        {
            starCount = value;
            foreach (var (place, star) in stars.Index())
                star.Active = value > place;
        }
    }

    /// <summary>The selection is drawn by the item's own widget.</summary>
    public bool Selected { set { } }

    /// <summary>The child of <see cref="lockImage"/> that says how many stars open the match.</summary>
    protected abstract string starsNeededPath { get; }

    public void showMatch(int subLv)
    {
        var match = Career.matchAt(XGlobal.curBigLv, index = subLv);
        number?.Value = $"{index + 1:00}";
        fieldName.setTerm(XGlobal.instance.getSceneNameKey(match));
        matchType.setTerm(Career.typeTerm(match));
        matchTypeImg.Sprite = Career.typeIcon(match);
        updateUnlockedState(Career.isMatchOpen(XGlobal.curBigLv, index), match.unlockStarNum);
    }

    public virtual void updateUnlockedState(bool unlocked, int unlockStarNum)
    {
        var match = Career.matchAt(XGlobal.curBigLv, index);
        unlockedState = unlocked;
        lockImage.Active = !unlocked;
        lockImage.Child<Text>(starsNeededPath).Value = $"{unlockStarNum}";
        fieldName.Node.Active = unlocked;
        StarCount = LocalDB.getSubLevelStar(XGlobal.curBigLv, index);
        limitCarInfo.Value = XGlobal.getMatchLimitCarInfo(match);
        minMap?.Sprite = Career.roadMap(match);
        Career.showCity(picture, match);
    }
}

/// <summary>A card of the chapter screen's grid.</summary>
public class UIMatchListItemNew : MatchItem
{
    protected override string starsNeededPath => "Num";

    public void onClick(Node go)
    {
        if (!unlockedState)
            return;

        XGlobal.curSubLv = index;
        LocalDB.updateLastEnterSubLv(XGlobal.curBigLv, index);
        MsgFacade.sendMsg(MsgType.ShowSelectMatch);

        if (LocalDB.curUIForceGuideIdx == XGlobal.XReadOnly.GUIDE_PLAY_IDX)
            MsgFacade.sendMsg(MsgType.UIForceGuideNextStep);
        else if (XGlobal.curDynamicGuideType != XGlobal.UIGuideType.None)
            MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
    }
}

/// <summary>An entry of the match list. It can be selected even while it is locked.</summary>
public class UIMatchListItem : MatchItem
{
    public required Toggle toggle;

    protected override string starsNeededPath => "Text";

    public override void updateUnlockedState(bool unlocked, int unlockStarNum)
    {
        base.updateUnlockedState(unlocked, unlockStarNum);
        matchType.Node.Active = unlocked;
    }
}
