/*
 * Builds the list of rewards and then plays it back as an animation. While the dialog opens,
 * buildRows fills tipItems and rewardList under a shared index and leaves the trick coins in
 * totalScoreNum for the payout. ShowAnimationEnd then starts one timer per row; revealRow shows
 * the row and counts totalCoinsForShow up by its coins, and finishCount closes the step.
 * startRunNum and OnFrame form a second, separate counter that advances by frames.
 */
using static Kerbside.Game.RaceResult;

namespace Kerbside.Game;

// The reward rows, and their reveal with a total that counts up.
public partial class RatingDlg
{
    /// <summary>
    /// Compared with the flight rounded to tenths: 0.14 s becomes 0.1 and gets no row, 0.16 s
    /// becomes 0.2 and does.
    /// </summary>
    const float ShortestFlight = 0.1f;

    /// <summary>A row has finished counting before the next one appears.</summary>
    const float FirstRowDelay = 0.3f, RowInterval = 0.61f, CountSeconds = 0.5f, ScrollSeconds = 0.4f;

    /// <summary>
    /// FirstScrollingRow counts from 1, so scrolling starts with the row at index 3.
    /// </summary>
    const int FirstScrollingRow = 4, RunNumFrames = 60;

    readonly List<RectNode> tipItems = [];
    readonly List<int> rewardList = [];

    Text? coinText1, coinText2, doubleCoinText1, doubleCoinText2;
    Vector2 contentBaseAnchorePos;
    /// <summary>
    /// The sum of the rows revealed so far; it reaches totalCoinNum with the last one.
    /// </summary>
    int totalCoinsForShow;

    bool runningNum;
    int curCoinNum, increaseNum, totalCoinRunningNum;

    RectNode content => itemPanel.Child("Content").Rect;

    public override void ShowAnimationEnd()
    {
        base.ShowAnimationEnd();
        coinText1 = testingDoublePanelA.Child<Text>("ABtnNext/Text");
        coinText2 = testingDoublePanelB.Child<Text>("BBtnNext/Text");
        doubleCoinText1 = testingDoublePanelA.Child<Text>("BtnDouble/Text");
        doubleCoinText2 = testingDoublePanelB.Child<Text>("BtnDouble/Text");
        // Kept before the first row can scroll the list, because finishCount returns to it.
        contentBaseAnchorePos = content.AnchoredPosition;
        foreach (var (index, row) in tipItems.Index())
            Tween.Timer(row, FirstRowDelay + RowInterval * index, () => revealRow(index));
    }

    /// <summary>Counts the total up from 0 by frames, and then offers the way out.</summary>
    public void startRunNum(int coinNum)
    {
        // The whole-number step makes the length vary: 600 coins go up by 10 a frame and 200 by 3.
        // Below 60 the division gives 0, and without the minimum of 1 the count would stand still.
        totalCoin.Value = "0";
        (totalCoinRunningNum, curCoinNum, increaseNum, runningNum) = (coinNum, 0, Math.Max(1, coinNum / RunNumFrames), true);
    }

    protected override void OnFrame()
    {
        if (!runningNum)
            return;

        // The count ends on the frame that would pass the target: with 200 coins the 67th step
        // gives 201, which is set back to 200. An exact hit, as with 600, ends one frame later.
        if ((curCoinNum += increaseNum) > totalCoinRunningNum)
        {
            (curCoinNum, runningNum) = (totalCoinRunningNum, false);
            nextBtn?.Active = true;
        }
        totalCoin.Value = curCoinNum.ToString();
    }

    void buildRows(int earnedStars)
    {
        content.Child("Item").Active = false;
        tipItems.Clear();
        rewardList.Clear();
        // The career row may set getExp and the trick rows add to totalScoreNum, so both have to
        // start from 0.
        getExp = totalScoreNum = 0;
        if (careerCoinNum > 0)
            addCareerRow(earnedStars);

        var flySeconds = MathF.Round(hud.totalFlyTime, 1);
        if (flySeconds > ShortestFlight)
            addTrickRow(LanguageTerm.FlyTime, flySeconds, CoinsPerFlySecond);
        addTrickRow(LanguageTerm.KnockDown, hud.knockDownCount, CoinsPerKnockDown);
        addTrickRow(LanguageTerm.FlatSpin, hud.flatSpinCount, CoinsPerStunt);
        addTrickRow(LanguageTerm.BarrelRoll, hud.barrelRollCount, CoinsPerStunt);
        addTrickRow(null, hud.perfectDrift, CoinsPerTrick);
        addTrickRow(LanguageTerm.PerfectNitro, hud.perfectNitroCount, CoinsPerTrick);
        addTrickRow(LanguageTerm.CityDestruction, hud.cityBreakCount, CoinsPerTrick);
        addTrickRow(LanguageTerm.SafeDrive, hud.safeDriveCount, CoinsPerTrick);
        addTrickRow(LanguageTerm.CloseOvertake, hud.brushPastCount, CoinsPerTrick);
        // Comes last, because the bonus is worked out from the finished totalScoreNum.
        addTrickBonusRow();
    }

