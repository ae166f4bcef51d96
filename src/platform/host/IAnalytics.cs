namespace Kerbside.Platform;

/// <summary>Reports of what the player does. Nothing is ever read back.</summary>
public interface IAnalytics
{
    void Event(string id, string? label = null);
    void Event(string category, string action, string label, int value);
    void LevelStarted(string level);
    void LevelFinished(string level);
    void LevelFailed(string level);

    /// <summary>Something bought with game currency.</summary>
    void Purchase(string item, int count, double price);

    void Use(string item, int count, double price);

    /// <summary>Something granted; the trigger numbers its source.</summary>
    void Bonus(string item, int count, double price, int trigger);
}
