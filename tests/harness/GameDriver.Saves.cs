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
}
