namespace Kerbside.Tools;

/// <summary>One day's play: choose a match, ready a car for it, race, collect, and again until the time is up.</summary>
sealed class Sitting(GameDriver game, CareerRun run, Diary diary)
{
    /// <summary>A match that gave no star is tried so often in a row before the player turns to another.</summary>
    const int TriesInARow = 2;

    const float LongestRaceSeconds = 900;

    readonly Menus menus = new(game, diary);
    readonly Fixture[] fixtures = [.. Fixture.All.Take(run.Matches)];

    public void Play()
    {
        diary.BeginDay();
        if (LocalDB.hasInnerGameForceGuide)
            TakeFirstLessons();
        else
            game.Click("BtnStart");
        menus.ReturnToCarList();

        var workshop = new Workshop(game, menus, diary);
        while (Time.RealNow < run.MinutesADay * 60 && !diary.HasArrived && !diary.HasGivenUp)
        {
            menus.ClaimRewards();
            var fixture = ChooseMatch(workshop);
            workshop.Ready(fixture, diary.RecentSetbacks);
            menus.Launch(fixture);
            Race(fixture);
            menus.ReturnToCarList();
            diary.HasArrived = fixtures[^1].Stars > 0;
            diary.HasGivenUp = diary.Races >= CareerRun.MostRacesPerMatch * fixtures.Length;
        }
        menus.ClaimRewards();
        diary.EndDay();
    }

    /// <summary>The driving school, and the coach who leads from there to the start of the first match.</summary>
    void TakeFirstLessons()
    {
        diary.Book("tutorial", () => game.PlayTutorial());
        diary.Book("cars", menus.FollowCoachToRace);
        Race(fixtures[0]);
    }

    /// <summary>The next new match if a car can be had for it; else the one with most to give for least trouble.</summary>
    Fixture ChooseMatch(Workshop workshop)
    {
        var open = fixtures.Where(fixture => fixture.IsOpen).ToList();
        var ahead = open.Where(fixture => diary.AttemptsAt(fixture) == 0 || IsWorthAnotherTry(fixture)).ToList();
        if (ahead is [var next, ..])
            workshop.EarnLicenceFor(next);

        var earlier = open.Where(fixture => diary.AttemptsAt(fixture) > 0)
            .OrderBy(fixture => fixture.Stars == LocalDB.StarsPerMatch)
            .ThenBy(fixture => diary.AttemptsAt(fixture) + fixture.Stars);
        return ahead.Concat(earlier).First(Workshop.CanReady);
    }

    bool IsWorthAnotherTry(Fixture fixture) => fixture.Stars == 0 && diary.RepeatsOf(fixture) is > 0 and < TriesInARow;

    void Race(Fixture fixture)
    {
        var starsBefore = fixture.Stars;
        game.WaitForStart();
        var pilot = new Autopilot(game, run.Skill, seed: run.Seed * 1000 + diary.Races);
        pilot.DriveUntil(() => GameUI.levelComplete, LongestRaceSeconds);
        var seconds = RaceResult.player.totalRunTime;

        game.LeaveRaceOver();
        game.WaitUntilShown("RatingDlg");
        diary.Record(fixture, starsBefore, seconds, game.TakeCoins);

        var repair = GameUI.current.maintainDlg.Node;
        game.Click("RatingDlg/BtnNext");
        if (repair.ActiveInScene)
        {
            // The repair button sits deep in the pit stop's sheet, so it is found below the page rather than by a path.
            game.Click(repair.Tree().First(node => node.Name == "BtnRepair"));
            game.Click($"{repair.Name}/BtnNext");
        }
        game.WaitUntil(() => GarageScene.instance is not null);
    }
}
