/*
 * Gets from one garage screen to another by looking again after each press instead of planning a
 * route. The trips go through Navigate, which gives the garage time to bring something up, deals
 * with the coach or a popup, then tests for the goal, and only then takes the caller's next step.
 * An unexpected popup therefore costs a step but does not lose the way. Visits and claims start
 * from the bare car list and end there, and what they pay is entered in the Diary through Book.
 */
using static Kerbside.Game.GarageScene;

namespace Kerbside.Tools;

/// <summary>Finds the player's way through the garage, whatever tutorials, gifts and offers it puts in between.</summary>
sealed class Menus(GameDriver game, Diary diary)
{
    /// <summary>Longer than any delay after which the garage brings something up by itself.</summary>
    const float GlanceSeconds = 1.5f;

    /// <summary>
    /// Limits the steps of one trip, where running out throws, and the scroll turns for one row,
    /// where the click is then tried all the same.
    /// </summary>
    const int MostSteps = 30;

    /// <summary>The buttons that are pressed whenever they show, and the account for what they pay.</summary>
    static readonly (string Button, string Account)[] Reflexes =
    [
        ("GetCarTip/BtnOk", "gifts"), ("VipClaimBtn", "login"), ("LevelUp/BtnContinue", "licences"),
        ("BtnSubsRepair", "repairs"), ("Btn-NotBuy", "cars"),
    ];

    bool IsLaunched => game.Garage.curState == State.Loading;

    bool ShowsBareCarList =>
        game.Garage is { curState: State.Garage, curGarageState: GarageState.CarList, curPopupState: PopupState.None }
        && game.CanClick("Btn-ArrowR");

    public void ReturnToCarList() => Navigate("the car list", () => ShowsBareCarList, game.GoBack);

    /// <summary>
    /// The step is empty because Navigate itself presses what the coach leaves clickable.
    /// </summary>
    public void FollowCoachToRace() => Navigate("the first race", () => IsLaunched, () => { });

    public void Launch(Fixture fixture)
    {
        Navigate($"match {fixture}", () => IsLaunched, () => StepToward(fixture));
        // StepToward presses a race button without checking whose match it belongs to, so that is
        // checked here, once loading has begun.
        if (new Fixture(XGlobal.curBigLv, XGlobal.curSubLv) != fixture)
            throw new InvalidOperationException($"The garage launched another match than {fixture}.");
    }

    /// <summary>Follows the badges.</summary>
    public void ClaimRewards()
    {
        if (game.IsShown("BtnMission/New"))
            Visit("BtnMission", ClaimMissions);
        if (LocalDB.hasOnlineReward)
            Visit("onlineReward", () => diary.Book("chests", () => game.Click("ReceiveBtn")));
        // The errand is empty, as a popup that the visit brings up is answered on the way back to
        // the car list.
        if (LocalDB.hasDrivingLicenseUpgradeReward)
            Visit("Driver", () => { });
    }

    /// <summary>From the car list to one of its pages, and back.</summary>
    public void Visit(string button, Action errand)
    {
        game.Click(button);
        game.RunFor(GlanceSeconds);
        errand();
        ReturnToCarList();
    }

    void Navigate(string goal, Func<bool> hasArrived, Action step)
    {
        for (var steps = 0; steps < MostSteps; steps++)
        {
            // Waits the whole glance unless a launch begins, so that a late popup is seen before
            // the goal is tested.
            game.RunUntil(() => GarageScene.instance is { curState: State.Loading }, GlanceSeconds);
            // Once a match is loading, nothing more is pressed. Until then locked input, the coach
            // or a popup uses up the step, and the goal is not tested behind them.
            if (!IsLaunched && (!Ui.InputEnabled || FollowCoach() || AnswerPopup()))
                continue;
            if (hasArrived())
                return;
            step();
        }
        throw new InvalidOperationException(
            $"Stranded on the way to {goal}. Within reach are: {string.Join(", ", game.Clickables().Select(node => node.Path))}");
    }

    bool FollowCoach()
    {
        if (!game.IsShown("GuideMask"))
            return false;
        // Presses only when exactly one thing can be clicked. Otherwise the result is still true,
        // so that Navigate waits and looks again.
        if (game.Clickables() is [var lifted])
            game.Click(lifted);
        return true;
    }

    bool AnswerPopup()
    {
        // When none shows, Find gives a pair of nulls, which the pattern turns down. When several
        // show, the first in Reflexes is pressed and the others are left for later steps.
        if (Array.Find(Reflexes, reflex => game.CanClick(reflex.Button)) is not ({ } button, var account))
            return false;
        diary.Book(account, () =>
        {
            game.Click(button);
            game.RunFor(GlanceSeconds);
        });
        return true;
    }

    void StepToward(Fixture fixture)
    {
        // Makes one press a call, and Navigate calls again for the next. From the car list to 2-03
        // these are Btn-Race, Chapter1, Match2 and RaceBtn; Chapter1 is left out if that chapter
        // is already the current one.
        if (game.Garage.curPopupState == PopupState.TestDrive)
            game.Click($"{game.Garage.testDriveDlg.Node.Name}/Bg/CloseBtn");
        else if (game.CanClick("BtnGroup/BtnContinue"))
            game.Click("BtnGroup/BtnContinue");
        else if (game.CanClick("RaceBtn"))
            game.Click("RaceBtn");
        else if (game.CanClick($"Chapter{fixture.Chapter}"))
            game.Click(XGlobal.curBigLv == fixture.Chapter ? $"Match{fixture.Place}" : $"Chapter{fixture.Chapter}");
        else if (ShowsBareCarList)
            game.Click("Btn-Race");
        else
            game.GoBack();
    }

    void ClaimMissions()
    {
        var page = game.Garage.missionDlg;
        diary.Book("tasks", () => ClaimRows(page.taskPanel));
        game.Click("AchieveBtn");
        game.RunFor(GlanceSeconds);
        diary.Book("achievements", () => ClaimRows(page.achievePanel));
    }

    void ClaimRows(Node list)
    {
        var view = game.Garage.missionDlg.scroll.Viewport;
        foreach (var row in list.GetAllInChildren<MissionItem>().Where(row => row is { completed: true, rewardGetted: false }))
        {
            // A row must fit in the view whole: in a view 600 high, the middle of a row of 100 may
            // be up to 250 from the view's middle. The sign sets the direction of the scroll.
            for (var turns = 0; turns < MostSteps && !IsInView(row); turns++)
                game.Scroll(view.Path, 2 * MathF.Sign(HeightAboveMiddle(row)));
            game.Click(row.getRewardBtn);
        }

        bool IsInView(MissionItem row) => MathF.Abs(HeightAboveMiddle(row)) <= (view.Height - row.Node.Rect.Height) / 2;

        float HeightAboveMiddle(MissionItem row) => row.Node.Rect.WorldCenter.Y - view.WorldCenter.Y;
    }
}
