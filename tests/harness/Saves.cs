using System.Globalization;

namespace Kerbside.Harness;

/// <summary>Ready-made saves, written through the store's keys while no game is running on the folder.</summary>
public static class Saves
{
    const int MatchesPerChapter = 12;

    static readonly string[] TutorialKeys =
    [
        "ForceGd", "SnowManGuide", "DyMaint", "EventGuide", "ModGuide", "UpgradeGuide", "DrivingLcenseGuide",
        "drivingLicenseGuideForOld", "ELGuide", "ERGuide",
    ];

    /// <summary>A returning player who owns the first car, with no tutorial pending and today's daily rewards taken.</summary>
    public static SaveFolder AfterTutorials(float gold = 0, float diamonds = 0, int seed = 1)
    {
        var save = new SaveFolder(seed);
        var today = save.Clock.GetLocalNow().DateTime.ToString(CultureInfo.InvariantCulture);
        return save
            .With([.. TutorialKeys.Select(key => (key, (object)0))])
            .With(("UIGudId", -1), ("FirstOpen", 1), ("NewVCode", 1), ("CodeVers", LocalDB.VersionCode), ("EnterGameCount", 1))
            .With(("Rated", 1), ("ChangeN", "Tester"), (".loginDay", 2), (".loginDate", today), ("subscriptionRewardGot", today))
            .With(("Gold", HeldAmount.toHeld(gold)), ("Diamond", HeldAmount.toHeld(diamonds)))
            .WithCar(0);
    }

    extension(SaveFolder save)
    {
        /// <summary>Sets keys to ints, floats or strings.</summary>
        public SaveFolder With(params (string Key, object Value)[] entries)
        {
            var file = new PreferenceFile(save.Path);
            var values = file.Load().Values;
            foreach (var (key, value) in entries)
                values[key] = value is int or float or string ? value : throw new ArgumentException($"{key} cannot hold {value}.");
            file.Save(values);
            return save;
        }

        /// <summary>Gives the player a car, with all four stats at one level, and selects it.</summary>
        public SaveFolder WithCar(int index, int level = 0, float wear = 0)
        {
            var name = CarCatalogue.All[index].Name;
            return save.With(("CarUnlk" + name, 1), ("CurCar", index), ("FixNum" + name, wear), ("TopSpdLv" + name, level),
                ("AccLv" + name, level), ("NosSpdLv" + name, level), ("HandleLv" + name, level));
        }

        /// <summary>Puts the same stars on the career's first matches, and opens the chapters up to that of the next match.</summary>
        public SaveFolder WithStars(int matches, int stars = 3)
        {
            var lastChapter = Math.Min(matches / MatchesPerChapter, CareerTable.ChapterCount - 1);
            List<(string, object)> entries = [("AllStar", matches * stars), ("MaxBLv", lastChapter)];
            for (var chapter = 0; chapter <= lastChapter; chapter++)
            {
                var played = Math.Min(matches - chapter * MatchesPerChapter, MatchesPerChapter);
                entries.AddRange(($"LvUnlk{chapter}", 1), ($"LvUnlkEt{chapter}", 1), ($"BigLvStar{chapter}", played * stars));
                entries.AddRange(Enumerable.Range(0, played).Select(match => ($"SubLvStar{chapter}{match}", (object)stars)));
            }
            return save.With([.. entries]);
        }

        /// <summary>What is on disk under a key, or null.</summary>
        public object? Stored(string key) => new PreferenceFile(save.Path).Load().Values.GetValueOrDefault(key);
    }
}