    void addCareerRow(int earnedStars)
    {
        var row = addRow(careerCoinNum);
        // Undoes the star formula of init, to get the place back from the stars.
        var place = XGlobal.instance.getStarRankDetail(RaceResult.OffPodium - earnedStars);
        row.Child<LocalizedText>("Lab-ShowItems").Enabled = false;
        row.Child<Text>("Lab-ShowItems").Value = XGlobal.fillTerm(LanguageTerm.FinishRank, place);
        row.Child("Lab-ShowItemsValue").Active = false;
        // buildRows adds this row only when new stars were won, so repeating a three-star result
        // gives no experience.
        if (earnedStars < MostStars)
            return;

        getExp = XGlobal.getLevelExp(XGlobal.curBigLv);
        row.Child("Lab-ShowAddExp").Active = true;
        row.Child<Text>("Lab-ShowAddExp").Value = $"+{getExp}";
        Node.Child("Lab-Bonus3/Lab-BonusExp Value").Active = true;
    }

    /// <param name="name">Null keeps the template's own, which is that of a perfect drift.</param>
    void addTrickRow(LanguageTerm? name, float count, int coinsEach)
    {
        if (count <= 0)
            return;

        // The fraction is dropped before the coins are summed, so the row and the total agree: at
        // 15 coins each, 1.3 s would give 19.
        var coins = (int)(coinsEach * count);
        totalScoreNum += coins;
        var row = addRow(coins);
        row.Child<Text>("Lab-ShowItemsValue").Value = $"x {count.ToText()}";
        if (name is { } term)
            row.Child<LocalizedText>("Lab-ShowItems").Term = term.ToString();
    }

    /// <summary>The level's share of the trick coins has a row of its own, so that the rows add up to what is paid.</summary>
    void addTrickBonusRow()
    {
        // With a levelReward of 0.25 and 210 trick coins, trickCoins is 262, so this row shows 52
        // and "+25%". The bonus must stay out of totalScoreNum, or trickCoins would apply the
        // share to it again.
        var bonus = trickCoins - totalScoreNum;
        if (bonus <= 0)
            return;

        var row = addRow(bonus);
        row.Child<Text>("Lab-ShowItemsValue").Value = $"+{(int)MathF.Round(100 * topVip.levelReward)}%";
        row.Child<LocalizedText>("Lab-ShowItems").Term = nameof(LanguageTerm.TrickBonus);
    }

    RectNode addRow(int coins)
    {
        var template = content.Child("Item").Rect;
        // The count is read before the new row is added: at a distance of 40 the third row lies 80
        // below the template.
        var position = template.AnchoredPosition - new Vector2(0, itemDisY * tipItems.Count);
        var row = Tools.InstantiateRectTransform(template, content, position, template.LocalScale);
        row.Child<Text>("Lab-ShowAddScore").Value = $"+ {coins}";
        row.Child("Lab-ShowAddExp").Active = false;
        tipItems.Add(row);
        rewardList.Add(coins);
        return row;
    }

    void revealRow(int index)
    {
        tipItems[index].Active = true;
        // The list scrolls no further than its content reaches.
        content.Height = itemDisY * (index + 1);
        // The target is relative to where the list stands now, so the previous scroll has to be
        // over; ScrollSeconds is shorter than RowInterval for that.
        if (index + 1 >= FirstScrollingRow)
            scrollTo(content.AnchoredPosition + new Vector2(0, itemDisY));

        // The total is raised at once and only the display lags behind, so finishCount can read
        // the exact end value.
        var before = totalCoinsForShow;
        totalCoinsForShow += rewardList[index];
        new Tween(tipItems[index], CountSeconds).Value(before, totalCoinsForShow, coins => showCoins((int)coins))
            .Then(finishCount).Play();
    }

    void finishCount()
    {
        showCoins(totalCoinsForShow);
        // The rows add up to totalCoinNum, so the last one meets this and the list returns to its
        // top.
        if (totalCoinsForShow >= totalCoinNum)
            scrollTo(contentBaseAnchorePos);
    }

    void scrollTo(Vector2 position) => new Tween(content, ScrollSeconds).AnchoredMoveTo(position).Play();

    void showCoins(int coins)
    {
        coinText1?.Value = $"+{coins}";
        coinText2?.Value = $"+{coins}";
        doubleCoinText1?.Value = $"+{2 * coins}";
        doubleCoinText2?.Value = $"+{2 * coins}";
        // A quick player doubles before the last row, and the total then stays what was paid.
        if (!doubleTip.Active)
            totalCoin.Value = $"+{coins}";
    }
}
