using System.Diagnostics;

namespace Kerbside.Tools;

/// <summary>The window benchmark's race, with its rules and HUD, on one thread and without a window.</summary>
static class SimulationBench
{
    /// <summary>A lap takes well under a second, so the first ones would time the compiler.</summary>
    const int WarmUpRaces = 3, Races = 5;

    public static void Run(Report report)
    {
        using var save = BenchRace.Save();
        Play.Here(save, game =>
        {
            game.Boot();
            var races = Enumerable.Range(0, WarmUpRaces + Races).Select(_ => Race(game)).ToArray()[WarmUpRaces..];
            report.AtLeast("sim_x_realtime", races.Sum(race => race.Played) / races.Sum(race => race.Taken), 100);
        });
    }

    static (double Played, double Taken) Race(GameDriver game)
    {
        game.StartRace(BenchRace.On(BenchRace.Heaviest));
        var (start, watch) = (Time.RealNow, Stopwatch.StartNew());
        game.DriveToFinish();
        var seconds = (Time.RealNow - start, watch.Elapsed.TotalSeconds);

        MsgFacade.sendMsg(MsgType.BackToGarage);
        game.WaitUntil(() => GarageScene.instance is not null);
        game.RunFor(2);
        return seconds;
    }
}
