/*
 * Describes the match that XGlobal.curBigLv and XGlobal.curSubLv point at, so both must be set
 * before show. It stores the needed performance in XGlobal first, because the car cards and the
 * race button read it from there. Then it writes the description and rewards, and lets the car row
 * methods choose and rate a car. The race button only sends RaceNow.
 */
using MatchType = Kerbside.Game.XGameConfigs.MatchType;

namespace Kerbside.Game;

/// <summary>The second step of a career race: what the match is and pays, the choice of car, and the race button.</summary>
public partial class UIMatchDetail : BaseUI
{
    public required Text fieldName, modeInfo, bestTime, limitCarInfo, matchType, lapCount;
    public Image? minMap, matchSceneTypeImg, matchTypeImg;
    public Node? rainMark;

    /// <summary>The reward rows, first place first.</summary>
    public required Node[] starInfo;

    public required Button raceBtn;
    public required Sprite raceBtn_green, raceBtn_yellow, raceBtn_red;

    /// <summary>Shown while stamina is full.</summary>
    public required Node spRecoveryParent;

    public required Animator fuelAnimator;

    /// <summary>
    /// Looked up at each use, so it follows a change of the two indices, but the texts already
    /// drawn stay until the next show.
    /// </summary>
    static XGameConfigs.Match match => Career.matchAt(XGlobal.curBigLv, XGlobal.curSubLv);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        XGlobal.curMatchNeedPerformance = XGlobal.instance.getMatchPerformance(XGlobal.curBigLv, XGlobal.curSubLv);
        describeMatch();
        showRewards();
        InitCanUsetCars();
        InitCurrentCar();
        spRecoveryParent.Active = XGlobal.SP >= XGlobal.SP_MAX_VALUE;
        updateCarNeedPerformance();
    }

    public void onClick(Node go)
    {
        if (go.Name == "RaceBtn")
            MsgFacade.sendMsg(MsgType.RaceNow);
    }

    public void playFuelAnimation() => fuelAnimator.SetBool("state", true);

    void describeMatch()
    {
        fieldName.setTerm(XGlobal.instance.getSceneNameKey(match));
        matchType.setTerm(Career.typeTerm(match));
        matchTypeImg?.Sprite = Career.typeIcon(match);
        Career.showRules(modeInfo, match);
        bestTime.Value = Career.bestTime(XGlobal.curBigLv, XGlobal.curSubLv);
        lapCount.Value = $"{match.lap}";
        rainMark?.Active = match.rainEffect;
        limitCarInfo.Value = XGlobal.getMatchLimitCarInfo(match);
        limitCarInfo.Color = Career.carLimitColor(XGlobal.curBigLv, XGlobal.curSubLv);

        minMap?.Sprite = Career.roadMap(match);
        // The size comes from the sprite, so this has to follow its assignment.
        minMap?.SetNativeSize();
        Career.showCity(matchSceneTypeImg, match, "Detail");
    }

    void showRewards()
    {
        var stars = LocalDB.getSubLevelStar(XGlobal.curBigLv, XGlobal.curSubLv);
        var wording = Localization.Get(XGlobal.instance.getStarDetailKey(match));
        foreach (var (place, row) in starInfo.Index())
        {
            // Place 0 needs all the stars, and each later place one fewer. With 3 per match and 2
            // won, row 0 is still open while rows 1 and 2 are earned.
            var earned = stars >= LocalDB.StarsPerMatch - place;
            // A duel has a single result to reward, so only the first row stays.
            row.Active = place == 0 || match.type != MatchType.OneVsOne;
            row.Child<Text>("Text").Value = wording.Replace("{tmp}", XGlobal.instance.getStarRankDetail(place + 1));
            row.Child<Text>("Text").Color = earned ? Career.grey : Color.White;
            row.Child<Text>("Coins/Num").Value = $"{coinsFor(place)}";
            row.Child("Coins").Active = !earned;
            row.Child("Get").Active = earned;
        }

        // Experience is written on the first row alone, and hidden once the match has all its
        // stars.
        var experience = starInfo[0].Child<Text>("EXPNum");
        experience.Node.Active = stars < LocalDB.StarsPerMatch;
        experience.Value = $"+{XGlobal.getLevelExp(XGlobal.curBigLv)}";
    }

    /// <summary>What the result will pay for a place's own star; a duel is won with all three at once.</summary>
    static int coinsFor(int place)
    {
        var stars = LocalDB.StarsPerMatch - place;
        // With 3 stars per match, place 1 asks for the step from 1 star to 2, while a duel's place
        // 0 asks for the step from 0 to 3.
        return RatingDlg.getCareerReward(
            Career.indexOf(XGlobal.curBigLv, XGlobal.curSubLv), match.type == MatchType.OneVsOne ? 0 : stars - 1, stars);
    }
}
