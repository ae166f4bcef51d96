namespace Kerbside.Harness;

public sealed partial class GameDriver
{
    /// <summary>Boots on the contents of a ready-made save, which it uses up. For a launch whose folder was chosen elsewhere.</summary>
    public void BootOn(SaveFolder prepared)
    {
        using (prepared)
        {
            foreach (var (key, value) in new PreferenceFile(prepared.Path).Load().Values)
            {
                switch (value)
                {
                    case int number: Prefs.SetInt(key, number); break;
                    case float number: Prefs.SetFloat(key, number); break;
                    case string text: Prefs.SetString(key, text); break;
                }
            }
        }
        Boot();
    }

    /// <summary>
    /// Boots with a folder in the way of every new save, as a full disk would refuse it, then goes through the screens that a
    /// new player must press through, from the garage's first tutorial to a race's rating and its ways out, and has a look at
    /// each, by the name given.
    /// </summary>
    public void ThroughTheFirstScreensWithSavesRefused(Action<string> look)
    {
        Boot();
        Directory.CreateDirectory(Path.Combine(Save.Path, PreferenceFile.FileName + ".tmp"));
        LocalDB.updateInnerGameForceGuide(false);
        Click("BtnStart");
        foreach (var widget in (string[])["Driver", "BackBtn", "Btn-BuyGold", "BtnOk", "Btn-Race"])
        {
            WaitUntil(() => CanClick(widget));
            look($"tutorial at {widget}");
            Click(widget);
        }
        look("chapters");
        GoBack();
        look("garage");
        StartRace(chapter: 0, index: 1);
        RunFor(2);
        look("race");
        HoldKey(Key.Up, 3);
        look("race under way");
        GameUI.current.gameOver();
        LeaveRaceOver();
        WaitUntil(() => IsShown("ABtnNext") || IsShown("BBtnNext"));
        look("rating");
        TakeCoins();
        look("rating's ways out");
    }
}
